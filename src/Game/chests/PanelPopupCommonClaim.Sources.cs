using Galloran.Shared;
using GolfGame.Game.Modes;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;

namespace GolfGame.Game.Chests;

// The reward sources that grant one item: each finds its item and shows it, or shows nothing when the source has no
// suitable item.
public partial class PanelPopupCommonClaim
{
    private static readonly EItemType[] s_luckyBoxTypes =
        [EItemType.Coin, EItemType.Cash, EItemType.Credit, EItemType.Ball, EItemType.Arenaheart, EItemType.KingdomLife];

    /// <summary>The item of a lucky-box reward row: currencies, balls, arena hearts and kingdom lives only.</summary>
    public void SetLuckyoxReward(int rewardID)
    {
        if (DataManager.Instance.RefManager.FindRefLuckyBoxReward(rewardID) is { } row && s_luckyBoxTypes.Contains((EItemType)row.itemType))
            SetItemInfo((EItemType)row.itemType, row.itemKey, row.itemAmount, 0);
    }

    /// <summary>
    /// A quest-pass tier's reward: from the player's tier when it has one, else from the row's side of
    /// <paramref name="rewardType"/>.
    /// </summary>
    public void SetQuestPassReward(byte tierID, EQuestPassRewardType rewardType)
    {
        if (DataManager.Instance.RefManager.FindRefQuestPass(tierID) is not { } row)
            return;
        var tier = QuestManager.Instance.GetQuestPassTierInfo(tierID);
        if (tier is not null)
            _ShowPassReward((rewardType == EQuestPassRewardType.Free ? tier.FreeRewardInfo : tier.PremiumRewardInfo)?.RewardInfo);
        else if (rewardType == EQuestPassRewardType.Premium)
            _ShowPassReward((EItemType)row.premiumRewardType, row.premiumRewardKey, row.premiumRewardAmount);
        else
            _ShowPassReward((EItemType)row.freeRewardType, row.freeRewardKey, row.freeRewardAmount);
    }

    /// <summary>A kingdom-pass tier's reward: from the pass notice's tier when it has one, else from the row by grade.</summary>
    public void SetKingdomPassReward(byte tierID, EKingdomPassRewardType rewardType)
    {
        if (DataManager.Instance.RefManager.FindRefKingdomPass(tierID) is not { } row || KingdomManager.Instance.kingdomPassInfo?.KingdomPassTierInfos is not { } tiers)
            return;
        var tier = tiers.Find(t => t?.TierID == tierID);
        bool free = rewardType == EKingdomPassRewardType.Free;
        if (tier is not null)
            _ShowPassReward((free ? tier.FreeRewardInfo : tier.PremiumRewardInfo)?.RewardInfo);
        else if (free)
            _ShowPassReward((EItemType)row.FreeRewardType, row.FreeRewardKey, row.FreeRewardAmount);
        else
            _ShowPassReward((EItemType)row.PremiumRewardType, row.PremiumRewardKey, row.PremiumRewardAmount);
    }

    /// <summary>A golden-challenge reward: currencies, hearts and lives in the row's currency display type, items 4 to 9 plainly.</summary>
    public void SetGoldenChallengeReward(int rewardID)
    {
        if (GoldenChallengeManager.Instance.rewardInfos?.Find(r => r?.RewardID == rewardID)?.RewardInfo is not { } reward)
            return;
        if (reward.ItemType is EItemType.Coin or EItemType.Cash or EItemType.Credit or EItemType.Arenaheart or EItemType.KingdomLife)
            SetItemInfo(reward.ItemType, reward.ItemID, reward.ItemValue, _CurrencyUIType(rewardID));
        else if (reward.ItemType is >= EItemType.Club and <= EItemType.Caddie)
            SetItemInfo(reward.ItemType, reward.ItemID, reward.ItemValue, 0);
    }

    /// <summary>
    /// A shop purchase: a daily deal's club, a ball package's balls, or the arena hearts and kingdom lives of an
    /// offer row; nothing for other item types or when the lookup fails.
    /// </summary>
    public void SetPurchaseShopItem(EItemType itemType, int productID)
    {
        var shop = ShopManager.Instance;
        switch (itemType)
        {
            case EItemType.Club when shop.GetDailyDealSlot(productID) is { } deal:
                SetItemInfo(EItemType.Club, deal.ClubID, 1, 0);
                break;
            case EItemType.Ball when shop.GetShopPopupSellBallInfo(productID) is { } package:
                SetItemInfo(EItemType.Ball, package.ballID, package.offerCount, 0);
                break;
            case EItemType.Arenaheart or EItemType.KingdomLife when DataManager.Instance.RefManager.FindRefShopOffer(productID) is { } offer:
                SetItemInfo(itemType, 0, offer.itemAmount, 0);
                break;
        }
    }

    private void _ShowPassReward(CRewardInfo? reward)
    {
        if (reward is not null)
            _ShowPassReward(reward.ItemType, reward.ItemID, reward.ItemValue);
    }

    // Pass tiers grant only the kinds the popup can show: currencies, the items 4 to 9, arena hearts and kingdom lives.
    private void _ShowPassReward(EItemType type, int itemID, long amount)
    {
        if (type is (>= EItemType.Coin and <= EItemType.Caddie) or EItemType.Arenaheart or EItemType.KingdomLife)
            SetItemInfo(type, itemID, amount, 0);
    }

    // The currency display type of a golden-challenge reward row; 1 without a row.
    private static int _CurrencyUIType(int rewardID) =>
        DataManager.Instance.RefManager.FindRefGoldenChallengeReward(rewardID)?.CurrencyUIType ?? 1;
}
