using System.Collections;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Splash;

/// <summary>The start-up splash scene's component: moves on to the main scene a moment after the splash starts.</summary>
public class SplashPanel : ScriptComponent
{
    /// <summary>The scene the rest of the client runs in.</summary>
    public const string MainSceneName = "GolfMain";

    /// <summary>Seconds of game time the splash stays after its first frame.</summary>
    public const float ShowSeconds = 1.5f;

    /// <summary>Waits a frame and then <see cref="ShowSeconds"/>, then loads <see cref="MainSceneName"/>.</summary>
    public IEnumerator StartRoutine()
    {
        yield return null;
        yield return Wait.Seconds(ShowSeconds);
        Host.Scenes.Load(MainSceneName);
    }

    /// <inheritdoc />
    protected override void Start() => StartRoutine(StartRoutine());
}
