using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// The shop, one of the lobby's main screens: a tab bar built from the shop-tab rows over one horizontal view in
/// which every tab's list stands side by side as a section. Scrolling highlights the tab whose section is under a
/// reference line; tapping a tab springs its section into place; other screens open it on a tab and product.
/// </summary>
public partial class PanelShop : UIPopupPanel
{
    /// <summary>The reference line: the tab whose section spans its world x is highlighted.</summary>
    public UIWidget? m_LeftStandard;

    /// <summary>Scrolls the tab bar.</summary>
    public UIScrollView? m_scrollViewCategory;

    /// <summary>Lays the tab buttons out.</summary>
    public UIGrid? m_gridCategory;

    /// <summary>The tab button template; hidden at creation.</summary>
    public UIShopCategorySlot? m_ShopCategorySlotBase;

    /// <summary>The tab buttons, in shop-tab row order.</summary>
    public List<UIShopCategorySlot?> m_listCategorySlot = [];

    /// <summary>The highlighted tab, or none.</summary>
    public UIShopCategorySlot? m_SelectCategory;

    /// <summary>The clipping panel of the item view.</summary>
    public UIPanel? m_Panel;

    /// <summary>The item view's local position after the last full reset: the origin of section moves.</summary>
    public Vector3 m_OriItemViewPos;

    /// <summary>Section starts of the visible tabs, by shop tab id.</summary>
    public Dictionary<int, ScrollViewPosInfo> m_dicItemListPos = [];

    /// <summary>The tab to move to after the next full refresh, or none.</summary>
    public UIShopCategorySlot? m_MoveTab;

    /// <summary>The product to move to inside that tab; 0 is the section start.</summary>
    public int m_MoveItemID;

    /// <summary>The running section-position routine.</summary>
    public IEnumerator? m_ScrollViewResetPositionRoutine;

    /// <summary>The item view's scroll bar.</summary>
    public UIProgressBar? m_scrollbarItemList;

    /// <summary>The item view.</summary>
    public UIScrollView? m_scrollViewItemList;

    /// <summary>Lays the tab lists out side by side, ordered by name.</summary>
    public UITable? m_tableItemList;

    /// <summary>The tab lists; the template lists the daily-deal list here when it has one.</summary>
    public List<UIShopListBase?> m_listShopItemList = [];

    /// <summary>The holder of the list and slot templates; hidden at creation.</summary>
    public Transform? m_trBaseParent;

    /// <summary>The tab buttons, in shop-tab row order.</summary>
    public IReadOnlyList<UIShopCategorySlot?> ListCategorySlot => m_listCategorySlot;

    /// <summary>The highlighted tab, or none.</summary>
    public UIShopCategorySlot? SelectCategory => m_SelectCategory;

    /// <summary>The tab lists in creation order.</summary>
    public IReadOnlyList<UIShopListBase?> ListShopItemList => m_listShopItemList;

    /// <summary>Raised by every refresh with its reset flag and the tab kind it rebuilt (None: all).</summary>
    public event Action<bool, EShopTabType>? OnRefreshEvent;

    /// <summary>True while a section-position routine is pending.</summary>
    public bool IsResettingPosition => m_ScrollViewResetPositionRoutine is not null;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        if (m_trBaseParent.IsAlive())
            m_trBaseParent.SceneObject.SetActive(false);
        if (m_ShopCategorySlotBase.IsAlive())
        {
            m_ShopCategorySlotBase._sceneObject.SetActive(false);
            // Clones copy the list, so every tab button calls this screen.
            m_ShopCategorySlotBase.m_listOnClickEvent.Add(OnSelectCategorySlot);
        }
        m_Panel = m_scrollViewItemList.IsAlive() ? m_scrollViewItemList.Panel : m_Panel;
        if (m_Panel.IsAlive())
            m_Panel.OnClipMove = OnMoveScrollView;
        ButtonEventUtility.SetSafeClickEvent(m_OfferWall_A.Btn, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_OfferWall_B.Btn, OnClickFunction);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        // A routine of the hidden screen did not run on.
        m_ScrollViewResetPositionRoutine = null;
        if (m_scrollViewItemList.IsAlive())
            m_scrollViewItemList.isScroll = true;
        Refresh(true, EShopTabType.None);
        if (AdsManager.Instance.IsShopOfferWall)
        {
            m_offerWallBtnType = DataManager.Instance.GetCommonConfig<int>("Offerwall_Button_Type") != 0 ? OfferWallBtnType.Special : OfferWallBtnType.Normal;
            SetOfferWallItem(EItemType.None);
        }
        else
        {
            SetOfferWallActive(false);
        }
        AdjustManager.Instance.VisitShop();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        m_SelectCategory = null;
        m_MoveTab = null;
        m_MoveItemID = 0;
        ResetPos(true);
        base.OnOut();
    }

    /// <inheritdoc />
    public override void OnBackButton() => UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Home);

    /// <summary>
    /// Rebuilds the tab buttons and the lists (all for <see cref="EShopTabType.None"/>, else those of <paramref name="_tab"/>)
    /// and starts the section-position routine; <paramref name="isResetPos"/> also puts the view back to its start.
    /// </summary>
    public void Refresh(bool isResetPos, EShopTabType _tab)
    {
        InitCategory(false, true);
        InitTabItemList(false, _tab);
        UtilRoutine.PlayRoutine(ref m_ScrollViewResetPositionRoutine, ScrollViewResetPositionRoutine(isResetPos), this);
        OnRefreshEvent?.Invoke(isResetPos, _tab);
    }

    /// <summary>As <see cref="Refresh(bool, EShopTabType)"/> for the kind of the shop-tab row <paramref name="tabID"/>; nothing without that row.</summary>
    public void Refresh(int tabID)
    {
        if (CReferenceManager.Instance.FindRefShopTab(tabID) is { } row)
            Refresh(false, (EShopTabType)row.tabType);
    }
}
