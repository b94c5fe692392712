using System.Runtime.CompilerServices;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// Meshes and world pictures given to the drawing processor ahead of the frame that first draws them, a share a
/// frame: a window would otherwise send all of a new scene's meshes in the frame that first shows it. What is added
/// goes out over the next frames, each frame's uploads within <see cref="BytesPerFrame"/> (a mesh or picture larger
/// than that alone takes a frame of its own).
/// </summary>
/// <remarks>Main thread. The host hands each frame its share (<see cref="RenderFrame.Uploads"/>) as it collects it.</remarks>
public sealed class DrawingUploads
{
    /// <summary>
    /// The most bytes of corners and pictures a frame sends ahead: under a software renderer about 2 ms of copying,
    /// so the frames spent waiting on a load stay within their budget.
    /// </summary>
    public const int BytesPerFrame = 1 << 20;

    private readonly Queue<MeshItem> _pending = new();
    // What was added and not yet forgotten, so that a mesh drawn by several renderers or added twice goes once.
    private readonly ConditionalWeakTable<Mesh, HashSet<int>> _added = new();
    private readonly HashSet<string> _pictures = new(StringComparer.Ordinal);
    private readonly List<WorldItem> _found = new();

    /// <summary>True when nothing added is still to be sent.</summary>
    public bool IsDone => _pending.Count == 0;

    /// <summary>How many meshes' sub-meshes are still to be sent.</summary>
    public int Pending => _pending.Count;

    /// <summary>
    /// Adds what the enabled renderers under <paramref name="root"/> draw (its active objects, as a frame would see
    /// them, or with <paramref name="hidden"/> its inactive ones too, for objects shown later): each mesh kept on the
    /// drawing processor and its picture.
    /// </summary>
    public void Add(SceneObject root, bool hidden = false)
    {
        ArgumentNullException.ThrowIfNull(root);
        _found.Clear();
        Walk(root.Transform, hidden);
        foreach (var item in _found)
        {
            if (item is MeshItem { Source: { } mesh } found && _added.GetOrCreateValue(mesh).Add(found.SubMesh))
                _pending.Enqueue(found);
        }
        _found.Clear();
    }

    /// <summary>Adds what every root of <paramref name="scene"/> draws (see <see cref="Add(SceneObject, bool)"/>).</summary>
    public void Add(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        foreach (var root in scene.Roots)
            Add(root.SceneObject);
    }

    /// <summary>The bytes an item's mesh takes on the drawing processor, and its picture's with <paramref name="withPicture"/>.</summary>
    public static long BytesOf(MeshItem item, bool withPicture = true)
    {
        ArgumentNullException.ThrowIfNull(item);
        var mesh = item.Source;
        int corners = mesh?.Vertices.Length ?? item.Vertices.Length;
        // Positions, then what the mesh gives besides: normals, texture coordinates, colours; and the triangles.
        long perCorner = 12 + (mesh?.Normals is not null ? 12 : 0) + (mesh?.Uv is not null ? 8 : 0) + (mesh?.Colors is not null ? 4 : 0);
        long bytes = corners * perCorner + item.Indices.Length * 2L;
        if (withPicture && item.Texture is { } picture && item.Uvs is not null)
            bytes += (long)picture.Width * picture.Height * 4;
        return bytes;
    }

    /// <summary>Moves this frame's share into <paramref name="frame"/>'s <see cref="RenderFrame.Uploads"/>.</summary>
    internal void Take(RenderFrame frame)
    {
        long bytes = 0;
        while (_pending.TryPeek(out var next))
        {
            // A picture two items share is counted once, with the first that goes.
            bool newPicture = next.Texture is { } picture && next.Uvs is not null && !_pictures.Contains(picture.Path);
            long size = BytesOf(next, newPicture);
            if (bytes > 0 && bytes + size > BytesPerFrame)
                break;
            if (newPicture)
                _pictures.Add(next.Texture!.Path);
            bytes += size;
            frame.Uploads.Add(_pending.Dequeue());
        }
    }

    private void Walk(Transform transform, bool hidden)
    {
        var sceneObject = transform.SceneObject;
        if ((!sceneObject.ActiveSelf && !hidden) || sceneObject.IsDestroyed || sceneObject.IsDestroyPending)
            return;
        foreach (var component in sceneObject.Components)
        {
            if (component is Renderer { Enabled: true, IsDestroyed: false } renderer)
                renderer.CollectItems(_found);
        }
        foreach (var child in transform.Children)
            Walk(child, hidden);
    }
}
