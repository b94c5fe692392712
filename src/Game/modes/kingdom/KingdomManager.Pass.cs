using System.Globalization;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

// The kingdom pass: tiers and their reward flags, the premium price chosen among the offer's cost pairs, and its purchase.
public partial class KingdomManager
{
    private ECostType kingdomPassCostType;
    private int kingdomPassPrice;
    private int kingdomID;
    private int kingdomTabID;

    /// <summary>The cost type the last price update chose.</summary>
    public ECostType KingdomPassCostType => kingdomPassCostType;

    /// <summary>The price the last price update chose.</summary>
    public int KingdomPassPrice => kingdomPassPrice;

    /// <summary>The premium pass's product id, read again from the configuration.</summary>
    public int KingdomPassID => kingdomID = Config("KingdomPass_Premium_productID");

    /// <summary>The premium pass's shop tab, read again from the configuration.</summary>
    public int KingdomPassTabID => kingdomTabID = Config("KingdomPass_Premium_tabID");

    /// <summary>
    /// Stores a pass push: none forgets the pass, the first is stored whole; later ones update the stored tiers that
    /// have a twin in the push (tiers only in the push are not added).
    /// </summary>
    public void SetKingdomPassInfo(GS2CProtocolData.CNotifyKingdomPassTierInfos? message)
    {
        if (message is null || kingdomPassInfo is null)
        {
            kingdomPassInfo = message;
            return;
        }
        var stored = kingdomPassInfo;
        stored.SeasonNum = message.SeasonNum;
        stored.MaxUnlockTierID = message.MaxUnlockTierID;
        stored.IsPremium = message.IsPremium;
        if (stored.KingdomPassTierInfos is not { } tiers || message.KingdomPassTierInfos is not { } incoming)
            return;
        foreach (var tier in tiers)
        {
            if (incoming.FirstOrDefault(t => t.TierID == tier.TierID) is { } twin)
            {
                tier.FreeRewardInfo = twin.FreeRewardInfo;
                tier.PremiumRewardInfo = twin.PremiumRewardInfo;
            }
        }
    }

    /// <summary>Marks the claimed side of the acknowledged tier as taken.</summary>
    public void UpdateKingdomPassRewardInfo(GS2CProtocolData.CRewardKingdomPassTierAck? ack)
    {
        if (ack is null || kingdomPassInfo?.KingdomPassTierInfos is not { } tiers)
            return;
        foreach (var tier in tiers.Where(t => t.TierID == ack.TierID))
        {
            if (ack.RewardType == EKingdomPassRewardType.Free && tier.FreeRewardInfo is { } free)
                free.IsRewarded = true;
            if (ack.RewardType == EKingdomPassRewardType.Premium && tier.PremiumRewardInfo is { } premium)
                premium.IsRewarded = true;
        }
    }

    /// <summary>The pass is stored and premium.</summary>
    public bool IsPremium() => kingdomPassInfo is { IsPremium: true };

    /// <summary>The highest unlocked tier; 1 without a pass.</summary>
    public int MaxUnlockTier() => kingdomPassInfo?.MaxUnlockTierID ?? 1;

    /// <summary>
    /// An unlocked tier's reward is still to be taken: the premium side on a premium pass where the tier has one,
    /// else the free side; false without pass, participation or tiers.
    /// </summary>
    public bool IsPassRewardLeft()
    {
        if (kingdomPassInfo is not { KingdomPassTierInfos: { } tiers } pass || participationInfo is null)
            return false;
        foreach (var tier in tiers)
        {
            if (tier.TierID > pass.MaxUnlockTierID)
                continue;
            var reward = pass.IsPremium && tier.PremiumRewardInfo is not null ? tier.PremiumRewardInfo : tier.FreeRewardInfo;
            if (reward is not null && !reward.IsRewarded)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Chooses the premium pass's cost among the offer's pairs: the first IAP pair, or the first the player can pay;
    /// None and 0 when the texts are empty, of unequal counts or hold a piece that is no number.
    /// </summary>
    public void UpdatePrice(string? priceTypes, string? priceAmounts)
    {
        kingdomPassCostType = ECostType.None;
        kingdomPassPrice = 0;
        if (string.IsNullOrEmpty(priceTypes) || string.IsNullOrEmpty(priceAmounts))
            return;
        var types = priceTypes.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var amounts = priceAmounts.Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (types.Length != amounts.Length)
            return;
        for (int i = 0; i < types.Length; i++)
        {
            if (!int.TryParse(types[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int type)
                || !int.TryParse(amounts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount))
                return;
            var cost = (ECostType)type;
            if (cost == ECostType.IAP || ShopManager.Instance.ValidCostCheck(cost, amount))
            {
                (kingdomPassCostType, kingdomPassPrice) = (cost, amount);
                return;
            }
        }
    }

    /// <summary>The premium pass's price text: the amount with separators, or the store's price for IAP.</summary>
    public string KingdomPremiumPassPrice
    {
        get
        {
            int id = KingdomPassID;
            if (DataManager.Instance.RefManager.FindRefShopOffer(id) is { } row)
                UpdatePrice(row.priceType, row.priceAmount);
            return kingdomPassCostType == ECostType.IAP ? ShopManager.Instance.GetPriceString(id, kingdomPassPrice) : UIUtility.GetNumberChange(kingdomPassPrice);
        }
    }

    /// <summary>The premium pass can be bought: not premium, reward time left, the kingdom unlocked, the season played, its ids known.</summary>
    public bool IsValidBuyPremiumPass() =>
        !IsPremium() && RewardLeftTime() > TimeSpan.Zero && IsOpeningStageUnlocked() && IsKingdomSeasonActive()
        && KingdomPassID != 0 && KingdomPassTabID != 0;

    /// <summary>
    /// Starts the premium pass's purchase. Nothing happens when the pass is already premium or the season is not
    /// played, nor without the offer's row or a cost the player can pay.
    /// </summary>
    public void SendPurchaseKingdomPremiumPass()
    {
        if (IsPremium() || !IsKingdomSeasonActive())
            return;
        int tab = KingdomPassTabID;
        int id = KingdomPassID;
        if (DataManager.Instance.RefManager.FindRefShopOffer(id) is not { } row)
            return;
        UpdatePrice(row.priceType, row.priceAmount);
        if (kingdomPassCostType == ECostType.None)
            return;
        ShopManager.Instance.SendCheckPurchaseProductReq(tab, id, kingdomPassCostType, kingdomPassPrice);
    }
}
