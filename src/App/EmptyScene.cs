using GolfGame.Engine.Core;

namespace GolfGame.App;

/// <summary>A scene with nothing in it: the window's own cost of a frame, cleared and shown, to measure others against.</summary>
public static class EmptyScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "empty";

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => { });
    }
}
