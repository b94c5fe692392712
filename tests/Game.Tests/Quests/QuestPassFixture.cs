using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Quests;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Quests;

// A quest pass state pushed to the quest manager as the server would: a season in a given state whose times lie far
// ahead (or, for a sale that ended, behind), with or without the premium pass, and optionally the premium pass's shop
// tab and product, so that the values derived from the pass state are the manager's own.
internal static class QuestPassFixture
{
    public static readonly DateTime Far = new(2100, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static readonly DateTime Past = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Replaces the pass state with one season of <paramref name="state"/>.</summary>
    public static void Push(bool isPremium = false, EQuestPassSeasonState state = EQuestPassSeasonState.Running, bool isSaleOn = true,
        CQuestPassSeasonInfo.CPremiumBonusInfo? bank = null, List<CQuestPassTierInfo>? tiers = null, byte maxUnlockTier = 0, int points = 0, int seasonNum = 1)
    {
        var quests = QuestManager.Instance;
        quests.ClearQuestPass();
        quests.SetQuestPassInfo(Packet(isPremium, state, isSaleOn, bank, tiers, maxUnlockTier, points, seasonNum));
    }

    /// <summary>A later push over the state held, as the server sends after a change.</summary>
    public static void PushAgain(bool isPremium = false, EQuestPassSeasonState state = EQuestPassSeasonState.Running, bool isSaleOn = true,
        CQuestPassSeasonInfo.CPremiumBonusInfo? bank = null) =>
        QuestManager.Instance.SetQuestPassInfo(Packet(isPremium, state, isSaleOn, bank, null, 0, 0, 1));

    public static GS2CProtocolData.CNotifyQuestPassTierInfos Packet(bool isPremium, EQuestPassSeasonState state, bool isSaleOn,
        CQuestPassSeasonInfo.CPremiumBonusInfo? bank, List<CQuestPassTierInfo>? tiers, byte maxUnlockTier, int points, int seasonNum) => new()
    {
        SeasonNum = seasonNum,
        IsPremium = isPremium,
        MaxUnlockTierID = maxUnlockTier,
        QuestPoint = points,
        QuestPassTierInfos = tiers,
        QuestPassSeasonInfo = new CQuestPassSeasonInfo
        {
            SeasonNum = seasonNum,
            State = state,
            StartTime = Past,
            EndTime = Far,
            DormancyEndTime = Far,
            PremiumSaleEndTime = isSaleOn ? Far : Past,
            TiersSaleEndTime = Far,
            RewardEndTime = Far,
            PremiumBonusInfo = bank,
        },
    };

    /// <summary>Names the premium pass's shop tab and product in the configuration; with <paramref name="withRows"/> also their shop rows, at one price.</summary>
    public static void Sell(int tabID, int productID, bool withRows = false, string priceType = "4", string priceAmount = "299")
    {
        Assert.True(CReferenceManager.Instance.RegistRefQuestPassConfig([
            new CRefQuestPassConfig { name = "QuestPass_Premium_tabID", value = tabID.ToString(System.Globalization.CultureInfo.InvariantCulture) },
            new CRefQuestPassConfig { name = "QuestPass_Premium_productID", value = productID.ToString(System.Globalization.CultureInfo.InvariantCulture) }]));
        if (!withRows)
            return;
        Assert.True(CReferenceManager.Instance.RegistRefShopTab([new CRefShopTab { tabID = tabID, tabType = (byte)EShopTabType.QuestPass }]));
        Assert.True(CReferenceManager.Instance.RegistRefShopOffer([new CRefShopOffer { productID = productID, tabID = tabID, offerType = (int)EOfferType.QuestPass, priceType = priceType, priceAmount = priceAmount }]));
    }
}
