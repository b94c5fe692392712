using System.Numerics;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GolfGame.Engine.Raylib;

/// <summary>The desktop window: draws each collected frame and saves screenshots.</summary>
/// <remarks>
/// Main thread only. One window per process (the drawing library keeps one global context). Escape never closes the
/// window: it is the game's back key; the close button does.
/// </remarks>
public sealed class RaylibWindow : IGraphicsBackend, IDisposable
{
    private const string Tag = "Window";
    private readonly RaylibFrameRenderer _renderer;
    // Shows a frame by copying the back buffer onto the window, which leaves the back buffer holding it; null swaps.
    private readonly SubBufferPresent? _present;
    // The size of the back buffer when it was last shown by a copy; none after a swap, whose back buffer holds nothing known.
    private (int Width, int Height)? _keptBackBuffer;
    private Image? _keptPicture;
    private bool _disposed;
    private double _framePeriod;
    private double _frameStart;

    /// <summary>Opens the window and loads its font.</summary>
    /// <exception cref="FileNotFoundException">The font file is missing.</exception>
    /// <exception cref="InvalidOperationException">The window or the font could not be created.</exception>
    public RaylibWindow(RaylibWindowOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!File.Exists(options.FontPath))
            throw new FileNotFoundException("The window's font file is missing.", options.FontPath);

        RaylibLog.Quiet();
        Open(options);
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(160, 240);
        FitToMonitor(options.Width, options.Height);
        // The window paces itself (see Draw), so that the time it waits is known apart from the time it draws.
        SetTargetFPS(0);
        SetTargetFrameRate(options.TargetFps);
        try
        {
            _renderer = new RaylibFrameRenderer(LoadTextFont(options.FontPath, options.FontAtlasSize), options.FontPath, options.FontAtlasSize, keepsWorldPicture: !IsMultisampled);
            // Where software draws, copying the whole finished frame into the back buffer every frame costs the processor
            // several milliseconds; a back buffer that keeps its picture needs only the parts that changed. A
            // multisampled window draws its views whole every frame (under the screen items' kept picture) and swaps,
            // as a graphics processor's does.
            _present = !IsMultisampled && GLRenderer.IsSoftware(RendererName) ? SubBufferPresent.ForCurrentContext() : null;
        }
        catch
        {
            CloseWindow();
            throw;
        }
        Log.Info(Tag, $"opened {GetScreenWidth()}x{GetScreenHeight()}, renderer {RendererName ?? "unknown"}, multisampling {(IsMultisampled ? "on" : "off")}, world {(_renderer.WorldShaderReady ? "uploaded meshes with the light shader" : "drawn corner by corner (the light shader did not compile)")}, shown by {(_present is null ? "swapping buffers" : "copying the back buffer")}");
    }

    /// <summary>The GL renderer's own name for what draws the window; null when it could not be read.</summary>
    public string? RendererName { get; private set; }

    /// <summary>True when the window draws four samples per pixel.</summary>
    public bool IsMultisampled { get; private set; }

    /// <summary>What the last frame drawn asked of the drawing layer.</summary>
    public WindowDrawCounts LastDrawCounts => _renderer.LastCounts;

    /// <summary>Where the last frame drawn went: drawing and pacing.</summary>
    public WindowFrameTimes LastFrameTimes { get; private set; }

    /// <summary>
    /// Asked once per frame, after the frame is drawn and before it is shown: true keeps that frame's picture for
    /// <see cref="SaveScreenshot"/>. Null keeps none.
    /// </summary>
    /// <remarks>Called on the main thread, inside the frame's drawing.</remarks>
    public Func<bool>? KeepPicture { get; set; }

    /// <summary>True when the last frame drawn kept its picture and no screenshot has written it yet.</summary>
    public bool HasKeptPicture => _keptPicture is not null;

    /// <inheritdoc />
    public Vector2 ScreenSize => new(GetScreenWidth(), GetScreenHeight());

    /// <summary>The size <paramref name="text"/> is drawn at, line height <paramref name="size"/>, in the window's text font.</summary>
    public Vector2 MeasureText(string text, float size) => _renderer.MeasureText(text, size);

    /// <inheritdoc />
    public bool CloseRequested => WindowShouldClose();

    /// <inheritdoc />
    public bool IsInBackground => IsWindowMinimized();

    /// <summary>Paces the window to <paramref name="framesPerSecond"/>; 0 or below runs unpaced.</summary>
    public void SetTargetFrameRate(int framesPerSecond)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _framePeriod = framesPerSecond > 0 ? 1.0 / framesPerSecond : 0.0;
    }

    /// <summary>
    /// Draws one frame in this many (1, the default, draws every frame). A frame that keeps its picture is always
    /// drawn; the others still wait for the frame rate and read the input, so the game runs and is paced the same.
    /// </summary>
    public int DrawEvery
    {
        get => _drawEvery;
        set => _drawEvery = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A window draws at least one frame in every run of frames.");
    }

    private int _drawEvery = 1;
    // What the world's first pictures would make the drawing layer build, built one piece a frame after the first.
    private readonly FirstUseWarmUps _warmUps = new(RaylibUIDrawing.WorldTextureWarmUps());
    private long _framesSeen;

    /// <inheritdoc />
    public void Draw(RenderFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        ObjectDisposedException.ThrowIf(_disposed, this);
        double start = GetTime();
        double picture = 0.0;
        bool keep = KeepPicture?.Invoke() == true;
        if (_drawEvery == 1 || ++_framesSeen % _drawEvery == 0 || keep)
        {
            BeginDrawing();
            var size = (GetRenderWidth(), GetRenderHeight());
            _renderer.Render(frame, ScreenSize, RenderScale, _keptBackBuffer == size ? 1 : 0);
            // The end of drawing by hand: the batch out, the picture shown, then the wait for the frame rate, and only then
            // the input read, so the next frame sees the freshest input, as the library's own end of drawing does.
            Rlgl.DrawRenderBatchActive();
            picture = KeepPictureOfThisFrame(keep);
            Show(size);
            // After the picture is shown, so it is not held up; the start's first frames draw no world.
            _warmUps.FrameShown();
        }
        // After the picture too, and in frames not drawn as well, so that none of the share is lost.
        _renderer.Upload(frame.Uploads);
        double shown = GetTime();
        double remaining = _frameStart + _framePeriod - shown;
        if (_framePeriod > 0.0 && remaining > 0.0)
            WaitTime(remaining);
        _frameStart = GetTime();
        PollInputEvents();
        LastFrameTimes = new WindowFrameTimes(shown - start - picture, _frameStart - shown, picture, _renderer.LastOffscreenSeconds);
    }

    /// <inheritdoc />
    /// <remarks>
    /// Writes the picture the last frame kept (see <see cref="KeepPicture"/>), read from its own drawing before it was
    /// shown, so the file holds exactly what the player saw and nothing is drawn twice; false when it kept none. The
    /// picture is written once: a second call without a new kept frame answers false.
    /// </remarks>
    public bool SaveScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_keptPicture is not { } image)
            return false;
        _keptPicture = null;
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);

        // Written beside it and renamed into place, so a script watching the folder never reads half a file.
        string partial = Path.Combine(folder, $".screenshot-{Environment.ProcessId}{Path.GetExtension(full)}");
        bool saved = ExportImage(image, partial);
        UnloadImage(image);
        if (saved)
            File.Move(partial, full, overwrite: true);
        if (saved)
            Log.Info(Tag, $"screenshot {path}");
        else
            Log.Warning(Tag, $"screenshot not written: {path}");
        return saved;
    }

    /// <summary>Unloads the font and closes the window.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        DropKeptPicture();
        _renderer.Dispose();
        CloseWindow();
    }

    // Shows the back buffer: copied onto the window where the display can, so that it keeps the picture, else swapped.
    private void Show((int Width, int Height) size)
    {
        if (_present is { } present && present.Present(0, 0, size.Width, size.Height))
        {
            _keptBackBuffer = size;
            return;
        }
        _keptBackBuffer = null;
        SwapScreenBuffer();
    }

    // The frame's picture, read from the buffer it was drawn into before that buffer is shown (after the swap its
    // content is undefined); answers the seconds the read took, which are the screenshot's, not the frame's. A frame
    // that keeps none drops an older one, so a kept picture is always the last frame's.
    private double KeepPictureOfThisFrame(bool keep)
    {
        DropKeptPicture();
        if (!keep)
            return 0.0;
        double start = GetTime();
        _keptPicture = LoadImageFromScreen();
        return GetTime() - start;
    }

    private void DropKeptPicture()
    {
        if (_keptPicture is { } image)
            UnloadImage(image);
        _keptPicture = null;
    }

    // Multisampling must be asked for before the window exists, but only its context can say what draws it: for the
    // automatic choice a hidden window without it asks, and is shown as it is where software draws (where four samples
    // per pixel cost the processor several times the frame) or opened again with it where a graphics processor draws.
    private void Open(RaylibWindowOptions options)
    {
        // The loop keeps running while the window is minimised: without it the window stops the frames until it is
        // restored, and the host would never see the trip to the background (the game's pause never comes).
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (options.Multisampling == Multisampling.Auto)
        {
            SetConfigFlags(flags | ConfigFlags.HiddenWindow);
            InitWindow(options.Width, options.Height, options.Title);
            if (!IsWindowReady())
                throw new InvalidOperationException("The window could not be opened (is there a display?).");
            RendererName = GLRenderer.CurrentName();
            if (GLRenderer.IsSoftware(RendererName))
            {
                ClearWindowState(ConfigFlags.HiddenWindow);
                return;
            }
            CloseWindow();
        }
        IsMultisampled = options.Multisampling != Multisampling.Off;
        SetConfigFlags(IsMultisampled ? flags | ConfigFlags.Msaa4xHint : flags);
        InitWindow(options.Width, options.Height, options.Title);
        if (!IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        RendererName ??= GLRenderer.CurrentName();
    }

    // Pixels per screen unit on a high-density display; the engine works in screen units.
    private static float RenderScale => GetScreenWidth() > 0 ? (float)GetRenderWidth() / GetScreenWidth() : 1f;

    // The monitor is known only once the window exists, so a window too tall for it is shrunk and centred afterwards.
    private static void FitToMonitor(int width, int height)
    {
        int monitor = GetCurrentMonitor();
        int monitorWidth = GetMonitorWidth(monitor);
        int monitorHeight = GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0)
            return;
        var (fitWidth, fitHeight) = WindowFit.Fit(width, height, monitorWidth, monitorHeight);
        if (fitWidth == width && fitHeight == height)
            return;
        SetWindowSize(fitWidth, fitHeight);
        var origin = GetMonitorPosition(monitor);
        SetWindowPosition((int)origin.X + (monitorWidth - fitWidth) / 2, (int)origin.Y + (monitorHeight - fitHeight) / 2);
    }

    private static Font LoadTextFont(string path, int atlasSize)
    {
        int[] codePoints = GlyphRanges.CodePoints();
        var font = LoadFontEx(path, atlasSize, codePoints, codePoints.Length);
        if (!IsFontValid(font) || font.GlyphCount == 0)
            throw new InvalidOperationException($"The font could not be loaded: {path}");
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }
}
