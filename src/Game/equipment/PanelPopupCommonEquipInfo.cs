using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The club information popup: the club turning on the lobby's stand, its grade, level, stat bars and skills, with a
/// switch to the view at its maximum level. A base of the shop's club popup.
/// </summary>
public class PanelPopupCommonEquipInfo : PanelPopupCommonItemInfo
{
    public UITexture? m_objClubRenderTexture;
    public UISlotClubLevelObject? m_objLevel;
    public UILabel? m_labelClubType;
    public List<UIClubStatObject?> m_listClubStats = new();
    public SceneObject? m_btnLVMaxOn;
    public SceneObject? m_btnLVMaxOff;
    public ClubEquipment? m_CurrClubInfo;

    /// <summary>The club is at its maximum level.</summary>
    public bool m_isMaxLevel;

    public bool m_isPressClub;

    /// <inheritdoc />
    protected override UITexture? StandPicture => m_objClubRenderTexture;

    /// <summary>Wires the close button and the maximum-level switch.</summary>
    protected override void OnAwake()
    {
        base.OnAwake();
        ButtonEventUtility.SetSafeClickEvent(m_btnLVMaxOff, _ =>
        {
            if (m_CurrClubInfo is not null)
                SetVisibleMaxLevel(true);
        });
        ButtonEventUtility.SetSafeClickEvent(m_btnLVMaxOn, _ =>
        {
            if (m_CurrClubInfo is not null)
                SetVisibleMaxLevel(false);
        });
    }

    /// <summary>Binds the owned club <paramref name="clubID"/>, else a preview at level 0 from its row; false when neither exists.</summary>
    public bool SetClubData(int clubID)
    {
        if (GolfAccountManager.Instance.GetClubEquipment(clubID) is { } owned)
        {
            m_CurrClubInfo = owned;
            return true;
        }
        if (DataManager.Instance.RefManager.FindRefClub(clubID) is not { } row)
            return false;
        var preview = new ClubEquipment();
        preview.Init(row);
        m_CurrClubInfo = preview;
        return true;
    }

    /// <summary>Forgets the club; the lobby takes its own state back, which removes the preview.</summary>
    protected override void InitData()
    {
        m_CurrClubInfo = null;
        m_isPressClub = false;
        base.InitData();
    }

    /// <summary>Fills the popup from the bound club; false without it or its row.</summary>
    protected override bool SetUIData()
    {
        if (m_CurrClubInfo?.RefData is not { } row)
            return false;
        if (m_labelClubType.IsAlive())
            m_labelClubType.Text = UIUtility.GetClubType(m_CurrClubInfo.GetClubType());
        SetVisibleMaxLevel(false);
        var club = m_CurrClubInfo;
        SetNameAndStand(row.name, row.rarity, lobby => lobby.CreateCurrClubOjbect(club));
        return true;
    }

    /// <summary>The view at the club's current level, or at its maximum; a club at its maximum shows the switch on either way.</summary>
    protected virtual void SetVisibleMaxLevel(bool isMax)
    {
        if (m_CurrClubInfo is not { RefData: { } row } club)
            return;
        var data = DataManager.Instance;
        int max = data.GetClubMaxLevel(row.statGroupID);
        int level = club.Level;
        if (level == max)
        {
            UITools.SetActive(m_btnLVMaxOn, true);
            UITools.SetActive(m_btnLVMaxOff, false);
            m_isMaxLevel = true;
        }
        else
        {
            UITools.SetActive(m_btnLVMaxOn, isMax);
            UITools.SetActive(m_btnLVMaxOff, !isMax);
            m_isMaxLevel = false;
        }
        var type = club.GetClubType();
        if (isMax)
        {
            m_objLevel?.SetClubLevel(row.levelUpGroupID, max, max, row.rarity, 0, false, true);
            List<CRefEquipSkill> skills = [];
            List<ValidSkillData> valid = [];
            DataManager.GetValidSkills(data, max, row.skill1ID, row.skill2ID, row.skill3ID, skills, valid);
            UpdateSkillInfos(skills, valid);
            if (level < max)
            {
                SetMaxLevelStatValue(type, data.GetClubStat(row.statGroupID, max), data.GetClubStat(row.statGroupID, level == 0 ? 1 : level));
                return;
            }
        }
        else
        {
            m_objLevel?.SetClubLevel(row.levelUpGroupID, level, max, row.rarity, club.Amount, false, true);
            UpdateSkillInfos(club.GetSkills(), club.GetValidSkillData());
        }
        SetStatInfo(row.statGroupID, type, level, club.IsUnLock);
    }

    /// <summary>The stat bars at <paramref name="level"/> (level 1's row for 0) with the next level's differences when it can be reached.</summary>
    protected void SetStatInfo(int statgroupID, EClubType type, int level, bool isUpgradeAble)
    {
        var data = DataManager.Instance;
        if (data.GetClubStat(statgroupID, level == 0 ? 1 : level) is not { } current)
            return;
        var next = level != 0 && isUpgradeAble ? data.GetClubStat(statgroupID, level + 1) : null;
        foreach (var stat in m_listClubStats)
            stat?.SetStatValue(type, current, next, null, true, true);
    }

    /// <summary>The stat bars at the maximum level against <paramref name="compareStat"/>.</summary>
    protected void SetMaxLevelStatValue(EClubType type, CRefClubStatGroup? maxStat, CRefClubStatGroup? compareStat)
    {
        if (maxStat is null || compareStat is null)
            return;
        foreach (var stat in m_listClubStats)
            stat?.SetMaxLevelStatValue(type, maxStat, compareStat, true);
    }

    /// <inheritdoc />
    protected override void OnPress(bool pressed)
    {
        m_isPressClub = pressed;
        LobbyManager.Instance_noneCreate?.EnableRotationObject(LobbyManager.EqiupmentObjectType.Club1, !pressed);
    }

    /// <inheritdoc />
    protected override void OnDrag(Vector2 delta)
    {
        if (!m_isPressClub || !InputHelper.IsPress || Host.Input.TouchCount > 1 || delta == Vector2.Zero)
            return;
        LobbyManager.Instance_noneCreate?.RotationObject(LobbyManager.EqiupmentObjectType.Club1, Vector2.Normalize(delta).X * 2f);
    }
}
