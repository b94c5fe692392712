using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Localization;

/// <summary>
/// Sets the <see cref="UILabel"/> of its object from a localization term while it is on, and again on each language
/// change. A term without a translation shows <see cref="Fallback"/>, or else the term itself, so a missing text stands out.
/// With <see cref="Arguments"/>, the text is a composite format filled with them.
/// Once other code writes the label's text, the label is that code's: it is left as written until a term is set again.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class LocalizedLabel : ScriptComponent
{
    private string _term = string.Empty;
    private string _fallback = string.Empty;
    private object?[] _arguments = [];
    private LocalizationManager? _package;

    // The text this component last wrote, or the label's text when the term was set; another text means other code wrote it.
    private string? _written;

    /// <summary>The term shown; setting it updates the label at once when the component is on.</summary>
    public string Term
    {
        get => _term;
        set
        {
            _term = value ?? string.Empty;
            _written = GetComponent<UILabel>()?.Text;
            if (IsActiveAndEnabled)
                Refresh();
        }
    }

    /// <summary>The text shown while <see cref="Term"/> has no translation (a built-in word); empty shows the term.</summary>
    public string Fallback
    {
        get => _fallback;
        set
        {
            _fallback = value ?? string.Empty;
            if (IsActiveAndEnabled)
                Refresh();
        }
    }

    /// <summary>The values the text's format items show ("Slot {0}"); none shows the text as it stands.</summary>
    public IReadOnlyList<object?> Arguments
    {
        get => _arguments;
        set
        {
            _arguments = value is null ? [] : [.. value];
            if (IsActiveAndEnabled)
                Refresh();
        }
    }

    /// <summary>Writes the current translation of <see cref="Term"/> to the label, unless other code has written it since.</summary>
    public void Refresh()
    {
        var label = GetComponent<UILabel>();
        if (label is null || _term.Length == 0)
            return;
        if (_written is not null && label.Text != _written)
            return;
        string? text = LocalizationManager.Of(Host).GetTranslation(_term);
        if (string.IsNullOrEmpty(text) && _fallback.Length > 0)
            text = _fallback;
        label.Text = _arguments.Length == 0 ? text ?? _term : Filled(text ?? _term, _arguments);
        _written = label.Text;
    }

    /// <summary>
    /// <paramref name="format"/> filled with <paramref name="arguments"/>; a translation whose format does not match
    /// them shows as it stands rather than failing the frame.
    /// </summary>
    public static string Filled(string format, object?[] arguments)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, arguments);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        _package = LocalizationManager.Of(Host);
        _package.LanguageChanged += Refresh;
        Refresh();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (_package is not null)
            _package.LanguageChanged -= Refresh;
        _package = null;
    }
}
