using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using Type = GolfGame.Game.RefData.CommonDefine.ManageTypes;

namespace GolfGame.Game.Lobby.Manage;

/// <summary>
/// The clubhouse and caddie lists: every row as a slot, owned or not; selecting previews the item in the lobby,
/// the info block shows it with its benefit, days left and an equip or buy button.
/// </summary>
public partial class PanelManage : UIPopupPanel
{
    private const string IncomeKey = "Clubhouse_Income_Refill_Time";

    /// <summary>The clubhouse tab.</summary>
    public SceneObject? m_btnTabClubHouse;

    /// <summary>The caddie tab.</summary>
    public SceneObject? m_btnTabCaddie;

    /// <summary>The clubhouse list.</summary>
    public UIScrollView? m_scrollClubHouse;

    /// <summary>The caddie list.</summary>
    public UIScrollView? m_scrollCaddie;

    /// <summary>The clubhouse grid.</summary>
    public UIGrid? m_gridClubHouse;

    /// <summary>The caddie grid.</summary>
    public UIGrid? m_gridCaddie;

    /// <summary>The clubhouse slot template.</summary>
    public SceneObject? m_baseClubhouseSlot;

    /// <summary>The caddie slot template.</summary>
    public SceneObject? m_baseCaddieSlot;

    /// <summary>The item's name.</summary>
    public UILabel? m_labelName;

    /// <summary>The item's description.</summary>
    public UILabel? m_labelDesc;

    /// <summary>The equipped mark.</summary>
    public SceneObject? m_objEquipped;

    /// <summary>Equips the owned item.</summary>
    public SceneObject? m_btnEquip;

    /// <summary>Rents or recruits the item.</summary>
    public UISaleButton? m_btnBuy;

    /// <summary>The clubhouse help.</summary>
    public SceneObject? m_btnInfo;

    /// <summary>The rental days left.</summary>
    public UILabel? m_labelLeftDay;

    /// <summary>The benefit block.</summary>
    public SceneObject? m_objEffectInfo;

    /// <summary>The no-benefit text.</summary>
    public SceneObject? m_objNoneEffect;

    /// <summary>The benefit's days.</summary>
    public UILabel? m_labelBenefit;

    /// <summary>The benefit's amount.</summary>
    public UILabel? m_lableBenefitNum;

    /// <summary>The benefit's bonus rate.</summary>
    public UILabel? m_lableBenefitBonusRate;

    /// <summary>The next-income block.</summary>
    public SceneObject? m_objNextIncomeInfo;

    /// <summary>The time to the next income.</summary>
    public UILabel? m_labelNextIncomeTime;

    /// <summary>The open tab.</summary>
    public Type m_ButtonType = Type.ClubHouse;

    /// <summary>The clubhouse slots, built once.</summary>
    [NotCloned]
    public List<PanelManageSlot> m_listClubhouseSlots = new();

    /// <summary>The caddie slots, built once.</summary>
    [NotCloned]
    public List<PanelManageSlot> m_listCaddieSlots = new();

    /// <summary>The selected slot.</summary>
    public PanelManageSlot? m_SelectSlot;

    /// <summary>First opening of the clubhouse tab since the panel opened.</summary>
    public bool m_isInitClubhose = true;

    /// <summary>First opening of the caddie tab since the panel opened.</summary>
    public bool m_isInitCaddie = true;

    /// <summary>Caddie slots per row.</summary>
    public int m_CaddieOneLineCount = 3;

    /// <summary>Visible caddie rows.</summary>
    public int m_CaddieViewSlotLine = 5;

    /// <summary>Visible clubhouse rows.</summary>
    public int m_ClubhouseViewSlotLine = 5;

    /// <summary>The selected item's translated name.</summary>
    public string m_ItemName = string.Empty;

    /// <summary>The last scroll the list was set to: (row, total rows).</summary>
    public (int Row, int Total) LastScroll { get; private set; }

    private Type m_targetType = Type.ClubHouse;
    private IEnumerator? m_incomeRoutine;
    private Action? m_infoText;

    /// <summary>The tab the next opening selects.</summary>
    public Type ShowType
    {
        set => m_targetType = value;
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        m_baseClubhouseSlot?.SetActive(false);
        m_baseCaddieSlot?.SetActive(false);
        ButtonEventUtility.SetSafeClickEvent(m_btnTabClubHouse, _ => OnToggleClick(Type.ClubHouse));
        ButtonEventUtility.SetSafeClickEvent(m_btnTabCaddie, _ => OnToggleClick(Type.Caddie));
        ButtonEventUtility.SetSafeClickEvent(m_btnEquip, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnBuy?.SceneObject, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnInfo, OnClickFunction);
        if (m_gridCaddie is not null)
            m_CaddieOneLineCount = m_gridCaddie.MaxPerLine;
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        InitList();
        m_ButtonType = m_targetType;
        OpenList(m_ButtonType);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        m_SelectSlot = null;
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        UtilRoutine.ClearRoutine(ref m_incomeRoutine, this);
        m_targetType = Type.ClubHouse;
        LobbyManager.Instance_noneCreate?.ApplyManageItem();
        CaddieManager.Instance.ApplyCaddieItem();
    }

    /// <inheritdoc />
    public override void OnBackButton() => UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Home);

    /// <summary>Closes both lists and marks both tabs as first opened.</summary>
    public void InitList()
    {
        CloseList(Type.ClubHouse);
        CloseList(Type.Caddie);
        m_isInitClubhose = true;
        m_isInitCaddie = true;
    }

    /// <summary>Switches to the tab <paramref name="type"/>.</summary>
    public void OnToggleClick(Type type)
    {
        CloseList(m_ButtonType);
        m_ButtonType = type;
        OpenList(type);
    }

    /// <summary>Redraws the open tab's slots; a slot selected afterwards refills the info block.</summary>
    public void RefreshSlot(bool isReset)
    {
        foreach (var slot in Slots(m_ButtonType))
        {
            slot.RefreshSlot(isReset);
            if (slot.IsSelect)
                SetSelectSlotInfo(slot);
        }
    }

    /// <summary>The open tab's slots.</summary>
    public List<PanelManageSlot> Slots(Type type) => type == Type.Caddie ? m_listCaddieSlots : m_listClubhouseSlots;

    private void OpenList(Type type)
    {
        if (type == Type.Caddie)
        {
            m_scrollCaddie?.SceneObject.SetActive(true);
            if (m_listCaddieSlots.Count == 0)
                BuildSlots(Type.Caddie);
            RefreshSlot(m_isInitCaddie);
            if (m_isInitCaddie)
            {
                m_isInitCaddie = false;
                ScrollToEquipped(Type.Caddie);
            }
            var caddies = CaddieManager.Instance;
            caddies.SetVisibleCaddie(true);
            caddies.SetLobbyPosition(LobbyManager.Instance_noneCreate?.GetCharacterPos());
            return;
        }
        if (m_scrollClubHouse is null)
            return;
        m_scrollClubHouse.SceneObject.SetActive(true);
        if (m_listClubhouseSlots.Count == 0)
            BuildSlots(Type.ClubHouse);
        RefreshSlot(m_isInitClubhose);
        if (m_isInitClubhose)
        {
            m_isInitClubhose = false;
            var expired = GolfAccountManager.Instance.GetDeleteClubhouseInfos();
            if (expired is { Count: > 0 } && TemplateManager.panelPopupExpiredClubhouse is { } popup && popup.SetClubhouseData(expired))
                UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
            ScrollToEquipped(Type.ClubHouse);
        }
    }

    private void CloseList(Type type)
    {
        if (type == Type.Caddie)
        {
            m_scrollCaddie?.SceneObject.SetActive(false);
            CaddieManager.Instance.SetVisibleCaddie(false);
        }
        else
        {
            m_scrollClubHouse?.SceneObject.SetActive(false);
        }
    }

    private void BuildSlots(Type type)
    {
        var refs = DataManager.Instance.RefManager;
        var grid = type == Type.Caddie ? m_gridCaddie : m_gridClubHouse;
        var template = type == Type.Caddie ? m_baseCaddieSlot : m_baseClubhouseSlot;
        var list = Slots(type);
        if (grid is null || template is null)
            return;
        var rows = type == Type.Caddie
            ? refs.GetRefCaddies().Values.Select(r => (r.ID, r.sortID, Make: (Func<BaseEquipment>)(() => (BaseEquipment?)GolfAccountManager.Instance.GetCaddieEquipment(r.ID) ?? NewCaddie(r))))
            : refs.GetRefClubhouses().Values.Select(r => (r.ID, r.sortID, Make: (Func<BaseEquipment>)(() => (BaseEquipment?)GolfAccountManager.Instance.GetClubhouseEquipment(r.ID) ?? NewClubhouse(r))));
        foreach (var (_, sortID, make) in rows)
        {
            var copy = template.Clone(grid.Transform);
            if (copy.GetComponent<PanelManageSlot>() is not { } slot)
            {
                copy.DestroyImmediate();
                return;
            }
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalRotation = Quaternion.Identity;
            copy.Transform.LocalScale = Vector3.One;
            copy.Name = UIUtility.GetSortName(sortID);
            copy.SetActive(true);
            slot.SetCallback(type == Type.Caddie ? OnClickCaddie : OnClickClubhouse);
            slot.SetSlotInfo(make());
            list.Add(slot);
        }
        list.Sort((a, b) => string.CompareOrdinal(a._sceneObject.Name, b._sceneObject.Name));
    }

    private static ClubhouseEquipment NewClubhouse(VORN.ReferenceTable.CRefClubhouse row)
    {
        var record = new ClubhouseEquipment();
        record.Init(row);
        return record;
    }

    private static CaddieEquipment NewCaddie(VORN.ReferenceTable.CRefCaddie row)
    {
        var record = new CaddieEquipment();
        record.Init(row);
        return record;
    }

    private void ScrollToEquipped(Type type)
    {
        var list = Slots(type);
        var grid = type == Type.Caddie ? m_gridCaddie : m_gridClubHouse;
        if (grid is null)
            return;
        int index = list.FindIndex(s => s.IsEquipped);
        LastScroll = type == Type.Caddie ? ManageRules.ScrollRows(index, list.Count, m_CaddieOneLineCount) : ManageRules.ScrollRows(index, list.Count, 1);
        grid.Reposition();
        (type == Type.Caddie ? m_scrollCaddie : m_scrollClubHouse)?.ResetPosition();
    }

    private void OnClickClubhouse(PanelManageSlot slot) => Select(slot, Type.ClubHouse);

    private void OnClickCaddie(PanelManageSlot slot) => Select(slot, Type.Caddie);

    private void Select(PanelManageSlot clicked, Type type)
    {
        if (clicked.EquipInfo is null)
            return;
        foreach (var slot in Slots(type))
        {
            if (slot == clicked)
                SetSelectSlotInfo(slot);
            slot.SetSelect(slot == clicked);
        }
        if (type == Type.ClubHouse && clicked.EquipInfo is ClubhouseEquipment clubhouse)
        {
            LobbyManager.Instance_noneCreate?.ChangeClubhouse(clubhouse);
        }
        else if (clicked.EquipInfo is CaddieEquipment caddie)
        {
            CaddieManager.Instance.ChangeCaddie(caddie);
            CaddieManager.Instance.SetLobbyPosition(LobbyManager.Instance_noneCreate?.GetCharacterPos());
        }
    }
}
