/*
 * Draws the selected item's area from a few key fields instead of from the item itself.
 * SetSelectItemInfo copies grade, name, description and bonus stat from the item's reference row
 * into those fields, switches the blocks and icons, and registers _OnLocalizeSelected, which
 * writes the texts from the fields alone. The fields must therefore be filled before the
 * registration, and are reset when no item is selected or the panel closes.
 */
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Costume;

// The selected item's area: name and description in one of two blocks by the row's description switch, lock or
// subscription icons, grade and bonus stat, and the information popup of a locked item tapped in its list.
public partial class PanelCostume
{
    public SceneObject? m_objSelectItemInfo;
    public UILabel? m_labelSelectItemName;
    public SceneObject? m_objSelectItemLockIcon;
    public UILabel? m_SelectItemDesc;
    public SceneObject? m_objSelectItemSubsIcon;
    public SceneObject? m_objSelectItemInfo2;
    public UILabel? m_labelSelectItemName2;
    public SceneObject? m_objSelectItemLockIcon2;
    public SceneObject? m_objSelectItemSubsIcon2;
    public UIEquipGradeObject? m_SelectItemGrade;
    public SceneObject? objRootStat;
    public UILabel? labelStatTargetClub;
    public UILabel? labelStat;
    /// <summary>
    /// Grades start at 1; 0 means none and hides the grade object.
    /// </summary>
    public int m_gradekey;
    public string m_nameKey = string.Empty;
    public string m_descKey = string.Empty;
    /// <summary>
    /// True picks the first block, which has a description label; false picks the second, which has
    /// a name label only, so m_descKey then goes unused.
    /// </summary>
    public bool m_desconoffKey;
    public CommonDefine.ClubStatTypes m_statKey;
    public float m_statValueKey;
    public EClubType m_statClubKey;

    /// <summary>
    /// Shared by the null-item path, each new selection and OnOut. Stat type None is what hides the
    /// stat root and stops _OnLocalizeSelected before the stat labels.
    /// </summary>
    private void _ResetSelectedKeys()
    {
        (m_gradekey, m_nameKey, m_descKey, m_desconoffKey) = (0, string.Empty, string.Empty, false);
        (m_statKey, m_statValueKey, m_statClubKey) = (CommonDefine.ClubStatTypes.None, 0f, EClubType.None);
    }

    /// <summary>Fills the selected-item area (empty for no item) and, for a slot tap on a locked item while the menus show, the information popup.</summary>
    public void SetSelectItemInfo(BaseEquipment? equipment, bool isSlotClick, bool isSubmenuClick)
    {
        var popup = m_popupCostumeInfo?.SceneObject;
        if (equipment is null)
        {
            UITools.SetActive(popup, false);
            // A menu with nothing selected names nothing: the area does not go on showing the item of the menu before.
            _ResetSelectedKeys();
            UITools.SetActive(m_objSelectItemInfo, false);
            UITools.SetActive(m_objSelectItemInfo2, false);
            UITools.SetActive(objRootStat, false);
            if (m_SelectItemGrade.IsAlive())
                m_SelectItemGrade!.SceneObject.SetActive(false);
            return;
        }
        bool owned = equipment.IsCompletion();
        // The set item case fills no stat fields, so without this reset a set picked after a
        // costume with a bonus would keep showing that bonus.
        _ResetSelectedKeys();
        bool subscription = false;
        switch (equipment)
        {
            // A case needs the class, the EquipType and a non-null RefData to agree; otherwise the
            // item falls to default, which returns before any object is switched.
            case SetItemEquipment { EquipType: CommonDefine.EquipTypes.SetItem, RefData: { } s }:
                (m_gradekey, m_nameKey, m_descKey, m_desconoffKey) = (s.rarity, s.name ?? "", s.desc ?? "", s.descSwitch);
                break;
            case CostumeEquipment { EquipType: CommonDefine.EquipTypes.Costume, RefData: { } c } costume:
                (m_gradekey, m_nameKey, m_descKey, m_desconoffKey) = (c.rarity, c.name ?? "", c.desc ?? "", c.descSwitch);
                (m_statKey, m_statValueKey, m_statClubKey) = ((CommonDefine.ClubStatTypes)c.bonusStatType, c.bonusStatAmount, (EClubType)c.bonusStatClubType);
                subscription = costume.IsSubs;
                break;
            case CharacterEquipment { EquipType: CommonDefine.EquipTypes.Character, RefData: { } c }:
                (m_gradekey, m_nameKey, m_descKey, m_desconoffKey) = (c.rarity, c.name ?? "", c.desc ?? "", c.descSwitch);
                (m_statKey, m_statValueKey, m_statClubKey) = ((CommonDefine.ClubStatTypes)c.bonusStatType, c.bonusStatAmount, (EClubType)c.bonusStatClubType);
                break;
            default:
                return;
        }
        UITools.SetActive(m_objSelectItemInfo, m_desconoffKey);
        UITools.SetActive(m_objSelectItemInfo2, !m_desconoffKey);
        // A subscription item counts as unlocked even when not owned: owned false and subscription
        // true give locked false, so just the subscription icon shows.
        bool locked = !owned && !subscription;
        UITools.SetActive(m_objSelectItemLockIcon, locked);
        UITools.SetActive(m_objSelectItemLockIcon2, locked);
        UITools.SetActive(m_objSelectItemSubsIcon, subscription);
        UITools.SetActive(m_objSelectItemSubsIcon2, subscription);
        if (m_SelectItemGrade.IsAlive())
        {
            m_SelectItemGrade!.SceneObject.SetActive(m_gradekey >= 1);
            if (m_gradekey >= 1)
                m_SelectItemGrade.SetGrade(m_gradekey);
        }
        LocalizeUtility.ObserveLocalizeEvent(this, true, _OnLocalizeSelected);
        UITools.SetActive(objRootStat, m_statKey != CommonDefine.ClubStatTypes.None);
        // Inside, ownership decides: tapping a locked item opens the popup, tapping an owned one
        // closes it. Other calls that get here, such as a menu change or a tap on a subscription
        // item, close it in the else branch.
        if (isSlotClick && !subscription && !m_isHideUI)
        {
            UITools.SetActive(popup, !owned);
            if (!owned)
                m_popupCostumeInfo!.SetSelectItemInfo(equipment);
        }
        else
        {
            UITools.SetActive(popup, false);
        }
        if (isSubmenuClick)
            SetSubToggleButton(equipment);
        SetMainToggleButton();
    }

    private void _OnLocalizeSelected()
    {
        if (m_desconoffKey)
        {
            SafeUtility.SafeSetData(m_labelSelectItemName, LocalizeUtility.Localize(m_nameKey));
            SafeUtility.SafeSetData(m_SelectItemDesc, LocalizeUtility.Localize(m_descKey));
        }
        else
        {
            SafeUtility.SafeSetData(m_labelSelectItemName2, LocalizeUtility.Localize(m_nameKey));
        }
        // SetSelectItemInfo has hidden objRootStat in this case, so the stat labels may keep their
        // old text.
        if (m_statKey == CommonDefine.ClubStatTypes.None)
            return;
        SafeUtility.SafeSetData(labelStatTargetClub, UIUtility.GetEquipStatTargetClub(m_statClubKey));
        SafeUtility.SafeSetData(labelStat, UIUtility.GetEquipStat(m_statKey, m_statValueKey));
    }
}
