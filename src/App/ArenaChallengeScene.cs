using GolfGame.Engine.Core;

namespace GolfGame.App;

/// <summary>
/// The arena hole and the shoot-out challenge over the sample hole: the arena's splash, the match screen of an arena
/// hole, then the challenge try at its start point from the map's shoot-out point row.
/// </summary>
public static class ArenaChallengeScene
{
    /// <summary>The name the command line picks it by.</summary>
    public const string Name = "arena-challenge";

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        NoticesScene.ImportTerms(host);
        AimVisualsScene.BuildScripted<ArenaChallengeSceneScript>(host, "Arena Challenge Script", true);
    }
}
