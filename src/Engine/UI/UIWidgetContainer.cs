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

    /// <summary>Moves <paramref name="target"/> inside <paramref name="panel"/> as <see cref="KeepWithin"/> does, then refreshes the panel's scroll bars.</summary>
    protected static void KeepWithinAndRefresh(UIPanel panel, Transform target)
    {
        KeepWithin(panel, target);
        panel.GetComponent<UIScrollView>()?.UpdateScrollbars(true);
    }

    /// <summary>The object's children in order, the inactive ones left out when <paramref name="hideInactive"/>.</summary>
    protected List<Transform> CollectChildren(bool hideInactive)
    {
        var list = new List<Transform>();
        foreach (var child in Transform.Children)
        {
            if (!hideInactive || child.SceneObject.ActiveInHierarchy)
                list.Add(child);
        }
        return list;
    }

    /// <summary>
    /// Orders <paramref name="list"/> by <paramref name="sorting"/>: by name, by X rising, by Y falling, or for
    /// <see cref="UIGridSorting.Custom"/> by <paramref name="custom"/>, else through <paramref name="fallback"/>.
    /// </summary>
    protected static void SortChildren(List<Transform> list, UIGridSorting sorting, Comparison<Transform>? custom, Action<List<Transform>> fallback)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(fallback);
        switch (sorting)
        {
            case UIGridSorting.None:
                break;
            case UIGridSorting.Alphabetic:
                list.Sort(CompareByName);
                break;
            case UIGridSorting.Horizontal:
                list.Sort((a, b) => a.LocalPosition.X.CompareTo(b.LocalPosition.X));
                break;
            case UIGridSorting.Vertical:
                list.Sort((a, b) => b.LocalPosition.Y.CompareTo(a.LocalPosition.Y));
                break;
            default:
                if (custom is not null)
                    list.Sort(custom);
                else
                    fallback(list);
                break;
        }
    }

    /// <summary>Compares two objects by name, ordinal.</summary>
    protected static int CompareByName(Transform a, Transform b) => string.CompareOrdinal(a.SceneObject.Name, b.SceneObject.Name);
}
