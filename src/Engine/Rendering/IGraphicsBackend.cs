using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// Draws what the engine collected from the scene. The window backend draws it; the headless backend keeps the
/// last frame for tests and draws nothing.
/// </summary>
public interface IGraphicsBackend
{
    /// <summary>The drawing surface's size in pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>True once the user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>True while the window is out of the player's sight (minimised); the host turns changes into pause notices.</summary>
    bool IsInBackground { get; }

    /// <summary>Draws one frame. Called once at the end of each tick, on the main thread.</summary>
    void Draw(RenderFrame frame);

    /// <summary>Paces drawing to <paramref name="framesPerSecond"/> (0 or less: as fast as possible); the headless backend ignores it.</summary>
    void SetTargetFrameRate(int framesPerSecond)
    {
    }

    /// <summary>Saves the last drawn frame as a PNG file; false where the backend has no pixels.</summary>
    bool SaveScreenshot(string path);
}
