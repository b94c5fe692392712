using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Localization;

/// <summary>
/// The localization package of one engine host: language sources (always at least one), the languages they bring, the
/// current language and the event raised when it changes.
/// </summary>
/// <remarks>
/// <para>The current language is decided on first use: the language stored under <see cref="LanguageSettingKey"/>,
/// else the device language when a source has it, else the first language. A language chosen later is stored there
/// too, so it holds in the next run.</para>
/// <para>Main thread of the host only; <see cref="LanguageChanged"/> is raised on it.</para>
/// </remarks>
public sealed class LocalizationManager
{
    /// <summary>The stored setting that keeps the chosen language's name.</summary>
    public const string LanguageSettingKey = "Localization_Language";

    /// <summary>The name of the source every package starts with.</summary>
    public const string MainSourceName = "Main";

    private const string LogTag = "Loc";

    private readonly EngineHost _host;
    private readonly List<LanguageSource> _sources = new();
    private readonly HashSet<string> _disabled = new(StringComparer.Ordinal);
    private string? _current;

    private LocalizationManager(EngineHost host)
    {
        _host = host;
        DeviceLanguageCode = CultureInfo.CurrentUICulture.Name;
        AddSource(new LanguageSource(MainSourceName));
    }

    /// <summary>The package of <paramref name="host"/>, made on first use.</summary>
    public static LocalizationManager Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Looked up on every translated text: the factory (a closure over the host) is made only on the first call.
        return host.Services.Get<LocalizationManager>() ?? host.Services.GetOrAdd(() => new LocalizationManager(host));
    }

    /// <summary>Raised once each time the current language changes to another one.</summary>
    /// <remarks>Raised on the main thread.</remarks>
    public event Action? LanguageChanged;

    /// <summary>The device's language code ("de-DE"); the machine's UI culture unless set. Read when the current language is first decided.</summary>
    public string DeviceLanguageCode { get; set; }

    /// <summary>The sources, in lookup order; never empty.</summary>
    public IReadOnlyList<LanguageSource> Sources => _sources;

    /// <summary>The source every package starts with.</summary>
    public LanguageSource MainSource => _sources[0];

    /// <summary>Every language of the sources, once each by name, in the order the sources bring them.</summary>
    public IReadOnlyList<LanguageInfo> Languages
    {
        get
        {
            var list = new List<LanguageInfo>();
            foreach (var source in _sources)
            {
                foreach (var language in source.Languages)
                {
                    if (!list.Exists(l => l.Name == language.Name))
                        list.Add(language);
                }
            }
            return list;
        }
    }

    /// <summary>The current language's name; empty while no source has a language.</summary>
    public string CurrentLanguage
    {
        get => ResolveCurrent()?.Name ?? string.Empty;
        set => SetCurrentLanguage(value);
    }

    /// <summary>The current language's code; empty while no source has a language.</summary>
    public string CurrentLanguageCode => ResolveCurrent()?.Code ?? string.Empty;

    /// <summary>Adds a source after the others.</summary>
    public void AddSource(LanguageSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!_sources.Contains(source))
            _sources.Add(source);
    }

    /// <summary>Removes a source; the last one is kept, since the package always has one.</summary>
    public bool RemoveSource(LanguageSource source) => _sources.Count > 1 && _sources.Remove(source);

    /// <summary>The source named <paramref name="name"/>, or null.</summary>
    public LanguageSource? FindSource(string name) => _sources.Find(s => s.Name == name);

    /// <summary>The translation of <paramref name="term"/> in the current language, or null when no source has one.</summary>
    public string? GetTranslation(string term)
    {
        if (string.IsNullOrEmpty(term))
            return null;
        string? language = _current ?? ResolveCurrent()?.Name;
        if (language is null)
            return null;
        for (int i = 0; i < _sources.Count; i++)
        {
            var text = _sources[i].GetTranslation(term, language);
            if (text is not null)
                return text;
        }
        return null;
    }

    /// <summary>The enabled languages' names, in order.</summary>
    public IReadOnlyList<string> GetEnabledLanguages()
    {
        var names = new List<string>();
        foreach (var language in Languages)
        {
            if (!_disabled.Contains(language.Name))
                names.Add(language.Name);
        }
        return names;
    }

    /// <summary>Enables or disables a language for <see cref="GetEnabledLanguages"/>; it stays usable as the current one.</summary>
    public void SetLanguageEnabled(string name, bool enabled)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (enabled)
            _disabled.Remove(name);
        else
            _disabled.Add(name);
    }

    /// <summary>The language named <paramref name="name"/>, or null.</summary>
    public LanguageInfo? FindLanguage(string name)
    {
        foreach (var language in Languages)
        {
            if (language.Name == name)
                return language;
        }
        return null;
    }

    private void SetCurrentLanguage(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (FindLanguage(name) is null)
        {
            Log.Warning(LogTag, $"no source has the language \"{name}\"; the language stays {CurrentLanguage}");
            return;
        }
        string previous = CurrentLanguage;
        _current = name;
        _host.Settings.SetString(LanguageSettingKey, name);
        _host.Settings.Save();
        if (previous != name)
            LanguageChanged?.Invoke();
    }

    private LanguageInfo? ResolveCurrent()
    {
        var languages = Languages;
        if (languages.Count == 0)
            return null;
        if (_current is not null)
        {
            var known = languages.FirstOrDefault(l => l.Name == _current);
            if (known is not null)
                return known;
        }
        var chosen = languages.FirstOrDefault(l => l.Name == _host.Settings.GetString(LanguageSettingKey))
            ?? MatchDevice(languages, DeviceLanguageCode)
            ?? languages[0];
        _current = chosen.Name;
        return chosen;
    }

    private static LanguageInfo? MatchDevice(IReadOnlyList<LanguageInfo> languages, string deviceCode)
    {
        if (string.IsNullOrEmpty(deviceCode))
            return null;
        // "de-AT" is served by a "de-AT" column first, else by a plain "de" one.
        var exact = languages.FirstOrDefault(l => string.Equals(l.Code, deviceCode, StringComparison.OrdinalIgnoreCase));
        if (exact is not null)
            return exact;
        int dash = deviceCode.IndexOfAny(['-', '_']);
        string neutral = dash > 0 ? deviceCode[..dash] : deviceCode;
        return languages.FirstOrDefault(l => string.Equals(l.Code, neutral, StringComparison.OrdinalIgnoreCase));
    }
}
