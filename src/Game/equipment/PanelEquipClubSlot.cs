using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>One entry of the club list: icon, grade, level or card progress, lock, and the equipped-slot label; a tap compares its club.</summary>
public class PanelEquipClubSlot : SceneBehaviourObject
{
    /// <summary>The club shown: the account's record, or a preview of a club not owned.</summary>
    public ClubEquipment? m_ClubEquipInfo;

    /// <summary>The icon requested last.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The mark of a type's default club.</summary>
    public SceneObject? m_objDefault;

    /// <summary>The new mark.</summary>
    public SceneObject? m_objNew;

    /// <summary>The equipped-slot label.</summary>
    public UILabel? m_labelSlot;

    /// <summary>The grade badge.</summary>
    public UIEquipGradeObject? m_EquipGrade;

    /// <summary>The club's icon.</summary>
    public UITexture? m_texItem;

    /// <summary>The cover of a club not owned.</summary>
    public SceneObject? m_objLock;

    /// <summary>Its text.</summary>
    public UILabel? m_lableLockTour;

    /// <summary>The level widget of a complete club.</summary>
    public UISlotClubLevelObject? m_objClubLevel;

    /// <summary>The card widget of a club owned but not complete.</summary>
    public UISlotClubLevelObject? m_objNoneGet;

    /// <summary>The selection mark.</summary>
    public SceneObject? m_objSelect;

    private Action? m_onLocalize;
    private bool m_isWired;

    /// <summary>The club shown.</summary>
    public ClubEquipment? ClubEquipInfo => m_ClubEquipInfo;

    /// <summary>The club's id; 0 without a club.</summary>
    public int ClubID => m_ClubEquipInfo?.ItemID ?? 0;

    /// <summary>The club is complete.</summary>
    public bool IsCompletion => m_ClubEquipInfo?.IsCompletion() ?? false;

    /// <summary>Wires the tap once.</summary>
    public void Wire()
    {
        if (m_isWired)
            return;
        m_isWired = true;
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, _ => TemplateManager.panelEquip?.OnClickClubSlot(this));
    }

    /// <summary>Binds a club and draws the entry without its selection mark.</summary>
    public void SetSlotInfo(ClubEquipment? club)
    {
        m_ClubEquipInfo = club;
        UITools.SetActive(m_objSelect, false);
        SetSlotUI();
    }

    /// <summary>Draws the entry again with its selection mark.</summary>
    public void RefreshSlot()
    {
        SetSlotUI();
        UITools.SetActive(m_objSelect, true);
    }

    /// <summary>Draws the entry from its club.</summary>
    public void SetSlotUI()
    {
        Wire();
        if (m_ClubEquipInfo?.RefData is not { } row)
            return;
        var club = m_ClubEquipInfo;
        var type = club.GetClubType();
        if (CommonDefine.IsDefaultClub(type, club.ItemID))
        {
            UITools.SetActive(m_objDefault, true);
            UITools.SetActive(m_objLock, false);
            SafeUtility.SafeSetActive(m_objClubLevel?.SceneObject, false);
            SafeUtility.SafeSetActive(m_objNoneGet?.SceneObject, false);
        }
        else
        {
            UITools.SetActive(m_objDefault, false);
            if (!club.IsNotHaveItem())
            {
                UITools.SetActive(m_objLock, false);
                int max = DataManager.Instance.GetClubMaxLevel(row.statGroupID);
                bool complete = club.IsCompletion();
                SafeUtility.SafeSetActive(m_objClubLevel?.SceneObject, complete);
                SafeUtility.SafeSetActive(m_objNoneGet?.SceneObject, !complete);
                (complete ? m_objClubLevel : m_objNoneGet)?.SetClubLevel(row.levelUpGroupID, club.Level, max, row.rarity, club.Amount, false, false);
            }
            else
            {
                UITools.SetActive(m_objLock, true);
                SafeUtility.SafeSetActive(m_objClubLevel?.SceneObject, false);
                SafeUtility.SafeSetActive(m_objNoneGet?.SceneObject, false);
            }
        }
        SafeUtility.SafeSetActive(m_labelSlot, club.SlotIndex > 0);
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_onLocalize ??= WriteTexts);
        m_EquipGrade?.SetGrade(row.rarity);
        m_AssetID = AssetManager.Instance.GetFullAssetNameFromLookup(club.GetAssetIconID());
        ResourceManager.GetClubIcon(m_AssetID, type, false, (_, name, _, obj) =>
        {
            // A late answer for an earlier club is dropped.
            if (obj is TextureRef picture && name.Contains(m_AssetID, StringComparison.Ordinal))
                SafeUtility.SafeSetData(m_texItem, picture);
        });
        UITools.SetActive(m_objNew, club.IsNew);
    }

    private void WriteTexts()
    {
        if (m_ClubEquipInfo is not { RefData: { } row } club)
            return;
        if (club.IsNotHaveItem())
            SafeUtility.SafeSetData(m_lableLockTour, row.dropStageID < 0
                ? LocalizeUtility.Localize("PanelEquipClubInfo_LockedNoTrophy")
                : LocalizeUtility.LocalizeFormat("PanelEquipClubInfo_LockedTrophy", row.dropStageID));
        if (club.SlotIndex > 0)
            SafeUtility.SafeSetData(m_labelSlot, LocalizeUtility.LocalizeFormat("PanelEquipClubInfo_EquippedSlot", club.SlotIndex));
    }

    /// <summary>Stops following language changes.</summary>
    public void ClearLocalizeEvents() => LocalizeUtility.ObserveLocalizeEvent(this, false, null);
}
