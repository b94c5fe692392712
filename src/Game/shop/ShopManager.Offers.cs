using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

// The offers the server keeps per player: the pushed lists and their merges, which of them can be shown now, and the
// lists the lobby shows from them (login and home popups, sale banners, the stage-unlock and three-times offers).
public partial class ShopManager
{
    /// <summary>The stage-unlock offers; null before the first notice.</summary>
    public List<CUnlockOfferInfo_V2>? m_listUnlockOfferInfos;

    /// <summary>The normal offers; null before the first notice.</summary>
    public List<CNormalOfferInfo>? m_listNormalOfferInfos;

    /// <summary>The offers a purchase unlocked; null before the first notice.</summary>
    public List<CPurchaseConditionOfferInfo>? m_PurchaseConditionOfferInfos;

    /// <summary>The first unlock-offer notice since login has arrived.</summary>
    public bool m_isInitUnlockOffer;

    /// <summary>The first unlock-offer notice since login has arrived.</summary>
    public bool IsInitUnlockOffer => m_isInitUnlockOffer;

    /// <summary>The first normal-offer notice since login has arrived; the login waits for it.</summary>
    public bool IsInitNormalOffer => m_isInitNormalOffer;

    /// <summary>The purchase-condition offers, as merged.</summary>
    public List<CPurchaseConditionOfferInfo>? PurchaseConditionOfferInfos => m_PurchaseConditionOfferInfos;

    /// <summary>The pending three-times offer's product, taken: the id is cleared by the read, so only one reader gets it.</summary>
    public int ThreeTimesOfferProductID
    {
        get
        {
            int id = m_ThreeTimesOfferProductID;
            m_ThreeTimesOfferProductID = 0;
            return id;
        }
    }

    /// <summary>Merges a normal-offer notice: the first replaces the list; later ones delete, then update at the end.</summary>
    public void SetNormalOfferInfos(GS2CProtocolData.CNotifyNormalOfferInfos record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!m_isInitNormalOffer)
        {
            m_isInitNormalOffer = true;
            m_listNormalOfferInfos = record.NormalOfferInfos;
            return;
        }
        m_listNormalOfferInfos = _Merge(m_listNormalOfferInfos, record.DeletedProductIDs, record.NormalOfferInfos, static o => o.ProductID);
    }

    /// <summary>The older unlock-offer notice, which the newer form replaces; ignored.</summary>
    public void SetUnlockOfferInfos(GS2CProtocolData.CNotifyUnlockOfferInfos record)
    {
    }

    /// <summary>Merges an unlock-offer notice: the first replaces the list; later ones update at the end.</summary>
    public void SetUnlockOfferInfos(GS2CProtocolData.CNotifyUnlockOfferInfos_V2 record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!m_isInitUnlockOffer)
        {
            m_isInitUnlockOffer = true;
            m_listUnlockOfferInfos = record.UnlockOfferInfos;
            return;
        }
        m_listUnlockOfferInfos = _Merge(m_listUnlockOfferInfos, null, record.UnlockOfferInfos, static o => o.ProductID);
    }

    /// <summary>Merges a purchase-condition notice: each entry replaces the stored one of its product, appended in notice order.</summary>
    public void SetPurchaseConditionOfferInfos(GS2CProtocolData.CNotifyPurchaseConditionOfferInfos? record)
    {
        if (record?.PurchaseConditionOfferInfos is not { } incoming)
            return;
        if (m_PurchaseConditionOfferInfos is not { Count: > 0 } stored)
        {
            m_PurchaseConditionOfferInfos = incoming;
            return;
        }
        foreach (var info in incoming)
        {
            if (info is not null)
                stored.RemoveAll(o => o?.ProductID == info.ProductID);
        }
        stored.AddRange(incoming);
    }

    // Deletions first, then each update removes the first stored entry of its product and goes to the end.
    private static List<T>? _Merge<T>(List<T>? stored, List<int>? deleted, List<T>? updated, Func<T, int> productOf)
        where T : class
    {
        if (deleted is null && updated is null)
            return stored;
        stored ??= [];
        foreach (int id in deleted ?? [])
        {
            int at = stored.FindIndex(o => o is not null && productOf(o) == id);
            if (at >= 0)
                stored.RemoveAt(at);
        }
        foreach (var entry in updated ?? [])
        {
            if (entry is null)
                continue;
            int at = stored.FindIndex(o => o is not null && productOf(o) == productOf(entry));
            if (at >= 0)
                stored.RemoveAt(at);
            stored.Add(entry);
        }
        return stored;
    }

    private void _ClearOffers()
    {
        m_listNormalOfferInfos = null;
        m_listUnlockOfferInfos = null;
        m_PurchaseConditionOfferInfos = null;
        m_listLimitedProductOfferInfos = null;
        m_isInitNormalOffer = false;
        m_isInitUnlockOffer = false;
        m_isInitLimitedProductOffer = false;
    }

    private static CRefShopOffer? _Row(int productID) => DataManager.Instance.RefManager.FindRefShopOffer(productID);

    private static bool _IsExpired(DateTime end) => end <= CNetworkManager.Instance.ServerTime;

    private static bool _IsSoldOut(CRefShopOffer row, int purchaseCount) => row.stock > 0 && purchaseCount >= row.stock;

    /// <summary>
    /// The normal offers not expired, none before the connection count the shop configures; with
    /// <paramref name="isResetPos"/> also only those whose row exists, is not sold out and passes the offer rules.
    /// </summary>
    public List<CNormalOfferInfo> GetAbleNormalOffer(bool isResetPos)
    {
        var able = new List<CNormalOfferInfo>();
        if (GolfAccountManager.Instance.GameConnectCount < m_SessionForOffer || m_listNormalOfferInfos is null)
            return able;
        foreach (var info in m_listNormalOfferInfos)
        {
            if (info is null || _IsExpired(info.ExpirationTime))
                continue;
            if (isResetPos && (_Row(info.ProductID) is not { } row || _IsSoldOut(row, info.PurchaseCnt) || !CheckForValidOffer(row)))
                continue;
            able.Add(info);
        }
        return able;
    }

    /// <summary>The unlock offers active or re-activated (not past their maximum), not expired, whose row passes the offer rules.</summary>
    public List<CUnlockOfferInfo_V2> GetAbleUnlockOffer()
    {
        var able = new List<CUnlockOfferInfo_V2>();
        foreach (var info in m_listUnlockOfferInfos ?? [])
        {
            if (info is null || _Row(info.ProductID) is not { } row || !CheckForValidOffer(row))
                continue;
            if (_IsActiveState((int)info.State, info.ExpirationTime, info.ReactivationCnt, row))
                able.Add(info);
        }
        return able;
    }

    /// <summary>The purchase-condition offers active or re-activated (not past their maximum) and not expired, whose row exists.</summary>
    public List<CPurchaseConditionOfferInfo> GetPurchaseConditionOffer()
    {
        var able = new List<CPurchaseConditionOfferInfo>();
        foreach (var info in m_PurchaseConditionOfferInfos ?? [])
        {
            if (info is not null && _Row(info.ProductID) is { } row && _IsActiveState((int)info.State, info.ExpirationTime, info.ReactivationCnt, row))
                able.Add(info);
        }
        return able;
    }

    // Both state enumerations share their values: Activation 1, ReActivation 3.
    private static bool _IsActiveState(int state, DateTime? end, int reactivationCount, CRefShopOffer row)
    {
        bool inTime = end is not { } e || !_IsExpired(e);
        return state switch
        {
            (int)EUnlockOfferState.ReActivation => inTime && reactivationCount <= row.OfferActiveCountMax,
            (int)EUnlockOfferState.Activation => inTime,
            _ => false,
        };
    }

    /// <summary>The tournament offers not expired, whose row exists, is not sold out and passes the offer rules.</summary>
    public List<CTournamentOfferInfo> GetAbleTournamentOffer()
    {
        var able = new List<CTournamentOfferInfo>();
        foreach (var info in TournamentManager.Instance.m_listOfferInfos ?? [])
        {
            if (info is not null && !_IsExpired(info.ExpirationTime) && _Row(info.ProductID) is { } row && !_IsSoldOut(row, info.PurchaseCnt) && CheckForValidOffer(row))
                able.Add(info);
        }
        return able;
    }

    /// <summary>The kingdom offers while the kingdom's offers are open: row with a product, not sold out, passing the offer rules.</summary>
    public List<CKingdomOfferInfo> GetAbleKingdomOffer()
    {
        var able = new List<CKingdomOfferInfo>();
        var kingdom = KingdomManager.Instance;
        if (!kingdom.IsKingdomOfferOpen)
            return able;
        foreach (var info in kingdom.kingdomOfferInfos ?? [])
        {
            if (info is not null && _Row(info.ProductID) is { productID: not 0 } row && !_IsSoldOut(row, info.PurchaseCnt) && CheckForValidOffer(row))
                able.Add(info);
        }
        return able;
    }

    /// <summary>The arena and flag-shop offers while the arena is active: row with a product, passing the offer rules.</summary>
    public List<CArenaOfferInfo> GetAbleArenaAndFlagOffer()
    {
        var able = new List<CArenaOfferInfo>();
        var arena = ArenaManager.Instance;
        if (!arena.IsArenaActive)
            return able;
        foreach (var info in arena.ArenaOfferList ?? [])
        {
            if (info is not null && _Row(info.ProductID) is { productID: not 0 } row && CheckForValidOffer(row))
                able.Add(info);
        }
        return able;
    }

    /// <summary>True when both a showable unlock offer and a showable purchase-condition offer exist.</summary>
    public bool IsUnlockAndPurchaseConditionAvailabe() => GetAbleUnlockOffer().Count > 0 && GetPurchaseConditionOffer().Count > 0;

    /// <summary>
    /// The login popup's offers, by the login-popup rows in table order; with <paramref name="isLoginPopupOnce"/>
    /// empty unless a row that added an entry asks to pop up.
    /// </summary>
    public List<MainOfferInfo> GetLoginPopup(bool isLoginPopupOnce)
    {
        var normal = GetAbleNormalOffer(true);
        var unlock = GetAbleUnlockOffer();
        var tournament = GetAbleTournamentOffer();
        var condition = GetPurchaseConditionOffer();
        var list = new List<MainOfferInfo>();
        bool popup = false;
        foreach (var row in DataManager.Instance.RefManager.GetRefLoginPopUps().Values)
        {
            int id = row.productID;
            MainOfferInfo? entry = null;
            if (normal.Find(o => o.ProductID == id) is { } n)
                entry = new MainOfferInfo { NormalOffer = n, OfferType = CommonDefine.MainOfferType.Normal };
            else if (unlock.Exists(o => o.ProductID == id))
                continue;
            else if (tournament.Find(o => o.ProductID == id) is { } t)
                entry = new MainOfferInfo { TournamentOffer = t, OfferType = CommonDefine.MainOfferType.Tournament };
            else if (condition.Find(o => o.ProductID == id) is { } c)
                entry = new MainOfferInfo { PurchaseConditionOffer = c, OfferType = CommonDefine.MainOfferType.PurchaseCondition };
            if (entry is null)
                continue;
            list.Add(entry);
            popup |= row.isPopup;
        }
        if (isLoginPopupOnce && !popup)
            list.Clear();
        _SortByBanner(list);
        return list;
    }

    /// <summary>
    /// The home popup's unlock and purchase-condition offers by the login-popup rows, less those already shown unless
    /// the re-interval is -1; none when the home popup was shown before and at most one candidate remains.
    /// </summary>
    public List<MainOfferInfo>? GetHomePopup()
    {
        var unlock = GetAbleUnlockOffer();
        var condition = GetPurchaseConditionOffer();
        int interval = DataManager.Instance.GetShopConfig<int>("MainPopUpOfferReIntervalPlayCount");
        var candidates = new List<MainOfferInfo>();
        foreach (var row in DataManager.Instance.RefManager.GetRefLoginPopUps().Values)
        {
            int id = row.productID;
            MainOfferInfo? entry = null;
            if (unlock.Find(o => o.ProductID == id) is { } u)
                entry = new MainOfferInfo { UnlockOffer = u, OfferType = CommonDefine.MainOfferType.Unlock };
            else if (condition.Find(o => o.ProductID == id) is { } c)
                entry = new MainOfferInfo { PurchaseConditionOffer = c, OfferType = CommonDefine.MainOfferType.PurchaseCondition };
            if (entry is null)
                continue;
            entry.sortID = _Row(id)?.sortID ?? 0;
            candidates.Add(entry);
        }
        // A stable sort: equal sort ids keep the table's order.
        candidates = [.. candidates.OrderBy(static e => e.sortID)];
        var account = GolfAccountManager.Instance;
        List<MainOfferInfo> result = interval switch
        {
            >= 0 => candidates.FindAll(e => !account.ExposedHomePopupProductIDList.Contains(e.ProductID)),
            -1 => [.. candidates],
            _ => [],
        };
        _SortByBanner(result);
        if (account.HomePopupCount >= 1 && candidates.Count <= 1)
            return null;
        return result;
    }

    /// <summary>The sale banners of the current lobby screen, by the banner rows in table order.</summary>
    public List<MainOfferInfo> GetSaleBannerOffer()
    {
        var normal = GetAbleNormalOffer(true);
        var unlock = GetAbleUnlockOffer();
        var condition = GetPurchaseConditionOffer();
        var list = new List<MainOfferInfo>();
        foreach (var row in DataManager.Instance.RefManager.GetRefShopSalesBanners().Values)
        {
            if (!CheckBannerOfferPos(row.activeMenu))
                continue;
            int id = row.productID;
            if (normal.Find(o => o.ProductID == id) is { } n)
                list.Add(new MainOfferInfo { NormalOffer = n, OfferType = CommonDefine.MainOfferType.Normal });
            else if (unlock.Find(o => o.ProductID == id) is { } u)
                list.Add(new MainOfferInfo { UnlockOffer = u, OfferType = CommonDefine.MainOfferType.Unlock });
            else if (condition.Find(o => o.ProductID == id) is { } c)
                list.Add(new MainOfferInfo { PurchaseConditionOffer = c, OfferType = CommonDefine.MainOfferType.PurchaseCondition });
            else if (id == 1)
                list.Add(new MainOfferInfo { costumeShopProductID = 1, OfferType = CommonDefine.MainOfferType.CostumeShop });
        }
        _SortByBanner(list);
        return list;
    }

    /// <summary>Whether a banner of <paramref name="activeMenu"/> belongs to the lobby's current screen: 0 everywhere, 1 home, 2 costumes.</summary>
    public bool CheckBannerOfferPos(int activeMenu)
    {
        if (activeMenu == 0)
            return true;
        var state = LobbyManager.Instance_noneCreate?.StateType ?? CommonDefine.GameStateTypes.None;
        return (activeMenu, state) switch
        {
            (1, CommonDefine.GameStateTypes.MainHome) => true,
            (2, CommonDefine.GameStateTypes.Costume) => true,
            _ => false,
        };
    }

    /// <summary>The unlock offer of <paramref name="stageID"/> with the highest row sort id; none for stage 1 or below.</summary>
    public CUnlockOfferInfo_V2? GetStageUnlockOffer(int stageID)
    {
        if (stageID <= 1 || m_listUnlockOfferInfos is not { Count: > 0 } offers)
            return null;
        return offers
            .Where(o => o is not null
                && (o.ExpirationTime is not { } end || !_IsExpired(end))
                && o.State is EUnlockOfferState.Activation or EUnlockOfferState.ReActivation
                && _Row(o.ProductID)?.unlockOfferStage == stageID)
            .OrderByDescending(o => _Row(o.ProductID)?.sortID ?? 0)
            .FirstOrDefault();
    }

    // Entries with a banner row first, by its view order; a stable sort keeps the rest in their order.
    private static void _SortByBanner(List<MainOfferInfo> list)
    {
        var references = DataManager.Instance.RefManager;
        var sorted = list.OrderBy(e => references.FindRefShopSalesBanner(e.ProductID) is { } row ? (0, row.viewOrder) : (1, 0)).ToList();
        list.Clear();
        list.AddRange(sorted);
    }
}
