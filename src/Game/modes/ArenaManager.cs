using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>The arena mode.</summary>
public class ArenaManager : Singleton<ArenaManager>
{
    /// <summary>The arena's turn length in seconds: "ArenaTurnDurationSecond" when above 0, else the default turn length.</summary>
    public float GetArenaMatchTurnTime()
    {
        var seconds = DataManager.Instance.GetArenaConfig<int>("ArenaTurnDurationSecond");
        return seconds > 0 ? seconds : CommonDefine.DefaultPlayerTurnTime;
    }
}
