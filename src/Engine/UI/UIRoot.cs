using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

/// <summary>
/// The top of a UI tree. Its design area (640 × 960 UI units) is scaled to the window's height: one UI unit is
/// <c>screen height / 960</c> pixels, and the width in UI units follows the window's shape. It applies anchors
/// before each drawing, and before the pointer's hit test when something they follow changed since, and hands its
/// tree to the drawing.
/// </summary>
/// <remarks>
/// Screens read the window's shape through <see cref="ActiveWidth"/> and <see cref="ActiveHeight"/>, which stay
/// positive whatever the window does. Main thread only.
/// </remarks>
public sealed class UIRoot : ScriptComponent
{
    /// <summary>The design width in UI units.</summary>
    public const int DesignWidth = 640;

    /// <summary>The design height in UI units; it always fills the window's height.</summary>
    public const int DesignHeight = 960;

    [NotCloned] private readonly UIDrawList _drawList = new();
    // What the anchors were last applied against: the host's count of changes a hit or an anchor depends on, and the
    // screen's size; -1 before the first application.
    [NotCloned] private int _preparedHits = -1;
    [NotCloned] private Vector2 _preparedScreen;

    /// <summary>The UI camera below the root, or null.</summary>
    public UI2DCamera? Camera
    {
        get
        {
            foreach (var camera in Host.UI.Cameras)
            {
                if (camera.Transform.IsChildOf(Transform))
                    return camera;
            }
            return SceneObject.GetComponentInChildren<UI2DCamera>(includeInactive: true);
        }
    }

    /// <summary>The height of the screen in UI units: the design height.</summary>
    public int ActiveHeight => DesignHeight;

    /// <summary>The width of the screen in UI units, from the window's shape; at least 1.</summary>
    public int ActiveWidth
    {
        get
        {
            var size = ScreenSize;
            return Math.Max(1, (int)MathF.Round(DesignHeight * size.X / size.Y));
        }
    }

    /// <summary>UI units per screen pixel.</summary>
    public float PixelSizeAdjustment => DesignHeight / ScreenSize.Y;

    /// <summary>The screen in pixels, at least 1 by 1.</summary>
    public Vector2 ScreenSize
    {
        get
        {
            var size = Host.Screen.Size;
            return new Vector2(MathF.Max(1f, size.X), MathF.Max(1f, size.Y));
        }
    }

    /// <summary>What was drawn in the last frame, in draw order.</summary>
    public UIDrawList DrawList => _drawList;

    /// <summary>
    /// Makes a UI root with its camera on the "GUI" layer in <paramref name="host"/>'s active scene: "UI Root", and
    /// under it "Camera" with a <see cref="UI2DCamera"/>, where panels are placed.
    /// </summary>
    public static UIRoot Create(EngineHost host, string name = "UI Root")
    {
        ArgumentNullException.ThrowIfNull(host);
        var rootObject = new SceneObject(host, name) { Layer = Layers.Gui };
        var root = rootObject.AddComponent<UIRoot>();
        var cameraObject = new SceneObject(host, "Camera") { Layer = Layers.Gui };
        cameraObject.Transform.SetParent(rootObject.Transform, keepWorld: false);
        cameraObject.AddComponent<UI2DCamera>();
        return root;
    }

    /// <summary>Sizes the cameras to the window and applies every anchor, parents before children.</summary>
    public void Prepare()
    {
        foreach (var camera in Host.UI.Cameras)
        {
            if (camera.Transform.IsChildOf(Transform))
                camera.Camera.OrthographicSize = ActiveHeight / 2f;
        }
        ApplyAnchors(Transform);
        _preparedHits = Host.UI.HitsVersion;
        _preparedScreen = Host.Screen.Size;
    }

    /// <summary>
    /// Before the pointer is hit-tested: <see cref="Prepare"/>, unless nothing an anchor follows changed since the
    /// last one (the last frame's drawing, as a rule), whose rectangles are then still where the anchors put them.
    /// </summary>
    internal void PrepareForPointer()
    {
        if (_preparedHits == Host.UI.HitsVersion && _preparedScreen == Host.Screen.Size)
            return;
        Prepare();
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        if (GetComponent<UIRenderer>() is null)
            SceneObject.AddComponent<UIRenderer>();
    }

    /// <inheritdoc />
    protected override void OnEnable() => Host.UI.AddRoot(this);

    /// <inheritdoc />
    protected override void OnDisable() => Host.UI.RemoveRoot(this);

    /// <summary>Fills the draw list from the tree and turns it into screen items.</summary>
    internal void Collect(List<ScreenItem> items)
    {
        Prepare();
        var camera = Camera;
        if (camera is null || !camera.IsActiveAndEnabled)
        {
            _drawList.Clear();
            return;
        }
        _drawList.Build(this, camera);
        _drawList.Emit(items);
    }

    private static void ApplyAnchors(Transform transform)
    {
        var obj = transform.SceneObject;
        if (!obj.ActiveInHierarchy)
            return;
        foreach (var component in obj.Components)
        {
            if (component is UIRect { IsAnchored: true } rect && !rect.IsDestroyed)
                rect.UpdateAnchors();
        }
        foreach (var child in transform.Children)
            ApplyAnchors(child);
    }
}
