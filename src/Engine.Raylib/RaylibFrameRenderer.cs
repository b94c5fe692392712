using System.Numerics;
using System.Runtime.InteropServices;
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
    private readonly WorldRedraws _worldRedraws = new();
    // The views' last picture (kept while the camera and the items stay the same) and the finished frame's (the views'
    // with the screen items' laid over); made on first use.
    private RenderTexture2D? _worldPicture;
    private RenderTexture2D? _composedPicture;
    private bool _composedFailed;
    // True while the views' picture or the finished frame's misses a frame drawn straight onto the screen.
    private bool _worldStale = true;
    private bool _composedStale = true;
    private readonly List<Rect> _composed = new();
    // Which parts of the finished frame go into the window's back buffer: only those changed since the picture it holds.
    private readonly BackBufferParts _backBufferParts = new();
    // The screen items' last picture, kept while they stay the same; made on first use.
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
    /// True when the views' picture is kept and only what moved in it is drawn again (<see cref="WorldRedraws"/>); false
    /// draws the views whole every frame. The screen items' picture is kept either way, drawn again only where they
    /// change (<see cref="ScreenRedraws"/>) and laid over the views.
    /// </summary>
    /// <remarks>
    /// The kept pictures have one sample per pixel: a multisampled window keeps none of the views, whose edges are what
    /// its samples smooth, and draws them onto the screen every frame.
    /// </remarks>
    public bool KeepsWorldPicture { get; }

    public RaylibFrameRenderer(Font font, string fontPath, int fontAtlasSize, bool keepsWorldPicture)
    {
        _font = font;
        _ui = new RaylibUIDrawing(font, fontPath, fontAtlasSize);
        KeepsWorldPicture = keepsWorldPicture;
    }

    /// <summary>
    /// Draws <paramref name="frame"/> into the window's back buffer, which holds the picture shown
    /// <paramref name="backBufferAge"/> frames ago (0: nothing known).
    /// </summary>
    public void Render(RenderFrame frame, Vector2 screenSize, float renderScale, int backBufferAge)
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
        var picture = renderScale == 1f ? ScreenPicture(screenSize) : null;
        var redrawn = picture is null ? null : _screenRedraws.Plan(frame, screenSize, _offscreen, _ui.RunWidth);
        if (picture is not null && redrawn is not null && Area(_screenRedraws.Parts) > DirectShare * screenSize.X * screenSize.Y)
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
        // The screen items are drawn over the views: rows under a solid bar across the screen are not drawn in them.
        var open = frame.Views.Count > 0 ? ScreenCover.OpenRows(frame.ScreenItems, screenSize) : (0f, screenSize.Y);
        var pictures = picture is not null && KeepsWorldPicture && frame.Views.Count > 0 ? Composed(screenSize) : null;
        Rect? moved = null;
        if (pictures is { } made)
        {
            moved = _worldRedraws.Plan(frame, screenSize, open, _offscreen);
            if (moved is { } large && large.Width * large.Height > DirectShare * made.World.Texture.Width * made.World.Texture.Height)
            {
                // The camera moved (or the views are new, or most of them changed): while that goes on the views are
                // drawn straight onto the screen, as keeping them would only add copies; their picture is drawn whole
                // once they hold still.
                pictures = null;
            }
        }
        else
        {
            _worldRedraws.Forget();
        }
        if (pictures is { } both && picture is { } kept)
        {
            var (world, composed) = both;
            // The views' picture and the finished frame are kept too: only what moved in either is drawn again, and the
            // finished frame is copied onto the screen.
            _composed.Clear();
            if (_worldStale)
                moved = new Rect(0f, 0f, world.Texture.Width, world.Texture.Height);
            _worldStale = false;
            if (_composedStale)
                _composed.Add(new Rect(0f, 0f, composed.Texture.Width, composed.Texture.Height));
            if (moved is { } part)
            {
                BeginTextureMode(world);
                DrawWorldPart(frame, screenSize, open, part);
                EndTextureMode();
                _composed.Add(part);
            }
            if (redrawn is not null)
                _composed.AddRange(parts);
            foreach (var changed in _composed)
            {
                Copy(world.Id, composed.Id, changed, composed.Texture.Height);
                BeginTextureMode(composed);
                LayScreenPicture(kept, changed);
                EndTextureMode();
            }
            _composedStale = false;
            var screen = new Rect(0f, 0f, composed.Texture.Width, composed.Texture.Height);
            foreach (var shown in _backBufferParts.Plan(_composed, backBufferAge, screen))
                Copy(composed.Id, 0u, shown, composed.Texture.Height);
            CountWorld(screenDrawn);
            _meshes.EndFrame();
            return;
        }
        // Drawn straight onto the screen: the kept views' picture and finished frame miss this frame.
        _worldStale = true;
        _composedStale = true;
        _backBufferParts.DrawnWhole();
        ClearBackground(RaylibColors.ToRaylib(frame.ClearColor));
        foreach (var view in frame.Views)
            DrawView(view, screenSize, renderScale, open);
        if (picture is { } over)
        {
            LayScreenPicture(over, null);
            CountWorld(screenDrawn);
        }
        else
        {
            DrawScreenItems(frame);
        }
        _meshes.EndFrame();
    }

    // The frame's counts once its views are drawn: the screen items' own when they were drawn into their picture (before
    // the views), none when their picture was laid as it stood.
    private void CountWorld(bool screenDrawn) =>
        LastCounts = screenDrawn
            ? LastCounts with { WorldItems = _worldItems, WorldCorners = _worldCorners, WorldDraws = _worldDraws, OffscreenViews = _offscreenViews }
            : new WindowDrawCounts(_worldItems, _worldCorners, 0, 0, 0, 0, 0, _worldDraws, _offscreenViews);

    // Lays the screen items' picture over what is drawn, within a part when one is given (whole pixels, top down). Its
    // colours already carry their cover (see Render), so they are added over what the cover leaves; the parts no item
    // touches are clear and left out. The picture's rows run bottom-up.
    private void LayScreenPicture(RenderTexture2D picture, Rect? within)
    {
        BeginBlendMode(BlendMode.AlphaPremultiply);
        int height = picture.Texture.Height;
        foreach (var cell in _screenRedraws.Covered)
        {
            var r = cell;
            if (within is { } p && (r = r.Intersect(p)).IsEmpty)
                continue;
            DrawTextureRec(picture.Texture, new Rectangle(r.X, height - r.Y - r.Height, r.Width, -r.Height), new Vector2(r.X, r.Y), Raylib_cs.Color.White);
        }
        EndBlendMode();
    }

    private const int GlReadFramebuffer = 0x8CA8;
    private const int GlDrawFramebuffer = 0x8CA9;
    private const int GlFramebuffer = 0x8D40;
    private const int GlColorBufferBit = 0x4000;

    // The drawing layer's copy between frame buffers (corners from, corners to, the buffers copied), nearest pixel.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int fromX, int fromY, int fromX2, int fromY2, int toX, int toY, int toX2, int toY2, int buffers);

    // Copies a part (whole pixels, top down) of one frame buffer's colour into the same place of another (0 is the
    // window's), pixel for pixel.
    private static void Copy(uint from, uint to, Rect part, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, from);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, to);
        int x = (int)part.X, x2 = (int)(part.X + part.Width);
        int y = height - (int)(part.Y + part.Height), y2 = height - (int)part.Y;
        BlitFramebuffer(x, y, x2, y2, x, y, x2, y2, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, 0u);
    }

    // Clears a part of the views' picture (colour and depth) and draws every view again within it.
    private void DrawWorldPart(RenderFrame frame, Vector2 screenSize, (float Top, float Bottom) open, Rect part)
    {
        int height = (int)MathF.Round(screenSize.Y);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)part.X, height - (int)(part.Y + part.Height), (int)part.Width, (int)part.Height);
        ClearBackground(RaylibColors.ToRaylib(frame.ClearColor));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        foreach (var view in frame.Views)
            DrawView(view, screenSize, 1f, open, part);
    }

    // The kept pictures of the views (with their own depth) and of the finished frame at the screen's size; ones made
    // anew are drawn whole. Null when they cannot be made: the frame is then drawn straight onto the screen.
    private (RenderTexture2D World, RenderTexture2D Composed)? Composed(Vector2 screenSize)
    {
        if (_composedFailed)
            return null;
        int width = Math.Max(1, (int)MathF.Round(screenSize.X));
        int height = Math.Max(1, (int)MathF.Round(screenSize.Y));
        if (_worldPicture is { } w && _composedPicture is { } c && w.Texture.Width == width && w.Texture.Height == height)
            return (w, c);
        UnloadComposed();
        var world = LoadRenderTexture(width, height);
        var composed = LoadRenderTexture(width, height);
        if (!IsRenderTextureValid(world) || !IsRenderTextureValid(composed))
        {
            _worldPicture = world;
            _composedPicture = composed;
            UnloadComposed();
            _composedFailed = true;
            Log.Warning("Window", "no kept picture of the views could be made; they are drawn every frame");
            return null;
        }
        _worldPicture = world;
        _composedPicture = composed;
        _worldRedraws.Forget();
        _worldStale = _composedStale = true;
        return (world, composed);
    }

    private void UnloadComposed()
    {
        if (_worldPicture is { } world && world.Id != 0)
            UnloadRenderTexture(world);
        if (_composedPicture is { } composed && composed.Id != 0)
            UnloadRenderTexture(composed);
        _worldPicture = _composedPicture = null;
    }

    private static float Area(IReadOnlyList<Rect> parts)
    {
        float area = 0f;
        foreach (var r in parts)
            area += r.Width * r.Height;
        return area;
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

    /// <summary>Gives the drawing processor the meshes and pictures of <paramref name="items"/> ahead of their first draw.</summary>
    public void Upload(IReadOnlyList<MeshItem> items)
    {
        foreach (var item in items)
            _meshes.Upload(item, _ui.WorldTexture);
    }

    /// <summary>True when the world is drawn from uploaded meshes with the light shader.</summary>
    public bool WorldShaderReady => _meshes.Ready;

    public void Dispose()
    {
        if (_screenPicture is { } picture)
            UnloadRenderTexture(picture);
        _screenPicture = null;
        UnloadComposed();
        _meshes.Dispose();
        _ui.Dispose();
        UnloadFont(_font);
    }

    // Draws a view; with open rows given (screen pixels, top down), only those rows of it; with a part given (whole
    // pixels, top down, at a scale of one), only within it.
    private void DrawView(CameraView view, Vector2 screenSize, float renderScale, (float Top, float Bottom)? openRows, Rect? part = null)
    {
        var viewport = view.Viewport;
        if (viewport.Width <= 0f || viewport.Height <= 0f)
            return;
        // A screen that covers every row (a whole-screen panel between the bars) leaves nothing of the view to see:
        // its items are not sent, as the renderer would transform every corner of them for no pixel.
        if (openRows is { } covered && MathF.Ceiling(covered.Bottom * renderScale) <= MathF.Floor(covered.Top * renderScale))
            return;
        ClearViewport(view, part);
        bool cut = false;
        if (openRows is { } rows && (rows.Top > 0f || rows.Bottom < screenSize.Y) || part is not null)
        {
            cut = true;
            // Rows only partly under a bar stay open; the drawing layer counts rows from the bottom.
            var (top, bottom) = openRows ?? (0f, screenSize.Y);
            int first = (int)MathF.Floor(top * renderScale);
            int end = (int)MathF.Ceiling(bottom * renderScale);
            int left = 0, right = (int)MathF.Ceiling(screenSize.X * renderScale);
            if (part is { } p)
            {
                first = Math.Max(first, (int)p.Y);
                end = Math.Min(end, (int)(p.Y + p.Height));
                left = (int)p.X;
                right = Math.Min(right, (int)(p.X + p.Width));
            }
            int height = (int)MathF.Round(screenSize.Y * renderScale);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(left, height - end, Math.Max(0, right - left), Math.Max(0, end - first));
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

    private static void ClearViewport(CameraView view, Rect? part)
    {
        if (view.ClearFlags == CameraClearFlags.Nothing)
            return;
        var r = view.Viewport;
        int x = (int)MathF.Round(r.X), y = (int)MathF.Round(r.Y);
        int x2 = x + (int)MathF.Round(r.Width), y2 = y + (int)MathF.Round(r.Height);
        if (part is { } p)
        {
            x = Math.Max(x, (int)p.X);
            y = Math.Max(y, (int)p.Y);
            x2 = Math.Min(x2, (int)(p.X + p.Width));
            y2 = Math.Min(y2, (int)(p.Y + p.Height));
            if (x2 <= x || y2 <= y)
                return;
        }
        BeginScissorMode(x, y, x2 - x, y2 - y);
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
