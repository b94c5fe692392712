using System.Numerics;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Rect = GolfGame.Engine.Rendering.Rect;

namespace GolfGame.Engine.Raylib;

/// <summary>Turns one collected frame into drawing calls: each camera's view, then the screen items.</summary>
/// <remarks>Main thread, between the window's begin and end of drawing.</remarks>
internal sealed class RaylibFrameRenderer : IDisposable
{
    private readonly Font _font;
    private readonly RaylibUIDrawing _ui;
    private int _worldItems;
    private int _worldCorners;
    private int _worldDraws;
    private int _offscreenViews;
    private uint? _worldTexture;
    private readonly List<(string Texture, int Order, WorldItem Item)> _textured = new();
    private readonly List<WorldItem> _cornerByCorner = new();
    private readonly OffscreenRedraws _offscreen = new();
    private readonly ScreenRedraws _screenRedraws = new();
    // The screen items' last picture, kept while they stay the same (see KeepsScreenPicture); made on first use.
    private RenderTexture2D? _screenPicture;
    private bool _screenPictureFailed;
    // True while the kept picture misses changes drawn straight onto the screen.
    private bool _screenPictureStale;
    // The share of the screen beyond which a changed part is drawn straight onto the screen.
    private const float DirectShare = 0.4f;
    private readonly RaylibWorldMeshes _meshes = new();
    // True while the batch of items drawn corner by corner holds some not yet sent: it goes before an uploaded mesh is
    // drawn, so that items keep their order where they lie at one depth.
    private bool _batchPending;

    /// <summary>What the last frame rendered asked of the drawing layer.</summary>
    public WindowDrawCounts LastCounts { get; private set; }

    /// <summary>The seconds the last frame spent drawing views into render textures.</summary>
    public double LastOffscreenSeconds { get; private set; }

    /// <summary>
    /// True when the screen items are drawn into a picture of their own that is shown over the views each frame and
    /// drawn again only when they change (<see cref="ScreenRedraws"/>); false draws them over the views every frame.
    /// </summary>
    /// <remarks>
    /// The picture has one sample per pixel, so a multisampled window draws its screen items every frame, as it did.
    /// </remarks>
    public bool KeepsScreenPicture { get; }

    public RaylibFrameRenderer(Font font, string fontPath, int fontAtlasSize, bool keepsScreenPicture)
    {
        _font = font;
        _ui = new RaylibUIDrawing(font, fontPath, fontAtlasSize);
        KeepsScreenPicture = keepsScreenPicture;
    }

    public void Render(RenderFrame frame, Vector2 screenSize, float renderScale)
    {
        _worldItems = _worldCorners = _worldDraws = _offscreenViews = 0;
        // Render textures first, so that the widgets showing them this frame show this frame's picture; one whose views
        // are as they were last drawn keeps that picture.
        _offscreen.Plan(frame);
        double offscreenStart = GetTime();
        foreach (var (target, view) in frame.OffscreenViews)
        {
            if (!_offscreen.IsDue(target))
                continue;
            _offscreenViews++;
            var texture = _ui.RenderTarget(target);
            BeginTextureMode(texture);
            DrawView(view, new Vector2(target.Width, target.Height), 1f, null);
            EndTextureMode();
        }
        LastOffscreenSeconds = _offscreenViews > 0 ? GetTime() - offscreenStart : 0.0;
        // On a screen without a density scale the kept picture maps pixel for pixel onto the window.
        var picture = KeepsScreenPicture && renderScale == 1f ? ScreenPicture(screenSize) : null;
        var redrawn = picture is null ? null : _screenRedraws.Plan(frame, screenSize, _offscreen, _ui.RunWidth);
        if (picture is not null && redrawn is { } large && large.Width * large.Height > DirectShare * screenSize.X * screenSize.Y)
        {
            // Most of the screen changed: drawing it into the picture and laying that over would cost more than drawing
            // the items over the views, so they are, and the picture is drawn whole once they settle.
            picture = null;
            _screenPictureStale = true;
        }
        IReadOnlyList<Rect> parts = _screenRedraws.Parts;
        if (picture is not null && _screenPictureStale)
        {
            redrawn = new Rect(0f, 0f, picture.Value.Texture.Width, picture.Value.Texture.Height);
            parts = [redrawn.Value];
            _screenPictureStale = false;
        }
        bool screenDrawn = picture is null || redrawn is not null;
        if (picture is { } drawnInto && redrawn is not null)
        {
            // Only the parts that changed: each cleared, then every item that reaches it drawn again cut to it, in order.
            BeginTextureMode(drawnInto);
            foreach (var part in parts)
            {
                BeginScissorMode((int)part.X, (int)part.Y, (int)part.Width, (int)part.Height);
                ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
                EndScissorMode();
                // Colours blend as on the screen; the cover each item adds is kept apart in the alpha channel, so the
                // picture laid over the views gives what drawing the items over them would (up to a step of rounding).
                Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
                BeginBlendMode(BlendMode.CustomSeparate);
                DrawScreenItems(frame, part);
                EndBlendMode();
            }
            EndTextureMode();
        }
        ClearBackground(RaylibColors.ToRaylib(frame.ClearColor));
        // The screen items are drawn over the views: rows under a solid bar across the screen are not drawn in them.
        var open = frame.Views.Count > 0 ? ScreenCover.OpenRows(frame.ScreenItems, screenSize) : (0f, screenSize.Y);
        foreach (var view in frame.Views)
            DrawView(view, screenSize, renderScale, open);
        if (picture is { } kept)
        {
            // Its colours already carry their cover (see above), so they are added over what the cover leaves; the
            // parts no item touches are clear and left out. The picture's rows run bottom-up.
            BeginBlendMode(BlendMode.AlphaPremultiply);
            int height = kept.Texture.Height;
            foreach (var r in _screenRedraws.Covered)
                DrawTextureRec(kept.Texture, new Rectangle(r.X, height - r.Y - r.Height, r.Width, -r.Height), new Vector2(r.X, r.Y), Raylib_cs.Color.White);
            EndBlendMode();
            if (!screenDrawn)
                LastCounts = new WindowDrawCounts(_worldItems, _worldCorners, 0, 0, 0, 0, 0, _worldDraws, _offscreenViews);
        }
        else
        {
            DrawScreenItems(frame);
        }
        _meshes.EndFrame();
    }

    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private void DrawScreenItems(RenderFrame frame, Rect? part = null)
    {
        _ui.BeginFrame(part);
        var items = frame.ScreenItems;
        for (int i = 0; i < items.Count; i++)
        {
            // Within a part, an item that leaves no pixel there would cost a draw for nothing.
            if (part is not { } within || _screenRedraws.Reaches(i, within))
                DrawScreenItem(items[i]);
        }
        LastCounts = _ui.Counts(_worldItems, _worldCorners, _worldDraws, _offscreenViews);
        _ui.EndFrame();
    }

    // The kept picture of the screen items at the screen's size; one made anew (first use, a resized window) is drawn.
    private RenderTexture2D? ScreenPicture(Vector2 screenSize)
    {
        if (_screenPictureFailed)
            return null;
        int width = Math.Max(1, (int)MathF.Round(screenSize.X));
        int height = Math.Max(1, (int)MathF.Round(screenSize.Y));
        if (_screenPicture is { } known && known.Texture.Width == width && known.Texture.Height == height)
            return known;
        if (_screenPicture is { } stale)
            UnloadRenderTexture(stale);
        _screenPicture = null;
        var made = LoadRenderTexture(width, height);
        if (!IsRenderTextureValid(made))
        {
            // Without a picture to keep, the items are drawn over the views each frame.
            _screenPictureFailed = true;
            Log.Warning("Window", "no picture for the screen items could be made; they are drawn every frame");
            return null;
        }
        _screenPicture = made;
        _screenRedraws.Forget();
        return made;
    }

    /// <summary>True when the world is drawn from uploaded meshes with the light shader.</summary>
    public bool WorldShaderReady => _meshes.Ready;

    public void Dispose()
    {
        if (_screenPicture is { } picture)
            UnloadRenderTexture(picture);
        _screenPicture = null;
        _meshes.Dispose();
        _ui.Dispose();
        UnloadFont(_font);
    }

    // Draws a view; with open rows given (screen pixels, top down), only those rows of it.
    private void DrawView(CameraView view, Vector2 screenSize, float renderScale, (float Top, float Bottom)? openRows)
    {
        var viewport = view.Viewport;
        if (viewport.Width <= 0f || viewport.Height <= 0f)
            return;
        ClearViewport(view);
        bool cut = false;
        if (openRows is { } rows && (rows.Top > 0f || rows.Bottom < screenSize.Y))
        {
            cut = true;
            // Rows only partly under a bar stay open; the drawing layer counts rows from the bottom.
            int first = (int)MathF.Floor(rows.Top * renderScale);
            int end = (int)MathF.Ceiling(rows.Bottom * renderScale);
            int height = (int)MathF.Round(screenSize.Y * renderScale);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(0, height - end, (int)MathF.Ceiling(screenSize.X * renderScale), Math.Max(0, end - first));
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(
            (int)MathF.Round(viewport.X * renderScale),
            (int)MathF.Round((screenSize.Y - viewport.Bottom) * renderScale),
            (int)MathF.Round(viewport.Width * renderScale),
            (int)MathF.Round(viewport.Height * renderScale));
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        RaylibWorldDrawing.MultiplyMatrix(view.Projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        RaylibWorldDrawing.MultiplyMatrix(view.View);
        Rlgl.EnableDepthTest();
        // The engine's camera space is left-handed, which turns the library's shapes inside out for face culling.
        Rlgl.DisableBackfaceCulling();

        _worldTexture = null;
        _batchPending = false;
        Matrix4x4.Invert(view.View, out var cameraWorld);
        var eye = cameraWorld.Translation;
        // What lies wholly outside the view is not sent at all.
        var frustum = Frustum.FromMatrices(view.View, view.Projection);
        if (_meshes.Ready)
            _meshes.BeginView(eye);
        List<WorldItem>? blended = null;
        // Opaque items hide one another by depth, not by order: the uploaded meshes first, then the items drawn corner
        // by corner in one batch (each switch between the two sends the batch, and the drawing processor waits for what
        // it was given before the batch's buffer is filled again). Within each, those without a texture go first as
        // they come, then the textured ones grouped by texture (in order within a texture).
        _cornerByCorner.Clear();
        foreach (var item in view.Items)
        {
            if (item.Blended)
                (blended ??= []).Add(item);
            else if (!_meshes.Draws(item))
                _cornerByCorner.Add(item);
            else
                DrawOpaque(item, eye, frustum);
        }
        DrawTextured(eye, frustum);
        foreach (var item in _cornerByCorner)
            DrawOpaque(item, eye, frustum);
        DrawTextured(eye, frustum);
        _cornerByCorner.Clear();
        if (blended is not null)
            DrawBlended(blended, eye, frustum);

        Rlgl.DrawRenderBatchActive();
        if (cut)
            Rlgl.DisableScissorTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    // An opaque item without a texture is drawn now; one with a texture waits for the others of its texture.
    private void DrawOpaque(WorldItem item, Vector3 eye, in Frustum frustum)
    {
        if (item is MeshItem { Texture: { } texture, Uvs: not null })
            _textured.Add((texture.Path, _textured.Count, item));
        else
            DrawWorld(item, eye, frustum);
    }

    private void DrawTextured(Vector3 eye, in Frustum frustum)
    {
        _textured.Sort(static (a, b) => string.CompareOrdinal(a.Texture, b.Texture) is var byTexture and not 0 ? byTexture : a.Order.CompareTo(b.Order));
        foreach (var (_, _, item) in _textured)
            DrawWorld(item, eye, frustum);
        _textured.Clear();
    }

    // See-through items come last, farthest first, and leave the depth buffer alone, so what lies behind them (drawn
    // already) shows through and they never hide one another.
    private void DrawBlended(List<WorldItem> items, Vector3 eye, in Frustum frustum)
    {
        items.Sort((a, b) => Vector3.DistanceSquared(eye, RaylibWorldDrawing.Centre(b)).CompareTo(Vector3.DistanceSquared(eye, RaylibWorldDrawing.Centre(a))));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var item in items)
            DrawWorld(item, eye, frustum);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private void DrawWorld(WorldItem item, Vector3 eye, in Frustum frustum)
    {
        int corners = item switch
        {
            MeshItem mesh => mesh.Indices.Length,
            LineItem line => Math.Max(0, line.Points.Length - 1) * 6,
            _ => 0,
        };
        if (_meshes.Draws(item))
        {
            if (_batchPending)
            {
                Rlgl.DrawRenderBatchActive();
                _batchPending = false;
            }
            int draws = _meshes.Draw(item, frustum, _ui.WorldTexture);
            if (draws == 0)
                return;
            _worldItems++;
            _worldCorners += corners;
            _worldDraws += draws;
            // The next item drawn corner by corner starts a draw of its own.
            _worldTexture = null;
            return;
        }
        if (!RaylibWorldDrawing.Seen(item, frustum))
            return;
        _worldItems++;
        // Each corner of a mesh or line goes to the drawing layer one call at a time, moved by the item's matrix there.
        _worldCorners += corners;
        uint texture = RaylibWorldDrawing.Draw(item, eye, _ui.WorldTexture);
        _batchPending = true;
        if (texture != _worldTexture)
            _worldDraws++;
        _worldTexture = texture;
    }

    private static void ClearViewport(CameraView view)
    {
        if (view.ClearFlags == CameraClearFlags.Nothing)
            return;
        var r = view.Viewport;
        BeginScissorMode((int)MathF.Round(r.X), (int)MathF.Round(r.Y), (int)MathF.Round(r.Width), (int)MathF.Round(r.Height));
        if (view.ClearFlags == CameraClearFlags.SolidColor)
        {
            ClearBackground(RaylibColors.ToRaylib(view.BackgroundColor));
        }
        else
        {
            // Depth only: the clear also wipes colour, so colour writes are masked for it.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        EndScissorMode();
    }

    private void DrawScreenItem(ScreenItem item)
    {
        switch (item)
        {
            case ScreenMeshItem mesh:
                _ui.Draw(mesh);
                break;
            case ScreenTextRunItem run:
                _ui.Draw(run);
                break;
            case ScreenRectItem rect:
                _ui.EndClip();
                _ui.CountRectangle();
                DrawRectangleRec(ToRectangle(rect.Bounds), RaylibColors.ToRaylib(rect.Color));
                break;
            case ScreenTextItem text when text.Text.Length > 0 && text.Size > 0f:
                _ui.EndClip();
                var size = MeasureTextEx(_font, text.Text, text.Size, 0f);
                var topLeft = text.Position - size * text.Pivot;
                DrawTextEx(_font, text.Text, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), text.Size, 0f,
                    RaylibColors.ToRaylib(text.Color));
                break;
        }
    }

    /// <summary>The size <paramref name="text"/> takes at line height <paramref name="size"/> in the screen texts' font.</summary>
    public Vector2 MeasureText(string text, float size) => MeasureTextEx(_font, text, size, 0f);

    private static Rectangle ToRectangle(Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
