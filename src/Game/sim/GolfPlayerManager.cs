using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>The golfers of a match and the player's own golfer.</summary>
public class GolfPlayerManager : Singleton<GolfPlayerManager>
{
    /// <summary>The kind of the current match.</summary>
    public CommonDefine.MatchTypes m_MatchType;

    /// <summary>Emoticons the player may still send this turn.</summary>
    public int EmoticonCount;

    /// <summary>The stage kind of the current match.</summary>
    public CommonDefine.StageTypes m_StageType;

    /// <summary>The current match is played over a multi-round stage against others.</summary>
    public bool IsMultiGame() => m_StageType == CommonDefine.StageTypes.Multi;

    /// <summary>The current match is a replay.</summary>
    public bool IsReplayMatch() => m_MatchType == CommonDefine.MatchTypes.Replay;

    /// <summary>The current turn is the local player's.</summary>
    public bool m_isMyTurn;

    /// <summary>The match's turn number, from 1.</summary>
    public int m_CurrTurn;

    /// <summary>The number of golfers in the match.</summary>
    public int m_PlayerCount;

    /// <summary>True when the current turn is the first of its round; false without golfers.</summary>
    public bool IsFirstTurn => m_PlayerCount > 0 && m_CurrTurn % m_PlayerCount == 1 % m_PlayerCount;

    /// <summary>The current match is a tournament match.</summary>
    public bool IsTournamentMatch() => m_MatchType == CommonDefine.MatchTypes.Tournament;

    /// <summary>The current match is a golden-challenge match.</summary>
    public bool IsGoldenChallengeMatch() => m_MatchType == CommonDefine.MatchTypes.GoldenChallenge;

    /// <summary>The current match is a kingdom match.</summary>
    public bool IsKingdomMatch() => m_MatchType == CommonDefine.MatchTypes.Kingdom;

    private readonly List<string> m_calls = [];

    /// <summary>The equipment changes asked for, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Switches a golfer's club slot and ball during a match.</summary>
    public void ChangeIngameEquipment(long pid, Galloran.Shared.EClubType clubType, int slotIndex, int ballID, bool isShowBallAction) =>
        m_calls.Add($"ChangeIngameEquipment({pid},{clubType},{slotIndex},{ballID},{isShowBallAction})");

    public void Clear()
    {
    }

    public void InitGameInfo()
    {
    }

    public void InitReplayPlayer()
    {
    }

    public void ClearAllCharacter()
    {
    }
}
