using GolfGame.Game.RefData;

namespace GolfGame.Game.Startup;

// The predicates the other subsystems read every frame; each reads one recorded key.
public partial class PhaseManager
{
    /// <summary>The title is current.</summary>
    public bool IsTitle() => m_currentPhase == CommonDefine.Phase.GolfTitle;

    /// <summary>The lobby is current.</summary>
    public bool IsMainMenu() => m_currentPhase == CommonDefine.Phase.GolfMain;

    /// <summary>The match's ready phase is current.</summary>
    public bool IsInGameReady() => m_currentPhase == CommonDefine.Phase.GolfReady;

    /// <summary>The match result is current.</summary>
    public bool IsInGameResult() => m_currentPhase == CommonDefine.Phase.GolfResult;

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

    /// <summary>True when the previous phase was a match phase, with the result and ready phases left out when asked.</summary>
    public bool IsLastPhaseInGame(bool excludeResult = false, bool excludeReady = false) => m_lastPhase switch
    {
        CommonDefine.Phase.Golf or CommonDefine.Phase.GolfShootout or CommonDefine.Phase.Arena => true,
        CommonDefine.Phase.GolfReady => !excludeReady,
        CommonDefine.Phase.GolfResult => !excludeResult,
        _ => false,
    };
}
