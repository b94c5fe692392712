using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>The balls of a match and the recorded ball path.</summary>
public class GolfBallController : Singleton<GolfBallController>
{
    public void Clear()
    {
    }

    public void GameEnd()
    {
    }
}
