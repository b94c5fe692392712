using System.Numerics;
using System.Runtime.CompilerServices;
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
        // A long list holds thousands of widgets: the world matrix is carried down the subtree (the product each
        // object's own matrix would give, one multiplication an object) and the way back into RELATIVETO's space is
        // inverted once.
        Encapsulate(content, content.LocalToWorldMatrix, relativeTo.WorldToLocalMatrix, considerInactive, ref bounds);
        return bounds;
    }

    // Compiled optimised from its first call: a list measured once (a screen check, a list's first fill) never runs
    // it often enough for the runtime's later compilation.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Encapsulate(Transform transform, Matrix4x4 world, Matrix4x4 toLocal, bool considerInactive, ref UIBounds bounds)
    {
        var obj = transform.SceneObject;
        if (!considerInactive && !obj.ActiveInHierarchy)
            return;
        foreach (var component in obj.Components)
        {
            if (component is not UIWidget widget || (!considerInactive && !widget.Enabled))
                continue;
            var d = widget.DrawingDimensions;
            bounds = bounds.Encapsulate(Vector3.Transform(Vector3.Transform(new Vector3(d.X, d.Y, 0f), world), toLocal));
            bounds = bounds.Encapsulate(Vector3.Transform(Vector3.Transform(new Vector3(d.X, d.W, 0f), world), toLocal));
            bounds = bounds.Encapsulate(Vector3.Transform(Vector3.Transform(new Vector3(d.Z, d.W, 0f), world), toLocal));
            bounds = bounds.Encapsulate(Vector3.Transform(Vector3.Transform(new Vector3(d.Z, d.Y, 0f), world), toLocal));
        }
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
            Encapsulate(children[i], children[i].LocalMatrix * world, toLocal, considerInactive, ref bounds);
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
