using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

/// <summary>Hands its UI root's drawing to the frame, over the world's screen items. Added by the root itself.</summary>
public sealed class UIRenderer : ScreenRenderer
{
    /// <summary>The screen depth UI trees draw at unless set otherwise.</summary>
    public const int DefaultDepth = 1000;

    /// <summary>Creates the renderer at <see cref="DefaultDepth"/>.</summary>
    public UIRenderer() => Depth = DefaultDepth;

    /// <inheritdoc />
    protected internal override void CollectItems(List<ScreenItem> items)
    {
        if (GetComponent<UIRoot>() is { IsActiveAndEnabled: true } root)
            root.Collect(items);
    }
}
