using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.UI;

/// <summary>
/// The UI toolkit's own small localization, apart from the localization package: one table of key and text per
/// language and the toolkit's current language.
/// </summary>
/// <remarks>
/// A table's text holds one "key = value" pair a line; empty lines and lines starting with "//" are ignored, and "\n"
/// in a value is a line break. Main thread of the host only.
/// </remarks>
public sealed class UILocalization
{
    private const string LogTag = "UILoc";

    private readonly Dictionary<string, Dictionary<string, string>> _tables = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();
    private Dictionary<string, string>? _currentTable;
    private string _language = string.Empty;

    /// <summary>The toolkit localization of <paramref name="host"/>, made on first use.</summary>
    public static UILocalization Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Services.GetOrAdd(static () => new UILocalization());
    }

    /// <summary>The names of the loaded tables, in loading order.</summary>
    public IReadOnlyList<string> Languages => _order;

    /// <summary>
    /// The toolkit's language; setting a name without a table keeps the name but translates nothing, as the toolkit
    /// then has no text for it.
    /// </summary>
    public string Language
    {
        get => _language;
        set
        {
            _language = value ?? string.Empty;
            _currentTable = _tables.GetValueOrDefault(_language);
        }
    }

    /// <summary>Loads (or replaces) the table of <paramref name="language"/> from its text.</summary>
    public void Load(string language, string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(language);
        ArgumentNullException.ThrowIfNull(text);
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var raw in text.Split('\n'))
        {
            string line = raw.TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal))
                continue;
            int eq = line.IndexOf('=');
            if (eq <= 0)
                continue;
            table[line[..eq].Trim()] = line[(eq + 1)..].Trim().Replace("\\n", "\n", StringComparison.Ordinal);
        }
        if (!_tables.ContainsKey(language))
            _order.Add(language);
        _tables[language] = table;
        if (language == _language)
            _currentTable = table;
    }

    /// <summary>True when the current language's table holds <paramref name="key"/>.</summary>
    public bool Exists(string key) => _currentTable is not null && _currentTable.ContainsKey(key);

    /// <summary>The text of <paramref name="key"/> in the current language; the key itself, with a warning, when missing.</summary>
    public string Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_currentTable is not null && _currentTable.TryGetValue(key, out var text))
            return text;
        Log.Warning(LogTag, $"no text for \"{key}\" in \"{_language}\"");
        return key;
    }

    /// <summary>The text of <paramref name="key"/> formatted with <paramref name="args"/>; the text unformatted when formatting fails.</summary>
    public string Get(string key, params object?[] args)
    {
        string text = Get(key);
        if (args is null || args.Length == 0)
            return text;
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            return text;
        }
    }
}
