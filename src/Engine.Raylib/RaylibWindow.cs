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
    private RenderFrame? _lastFrame;
    private bool _disposed;

    /// <summary>Opens the window and loads its font.</summary>
    /// <exception cref="FileNotFoundException">The font file is missing.</exception>
    /// <exception cref="InvalidOperationException">The window or the font could not be created.</exception>
    public RaylibWindow(RaylibWindowOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!File.Exists(options.FontPath))
            throw new FileNotFoundException("The window's font file is missing.", options.FontPath);

        RaylibLog.Quiet();
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        InitWindow(options.Width, options.Height, options.Title);
        if (!IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(160, 240);
        FitToMonitor(options.Width, options.Height);
        SetTargetFPS(options.TargetFps);
        try
        {
            _renderer = new RaylibFrameRenderer(LoadTextFont(options.FontPath, options.FontAtlasSize), options.FontPath, options.FontAtlasSize);
        }
        catch
        {
            CloseWindow();
            throw;
        }
        Log.Info(Tag, $"opened {GetScreenWidth()}x{GetScreenHeight()}");
    }

    /// <inheritdoc />
    public Vector2 ScreenSize => new(GetScreenWidth(), GetScreenHeight());

    /// <inheritdoc />
    public bool CloseRequested => WindowShouldClose();

    /// <inheritdoc />
    public bool IsInBackground => IsWindowMinimized();

    /// <summary>Paces the window to <paramref name="framesPerSecond"/>; 0 or below runs unpaced.</summary>
    public void SetTargetFrameRate(int framesPerSecond)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        SetTargetFPS(Math.Max(0, framesPerSecond));
    }

    /// <inheritdoc />
    public void Draw(RenderFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        ObjectDisposedException.ThrowIf(_disposed, this);
        BeginDrawing();
        _renderer.Render(frame, ScreenSize, RenderScale);
        EndDrawing();
        _lastFrame = frame;
    }

    /// <inheritdoc />
    /// <remarks>
    /// The last frame is drawn once more into the hidden buffer and read back from there, so the file holds exactly it.
    /// That drawing is never shown and never ends a frame: ending one would read the window's input again and drop the
    /// keys and clicks that came since the last frame before the game had seen them.
    /// </remarks>
    public bool SaveScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_lastFrame is null)
            return false;
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);

        _renderer.Render(_lastFrame, ScreenSize, RenderScale);
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        bool saved = ExportImage(image, path);
        UnloadImage(image);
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
        _renderer.Dispose();
        CloseWindow();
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
