using GolfGame.Engine.Core;

namespace GolfGame.App;

/// <summary>
/// A recorded opponent's turn on the match screen over the sample hole: the record's pull and its needle swinging
/// until the recorded angle, then the shoot-out's tee with the shoot-out turn banner.
/// </summary>
public static class RecordedTurnScene
{
    /// <summary>The name the command line picks it by.</summary>
    public const string Name = "recorded-turn";

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host) => AimVisualsScene.BuildScripted<RecordedTurnSceneScript>(host, "Recorded Turn Script", false);
}
