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

    /// <summary>The season's ranking and replay records.</summary>
    public void UpdateArenaReplayRecordList(CArenaSeasonRankingRecordInfo info) => m_calls.Add("UpdateArenaReplayRecordList()");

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
    public void UpdateArenaOfferInfo(GS2CProtocolData.CNotifyArenaOfferInfos notice) => m_calls.Add($"UpdateArenaOfferInfo({notice.ArenaOfferInfos?.Count ?? 0})");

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

    /// <summary>The best record of each arena map, by map id.</summary>
    public Dictionary<int, CArenaBestReplayInfo> BestArenaRecords { get; } = [];

    /// <summary>The best record of <paramref name="mapID"/>; null when none.</summary>
    public CArenaBestReplayInfo? GetBestArenaRecordInfo(int mapID) => BestArenaRecords.GetValueOrDefault(mapID);

    /// <summary>Adds a game's new best record to its hole's best replays of the season, unless the player has one there.</summary>
    public void UpdateArenaBestReplay(CArenaRecordInfo record)
    {
        ArgumentNullException.ThrowIfNull(record);
        arenaBestReplayInfo ??= [];
        if (!arenaBestReplayInfo.TryGetValue(record.MapID, out var list))
            arenaBestReplayInfo[record.MapID] = list = [];
        if (list.Exists(r => r.OwnerPID == record.PID))
            return;
        list.Add(new CArenaBestReplayInfo
        {
            MapID = record.MapID,
            OwnerPID = record.PID,
            FacebookID = record.FacebookID,
            Nickname = record.Nickname,
            Score = record.Score,
            Round = record.Round,
            IsHoleIn = record.IsHoleIn,
            Url = record.Url,
            PrevKingdomDivisionID = record.PrevKingdomDivisionID,
        });
    }
}
