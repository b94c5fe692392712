using GolfGame.Engine.Core;
using GolfGame.Game.Match;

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

    private static void Build(EngineHost host)
    {
        var (camera, round, ball, stand, figure) = AimVisualsScene.BuildCourse(host);
        // The match screen passes every view change on to the camera itself.
        EventManager.SetEvent_ViewChange(camera.OnEvent_ViewChange, false);
        // The ball is drawn at its true size here: seen from behind it in the shot view, a larger one hides the needle.
        if (ball.Transform.Find("Ball Look") is { } look)
        {
            look.LocalScale = new System.Numerics.Vector3(0.08f, 0.08f, 0.08f);
            look.LocalPosition = new System.Numerics.Vector3(0f, 0.015f, 0f);
        }
        var script = new SceneObject(host, "Match Screen Script").AddComponent<MatchScreenSceneScript>();
        script.Setup(camera, round, ball, stand, figure);
    }
}
