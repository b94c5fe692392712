using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>The tournament mode.</summary>
[StandIn("TournamentManager", "the tournament mode")]
public class TournamentManager : Singleton<TournamentManager>
{
    private readonly List<string> m_calls = [];

    /// <summary>The calls the replies made, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>The tournament's shop offers.</summary>
    public void SetNotifyTournamentOfferInfosEvent(List<CTournamentOfferInfo>? offers)
    {
        m_calls.Add($"SetNotifyTournamentOfferInfosEvent({offers?.Count ?? 0})");
        m_listOfferInfos = offers;
    }

    /// <summary>The tournament's shop offers, as last received.</summary>
    public List<CTournamentOfferInfo>? m_listOfferInfos;

    /// <summary>The player's tournament participation.</summary>
    public void SetNotifyTournamentParticipationEvent(CTournamentParticipationInfo? info) => m_calls.Add($"SetNotifyTournamentParticipationEvent({info is not null})");

    /// <summary>Rebuilds the tournament state from the seasons and the participation.</summary>
    public void SetTournamentInfo() => m_calls.Add("SetTournamentInfo()");

    /// <summary>The level of the player's current tournament participation; 0 without one.</summary>
    public int m_ParticipationLevelID;

    /// <summary>
    /// The round id of the current participation for a round type: "1", the level in two digits and the round type in
    /// two digits, read as a number (level 1, round 2 is 10102); 0 without a participation.
    /// </summary>
    public int GetRoundID(int roundType) =>
        m_ParticipationLevelID > 0 && int.TryParse(FormattableString.Invariant($"1{m_ParticipationLevelID:00}{roundType:00}"), out int roundID) ? roundID : 0;

    public void Clear()
    {
    }

    /// <summary>The entry fee of the tournament match being played.</summary>
    public long EntryFee { get; set; }

    /// <summary>The prize of the tournament match being played.</summary>
    public long Prize { get; set; }

    /// <summary>The localization term of the current round's name.</summary>
    public string RoundTypeLocalKey { get; set; } = string.Empty;

    /// <summary>The lobby is moving to the tournament's stage selection.</summary>
    public bool m_isTournamentStageSelectMove;

    /// <summary>The tournament's stage selection is open.</summary>
    public bool m_isTournamentStageSelecPanelOn;

    /// <summary>The entry fee of the tournament match being played.</summary>
    public long GetEntryFee() => EntryFee;

    /// <summary>The prize of the tournament match being played.</summary>
    public long GetPrize() => Prize;

    /// <summary>The localization term of the current round's name.</summary>
    public string GetRoundTypeLocalKey() => RoundTypeLocalKey;

    /// <summary>Games played in each round type of the current participation; a type without an entry has none (-1).</summary>
    public Dictionary<int, int> PlayCounts { get; } = [];

    /// <summary>Games played in the current round of the participation.</summary>
    public int PlayCount { get; set; }

    /// <summary>Games played in <paramref name="roundType"/>; -1 when the round has not been started.</summary>
    public int CurrentPlayCnt(int roundType) => PlayCounts.TryGetValue(roundType, out int count) ? count : -1;

    /// <summary>Games played in the current round of the participation.</summary>
    public int GetPlayCount() => PlayCount;
}
