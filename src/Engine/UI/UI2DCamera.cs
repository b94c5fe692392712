using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

/// <summary>
/// The UI's orthographic camera on the "GUI" layer: it maps UI units to screen pixels, and the pointer is cast from
/// it at the UI colliders of the layers in <see cref="EventMask"/>. The UI root sizes it so the design height fills
/// the window's height.
/// </summary>
/// <remarks>
/// Rays start <see cref="RayStartDepth"/> units behind the camera's plane, so widgets placed in that plane, as panels
/// under the camera are, are hit. Main thread only.
/// </remarks>
public sealed class UI2DCamera : ScriptComponent
{
    /// <summary>How far behind the camera's plane a UI ray starts.</summary>
    public const float RayStartDepth = 10f;

    /// <summary>The default length of a UI ray: from its start to as far in front of the plane.</summary>
    public const float DefaultRayLength = 2f * RayStartDepth;

    private Camera? _camera;

    /// <summary>The layers the pointer hits; the "GUI" layer by default.</summary>
    public int EventMask { get; set; } = Layers.MaskOf(Layers.Gui);

    /// <summary>The camera component this one drives, on the same object (added when missing).</summary>
    public Camera Camera => _camera ??= GetComponent<Camera>() ?? SceneObject.AddComponent<Camera>();

    /// <summary>The screen's size in pixels, at least 1 by 1 so a minimised window never gives an empty or inverted view.</summary>
    public Vector2 ScreenSize
    {
        get
        {
            var size = Host.Screen.Size;
            return new Vector2(MathF.Max(1f, size.X), MathF.Max(1f, size.Y));
        }
    }

    /// <summary>Where a world point lands on the screen, in pixels from the top left.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world, ScreenSize);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The world point in the camera's plane under a screen pixel.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screenPoint)
    {
        var ray = Camera.ScreenPointToRay(screenPoint, ScreenSize);
        // The ray starts on the near plane; step back along it to the camera's own plane.
        var position = Transform.Position;
        var forward = Transform.Forward;
        float back = Vector3.Dot(ray.Origin - position, forward);
        return ray.Origin - forward * back;
    }

    /// <summary>The UI ray through a screen pixel: from behind the camera's plane along its forward axis.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) =>
        new(ScreenToWorldPoint(screenPoint) - Transform.Forward * RayStartDepth, Transform.Forward);

    /// <summary>The screen pixel at the centre of a widget's rectangle; where a test moves the pointer to click it.</summary>
    public Vector2 GetScreenPosition(UIWidget widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        var c = widget.WorldCorners;
        return WorldToScreenPoint((c[0] + c[2]) / 2f);
    }

    /// <summary>The screen's corners in the camera's plane: bottom left, top left, top right, bottom right.</summary>
    public Vector3[] ScreenWorldCorners()
    {
        var size = ScreenSize;
        return
        [
            ScreenToWorldPoint(new Vector2(0f, size.Y)),
            ScreenToWorldPoint(Vector2.Zero),
            ScreenToWorldPoint(new Vector2(size.X, 0f)),
            ScreenToWorldPoint(size),
        ];
    }

    /// <summary>Sets the camera up for the UI: orthographic, over the world's cameras, drawing the "GUI" layer only.</summary>
    protected override void Wake()
    {
        var camera = Camera;
        camera.Orthographic = true;
        camera.ClearFlags = CameraClearFlags.Depth;
        camera.CullingMask = Layers.MaskOf(Layers.Gui);
        camera.Depth = 100f;
    }

    /// <inheritdoc />
    protected override void OnEnable() => Host.UI.AddCamera(this);

    /// <inheritdoc />
    protected override void OnDisable() => Host.UI.RemoveCamera(this);

    /// <summary>Maps world points to screen pixels with one affine step (exact for an orthographic camera).</summary>
    internal UIScreenMap GetScreenMap()
    {
        var o = Transform.Position;
        var origin = WorldToScreenPoint(o);
        return new UIScreenMap(origin, WorldToScreenPoint(o + Vector3.UnitX) - origin, WorldToScreenPoint(o + Vector3.UnitY) - origin, o);
    }
}
