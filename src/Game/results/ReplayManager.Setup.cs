using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;

namespace GolfGame.Game.Results;

// Turning an accepted record into a prepared replay: its list entry, the course, the kind of replay, the recorded
// golfers, and the first replay phase.
public partial class ReplayManager
{
    /// <summary>The tee every recorded golfer plays from.</summary>
    public const int ReplayTeeItemID = int.MaxValue;

    /// <summary>Prepares a recent (or favourite) replay of the current record, on the course of its first player record.</summary>
    public bool SetReplayMapInfo(bool isFavorite, int index, int turn)
    {
        if (m_CurrReplayData?.MatchPlayRecordInfos is not { Count: >= 2 } players)
            return false;
        if (isFavorite)
        {
            m_CurrFavoriteInfo = GetReplayTurnInfo(index);
            if (m_CurrFavoriteInfo is null)
                return false;
        }
        else
        {
            m_CurrReplayInfo = index is >= 0 and <= byte.MaxValue ? GetReplayInfo((byte)index) : null;
            if (m_CurrReplayInfo is null)
                return false;
        }
        if (!_SetCourse(players[0]?.StageID ?? 0, players[0]?.MapID ?? 0))
            return false;
        m_CurrTurn = turn;
        m_isFavorite = isFavorite;
        return true;
    }

    /// <summary>Prepares a replay shared in clan chat; its sharer counts as the local player while it plays.</summary>
    public bool SetClanReplayMapInfo(CClanChatInfo? chatInfo, CClanChatShareMatchReplayInfo? info, bool isFavorite, int index, int turn)
    {
        if (m_CurrReplayData?.MatchPlayRecordInfos is not { Count: >= 2 } players || info is null)
            return false;
        m_CurrReplayInfo = new CMatchReplayInfo_V2
        {
            BuildVersion = info.BuildVersion,
            CreatedTime = new DateTime(Math.Clamp(info.CreatedTimeTicks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks)),
            FavoriteTurns = info.FavoriteTurns,
            FieldID = info.FieldID,
            Index = info.Index,
            MapID = info.MapID,
            MatchResultType = info.MatchResultType,
            OpponentFacebookID = info.OpponentFacebookID,
            OpponentNickName = info.OpponentNickName,
            OpponentPID = info.OpponentPID,
            S3FileURL = info.S3FileURL,
            ShootOutTurn = info.ShootOutTurn,
            StageID = info.StageID,
            TotalTurn = info.TotalTurn,
        };
        if (!_SetCourse(players[0]?.StageID ?? 0, players[0]?.MapID ?? 0))
            return false;
        m_currClanRePlayInfo = new CClanReplaySharedPlayerInfo { ChatInfo = info, PID = chatInfo?.PID ?? 0, ChatCreateTime = chatInfo?.CreatedTime ?? default };
        m_CurrTurn = turn;
        m_isFavorite = isFavorite;
        m_isClanReplay = true;
        return true;
    }

    /// <summary>Prepares an arena replay from a best-replay entry.</summary>
    public bool SetArenaReplayMapInfo(CArenaBestReplayInfo? info, int index, int turn) =>
        info is not null && _SetArena(info.MapID, info.Url, info.Round, info.CreateTime, turn);

    /// <summary>Prepares an arena replay from an arena record entry.</summary>
    public bool SetArenaReplayMapInfo(CArenaRecordInfo? info, int index, int turn) =>
        info is not null && _SetArena(info.MapID, info.Url, info.Round, default, turn);

    private bool _SetArena(int mapID, string? url, int round, DateTime created, int turn)
    {
        if (m_CurrReplayData_Arena is null)
            return false;
        var data = DataManager.Instance;
        int stageID = data.FindArenaGolfStageData(mapID)?.stageID ?? data.GetGolfStages().Values.FirstOrDefault()?.stageID ?? 0;
        m_CurrReplayInfo = new CMatchReplayInfo_V2 { CreatedTime = created, FieldID = 0, MapID = mapID, S3FileURL = url, StageID = stageID, TotalTurn = round };
        if (!_SetCourse(stageID, mapID))
            return false;
        m_CurrTurn = turn;
        return true;
    }

    /// <summary>
    /// Prepares a report replay of the player at <paramref name="index"/> of the current record. The index must name
    /// one of the record's player records; the report entry is taken at the previous report position when there is one.
    /// </summary>
    public bool SetHackingReplayMapInfo(int index, int turn)
    {
        if (m_HackingPlayerInfo is not { } reports || index < 0)
            return false;
        // The index is a position in the record's player list, not in the report page: checking it against the page
        // refused the second golfer of a one-entry page and let a negative index through.
        if (m_CurrReplayData?.MatchPlayRecordInfos is { } players)
        {
            if (index >= players.Count)
                return false;
        }
        else if (index >= reports.Count)
            return false;
        m_CurrHackingInfo = m_indexReport >= 0 && m_indexReport < reports.Count ? reports[m_indexReport] : null;
        m_indexReport = index;
        if (m_CurrReplayData?.MatchPlayRecordInfos is { } list && !_SetCourse(list[index]?.StageID ?? 0, list[index]?.MapID ?? 0))
            return false;
        m_CurrTurn = turn;
        return true;
    }

    private static bool _SetCourse(int stageID, int mapID)
    {
        var round = RoundManager.Instance;
        return round.SetGolfStage(stageID, false) && round.SetGolfMap(stageID, mapID);
    }

    /// <summary>Registers one recorded golfer with its equipment and attaches its turns; false when the player manager does not know it after.</summary>
    public bool SetPlayerInfo(int matchingAIType, CMatchPlayRecordInfo? data, CShootOutPlayRecordInfo? shootout)
    {
        if (data is null)
            return false;
        var equipment = _Equipment(data.AttachedCharacterInfo, data.AttachedCostumeInfos, data.BallInfos, data.AttachedClubInfos, data.AttachedCaddieInfo);
        GolfPlayerManager.Instance.RegisterPlayer(data.PID, data.NickName, data.Level, data.Trophy, data.FacebookID, data.CountryCode, data.TurnIndex,
            equipment, data.AttachedSponsorshipInfos, false, CommonDefine.AITypes.UserData, shootout?.TurnIndex);
        return GolfPlayerManager.Instance.RegisterReplayData(data, shootout);
    }

    /// <summary>Registers the arena record's golfer and attaches its turns.</summary>
    public bool SetPlayerInfo_Arena(int matchingAIType, CArenaPlayRecordInfo? data, CShootOutPlayRecordInfo? shootout)
    {
        if (data is null)
            return false;
        var equipment = _Equipment(data.AttachedCharacterInfo, data.AttachedCostumeInfos, data.BallInfos, data.AttachedClubInfos, data.AttachedCaddieInfo);
        GolfPlayerManager.Instance.RegisterPlayer(data.PID, data.NickName, data.Level, data.Trophy, data.FacebookID, data.CountryCode, 0,
            equipment, data.AttachedSponsorshipInfos, false, CommonDefine.AITypes.UserData, shootout?.TurnIndex);
        return GolfPlayerManager.Instance.RegisterReplayData_Arena(data, shootout);
    }

    private static Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>> _Equipment(CCharacterInfo? character, List<CCostumeInfo>? costumes,
        List<CBallInfo>? balls, List<CClubInfo>? clubs, CCaddieInfo? caddie)
    {
        var tee = new TeeEquipment();
        tee.Init(ReplayTeeItemID, true, 1, true);
        var map = new Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>
        {
            [CommonDefine.EquipTypes.Tee] = [tee],
            [CommonDefine.EquipTypes.Character] = [],
            [CommonDefine.EquipTypes.Costume] = [],
            [CommonDefine.EquipTypes.Ball] = [],
            [CommonDefine.EquipTypes.Club] = [],
            [CommonDefine.EquipTypes.Caddie] = [],
        };
        BaseEquipment.SetCharacter(map[CommonDefine.EquipTypes.Character], character);
        BaseEquipment.SetCostumeEquipment(map[CommonDefine.EquipTypes.Costume], costumes);
        BaseEquipment.SetBallEquipment(map[CommonDefine.EquipTypes.Ball], balls);
        BaseEquipment.SetClubEquipment(map[CommonDefine.EquipTypes.Club], clubs);
        if (caddie is not null)
            BaseEquipment.SetCaddieEquip(map[CommonDefine.EquipTypes.Caddie], caddie);
        return map;
    }

    /// <summary>
    /// Who played turn number <paramref name="turn"/> of the current record, and whether it is that player's
    /// shoot-out turn; pid 0 and an empty name when no recorded turn has that number.
    /// </summary>
    public void GetTurnPlayerInfo(int turn, out long pid, out string nickName, out bool isShootout)
    {
        pid = 0;
        nickName = string.Empty;
        isShootout = false;
        if (m_CurrReplayData?.MatchPlayRecordInfos is not { Count: >= 2 } players)
            return;
        int n = players.Count;
        int order = (turn - 1) % n;
        var owner = players.Find(p => p is not null && p.TurnIndex == order);
        if (owner?.TurnPlayInfos is not { } turns)
            return;
        int k = (turn - 1) / n + 1;
        if (k < 1 || turn < 1 || k > turns.Count + 1)
            return;
        if (k == turns.Count + 1)
        {
            // A shoot-out stroke is the one its shoot-out record's player played, as the ready phase registers it.
            var shootOuts = m_CurrReplayData.ShootOutPlayRecordInfos;
            var shootOut = shootOuts is { Count: > 0 } ? shootOuts.Find(s => s is not null && s.TurnIndex == (turn - 1) % shootOuts.Count) : null;
            if (shootOut is not null && players.Find(p => p is not null && p.PID == shootOut.PID) is { } shooter)
                owner = shooter;
            isShootout = true;
        }
        pid = owner.PID;
        nickName = owner.NickName ?? string.Empty;
    }

    /// <summary>True while a clan replay is prepared and <paramref name="pid"/> is its sharer.</summary>
    public bool IsClanSharedPidCheck(long pid) => m_isClanReplay && m_currClanRePlayInfo is { } shared && shared.PID == pid;

    /// <summary>Enters the first replay phase of the prepared replay.</summary>
    public void StartReplay() => PhaseManager.Instance.MovePhaseReplay(m_StartPhase, true, true, true);
}
