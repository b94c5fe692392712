using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

/// <summary>
/// One of the tabbed popup's three club cards: the club of a slot of the type in hand (icon, grade with level, stat
/// bars, global-skill badge), or an empty or locked slot with what unlocks it. A tap on a filled, unselected card
/// asks to switch to its club.
/// </summary>
public class UIObjectSelectClubContentSlot : SceneBehaviourObject
{
    /// <summary>The slot the card stands for.</summary>
    public int m_ClubSlotIndex = 1;

    /// <summary>Lock mark, selected look, empty look, filled look.</summary>
    public SceneObject? m_objLock, m_objOn, m_objEmpty, m_objEquiped;

    /// <summary>What unlocks a locked slot.</summary>
    public UILabel? m_labelLock;

    /// <summary>The grade badge.</summary>
    public UIEquipGradeObject? m_objGrade;

    /// <summary>The club's icon.</summary>
    public UITexture? m_texItem;

    /// <summary>The stat bars.</summary>
    public List<UIClubStatObject?> m_listClubStats = [];

    /// <summary>Told of a tap on a filled, unselected card.</summary>
    public Action<UIObjectSelectClubContentSlot>? m_OnClickSlot;

    /// <summary>The global-skill badge.</summary>
    public UIObjectSelectClubContentSlotSkill? m_skillSlot;

    /// <summary>The club shown; null when empty.</summary>
    public ClubEquipment? m_ClubInfo;

    /// <summary>The icon asked for last.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>Selected.</summary>
    public bool m_isSelect;

    private bool m_isWired;

    /// <summary>The club shown.</summary>
    public ClubEquipment? ClubEquipInfo => m_ClubInfo;

    /// <summary>Selected.</summary>
    public bool IsSelect => m_isSelect;

    /// <summary>Listens for taps on the card, once.</summary>
    public void Wire()
    {
        if (m_isWired)
            return;
        m_isWired = true;
        UIEventListener.Get(SceneObject).Click = OnClickFunction;
    }

    /// <summary>A tap on the card itself, unselected and holding a club, reports the card.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == SceneObject && !m_isSelect && m_ClubInfo is not null)
            m_OnClickSlot?.Invoke(this);
    }

    /// <summary>Shows <paramref name="club"/> (compared with <paramref name="compare"/>); without a club or its row the card is emptied.</summary>
    public void SetClubSlotInfo(ClubEquipment? club, bool isSelect, ClubEquipment? compare)
    {
        Wire();
        if (club?.RefData is not { } row)
        {
            SetEmptySlot();
            return;
        }

        UITools.SetActive(m_objEquiped, true);
        UITools.SetActive(m_objEmpty, false);
        UITools.SetActive(m_objLock, false);
        m_ClubInfo = club;
        SelectSlot(isSelect);
        m_skillSlot?.UpdateSkillInfo(club);
        m_objGrade?.SetGrade(row.rarity, Utility.SafeStringFormat("LV.{0}", club.Level), true);
        m_AssetID = AssetManager.Instance.GetFullAssetNameFromLookup(club.GetAssetIconID());
        ResourceManager.GetClubIcon(m_AssetID, club.GetClubType(), false, (_, _, _, obj) =>
        {
            if (obj is TextureRef icon && m_texItem is not null)
            {
                m_texItem.MainTexture = icon;
                m_texItem.SceneObject.SetActive(true);
            }
        });
        foreach (var stat in m_listClubStats)
        {
            if (club.RefStatData is null)
                stat?.SetEmptyValue();
            else
                stat?.SetStatValue(club.GetClubType(), club.RefStatData, null, compare?.RefStatData, false, true);
        }
    }

    /// <summary>An empty slot, locked when the account may not use it yet (with the trophies it still needs).</summary>
    public void SetEmptySlot()
    {
        Wire();
        if (GolfPlayerManager.Instance.GetCurrentPlayer() is not { } golfer)
            return;
        m_ClubInfo = null;
        foreach (var stat in m_listClubStats)
            stat?.SetEmptyValue();
        UITools.SetActive(m_texItem?.SceneObject, false);
        m_objGrade?.SetGrade(1);
        SelectSlot(false);
        UITools.SetActive(m_objEquiped, false);

        var account = GolfAccountManager.Instance;
        bool locked;
        if (CommonDefine.IsSlot3_OnOff)
        {
            var premium = QuestManager.Instance.IsPremiumActivation;
            locked = m_ClubSlotIndex switch
            {
                2 => !account.IsAbleClubSlot2 && !premium,
                3 => !account.IsAbleClubSlot3 && !premium,
                _ => false,
            };
            if (locked && m_labelLock is not null && MissingTrophies(golfer) is >= 1 and var missing)
                m_labelLock.Text = LocalizeUtility.LocalizeFormat("EquipPopup_SlotLock_Msg1", missing) + LocalizeUtility.Localize("EquipPopup_SlotLock_Msg2");
        }
        else
        {
            locked = m_ClubSlotIndex switch
            {
                2 => !account.IsAbleClubSlot2,
                3 => true,
                _ => false,
            };
            if (m_ClubSlotIndex == 2 && locked && m_labelLock is not null && MissingTrophies(golfer) is >= 1 and var missing)
                m_labelLock.Text = LocalizeUtility.LocalizeFormat("EquipPopup_SlotLock_Msg1", missing);
            else if (m_ClubSlotIndex == 3 && m_labelLock is not null)
                m_labelLock.Text = LocalizeUtility.Localize("EquipPopup_Off");
        }

        UITools.SetActive(m_objLock, locked);
        UITools.SetActive(m_objEmpty, !locked);
        m_skillSlot?.SetEmpty(locked);
    }

    private int MissingTrophies(Sim.Golfer.GolfPlayer golfer) =>
        DataManager.Instance.GetRequireTrophyUnlockContent((int)EUnlockContentType.EquipSlot, m_ClubSlotIndex) - golfer.Trophy;

    /// <summary>The selected look.</summary>
    public void SelectSlot(bool isSelect)
    {
        m_isSelect = isSelect;
        UITools.SetActive(m_objOn, isSelect);
    }
}
