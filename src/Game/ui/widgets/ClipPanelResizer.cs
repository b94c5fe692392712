using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Widgets;

/// <summary>
/// Stretches the clipping panel on its object on screens taller than the 2:3 reference, so lists show more rows, and
/// moves the grids and tables below it up by half the gain to keep their top rows in place.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class ClipPanelResizer : ScriptComponent
{
    /// <summary>The reference screen's width.</summary>
    public const float DEFAULT_SCREEN_WIDTH = 640.0f;

    /// <summary>The reference screen's height.</summary>
    public const float DEFAULT_SCREEN_HEIGHT = 960.0f;

    /// <inheritdoc />
    protected override void Wake() => UpdateResize();

    /// <summary>Grows (or shrinks) the clip height by the screen's extra height over the reference shape.</summary>
    public void UpdateResize()
    {
        if (GetComponent<UIPanel>() is not { } panel)
            return;
        var screen = Host.Screen.Size;
        if (screen.X <= 0f || screen.Y <= 0f)
            return;
        float extra = screen.Y / screen.X / (DEFAULT_SCREEN_HEIGHT / DEFAULT_SCREEN_WIDTH) * DEFAULT_SCREEN_HEIGHT - DEFAULT_SCREEN_HEIGHT;
        var clip = panel.BaseClipRegion;
        // A wide window asks for less height than the clip has; it never turns inside out.
        float height = MathF.Max(0f, clip.W + extra);
        float applied = height - clip.W;
        panel.BaseClipRegion = clip with { W = height };
        UpdateGridAndTable(applied * 0.5f);
    }

    private void UpdateGridAndTable(float shift)
    {
        var move = new Vector3(0f, shift, 0f);
        // Looked up with inactive ones too: during the wake-up the subtree is still being switched on.
        foreach (var grid in SceneObject.GetComponentsInChildren<UIGrid>(includeInactive: true))
        {
            if (grid.SceneObject.ActiveSelf)
                grid.Transform.LocalPosition += move;
        }
        foreach (var table in SceneObject.GetComponentsInChildren<UITable>(includeInactive: true))
        {
            if (table.SceneObject.ActiveSelf)
                table.Transform.LocalPosition += move;
        }
    }
}
