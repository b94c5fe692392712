using GolfGame.Engine.Core;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;

namespace GolfGame.App;

/// <summary>
/// The match screen over the sample hole on the player's turn, with a golfer holding two drivers and a ball: the ball
/// button opens the ball, club and spin popup, whose ball close-up takes the spin point's drag and turns with the
/// spin; then the emoticon overlay's picker and the two players' bubbles.
/// </summary>
public static class BallSpinPopupScene
{
    /// <summary>The name the command line picks it by.</summary>
    public const string Name = "match-popups";

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        // The sample tables give the emoticon overlay its emoticons.
        ManageScene.LoadSample(host);
        var (camera, round, ball, stand, figure) = AimVisualsScene.BuildCourse(host);
        // The lobby's ball close-up draws the chosen ball into the popups' ball pictures.
        LobbyScene.Build(host);
        EventManager.SetEvent_ViewChange(camera.OnEvent_ViewChange, false);
        var script = new SceneObject(host, "Ball Spin Popup Script").AddComponent<BallSpinPopupSceneScript>();
        script.Setup(camera, round, ball, stand, figure);
    }
}
