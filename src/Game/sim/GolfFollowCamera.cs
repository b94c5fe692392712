using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>The in-match follow camera.</summary>
public class GolfFollowCamera : Singleton<GolfFollowCamera>
{
    public void Clear(bool isReplay)
    {
    }

    public void GameEnd()
    {
    }

    public void InitTouchInfo()
    {
    }
}
