using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>What the screen check tolerates and the game's own judgements it asks for.</summary>
public sealed record UIScreenCheckOptions
{
    /// <summary>Pixels two controls may share at their edges before one counts as covering the other.</summary>
    public float OverlapTolerance { get; init; } = 4f;

    /// <summary>Pixels a label's printed text may pass its rectangle by (rounding of glyph advances).</summary>
    public float TextTolerance { get; init; } = 1f;

    /// <summary>Pixels a shown widget may pass the screen's or its clip's edge by.</summary>
    public float EdgeTolerance { get; init; } = 2f;

    /// <summary>The share of the screen a control must cover to be a blocker: the controls under it are not on top.</summary>
    public float BlockerShare { get; init; } = 0.9f;

    /// <summary>
    /// The game's test for a picture that stands in for a missing one (a resource manager's default answer), given a
    /// texture widget that has a texture; null for none.
    /// </summary>
    public Func<UITexture, bool>? IsPlaceholderPicture { get; init; }

    /// <summary>Objects the check leaves out, with what is below them (a developer overlay); null for none.</summary>
    public Func<Core.SceneObject, bool>? Skip { get; init; }

    /// <summary>
    /// Objects drawn as a layer of their own over whatever screen shows (a developer's overlay, usable beside the
    /// screen under it); null for none. Everything below them is checked, their controls among themselves; a control
    /// of the screen under one of theirs is on another layer, not covered.
    /// </summary>
    public Func<Core.SceneObject, bool>? IsOverlay { get; init; }

    /// <summary>
    /// The smallest size, in pixels of the design screen, a shown text may print at (after any shrinking to its box);
    /// 0 checks no size. An overlay's text (a developer's tool) is not a player's and is left out.
    /// </summary>
    public float MinTextSize { get; init; }

    /// <summary>
    /// The game's word on a label that shows a price or a wallet's count; such a label needs a picture of its currency
    /// beside it (see <see cref="IsCurrencyPicture"/>). Null checks no prices.
    /// </summary>
    public Func<UILabel, bool>? IsPrice { get; init; }

    /// <summary>
    /// Where a price's currency picture belongs: the label's object and what lies under it, or a wider part. Null takes
    /// the label's parent, the part a label and its picture usually share.
    /// </summary>
    public Func<UILabel, Transform>? PricePart { get; init; }

    /// <summary>The game's word on a widget that pictures a currency (a coin, a gold bar, a flag, a credit); null for none.</summary>
    public Func<UIWidget, bool>? IsCurrencyPicture { get; init; }

    /// <summary>
    /// The game's word on a widget that holds a picture by design (an emblem, a face, an icon) but draws a plain box or
    /// the default sprite in its place; null checks no such slots.
    /// </summary>
    public Func<UIWidget, bool>? IsPlainPictureSlot { get; init; }

    /// <summary>
    /// Objects that stay on over the screens (the tab bar, the top bar); null for none. A control of a screen that lies
    /// over one while the bar takes taps is a fault: a tap meant for the bar reaches the screen.
    /// </summary>
    public Func<Core.SceneObject, bool>? IsBar { get; init; }

    /// <summary>
    /// True to find labels that show a term's text in a language other than the chosen one while the chosen one has
    /// its own text for the term.
    /// </summary>
    public bool CheckLanguage { get; init; }
}
