using System.Numerics;
using GolfGame.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = GolfGame.Engine.Rendering.Color;

namespace GolfGame.Engine.Raylib;

/// <summary>Draws world items inside a camera's view, with the view's matrices already loaded.</summary>
internal static class RaylibWorldDrawing
{
    public static void Draw(WorldItem item, Vector3 eye, Func<string, Texture2D?> textures)
    {
        switch (item)
        {
            case PrimitiveItem primitive:
                DrawPrimitive(primitive);
                break;
            case MeshItem mesh:
                DrawMeshItem(mesh, mesh.Texture is { } texture && mesh.Uvs is not null ? textures(texture.Path) : null);
                break;
            case LineItem line:
                DrawLine(line, eye);
                break;
        }
    }

    /// <summary>Multiplies the current matrix by one of the engine's.</summary>
    /// <remarks>
    /// The engine's row-vector matrices, read in memory order, are exactly the column-major arrays the drawing layer
    /// expects, so they go through unchanged as floats.
    /// </remarks>
    public static unsafe void MultiplyMatrix(Matrix4x4 matrix)
    {
        Rlgl.MultMatrixf((float*)&matrix);
    }

    private static void DrawPrimitive(PrimitiveItem item)
    {
        var color = RaylibColors.ToRaylib(item.Color);
        Rlgl.PushMatrix();
        MultiplyMatrix(item.World);
        switch (item.Shape)
        {
            case PrimitiveShape.Cube:
                DrawCube(Vector3.Zero, 1f, 1f, 1f, color);
                break;
            case PrimitiveShape.Sphere:
                DrawSphereEx(Vector3.Zero, 0.5f, 16, 24, color);
                break;
            case PrimitiveShape.Cylinder:
                DrawCylinderEx(new Vector3(0f, -1f, 0f), new Vector3(0f, 1f, 0f), 0.5f, 0.5f, 24, color);
                break;
            case PrimitiveShape.Plane:
                DrawPlane(Vector3.Zero, new Vector2(10f, 10f), color);
                break;
            case PrimitiveShape.Capsule:
                DrawCapsule(new Vector3(0f, -0.5f, 0f), new Vector3(0f, 0.5f, 0f), 0.5f, 16, 8, color);
                break;
        }
        Rlgl.PopMatrix();
    }

    private static void DrawMeshItem(MeshItem item, Texture2D? texture)
    {
        var vertices = item.Vertices;
        var indices = item.Indices;
        var uvs = texture is null ? null : item.Uvs;
        Rlgl.PushMatrix();
        MultiplyMatrix(item.World);
        // Begin gives a draw of a new mode the default texture, and a texture set while the batch's last draw holds
        // vertices opens a draw without a mode; so the batch is flushed, then the mode begun, then the texture set.
        if (texture is not null)
            Rlgl.DrawRenderBatchActive();
        Rlgl.Begin(DrawMode.Triangles);
        if (texture is { } t)
            Rlgl.SetTexture(t.Id);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            for (int corner = 0; corner < 3; corner++)
            {
                int index = indices[i + corner];
                if ((uint)index >= (uint)vertices.Length)
                    continue;
                var c = item.VertexColors is { } colors && index < colors.Length ? Multiply(colors[index], item.Color) : item.Color;
                Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
                if (uvs is not null && index < uvs.Length)
                    Rlgl.TexCoord2f(uvs[index].X, uvs[index].Y);
                var v = vertices[index];
                Rlgl.Vertex3f(v.X, v.Y, v.Z);
            }
        }
        Rlgl.End();
        if (texture is not null)
        {
            // Drawn now, before the next item could join the textured draw.
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetTexture(0);
        }
        Rlgl.PopMatrix();
    }

    private static void DrawLine(LineItem line, Vector3 eye)
    {
        var points = line.Points;
        if (points.Length < 2 || (line.Width <= 0f && line.EndWidth <= 0f))
            return;
        int last = points.Length - 1;
        for (int i = 0; i < last; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            // A ribbon facing the eye: its side is across both the segment and the line of sight.
            var side = Vector3.Cross(b - a, eye - (a + b) * 0.5f);
            if (side.LengthSquared() < 1e-12f)
                continue;
            side = Vector3.Normalize(side);
            var sideA = side * (0.5f * (line.Width + (line.EndWidth - line.Width) * i / last));
            var sideB = side * (0.5f * (line.Width + (line.EndWidth - line.Width) * (i + 1) / last));
            var color = RaylibColors.ToRaylib(line.PointColors is { } colors ? colors[i] : line.Color);
            if (color.A == 0)
                continue;
            DrawTriangle3D(a - sideA, a + sideA, b + sideB, color);
            DrawTriangle3D(a - sideA, b + sideB, b - sideB, color);
        }
    }

    private static EngineColor Multiply(EngineColor a, EngineColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
