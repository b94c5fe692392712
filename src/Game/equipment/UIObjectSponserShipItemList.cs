using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The owned sponsorship items of one kind (tabs Badge, Fame, Cheer) in a recycling list, shared by the equip page
/// (select, attach, detach) and the compose page (choose for the next combine).
/// </summary>
public class UIObjectSponserShipItemList : SceneBehaviourObject
{
    public UIObjectSponserShipItemInfoPopup? uiItemInfoPopup;

    /// <summary>The kind tabs, toggle index 0, 1, 2 for Badge, Fame, Cheer.</summary>
    public UIObjectToggleController? uiMainToggleController;

    public CustomUIWrapContent? uiWrapContent;
    public UIScrollView? uiScrollView;
    public SceneObject? btnEquip;
    public SceneObject? btnRelease;
    public SceneObject? btnEquipOff;
    public SceneObject? btnComposeSelect;
    public SceneObject? btnComposeSelectOff;

    private CSponsorshipInfo? m_curInfo;
    private int m_curSlotType;
    private int m_curMainTapType = -1;
    private Action? m_slotCallback;
    private List<CSponsorshipInfo> m_listInfo = new();
    private List<UIObjectSponserShipItemListSlot>? m_listSlots;

    /// <summary>The selected item, or null.</summary>
    public CSponsorshipInfo? CurInfo => m_curInfo;

    /// <summary>The kind shown (1 Badge, 2 Fame, 3 Cheer; 0 before the first tab).</summary>
    public int CurSlotType => m_curSlotType;

    /// <summary>The items of the shown kind, in display order.</summary>
    public IReadOnlyList<CSponsorshipInfo> ListInfo => m_listInfo;

    /// <summary>The rows of the recycling list.</summary>
    public IReadOnlyList<UIObjectSponserShipItemListSlot> Slots => m_listSlots ??= _CollectSlots();

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        uiMainToggleController?.SetCallback(OnToggle);
        if (uiWrapContent is not null)
            uiWrapContent.onInitializeItem = UpdateItem;
        ButtonEventUtility.SetSafeClickEvent(btnEquip, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(btnRelease, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(btnComposeSelect, OnClickFunction);
    }

    /// <summary>Shows the list for page <paramref name="mainType"/> on the kind shown last; <paramref name="callback"/> runs after an addition to the compose selection.</summary>
    public void Activate(CommonDefine.SponsorShipTapType mainType, Action? callback)
    {
        SetActive(true);
        m_curInfo = null;
        m_curMainTapType = (int)mainType;
        SponsorShipManager.Instance.ClearCompose();
        int toggle = m_curSlotType switch
        {
            0 or 1 => 0,
            2 => 1,
            3 => 2,
            _ => -1,
        };
        uiMainToggleController?.ResetToggle(toggle, true);
        SetTapNoti();
        uiItemInfoPopup?.Clear();
        m_slotCallback = callback;
    }

    /// <summary>A kind tab was chosen.</summary>
    public void OnToggle(UIObjectToggle? toggle)
    {
        bool equip = m_curMainTapType == (int)CommonDefine.SponsorShipTapType.Equip;
        bool compose = m_curMainTapType == (int)CommonDefine.SponsorShipTapType.Compose;
        UITools.SetActive(btnEquip, false);
        UITools.SetActive(btnRelease, false);
        UITools.SetActive(btnEquipOff, equip);
        UITools.SetActive(btnComposeSelect, false);
        UITools.SetActive(btnComposeSelectOff, compose);
        m_curInfo = null;
        if (toggle is null)
            return;
        if (m_curSlotType != 0)
        {
            SponsorShipManager.Instance.SetSlotOfNotiView(m_curSlotType);
            SetTapNoti();
        }
        uiItemInfoPopup?.Clear();
        m_curSlotType = toggle.ToggleIndex is >= 0 and <= 2 ? toggle.ToggleIndex + 1 : 1;
        SetTypesofInfo(m_curSlotType);
    }

    /// <summary>Fills the list with the owned items of kind <paramref name="type"/>, highest grade then highest id first.</summary>
    public void SetTypesofInfo(int type)
    {
        m_listInfo = SponsorShipManager.Instance.GetListInfos.Where(i => i.SponsorshipType == type)
            .OrderByDescending(i => i.Grade).ThenByDescending(i => i.SponsorshipID).ToList();
        uiWrapContent?.ResetContents(m_listInfo.Count, 0, 0.05f, null);
        uiScrollView?.ResetPosition();
    }

    /// <summary>Each kind tab's new mark.</summary>
    public void SetTapNoti()
    {
        if (uiMainToggleController is null)
            return;
        var manager = SponsorShipManager.Instance;
        foreach (var toggle in uiMainToggleController.ListToggles)
        {
            if (toggle is { ToggleIndex: >= 0 and <= 2 })
                toggle.SetData([manager.IsSlotOfNotiView(toggle.ToggleIndex + 1) ? 1 : 0]);
        }
    }

    /// <summary>Binds a pooled row to the item at the real index (its absolute value).</summary>
    public void UpdateItem(SceneObject go, int wrapIndex, int realIndex)
    {
        int index = Math.Abs(realIndex);
        if (index >= m_listInfo.Count || go.GetComponent<UIObjectSponserShipItemListSlot>() is not { } slot)
            return;
        slot.UpdateSlot(m_listInfo[index], m_curInfo, SelectCallback);
    }

    /// <summary>A row or an equip slot was tapped with <paramref name="info"/>.</summary>
    public void SelectCallback(CSponsorshipInfo? info)
    {
        if (info is null)
            return;
        var manager = SponsorShipManager.Instance;
        if (m_curMainTapType == (int)CommonDefine.SponsorShipTapType.Equip)
        {
            m_curInfo = info;
            bool attached = info.Slot != ESponsorshipSlot.None;
            UITools.SetActive(btnEquip, !attached);
            UITools.SetActive(btnRelease, attached);
            UITools.SetActive(btnEquipOff, false);
            _MarkSeenAndFrame(info);
            uiItemInfoPopup?.Activate(info, CommonDefine.SponsorShipTapType.Equip);
            return;
        }
        if (m_curMainTapType != (int)CommonDefine.SponsorShipTapType.Compose || info.Slot != ESponsorshipSlot.None)
            return;
        var chosen = manager.GetComposeListInfos;
        if (chosen.Count > 0)
        {
            if (manager.IsInCompose(info.SponsorshipID) || chosen.Count >= CommonDefine.MaxSponsorShipComposeCount || info.Grade != manager.GetComposeGrade)
                return;
        }
        _MarkSeenAndFrame(info);
        uiItemInfoPopup?.Activate(info, CommonDefine.SponsorShipTapType.Compose);
        UITools.SetActive(btnComposeSelect, true);
        UITools.SetActive(btnComposeSelectOff, false);
        m_curInfo = info;
    }

    private void _MarkSeenAndFrame(CSponsorshipInfo info)
    {
        var manager = SponsorShipManager.Instance;
        manager.SetNotiView(info.SponsorshipID);
        if (!manager.IsSlotOfNotiView(info.SponsorshipType))
            SetTapNoti();
        foreach (var slot in Slots)
            slot.SetSelect(info.SponsorshipID);
    }

    /// <summary>The attach, detach and add buttons.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (m_curInfo is not { } selection)
            return;
        if (go == btnEquip)
        {
            GolfGame.Game.Account.GolfNetworkManager.Instance.SendAttachSponsorshipReq((ESponsorshipSlot)selection.SponsorshipType, selection.SponsorshipID);
        }
        else if (go == btnRelease)
        {
            GolfGame.Game.Account.GolfNetworkManager.Instance.SendAttachSponsorshipReq(ESponsorshipSlot.None, selection.SponsorshipID);
        }
        else if (go == btnComposeSelect)
        {
            SponsorShipManager.Instance.AddCompose(selection);
            UITools.SetActive(btnComposeSelect, false);
            UITools.SetActive(btnComposeSelectOff, true);
            foreach (var slot in Slots)
                slot.SetCompose(selection.Grade);
            uiItemInfoPopup?.Clear();
            m_slotCallback?.Invoke();
        }
    }

    /// <summary>After a compose slot dropped an item: every row re-bound; the add button follows whether the selection is still chosen.</summary>
    public void ComposeRemvoe()
    {
        foreach (var slot in Slots)
            slot.UpdateSlot(slot.GetInfo, m_curInfo, SelectCallback);
        if (m_curInfo is null)
            return;
        bool inCompose = SponsorShipManager.Instance.IsInCompose(m_curInfo.SponsorshipID);
        UITools.SetActive(btnComposeSelect, !inCompose);
        UITools.SetActive(btnComposeSelectOff, inCompose);
    }

    /// <summary>Refills the shown kind; on the equip page the selection's buttons follow its new state.</summary>
    public void Refresh()
    {
        SetTypesofInfo(m_curSlotType);
        if (m_curMainTapType == (int)CommonDefine.SponsorShipTapType.Equip && m_curInfo is { } selection)
        {
            var found = m_listInfo.Find(i => i.SponsorshipID == selection.SponsorshipID);
            if (found is not null)
            {
                m_curInfo = found;
                bool attached = found.Slot != ESponsorshipSlot.None;
                UITools.SetActive(btnRelease, attached);
                UITools.SetActive(btnEquip, !attached);
                UITools.SetActive(btnEquipOff, false);
            }
            else
            {
                UITools.SetActive(btnEquip, false);
                UITools.SetActive(btnRelease, false);
                UITools.SetActive(btnEquipOff, true);
            }
        }
        uiItemInfoPopup?.Clear();
    }

    /// <summary>Leaves the list: the shown kind is marked seen and forgotten.</summary>
    public void Clear()
    {
        m_curInfo = null;
        if (m_curSlotType != 0)
            SponsorShipManager.Instance.SetSlotOfNotiView(m_curSlotType);
        m_curSlotType = 0;
        uiItemInfoPopup?.Clear();
        m_slotCallback = null;
    }

    private List<UIObjectSponserShipItemListSlot> _CollectSlots()
    {
        var slots = new List<UIObjectSponserShipItemListSlot>();
        if (uiWrapContent is null)
            return slots;
        foreach (var child in uiWrapContent.Transform.Children)
        {
            if (child.SceneObject.GetComponent<UIObjectSponserShipItemListSlot>() is { } slot)
                slots.Add(slot);
        }
        return slots;
    }
}
