using GolfGame.Engine.Localization;

namespace GolfGame.Game.UI;

/// <summary>
/// A text a template shows: the current translation of a localization term (or its built-in word while the term has
/// none), or a plain text without a term. A label that <see cref="UITemplateParts"/> builds from one with a term follows
/// every later change of language; anywhere else it reads as its text.
/// </summary>
public readonly struct TermText
{
    private readonly string? _term;
    private readonly string? _text;
    private readonly string? _fallback;
    private readonly object?[]? _arguments;

    /// <summary>A text of <paramref name="term"/>: <paramref name="text"/> now, and <paramref name="fallback"/> while the term has no translation.</summary>
    public TermText(string term, string text, string fallback)
        : this(term, text, fallback, null)
    {
    }

    private TermText(string term, string text, string fallback, object?[]? arguments)
    {
        _term = term;
        _text = text;
        _fallback = fallback;
        _arguments = arguments;
    }

    /// <summary>The localization term; empty for a plain text.</summary>
    public string Term => _term ?? string.Empty;

    /// <summary>The text shown now.</summary>
    public string Text => _text ?? string.Empty;

    /// <summary>The built-in word shown while the term has no translation.</summary>
    public string Fallback => _fallback ?? string.Empty;

    /// <summary>The values the text's format items show; empty for a text shown as it stands.</summary>
    public IReadOnlyList<object?> Arguments => _arguments ?? [];

    /// <summary>
    /// This text as a composite format filled with <paramref name="arguments"/> ("Slot {0}"); a label built from it
    /// fills each later translation with them too. A format that does not match shows as it stands.
    /// </summary>
    public TermText Format(params object?[] arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        return new TermText(Term, LocalizedLabel.Filled(Text, arguments), Fallback, [.. arguments]);
    }

    /// <summary>The text as plain text.</summary>
    public static explicit operator string(TermText text) => text.Text;

    /// <summary>A plain text without a term.</summary>
    public static implicit operator TermText(string? text) => new(string.Empty, text ?? string.Empty, text ?? string.Empty);

    /// <inheritdoc/>
    public override string ToString() => Text;
}
