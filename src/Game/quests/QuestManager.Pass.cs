using System.Globalization;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Quests;

// The quest pass: the held state of the first pass push, later pushes copied into it, and the values derived from it
// (the premium perks last until the season's reward end); the premium pass's shop price derived at every push.
public partial class QuestManager
{
    private const int SHOP_TAB_QUEST_PASS = 11;
    private const int OFFER_TYPE_QUEST_PASS = 6;

    /// <summary>The quest pass state; none before the first pass push since the last reset.</summary>
    public GS2CProtocolData.CNotifyQuestPassTierInfos? m_QuestPassInfos;

    private bool m_isQuestPassInfo;
    private int m_QuestPassTabID;
    private int m_QuestPassOfferID;
    private ECostType m_QuestPassCostType = ECostType.None;
    private int m_QuestPassPrice;
    private float m_UnlockVictroyChestReduce;

    private CQuestPassSeasonInfo? Season => m_QuestPassInfos?.QuestPassSeasonInfo;

    /// <summary>The player holds the premium pass.</summary>
    public bool IsPremium => m_QuestPassInfos?.IsPremium ?? false;

    /// <summary>The premium perks apply: the pass is held and the season's reward end lies ahead.</summary>
    public bool IsPremiumActivation => IsPremium && QuestPassRewardTime > TimeSpan.Zero;

    /// <summary>The share of a victory chest's unlock time the perk cuts; 0 while the perk does not apply.</summary>
    public float UnlockVictroyChestReduce => IsPremiumActivation ? m_UnlockVictroyChestReduce : 0f;

    /// <summary>The held tiers, by tier id; none without pass state.</summary>
    public List<CQuestPassTierInfo>? ListQuestPassTierInfos => m_QuestPassInfos?.QuestPassTierInfos;

    /// <summary>Number of tiers.</summary>
    public int QuestPassMaxTier => m_QuestPassInfos?.QuestPassTierInfos?.Count ?? 0;

    /// <summary>The season number.</summary>
    public int QuestPassSeasonNum => m_QuestPassInfos?.SeasonNum ?? 0;

    /// <summary>The quest points.</summary>
    public int QuestPassPoint => m_QuestPassInfos?.QuestPoint ?? 0;

    /// <summary>The highest unlocked tier id.</summary>
    public byte MaxUnlockTierID => m_QuestPassInfos?.MaxUnlockTierID ?? 0;

    /// <summary>The tier number shown for the highest unlocked tier; its id when no row names it.</summary>
    public int MaxUnlockTierNo => m_QuestPassInfos is null ? 0 : CReferenceManager.Instance.FindRefQuestPass(MaxUnlockTierID)?.tierNo ?? MaxUnlockTierID;

    /// <summary>The points the next tier asks; 0 without its row.</summary>
    public int QuestPassRequirePoint =>
        CReferenceManager.Instance.FindRefQuestPass(m_QuestPassInfos is null ? (byte)1 : unchecked((byte)(MaxUnlockTierID + 1)))?.requiredQuestPoint ?? 0;

    /// <summary>The season state; None without pass state.</summary>
    public EQuestPassSeasonState QuestPassSeasonState => Season?.State ?? EQuestPassSeasonState.None;

    /// <summary>The season is on: Ready, Running or NewSeason.</summary>
    public bool IsQuestPassSeasonOn => QuestPassSeasonState is EQuestPassSeasonState.Ready or EQuestPassSeasonState.Running or EQuestPassSeasonState.NewSeason;

    /// <summary>The season's bonus bank; none when it has none.</summary>
    public CQuestPassSeasonInfo.CPremiumBonusInfo? QuestPassBonusBank => Season?.PremiumBonusInfo;

    /// <summary>Time until the season starts; the largest span without one.</summary>
    public TimeSpan QuestPassStartTime => Season is { } s ? s.StartTime - CNetworkManager.Instance.ServerTime : TimeSpan.MaxValue;

    /// <summary>Time until the season ends; the smallest span without one.</summary>
    public TimeSpan QuestPassEndTime => _Until(Season?.EndTime);

    /// <summary>Time until the dormancy ends; the smallest span without one.</summary>
    public TimeSpan QuestPassDormancyEndTime => _Until(Season?.DormancyEndTime);

    /// <summary>Time left in the premium pass's sale; the smallest span without one.</summary>
    public TimeSpan QuestPassPremiumSaleEndTime => _Until(Season?.PremiumSaleEndTime);

    /// <summary>Time left to claim the season's rewards; the smallest span without one.</summary>
    public TimeSpan QuestPassRewardTime => _Until(Season?.RewardEndTime);

    /// <summary>Time left in the tiers' sale; the smallest span without one.</summary>
    public TimeSpan QuestPassTiersSaleEndTime => _Until(Season?.TiersSaleEndTime);

    /// <summary>Every tier is reached (true without pass state).</summary>
    public bool IsCompleteQuestPassTier() => MaxUnlockTierID >= QuestPassMaxTier;

    /// <summary>The premium pass's currency.</summary>
    public ECostType QuestPassCostType => m_QuestPassCostType;

    /// <summary>The premium pass's price in that currency.</summary>
    public int QuestPassPrice => m_QuestPassPrice;

    /// <summary>The premium pass's shop product; 0 when it cannot be sold.</summary>
    public int QuestPassOfferID => m_QuestPassOfferID;

    /// <summary>The premium pass's price text.</summary>
    public string ShopPremiumPassPrice => m_QuestPassCostType == ECostType.IAP
        ? ShopManager.Instance.GetPriceString(m_QuestPassOfferID, m_QuestPassPrice)
        : UIUtility.GetNumberChange(m_QuestPassPrice);

    private static TimeSpan _Until(DateTime? time) => time is { } t ? t - CNetworkManager.Instance.ServerTime : TimeSpan.MinValue;

    /// <summary>Merges a pass push: the first is kept as the state, later ones are copied into it tier by tier.</summary>
    public void SetQuestPassInfo(GS2CProtocolData.CNotifyQuestPassTierInfos? packet)
    {
        SetQuestPassShopData();
        if (packet is null)
            return;
        if (!m_isQuestPassInfo)
        {
            m_isQuestPassInfo = true;
            m_QuestPassInfos = packet;
            m_QuestPassInfos.QuestPassTierInfos?.Sort(static (a, b) => (a?.TierID ?? 0).CompareTo(b?.TierID ?? 0));
            return;
        }
        bool isRefresh = false;
        if (m_QuestPassInfos is { } held)
        {
            int season = held.SeasonNum;
            bool wasPremium = held.IsPremium;
            bool wasOn = IsQuestPassSeasonOn;
            held.SeasonNum = packet.SeasonNum;
            held.QuestPoint = packet.QuestPoint;
            held.MaxUnlockTierID = packet.MaxUnlockTierID;
            held.IsPremium = packet.IsPremium;
            held.QuestPassSeasonInfo = packet.QuestPassSeasonInfo;
            if (held.QuestPassTierInfos is { } tiers)
            {
                foreach (var tier in packet.QuestPassTierInfos ?? [])
                {
                    int at = tiers.FindIndex(t => t?.TierID == tier?.TierID);
                    if (at >= 0)
                        tiers[at] = tier;
                    else
                        tiers.Add(tier);
                }
            }
            else
                held.QuestPassTierInfos = packet.QuestPassTierInfos;
            isRefresh = season != held.SeasonNum;
            if (wasPremium != held.IsPremium || wasOn != IsQuestPassSeasonOn)
            {
                TemplateManager.IfMade(() => TemplateManager.panelMain)?.RefreshVictoryChest(false);
                UIPopupPanelManager.Instance.RefreshQuestInfo();
            }
        }
        else
            m_QuestPassInfos = packet;
        m_QuestPassInfos.QuestPassTierInfos?.Sort(static (a, b) => (a?.TierID ?? 0).CompareTo(b?.TierID ?? 0));
        if (TemplateManager.IfMade(() => TemplateManager.panelPopupQuestSystem) is { IsActive: true } popup)
            popup.RefershQuestPass(isRefresh);
    }

    /// <summary>The premium pass's shop tab and product from the configuration, when the tab is the quest pass's; otherwise unsaleable.</summary>
    public void SetQuestPassShopData()
    {
        m_QuestPassTabID = DataManager.Instance.GetQuestPassConfig<int>("QuestPass_Premium_tabID");
        if (CReferenceManager.Instance.FindRefShopTab(m_QuestPassTabID) is { tabType: SHOP_TAB_QUEST_PASS })
        {
            m_QuestPassOfferID = DataManager.Instance.GetQuestPassConfig<int>("QuestPass_Premium_productID");
            UpdatePrice();
        }
        else
            InitQuestPassBuyInfo();
    }

    /// <summary>The premium pass's price from its offer row, which must belong to the tab and be a quest-pass offer.</summary>
    public void UpdatePrice()
    {
        if (CReferenceManager.Instance.FindRefShopOffer(m_QuestPassOfferID) is { } row && row.tabID == m_QuestPassTabID && row.offerType == OFFER_TYPE_QUEST_PASS)
            UpdatePrice(row.priceType, row.priceAmount);
        else
            InitQuestPassBuyInfo();
    }

    /// <summary>The first price of the lists the player can pay, real money always; unparsable lists make the pass unsaleable.</summary>
    public void UpdatePrice(string? szCostTypes, string? szPrice)
    {
        m_QuestPassCostType = ECostType.None;
        m_QuestPassPrice = 0;
        if (string.IsNullOrEmpty(szCostTypes) || string.IsNullOrEmpty(szPrice))
            return;
        var types = szCostTypes.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var prices = szPrice.Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (types.Length != prices.Length)
            return;
        for (int i = 0; i < types.Length; i++)
        {
            if (!int.TryParse(types[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int type)
                || !int.TryParse(prices[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int price))
            {
                InitQuestPassBuyInfo();
                return;
            }
            if ((ECostType)type == ECostType.IAP || ShopManager.Instance.ValidCostCheck((ECostType)type, price))
            {
                m_QuestPassCostType = (ECostType)type;
                m_QuestPassPrice = price;
                return;
            }
        }
    }

    /// <summary>Tab, offer, currency and price back to 0, 0, None, 0.</summary>
    public void InitQuestPassBuyInfo()
    {
        m_QuestPassTabID = 0;
        m_QuestPassOfferID = 0;
        m_QuestPassCostType = ECostType.None;
        m_QuestPassPrice = 0;
    }

    /// <summary>Forgets the pass state and the shop fields.</summary>
    public void ClearQuestPass()
    {
        m_QuestPassInfos = null;
        m_isQuestPassInfo = false;
        InitQuestPassBuyInfo();
    }

    /// <summary>Starts the premium pass purchase when it can be bought.</summary>
    public void SendPurchasePremiupPass()
    {
        if (ValidBuyPremiumPass(true))
            ShopManager.Instance.SendCheckPurchaseProductReq(m_QuestPassTabID, m_QuestPassOfferID, m_QuestPassCostType, m_QuestPassPrice);
    }

    /// <summary>Tiers can be bought: a season on, tiers left and their sale running.</summary>
    public bool ValidBuyTier() =>
        m_QuestPassInfos is not null && Season is not null && IsQuestPassSeasonOn && !IsCompleteQuestPassTier() && QuestPassTiersSaleEndTime > TimeSpan.Zero;

    /// <summary>The premium pass can be sold (and, with <paramref name="isBuyCheck"/>, is not held yet).</summary>
    public bool ValidBuyPremiumPass(bool isBuyCheck) =>
        m_QuestPassInfos is not null && !(isBuyCheck && IsPremium) && Season is not null && IsQuestPassSeasonOn
        && m_QuestPassTabID != 0 && m_QuestPassOfferID != 0 && QuestPassPremiumSaleEndTime > TimeSpan.Zero;

    /// <summary>The tier <paramref name="tierID"/>; none when it is not held.</summary>
    public CQuestPassTierInfo? GetQuestPassTierInfo(byte tierID) => ListQuestPassTierInfos?.Find(t => t?.TierID == tierID);

    /// <summary>Claimable free and premium rewards of the reached tiers, while the season's rewards can be claimed.</summary>
    public void GetAvailableAcquireQuestPassReward(out int free, out int preimium)
    {
        free = 0;
        preimium = 0;
        if (ListQuestPassTierInfos is not { } tiers || QuestPassRewardTime <= TimeSpan.Zero)
            return;
        foreach (var tier in tiers)
        {
            if (tier is null)
                continue;
            if (tier.TierID > MaxUnlockTierID)
                break;
            if (_IsClaimable(tier.FreeRewardInfo))
                free++;
            if (IsPremium && _IsClaimable(tier.PremiumRewardInfo))
                preimium++;
        }
    }

    /// <summary>The tier the pass page scrolls to: the first reached tier with a claimable reward, else the highest reached.</summary>
    public byte GetStartMoveSlot()
    {
        if (ListQuestPassTierInfos is not { } tiers)
            return 0;
        foreach (var tier in tiers)
        {
            if (tier is null)
                continue;
            if (tier.TierID > MaxUnlockTierID)
                break;
            if ((IsPremium && _IsClaimable(tier.PremiumRewardInfo)) || _IsClaimable(tier.FreeRewardInfo))
                return tier.TierID;
        }
        return MaxUnlockTierID;
    }

    /// <summary>The next shortcut tier after <paramref name="lastViewID"/>; none when there is none or it is not held.</summary>
    public CQuestPassTierInfo? GetQuestPassShortcut(byte lastViewID)
    {
        if (ListQuestPassTierInfos is null)
            return null;
        byte id = DataManager.Instance.GetQuestPassShortcut(lastViewID);
        return id == 0 ? null : GetQuestPassTierInfo(id);
    }

    /// <summary>The display name and icon asset of a bonus-bank currency.</summary>
    public void GetBonusBankNameAndAssetID(EItemType costType, out string name, out string assetID)
    {
        (string term, string key) = costType switch
        {
            EItemType.Credit => ("Credits", "QuestPass_Premium_Bonus_IfCredit_AssetName"),
            EItemType.Cash => ("Goldbars", "QuestPass_Premium_Bonus_IfGold_AssetName"),
            _ => ("Coins", "QuestPass_Premium_Bonus_IfCoin_AssetName"),
        };
        name = LocalizeUtility.Localize(term);
        assetID = DataManager.Instance.GetQuestPassConfig<string>(key) ?? "";
    }

    /// <summary>The display name and icon asset of a bonus-bank currency, as a pair.</summary>
    public (string Name, string AssetID) GetBonusBankNameAndAssetID(EItemType costType)
    {
        GetBonusBankNameAndAssetID(costType, out string name, out string assetID);
        return (name, assetID);
    }

    private static bool _IsClaimable(CQuestPassRewardInfo? reward) => reward is { RewardInfo.ItemType: not EItemType.None, IsRewarded: false };
}
