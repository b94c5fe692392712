using System.Numerics;
using System.Runtime.InteropServices;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// Which render textures a frame draws into again: those whose views (each camera's matrices, viewport and clear, and
/// every item it sees with its corners, colours, texture and place) differ from the ones they were last drawn with, or
/// that show another render texture drawn again since. A render texture left alone keeps its last picture.
/// </summary>
/// <remarks>
/// The views are compared by a digest of their contents, corner by corner, so a mesh changed in place, a pose of a
/// skinned mesh, a material's colour or a moved object all count as changes. Main thread, once per frame before drawing.
/// </remarks>
public sealed class OffscreenRedraws
{
    private readonly Dictionary<string, Entry> _targets = new(StringComparer.Ordinal);
    private readonly List<string> _gone = new();
    private int _frame;
    // Numbers each drawing into any render texture, so that a texture forgotten and drawn again never repeats a number.
    private int _drawings;
    // Forces a change for an item kind the digest cannot read, so that it is always drawn.
    private ulong _unknown;

    /// <summary>Decides which of <paramref name="frame"/>'s render textures are drawn this frame.</summary>
    public void Plan(RenderFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        _frame++;
        var views = frame.OffscreenViews;
        for (int i = 0; i < views.Count; i++)
        {
            var target = views[i].Target;
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_targets, target.Texture.Path, out bool known);
            if (known && entry.Frame == _frame)
                continue;
            // Every view drawn into the same texture this frame, in their order.
            var digest = new ItemDigest();
            digest.Add(target.Width);
            digest.Add(target.Height);
            for (int j = i; j < views.Count; j++)
            {
                if (ReferenceEquals(views[j].Target, target) || string.Equals(views[j].Target.Texture.Path, target.Texture.Path, StringComparison.Ordinal))
                    AddView(ref digest, views[j].View);
            }
            entry.Due = !known || entry.Digest != digest.Value;
            entry.Digest = digest.Value;
            entry.Frame = _frame;
            if (entry.Due)
                entry.Version = ++_drawings;
        }
        // A texture no camera draws into any more is forgotten: drawn again when a camera comes back to it.
        foreach (var (path, entry) in _targets)
        {
            if (entry.Frame != _frame)
                _gone.Add(path);
        }
        foreach (var path in _gone)
            _targets.Remove(path);
        _gone.Clear();
    }

    /// <summary>True when <paramref name="target"/>'s views are drawn this frame (after <see cref="Plan"/>).</summary>
    public bool IsDue(RenderTexture target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return !_targets.TryGetValue(target.Texture.Path, out var entry) || entry.Frame != _frame || entry.Due;
    }

    /// <summary>
    /// A number that changes each time the render texture at <paramref name="path"/> is drawn into (after
    /// <see cref="Plan"/>); 0 for one no camera draws into.
    /// </summary>
    public int Version(string path) => _targets.TryGetValue(path, out var entry) ? entry.Version : 0;

    /// <summary>Adds what decides a view's picture as a whole: its camera, viewport, clearing and number of items.</summary>
    internal static void AddViewHead(ref ItemDigest digest, CameraView view)
    {
        digest.Add(view.View);
        digest.Add(view.Projection);
        digest.Add(view.Viewport);
        digest.Add((int)view.ClearFlags);
        digest.Add(view.BackgroundColor);
        digest.Add(view.Items.Count);
    }

    private void AddView(ref ItemDigest digest, CameraView view)
    {
        AddViewHead(ref digest, view);
        foreach (var item in view.Items)
        {
            digest.Add(item.Blended ? 3 : 2);
            digest.Add(item.Lit ? 5 : 4);
            switch (item)
            {
                case MeshItem mesh:
                    digest.Add(1);
                    digest.Add<Vector3>(mesh.Vertices);
                    digest.Add<int>(mesh.Indices);
                    digest.Add<Color>(mesh.VertexColors);
                    digest.Add(mesh.World);
                    digest.Add(mesh.Color);
                    digest.Add<Vector2>(mesh.Uvs);
                    AddTexture(ref digest, mesh.Texture);
                    break;
                case LineItem line:
                    AddLine(ref digest, line);
                    break;
                case PrimitiveItem primitive:
                    AddPrimitive(ref digest, primitive);
                    break;
                default:
                    digest.Add(++_unknown);
                    break;
            }
        }
    }

    /// <summary>Adds everything that decides how <paramref name="line"/> is drawn.</summary>
    internal void AddLine(ref ItemDigest digest, LineItem line)
    {
        digest.Add(2);
        digest.Add<Vector3>(line.Points);
        digest.Add(line.Color);
        digest.Add(line.Width);
        digest.Add(line.EndWidth);
        digest.Add<Color>(line.PointColors);
        AddTexture(ref digest, line.Texture);
        digest.Add(line.TextureOffset);
        digest.Add(line.TextureScale);
    }

    /// <summary>Adds everything that decides how <paramref name="primitive"/> is drawn.</summary>
    internal static void AddPrimitive(ref ItemDigest digest, PrimitiveItem primitive)
    {
        digest.Add(3);
        digest.Add((int)primitive.Shape);
        digest.Add(primitive.World);
        digest.Add(primitive.Color);
    }

    /// <summary>Adds what a drawn item shows of <paramref name="texture"/>: its name and size, and for a render texture the drawing it holds now.</summary>
    internal void AddTexture(ref ItemDigest digest, TextureRef? texture)
    {
        if (texture is null)
        {
            digest.Add(0);
            return;
        }
        digest.Add<char>(texture.Path.AsSpan());
        digest.Add(texture.Width);
        digest.Add(texture.Height);
        // A render texture shown in this view: its picture changes each time it is drawn again.
        if (RenderTexture.IsRenderTexture(texture) && _targets.TryGetValue(texture.Path, out var shown))
            digest.Add(shown.Version);
    }

    private struct Entry
    {
        public ulong Digest;
        public int Frame;
        public int Version;
        public bool Due;
    }
}
