using System.Numerics;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = GolfGame.Engine.Rendering.Color;

namespace GolfGame.Engine.Raylib;

/// <summary>Draws world items inside a camera's view, with the view's matrices already loaded.</summary>
internal static class RaylibWorldDrawing
{
    /// <summary>Draws one item; answers the texture it drew with (0 for none), by which the caller counts draws.</summary>
    public static uint Draw(WorldItem item, Vector3 eye, Func<string, Texture2D?> textures)
    {
        switch (item)
        {
            case PrimitiveItem { Lit: true } primitive:
                DrawShaded(UnitShapes.Of(primitive.Shape), primitive.World, primitive.Color);
                return 0;
            case PrimitiveItem primitive:
                DrawPrimitive(primitive);
                return 0;
            case MeshItem mesh:
                var meshTexture = mesh.Texture is { } texture && mesh.Uvs is not null ? textures(texture.Path) : null;
                DrawMeshItem(mesh, meshTexture, eye);
                return meshTexture?.Id ?? 0;
            case LineItem line:
                var lineTexture = line.Texture is { } lineRef ? textures(lineRef.Path) : null;
                DrawLine(line, eye, lineTexture);
                return lineTexture?.Id ?? 0;
        }
        return 0;
    }

    /// <summary>False when <paramref name="item"/> lies wholly outside <paramref name="frustum"/>, so that drawing it would show nothing.</summary>
    public static bool Seen(WorldItem item, in Frustum frustum)
    {
        switch (item)
        {
            case PrimitiveItem primitive:
                var (min, max) = RaylibWorldMeshes.WorldBox(new Vector3(-5f, -1f, -5f), new Vector3(5f, 1f, 5f), primitive.World);
                return frustum.Intersects(min, max);
            case MeshItem { Vertices.Length: > 0 } mesh:
                var (meshMin, meshMax) = VectorMath.Bounds(mesh.Vertices);
                var (worldMin, worldMax) = RaylibWorldMeshes.WorldBox(meshMin, meshMax, mesh.World);
                return frustum.Intersects(worldMin, worldMax);
            case LineItem { Points.Length: > 0 } line:
                var (lineMin, lineMax) = VectorMath.Bounds(line.Points);
                var widen = new Vector3(0.5f * MathF.Max(MathF.Abs(line.Width), MathF.Abs(line.EndWidth)));
                return frustum.Intersects(lineMin - widen, lineMax + widen);
        }
        return true;
    }

    /// <summary>Where an item stands, for drawing see-through items farthest first.</summary>
    public static Vector3 Centre(WorldItem item) => item switch
    {
        PrimitiveItem primitive => primitive.World.Translation,
        MeshItem mesh => mesh.World.Translation,
        LineItem { Points.Length: > 0 } line => line.Points[line.Points.Length / 2],
        _ => Vector3.Zero,
    };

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

    private static void DrawMeshItem(MeshItem item, Texture2D? texture, Vector3 eye)
    {
        var vertices = item.Vertices;
        var indices = item.Indices;
        var uvs = texture is null ? null : item.Uvs;
        Rlgl.PushMatrix();
        MultiplyMatrix(item.World);
        // The whole mesh goes into one draw of the batch, so the batch is sent first when it has no room left for it.
        Rlgl.CheckRenderBatchLimit(indices.Length);
        if (texture is { } t)
            BeginTextured(t.Id);
        else
            Rlgl.Begin(DrawMode.Triangles);
        Matrix4x4 normals = default;
        if (item.Lit)
            normals = NormalMatrix(item.World);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            float shade = item.Lit ? FaceShade(vertices, indices, i, item.World, normals, eye) : 1f;
            for (int corner = 0; corner < 3; corner++)
            {
                int index = indices[i + corner];
                if ((uint)index >= (uint)vertices.Length)
                    continue;
                var c = item.VertexColors is { } colors && index < colors.Length ? Multiply(colors[index], item.Color) : item.Color;
                if (item.Lit)
                    c = new EngineColor(c.R * shade, c.G * shade, c.B * shade, c.A);
                Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
                if (uvs is not null && index < uvs.Length)
                    Rlgl.TexCoord2f(uvs[index].X, uvs[index].Y);
                var v = vertices[index];
                Rlgl.Vertex3f(v.X, v.Y, v.Z);
            }
        }
        Rlgl.End();
        if (texture is not null)
            Rlgl.SetTexture(0);
        Rlgl.PopMatrix();
    }

    /// <summary>
    /// Opens a triangle draw with <paramref name="texture"/> inside the current batch. Setting a texture while the
    /// batch's last draw holds vertices opens a draw whose mode is left at the batch's default, and beginning a new
    /// mode gives its draw the default texture: so the texture is set, the mode begun, and the texture set again,
    /// which leaves a triangle draw with the texture and sends nothing to the processor that draws. Items that follow
    /// with the same texture join that draw.
    /// </summary>
    private static void BeginTextured(uint texture)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
    }

    // The light on one triangle: its face normal in the world, turned towards the eye, so that the winding of
    // content's meshes does not matter.
    private static float FaceShade(Vector3[] vertices, int[] indices, int first, Matrix4x4 world, Matrix4x4 normals, Vector3 eye)
    {
        int a = indices[first], b = indices[first + 1], c = indices[first + 2];
        if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length)
            return 1f;
        var local = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        var normal = Vector3.TransformNormal(local, normals);
        var centre = Vector3.Transform((vertices[a] + vertices[b] + vertices[c]) / 3f, world);
        if (Vector3.Dot(normal, eye - centre) < 0f)
            normal = -normal;
        return WorldLight.Shade(normal);
    }

    // Normals go to the world by the inverse of the item's matrix, transposed, so that stretched boxes keep their
    // faces' normals square to the faces.
    private static Matrix4x4 NormalMatrix(Matrix4x4 world) =>
        Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;

    // A built-in shape with a colour per corner by the light on its normal; the same triangles the library draws.
    private static void DrawShaded(UnitShapes.Shape shape, Matrix4x4 world, EngineColor color)
    {
        var normals = NormalMatrix(world);
        Rlgl.PushMatrix();
        MultiplyMatrix(world);
        Rlgl.CheckRenderBatchLimit(shape.Positions.Length);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < shape.Positions.Length; i++)
        {
            float shade = WorldLight.Shade(Vector3.TransformNormal(shape.Normals[i], normals));
            var c = new EngineColor(color.R * shade, color.G * shade, color.B * shade, color.A);
            Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
            var p = shape.Positions[i];
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
        Rlgl.End();
        Rlgl.PopMatrix();
    }

    private static void DrawLine(LineItem line, Vector3 eye, Texture2D? texture)
    {
        var points = line.Points;
        if (points.Length < 2 || (line.Width <= 0f && line.EndWidth <= 0f))
            return;
        int last = points.Length - 1;
        // The texture is stretched over the whole ribbon by length, so its pattern keeps its size where points crowd.
        float[]? along = texture is null ? null : Along(points);
        if (texture is { } t)
        {
            // Repeats by the scale and scrolls by the offset, so the picture wraps instead of smearing its edge.
            SetTextureWrap(t, TextureWrap.Repeat);
            Rlgl.DrawRenderBatchActive();
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.SetTexture(t.Id);
        }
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
            var colorA = RaylibColors.ToRaylib(line.PointColors is { } colors ? colors[i] : line.Color);
            if (along is null)
            {
                if (colorA.A == 0)
                    continue;
                DrawTriangle3D(a - sideA, a + sideA, b + sideB, colorA);
                DrawTriangle3D(a - sideA, b + sideB, b - sideB, colorA);
                continue;
            }
            var colorB = RaylibColors.ToRaylib(line.PointColors is { } pointColors ? pointColors[i + 1] : line.Color);
            float uA = along[i] * line.TextureScale.X + line.TextureOffset.X;
            float uB = along[i + 1] * line.TextureScale.X + line.TextureOffset.X;
            float v0 = line.TextureOffset.Y;
            float v1 = line.TextureScale.Y + line.TextureOffset.Y;
            Corner(a - sideA, uA, v0, colorA);
            Corner(a + sideA, uA, v1, colorA);
            Corner(b + sideB, uB, v1, colorB);
            Corner(a - sideA, uA, v0, colorA);
            Corner(b + sideB, uB, v1, colorB);
            Corner(b - sideB, uB, v0, colorB);
        }
        if (texture is not null)
        {
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetTexture(0);
        }
    }

    // The share of the ribbon's length up to each point, 0 at the first and 1 at the last.
    private static float[] Along(Vector3[] points)
    {
        var along = new float[points.Length];
        for (int i = 1; i < points.Length; i++)
            along[i] = along[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        float total = along[^1];
        for (int i = 1; i < points.Length; i++)
            along[i] = total > 0f ? along[i] / total : i / (float)(points.Length - 1);
        return along;
    }

    private static void Corner(Vector3 p, float u, float v, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static EngineColor Multiply(EngineColor a, EngineColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
