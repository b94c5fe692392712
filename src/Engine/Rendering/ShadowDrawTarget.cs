using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// Draws a caster's silhouette, seen along a light, into a small texture that a <see cref="Projector"/> paints on the
/// ground: a blob shadow shaped like the caster, for where the real-time shadows do not reach.
/// </summary>
/// <remarks>
/// Main thread only. Each late update it aims its own orthographic camera at <see cref="Target"/> along the forward
/// axis of <see cref="LightDirection"/> (straight down without one), drawing only the target's subtree in
/// <see cref="ShadowColor"/> onto a clear texture, and gives that texture to the projector's material. Without a
/// target or a projector the camera is off and the projector paints nothing new.
/// </remarks>
public sealed class ShadowDrawTarget : ScriptComponent
{
    private const string CameraName = "ShadowCamera";

    private static int s_count;

    [NotCloned]
    private Camera? _camera;

    [NotCloned]
    private RenderTexture? _texture;

    /// <summary>The node whose renderers cast the shadow.</summary>
    public Transform? Target;

    /// <summary>The node whose forward axis is the light's direction; none lights straight down.</summary>
    public Transform? LightDirection;

    /// <summary>The projector that paints the texture.</summary>
    public Projector? Projector;

    /// <summary>The texture's width and height in texels.</summary>
    public int TextureSize = 128;

    /// <summary>Half the width of the square seen around the target, in world units.</summary>
    public float CaptureSize = 1.2f;

    /// <summary>The point on the target the camera centres on, in the target's local space.</summary>
    public Vector3 TargetOffset = new(0f, 0.9f, 0f);

    /// <summary>The silhouette's colour; the projector's tint and opacity are applied over it.</summary>
    public Color ShadowColor = new(0f, 0f, 0f, 1f);

    /// <summary>The texture drawn into, once the component has woken.</summary>
    public RenderTexture? Texture => _texture;

    /// <summary>The camera that draws the silhouette, once the component has woken.</summary>
    public Camera? ShadowCamera => _camera;

    /// <inheritdoc />
    protected override void Wake()
    {
        _texture = new RenderTexture("shadow" + Interlocked.Increment(ref s_count), Math.Max(8, TextureSize), Math.Max(8, TextureSize));
        // A clone of a woken draw target brings its camera along: it is reused, with a texture of its own.
        var existing = Transform.Children.FirstOrDefault(c => c.SceneObject.Name == CameraName)?.SceneObject;
        var obj = existing ?? new SceneObject(Host, CameraName);
        if (existing is null)
            obj.Transform.SetParent(Transform, keepWorld: false);
        _camera = obj.GetComponent<Camera>() ?? obj.AddComponent<Camera>();
        _camera.Orthographic = true;
        _camera.TargetTexture = _texture;
        _camera.ClearFlags = CameraClearFlags.SolidColor;
        _camera.BackgroundColor = Color.Clear;
        _camera.Depth = -100f;
        _camera.Enabled = false;
    }

    /// <inheritdoc />
    protected override void LateUpdate() => Aim();

    /// <summary>Places the camera for this frame and hands the texture to the projector; off without a target or projector.</summary>
    public void Aim()
    {
        if (_camera is null || _texture is null)
            return;
        var target = Target;
        if (target is null || target.SceneObject.IsDestroyed || Projector is null || Projector.IsDestroyed)
        {
            _camera.Enabled = false;
            return;
        }

        var direction = LightDirection is { } light && !light.SceneObject.IsDestroyed ? light.Forward : -Vector3.UnitY;
        direction = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : -Vector3.UnitY;
        var centre = target.TransformPoint(TargetOffset);
        float back = CaptureSize * 4f;
        _camera.Transform.Position = centre - direction * back;
        _camera.Transform.Rotation = MathUtil.LookRotation(direction, Vector3.UnitY);
        _camera.OrthographicSize = CaptureSize;
        _camera.NearClip = 0.01f;
        _camera.FarClip = back * 2f;
        _camera.RenderRoot = target;
        _camera.ReplacementColor = ShadowColor;
        _camera.Enabled = true;
        if (Projector.SharedMaterial is { } material)
            material.SetTexture(Projector.TextureProperty, _texture.Texture);
    }
}
