using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Gifts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Event;

// The career path: a step is reached by the trophies its row asks (rows asking none are no step), and collected once.
// Collecting club points gives them to an owned club that can still level up; the reward's notices and the step's
// new state (with its content unlock) go before the acknowledgement. The victory-chest, daily-deal and equipment
// slots the steps open are told by the server's own slot entries, which follow the same trophies, so the steps here
// leave those three unlocks out rather than tell them twice.
public sealed partial class CareerEventService
{
    /// <summary>With the sample events, the career steps up to these trophies wait to be claimed.</summary>
    public const int SAMPLE_EVENTS_OPEN_CAREER_TROPHIES = 200;

    /// <summary>The career-path steps of <paramref name="pid"/>: reached by its trophies, in the rows' order, each with whether it was collected.</summary>
    public List<CCareerPathInfo> CareerPathOf(long pid)
    {
        int trophies = Account.Wallet.TrophiesOf(pid);
        var collected = Store.Career.CareerRewardsOf(pid);
        return [.. Account.GiftTables.Career.Where(r => r.RequireTrophies > 0 && r.RequireTrophies <= trophies).Select(r => _CareerEntry(r, collected.Contains(r.ID)))];
    }

    private static CCareerPathInfo _CareerEntry(GiftTables.CareerRow row, bool isRewarded)
    {
        bool isSlot = (EUnlockContentType)row.UnlockContentType is EUnlockContentType.VictoryChestSlot or EUnlockContentType.DailyDealSlot or EUnlockContentType.EquipSlot;
        return new CCareerPathInfo
        {
            CareerID = row.ID,
            ItemType = (EItemType)row.RewardType,
            ItemID = row.RewardKey,
            ItemValue = row.RewardAmount,
            IsRewarded = isRewarded,
            UnlockContentType = isSlot ? EUnlockContentType.None : (EUnlockContentType)row.UnlockContentType,
            UnlockContentValue = isSlot ? (byte)0 : (byte)row.UnlockContentKey,
        };
    }

    /// <summary>After each match of <paramref name="match"/> the players are told their career path, which their trophies may have moved.</summary>
    public void FollowTrophies(Match.MatchService match)
    {
        ArgumentNullException.ThrowIfNull(match);
        var earlier = match.SeatResult;
        match.SeatResult = (game, pid, stage, isWin) =>
            [.. earlier?.Invoke(game, pid, stage, isWin) ?? [], new GS2CProtocolData.CNotifyCareerPathInfos { CareerPathInfos = CareerPathOf(pid) }];
    }

    /// <summary>Tells the signed-in clients of <paramref name="pid"/> its career path, as after its trophies changed.</summary>
    public void PushCareerPath(long pid) => Hooks.Push(pid, new GS2CProtocolData.CNotifyCareerPathInfos { CareerPathInfos = CareerPathOf(pid) });

    // The sample account has collected every step its trophies reached but the club points, which wait to be claimed;
    // with the sample events, the coin and chest steps of the first 200 trophies wait too.
    public List<CCareerPathInfo> SampleCareerPath(long pid)
    {
        using (_Locked(pid))
        {
            Store.Career.SeedCareerRewards(pid, Account.GiftTables.Career.Where(r => r.RewardType != (int)EItemType.ClubPoint && !(SampleEvents && r.RequireTrophies <= SAMPLE_EVENTS_OPEN_CAREER_TROPHIES)).Select(r => r.ID));
            return CareerPathOf(pid);
        }
    }

    private void _RegisterCareerPath(ServerMessageHandlers handlers) =>
        _Answer<C2GSProtocolData.CRewardCareerPathReq, GS2CProtocolData.CRewardCareerPathAck>(handlers, C2GSProtocol.RewardCareerPathReq, _CollectCareerStep, after: (session, _, _) => m_PaidChests.SendTo(session));

    private IEnumerable<CProtocolData> _CollectCareerStep(GameSession session, C2GSProtocolData.CRewardCareerPathReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null || Account.GiftTables.CareerStep(request.CareerID) is not { RequireTrophies: > 0 } row || row.RequireTrophies > Account.Wallet.TrophiesOf(pid))
        {
            code = EErrorCode.INVALID;
            return [];
        }
        if (Store.Career.CareerRewardsOf(pid).Contains(row.ID))
        {
            code = EErrorCode.CAREER_PATH_ALREADY_REWARDED_CAREER_PATH;
            return [];
        }
        var type = (EItemType)row.RewardType;
        if (type == EItemType.ClubPoint && !_CanLevelUp(Account.Wallet.Inventory(pid), request.ClubID))
        {
            code = EErrorCode.CAREER_PATH_CLUB_LEVEL_MUST_BE_AT_LEAST_1;
            return [];
        }
        // Club points go to the club the player picked, an emote subscription with the costume picked.
        var reward = new CRewardInfo { ItemType = type, ItemID = type == EItemType.ClubPoint ? request.ClubID : row.RewardKey, ItemValue = row.RewardAmount };
        if (Rewards.Prepare(pid, [reward], ref code, choice: type == EItemType.CostumeSubscribe ? request.CostumeID : 0) is not { } grant)
            return [];
        if (Rewards.Commit(grant, CareerStore.StepTaken(pid, row.ID)) is not { } notices)
        {
            code = EErrorCode.CAREER_PATH_ALREADY_REWARDED_CAREER_PATH;
            return [];
        }
        m_PaidChests.Keep(session, grant.Openings.FirstOrDefault());
        notices.Add(new GS2CProtocolData.CNotifyCareerPathInfos { CareerPathInfos = [_CareerEntry(row, true)] });
        return notices;
    }

    // An owned club, complete, below its highest level: the clubs the client offers the points to.
    private bool _CanLevelUp(StoredInventory inventory, int clubID) =>
        inventory.Clubs.Find(c => c.ID == clubID) is { Level: >= 1 } club && Account.Wallet.Tables.Club(clubID) is { } row && club.Level < Account.Wallet.Tables.MaxLevel(row.LevelUpGroupID);
}
