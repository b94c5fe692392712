using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The details of one club on the equipment screen: name, grade, icon, level or card progress, lock reason, stat
/// bars, skill cards, the Equip and Cancel buttons, the level-up area and the show-maximum-level switch. It sits in the
/// left club area and on both sides of the comparison.
/// </summary>
public class PanelEquipClubinfo : SceneBehaviourObject
{
    /// <summary>Set on the template: the widget shows a club beside another club.</summary>
    public bool m_isCompareClub;

    /// <summary>The colour of a stat gain.</summary>
    public Color m_UpGradeColor = new(0f, 0.866f, 0.082f, 1f);

    /// <summary>The colour of a stat loss.</summary>
    public Color m_DownGradeColor = new(0.918f, 0.118f, 0.122f, 1f);

    /// <summary>The type of the club shown.</summary>
    public EClubType m_CurrClubType;

    /// <summary>The club shown.</summary>
    public ClubEquipment? m_CurrClubInfo;

    /// <summary>The other club's stat row in a comparison.</summary>
    public CRefClubStatGroup? m_CompareClubStat;

    /// <summary>The Equip button was pressed.</summary>
    public bool m_isEquipState;

    /// <summary>The maximum-level view is on.</summary>
    public bool m_isOnClickMaxLevel;

    /// <summary>The icon requested last.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The Equip button's label term.</summary>
    public string m_labelBtnEquipLocalize = "Equip_Equip";

    /// <summary>Raised by the Equip and Cancel buttons with the widget.</summary>
    public Action<PanelEquipClubinfo>? m_OnEquipEvent;

    /// <summary>The stat bars.</summary>
    public List<UIClubStatObject?> m_listClubStats = new();

    /// <summary>The skill cards.</summary>
    public UISkillInfo?[] m_scriptSkillInfos = [];

    /// <summary>The club's name.</summary>
    public UILabel? m_labelItemName;

    /// <summary>The grade badge.</summary>
    public UIEquipGradeObject? m_Grade;

    /// <summary>The club's icon.</summary>
    public UITexture? m_texItem;

    /// <summary>The copy of the icon that flies into a slot.</summary>
    public UITexture? m_texMoveClubIcon;

    /// <summary>The equipped-slot label.</summary>
    public UILabel? m_labelEquipSlot;

    /// <summary>The Equip button.</summary>
    public SceneObject? m_btnEquip;

    /// <summary>The Equip button's label.</summary>
    public UILabel? m_labelEquip;

    /// <summary>The Cancel button.</summary>
    public SceneObject? m_btnEquipCancel;

    /// <summary>The level block.</summary>
    public SceneObject? m_objLevelInfo;

    /// <summary>The card gauge.</summary>
    public UIProgressBar? m_LevelGauge;

    /// <summary>The card count.</summary>
    public UILabel? m_labelCardAmout;

    /// <summary>The level badge.</summary>
    public UIEquipGradeObject? m_GradeLevelNum;

    /// <summary>The maximum-level label.</summary>
    public UILabel? m_labelMaxLevel;

    /// <summary>The block of a club owned but not complete.</summary>
    public SceneObject? m_objNoneGet;

    /// <summary>Its card count.</summary>
    public UILabel? m_labelNoneGetHaveAmout;

    /// <summary>The block of a club not owned.</summary>
    public SceneObject? m_objLock;

    /// <summary>Its lock reason.</summary>
    public UILabel? m_labelLockInfo;

    /// <summary>How many cards are still missing.</summary>
    public UILabel? m_labelUpgradTip;

    /// <summary>The cost of the next level.</summary>
    public SceneObject? m_objUpgrade;

    /// <summary>The active cost button.</summary>
    public UICostButton? m_btnUpgrade;

    /// <summary>The greyed cost button.</summary>
    public UICostButton? m_btnUpgradeOff;

    /// <summary>The level-up area's look when cards are short or coins are.</summary>
    public SceneObject? m_lvUpNormal;

    /// <summary>Opens the level-up popup from the normal look.</summary>
    public SceneObject? m_btnvUpNormalUpgrade;

    /// <summary>Leads to the shop's chests.</summary>
    public SceneObject? m_btnLvUpNormalGetMoreClubs;

    /// <summary>The level-up area's look when the level-up is affordable.</summary>
    public SceneObject? m_lvUpActive;

    /// <summary>Opens the level-up popup from the active look.</summary>
    public SceneObject? m_btnLvUpActiveUpgrade;

    /// <summary>The look of a club not complete.</summary>
    public SceneObject? m_lvUpNonAcquired;

    /// <summary>The look at the highest level.</summary>
    public SceneObject? m_lvUpMaxLv;

    /// <summary>Opens the level-up popup from the highest-level look.</summary>
    public SceneObject? m_btnLvUpMaxLv;

    /// <summary>Shown while the maximum level is shown: switches it off.</summary>
    public SceneObject? m_btnMaxLevelOn;

    /// <summary>Shown while the current level is shown: switches the maximum level on.</summary>
    public SceneObject? m_btnMaxLevelOff;

    private bool m_isWired;
    private int m_missingCards;
    private Action? m_onName, m_onLock, m_onEquip, m_onTip;

    /// <summary>The club shown.</summary>
    public ClubEquipment? CurrClubInfo => m_CurrClubInfo;

    /// <summary>The other club's stat row in a comparison.</summary>
    public CRefClubStatGroup? CompareClubStat => m_CompareClubStat;

    /// <summary>The maximum-level view is on.</summary>
    public bool IsOnClickMaxLevel { get => m_isOnClickMaxLevel; set => m_isOnClickMaxLevel = value; }

    /// <summary>The widget shows a club beside another club.</summary>
    public bool IsCompareClub => m_isCompareClub;

    /// <summary>The Equip button was pressed.</summary>
    public bool IsEquipState => m_isEquipState;

    /// <inheritdoc />
    protected override void Wake() => Wire();

    /// <summary>Wires the buttons once; the template calls it when it is built inactive.</summary>
    public void Wire()
    {
        if (m_isWired)
            return;
        m_isWired = true;
        foreach (var stat in m_listClubStats)
            stat?.SetColor(m_UpGradeColor, m_DownGradeColor);
        ButtonEventUtility.SetSafeClickEvent(m_btnEquip, _ =>
        {
            SetEquipState(true);
            m_OnEquipEvent?.Invoke(this);
            Compare?.ShowHideNextBackBtn(true);
        });
        ButtonEventUtility.SetSafeClickEvent(m_btnEquipCancel, _ =>
        {
            SetEquipState(false);
            m_OnEquipEvent?.Invoke(this);
            Compare?.SetNextBackBtn();
        });
        foreach (var button in new[] { m_btnvUpNormalUpgrade, m_btnLvUpActiveUpgrade, m_btnLvUpMaxLv })
            ButtonEventUtility.SetSafeClickEvent(button, _ => OpenLevelUp());
        ButtonEventUtility.SetSafeClickEvent(m_btnLvUpNormalGetMoreClubs, _ => ShopManager.Instance.MoveShopTab(EShopTabType.Chest, 0, 0));
        ButtonEventUtility.SetSafeClickEvent(m_btnMaxLevelOff, _ =>
        {
            OnClickLevel(true);
            UITools.SetActive(m_btnMaxLevelOn, true);
            UITools.SetActive(m_btnMaxLevelOff, false);
        });
        ButtonEventUtility.SetSafeClickEvent(m_btnMaxLevelOn, _ =>
        {
            OnClickLevel(false);
            UITools.SetActive(m_btnMaxLevelOn, false);
            UITools.SetActive(m_btnMaxLevelOff, true);
        });
    }

    private static PanelEquipClubCompare? Compare => TemplateManager.panelEquip?.EquipClubCompare;

    private void OpenLevelUp()
    {
        if (TemplateManager.panelPopupEquipLvUp is not { } popup || m_CurrClubInfo is null)
            return;
        popup.SetClubInfo(m_CurrClubInfo);
        UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
    }

    /// <summary>Shows a club; <paramref name="compareStat"/> is the other club's stat row in a comparison.</summary>
    public void SetClubEquipInfo(EClubType clubtype, ClubEquipment? clubinfo, CRefClubStatGroup? compareStat)
    {
        if (m_texMoveClubIcon.IsAlive())
        {
            m_texMoveClubIcon.Transform.LocalScale = System.Numerics.Vector3.One;
            if (m_texItem.IsAlive())
                m_texMoveClubIcon.Transform.Position = m_texItem.Transform.Position;
            m_texMoveClubIcon.SceneObject.SetActive(false);
        }
        m_CurrClubType = clubtype;
        m_CurrClubInfo = clubinfo;
        m_CompareClubStat = compareStat;
        m_isOnClickMaxLevel = false;
        if (clubinfo?.RefData is not null)
        {
            LocalizeUtility.ObserveLocalizeEvent(this, true, m_onName ??= WriteName);
            string id = AssetManager.Instance.GetFullAssetNameFromLookup(clubinfo.GetAssetIconID());
            m_AssetID = id;
            ResourceManager.GetClubIcon(id, clubtype, false, (_, name, _, obj) =>
            {
                if (obj is not TextureRef picture || !name.Contains(m_AssetID, StringComparison.Ordinal))
                    return;
                SafeUtility.SafeSetData(m_texItem, picture);
                SafeUtility.SafeSetData(m_texMoveClubIcon, picture);
            });
        }
        SetEquipState(false);
        SetBtnLvUp();
    }

    /// <summary>Enters or leaves the equip state.</summary>
    public void SetEquipState(bool isEquip)
    {
        m_isEquipState = isEquip;
        if (isEquip)
        {
            m_isOnClickMaxLevel = false;
            OnClickLevel(false);
            HideAllButton();
            Compare?.ShowHideMaxBtn(true);
            TemplateManager.panelEquip?.ShowSubStep(3);
        }
        else
        {
            OnClickLevel(m_isOnClickMaxLevel);
        }
        UITools.SetActive(m_btnEquipCancel, m_isEquipState);
    }

    /// <summary>The level-up area's look by the club's state.</summary>
    public void SetBtnLvUp()
    {
        if (m_CurrClubInfo is null || m_lvUpNormal is null || m_lvUpActive is null || m_lvUpNonAcquired is null || m_lvUpMaxLv is null)
            return;
        if (GolfAccountManager.Instance.GetClubEquipment(m_CurrClubInfo.ItemID) is null)
        {
            ShowLook(m_lvUpNonAcquired);
            return;
        }
        switch (ShopManager.Instance.ValidLevelUpClub(m_CurrClubInfo.ItemID))
        {
            case 1:
                ShowLook(m_lvUpActive);
                break;
            case 0:
                ShowLook(m_lvUpNormal);
                UITools.SetActive(m_btnLvUpNormalGetMoreClubs, false);
                break;
            case -1 when m_CurrClubInfo.IsCompletion():
                ShowLook(m_lvUpNormal);
                UITools.SetActive(m_btnLvUpNormalGetMoreClubs, true);
                break;
            case -1:
                ShowLook(m_lvUpNonAcquired);
                break;
            case -2:
                ShowLook(m_lvUpMaxLv);
                break;
        }
    }

    private void ShowLook(SceneObject look)
    {
        foreach (var candidate in new[] { m_lvUpNormal, m_lvUpActive, m_lvUpNonAcquired, m_lvUpMaxLv })
            UITools.SetActive(candidate, candidate == look);
    }

    /// <summary>Switches the stats and level between the current level and the highest.</summary>
    public void OnClickLevel(bool isOn)
    {
        if (m_CurrClubInfo?.RefData is not { } row)
            return;
        var data = DataManager.Instance;
        int max = data.GetClubMaxLevel(row.statGroupID);
        var current = data.GetClubStat(row.statGroupID, m_CurrClubInfo.IsCompletion() ? m_CurrClubInfo.Level : 1);
        Compare?.SetStatData(isOn);
        if (isOn)
        {
            SetLevel(max, max);
            var atMax = data.GetClubStat(row.statGroupID, max);
            if (m_isCompareClub)
                SetStatValue(max, atMax, m_CompareClubStat);
            else
                SetMaxLevelStatValue(atMax, current);
        }
        else
        {
            SetLevel(m_CurrClubInfo.Level, max);
            SetStatValue(max, current, m_CompareClubStat);
        }
    }

    /// <summary>The level block, lock, Equip button and skills for a level.</summary>
    public void SetLevel(int level, int maxlevel)
    {
        if (m_CurrClubInfo is not { } club)
            return;
        var next = club.RefLevelData;
        bool owned = GolfAccountManager.Instance.GetClubEquipment(club.ItemID) is not null && !club.IsNotHaveItem();
        if (level < 1)
        {
            UITools.SetActive(m_objLevelInfo, false);
            SafeUtility.SafeSetActive(m_labelMaxLevel, false);
            UITools.SetActive(m_btnEquip, false);
            if (!owned)
            {
                UITools.SetActive(m_objNoneGet, false);
                UITools.SetActive(m_objLock, true);
                LocalizeUtility.ObserveLocalizeEvent(this, true, m_onLock ??= WriteLock);
                SafeUtility.SafeSetActive(m_labelUpgradTip, false);
                SetUpgradeButton(next, false);
            }
            else
            {
                UITools.SetActive(m_objLock, false);
                UITools.SetActive(m_objNoneGet, true);
                if (next is not null)
                {
                    SetCardText(m_labelNoneGetHaveAmout, Utility.SafeStringFormat("{0} / {1}", club.Amount, next.cardAmount), true);
                    MissingCards(next);
                }
                else
                {
                    SetCardText(m_labelNoneGetHaveAmout, Utility.SafeStringFormat("{0} / ??", club.Amount), false);
                }
            }
        }
        else
        {
            UITools.SetActive(m_objLock, false);
            UITools.SetActive(m_objNoneGet, false);
            UITools.SetActive(m_btnEquip, club.IsCompletion() && club.SlotIndex != 1);
            LocalizeUtility.ObserveLocalizeEvent(this, true, m_onEquip ??= WriteEquip);
            if (level >= maxlevel)
            {
                if (level == club.Level)
                {
                    UpdateSkillInfos(club.GetSkills(), club.GetValidSkillData());
                }
                else if (club.RefData is { } row)
                {
                    List<CRefEquipSkill> skills = [];
                    List<ValidSkillData> valid = [];
                    DataManager.GetValidSkills(DataManager.Instance, maxlevel, row.skill1ID, row.skill2ID, row.skill3ID, skills, valid);
                    UpdateSkillInfos(skills, valid);
                }
                SetMaxLevel(maxlevel);
                return;
            }
            UITools.SetActive(m_objLevelInfo, true);
            SafeUtility.SafeSetActive(m_labelMaxLevel, false);
            if (next is not null)
            {
                if (m_LevelGauge is not null)
                    m_LevelGauge.Value = ClubStatBars.CardRatio(club.Amount, next.cardAmount);
                SetCardText(m_labelCardAmout, Utility.SafeStringFormat("{0} / {1}", club.Amount, next.cardAmount), true);
                MissingCards(next);
            }
            else
            {
                if (m_LevelGauge is not null)
                    m_LevelGauge.Value = 0f;
                SetCardText(m_labelCardAmout, Utility.SafeStringFormat("{0} / ??", club.Amount), false);
                SetUpgradeButton(null, false);
            }
            if (m_GradeLevelNum.IsAlive())
            {
                m_GradeLevelNum.SceneObject.SetActive(true);
                m_GradeLevelNum.SetGrade(club.GetRarity(), Utility.SafeStringFormat("LV.{0}", club.Level), true);
            }
        }
        UpdateSkillInfos(club.GetSkills(), club.GetValidSkillData());
    }

    private static void SetCardText(UILabel? label, string text, bool shown)
    {
        if (!label.IsAlive())
            return;
        label.Text = text;
        label.SceneObject.SetActive(shown);
    }

    private void MissingCards(CRefClubLevelUpGroup next)
    {
        var club = m_CurrClubInfo!;
        if (club.Amount < next.cardAmount)
        {
            SetUpgradeButton(next, false);
            int missing = Math.Max(0, next.cardAmount - club.Amount);
            SafeUtility.SafeSetActive(m_labelUpgradTip, true);
            m_missingCards = missing;
            LocalizeUtility.ObserveLocalizeEvent(this, true, m_onTip ??= WriteTip);
        }
        else
        {
            SetUpgradeButton(next, true);
            SafeUtility.SafeSetActive(m_labelUpgradTip, false);
        }
    }

    /// <summary>The cost block: the active button when the cards suffice, the greyed one otherwise; hidden without a next level.</summary>
    public void SetUpgradeButton(CRefClubLevelUpGroup? next, bool isUpgrade)
    {
        UITools.SetActive(m_objUpgrade, next is not null);
        if (next is null)
        {
            SafeUtility.SafeSetActive(m_btnUpgrade?.SceneObject, false);
            SafeUtility.SafeSetActive(m_btnUpgradeOff?.SceneObject, false);
            return;
        }
        if (isUpgrade)
        {
            m_btnUpgrade?.SetClubCostButton(next);
            SafeUtility.SafeSetActive(m_btnUpgradeOff?.SceneObject, false);
        }
        else
        {
            SafeUtility.SafeSetActive(m_btnUpgrade?.SceneObject, false);
            m_btnUpgradeOff?.SetClubCostButton(next);
        }
    }

    /// <summary>The highest-level view of the level block.</summary>
    public void SetMaxLevel(int maxlevel)
    {
        if (m_labelMaxLevel.IsAlive())
        {
            m_labelMaxLevel.SceneObject.SetActive(true);
            m_labelMaxLevel.Text = Utility.SafeStringFormat("LV.{0}", maxlevel);
        }
        UITools.SetActive(m_objLevelInfo, false);
        if (m_LevelGauge is not null)
            m_LevelGauge.Value = 0f;
        SafeUtility.SafeSetActive(m_labelCardAmout, false);
        SafeUtility.SafeSetActive(m_GradeLevelNum?.SceneObject, false);
        SetUpgradeButton(null, false);
        SafeUtility.SafeSetActive(m_labelUpgradTip, false);
    }

    /// <summary>Every stat bar from a stat row, with the next level's gain and the compared club's gap.</summary>
    public void SetStatValue(int maxLevel, CRefClubStatGroup? currStat, CRefClubStatGroup? compareStat)
    {
        if (currStat is null || m_CurrClubInfo?.RefData is not { } row)
            return;
        CRefClubStatGroup? next = null;
        bool isNextUpgradeColor = true;
        if (currStat.level < maxLevel)
        {
            if (!m_isCompareClub)
                next = DataManager.Instance.GetClubStat(row.statGroupID, currStat.level + 1);
            else if (m_btnUpgrade.IsAlive() && m_btnUpgrade.SceneObject.ActiveSelf)
            {
                next = DataManager.Instance.GetClubStat(row.statGroupID, currStat.level + 1);
                isNextUpgradeColor = false;
            }
        }
        foreach (var stat in m_listClubStats)
            stat?.SetStatValue(m_CurrClubType, currStat, next, compareStat, true, isNextUpgradeColor);
    }

    /// <summary>Every stat bar from the highest-level row against a compared row.</summary>
    public void SetMaxLevelStatValue(CRefClubStatGroup? maxStat, CRefClubStatGroup? compareStat)
    {
        if (maxStat is null || compareStat is null)
            return;
        foreach (var stat in m_listClubStats)
            stat?.SetMaxLevelStatValue(m_CurrClubType, maxStat, compareStat, true);
    }

    /// <summary>Fills the skill cards; the maximum-level switch returns to its off look.</summary>
    public void UpdateSkillInfos(List<CRefEquipSkill> list_skill, List<ValidSkillData> list_valid)
    {
        ArgumentNullException.ThrowIfNull(list_skill);
        ArgumentNullException.ThrowIfNull(list_valid);
        for (int i = 0; i < m_scriptSkillInfos.Length; i++)
        {
            if (m_scriptSkillInfos[i] is not { } card)
                continue;
            if (i < list_skill.Count)
                card.SetSkillInfo(list_skill[i], list_valid.FirstOrDefault(v => (int)v.skill_type == list_skill[i].skillType)?.activated_level ?? 0, false);
            else
                card.SetEmptySkill();
        }
        ResetMaxBtn();
    }

    /// <summary>The icon that flies into a slot, or null.</summary>
    public SceneObject? GetMoveClubIcon() => m_texMoveClubIcon.IsAlive() ? m_texMoveClubIcon.SceneObject : null;

    /// <summary>Shows or hides the flying icon.</summary>
    public void SetVisibleMoveClubIcon(bool isVisible) => SafeUtility.SafeSetActive(m_texMoveClubIcon, isVisible);

    /// <summary>Hides Equip, the active cost button and Cancel.</summary>
    public void HideAllButton()
    {
        UITools.SetActive(m_btnEquip, false);
        SafeUtility.SafeSetActive(m_btnUpgrade?.SceneObject, false);
        UITools.SetActive(m_btnEquipCancel, false);
    }

    /// <summary>The maximum-level switch in its off look.</summary>
    public void ResetMaxBtn()
    {
        UITools.SetActive(m_btnMaxLevelOn, false);
        UITools.SetActive(m_btnMaxLevelOff, true);
    }

    private void WriteName()
    {
        if (m_CurrClubInfo?.RefData is not { } current)
            return;
        SafeUtility.SafeSetData(m_labelItemName, LocalizeUtility.Localize(current.name));
        m_Grade?.SetGrade(current.rarity, UIUtility.GetGradeName(current.rarity), true);
        SafeUtility.SafeSetData(m_labelEquipSlot, LocalizeUtility.LocalizeFormat("PanelEquipClubInfo_EquippedSlot", m_CurrClubInfo.SlotIndex));
        SafeUtility.SafeSetActive(m_labelEquipSlot, m_CurrClubInfo.SlotIndex > 0);
    }

    private void WriteLock()
    {
        int drop = m_CurrClubInfo?.RefData?.dropStageID ?? -1;
        SafeUtility.SafeSetData(m_labelLockInfo, drop < 0
            ? LocalizeUtility.Localize("PanelEquipClubInfo_LockedNoTrophy")
            : LocalizeUtility.LocalizeFormat("PanelEquipClubInfo_LockedTrophy", drop));
    }

    private void WriteEquip()
    {
        if (m_CurrClubInfo is { } shown)
            SafeUtility.SafeSetData(m_labelEquip, LocalizeUtility.Localize(shown.IsCompletion() && shown.SlotIndex is 2 or 3 ? "EquipExchangeToSlot1" : m_labelBtnEquipLocalize));
    }

    private void WriteTip() =>
        SafeUtility.SafeSetData(m_labelUpgradTip, LocalizeUtility.LocalizeFormat(m_missingCards < 2 ? "PanelEquipClubInfo_UpgradeTip1" : "PanelEquipClubInfo_UpgradeTip", m_missingCards));

    /// <summary>Stops following language changes.</summary>
    public void ClearLocalizeEvents() => LocalizeUtility.ObserveLocalizeEvent(this, false, null);
}
