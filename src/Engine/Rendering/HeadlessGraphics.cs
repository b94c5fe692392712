using System.Numerics;
using System.Runtime.CompilerServices;

namespace GolfGame.Engine.Rendering;

/// <summary>The graphics backend of headless runs: draws nothing, keeps the last frame for tests to inspect.</summary>
public sealed class HeadlessGraphics : IGraphicsBackend
{
    /// <summary>The size a headless screen has unless a test sets another.</summary>
    public static readonly Vector2 DefaultScreenSize = new(1280f, 720f);

    /// <inheritdoc />
    public Vector2 ScreenSize { get; set; } = DefaultScreenSize;

    /// <inheritdoc />
    public bool CloseRequested { get; set; }

    /// <inheritdoc />
    public bool IsInBackground { get; set; }

    /// <summary>The frame most recently drawn, or null before the first.</summary>
    public RenderFrame? LastFrame { get; private set; }

    /// <summary>
    /// How many meshes' sub-meshes and world pictures the last frame gave the drawing processor for the first time, as
    /// a window would: those sent ahead (<see cref="RenderFrame.Uploads"/>) and those its views drew first.
    /// </summary>
    public int LastFrameUploads { get; private set; }

    /// <summary>The bytes of what the last frame sent ahead for the first time (see <see cref="DrawingUploads.BytesOf"/>).</summary>
    public long LastFrameUploadBytes { get; private set; }

    // What a window would hold uploaded: each mesh's sub-meshes (as long as the mesh lives) and the pictures.
    private readonly ConditionalWeakTable<Mesh, HashSet<int>> _uploaded = new();
    private readonly HashSet<string> _pictures = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public void Draw(RenderFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        LastFrame = frame;
        int uploads = 0;
        long bytes = 0;
        foreach (var item in frame.Uploads)
        {
            if (item.Source is not { } mesh || _uploaded.TryGetValue(mesh, out var held) && held.Contains(item.SubMesh))
                continue;
            bool newPicture = item.Texture is { } picture && item.Uvs is not null && !_pictures.Contains(picture.Path);
            bytes += DrawingUploads.BytesOf(item, newPicture);
            uploads += Upload(item);
        }
        // A window sends nothing of the views where the screen items cover every row.
        var (top, bottom) = frame.Views.Count > 0 ? ScreenCover.OpenRows(frame.ScreenItems, ScreenSize) : (0f, ScreenSize.Y);
        if (bottom > top)
        {
            foreach (var view in frame.Views)
                uploads += Upload(view.Items);
        }
        foreach (var (_, view) in frame.OffscreenViews)
            uploads += Upload(view.Items);
        LastFrameUploads = uploads;
        LastFrameUploadBytes = bytes;
    }

    private int Upload(List<WorldItem> items)
    {
        int uploads = 0;
        foreach (var item in items)
        {
            if (item is MeshItem mesh)
                uploads += Upload(mesh);
        }
        return uploads;
    }

    private int Upload(MeshItem item)
    {
        if (item.Source is not { } mesh)
            return 0;
        int uploads = _uploaded.GetOrCreateValue(mesh).Add(item.SubMesh) ? 1 : 0;
        if (item.Texture is { } picture && item.Uvs is not null && _pictures.Add(picture.Path))
            uploads++;
        return uploads;
    }

    /// <inheritdoc />
    /// <returns>Always false: there are no pixels.</returns>
    public bool SaveScreenshot(string path) => false;

    /// <summary>The frame rate the host's runner asked for last; 0 before any.</summary>
    public int TargetFrameRate { get; private set; }

    /// <inheritdoc />
    public void SetTargetFrameRate(int framesPerSecond) => TargetFrameRate = framesPerSecond;
}
