using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>The base of components that arrange or drive widgets below them (grids, tables, bars) without drawing themselves.</summary>
public abstract class UIWidgetContainer : ScriptComponent
{
    /// <summary>Moves <paramref name="target"/> so the widgets below it sit inside <paramref name="panel"/>'s clip region at once.</summary>
    protected static void KeepWithin(UIPanel panel, Transform target)
    {
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(target);
        var b = UITools.CalculateRelativeWidgetBounds(panel.Transform, target);
        if (b.IsEmpty)
            return;
        var offset = panel.CalculateConstrainOffset(new Vector2(b.Min.X, b.Min.Y), new Vector2(b.Max.X, b.Max.Y));
        if (offset.LengthSquared() <= 0f)
            return;
        var world = panel.Transform.TransformDirection(new Vector3(offset, 0f));
        target.Position += world;
    }

    /// <summary>Compares two objects by name, ordinal.</summary>
    protected static int CompareByName(Transform a, Transform b) => string.CompareOrdinal(a.SceneObject.Name, b.SceneObject.Name);
}
