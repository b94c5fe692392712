namespace GolfGame.Engine.UI;

/// <summary>The names of the screen check's rules, as its findings print them.</summary>
public static class UIScreenRule
{
    /// <summary>A control lies partly or wholly under another control that takes its taps.</summary>
    public const string Covered = "covered";

    /// <summary>
    /// A control found under another still takes a tap where the other lies over it: the hit test a real tap takes
    /// answers with it there. A fault wherever it stands: what shows on top does not hold the taps it seems to.
    /// </summary>
    public const string TapThrough = "tap-through";

    /// <summary>A label's printed text lies under a picture or a text drawn after it.</summary>
    public const string TextCovered = "text-covered";

    /// <summary>A label's printed text is wider or taller than its rectangle.</summary>
    public const string TextOverflow = "text-overflow";

    /// <summary>A label left lines of its text out.</summary>
    public const string TextCut = "text-cut";

    /// <summary>A label's text breaks between two letters of one word.</summary>
    public const string WordBreak = "word-break";

    /// <summary>A label shows a localization key instead of its text.</summary>
    public const string KeyText = "key-text";

    /// <summary>A label shows a format hole ("{0}") nobody filled.</summary>
    public const string UnfilledFormat = "unfilled-format";

    /// <summary>A label holds characters its font has no glyph for.</summary>
    public const string MissingGlyph = "missing-glyph";

    /// <summary>A sprite names a picture its atlas does not hold.</summary>
    public const string MissingSprite = "missing-sprite";

    /// <summary>A picture slot shows no picture, or the default that stands in for a missing one.</summary>
    public const string PlaceholderPicture = "placeholder-picture";

    /// <summary>A shown widget lies partly outside the design screen.</summary>
    public const string OffScreen = "off-screen";

    /// <summary>A shown widget is partly cut by its clipping panel, which cannot scroll it into view.</summary>
    public const string OffClip = "off-clip";

    /// <summary>A shown text prints smaller than the smallest size a player reads.</summary>
    public const string TextSmall = "text-small";

    /// <summary>A price or a wallet's count shows without a picture of its currency beside it.</summary>
    public const string PriceWithoutCurrency = "price-no-currency";

    /// <summary>A widget that holds a picture by design draws a plain box or the default sprite.</summary>
    public const string PlainPicture = "plain-picture";

    /// <summary>A label shows a term's text in another language than the chosen one.</summary>
    public const string WrongLanguage = "wrong-language";

    /// <summary>A control of a screen lies over a bar that stays on over the screens.</summary>
    public const string OverBar = "over-bar";
}
