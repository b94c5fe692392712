using System.Numerics;
using SkiaSharp;

namespace GolfGame.ContentBuilder.Courses;

/// <summary>
/// The picture of a hole seen from above, the tee on the left and the green on the right, drawn from the same surfaces,
/// heights and trees the course is built from: each surface in its setting's colour with the fairway's stripes, the
/// ground shaded by its slopes, the ponds' water, the trees' crowns over their shadows and the flag on the cup. The
/// cards that offer the hole show it, so they show the course that is played, and need no display to be made.
/// </summary>
public static class HolePicture
{
    // Ground round the tee and the green, in metres, so that neither touches the picture's edge.
    private const float Border = 14f;

    // Where the light comes from (towards the top left of the picture, from above).
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(0.45f, 1.4f, -0.55f));

    /// <summary>
    /// The pixels of <paramref name="terrain"/>'s picture at <paramref name="width"/> × <paramref name="height"/>, rows
    /// from the top, four bytes each (red, green, blue, alpha, opaque).
    /// </summary>
    public static byte[] RenderRgba(HoleTerrain terrain, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(terrain);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var view = View(terrain, width, height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var c = Ground(terrain, view.ToGround(x + 0.5f, y + 0.5f), view.MetresPerPixel);
                int i = (y * width + x) * 4;
                pixels[i] = Byte(c.X);
                pixels[i + 1] = Byte(c.Y);
                pixels[i + 2] = Byte(c.Z);
                pixels[i + 3] = 255;
            }
        }
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        using (var canvas = new SKCanvas(bitmap))
        {
            DrawTrees(canvas, terrain, view);
            DrawFlag(canvas, terrain, view);
        }
        return bitmap.Bytes;
    }

    /// <summary>The picture of <paramref name="terrain"/> as a PNG file's bytes.</summary>
    public static byte[] RenderPng(HoleTerrain terrain, int width, int height)
    {
        byte[] rgba = RenderRgba(terrain, width, height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), rgba.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>How the picture lies over the ground: the hole's length across it (+z to the right), +x up.</summary>
    private readonly record struct Framing(Vector2 Centre, float MetresPerPixel, int Width, int Height)
    {
        public Vector2 ToGround(float x, float y) =>
            new(Centre.X - (y - Height / 2f) * MetresPerPixel, Centre.Y + (x - Width / 2f) * MetresPerPixel);

        public SKPoint ToPicture(Vector2 p) =>
            new(Width / 2f + (p.Y - Centre.Y) / MetresPerPixel, Height / 2f - (p.X - Centre.X) / MetresPerPixel);
    }

    // The tee, the routing line and the green framed whole, at the larger of the scales the picture's two sides need.
    private static Framing View(HoleTerrain terrain, int width, int height)
    {
        var hole = terrain.Hole;
        var min = Vector2.Min(hole.Green.Min, hole.Tee);
        var max = Vector2.Max(hole.Green.Max, hole.Tee);
        foreach (var (at, w) in hole.Route)
        {
            min = Vector2.Min(min, at - new Vector2(w / 2f, 0f));
            max = Vector2.Max(max, at + new Vector2(w / 2f, 0f));
        }
        min -= new Vector2(Border);
        max += new Vector2(Border);
        float scale = MathF.Max((max.Y - min.Y) / width, (max.X - min.X) / height);
        return new Framing((min + max) / 2f, scale, width, height);
    }

    // The colour of the ground at p: its surface's colour as the course's mesh paints it, the water over a pond, the
    // whole shaded by the slope under the light.
    private static Vector3 Ground(HoleTerrain terrain, Vector2 p, float step)
    {
        var hole = terrain.Hole;
        var low = terrain.Origin;
        var high = terrain.CornerAt(terrain.Columns, terrain.Rows);
        // Past the ground's edge the picture shows the ground mirrored back over it: more of the same rough, not a seam.
        var at = Vector2.Clamp(Vector2.Abs(p - low) + low, low, 2f * high - low);
        at = Vector2.Min(at, 2f * high - at);
        var cell = (at - low) / HoleTerrain.Cell;
        int column = Math.Clamp((int)MathF.Round(cell.X), 0, terrain.Columns);
        int row = Math.Clamp((int)MathF.Round(cell.Y), 0, terrain.Rows);
        var surface = terrain.SurfaceAt(at);
        Vector3 colour;
        if (surface == HoleSurface.Water)
        {
            var water = HoleColors.Water(terrain, at);
            colour = new Vector3(water.R, water.G, water.B);
            return colour * 1.05f;
        }
        var ground = HoleColors.Ground(terrain, column, row);
        colour = new Vector3(ground.R, ground.G, ground.B);
        float d = MathF.Max(step, 1f);
        float hx = terrain.HeightAt(at + new Vector2(d, 0f)) - terrain.HeightAt(at - new Vector2(d, 0f));
        float hz = terrain.HeightAt(at + new Vector2(0f, d)) - terrain.HeightAt(at - new Vector2(0f, d));
        var normal = Vector3.Normalize(new Vector3(-hx, 2f * d, -hz));
        float light = 0.55f + 0.6f * MathF.Max(0f, Vector3.Dot(normal, Light));
        if (Vector2.Clamp(p, low, high) != p)
            light *= 0.88f;
        return colour * light;
    }

    // The crowns from above, each over its shadow cast away from the light; the smaller drawn last so none hides
    // under a neighbour.
    private static void DrawTrees(SKCanvas canvas, HoleTerrain terrain, Framing view)
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70) };
        using var crown = new SKPaint { IsAntialias = true };
        using var highlight = new SKPaint { IsAntialias = true };
        var trees = HoleTrees.Scatter(terrain).OrderByDescending(t => t.Crown).ToList();
        foreach (var tree in trees)
        {
            var at = view.ToPicture(new Vector2(tree.Foot.X, tree.Foot.Z));
            float r = MathF.Max(tree.Crown / view.MetresPerPixel, 1.2f);
            float cast = MathF.Max(tree.Height * 0.35f / view.MetresPerPixel, 0.8f);
            canvas.DrawCircle(at.X + cast, at.Y + cast * 0.8f, r, shadow);
        }
        foreach (var tree in trees)
        {
            var at = view.ToPicture(new Vector2(tree.Foot.X, tree.Foot.Z));
            float r = MathF.Max(tree.Crown / view.MetresPerPixel, 1.2f);
            var (dark, light) = Crown(tree.Kind, terrain.Hole.Setting);
            crown.Color = dark;
            highlight.Color = light;
            canvas.DrawCircle(at, r, crown);
            canvas.DrawCircle(at.X - r * 0.3f, at.Y - r * 0.3f, r * 0.55f, highlight);
        }
    }

    private static (SKColor Dark, SKColor Light) Crown(TreeKind kind, string setting) => (kind, setting) switch
    {
        (TreeKind.Pine, _) => (new SKColor(28, 70, 40), new SKColor(48, 98, 58)),
        (TreeKind.Poplar, _) => (new SKColor(52, 104, 36), new SKColor(86, 140, 52)),
        (TreeKind.Cactus, _) => (new SKColor(70, 110, 60), new SKColor(104, 146, 84)),
        (TreeKind.Shrub, "canyon") => (new SKColor(104, 102, 58), new SKColor(138, 134, 80)),
        (TreeKind.Shrub, _) => (new SKColor(64, 96, 44), new SKColor(96, 128, 62)),
        _ => (new SKColor(40, 88, 30), new SKColor(70, 122, 46)),
    };

    // The pin on the cup with its flag blowing to the right, as the card's sign of where the hole ends.
    private static void DrawFlag(SKCanvas canvas, HoleTerrain terrain, Framing view)
    {
        var cup = view.ToPicture(terrain.Hole.Cup);
        float size = MathF.Max(view.Height / 9f, 6f);
        using var pin = new SKPaint { IsAntialias = true, Color = new SKColor(245, 245, 240), StrokeWidth = MathF.Max(size / 7f, 1f), Style = SKPaintStyle.Stroke };
        using var hole = new SKPaint { IsAntialias = true, Color = new SKColor(20, 26, 20) };
        using var flag = new SKPaint { IsAntialias = true, Color = new SKColor(222, 40, 36) };
        canvas.DrawCircle(cup, MathF.Max(size / 6f, 1.2f), hole);
        canvas.DrawLine(cup.X, cup.Y, cup.X, cup.Y - size * 1.6f, pin);
        using var path = SKPath.ParseSvgPathData(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"M {cup.X} {cup.Y - size * 1.6f} L {cup.X + size} {cup.Y - size * 1.3f} L {cup.X} {cup.Y - size} Z"));
        canvas.DrawPath(path, flag);
    }

    private static byte Byte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
