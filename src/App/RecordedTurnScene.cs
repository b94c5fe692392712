using GolfGame.Engine.Core;
using GolfGame.Game.Match;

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

    private static void Build(EngineHost host)
    {
        var (camera, round, ball, stand, figure) = AimVisualsScene.BuildCourse(host);
        EventManager.SetEvent_ViewChange(camera.OnEvent_ViewChange, false);
        var script = new SceneObject(host, "Recorded Turn Script").AddComponent<RecordedTurnSceneScript>();
        script.Setup(camera, round, ball, stand, figure);
    }
}
