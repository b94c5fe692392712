using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>The wind of the current match.</summary>
public class WindManager : Singleton<WindManager>
{
    public void InitWind()
    {
    }
}
