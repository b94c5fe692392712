using System.Numerics;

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

    /// <inheritdoc />
    public void Draw(RenderFrame frame)
    {
        LastFrame = frame;
    }

    /// <inheritdoc />
    /// <returns>Always false: there are no pixels.</returns>
    public bool SaveScreenshot(string path) => false;

    /// <summary>The frame rate the host's runner asked for last; 0 before any.</summary>
    public int TargetFrameRate { get; private set; }

    /// <inheritdoc />
    public void SetTargetFrameRate(int framesPerSecond) => TargetFrameRate = framesPerSecond;
}
