using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>Helpers over UI subtrees: bounds of the widgets in them, layers and activity.</summary>
public static class UITools
{
    /// <summary>
    /// The box holding every widget of <paramref name="content"/>'s subtree (itself included), in
    /// <paramref name="relativeTo"/>'s local space; widgets on inactive objects count only when <paramref name="considerInactive"/>.
    /// </summary>
    public static UIBounds CalculateRelativeWidgetBounds(Transform relativeTo, Transform content, bool considerInactive = false)
    {
        ArgumentNullException.ThrowIfNull(relativeTo);
        ArgumentNullException.ThrowIfNull(content);
        var bounds = UIBounds.Empty;
        foreach (var widget in content.SceneObject.GetComponentsInChildren<UIWidget>(considerInactive))
        {
            if (!considerInactive && !widget.Enabled)
                continue;
            foreach (var corner in widget.WorldCorners)
                bounds = bounds.Encapsulate(relativeTo.InverseTransformPoint(corner));
        }
        return bounds;
    }

    /// <summary>The box of the widgets of <paramref name="content"/>'s subtree in its own local space.</summary>
    public static UIBounds CalculateRelativeWidgetBounds(Transform content, bool considerInactive = false) =>
        CalculateRelativeWidgetBounds(content, content, considerInactive);

    /// <summary>Puts <paramref name="obj"/> and everything below it on <paramref name="layer"/>.</summary>
    public static void SetLayer(SceneObject obj, int layer)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Layer = layer;
        foreach (var child in obj.Transform.Children)
            SetLayer(child.SceneObject, layer);
    }

    /// <summary>Turns <paramref name="obj"/> on or off; nothing for a null or destroyed object.</summary>
    public static void SetActive(SceneObject? obj, bool active)
    {
        if (obj is { IsDestroyed: false })
            obj.SetActive(active);
    }

    /// <summary>Turns off <paramref name="obj"/>; nothing for a null or destroyed object.</summary>
    public static void Deactivate(SceneObject? obj) => SetActive(obj, false);

    /// <summary>Turns every direct child of <paramref name="obj"/> on or off, leaving the object itself as it is.</summary>
    public static void SetActiveChildren(SceneObject obj, bool active)
    {
        ArgumentNullException.ThrowIfNull(obj);
        foreach (var child in obj.Transform.Children.ToArray())
            child.SceneObject.SetActive(active);
    }
}
