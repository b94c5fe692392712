using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// The camera math shared by the scene and every backend: projection matrices, world-to-screen and screen rays.
/// </summary>
/// <remarks>
/// Camera space has x right, y up and z forward. Matrices take row vectors (<c>v * World * View * Projection</c>) and
/// map the near plane to clip depth -1 and the far plane to 1. Screen points are pixels from the top left of the
/// screen, y down. Keeping all of it here means a headless run answers exactly what the window draws.
/// </remarks>
public static class CameraProjection
{
    /// <summary>A perspective projection with a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (far - near), 1f,
            0f, 0f, -2f * far * near / (far - near), 0f);
    }

    /// <summary>An orthographic projection showing <paramref name="halfHeight"/> world units above and below the centre.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        return new Matrix4x4(
            1f / (halfHeight * aspect), 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, 2f / (far - near), 0f,
            0f, 0f, -(far + near) / (far - near), 1f);
    }

    /// <summary>The view matrix of a camera at <paramref name="position"/> turned by <paramref name="rotation"/>.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var world = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation)) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(world, out var view);
        return view;
    }

    /// <summary>
    /// Where a world point lands: x and y in screen pixels, z its distance in front of the camera along its forward axis
    /// (negative behind it).
    /// </summary>
    public static Vector3 WorldToScreen(Vector3 world, Matrix4x4 view, Matrix4x4 projection, Rect viewport)
    {
        var cameraSpace = Vector3.Transform(world, view);
        var clip = Vector4.Transform(new Vector4(cameraSpace, 1f), projection);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        float ndcX = clip.X / w;
        float ndcY = clip.Y / w;
        return new Vector3(
            viewport.X + (ndcX + 1f) * 0.5f * viewport.Width,
            viewport.Y + (1f - ndcY) * 0.5f * viewport.Height,
            cameraSpace.Z);
    }

    /// <summary>The ray from the near plane through a screen point, in world space.</summary>
    public static Ray ScreenPointToRay(Vector2 screen, Matrix4x4 view, Matrix4x4 projection, Rect viewport)
    {
        float ndcX = (screen.X - viewport.X) / viewport.Width * 2f - 1f;
        float ndcY = 1f - (screen.Y - viewport.Y) / viewport.Height * 2f;
        if (!Matrix4x4.Invert(view * projection, out var inverse))
            throw new InvalidOperationException("The camera's matrices cannot be inverted.");
        var near = Unproject(new Vector4(ndcX, ndcY, -1f, 1f), inverse);
        var far = Unproject(new Vector4(ndcX, ndcY, 1f, 1f), inverse);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    /// <summary>A normalised viewport (0..1 of the screen, from the top left) in pixels, clamped to the screen.</summary>
    public static Rect PixelViewport(Rect normalised, Vector2 screenSize)
    {
        float left = Math.Clamp(normalised.X, 0f, 1f);
        float top = Math.Clamp(normalised.Y, 0f, 1f);
        float right = Math.Clamp(normalised.Right, 0f, 1f);
        float bottom = Math.Clamp(normalised.Bottom, 0f, 1f);
        return new Rect(left * screenSize.X, top * screenSize.Y,
            MathF.Max(0f, right - left) * screenSize.X, MathF.Max(0f, bottom - top) * screenSize.Y);
    }

    private static Vector3 Unproject(Vector4 clip, Matrix4x4 inverse)
    {
        var p = Vector4.Transform(clip, inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
