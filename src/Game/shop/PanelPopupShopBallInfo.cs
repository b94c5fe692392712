using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>
/// The shop's ball popup: the ball's information with a row of package entries; a tap on an entry buys that package
/// through the purchase exchange, asking first when it is paid in the game's currencies. The popup stays open while
/// the purchase completes and then shows the new amount.
/// </summary>
public class PanelPopupShopBallInfo : PanelPopupCommonBallInfo
{
    /// <summary>The package entries, in template order.</summary>
    public List<UIShopBallInfo> m_listBallnfos = new();

    /// <summary>The entries' widgets, five per entry: root, picture, count, price and price icon.</summary>
    public List<EngineObject?> m_packageParts = new();

    /// <summary>The shop tab the packages are bought under; 0 when none.</summary>
    public int m_ShowTabID;

    /// <summary>The entry tapped last; −1 when none.</summary>
    public int m_ClickIndex = -1;

    /// <summary>The item named in the purchase confirmation: none.</summary>
    public string m_ItemName = string.Empty;

    /// <summary>The entries, in template order.</summary>
    public IReadOnlyList<UIShopBallInfo> ListBallInfos
    {
        get
        {
            OwnEntries();
            return m_listBallnfos;
        }
    }

    /// <summary>The shop tab the packages are bought under.</summary>
    public int ShowTabID => m_ShowTabID;

    private bool m_isEntriesOwn;

    /// <inheritdoc />
    protected override void OnAwake()
    {
        OwnEntries();
        base.OnAwake();
        foreach (var entry in m_listBallnfos)
            ButtonEventUtility.SetSafeClickEvent(entry.Root, OnClickFunction);
    }

    // A copy of the template shares its entries; the widget list is the copy's own, so the entries are built again
    // from it, once, before the first fill, which may come before the popup first wakes.
    private void OwnEntries()
    {
        if (m_isEntriesOwn)
            return;
        m_isEntriesOwn = true;
        if (m_packageParts.Count < 5)
            return;
        m_listBallnfos = [];
        for (int i = 0; i + 4 < m_packageParts.Count; i += 5)
        {
            m_listBallnfos.Add(new UIShopBallInfo
            {
                Root = m_packageParts[i] as SceneObject,
                Image = m_packageParts[i + 1] as Engine.UI.UITexture,
                Count = m_packageParts[i + 2] as Engine.UI.UILabel,
                Price = m_packageParts[i + 3] as Engine.UI.UILabel,
                PriceIcon = m_packageParts[i + 4] as Engine.UI.UISprite,
            });
        }
    }

    /// <summary>
    /// Binds the ball and fills the entries with its packages of <paramref name="tabID"/>; false, and the popup is
    /// not to open, for a ball without a row or without packages on sale.
    /// </summary>
    public bool SetShopBallData(int ballID, int tabID)
    {
        OwnEntries();
        if (!SetBallData(ballID))
            return false;
        foreach (var entry in m_listBallnfos)
            entry.SetActive(false);
        m_ShowTabID = tabID;
        var packages = ShopManager.Instance.GetShopPopupSellBall(ballID);
        if (packages is null || packages.Count == 0)
            return false;
        string picture = m_CurrBall?.RefData is not null ? AssetManager.Instance.GetFullAssetNameFromLookup(m_CurrBall.GetAssetIconID()) : string.Empty;
        int index = 0;
        foreach (var package in packages)
        {
            if (package.tabID != m_ShowTabID)
                continue;
            if (index >= m_listBallnfos.Count)
                break;
            m_listBallnfos[index++].SetData(package, picture, this);
        }
        return true;
    }

    /// <inheritdoc />
    protected override bool SetUIData()
    {
        if (!base.SetUIData())
            return false;
        m_ClickIndex = -1;
        m_ItemName = string.Empty;
        return true;
    }

    /// <summary>Binds the player's ball of the shown id again, or a fresh preview when not owned, and redraws; the entries keep their packages.</summary>
    public void RefreshUI()
    {
        if (m_CurrBall?.RefData is not { } row)
            return;
        if (GolfAccountManager.Instance.GetBallEquipment(row.ID) is { } owned)
        {
            m_CurrBall = owned;
        }
        else
        {
            var preview = new BallEquipment();
            preview.Init(row, 0, false);
            m_CurrBall = preview;
        }
        SetUIData();
    }

    /// <summary>A tap on an entry starts its package's purchase; nothing before a package is shown or without a shop tab.</summary>
    public void OnClickFunction(SceneObject go)
    {
        int index = m_listBallnfos.FindIndex(e => e.Root == go);
        if (index < 0 || m_listBallnfos[index].RefShopBall is not { } package || m_ShowTabID <= 0)
            return;
        m_ClickIndex = index;
        var cost = (ECostType)package.priceType;
        var shop = ShopManager.Instance;
        if (cost == ECostType.IAP)
            BuyItemOkCallback();
        else if (!shop.ValidCostCheck(cost, package.priceAmount))
            shop.ShowEnoughPopup(cost);
        else
            shop.ConfirmSoftPurchase(m_ItemName, BuyItemOkCallback, cost, package.priceAmount);
    }

    /// <summary>Sends the purchase check of the entry tapped last; the popup stays open.</summary>
    public void BuyItemOkCallback()
    {
        if (m_ShowTabID < 1 || m_ClickIndex < 0 || m_ClickIndex >= m_listBallnfos.Count || m_listBallnfos[m_ClickIndex].RefShopBall is not { } package)
            return;
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.Buy);
        ShopManager.Instance.SendCheckPurchaseProductReq(m_ShowTabID, package.productID, (ECostType)package.priceType, package.priceAmount);
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>Forgets the ball and the tab, and drops the entries' language callbacks.</summary>
    protected override void InitData()
    {
        base.InitData();
        m_ShowTabID = 0;
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
    }
}
