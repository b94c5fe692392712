using System.Globalization;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Costume;

/// <summary>
/// One scrolling grid of locker-room tiles, for the characters, the emotes or one costume part: slots built from the
/// wardrobe and reused from one build to the next in sort order, the selected and the equipped slot, a tap turned
/// into a try-on or an equip request, and the scroll bar kept on the selected line.
/// </summary>
public class PanelCostumeList : SceneBehaviourObject
{
    private const float DEFAULT_VIEW_HEIGHT = 535f;

    public PanelCostume.SubCharacterMenuTypes m_MainMenuType = PanelCostume.SubCharacterMenuTypes.None;
    public PanelCostume.SubMenuTypes m_SubMenyType = PanelCostume.SubMenuTypes.None;
    public UIScrollView? m_ScrollView;
    public UIGrid? m_Grid;
    public UIScrollBar? m_ScrollBar;
    public List<PanelCosutmeSlot?> m_listSlots = [];
    public SceneObject? m_baseCostumeSlot;
    public PanelCosutmeSlot? m_SelectSlot;
    public PanelCosutmeSlot? m_EquippedSlot;
    public Action<bool>? m_OnCompleteSelectCallback;
    public Action<PanelCostumeList>? m_RefreshEquippedSlotCallback;
    public int m_OneLineCount = 4;
    public int m_ViewSlotLine = 4;
    public int m_SelectLine;

    /// <summary>The costume part menu of a Costume list.</summary>
    public PanelCostume.SubMenuTypes SubMenyType => m_SubMenyType;

    /// <summary>The selected slot.</summary>
    public PanelCosutmeSlot? SelectSlot => m_SelectSlot;

    /// <summary>The selected slot's item.</summary>
    public BaseEquipment? SelectSlotEquipInfo => m_SelectSlot?.EquipImentInfo;

    /// <summary>The equipped slot's item.</summary>
    public BaseEquipment? EquippedSlotEquipInfo => m_EquippedSlot?.EquipImentInfo;

    /// <summary>Whether the list has made any slot.</summary>
    public bool IsMakeSlot => m_listSlots.Count > 0;

    /// <inheritdoc />
    protected override void Wake()
    {
        float height = m_ScrollView?.Panel is { } panel ? panel.BaseClipRegion.W : DEFAULT_VIEW_HEIGHT;
        if (m_Grid is null)
            return;
        m_OneLineCount = m_Grid.MaxPerLine;
        // A grid without a cell height gives no line count: the defaults stay.
        if (m_Grid.CellHeight > 0f)
            m_ViewSlotLine = (int)MathF.Floor(height / m_Grid.CellHeight);
    }

    /// <summary>Takes the slot template and the callback every refresh ends with.</summary>
    public void SetData(SceneObject? slotTemplate, Action<PanelCostumeList>? refreshCallback)
    {
        m_baseCostumeSlot = slotTemplate;
        m_RefreshEquippedSlotCallback = refreshCallback;
    }

    /// <summary>Whether the list is the one of the character menu <paramref name="main"/> and, for costumes, sub menu <paramref name="sub"/>.</summary>
    public bool IsFindList(PanelCostume.SubCharacterMenuTypes main, PanelCostume.SubMenuTypes sub) => main switch
    {
        PanelCostume.SubCharacterMenuTypes.Emote or PanelCostume.SubCharacterMenuTypes.Character => main == m_MainMenuType,
        PanelCostume.SubCharacterMenuTypes.Costume => m_MainMenuType == main && sub == m_SubMenyType,
        _ => false,
    };

    /// <summary>Builds the list and refreshes its shown slots; <paramref name="isReset"/> selects what is worn and scrolls to the start.</summary>
    public void RefreshSlot(bool isReset)
    {
        m_EquippedSlot = null;
        MakeSlot();
        for (int i = 0; i < m_listSlots.Count; i++)
        {
            var slot = m_listSlots[i];
            if (!slot.IsAlive() || !slot!.SceneObject.ActiveSelf)
                continue;
            slot.RefreshSlot(isReset);
            if (slot.isSelect)
            {
                m_SelectSlot = slot;
                m_SelectLine = m_OneLineCount == 0 ? 0 : i / m_OneLineCount;
            }
        }
        if (isReset)
        {
            m_ScrollView?.ResetPosition();
            ScrollViewMoveUpdate();
        }
        m_RefreshEquippedSlotCallback?.Invoke(this);
    }

    /// <summary>Selects the slot of <paramref name="itemID"/> after a change and shows its item; a pending move's callback completes.</summary>
    public void RefreshSelectSlot(int itemID)
    {
        RefreshSelectSlot(itemID, false);
        var callback = m_OnCompleteSelectCallback;
        m_OnCompleteSelectCallback = null;
        callback?.Invoke(true);
    }

    /// <summary>
    /// Selects the slot of <paramref name="itemID"/> (unless <paramref name="isSame"/>) and shows the selected item.
    /// With no slot of that id no item is shown: the information area keeps what it showed rather than show another item.
    /// </summary>
    public void RefreshSelectSlot(int itemID, bool isSame)
    {
        bool matched = isSame;
        if (!isSame)
        {
            m_EquippedSlot = null;
            foreach (var slot in m_listSlots)
            {
                if (!slot.IsAlive() || !slot!.SceneObject.ActiveSelf)
                    continue;
                bool match = slot.ItemID == itemID;
                if (match)
                {
                    m_SelectSlot = slot;
                    matched = true;
                }
                slot.SetSelect(match);
                slot.RefreshSlot(false);
            }
        }
        if (matched)
            TemplateManager.panelCostume?.SetSelectItemInfo(SelectSlotEquipInfo, true, false);
    }

    /// <summary>A tap on <paramref name="slot"/>: a try-on in the preview, or the change request for an owned item.</summary>
    public void OnClickCostumeSlot(PanelCosutmeSlot? slot)
    {
        if (slot?.EquipImentInfo is not { } item)
            return;
        var account = GolfAccountManager.Instance;
        switch (item.EquipType)
        {
            case CommonDefine.EquipTypes.Character:
                if (item.IsAttach)
                {
                    if (!item.IsCompletion())
                        RefreshSelectSlot(slot.ItemID, true);
                }
                else if (account.GetCharacterEquipment(item.ItemID) is { IsUnLock: true, IsAttach: false })
                {
                    GolfNetworkManager.Instance.SendChangeCharacterReq(item.ItemID);
                }
                else
                {
                    CostumeManager.Instance.OnChangeCharacter(item.ItemID);
                }
                break;
            case CommonDefine.EquipTypes.Costume when item is CostumeEquipment costume:
                if (item.IsAttach)
                {
                    if (!item.IsCompletion() && !costume.IsSubs)
                        RefreshSelectSlot(slot.ItemID, true);
                }
                else if (account.GetCostumeEquipment(item.ItemID) is { IsUnLock: true } owned)
                {
                    if (owned.IsAttach)
                        GolfNetworkManager.Instance.ChangeCostume(item.ItemID, 0);
                    else
                        GolfNetworkManager.Instance.SendChangeCostumeReq(item.ItemID, 0);
                }
                else if (costume.IsSubs)
                {
                    GolfNetworkManager.Instance.SendChangeCostumeReq(item.ItemID, 0);
                }
                else
                {
                    CostumeManager.Instance.OnChangeCostume(item.ItemID, costume.Type);
                }
                break;
            case CommonDefine.EquipTypes.SetItem:
                _OnClickSet(item.ItemID);
                break;
        }
    }

    private static void _OnClickSet(int setID)
    {
        var rows = DataManager.Instance.GetSetItemList(setID);
        if (rows is null)
            return;
        int equipped = 0;
        var owned = new List<int>();
        var locked = new List<int>();
        foreach (var row in rows)
        {
            if (row is null)
                continue;
            var record = GolfAccountManager.Instance.GetCostumeEquipment(row.ID);
            if (record is { IsUnLock: true, IsAttach: true })
                equipped++;
            else if (record is { IsUnLock: true })
                owned.Add(row.ID);
            else
                locked.Add(row.ID);
        }
        if (equipped == rows.Count)
            GolfNetworkManager.Instance.ChangeCostume(0, setID);
        else if (owned.Count > 0)
            GolfNetworkManager.Instance.SendChangeCostumeReq(0, setID);
        else if (locked.Count > 0)
            CostumeManager.Instance.OnUnlockChangeSetitemEquipItem(setID, locked);
    }

    /// <summary>Taps the slot after the selected one (the first without a selection); nothing past the end.</summary>
    public void SetNextSlotMove(Action<bool>? callback)
    {
        var shown = _ShownSlots();
        int index = shown.IndexOf(m_SelectSlot!);
        int target = index < 0 ? 0 : index + 1;
        if (target >= shown.Count)
            return;
        m_OnCompleteSelectCallback = callback;
        OnClickCostumeSlot(shown[target]);
    }

    /// <summary>Taps the slot before the selected one (the first without a selection); nothing at the first.</summary>
    public void SetPrevSlotMove(Action<bool>? callback)
    {
        var shown = _ShownSlots();
        int index = shown.IndexOf(m_SelectSlot!);
        if (index == 0 || shown.Count == 0)
            return;
        m_OnCompleteSelectCallback = callback;
        OnClickCostumeSlot(shown[index < 0 ? 0 : index - 1]);
    }

    private List<PanelCosutmeSlot> _ShownSlots()
    {
        if (!IsMakeSlot)
            RefreshSlot(true);
        return [.. m_listSlots.Where(static s => s.IsAlive() && s!.SceneObject.ActiveSelf).Select(static s => s!)];
    }

    /// <summary>-1 when the selected slot is the first entry, 1 when it is the last, else 0.</summary>
    public int CompareTo()
    {
        var slots = m_listSlots.Where(static s => s is not null).ToList();
        if (m_SelectSlot is null || slots.Count == 0)
            return 0;
        if (slots[0] == m_SelectSlot)
            return -1;
        return slots[^1] == m_SelectSlot ? 1 : 0;
    }

    /// <summary>Moves the scroll bar to keep the selected line in view.</summary>
    public void ScrollViewMoveUpdate()
    {
        if (!m_ScrollBar.IsAlive())
            return;
        int total = m_OneLineCount == 0 ? 0 : m_listSlots.Count / m_OneLineCount;
        m_ScrollBar!.Value = UIUtility.GetMoveScrollbarPos(total, m_ViewSlotLine, m_SelectLine);
    }

    /// <summary>Builds the slots of the list's kind, then orders them.</summary>
    public void MakeSlot()
    {
        if (!m_baseCostumeSlot.IsAlive() || !m_Grid.IsAlive())
            return;
        if (m_MainMenuType == PanelCostume.SubCharacterMenuTypes.Character)
            MakeSlotCharacter(m_baseCostumeSlot!);
        else
            MakeSlotCostume(m_baseCostumeSlot!);
        m_listSlots.Sort(_Compare);
        m_Grid!.RepositionNow = true;
    }

    /// <summary>The characters of both genders.</summary>
    public void MakeSlotCharacter(SceneObject template) =>
        _Build(template, CostumeManager.Instance.GetEquipItemList(CommonDefine.EquipTypes.Character, CommonDefine.GenderTypes.None),
            CommonDefine.GenderTypes.None, m_SelectSlot?.ItemID ?? -1);

    /// <summary>The costumes of the list's part for the current gender.</summary>
    public void MakeSlotCostume(SceneObject template)
    {
        var part = m_MainMenuType switch
        {
            PanelCostume.SubCharacterMenuTypes.Emote => ECostumePart.Emote,
            PanelCostume.SubCharacterMenuTypes.Costume => PanelCostume.PartOf(m_SubMenyType),
            _ => ECostumePart.None,
        };
        if (part == ECostumePart.None)
            return;
        var gender = CostumeManager.Instance.m_CurrGenderType;
        _Build(template, [.. CostumeManager.Instance.GetCostumeItemList(part, gender).Cast<BaseEquipment>()], gender, m_SelectSlot?.ItemID ?? -1);
    }

    /// <summary>The costume sets of the current gender; a selection is kept only on an equipped set.</summary>
    public void MakeSetItem(SceneObject template)
    {
        int keep = m_SelectSlot?.ItemID ?? -1;
        if (m_SelectSlot?.EquipImentInfo is SetItemEquipment { IsEquipped: false })
        {
            m_SelectSlot = null;
            keep = -1;
        }
        var gender = CostumeManager.Instance.m_CurrGenderType;
        _Build(template, CostumeManager.Instance.GetEquipItemList(CommonDefine.EquipTypes.SetItem, gender), gender, keep);
    }

    // Slots that show an item still listed keep it; the others are cleared and refilled in order; new slots follow.
    private void _Build(SceneObject template, List<BaseEquipment>? source, CommonDefine.GenderTypes gender, int keep)
    {
        if (source is not { Count: > 0 })
        {
            foreach (var slot in m_listSlots)
            {
                if (slot.IsAlive())
                    slot!.SceneObject.SetActive(false);
            }
            return;
        }
        var items = new List<BaseEquipment>(source);
        var spare = new List<PanelCosutmeSlot>();
        for (int i = m_listSlots.Count - 1; i >= 0; i--)
        {
            var slot = m_listSlots[i];
            if (!slot.IsAlive())
            {
                m_listSlots.RemoveAt(i);
                continue;
            }
            int id = gender == CommonDefine.GenderTypes.None ? slot!.GetEuiqpID(CommonDefine.GenderTypes.Male) : slot!.GetEuiqpID(gender);
            int at = id > 0 ? items.FindIndex(it => it.ItemID == id) : -1;
            if (at >= 0)
            {
                var item = items[at];
                items.RemoveAt(at);
                if (LockerItemRow.Of(item) is { } row)
                {
                    _Show(slot, row.SortID, gender, item, keep);
                    continue;
                }
            }
            slot.SetSlotInfo(gender, null);
            slot.SceneObject.SetActive(false);
            spare.Add(slot);
        }
        if (items.Count == 0)
            return;
        foreach (var slot in spare)
        {
            if (items.Count == 0)
                break;
            var item = items[0];
            items.RemoveAt(0);
            if (LockerItemRow.Of(item) is { } row)
                _Show(slot, row.SortID, gender, item, keep);
        }
        foreach (var item in items)
        {
            if (LockerItemRow.Of(item) is not { } row || CreateSlot(row.SortID, template) is not { } slot)
                continue;
            m_listSlots.Add(slot);
            slot.SetSlotInfo(gender, item);
            slot.SetSelect(item.ItemID == keep);
        }
    }

    private void _Show(PanelCosutmeSlot slot, int sortID, CommonDefine.GenderTypes gender, BaseEquipment item, int keep)
    {
        RefreshSlotName(slot, sortID);
        slot.SetSlotInfo(gender, item);
        slot.SetSelect(item.ItemID == keep);
        slot.SceneObject.SetActive(true);
    }

    private static int _Compare(PanelCosutmeSlot? a, PanelCosutmeSlot? b)
    {
        bool aOn = a.IsAlive() && a!.SceneObject.ActiveSelf;
        bool bOn = b.IsAlive() && b!.SceneObject.ActiveSelf;
        if (!aOn)
            return bOn ? 1 : 0;
        if (!bOn)
            return -1;
        return string.Compare(a!.SceneObject.Name, b!.SceneObject.Name, CultureInfo.CurrentCulture, CompareOptions.None);
    }

    /// <summary>A new slot under the grid named by <paramref name="sortID"/>; none when the template has no slot component.</summary>
    public PanelCosutmeSlot? CreateSlot(int sortID, SceneObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var obj = template.Clone(m_Grid!.Transform);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
        obj.Transform.LocalScale = Vector3.One;
        obj.Name = UIUtility.GetSortName(sortID);
        obj.SetActive(true);
        if (obj.GetComponent<PanelCosutmeSlot>() is not { } slot)
        {
            obj.Destroy();
            return null;
        }
        slot.SetParent(this);
        return slot;
    }

    /// <summary>Names <paramref name="slot"/> by <paramref name="sortID"/>.</summary>
    public void RefreshSlotName(PanelCosutmeSlot slot, int sortID)
    {
        ArgumentNullException.ThrowIfNull(slot);
        slot.SceneObject.Name = UIUtility.GetSortName(sortID);
    }

    /// <summary>Sets the equipped slot.</summary>
    public void SetEquippedSlot(PanelCosutmeSlot? slot) => m_EquippedSlot = slot;
}
