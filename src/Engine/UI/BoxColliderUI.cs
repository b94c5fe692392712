using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>
/// The area of a UI object the pointer hits: a box in the object's local space, by default the rectangle of the
/// widget on the same object. Only enabled colliders on active objects, on a layer of the UI camera's event mask,
/// are hit.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class BoxColliderUI : Component, ICollider
{
    private Vector3 _center;
    private Vector3 _size = new(100f, 100f, 0f);
    private bool _enabled = true;
    private bool _fitWidget = true;

    /// <summary>Whether the pointer can hit it.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Host.UI.MarkHitsStale();
        }
    }

    /// <summary>True (the default) to take the box from the widget on the same object, when there is one.</summary>
    public bool FitWidget
    {
        get => _fitWidget;
        set
        {
            _fitWidget = value;
            Host.UI.MarkHitsStale();
        }
    }

    /// <summary>The box's centre in local units (the widget's centre while it fits one).</summary>
    public Vector3 Center
    {
        get => Widget is { } w ? WidgetCenter(w) : _center;
        set
        {
            _center = value;
            Host.UI.MarkHitsStale();
        }
    }

    /// <summary>The box's size in local units (the widget's while it fits one).</summary>
    public Vector3 Size
    {
        get => Widget is { } w ? new Vector3(w.Width, w.Height, 0f) : _size;
        set
        {
            _size = value;
            Host.UI.MarkHitsStale();
        }
    }

    private UIWidget? Widget => FitWidget ? SceneObject.GetComponent<UIWidget>() : null;

    /// <summary>True when a world point lies inside the box, seen from the object's own space.</summary>
    public bool Contains(Vector3 worldPoint)
    {
        return ContainsLocal(Transform.InverseTransformPoint(worldPoint));
    }

    /// <summary>True when a point of the object's local space lies inside the box.</summary>
    internal bool ContainsLocal(Vector3 local)
    {
        var center = Center;
        var half = Size / 2f;
        return MathF.Abs(local.X - center.X) <= half.X && MathF.Abs(local.Y - center.Y) <= half.Y;
    }

    // Where the host's UI keeps it in its collider list; -1 while it is in none.
    internal int ListIndex { get; set; } = -1;

    internal override void OnAttached() => Host.UI.AddCollider(this);

    internal override void OnDetaching() => Host.UI.RemoveCollider(this);

    private static Vector3 WidgetCenter(UIWidget widget)
    {
        var d = widget.DrawingDimensions;
        return new Vector3((d.X + d.Z) / 2f, (d.Y + d.W) / 2f, 0f);
    }
}
