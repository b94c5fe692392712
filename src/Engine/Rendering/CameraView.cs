using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>One camera's view for a frame: its matrices, where it draws on the screen, and the world items it sees.</summary>
/// <remarks>
/// The matrices are the engine's own (row vectors, clip depth from -1 at the near plane to 1 at the far plane), so a
/// backend draws exactly where the camera's own world-to-screen answer puts a point.
/// </remarks>
public sealed class CameraView
{
    /// <summary>World to camera space: x right, y up, z forward.</summary>
    public Matrix4x4 View = Matrix4x4.Identity;

    /// <summary>Camera space to clip space.</summary>
    public Matrix4x4 Projection = Matrix4x4.Identity;

    /// <summary>Where the view is drawn, in screen pixels from the top left.</summary>
    public Rect Viewport;

    /// <summary>What the view clears before drawing.</summary>
    public CameraClearFlags ClearFlags = CameraClearFlags.SolidColor;

    /// <summary>The colour a <see cref="CameraClearFlags.SolidColor"/> view clears to.</summary>
    public Color BackgroundColor = Color.Black;

    /// <summary>The world items this camera draws, in the order they were collected.</summary>
    public readonly List<WorldItem> Items = new();
}
