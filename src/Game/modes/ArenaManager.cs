using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>The arena: the player's participation, hearts, rankings, best replays, offers and the hole being played.</summary>
[StandIn("ArenaManager", "the arena's own screens: seasons, hearts, rankings and results")]
public class ArenaManager : Singleton<ArenaManager>
{
    private readonly RecentLog<string> m_calls = new();
    private int m_DivisionID = -1;

    /// <summary>The score of the hole being played: the yards left to the hole, cut to two decimals; 0 for a hole-in.</summary>
    public double InGameMyScore;

    /// <summary>Where the ball of the hole being played ended.</summary>
    public EBallState InGameHoleState;

    /// <summary>The player gave the hole being played up.</summary>
    public bool IsArenaMatchForfeited;

    /// <summary>A heart purchase is waiting for its heart notice.</summary>
    public bool IsArenaHeartBuyReq;

    /// <summary>The map chosen for the next hole.</summary>
    public int selectedMapID;

    /// <summary>The previous seasons' results.</summary>
    public List<CArenaPrevSeasonRecordInfo>? prevSeasonRankingRecordInfoList;

    /// <summary>The ranking tabs of the season.</summary>
    public CArenaSeasonRankingTapRecordInfo? arenaSeasonRankingTapRecordInfo;

    /// <summary>The best replays, by hole.</summary>
    public Dictionary<int, List<CArenaBestReplayInfo>>? arenaBestReplayInfo;

    /// <summary>The player's arena profile.</summary>
    public GS2CProtocolData.CNotifyArenaProfileInfo? arenaProfileInfo;

    /// <summary>The calls the replies made, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>The season's ranking and replay records; null until the server sent them.</summary>
    public CArenaSeasonRankingRecordInfo? arenaSeasonReplayRecordInfo;

    /// <summary>The season's records of each hole, by map id, as last sent.</summary>
    public Dictionary<int, List<CArenaRecordInfo>>? arenaSeasonReplayRecordInfoDic;

    /// <summary>Keeps the season's ranking and replay records the server sent, and their per-hole lists.</summary>
    public void UpdateArenaReplayRecordList(CArenaSeasonRankingRecordInfo? info)
    {
        arenaSeasonReplayRecordInfo = info;
        if (info?.RankingRecordInfos is { } holes)
            arenaSeasonReplayRecordInfoDic = holes;
    }

    /// <summary>The division and league the player joined.</summary>
    public void UpdateArenaParticipationInfo(GS2CProtocolData.CParticipateArenaSeasonAck ack)
    {
        m_calls.Add($"UpdateArenaParticipationInfo({ack.DivisionID},{ack.LeagueID})");
        m_DivisionID = ack.DivisionID;
    }

    /// <summary>The player's participation in the season.</summary>
    public void SetArenaParticipationInfo(CArenaParticipationInfo? info)
    {
        m_calls.Add($"SetArenaParticipationInfo({info?.DivisionID.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "null"})");
        m_DivisionID = info?.DivisionID ?? -1;
    }

    /// <summary>The division the player plays the season in; -1 without one.</summary>
    public int DivisionID() => m_DivisionID;

    /// <summary>The player's hole list: the arena map rows of its division, in table order.</summary>
    public List<CRefArenaMap> GetCurrentArenaMapList()
    {
        var division = unchecked((byte)DivisionID());
        return [.. CReferenceManager.Instance.GetRefArenaMaps().Values.SelectMany(g => g).Where(r => r.DivisionID == division)];
    }

    /// <summary>The 1-based position of <paramref name="mapID"/> in the player's hole list; 0 when absent.</summary>
    public int GetHoleNumber(int mapID) => GetCurrentArenaMapList().FindIndex(r => r.MapID == mapID) + 1;

    /// <summary>The player's hearts.</summary>
    public void SetArenaHeartInfo(CArenaHeartInfo? info) => m_calls.Add($"SetArenaHeartInfo({info is not null})");

    /// <summary>The arena's shop offers.</summary>
    public void UpdateArenaOfferInfo(GS2CProtocolData.CNotifyArenaOfferInfos notice)
    {
        m_calls.Add($"UpdateArenaOfferInfo({notice.ArenaOfferInfos?.Count ?? 0})");
        arenaOfferList = notice.ArenaOfferInfos;
    }

    /// <summary>The arena's shop offers, as last received.</summary>
    public List<CArenaOfferInfo>? arenaOfferList;

    /// <summary>Whether the arena is open, so that its offers may show.</summary>
    public bool IsArenaActive { get; set; }

    /// <summary>Whether the arena's season runs, so that its offers are listed in the shop.</summary>
    public bool IsAreanaSeasonActive { get; set; }

    /// <summary>When the arena's season ends.</summary>
    public DateTime SeasonEndTime { get; set; }

    /// <summary>Seconds left in the arena's season by the server clock; 0 or less when it is over.</summary>
    public double SeasonLeftTime => (SeasonEndTime - VORN.Engine.NetClient.CNetworkManager.Instance.ServerTime).TotalSeconds;

    /// <summary>Whether this build sells arena tickets in the ticket popup.</summary>
    public bool IsArenaTicketSaleAvailableByPatch { get; set; }

    /// <summary>The player's arena hearts as the top bar counts them.</summary>
    public int CurrentHeartCount { get; set; }

    /// <summary>The arena is still locked for the player.</summary>
    public bool IsArenaLock { get; set; } = true;

    /// <summary>The player's arena hearts now.</summary>
    public int GetCurrentHeartCount() => CurrentHeartCount;

    /// <summary>Re-reads the season's state; the home screen calls it on each opening.</summary>
    public void UpdateSeasonState() => m_calls.Add("UpdateSeasonState()");

    /// <summary>Asks for the season's ranking record while a season runs for a player with a division.</summary>
    public void UpdateRankingRecord(bool isForce) => m_calls.Add($"UpdateRankingRecord({isForce})");

    /// <summary>The arena's turn length in seconds: "ArenaTurnDurationSecond" when above 0, else the default turn length.</summary>
    public float GetArenaMatchTurnTime()
    {
        var seconds = DataManager.Instance.GetArenaConfig<int>("ArenaTurnDurationSecond");
        return seconds > 0 ? seconds : CommonDefine.DefaultPlayerTurnTime;
    }

    public void Clear()
    {
    }

    /// <summary>The lobby is moving to the arena's stage selection.</summary>
    public bool IsArenaStageSelectMove { get; set; }

    /// <summary>The arena's stage selection is open.</summary>
    public bool IsArenaStageSelecPanelOn { get; set; }

    /// <summary>The arena row of <paramref name="mapID"/> among every division's holes; null when none.</summary>
    public CRefArenaMap? GetRefArenaMap(int mapID) =>
        CReferenceManager.Instance.GetRefArenaMaps().Values.SelectMany(g => g).FirstOrDefault(r => r.MapID == mapID);

    /// <summary>The season's records of a hole; null without records, without the hole's arena row, or with none for it.</summary>
    public List<CArenaRecordInfo>? GetArenaRecordInfoList(int mapID)
    {
        if (arenaSeasonReplayRecordInfo?.RankingRecordInfos is not { } holes || GetRefArenaMap(mapID) is not { } row)
            return null;
        return holes.TryGetValue(row.MapID, out var list) && list.Count > 0 ? list : null;
    }

    /// <summary>The best (lowest) record of a hole this season; null when there is none.</summary>
    /// <remarks>Sorts the hole's stored list by score, so that its first record is the best.</remarks>
    public CArenaRecordInfo? GetBestArenaRecordInfo(int mapID)
    {
        if (GetArenaRecordInfoList(mapID) is not { } list)
            return null;
        if (list.Count > 1)
            list.Sort((a, b) => a.Score.CompareTo(b.Score));
        return list[0];
    }

    /// <summary>
    /// Adds a game's new best record to its hole's records of the season, unless the player has one there; nothing
    /// without the season's records or a list for the hole.
    /// </summary>
    public void UpdateArenaBestReplay(CArenaRecordInfo? record)
    {
        if (record is null || arenaSeasonReplayRecordInfo is null || arenaSeasonReplayRecordInfoDic?.GetValueOrDefault(record.MapID) is not { } list)
            return;
        if (!list.Exists(r => r.PID == record.PID))
            list.Add(record);
    }
}
