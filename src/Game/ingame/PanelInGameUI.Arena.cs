using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Sim;

namespace GolfGame.Game.InGame;

// An arena replay shows what the arena match showed: its stage line, emblem, cards, banner lines and shot numbers.
public partial class PanelInGameUI
{
    /// <summary>True in an arena match, and in a replay of one.</summary>
    public static bool IsArenaPlay()
    {
        var players = GolfPlayerManager.Instance;
        return players.IsArenaMatch() || (players.IsReplayMatch() && ReplayManager.Instance.ReplayType == CommonDefine.ReplayType.Arena);
    }
}
