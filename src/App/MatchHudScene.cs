using GolfGame.Engine.Core;

namespace GolfGame.App;

/// <summary>
/// The match screen's results over the sample hole: the accuracy effect at the release, the live distance in flight,
/// the result intro when the ball stops, the hole result and finish banner, then the pause popup for the mouse.
/// </summary>
public static class MatchHudScene
{
    /// <summary>The name the command line picks it by.</summary>
    public const string Name = "match-hud";

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host) => AimVisualsScene.BuildScripted<MatchHudSceneScript>(host, "Match Hud Script", true);
}
