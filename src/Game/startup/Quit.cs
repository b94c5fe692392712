using System.Collections;
using GolfGame.Engine.Core;

namespace GolfGame.Game.Startup;

/// <summary>Placed in a scene, quits the application shortly after it starts, once the last frame was drawn.</summary>
public class Quit : ScriptComponent
{
    /// <summary>Seconds of game time before quitting.</summary>
    public const float quitDelayTime = 0.2f;

    /// <inheritdoc />
    protected override void Start() => StartRoutine(QuitRoutine());

    private IEnumerator QuitRoutine()
    {
        yield return new WaitSeconds(quitDelayTime);
        Host.Quit();
    }
}
