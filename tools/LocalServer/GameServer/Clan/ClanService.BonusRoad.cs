using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Clan;

// The bonus road: one season on the server clock (running, a reward period up to its reward end, then dormancy), the
// tiers of the clan's division, each member's claims kept in the account database, told after login and at every
// change; the claim checked against the season, the points and the claims before anything is paid; and the season's
// result, told once per player and season.
public sealed partial class ClanService
{
    /// <summary>The season kind the bonus road is kept under (no ranking kind uses it).</summary>
    public const int BONUS_ROAD_KIND = 1000;

    /// <summary>How long a bonus road season runs.</summary>
    public static readonly TimeSpan BONUS_ROAD_SEASON_LENGTH = TimeSpan.FromDays(7);

    /// <summary>How long the rewards of a finished season may be claimed.</summary>
    public static readonly TimeSpan BONUS_ROAD_REWARD_PERIOD = TimeSpan.FromDays(1);

    /// <summary>The bonus road points a member's won match adds.</summary>
    public const int BONUS_ROAD_POINTS_PER_WIN = 10;

    /// <summary>The grant table a tier's reward goes through, stored with the tier's claim; none refuses every claim.</summary>
    public Rewards.IRewardTable? Rewards { get; set; }

    /// <summary>The bonus road season now, made on first use.</summary>
    public StoredClanSeason BonusRoadSeason()
    {
        using (_SharedLocked())
            return _BonusRoadSeason();
    }

    /// <summary>
    /// Ends the running bonus road season now: its reward period starts, and every signed-in clan member is told, with
    /// the season's result to ask for.
    /// </summary>
    public void EndBonusRoadSeason()
    {
        using (_AllLocked())
        {
            var now = Now;
            var season = _BonusRoadSeason() with
            {
                State = (int)EClanBonusRoadSeasonState.End, EndTime = now, RewardEndTime = now + BONUS_ROAD_REWARD_PERIOD,
                DormancyEndTime = now + BONUS_ROAD_REWARD_PERIOD + BONUS_ROAD_REWARD_PERIOD,
            };
            _Store().StoreClanSeason(season);
            foreach (var pid in _SignedInPlayers())
                _TellBonusRoad(pid);
        }
    }

    /// <summary>
    /// A won match of <paramref name="pid"/>: league points to the member and the clan, and bonus road points while its
    /// season runs; every member hears the clan's new points, the member's record and the bonus road.
    /// </summary>
    public void OnMatchWon(long pid)
    {
        // The clan's lock comes before its member's; a match end holds both already.
        if (_Store().ClanMemberOf(pid)?.ClanID is not { } clanID)
            return;
        using (Hooks.AccountLocks.Of([clanID], [pid]))
        {
            var accounts = _Store();
            if (accounts.ClanMemberOf(pid) is not { } own || own.ClanID != clanID)
                return;
            var season = _BonusRoadSeason();
            bool roadRuns = season.State == (int)EClanBonusRoadSeasonState.Running && Now >= season.StartTime && Now < season.EndTime;
            accounts.StoreClanMember(own with
            {
                LeaguePoint = Math.Max(0, own.LeaguePoint) + LEAGUE_POINTS_PER_WIN,
                BonusRoadPoint = roadRuns ? Math.Max(0, own.BonusRoadPoint) + BONUS_ROAD_POINTS_PER_WIN : own.BonusRoadPoint,
            });
            var (division, plays) = accounts.ClanLeagueOf(own.ClanID);
            accounts.StoreClanLeague(own.ClanID, division, plays + 1);
            _TellMembers(own.ClanID, new GS2CProtocolData.CNotifyClanLeagueInfo { ClanLeaguePoint = _ClanLeaguePoints(own.ClanID) });
            _TellMembers(own.ClanID, new GS2CProtocolData.CNotifyClanMemberInfos_V2 { DeletedClanMemberPIDs = [], ClanMemberInfos = [.. _MemberRecords(own.ClanID).Where(m => m.PID == pid)] });
            foreach (var member in accounts.ClanMembersOf(own.ClanID))
                _TellBonusRoad(member.PID);
        }
    }

    private void _UseBonusRoad(ServerMessageHandlers handlers)
    {
        // The bonus road as the member sees it, its claims and its result: the member's clan and the member.
        _Answer<C2GSProtocolData.CClanBonusRoadInfoReq, GS2CProtocolData.CClanBonusRoadInfoAck>(handlers, C2GSProtocol.ClanBonusRoadInfoReq,
            after: (session, _, _) => _SendBonusRoad(session));
        _Answer<C2GSProtocolData.CRewardClanBonusRoadTierReq, GS2CProtocolData.CRewardClanBonusRoadTierAck>(handlers, C2GSProtocol.RewardClanBonusRoadTierReq,
            apply: _ApplyClaim,
            after: (session, _, _) => _SendBonusRoad(session),
            keys: (session, _) => _OwnClanKeys(session));
        _Answer<C2GSProtocolData.CClanBonusRoadResultPopupReq, GS2CProtocolData.CClanBonusRoadResultPopupAck_V2>(handlers, C2GSProtocol.ClanBonusRoadResultPopupReq,
            apply: _ApplyResult,
            fill: (session, _, ack) =>
            {
                using (_MemberLocked(Hooks.PlayerOf(session)))
                    _FillResult(Hooks.PlayerOf(session), ack);
            },
            keys: (session, _) => _OwnClanKeys(session));
    }

    private void _SendBonusRoad(GameSession session)
    {
        using (_MemberLocked(Hooks.PlayerOf(session)))
        {
            if (_BonusRoadNotice(Hooks.PlayerOf(session), isResultAsked: true) is { } notice)
                session.Send(notice);
        }
    }

    private IEnumerable<CProtocolData> _ApplyClaim(GameSession session, C2GSProtocolData.CRewardClanBonusRoadTierReq? request, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        var accounts = _Store();
        var season = _BonusRoadSeason();
        var now = Now;
        if (request is null || accounts.ClanMemberOf(pid) is not { } own)
        {
            code = EErrorCode.CLAN_NOT_EXIST_CLAN;
            return [];
        }
        if (now < season.StartTime || season.State is not ((int)EClanBonusRoadSeasonState.Running or (int)EClanBonusRoadSeasonState.End))
        {
            code = EErrorCode.CLAN_NOT_RUNNING_CLAN_BONUS_ROAD;
            return [];
        }
        if (now >= season.RewardEndTime)
        {
            code = EErrorCode.CLAN_BONUS_ROAD_NOT_REWARD_RECEIVABLE_PERIOD;
            return [];
        }
        var tier = LeagueTables.TiersOf(accounts.ClanLeagueOf(own.ClanID).DivisionID).Find(t => t.ID == request.TierID);
        if (tier is null || own.BonusRoadPoint < tier.RequiredYou || _ClanBonusRoadPoints(own.ClanID) < tier.RequiredClan)
        {
            code = EErrorCode.CLAN_BONUS_ROAD_NOT_UNLOCKED_TIER;
            return [];
        }
        if (accounts.ClanBonusRoadClaimsOf(pid, season.SeasonNum).Contains(tier.ID))
        {
            code = EErrorCode.CLAN_BONUS_ROAD_ALREADY_RECVED_REWARD;
            return [];
        }
        var reward = new CRewardInfo { ItemType = (EItemType)tier.RewardType, ItemID = tier.RewardKey, ItemValue = tier.RewardAmount };
        if (Rewards is null || Rewards.Prepare(pid, [reward], ref code) is not { } grant)
        {
            if (code == EErrorCode.SUCCESS)
                code = EErrorCode.INVALID;
            return [];
        }
        if (Rewards.Commit(grant, ClanStore.ClanBonusRoadTaken(pid, season.SeasonNum, tier.ID)) is not { } notices)
        {
            code = EErrorCode.CLAN_BONUS_ROAD_ALREADY_RECVED_REWARD;
            return [];
        }
        Hooks.Log?.Invoke($"[Clan] bonus road tier {tier.ID} claimed by {pid}");
        // A chest tier's opening, last of what the claim tells: the card-pack opening shows the draw.
        if (grant.Openings.FirstOrDefault() is { } opening)
            notices.Add(new GS2CProtocolData.COpenChestAck { ErrorCode = EErrorCode.SUCCESS, ChestRewardInfo = opening });
        return notices;
    }

    private IEnumerable<CProtocolData> _ApplyResult(GameSession session, C2GSProtocolData.CClanBonusRoadResultPopupReq? request, ref EErrorCode code)
    {
        long pid = Hooks.PlayerOf(session);
        var season = _BonusRoadSeason();
        if (_Store().ClanMemberOf(pid) is null || season.State != (int)EClanBonusRoadSeasonState.End || !_Store().MarkClanBonusRoadResult(pid, season.SeasonNum))
            code = EErrorCode.CLAN_BONUS_ROAD_NOT_EXIST_RESULT_POPUP;
        return [];
    }

    private void _FillResult(long pid, GS2CProtocolData.CClanBonusRoadResultPopupAck_V2 ack)
    {
        var accounts = _Store();
        if (accounts.ClanMemberOf(pid) is not { } own)
            return;
        var season = _BonusRoadSeason();
        var tiers = LeagueTables.TiersOf(accounts.ClanLeagueOf(own.ClanID).DivisionID);
        int clanPoints = _ClanBonusRoadPoints(own.ClanID);
        ack.SeasonNum = season.SeasonNum;
        ack.ClanPoint = clanPoints;
        ack.PlayerPoint = Math.Max(0, own.BonusRoadPoint);
        ack.UnlockCount = (byte)Math.Min(byte.MaxValue, tiers.Count(t => own.BonusRoadPoint >= t.RequiredYou && clanPoints >= t.RequiredClan));
        ack.MaxUnlockCount = (byte)Math.Min(byte.MaxValue, tiers.Count);
        var members = _MemberRecords(own.ClanID).OrderByDescending(m => m.ClanBonusRoadPoint).ThenBy(m => m.CreatedTime).ToList();
        for (int i = 0; i < members.Count; i++)
            members[i].Rank = i + 1;
        ack.ClanMemberInfos = members;
    }

    // The bonus road as one member sees it; null outside a clan.
    private GS2CProtocolData.CNotifyClanBonusRoadTierInfos? _BonusRoadNotice(long pid, bool isResultAsked)
    {
        var accounts = _Store();
        if (accounts.ClanMemberOf(pid) is not { } own)
            return null;
        var season = _BonusRoadSeason();
        var tiers = LeagueTables.TiersOf(accounts.ClanLeagueOf(own.ClanID).DivisionID);
        var claimed = accounts.ClanBonusRoadClaimsOf(pid, season.SeasonNum);
        int clanPoints = _ClanBonusRoadPoints(own.ClanID);
        int unlocked = tiers.LastOrDefault(t => own.BonusRoadPoint >= t.RequiredYou && clanPoints >= t.RequiredClan)?.ID ?? 0;
        bool isResult = isResultAsked && season.State == (int)EClanBonusRoadSeasonState.End && !accounts.IsClanBonusRoadResultTold(pid, season.SeasonNum);
        return new GS2CProtocolData.CNotifyClanBonusRoadTierInfos
        {
            SeasonNum = season.SeasonNum, PlayerPoint = own.BonusRoadPoint, ClanPoint = clanPoints, MaxUnlockTierID = unlocked, IsResultPopup = isResult,
            ClanBonusRoadSeasonInfo = new CClanBonusRoadSeasonInfo
            {
                SeasonNum = season.SeasonNum, State = (EClanBonusRoadSeasonState)season.State, StartTime = season.StartTime, EndTime = season.EndTime,
                RewardEndTime = season.RewardEndTime, DormancyEndTime = season.DormancyEndTime,
            },
            ClanBonusRoadTierInfos =
            [
                .. tiers.Select(t => new CClanBonusRoadTierInfo
                {
                    TierID = t.ID,
                    RewardInfo = new CClanBonusRoadRewardInfo
                    {
                        RewardInfo = new CRewardInfo { ItemType = (EItemType)t.RewardType, ItemID = t.RewardKey, ItemValue = t.RewardAmount },
                        IsRewarded = claimed.Contains(t.ID),
                    },
                }),
            ],
        };
    }

    private void _TellBonusRoad(long pid)
    {
        if (_BonusRoadNotice(pid, isResultAsked: true) is { } notice)
            Hooks.Push(pid, notice);
    }

    // A member below 0 takes no part and adds nothing.
    private int _ClanBonusRoadPoints(int clanID) => _Store().ClanMembersOf(clanID).Sum(m => Math.Max(0, m.BonusRoadPoint));

    private StoredClanSeason _BonusRoadSeason()
    {
        if (_Store().ClanSeasonOf(BONUS_ROAD_KIND) is { } stored)
            return stored;
        var start = Now.AddDays(-1);
        var end = start + BONUS_ROAD_SEASON_LENGTH;
        // Made on first use under a member's lock or none: another first use meanwhile keeps its own.
        return _Store().AddClanSeason(new StoredClanSeason(BONUS_ROAD_KIND, 1, (int)EClanBonusRoadSeasonState.Running, start, end, end + BONUS_ROAD_REWARD_PERIOD, end + BONUS_ROAD_REWARD_PERIOD + BONUS_ROAD_REWARD_PERIOD));
    }
}
