using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>
/// The arena's client state for the whole run: the player's entry in the season, hearts, the league's records, best
/// replays, offers and counters as the server pushed them, and the season state taken from the ranking seasons.
/// Answers every arena question of the lobby, the arena screens and the match.
/// </summary>
/// <remarks>Main thread only. Keeps the instances it is handed, so a screen that reads a list sees later in-place changes.</remarks>
public partial class ArenaManager : Singleton<ArenaManager>
{
    private CArenaParticipationInfo? arenaParticipationInfo = new();
    private CArenaHeartInfo? arenaHeartInfo;
    private CArenaSeasonRankingTapRecordInfo? m_arenaSeasonRankingTapRecordInfo;
    private CArenaSeasonRankingRecordInfo? m_arenaSeasonReplayRecordInfo;
    private Dictionary<int, List<CArenaRecordInfo>>? m_arenaSeasonReplayRecordInfoDic;
    private Dictionary<int, List<CArenaBestReplayInfo>>? m_arenaBestReplayInfo;
    private List<CArenaOfferInfo>? m_arenaOfferList;

    /// <summary>When the lobby's mode carousel next activates during a running season, centre it on the arena card.</summary>
    public bool IsArenaStageSelectMove { get; set; }

    /// <summary>Together with <see cref="IsArenaStageSelectMove"/>, also open the arena screen.</summary>
    public bool IsArenaStageSelecPanelOn { get; set; }

    /// <summary>The arena season state as this manager keeps it.</summary>
    public ERankingSeasonState currentState;

    /// <summary>The score of the hole being played or just ended: the yards left to the hole, cut to two decimals; 0 for a hole-in.</summary>
    public double InGameMyScore;

    /// <summary>Where the ball of that hole ended; None when given up or not ended.</summary>
    public EBallState InGameHoleState;

    /// <summary>The last result found a new best for its hole.</summary>
    public bool IsArenaHoleTakenByMe;

    /// <summary>The map of that hole; -1 for none.</summary>
    public int ArenaHoleTakenMapId = -1;

    /// <summary>The player gave the hole being played up.</summary>
    public bool IsArenaMatchForfeited;

    /// <summary>A heart purchase is waiting for its heart notice.</summary>
    public bool IsArenaHeartBuyReq;

    /// <summary>The map of the hole chosen for play or replay.</summary>
    public int selectedMapID;

    /// <summary>The 1-based number of that hole in the player's hole list.</summary>
    public int selectedHoleNumber;

    /// <summary>The previous season's league table, for the result popup.</summary>
    public List<CArenaPrevSeasonRecordInfo>? prevSeasonRankingRecordInfoList;

    /// <summary>The player's arena counters for the profile.</summary>
    public GS2CProtocolData.CNotifyArenaProfileInfo? arenaProfileInfo;

    /// <summary>The player's entry in the current season; DivisionID 0 means not entered.</summary>
    public CArenaParticipationInfo? ArenaParticipationInfo => arenaParticipationInfo;

    /// <summary>The hearts the server holds and when refilling makes them full; null until the first heart notice.</summary>
    public CArenaHeartInfo? ArenaHeartInfo => arenaHeartInfo;

    /// <summary>The league's ranking tab.</summary>
    public CArenaSeasonRankingTapRecordInfo? ArenaSeasonRankingTapRecordInfo => m_arenaSeasonRankingTapRecordInfo;

    /// <summary>The league's records of each hole.</summary>
    public CArenaSeasonRankingRecordInfo? ArenaSeasonReplayRecordInfo => m_arenaSeasonReplayRecordInfo;

    /// <summary>The per-hole records as last kept aside from a stored record.</summary>
    public Dictionary<int, List<CArenaRecordInfo>>? ArenaSeasonReplayRecordInfoDic => m_arenaSeasonReplayRecordInfoDic;

    /// <summary>The best replays of each hole.</summary>
    public Dictionary<int, List<CArenaBestReplayInfo>>? ArenaBestReplayInfo => m_arenaBestReplayInfo;

    /// <summary>The previous season's league table.</summary>
    public List<CArenaPrevSeasonRecordInfo>? PrevSeasonRankingRecordInfoList => prevSeasonRankingRecordInfoList;

    /// <summary>Purchase state of the arena's shop offers.</summary>
    public List<CArenaOfferInfo>? ArenaOfferList => m_arenaOfferList;

    /// <summary>The player's arena counters.</summary>
    public GS2CProtocolData.CNotifyArenaProfileInfo? ArenaProfileInfo => arenaProfileInfo;

    /// <summary>Stores the player's entry; an entry without a division drops the league's records, ranking tab and best replays.</summary>
    public void SetArenaParticipationInfo(CArenaParticipationInfo? info)
    {
        arenaParticipationInfo = info;
        if (info is { DivisionID: 0 })
        {
            m_arenaSeasonReplayRecordInfo = null;
            m_arenaSeasonRankingTapRecordInfo = null;
            m_arenaBestReplayInfo = null;
        }
    }

    /// <summary>Copies the joined division and league into the stored entry; nothing without one.</summary>
    public void UpdateArenaParticipationInfo(GS2CProtocolData.CParticipateArenaSeasonAck? ack)
    {
        if (ack is null || arenaParticipationInfo is null)
            return;
        arenaParticipationInfo.DivisionID = ack.DivisionID;
        arenaParticipationInfo.LeagueID = ack.LeagueID;
    }

    /// <summary>Stores the hearts.</summary>
    public void SetArenaHeartInfo(CArenaHeartInfo? info) => arenaHeartInfo = info;

    /// <summary>Stores the league's records and keeps their per-hole map aside.</summary>
    public void UpdateArenaReplayRecordList(CArenaSeasonRankingRecordInfo? info)
    {
        m_arenaSeasonReplayRecordInfo = info;
        if (info is not null)
            m_arenaSeasonReplayRecordInfoDic = info.RankingRecordInfos;
    }

    /// <summary>Stores the league's ranking tab.</summary>
    public void UpdateArenaRankingTabList(CArenaSeasonRankingTapRecordInfo? info) => m_arenaSeasonRankingTapRecordInfo = info;

    /// <summary>Stores the best replays of each hole.</summary>
    public void UpdateArenaBestReplayInfos(Dictionary<int, List<CArenaBestReplayInfo>>? map) => m_arenaBestReplayInfo = map;

    /// <summary>Stores the previous season's league table.</summary>
    public void UpdatePrevArenaRankingRecordInfos(List<CArenaPrevSeasonRecordInfo>? list) => prevSeasonRankingRecordInfoList = list;

    /// <summary>Stores the player's arena counters.</summary>
    public void UpdateArenaProfileInfo(GS2CProtocolData.CNotifyArenaProfileInfo? packet) => arenaProfileInfo = packet;

    /// <summary>
    /// Merges the offers: the first message's list is kept as it is; later offers update the stored one of the same
    /// product or are appended; stored offers the message leaves out stay.
    /// </summary>
    public void UpdateArenaOfferInfo(GS2CProtocolData.CNotifyArenaOfferInfos? packet)
    {
        if (packet?.ArenaOfferInfos is not { } incoming)
            return;
        if (m_arenaOfferList is null)
        {
            m_arenaOfferList = incoming;
            return;
        }
        foreach (var offer in incoming)
        {
            if (offer is null)
                continue;
            if (m_arenaOfferList.Find(o => o.ProductID == offer.ProductID) is { } stored)
                (stored.PurchaseCnt, stored.SeasonNum) = (offer.PurchaseCnt, offer.SeasonNum);
            else
                m_arenaOfferList.Add(offer);
        }
    }
}
