using System.Numerics;
using System.Runtime.CompilerServices;
using GolfGame.Engine.Mathematics;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// Which part of the world's picture (every on-screen view, drawn over the frame's clear colour) a frame must draw again,
/// or none when the picture the views made last frame still holds: the screen rectangle of every item that differs from
/// the last frame's item in its place (its corners, colours, texture, matrix, waves), where it was and where it is. A
/// change of any view's camera, viewport or clear, of the number of views or items, of the clear colour, of the rows
/// left open under the screen's bars or of the screen's size redraws the whole picture.
/// </summary>
/// <remarks>
/// The light the world is drawn with is fixed, and a lit item's shade depends only on its own normals and the camera,
/// so a still camera over a still room changes only where its figures move. A backend that keeps the world's picture
/// asks this once per frame, after the render textures are planned, and draws every view again cut to the part given,
/// over that part cleared (colour and depth). Main thread.
/// </remarks>
public sealed class WorldRedraws
{
    // Rasterised edges may reach the pixel beside a projected box's corner.
    private const float EdgeMargin = 2f;
    // Corners closer to the camera's plane than this (in clip space) project without bound: the item takes its view.
    private const float NearW = 1e-4f;
    private readonly List<(ulong Digest, Rect Bounds)> _last = new();
    private readonly List<(ulong Digest, Rect Bounds)> _now = new();
    private readonly ConditionalWeakTable<Mesh, MeshBox> _boxes = new();
    private ulong _lastFrame;
    private bool _known;
    // Forces a change for an item kind the digest cannot read, so that it is always drawn.
    private ulong _unknown;

    /// <summary>
    /// The part of the screen (pixels, whole ones) <paramref name="frame"/>'s views must draw again on a screen of
    /// <paramref name="screenSize"/>, whose rows from <paramref name="openRows"/>'s top to its bottom are drawn; null
    /// when the last picture holds, or when what changed lies wholly in rows that are not open (none at all when no
    /// row is). <paramref name="offscreen"/> is the plan of this frame's render textures.
    /// </summary>
    public Rect? Plan(RenderFrame frame, Vector2 screenSize, (float Top, float Bottom) openRows, OffscreenRedraws offscreen)
    {
        ArgumentNullException.ThrowIfNull(frame);
        ArgumentNullException.ThrowIfNull(offscreen);
        var screen = new Rect(0f, 0f, MathF.Ceiling(screenSize.X), MathF.Ceiling(screenSize.Y));
        var whole = new ItemDigest();
        whole.Add(screenSize);
        whole.Add(openRows.Top);
        whole.Add(openRows.Bottom);
        whole.Add(frame.ClearColor);
        whole.Add(frame.Views.Count);
        _now.Clear();
        foreach (var view in frame.Views)
        {
            OffscreenRedraws.AddViewHead(ref whole, view);
            var viewRect = Cut(view.Viewport, screen);
            var toClip = view.View * view.Projection;
            foreach (var item in view.Items)
                _now.Add((Digest(item, offscreen), Bounds(item, toClip, view.Viewport, viewRect)));
        }
        bool all = !_known || whole.Value != _lastFrame || _now.Count != _last.Count;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        if (!all)
        {
            for (int i = 0; i < _now.Count; i++)
            {
                if (_now[i].Digest == _last[i].Digest)
                    continue;
                foreach (var r in (ReadOnlySpan<Rect>)[_now[i].Bounds, _last[i].Bounds])
                {
                    if (r.Width <= 0f || r.Height <= 0f)
                        continue;
                    left = MathF.Min(left, r.X);
                    top = MathF.Min(top, r.Y);
                    right = MathF.Max(right, r.Right);
                    bottom = MathF.Max(bottom, r.Bottom);
                }
            }
        }
        _last.Clear();
        _last.AddRange(_now);
        _lastFrame = whole.Value;
        _known = true;
        // Rows under the bars are never seen: a change there needs nothing drawn (the open rows are in the digest, so
        // the picture is drawn whole again once they open). Rows only partly under a bar stay open, as they are drawn.
        float openTop = MathF.Max(0f, MathF.Floor(openRows.Top)), openBottom = MathF.Min(screen.Height, MathF.Ceiling(openRows.Bottom));
        if (openBottom <= openTop)
            return null;
        if (all)
            return screen;
        if (left == float.MaxValue)
            return null;
        float x = MathF.Max(0f, MathF.Floor(left - EdgeMargin));
        float y = MathF.Max(openTop, MathF.Floor(top - EdgeMargin));
        float x2 = MathF.Min(screen.Width, MathF.Ceiling(right + EdgeMargin));
        float y2 = MathF.Min(openBottom, MathF.Ceiling(bottom + EdgeMargin));
        return x2 > x && y2 > y ? new Rect(x, y, x2 - x, y2 - y) : null;
    }

    /// <summary>Makes the next <see cref="Plan"/> redraw the whole picture (it was lost, never made, or drawn over).</summary>
    public void Forget() => _known = false;

    private ulong Digest(WorldItem item, OffscreenRedraws offscreen)
    {
        var digest = new ItemDigest();
        digest.Add(item.Blended ? 3 : 2);
        digest.Add(item.Lit ? 5 : 4);
        switch (item)
        {
            case MeshItem mesh:
                digest.Add(1);
                if (mesh.Source is { } source)
                {
                    // An uploaded mesh is drawn from its source as of its version.
                    digest.Add(RuntimeHelpers.GetHashCode(source));
                    digest.Add(source.Version);
                    digest.Add(mesh.SubMesh);
                    digest.Add(mesh.Indices.Length);
                }
                else
                {
                    digest.Add<Vector3>(mesh.Vertices);
                    digest.Add<int>(mesh.Indices);
                    digest.Add<Vector3>(mesh.Normals);
                }
                digest.Add<Color>(mesh.VertexColors);
                digest.Add<Vector2>(mesh.Uvs);
                digest.Add(mesh.World);
                digest.Add(mesh.Color);
                digest.Add(mesh.Waves.HasValue ? 1 : 0);
                if (mesh.Waves is { } waves)
                    digest.Add(waves);
                offscreen.AddTexture(ref digest, mesh.Texture);
                break;
            case LineItem line:
                offscreen.AddLine(ref digest, line);
                break;
            case PrimitiveItem primitive:
                OffscreenRedraws.AddPrimitive(ref digest, primitive);
                break;
            default:
                digest.Add(++_unknown);
                break;
        }
        return digest.Value;
    }

    // Where an item may leave pixels: its world box projected into its view, cut to the view; the whole view when any
    // corner of the box lies at or behind the camera's plane.
    private Rect Bounds(WorldItem item, Matrix4x4 toClip, Rect viewport, Rect viewRect)
    {
        Vector3 min, max;
        Matrix4x4 world;
        switch (item)
        {
            case MeshItem mesh:
                (min, max) = Box(mesh);
                world = mesh.World;
                break;
            case PrimitiveItem primitive:
                // The built-in shapes lie within a unit of their centre, the plane within five.
                float reach = primitive.Shape == PrimitiveShape.Plane ? 5f : 1f;
                (min, max) = (new Vector3(-reach), new Vector3(reach));
                world = primitive.World;
                break;
            case LineItem line when line.Points.Length > 0:
                min = new Vector3(float.MaxValue);
                max = new Vector3(float.MinValue);
                foreach (var p in line.Points)
                {
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                }
                var half = new Vector3(MathF.Max(line.Width, line.EndWidth) * 0.5f);
                (min, max) = (min - half, max + half);
                world = Matrix4x4.Identity;
                break;
            case LineItem:
                return default;
            default:
                return viewRect;
        }
        if (min.X > max.X)
            return default;
        var m = world * toClip;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            var c = Vector4.Transform(new Vector4(p, 1f), m);
            if (!(c.W > NearW))
                return viewRect;
            float sx = viewport.X + (c.X / c.W * 0.5f + 0.5f) * viewport.Width;
            float sy = viewport.Y + (0.5f - c.Y / c.W * 0.5f) * viewport.Height;
            left = MathF.Min(left, sx);
            right = MathF.Max(right, sx);
            top = MathF.Min(top, sy);
            bottom = MathF.Max(bottom, sy);
        }
        return Cut(new Rect(left, top, right - left, bottom - top), viewRect);
    }

    // A mesh's box around its corners: an engine mesh's kept while its version stands.
    private (Vector3 Min, Vector3 Max) Box(MeshItem mesh)
    {
        if (mesh.Source is { } source && ReferenceEquals(source.Vertices, mesh.Vertices))
        {
            var box = _boxes.GetValue(source, static _ => new MeshBox { Version = int.MinValue });
            if (box.Version != source.Version)
            {
                (box.Min, box.Max) = VectorMath.Bounds(source.Vertices);
                box.Version = source.Version;
            }
            return (box.Min, box.Max);
        }
        return VectorMath.Bounds(mesh.Vertices);
    }

    private static Rect Cut(Rect r, Rect clip) => r.Intersect(clip) is { IsEmpty: false } cut ? cut : default;

    private sealed class MeshBox
    {
        public int Version;
        public Vector3 Min;
        public Vector3 Max;
    }
}
