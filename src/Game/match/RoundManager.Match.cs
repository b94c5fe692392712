using GolfGame.Game.RefData;

namespace GolfGame.Game.Match;

// What the match set-up hands the round: the server's match room, the recorded opponent's addresses, the putting
// switch, and what the stage lets the matching screen show of the opponent.
public partial class RoundManager
{
    /// <summary>The server's id of the running match.</summary>
    public long m_MatchRoomID;

    /// <summary>The address of the recorded opponent's match play; empty when none.</summary>
    public string m_AIUrl = string.Empty;

    /// <summary>The address of the recorded opponent's shoot-out play; empty when none.</summary>
    public string m_AIUrl2 = string.Empty;

    /// <summary>The server's id of the running match; a new match forgets the previous opponent's addresses.</summary>
    public long MatchRoomID
    {
        get => m_MatchRoomID;
        set
        {
            m_MatchRoomID = value;
            m_AIUrl = string.Empty;
            m_AIUrl2 = string.Empty;
        }
    }

    /// <summary>Sets the address of the recorded match play.</summary>
    public string AIUrlNormal
    {
        set => m_AIUrl = value ?? string.Empty;
    }

    /// <summary>Sets the address of the recorded shoot-out play.</summary>
    public string AIUrlShootout
    {
        set => m_AIUrl2 = value ?? string.Empty;
    }

    /// <summary>The recorded play's address of the turns being played: the shoot-out one during a shoot-out.</summary>
    public string AIUrl => m_isShootOut ? m_AIUrl2 : m_AIUrl;

    /// <summary>The stage shows the map's details; true without a stage row.</summary>
    public bool IsStageMapDetail => CurrStageData?.isProvideMapDetail ?? true;

    /// <summary>The stage shows the opponent's details; true without a stage row.</summary>
    public bool IsOpponentDetail => CurrStageData?.isProvideOpponentDetail ?? true;

    /// <summary>The stage shows the opponent's profile; true without a stage row.</summary>
    public bool IsOpponentProfile => CurrStageData?.isProvideOpponentProfile ?? true;

    /// <summary>Takes the putting simulation from the common configuration "isNewPutting" (above 0: the new one).</summary>
    public void ReloadUseNewPutt() => m_isUseNewPutting = DataManager.Instance.GetCommonConfig<int>("isNewPutting") > 0;

    /// <summary>The new putting simulation is in force.</summary>
    public bool IsApplyNewPutting() => m_isUseNewPutting;
}
