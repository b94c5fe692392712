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
public class PanelPopupCommonEquipInfo : UIPopupPanel
{
    public UITexture? m_objClubRenderTexture;
    public UILabel? m_labelName;
    public UIEquipGradeObject? m_Grade;
    public UISlotClubLevelObject? m_objLevel;
    public UILabel? m_labelClubType;
    public List<UIClubStatObject?> m_listClubStats = new();
    public List<UISkillInfo?> m_listSkillInfos = new();
    public SceneObject? m_btnLVMaxOn;
    public SceneObject? m_btnLVMaxOff;
    public SceneObject? m_btnClose;
    public ClubEquipment? m_CurrClubInfo;

    /// <summary>The club is at its maximum level.</summary>
    public bool m_isMaxLevel;

    public bool m_isPressClub;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        if (m_objClubRenderTexture.IsAlive())
        {
            if (LobbyManager.Instance_noneCreate is { } lobby)
                m_objClubRenderTexture.UVRect = lobby.GetRenderTexture(m_objClubRenderTexture.Width, m_objClubRenderTexture.Height);
            ButtonEventUtility.SetSafePressEvent(m_objClubRenderTexture.SceneObject, (_, pressed) => OnPress(pressed));
            ButtonEventUtility.SetSafeDragEvent(m_objClubRenderTexture, (_, delta) => OnDrag(delta));
        }
        OnAwake();
    }

    /// <summary>Wires the close button and the maximum-level switch.</summary>
    protected virtual void OnAwake()
    {
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, _ => OnBackButton());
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

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        SetUIData();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        Transform.LocalPosition = Vector3.Zero;
        InitData();
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>Forgets the club; the lobby takes its own state back, which removes the preview.</summary>
    protected virtual void InitData()
    {
        m_CurrClubInfo = null;
        m_isPressClub = false;
        LobbyManager.Instance_noneCreate?.RefresGameState();
    }

    /// <summary>Fills the popup from the bound club; false without it or its row.</summary>
    protected virtual bool SetUIData()
    {
        if (m_CurrClubInfo?.RefData is not { } row)
            return false;
        m_Grade?.SetGrade(row.rarity, UIUtility.GetGradeName(row.rarity), true);
        if (m_labelName.IsAlive())
            m_labelName.Text = LocalizeUtility.Localize(row.name);
        if (m_labelClubType.IsAlive())
            m_labelClubType.Text = UIUtility.GetClubType(m_CurrClubInfo.GetClubType());
        SetVisibleMaxLevel(false);
        OnPress(false);
        if (LobbyManager.Instance_noneCreate is { } lobby)
        {
            lobby.SetVisibleSceneObjects(CommonDefine.GameStateTypes.Shop);
            lobby.CreateCurrClubOjbect(m_CurrClubInfo);
        }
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

    /// <summary>The skill cards: one per skill row at the level its valid entry gives (0 without one), the rest empty.</summary>
    protected void UpdateSkillInfos(List<CRefEquipSkill> list_skill, List<ValidSkillData> list_valid)
    {
        ArgumentNullException.ThrowIfNull(list_skill);
        ArgumentNullException.ThrowIfNull(list_valid);
        int c = 0;
        foreach (var card in m_listSkillInfos)
        {
            if (card is null)
                continue;
            if (c < list_skill.Count)
            {
                var skill = list_skill[c];
                card.SetSkillInfo(skill, list_valid.FirstOrDefault(v => (int)v.skill_type == skill.skillType)?.activated_level ?? 0, false);
                c++;
            }
            else
            {
                card.SetEmptySkill();
            }
        }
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

    private void OnPress(bool pressed)
    {
        m_isPressClub = pressed;
        LobbyManager.Instance_noneCreate?.EnableRotationObject(LobbyManager.EqiupmentObjectType.Club1, !pressed);
    }

    private void OnDrag(Vector2 delta)
    {
        if (!m_isPressClub || !InputHelper.IsPress || Host.Input.TouchCount > 1 || delta == Vector2.Zero)
            return;
        LobbyManager.Instance_noneCreate?.RotationObject(LobbyManager.EqiupmentObjectType.Club1, Vector2.Normalize(delta).X * 2f);
    }
}
