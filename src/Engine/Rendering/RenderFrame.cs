using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// One frame's drawing, collected from the scene in draw order: each camera's view with the 3D items it sees,
/// then the screen-space items (UI and overlays) sorted by depth.
/// </summary>
public sealed class RenderFrame
{
    /// <summary>The colour the screen is cleared to.</summary>
    public Color ClearColor = Color.Black;

    /// <summary>3D views in camera depth order.</summary>
    public readonly List<CameraView> Views = new();

    /// <summary>Screen-space items, drawn after the views in list order.</summary>
    public readonly List<ScreenItem> ScreenItems = new();

    /// <summary>Empties the frame for reuse.</summary>
    public void Clear()
    {
        Views.Clear();
        ScreenItems.Clear();
        ClearColor = Color.Black;
    }
}

/// <summary>A camera's view and the world items it draws.</summary>
public sealed class CameraView
{
    public Vector3 Position;
    public Vector3 Target;
    public Vector3 Up = Vector3.UnitY;
    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView = 60f;
    /// <summary>True for an orthographic camera; <see cref="OrthographicSize"/> is then half the view height.</summary>
    public bool Orthographic;
    public float OrthographicSize = 5f;
    /// <summary>Where on the screen the view is drawn, in normalised coordinates (0..1).</summary>
    public Vector4 Viewport = new(0f, 0f, 1f, 1f);
    public bool ClearDepthOnly;
    public readonly List<WorldItem> Items = new();
}

/// <summary>Shapes the backend can draw without a mesh file.</summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Plane,
    Capsule,
}

/// <summary>Something drawn in the world.</summary>
public abstract record WorldItem;

/// <summary>A primitive shape placed by a world matrix (unit size before scaling).</summary>
public sealed record PrimitiveItem(PrimitiveShape Shape, Matrix4x4 World, Color Color, bool Wireframe = false) : WorldItem;

/// <summary>A triangle mesh in world space.</summary>
public sealed record MeshItem(Vector3[] Vertices, int[] Indices, Color[]? VertexColors, Matrix4x4 World, Color Color) : WorldItem;

/// <summary>A polyline in world space.</summary>
public sealed record LineItem(Vector3[] Points, Color Color, float Width) : WorldItem;

/// <summary>Something drawn in screen pixels, origin at the top left.</summary>
public abstract record ScreenItem;

/// <summary>A filled rectangle, optionally clipped.</summary>
public sealed record ScreenRectItem(float X, float Y, float Width, float Height, Color Color) : ScreenItem;

/// <summary>A line of text at a pixel position with a font size in pixels.</summary>
public sealed record ScreenTextItem(string Text, float X, float Y, float Size, Color Color) : ScreenItem;
