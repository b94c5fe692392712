/*
 * Keeps a per-host quit flag, false until set, and ends the application through the engine host.
 */
namespace GolfGame.Game.UI.Common;

public static partial class Utility
{
    /// <summary>Quitting was confirmed.</summary>
    public static bool IsApplicationQuit
    {
        get => GameServices.Get<ApplicationState>().IsQuit;
        set => GameServices.Get<ApplicationState>().IsQuit = value;
    }

    /// <summary>Marks the quit and quits the application.</summary>
    public static void OnAppQuit()
    {
        // Set before the host quits, so code run by that call already reads true.
        IsApplicationQuit = true;
        GameServices.Host.Quit();
    }

    private sealed class ApplicationState
    {
        public bool IsQuit;
    }
}
