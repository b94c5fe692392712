using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Costume;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// The costume shop inside the locker room: a row of tab toggles, one per costume-shop tab row in view order, that
/// switches between the random boxes, the costume daily deals and the emote subscriptions.
/// </summary>
/// <remarks>Main thread only. Shown and hidden by the locker room; every showing selects the first tab again.</remarks>
public class UIShopCostume : SceneBehaviourObject
{
    /// <summary>The close button.</summary>
    public SceneObject? btnX;

    /// <summary>The random-box tab.</summary>
    public UICostumeShopRandomBox? m_uiCostumeRandomBox;

    /// <summary>The costume daily-deal tab.</summary>
    public UICostumeShopDailyDeal? m_uiCostumeShopDailyDeal;

    /// <summary>The emote-subscription tab.</summary>
    public UICostumeShopEmote? m_uiCostumeShopEmote;

    /// <summary>The costume daily-deal purchase popup.</summary>
    public SceneObject? m_objDailyDealBuyPopup;

    /// <summary>The emote-subscription list popup.</summary>
    public SceneObject? m_objSubsEmoteListPopup;

    /// <summary>One toggle group per number of tabs: group k has k + 1 toggles.</summary>
    public List<UIObjectToggleController?> m_listToggleController = [];

    /// <summary>The toggle group in use, or none.</summary>
    public UIObjectToggleController? m_curToggleController;

    /// <summary>The tab rows in use.</summary>
    public List<CRefCostumeShopTab>? m_refCostumeShopTabList;

    /// <summary>The tab shown.</summary>
    public CommonDefine.CostumeShopTabType m_curTabType;

    /// <summary>The costume daily-deal purchase popup.</summary>
    public SceneObject? ObjDailyDealBuyPopup => m_objDailyDealBuyPopup;

    /// <summary>The emote-subscription list popup.</summary>
    public SceneObject? ObjSubsEmoteListPopup => m_objSubsEmoteListPopup;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnX, OnClickFunction);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        OnIn();
        TemplateManager.panelCostume?.HideOrShowZoomInOutButton(false);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        var costume = TemplateManager.Instance_noneCreate is null ? null : TemplateManager.panelCostume;
        costume?.RefreshCostumeSubMenu();
        costume?.HideOrShowZoomInOutButton(true);
        base.OnDisable();
    }

    /// <summary>Shows the view.</summary>
    public void ActivateUI() => _sceneObject.SetActive(true);

    /// <summary>Closes the three tabs, gives the locker room its costume lists back and hides the view.</summary>
    public void DeactivateUI()
    {
        m_uiCostumeRandomBox?.OnOut();
        m_uiCostumeShopDailyDeal?.OnOut();
        m_uiCostumeShopEmote?.OnOut();
        CostumeManager.Instance.SetCostumeItem();
        _sceneObject.SetActive(false);
    }

    /// <summary>
    /// Prepares the tab toggles from the tab rows: the group with as many toggles as rows is used; a free daily-deal
    /// refresh is asked for while the server reports none done.
    /// </summary>
    public void OnIn()
    {
        m_curToggleController = null;
        m_refCostumeShopTabList = null;
        SafeUtility.SafeSetActive(m_objSubsEmoteListPopup, false);
        if (m_listToggleController is not null)
        {
            var rows = DataManager.Instance.GetRefCostumeShopList;
            m_refCostumeShopTabList = rows;
            if (rows.Exists(static r => r.tabType == (byte)CommonDefine.CostumeShopTabType.CostumeDailyDeal)
                && CostumeShopManager.Instance.m_costumeDailyDealManagingInfo is { FreeChangeCnt: 0 })
                GolfNetworkManager.Instance.SendRefreshCostumeDailyDealReq(false);
            int n = rows.Count;
            if (n > 0 && n - 1 < m_listToggleController.Count && m_listToggleController[n - 1].IsAlive())
            {
                for (int k = 0; k < m_listToggleController.Count; k++)
                    SafeUtility.SafeSetActive(m_listToggleController[k]?.SceneObject, k == n - 1);
                m_curToggleController = m_listToggleController[n - 1];
            }
        }
        SetToggleController();
    }

    /// <summary>Gives each toggle of the group in use its row's tab kind and name, then selects the first.</summary>
    public void SetToggleController()
    {
        if (!m_curToggleController.IsAlive())
            return;
        var toggles = m_curToggleController.ListToggles;
        for (int i = 0; i < toggles.Count; i++)
        {
            if (toggles[i] is not { } toggle || m_refCostumeShopTabList is not { } rows || i >= rows.Count)
                continue;
            toggle.SetData([rows[i].tabType, rows[i].tabName]);
        }
        m_curToggleController.SetCallback(OnToggle);
        if (toggles.Count > 0)
            m_curToggleController.OnToggleCallback(toggles[0], true);
    }

    /// <summary>Shows the tab of the chosen toggle's kind and hides the other two.</summary>
    public void OnToggle(UIObjectToggle? toggle)
    {
        if (toggle is not UICostumeShopToggle shopToggle)
            return;
        m_curTabType = shopToggle.CostumeShopTabType;
        switch (m_curTabType)
        {
            case CommonDefine.CostumeShopTabType.EmoteSubscribe:
                m_uiCostumeRandomBox?.OnOut();
                m_uiCostumeShopDailyDeal?.OnOut();
                m_uiCostumeShopEmote?.OnIn(false, false);
                break;
            case CommonDefine.CostumeShopTabType.CostumeDailyDeal:
                m_uiCostumeRandomBox?.OnOut();
                m_uiCostumeShopDailyDeal?.OnIn(false, false);
                m_uiCostumeShopEmote?.OnOut();
                break;
            case CommonDefine.CostumeShopTabType.RandomBox:
                m_uiCostumeRandomBox?.OnIn();
                m_uiCostumeShopDailyDeal?.OnOut();
                m_uiCostumeShopEmote?.OnOut();
                break;
        }
    }

    /// <summary>The close button hides the view.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == btnX)
            DeactivateUI();
    }

    /// <summary>Refills the daily-deal tab while the view shows it.</summary>
    public void RefreshDailyDeal(bool isReposition)
    {
        if (_sceneObject.ActiveInHierarchy && m_curTabType == CommonDefine.CostumeShopTabType.CostumeDailyDeal)
            m_uiCostumeShopDailyDeal?.OnIn(true, isReposition);
    }

    /// <summary>Refills the emote tab while the view shows it.</summary>
    public void RefreshEmote(bool isReposition)
    {
        if (_sceneObject.ActiveInHierarchy && m_curTabType == CommonDefine.CostumeShopTabType.EmoteSubscribe)
            m_uiCostumeShopEmote?.OnIn(true, isReposition);
    }

    /// <summary>The back key closes the daily-deal purchase popup, then the emote list popup; false when neither was open.</summary>
    public bool OnBackButton()
    {
        if (m_objDailyDealBuyPopup is { ActiveSelf: true } buy)
        {
            buy.SetActive(false);
            return true;
        }
        if (m_objSubsEmoteListPopup is { ActiveSelf: true } list)
        {
            list.SetActive(false);
            return true;
        }
        return false;
    }

    /// <summary>Opens the information popup of box <paramref name="randomBoxID"/>, from which it is bought.</summary>
    public static void OpenRandomBoxInfo(int randomBoxID)
    {
        if (TemplateManager.panelPopupRandomBoxInfo is not { } popup)
            return;
        popup.SetRandomBoxID(randomBoxID);
        UIPopupPanelManager.Instance.PlayPopup(popup, true, UIPopupLevel.Bottom);
    }
}
