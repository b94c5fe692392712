using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Quests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>One equipped-club slot of a club type (1 to 3): the club with its grade, level and global skill, or an open or locked empty slot.</summary>
public class UIEquippedClubSlot : SceneBehaviourObject
{
    /// <summary>The slot number colour ("#868FAE").</summary>
    public static readonly Color OpenNumberColor = new(0.5254902f, 0.56078434f, 0.68235296f, 1f);

    /// <summary>A locked slot's number colour ("#FF620D").</summary>
    public static readonly Color LockedNumberColor = Color.FromBytes(0xFF, 0x62, 0x0D);

    /// <summary>Slot number 1 to 3.</summary>
    public int m_SlotIndex;

    /// <summary>The widget belongs to the slot picker.</summary>
    public bool m_isSelectSlot;

    /// <summary>Selected.</summary>
    public bool m_isSelect;

    /// <summary>Shown as a locked empty slot.</summary>
    public bool m_isLock;

    /// <summary>Position in the club's skill rows of the skill shown; −1 for none.</summary>
    public int m_skillIndex = -1;

    /// <summary>That skill's value at its level.</summary>
    public int m_skillValue;

    /// <summary>The club icon requested last.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The skill icon requested last.</summary>
    public string m_AssetSkillID = string.Empty;

    /// <summary>The running unlock animation.</summary>
    public IEnumerator? m_AniLockRoutine;

    /// <summary>The moving part of the widget.</summary>
    public SceneObject? m_objRoot;

    /// <summary>The looks.</summary>
    public SceneObject? m_objEmpty, m_objLock, m_objUnlock, m_objSelect, m_objSelectIndicator;

    /// <summary>The slot number.</summary>
    public UILabel? m_labelSlotNum;

    /// <summary>The unlock animation's clip.</summary>
    public AnimationClip? m_aniLock;

    /// <summary>The widget's tap clip.</summary>
    public AnimationClip? m_aniTap;

    /// <summary>The club icon.</summary>
    public UITexture? m_texItem;

    /// <summary>The grade badge.</summary>
    public UIEquipGradeObject? m_Grade;

    /// <summary>Level and card progress.</summary>
    public UISlotClubLevelObject? m_uiLevel;

    /// <summary>The skill area, the no-skill look and the locked-skill look.</summary>
    public SceneObject? m_objSkill, m_objSkillNone, m_objSkillLock;

    /// <summary>The skill icon.</summary>
    public UITexture? m_textSkillIcon;

    /// <summary>The skill's name and description.</summary>
    public UILabel? m_labelSkillName, m_labelSkillDesc;

    /// <summary>The unlocks-at-level note.</summary>
    public SceneObject? m_objSkillUnlockInfo;

    /// <summary>Its text.</summary>
    public UILabel? m_labelSkillUnlockInfo;

    private CRefEquipSkill? m_skillRow;
    private int m_skillLevel;
    private Action? m_onSkillText;

    /// <summary>Slot number.</summary>
    public int SlotIndex => m_SlotIndex;

    /// <summary>The moving part's transform.</summary>
    public Transform? GetSlotRoot => m_objRoot.IsAlive() ? m_objRoot.Transform : null;

    /// <summary>Selected.</summary>
    public bool isSelect => m_isSelect;

    /// <summary>Draws a club in the slot.</summary>
    public void SetClubSlot(ClubEquipment club, EClubType type, int maxLevel, bool isSelect)
    {
        ArgumentNullException.ThrowIfNull(club);
        m_isLock = false;
        InitSlotPos();
        if (m_labelSlotNum.IsAlive())
            m_labelSlotNum.Color = OpenNumberColor;
        UITools.SetActive(m_objUnlock, true);
        UITools.SetActive(m_objSelectIndicator, true);
        UITools.SetActive(m_objLock, false);
        UITools.SetActive(m_objEmpty, false);
        if (m_Grade.IsAlive())
        {
            m_Grade.SceneObject.SetActive(true);
            m_Grade.SetGrade(club.GetRarity());
        }
        m_uiLevel?.SetClubLevel(club.GetLevelupGroupID(), club.Level, maxLevel, club.GetRarity(), club.Amount, false, false);
        ChooseSkill(club);
        m_AssetID = AssetManager.Instance.GetFullAssetNameFromLookup(club.GetAssetIconID());
        ResourceManager.GetClubIcon(m_AssetID, type, false, (_, _, _, obj) =>
        {
            if (obj is TextureRef picture && m_texItem.IsAlive())
            {
                m_texItem.MainTexture = picture;
                m_texItem.SceneObject.SetActive(true);
            }
        });
        SelectClubSlot(isSelect);
    }

    // The global skill shown: the first global row the club has unlocked, else the first global row, locked.
    private void ChooseSkill(ClubEquipment club)
    {
        m_skillIndex = -1;
        var rows = club.GetSkills();
        var valid = club.GetValidSkillData();
        int candidate = -1;
        ValidSkillData? active = null;
        for (int i = 0; i < rows.Count; i++)
        {
            if (!rows[i].isGlobal)
                continue;
            active = valid.FirstOrDefault(v => (int)v.skill_type == rows[i].skillType);
            if (active is not null)
            {
                m_skillIndex = i;
                break;
            }
            if (candidate < 0)
                candidate = i;
        }
        if (m_skillIndex < 0 && candidate < 0)
        {
            UITools.SetActive(m_objSkill, false);
            UITools.SetActive(m_objSkillNone, true);
            UITools.SetActive(m_objSkillLock, false);
            m_skillRow = null;
            return;
        }
        bool isActive = m_skillIndex >= 0;
        if (!isActive)
            m_skillIndex = candidate;
        var row = rows[m_skillIndex];
        UITools.SetActive(m_objSkill, true);
        UITools.SetActive(m_objSkillNone, false);
        UITools.SetActive(m_objSkillLock, !isActive);
        UITools.SetActive(m_objSkillUnlockInfo, !isActive && row.unlockLevel1 != 0);
        if (!isActive && row.unlockLevel1 != 0)
            SafeUtility.SafeSetData(m_labelSkillUnlockInfo, LocalizeUtility.LocalizeFormat("Equipinfo_UnlockSkillLv", row.unlockLevel1));
        m_AssetSkillID = AssetManager.Instance.GetFullAssetNameFromLookup(row.assetID);
        ResourceManager.GetSkillIcon(m_AssetSkillID, (_, name, _, obj) =>
        {
            if (obj is TextureRef picture && name.Contains(m_AssetSkillID, StringComparison.Ordinal))
                SafeUtility.SafeSetData(m_textSkillIcon, picture);
        });
        m_skillRow = row;
        m_skillLevel = isActive ? active!.activated_level : 0;
        m_skillValue = UISkillInfo.ValueAt(row, m_skillLevel);
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_onSkillText ??= WriteSkillText);
    }

    private void WriteSkillText()
    {
        if (m_skillRow is not { } row)
            return;
        SafeUtility.SafeSetData(m_labelSkillName, LocalizeUtility.Localize(row.name));
        SafeUtility.SafeSetData(m_labelSkillDesc, LocalizeUtility.LocalizeFormat(row.description, Math.Max(1, m_skillLevel), m_skillValue));
    }

    /// <summary>Draws an empty slot, locked or open.</summary>
    public void SetEmptySlot(bool isLock)
    {
        m_isLock = isLock;
        m_AssetID = string.Empty;
        if (m_texItem.IsAlive())
        {
            m_texItem.MainTexture = null;
            m_texItem.SceneObject.SetActive(false);
        }
        SelectClubSlot(false);
        InitSlotPos();
        UITools.SetActive(m_objUnlock, false);
        UITools.SetActive(m_objLock, isLock);
        SafeUtility.SafeSetActive(m_Grade?.SceneObject, false);
        UITools.SetActive(m_objEmpty, !isLock);
        UITools.SetActive(m_objSkillNone, !isLock);
        UITools.SetActive(m_objSelectIndicator, !isLock);
        UITools.SetActive(m_objSkill, false);
        UITools.SetActive(m_objSkillLock, false);
        if (m_labelSlotNum.IsAlive())
            m_labelSlotNum.Color = isLock ? LockedNumberColor : OpenNumberColor;
        m_AniLockRoutine = null;
    }

    /// <summary>Selects or deselects the slot.</summary>
    public void SelectClubSlot(bool isSelect)
    {
        UITools.SetActive(m_objSelect, isSelect);
        m_isSelect = isSelect;
    }

    /// <summary>Replays the tap animation.</summary>
    public void PlayAnimation()
    {
        if (m_aniTap is null || _sceneObject.GetComponent<ClipPlayer>() is not { } player)
            return;
        player.Stop();
        if (player.GetState(m_aniTap.Name) is null)
            player.AddClip(m_aniTap);
        player.Play(m_aniTap.Name);
    }

    /// <summary>Plays the unlock animation, after which the slot is open and empty.</summary>
    public void PlayLockAnimation()
    {
        if (m_AniLockRoutine is not null)
            return;
        m_AniLockRoutine = LockRoutine();
        StartRoutine(m_AniLockRoutine);
    }

    private IEnumerator LockRoutine()
    {
        float length = 0f;
        if (m_aniLock is not null && _sceneObject.GetComponent<ClipPlayer>() is { } player)
        {
            player.Stop();
            if (player.GetState(m_aniLock.Name) is null)
                player.AddClip(m_aniLock);
            player.Play(m_aniLock.Name);
            length = m_aniLock.Length;
        }
        float elapsed = 0f;
        while (elapsed < length)
        {
            yield return null;
            elapsed += TimeHelper.CheckDeltaTime;
        }
        SetEmptySlot(false);
        m_AniLockRoutine = null;
    }

    /// <summary>The moving part back at its origin.</summary>
    public void InitSlotPos()
    {
        if (m_objRoot.IsAlive())
            m_objRoot.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        InitSlotPos();
        if (m_aniTap is not null)
            UIUtility.InitAnimation(_sceneObject, m_aniTap, 0f);
    }

    /// <summary>A tap on the slot, which the toolkit reports to the slot's object as its click message.</summary>
    public void OnClick()
    {
        var account = GolfAccountManager.Instance;
        var equip = TemplateManager.panelEquip;
        bool pass = QuestManager.Instance.IsPremiumActivation;
        if (m_isSelectSlot)
        {
            // After a refresh the compared club may be gone: nothing is sent then.
            if (!m_isLock && equip?.EquipClubCompare?.CurrSelectClub is { } compared && equip.EquipClubList is { } list)
                GolfNetworkManager.Instance.SendAttachClubReq(compared.ItemID, CommonDefine.GetClubSlot(list.ClubType, m_SlotIndex), true);
            return;
        }
        if (equip is null)
            return;
        switch (m_SlotIndex)
        {
            case 1:
                equip.OnClickClubSlot(this, m_AssetID.Length == 0);
                break;
            case 2 when account.IsAbleClubSlot2 || (CommonDefine.IsSlot3_OnOff && pass):
                equip.OnClickClubSlot(this);
                break;
            case 2:
                equip.OnClickTooltip(2);
                break;
            case 3 when CommonDefine.IsSlot3_OnOff && (account.IsAbleClubSlot3 || pass):
                equip.OnClickClubSlot(this);
                break;
            case 3:
                equip.OnClickTooltip(3);
                break;
        }
    }
}
