using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// Looks along its object's forward (+Z) axis with its up (+Y) axis up and draws the world items on the layers of its
/// culling mask into its viewport. The scene's enabled cameras draw in order of <see cref="Depth"/>.
/// </summary>
/// <remarks>
/// Its projection queries are answered here, not by a backend, so a headless run gets the same answers as the window
/// for the same screen size. Main thread only.
/// </remarks>
public sealed class Camera : Component
{
    private float _fieldOfView = 60f;
    private float _orthographicSize = 5f;
    private float _nearClip = 0.3f;
    private float _farClip = 1000f;

    /// <summary>Whether the camera draws. A camera on an inactive object draws nothing either way.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The render texture the camera draws into; null draws to the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>When set, the camera draws only the renderers at or under this node (a shadow caster seen alone).</summary>
    public Transform? RenderRoot { get; set; }

    /// <summary>When set, every mesh the camera draws is one flat colour, untextured (a silhouette).</summary>
    public Color? ReplacementColor { get; set; }

    /// <summary>True for a parallel projection sized by <see cref="OrthographicSize"/>; false for perspective.</summary>
    public bool Orthographic { get; set; }

    /// <summary>The vertical field of view of a perspective camera, in degrees, above 0 and below 180.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set
        {
            if (!(value > 0f && value < 180f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A field of view lies between 0 and 180 degrees.");
            _fieldOfView = value;
        }
    }

    /// <summary>Half the view's height in world units, for an orthographic camera.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "An orthographic size is above 0.");
            _orthographicSize = value;
        }
    }

    /// <summary>The distance of the near clipping plane, above 0 and below <see cref="FarClip"/>.</summary>
    public float NearClip
    {
        get => _nearClip;
        set
        {
            if (!(value > 0f && value < _farClip))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The near plane lies between 0 and the far plane.");
            _nearClip = value;
        }
    }

    /// <summary>The distance of the far clipping plane, beyond <see cref="NearClip"/>.</summary>
    public float FarClip
    {
        get => _farClip;
        set
        {
            if (!(value > _nearClip) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The far plane lies beyond the near plane.");
            _farClip = value;
        }
    }

    /// <summary>Draw order among cameras: lower depths draw first, higher ones over them.</summary>
    public float Depth { get; set; }

    /// <summary>What the camera clears in its viewport before drawing.</summary>
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>The colour a solid-colour camera clears to.</summary>
    public Color BackgroundColor { get; set; } = new(0.47f, 0.66f, 0.88f);

    /// <summary>Where the camera draws, as fractions of the screen from its top left; all of it by default.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>Whether the camera also makes a depth texture for shaders that read the scene's depth (water edges).</summary>
    public bool RendersDepthTexture { get; set; }

    /// <summary>The layers the camera draws, one bit per layer (see <see cref="Layers"/>); all by default.</summary>
    public int CullingMask { get; set; } = Layers.AllMask;

    /// <summary>True when the camera draws objects on <paramref name="layer"/>.</summary>
    public bool Sees(int layer) => Layers.Contains(CullingMask, layer);

    /// <summary>The world-to-camera matrix for the object's current place.</summary>
    public Matrix4x4 ViewMatrix => CameraProjection.View(Transform.Position, Transform.Rotation);

    /// <summary>The viewport in pixels on a screen of <paramref name="screenSize"/>.</summary>
    public Rect GetPixelViewport(Vector2 screenSize) => CameraProjection.PixelViewport(Viewport, screenSize);

    /// <summary>The camera-to-clip matrix on a screen of <paramref name="screenSize"/> (its aspect follows the viewport).</summary>
    public Matrix4x4 GetProjectionMatrix(Vector2 screenSize)
    {
        var pixels = GetPixelViewport(screenSize);
        float aspect = pixels.Width > 0f && pixels.Height > 0f ? pixels.Width / pixels.Height : 1f;
        return Orthographic
            ? CameraProjection.Orthographic(_orthographicSize, aspect, _nearClip, _farClip)
            : CameraProjection.Perspective(_fieldOfView, aspect, _nearClip, _farClip);
    }

    /// <summary>
    /// Where a world point lands on a screen of <paramref name="screenSize"/>: x and y in pixels from the top left, z its
    /// distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize) =>
        CameraProjection.WorldToScreen(world, ViewMatrix, GetProjectionMatrix(screenSize), GetPixelViewport(screenSize));

    /// <summary>The six planes of what the camera sees on a screen of <paramref name="screenSize"/> at its current place.</summary>
    public Frustum GetFrustum(Vector2 screenSize) => Frustum.FromCamera(this, screenSize);

    /// <summary>The six planes of what the camera sees on the host's screen at its current place.</summary>
    public Frustum GetFrustum() => GetFrustum(ScreenSize);

    /// <summary>Where a world point lands on the host's screen; see <see cref="WorldToScreenPoint(Vector3, Vector2)"/>.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, ScreenSize);

    /// <summary>The world ray from the near plane through a pixel of a screen of <paramref name="screenSize"/>.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize) =>
        CameraProjection.ScreenPointToRay(screenPoint, ViewMatrix, GetProjectionMatrix(screenSize), GetPixelViewport(screenSize));

    /// <summary>The world ray through a pixel of the host's screen.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) => ScreenPointToRay(screenPoint, ScreenSize);

    /// <summary>Fills a view of this camera for a frame; the collector adds the items.</summary>
    internal CameraView CreateView(Vector2 screenSize)
    {
        var view = new CameraView
        {
            View = ViewMatrix,
            Projection = GetProjectionMatrix(screenSize),
            Viewport = GetPixelViewport(screenSize),
            ClearFlags = ClearFlags,
            BackgroundColor = BackgroundColor,
        };
        return view;
    }

    private Vector2 ScreenSize => Host.Screen.Size;
}
