using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Quest;

// The quest pass: one season on the server clock, each player's tier, points, premium pass and claims kept in its
// quest book. The points of quests and daily gifts unlock the tiers in order, each at its row's points; past the last
// tier they count for the bonus bank. A reward the player already owns whole (a character or costume unlocked) is
// paid as the server's substitute, the original named beside it. Every change is told with the pass push before the
// acknowledgement, so that a screen opened by the answer reads the new state.
public sealed partial class QuestService
{
    /// <summary>Coins paid per piece of a character or costume reward the player already owns whole.</summary>
    public const int PASS_SUBSTITUTE_COIN_PER_PIECE = 500;

    /// <summary>The gift type of the bonus bank's payout.</summary>
    public const int GIFT_TYPE_PASS_BONUS = 10;

    private const int PASS_REWARD_FREE = (int)EQuestPassRewardType.Free;
    private const int PASS_REWARD_PREMIUM = (int)EQuestPassRewardType.Premium;

    private QuestPassTables? m_QuestPassTables;
    private QuestPassSeason? m_QuestPassSeason;

    /// <summary>The sample player's first points: tiers 1 and 2 (10 and 20) and 12 towards tier 3.</summary>
    public const int SAMPLE_PASS_POINTS = 42;

    /// <summary>The pass rows; the sample tables' when not set.</summary>
    public QuestPassTables QuestPassTables
    {
        get => m_QuestPassTables ??= QuestPassTables.Load(StarterAccount.RequireSampleRefDataFolder("quest pass tables"));
        set => m_QuestPassTables = value;
    }

    /// <summary>The season that runs; with <see cref="SampleQuests"/> and none set, the sample season made at first use.</summary>
    public QuestPassSeason? QuestPassSeason
    {
        get
        {
            lock (m_Lock)
                return m_QuestPassSeason ??= SampleQuests ? SampleSeason(_Now()) : null;
        }
        set
        {
            lock (m_Lock)
                m_QuestPassSeason = value;
        }
    }

    private void _RegisterQuestPass(ServerMessageHandlers handlers)
    {
        _Answer<CProtocolData, GS2CProtocolData.CRefreshQuestPassTiersAck>(handlers, C2GSProtocol.RefreshQuestPassTiersReq, _RefreshQuestPass);
        _Answer<C2GSProtocolData.CPurchaseQuestPassTiersReq, GS2CProtocolData.CPurchaseQuestPassTiersAck>(handlers, C2GSProtocol.PurchaseQuestPassTiersReq, _PurchaseQuestPassTiers);
        _Answer<C2GSProtocolData.CRewardQuestPassTierReq, GS2CProtocolData.CRewardQuestPassTierAck>(handlers, C2GSProtocol.RewardQuestPassTierReq, _RewardQuestPassTier, after: (session, _, _) => m_PaidChests.SendTo(session));
    }

    /// <summary>
    /// The sample season made at <paramref name="now"/>: running for a week from a day before, its rewards claimable
    /// three days more, a day's rest; a bank of coins at 2.25 a point up to 500. It is made at the first use after the
    /// server starts and not stored.
    /// </summary>
    public static QuestPassSeason SampleSeason(DateTime now)
    {
        var end = now.AddDays(7);
        return new QuestPassSeason(1, now.AddDays(-1), end, end.AddDays(3), end.AddDays(4), end, end, EItemType.Coin, 2.25f, 500);
    }

    // Called under the lock: a new season starts the pass fields again; a season ended gives a premium holder's bank once.
    private List<CProtocolData> _BringPassUpToDate(long pid, StoredQuestBook book, DateTime now)
    {
        List<CProtocolData> notices = [];
        if (QuestPassSeason is not { } season)
            return notices;
        if (book.PassSeason != season.SeasonNum)
        {
            book.PassSeason = season.SeasonNum;
            book.PassTier = 0;
            book.PassPoint = 0;
            book.IsPremium = false;
            book.PassClaims = [];
            // The sample player starts its first season past tier 2.
            if (SampleQuests && book.PassSeason == 1 && pid != 0)
                book.PassPoint = SAMPLE_PASS_POINTS;
            _UnlockTiers(book);
        }
        if (now >= season.End && book.BankGiftSeason != season.SeasonNum && book.IsPremium && _IsPassComplete(book)
            && season.Banked(book.PassPoint) is > 0 and var banked)
        {
            book.BankGiftSeason = season.SeasonNum;
            var gift = new StoredGift(0, GIFT_TYPE_PASS_BONUS, (int)season.BankCurrency, 0, banked, "", season.RewardEnd);
            notices.Add(Payment.GiftNotice(Store.Gifts.AddGifts(pid, [gift])));
        }
        return notices;
    }

    // Called under the lock: points earned while the season runs unlock the tiers.
    private void _AddPassPoints(StoredQuestBook book, int points)
    {
        if (points <= 0 || QuestPassSeason is not { } season || season.StateAt(_Now()) != EQuestPassSeasonState.Running)
            return;
        _BringPassUpToDate(0, book, _Now());
        book.PassPoint += points;
        _UnlockTiers(book);
    }

    private void _UnlockTiers(StoredQuestBook book)
    {
        while (QuestPassTables.Tier((byte)(book.PassTier + 1)) is { } next && book.PassPoint >= next.RequiredPoint)
        {
            book.PassPoint -= Math.Max(0, next.RequiredPoint);
            book.PassTier++;
        }
    }

    private bool _IsPassComplete(StoredQuestBook book) => book.PassTier >= QuestPassTables.Tiers.Count;

    // The pass push at sign-in; nothing without a season.
    private CProtocolData? _PassAtSignIn(long pid, StoredQuestBook book, DateTime now, List<CProtocolData> notices)
    {
        if (QuestPassSeason is null)
            return null;
        notices.AddRange(_BringPassUpToDate(pid, book, now));
        return _PassNotice(pid, book, now);
    }

    private GS2CProtocolData.CNotifyQuestPassTierInfos _PassNotice(long pid, StoredQuestBook book, DateTime now)
    {
        var season = QuestPassSeason!;
        var owned = _OwnedWhole(pid);
        return new()
        {
            SeasonNum = season.SeasonNum,
            QuestPoint = book.PassPoint,
            MaxUnlockTierID = (byte)Math.Clamp(book.PassTier, 0, byte.MaxValue),
            IsPremium = book.IsPremium,
            QuestPassSeasonInfo = season.Info(now),
            QuestPassTierInfos = [.. QuestPassTables.Tiers.Select(t => new CQuestPassTierInfo
            {
                TierID = t.ID,
                FreeRewardInfo = _PassReward(book, owned, t.ID, PASS_REWARD_FREE, t.FreeType, t.FreeKey, t.FreeAmount),
                PremiumRewardInfo = _PassReward(book, owned, t.ID, PASS_REWARD_PREMIUM, t.PremiumType, t.PremiumKey, t.PremiumAmount),
            })],
        };
    }

    private static CQuestPassRewardInfo _PassReward(StoredQuestBook book, HashSet<(EItemType, int)> owned, byte tier, int kind, int type, int key, int amount)
    {
        var reward = new CRewardInfo { ItemType = (EItemType)type, ItemID = key, ItemValue = amount };
        var paid = _Substitute(reward, owned);
        return new CQuestPassRewardInfo
        {
            RewardInfo = paid,
            OriginRewardInfo = ReferenceEquals(paid, reward) ? null : reward,
            IsRewarded = book.PassClaims.Contains(tier * 10 + kind),
        };
    }

    // A character or costume owned whole turns into coins; anything else stays.
    private static CRewardInfo _Substitute(CRewardInfo reward, HashSet<(EItemType, int)> owned) =>
        reward.ItemType is EItemType.Character or EItemType.Costume && owned.Contains((reward.ItemType, reward.ItemID))
            ? new CRewardInfo { ItemType = EItemType.Coin, ItemID = 0, ItemValue = PASS_SUBSTITUTE_COIN_PER_PIECE * Math.Max(1, reward.ItemValue) }
            : reward;

    private HashSet<(EItemType, int)> _OwnedWhole(long pid) =>
    [
        .. Store.Wardrobe.CharactersOf(pid).Where(static c => c.IsUnlocked).Select(static c => (EItemType.Character, c.ID)),
        .. Store.Wardrobe.CostumesOf(pid).Where(static c => c.IsUnlocked).Select(static c => (EItemType.Costume, c.ID)),
    ];

    private IEnumerable<CProtocolData> _RefreshQuestPass(GameSession session, CProtocolData? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var now = _Now();
        var book = _QuestBook(pid, now, []);
        List<CProtocolData> notices = [];
        if (_PassAtSignIn(pid, book, now, notices) is { } pass)
            notices.Add(pass);
        Store.Quests.StoreQuestBook(pid, book);
        return notices;
    }

    // A reward once: its tier reached, the premium pass for a premium reward, inside the reward window.
    private IEnumerable<CProtocolData> _RewardQuestPassTier(GameSession session, C2GSProtocolData.CRewardQuestPassTierReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null || QuestPassSeason is not { } season || QuestPassTables.Tier(request.TierID) is not { } tier
            || request.RewardType is not (EQuestPassRewardType.Free or EQuestPassRewardType.Premium))
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var now = _Now();
        var book = _QuestBook(pid, now, []);
        var notices = _BringPassUpToDate(pid, book, now);
        bool isPremium = request.RewardType == EQuestPassRewardType.Premium;
        int claim = tier.ID * 10 + (int)request.RewardType;
        if (now < season.Start || now >= season.RewardEnd)
            code = EErrorCode.QUEST_PASS_NOT_REWARD_RECEIVABLE_PERIOD;
        else if (book.PassTier < tier.ID)
            code = EErrorCode.QUEST_PASS_NOT_UNLOCKED_TIER;
        else if (isPremium && !book.IsPremium)
            code = EErrorCode.QUEST_PASS_DO_NOT_HAVE_PREMIUM_PASS;
        else if (book.PassClaims.Contains(claim))
            code = EErrorCode.QUEST_PASS_ALREADY_RECVED_REWARD;
        if (code != EErrorCode.SUCCESS)
            return [];
        var reward = _Substitute(new CRewardInfo
        {
            ItemType = (EItemType)(isPremium ? tier.PremiumType : tier.FreeType),
            ItemID = isPremium ? tier.PremiumKey : tier.FreeKey,
            ItemValue = isPremium ? tier.PremiumAmount : tier.FreeAmount,
        }, _OwnedWhole(pid));
        if (_PrepareQuestReward(pid, (int)reward.ItemType, reward.ItemID, reward.ItemValue, ref code) is not { } grant)
            return [];
        book.PassClaims.Add(claim);
        notices.AddRange(Rewards.Commit(grant, QuestStore.Stored(pid, book))!);
        m_PaidChests.Keep(session, grant.Openings.FirstOrDefault());
        notices.Add(_PassNotice(pid, book, now));
        return notices;
    }

    // Tiers for game currency: a product row, inside the tier sale, no more tiers than remain, the funds.
    private IEnumerable<CProtocolData> _PurchaseQuestPassTiers(GameSession session, C2GSProtocolData.CPurchaseQuestPassTiersReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        var row = request is null ? null : QuestPassTables.BuyTiers.Find(r => r.ID == request.ProductID);
        if (pid == 0 || row is null || row.TierCount < 1 || row.PriceAmount <= 0 || QuestPassSeason is not { } season)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var now = _Now();
        var book = _QuestBook(pid, now, []);
        var notices = _BringPassUpToDate(pid, book, now);
        if (season.StateAt(now) != EQuestPassSeasonState.Running || season.TiersSaleEnd is not { } saleEnd || now >= saleEnd)
        {
            code = EErrorCode.QUEST_PASS_NOT_TIERS_PURCHASE_PERIOD;
            return [];
        }
        if (QuestPassTables.Tiers.Count - book.PassTier < row.TierCount)
        {
            code = EErrorCode.QUEST_PASS_EXCEED_UNLOCKABLE_TIER;
            return [];
        }
        var inventory = Account.Wallet.Inventory(pid);
        // The row's price, never one the client names.
        if (!Payment.Spend(inventory, (ECostType)row.PriceType, row.PriceAmount, ref code))
            return [];
        book.PassTier += row.TierCount;
        Store.Quests.StoreQuestBook(pid, book, inventory);
        notices.Add(Account.Wallet.Money(inventory));
        // The pass push before the acknowledgement: the tiers-gained popup reads the reached tier when it opens.
        notices.Add(_PassNotice(pid, book, now));
        return notices;
    }
}
