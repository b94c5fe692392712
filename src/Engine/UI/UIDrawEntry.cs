using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

/// <summary>One widget in a frame's drawing, with what it was drawn under.</summary>
/// <param name="Panel">The panel it drew in; null for a widget under no panel (drawn as at panel depth 0).</param>
/// <param name="PanelDepth">That panel's depth.</param>
/// <param name="Widget">The widget.</param>
/// <param name="WidgetDepth">Its depth.</param>
/// <param name="Alpha">Its final alpha: its own times every panel's and widget's above it.</param>
/// <param name="Clip">The screen rectangle its panels cut it to; null when none clips.</param>
public readonly record struct UIDrawEntry(UIPanel? Panel, int PanelDepth, UIWidget Widget, int WidgetDepth, float Alpha, Rect? Clip)
{
    /// <summary>The alpha of everything above the widget, which its own colour is multiplied by.</summary>
    internal float ParentAlpha { get; init; }

    /// <summary>The widget's local-to-world matrix in this frame.</summary>
    internal System.Numerics.Matrix4x4 World { get; init; }
}
