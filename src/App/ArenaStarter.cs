using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;

namespace GolfGame.App;

/// <summary>
/// Plays the hole of an arena map once the lobby is first reached, the way the arena's screens lead to it: a player
/// not in the season joins it first (the server plays only a joined player's division maps), the season's records are
/// asked for, so that the match screen can show the hole's record, then the hole is chosen and the arena's ready
/// phase entered.
/// </summary>
public sealed class ArenaStarter : ScriptComponent
{
    // Frames the lobby waits for the season's records before the hole is played without them.
    private const int RecordFrames = 600;

    private int m_WaitedFrames = -1;

    /// <summary>The arena map to play.</summary>
    public int MapID { get; set; }

    protected override void Update()
    {
        if (m_WaitedFrames == int.MaxValue || PhaseManager.Instance_noneCreate is not { CurrentPhase: CommonDefine.Phase.GolfMain } phases)
            return;
        var arena = ArenaManager.Instance;
        if (m_WaitedFrames < 0)
        {
            if (!arena.IsArenaParticipated() && arena.IsAreanaSeasonActive())
                GolfNetworkManager.Instance.SendParticipateArenaSeasonReq();
            arena.UpdateArenaReplayRecordList(null);
            GolfNetworkManager.Instance.SendSearchArenaSeasonRankingRecordReq(false);
            m_WaitedFrames = 0;
            return;
        }
        if (arena.ArenaSeasonReplayRecordInfo is null && ++m_WaitedFrames < RecordFrames)
            return;
        m_WaitedFrames = int.MaxValue;
        Console.WriteLine($"[Checkpoint] arena hole of map {MapID}");
        arena.selectedMapID = MapID;
        phases.MovePhaseArenaReady(CommonDefine.MatchTypes.Arena);
    }
}
