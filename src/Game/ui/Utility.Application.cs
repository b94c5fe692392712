namespace GolfGame.Game.UI;

public static partial class Utility
{
    /// <summary>Quitting was confirmed.</summary>
    public static bool IsApplicationQuit { get; set; }

    /// <summary>Marks the quit and quits the application.</summary>
    public static void OnAppQuit()
    {
        IsApplicationQuit = true;
        EngineHost.Current?.Quit();
    }
}
