namespace GolfGame.Engine.Rendering;

/// <summary>
/// One frame's drawing, collected from the scene in draw order: each camera's view with the world items it sees,
/// then the screen-space items (UI and overlays) sorted by depth.
/// </summary>
/// <remarks>Owned by the host, refilled on the main thread each tick; a backend reads it only inside its draw call.</remarks>
public sealed class RenderFrame
{
    /// <summary>The colour the whole screen is cleared to before any camera draws.</summary>
    public Color ClearColor = Color.Black;

    /// <summary>World views in camera depth order; later views draw over earlier ones.</summary>
    public readonly List<CameraView> Views = new();

    /// <summary>Views of the cameras that draw into render textures, in camera depth order; drawn before everything else.</summary>
    public readonly List<(RenderTexture Target, CameraView View)> OffscreenViews = new();

    /// <summary>Screen-space items, drawn after the views in list order (the lowest depth first).</summary>
    public readonly List<ScreenItem> ScreenItems = new();

    /// <summary>
    /// Meshes (and their pictures) the drawing processor is given this frame, ahead of the frame that first draws them;
    /// nothing of them is drawn (see <see cref="DrawingUploads"/>).
    /// </summary>
    public readonly List<MeshItem> Uploads = new();

    /// <summary>Empties the frame for reuse.</summary>
    public void Clear()
    {
        Uploads.Clear();
        Views.Clear();
        OffscreenViews.Clear();
        ScreenItems.Clear();
        ClearColor = Color.Black;
    }
}
