using GolfGame.Engine.Core;

namespace GolfGame.App;

/// <summary>
/// The match screen over the sample hole: the golfer at address in the shot view with the guide line, the club handle
/// ready to be pulled by the mouse, the needle while it is held, and the ball's flight after the release.
/// </summary>
public static class MatchScreenScene
{
    /// <summary>The name the command line picks it by.</summary>
    public const string Name = "match-screen";

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host) => AimVisualsScene.BuildScripted<MatchScreenSceneScript>(host, "Match Screen Script", true);
}
