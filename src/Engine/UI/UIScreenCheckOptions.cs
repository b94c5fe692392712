namespace GolfGame.Engine.UI;

/// <summary>What the screen check tolerates and the game's own judgements it asks for.</summary>
public sealed class UIScreenCheckOptions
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
}
