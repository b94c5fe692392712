using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Chests;
using GolfGame.Game.Equipment;
using GolfGame.Game.Lobby;
using GolfGame.Game.Lobby.Manage;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using Type = GolfGame.Game.RefData.CommonDefine.ManageTypes;

namespace GolfGame.Game.Costume;

// The ClubHouse and Caddie menus: every row as a management slot, owned or not. A tap previews the item in the
// lobby and shows its texts and benefit; an owned item not in use is changed to at once, one not owned opens the
// information popup it is bought from. An owned clubhouse with a daily income counts down to the next one.
public partial class PanelCostume
{
    private const string IncomeKey = "Clubhouse_Income_Refill_Time";

    // The height a clubhouse list is laid out for when its scroll view has no panel of its own.
    private const float DefaultListHeight = 538f;

    public Type m_ButtonType = Type.ClubHouse;
    [NotCloned]
    public List<PanelManageSlot> m_listClubhouseSlots = [];
    [NotCloned]
    public List<PanelManageSlot> m_listCaddieSlots = [];
    public PanelManageSlot? m_SelectSlot;
    public bool m_isInitClubhose = true;
    public bool m_isInitCaddie = true;
    public int m_CaddieOneLineCount = 3;
    public int m_CaddieViewSlotLine = 5;
    public int m_ClubhouseViewSlotLine = 5;
    public string m_BenefitAssetID = string.Empty;
    public ClubhouseEquipment? m_selectedLocalizedClubhouse;
    public CaddieEquipment? m_selectedLocalizedCaddie;

    public UIScrollView? m_scrollClubHouse;
    public UIScrollView? m_scrollCaddie;
    public UIGrid? m_gridClubHouse;
    public UIGrid? m_gridCaddie;
    public UIScrollBar? m_ScrollbarClubhouse;
    public UIScrollBar? m_ScrollbarCaddie;
    public SceneObject? m_baseClubhouseSlot;
    public SceneObject? m_baseCaddieSlot;
    public SceneObject? m_btnInfo;
    public UILabel? m_labelDesc;
    public SceneObject? m_objEffectManageInfo;
    public SceneObject? m_objEffectManageInfoBenefit;
    public UILabel? m_labelBenefit;
    public UITexture? m_texBenefitItem;
    public UILabel? m_lableBenefitNum;
    public SceneObject? m_objNoneEffect;
    public SceneObject? m_objNextIncomeInfo;
    public UILabel? m_labelNextIncomeTime;

    private IEnumerator? m_benefitTimeRoutine;
    private Action? m_manageText;

    /// <summary>The last scroll-bar value a list was moved to.</summary>
    public float LastScrollValue { get; private set; }

    private void _WakeManage()
    {
        UITools.SetActive(m_baseClubhouseSlot, false);
        UITools.SetActive(m_baseCaddieSlot, false);
        ButtonEventUtility.SetSafeClickEvent(m_btnInfo, _OnClickManageInfo);
        if (m_gridClubHouse is { } clubGrid)
            m_ClubhouseViewSlotLine = _LinesInView(m_scrollClubHouse, clubGrid, DefaultListHeight, m_ClubhouseViewSlotLine);
        if (m_gridCaddie is { } caddieGrid)
        {
            m_CaddieOneLineCount = caddieGrid.MaxPerLine;
            float fallback = m_scrollClubHouse?.SceneObject.GetComponent<UIPanel>() is { } clubPanel ? clubPanel.BaseClipRegion.W : DefaultListHeight;
            m_CaddieViewSlotLine = _LinesInView(m_scrollCaddie, caddieGrid, fallback, m_CaddieViewSlotLine);
        }
    }

    // A cell height of 0 would divide by zero: the lines in view keep their default then.
    private static int _LinesInView(UIScrollView? view, UIGrid grid, float fallbackHeight, int current)
    {
        float height = view?.SceneObject.GetComponent<UIPanel>() is { } panel ? panel.BaseClipRegion.W : fallbackHeight;
        return grid.CellHeight > 0f ? (int)MathF.Floor(height / grid.CellHeight) : current;
    }

    private void _OnClickManageInfo(SceneObject _) =>
        UIPopupPanelManager.Instance.ShowPopupInfo(LocalizeUtility.Localize("ClubhouseInfoPopupTitle"), LocalizeUtility.Localize("ClubhouseInfoPopupDesc"));

    /// <summary>Closes both lists and marks both for their first opening.</summary>
    public void InitList()
    {
        CloseList(Type.ClubHouse);
        CloseList(Type.Caddie);
        m_isInitClubhose = true;
        m_isInitCaddie = true;
    }

    /// <summary>Closes the list in use and opens <paramref name="type"/>.</summary>
    public void OnToggleClick(Type type)
    {
        CloseList(m_ButtonType);
        m_ButtonType = type;
        OpenList(type);
    }

    /// <summary>Shows one management list; its first opening since the panel opened selects and scrolls to the item in use.</summary>
    public void OpenList(Type type)
    {
        m_ButtonType = type;
        if (type == Type.Caddie)
        {
            if (m_scrollCaddie is { } view)
            {
                view.SceneObject.SetActive(true);
                if (m_listCaddieSlots.Count == 0)
                    MakeCaddieSlot();
                RefreshManageSlot(m_isInitCaddie);
                if (m_isInitCaddie)
                {
                    m_isInitCaddie = false;
                    ScrollViewMove();
                }
            }
            CaddieManager.Instance.SetVisibleCaddie(true);
            CaddieManager.Instance.SetLobbyPosition(LobbyManager.Instance_noneCreate?.GetCharacterPos());
            return;
        }
        if (m_scrollClubHouse is not { } clubView)
            return;
        clubView.SceneObject.SetActive(true);
        if (m_listClubhouseSlots.Count == 0)
            MakeClubhouseSlot();
        RefreshManageSlot(m_isInitClubhose);
        if (!m_isInitClubhose)
            return;
        m_isInitClubhose = false;
        var expired = GolfAccountManager.Instance.GetDeleteClubhouseInfos();
        if (expired is { Count: > 0 } && TemplateManager.panelPopupExpiredClubhouse is { } popup && popup.SetClubhouseData(expired))
            UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
        ScrollViewMove();
    }

    /// <summary>Hides one management list; the caddie model goes with its list.</summary>
    public void CloseList(Type prevType)
    {
        if (prevType == Type.Caddie)
        {
            UITools.SetActive(m_scrollCaddie?.SceneObject, false);
            CaddieManager.Instance.SetVisibleCaddie(false);
        }
        else
        {
            UITools.SetActive(m_scrollClubHouse?.SceneObject, false);
        }
    }

    /// <summary>Redraws the slots of the list in use; with a reset the item in use becomes the selected one.</summary>
    public void RefreshManageSlot(bool isReset)
    {
        UITools.SetActive(m_popupCostumeInfo?.SceneObject, false);
        foreach (var slot in m_ButtonType == Type.Caddie ? m_listCaddieSlots : m_listClubhouseSlots)
        {
            if (slot is null)
                continue;
            slot.RefreshSlot(isReset);
            if (slot.IsSelect)
                SetSelectSlotInfo(slot);
        }
    }

    /// <summary>One slot per clubhouse row, owned or not, in slot-name order.</summary>
    public void MakeClubhouseSlot() => _MakeSlots(m_gridClubHouse, m_baseClubhouseSlot, m_listClubhouseSlots, OnClickClubhouse,
        DataManager.Instance.RefManager.GetRefClubhouses().Values.Select(r => (r.sortID, (BaseEquipment)(GolfAccountManager.Instance.GetClubhouseEquipment(r.ID) ?? _NewClubhouse(r)))));

    /// <summary>One slot per caddie row, owned or not, in slot-name order.</summary>
    public void MakeCaddieSlot() => _MakeSlots(m_gridCaddie, m_baseCaddieSlot, m_listCaddieSlots, OnClickCaddie,
        DataManager.Instance.RefManager.GetRefCaddies().Values.Select(r => (r.sortID, (BaseEquipment)(GolfAccountManager.Instance.GetCaddieEquipment(r.ID) ?? _NewCaddie(r)))));

    private void _MakeSlots(UIGrid? grid, SceneObject? template, List<PanelManageSlot> list, Action<PanelManageSlot> callback, IEnumerable<(int SortID, BaseEquipment Item)> rows)
    {
        if (grid is null || template is null)
            return;
        foreach (var (sortID, item) in rows)
        {
            var copy = CreateSlot(sortID, template, grid.SceneObject);
            if (copy.GetComponent<PanelManageSlot>() is not { } slot)
            {
                // A template without a slot makes no list: the slots made so far stay unsorted.
                copy.DestroyImmediate();
                return;
            }
            slot.SetCallback(callback);
            slot.SetSlotInfo(item);
            list.Add(slot);
        }
        list.Sort(static (a, b) => string.CompareOrdinal(a.SceneObject.Name, b.SceneObject.Name));
    }

    /// <summary>A copy of <paramref name="item"/> under <paramref name="parent"/>, named by its sort id so the grid keeps list order.</summary>
    public SceneObject CreateSlot(int sortID, SceneObject item, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(parent);
        var copy = item.Clone(parent.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        copy.Name = UIUtility.GetSortName(sortID);
        copy.SetActive(true);
        return copy;
    }

    private static ClubhouseEquipment _NewClubhouse(VORN.ReferenceTable.CRefClubhouse row)
    {
        var record = new ClubhouseEquipment();
        record.Init(row);
        return record;
    }

    private static CaddieEquipment _NewCaddie(VORN.ReferenceTable.CRefCaddie row)
    {
        var record = new CaddieEquipment();
        record.Init(row);
        return record;
    }

    /// <summary>Scrolls the list in use to its item in use, the top when none is in use.</summary>
    public void ScrollViewMove()
    {
        if (m_ButtonType == Type.Caddie)
        {
            int index = m_listCaddieSlots.FindIndex(static s => s.IsEquipped);
            int perLine = m_CaddieOneLineCount;
            int line = perLine <= 0 ? 0 : Math.Max(0, index) / perLine;
            int lines = perLine <= 0 ? 0 : m_listCaddieSlots.Count / perLine;
            ScrollViewMove(m_gridCaddie, m_scrollCaddie, m_ScrollbarCaddie, lines, m_CaddieViewSlotLine, line);
            return;
        }
        int clubIndex = Math.Max(0, m_listClubhouseSlots.FindIndex(static s => s.IsEquipped));
        ScrollViewMove(m_gridClubHouse, m_scrollClubHouse, m_ScrollbarClubhouse, m_listClubhouseSlots.Count, m_ClubhouseViewSlotLine, clubIndex);
    }

    /// <summary>Lays the grid out again and moves the bar to <paramref name="line"/>, kept inside the bar's range.</summary>
    public void ScrollViewMove(UIGrid? _grid, UIScrollView? _view, UIScrollBar? _bar, int linecount, int viewSlotline, int line)
    {
        if (_grid is null || _bar is null)
            return;
        _grid.Reposition();
        _view?.ResetPosition();
        // The last, partly filled line can place the bar past its end.
        LastScrollValue = Math.Clamp(UIUtility.GetMoveScrollbarPos(linecount, viewSlotline, line), 0f, 1f);
        _bar.Value = LastScrollValue;
    }

    /// <summary>A clubhouse slot's tap.</summary>
    public void OnClickClubhouse(PanelManageSlot _slot) => _OnClickManage(_slot, m_listClubhouseSlots);

    /// <summary>A caddie slot's tap.</summary>
    public void OnClickCaddie(PanelManageSlot _slot) => _OnClickManage(_slot, m_listCaddieSlots);

    private void _OnClickManage(PanelManageSlot clicked, List<PanelManageSlot> slots)
    {
        if (clicked?.EquipInfo is not { } item)
            return;
        foreach (var slot in slots)
        {
            if (slot is null)
                continue;
            bool isThis = slot == clicked;
            if (isThis)
            {
                SetSelectSlotInfo(slot);
                if (!item.IsAttach && !item.IsCompletion() && m_popupCostumeInfo is { } popup)
                {
                    popup.SceneObject.SetActive(true);
                    popup.SetSelectItemInfo(item);
                }
            }
            slot.SetSelect(isThis);
        }
        switch (item)
        {
            case ClubhouseEquipment clubhouse:
                LobbyManager.Instance_noneCreate?.ChangeClubhouse(clubhouse);
                break;
            case CaddieEquipment caddie:
                CaddieManager.Instance.ChangeCaddie(caddie);
                CaddieManager.Instance.SetLobbyPosition(LobbyManager.Instance_noneCreate?.GetCharacterPos());
                break;
        }
        if (!item.IsCompletion() || item.IsAttach)
            return;
        if (item is CaddieEquipment)
            GolfNetworkManager.Instance.SendChangeCaddieReq(item.ItemID);
        else
            GolfNetworkManager.Instance.SendChangeClubHouseReq(item.ItemID);
    }

    /// <summary>The slot's item in the information area; the slot becomes the selected one when its item has a row.</summary>
    public void SetSelectSlotInfo(PanelManageSlot _slot)
    {
        if (_slot?.EquipInfo is not { } item)
            return;
        UITools.SetActive(objRootStat, false);
        UITools.SetActive(m_SelectItemGrade?.SceneObject, false);
        UITools.SetActive(m_objSelectItemInfo, false);
        UITools.SetActive(m_objSelectItemInfo2, true);
        bool shown = _slot.ManageType == Type.Caddie ? SetSelectSlotInfo(item as CaddieEquipment) : SetSelectSlotInfo(item as ClubhouseEquipment);
        if (shown)
            m_SelectSlot = _slot;
    }

    /// <summary>A clubhouse's texts, benefit and income countdown; false for none or one without a row.</summary>
    public bool SetSelectSlotInfo(ClubhouseEquipment? equip)
    {
        if (equip?.RefData is not { } row)
            return false;
        m_selectedLocalizedClubhouse = equip;
        m_selectedLocalizedCaddie = null;
        UITools.SetActive(m_objNextIncomeInfo, false);
        UtilRoutine.ClearRoutine(ref m_benefitTimeRoutine, this);
        _SetManageIcons(equip);
        bool benefit = row.rewardType != 0;
        UITools.SetActive(m_objEffectManageInfo, true);
        UITools.SetActive(m_objNoneEffect, !benefit);
        UITools.SetActive(m_objEffectManageInfoBenefit, benefit);
        if (benefit)
        {
            if (equip.IsCompletion() && row.rewardDurationDay > 0)
                UtilRoutine.PlayRoutine(ref m_benefitTimeRoutine, BenefitTimeRoutine(), this);
            var type = (EItemType)row.rewardType;
            m_BenefitAssetID = RewardManager.Instance.GetRewardAssetID(type, row.rewardKey);
            RewardManager.Instance.GetRewardIcon(type, row.rewardKey, m_BenefitAssetID, OnCompleteBenefitTexture, false);
        }
        else
        {
            m_BenefitAssetID = string.Empty;
        }
        m_manageText ??= _WriteManageTexts;
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_manageText);
        return true;
    }

    /// <summary>A caddie's texts; false for none or one without a row.</summary>
    public bool SetSelectSlotInfo(CaddieEquipment? equip)
    {
        if (equip?.RefData is null)
            return false;
        m_selectedLocalizedCaddie = equip;
        m_selectedLocalizedClubhouse = null;
        UITools.SetActive(m_objNextIncomeInfo, false);
        UtilRoutine.ClearRoutine(ref m_benefitTimeRoutine, this);
        _SetManageIcons(equip);
        UITools.SetActive(m_objEffectManageInfo, true);
        UITools.SetActive(m_objNoneEffect, true);
        UITools.SetActive(m_objEffectManageInfoBenefit, false);
        m_manageText ??= _WriteManageTexts;
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_manageText);
        return true;
    }

    private void _SetManageIcons(BaseEquipment item)
    {
        UITools.SetActive(m_objSelectItemLockIcon2, !item.IsCompletion());
        UITools.SetActive(m_objSelectItemSubsIcon, false);
        UITools.SetActive(m_objSelectItemSubsIcon2, false);
    }

    // The shown clubhouse's or caddie's texts, written again after a language change.
    private void _WriteManageTexts()
    {
        string? name = null, desc = null;
        if (m_selectedLocalizedClubhouse?.RefData is { } club)
        {
            (name, desc) = (club.name, club.desc);
            if (club.rewardType != 0)
            {
                if (m_labelBenefit is not null)
                    m_labelBenefit.Text = LocalizeUtility.LocalizeFormat("ClubHouse_utilityDesc_new", club.rewardDurationDay);
                if (m_lableBenefitNum is not null)
                    m_lableBenefitNum.Text = Utility.SafeStringFormat("X{0}", club.rewardAmount.ToString("n0", UIUtility.CultureInfo));
            }
        }
        else if (m_selectedLocalizedCaddie?.RefData is { } caddie)
        {
            (name, desc) = (caddie.name, caddie.desc);
        }
        else
        {
            return;
        }
        if (m_labelSelectItemName2 is not null)
            m_labelSelectItemName2.Text = LocalizeUtility.Localize(name);
        if (m_labelDesc is not null)
            m_labelDesc.Text = LocalizeUtility.Localize(desc);
    }

    /// <summary>The benefit icon, when it is the one last asked for.</summary>
    public void OnCompleteBenefitTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum _enum, object? obj)
    {
        if (obj is null || m_texBenefitItem is null || string.IsNullOrEmpty(name) || string.IsNullOrEmpty(m_BenefitAssetID) || !name.Contains(m_BenefitAssetID, StringComparison.Ordinal))
            return;
        if (obj is TextureRef texture)
            m_texBenefitItem.MainTexture = texture;
    }

    /// <summary>Counts down to the next clubhouse income every half second.</summary>
    public IEnumerator BenefitTimeRoutine()
    {
        if (m_objNextIncomeInfo is null || m_labelNextIncomeTime is null)
            yield break;
        string? refill = DataManager.Instance.GetManageConfig<string>(IncomeKey);
        if (ManageRules.NextIncomeAfter(refill, CNetworkManager.Instance.ServerTime) is not { } target)
            yield break;
        m_objNextIncomeInfo.SetActive(true);
        while (true)
        {
            var now = CNetworkManager.Instance.ServerTime;
            var left = target - now;
            if (left <= TimeSpan.Zero)
            {
                target = ManageRules.NextIncomeAfter(refill, now)!.Value;
                left = target - now;
            }
            m_labelNextIncomeTime.Text = UIUtility.GetTimeString(left);
            yield return Wait.Seconds(0.5f);
        }
    }

    /// <summary>Buys the selected slot's clubhouse or caddie; nothing without one.</summary>
    public void BuyItemOkCallback()
    {
        if (m_SelectSlot?.EquipInfo is not { } item)
            return;
        if (m_SelectSlot.ManageType == Type.Caddie)
            GolfNetworkManager.Instance.SendBuyCaddieReq(item.ItemID);
        else
            GolfNetworkManager.Instance.SendBuyClubHouseReq(item.ItemID);
    }

    private void _OutManage()
    {
        UtilRoutine.ClearRoutine(ref m_benefitTimeRoutine, this);
        m_selectedLocalizedClubhouse = null;
        m_selectedLocalizedCaddie = null;
        m_SelectSlot = null;
    }
}
