using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>The phase machine of the application.</summary>
public class PhaseManager : Singleton<PhaseManager>
{
    /// <summary>The current phase.</summary>
    public CommonDefine.Phase m_currentPhase = CommonDefine.Phase.None;

    private readonly List<string> m_calls = [];

    /// <summary>The phase moves asked for, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    public void ChangePhase(CommonDefine.Phase phase, bool isSound, bool isEffectSoundStop, bool close_all_panels)
    {
    }

    /// <summary>Moves to the matching phase for a match of <paramref name="matchType"/>.</summary>
    public void MovePhaseGolfReady(CommonDefine.MatchTypes matchType) => m_calls.Add($"MovePhaseGolfReady({matchType})");

    /// <summary>True while the matching phase is current.</summary>
    public bool IsInGameReady() => m_currentPhase == CommonDefine.Phase.GolfReady;

    /// <summary>True while a match phase is current, with the result, ready and replay phases left out when asked.</summary>
    public bool IsInGamePhase(bool excludeResult = false, bool excludeReady = false, bool excludeReplay = false) => m_currentPhase switch
    {
        CommonDefine.Phase.GolfReady or CommonDefine.Phase.ShootoutChallengeReady or CommonDefine.Phase.ArenaReady => !excludeReady,
        CommonDefine.Phase.Golf or CommonDefine.Phase.GolfShootout or CommonDefine.Phase.ShootoutChallenge or CommonDefine.Phase.Arena => true,
        CommonDefine.Phase.GolfResult => !excludeResult,
        CommonDefine.Phase.ReplayReady or CommonDefine.Phase.ArenaReplayReady => !excludeReady && !excludeReplay,
        CommonDefine.Phase.Replay or CommonDefine.Phase.ReplayShootout or CommonDefine.Phase.ArenaReplay => !excludeReplay,
        CommonDefine.Phase.ReplayResult => !excludeResult && !excludeReplay,
        _ => false,
    };
}
