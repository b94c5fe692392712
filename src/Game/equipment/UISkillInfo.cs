using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>The skill card shown wherever an item's skills are listed: locked with its unlock level, or unlocked with level, name and description.</summary>
public class UISkillInfo : SceneBehaviourObject
{
    /// <summary>The colour of a normal skill's level label.</summary>
    public static readonly Color NormalLevelColor = new(0.80784315f, 0.84313726f, 0.8980392f, 1f);

    /// <summary>The colour of a global skill's level label ("#E39600").</summary>
    public static readonly Color GlobalLevelColor = Color.FromBytes(0xE3, 0x96, 0x00);

    /// <summary>The n-th card shows the n-th skill at the level of its first valid entry of the same type (0 without one); the rest are emptied.</summary>
    public static void UpdateSkillInfos(IReadOnlyList<UISkillInfo?> cards, List<CRefEquipSkill>? skills, List<ValidSkillData>? valid)
    {
        ArgumentNullException.ThrowIfNull(cards);
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i] is not { } card)
                continue;
            if (skills is null || i >= skills.Count)
            {
                card.SetEmptySkill();
                continue;
            }

            var skill = skills[i];
            var level = valid?.FirstOrDefault(v => (int)v.skill_type == skill.skillType)?.activated_level ?? 0;
            card.SetSkillInfo(skill, level, false);
        }
    }

    /// <summary>The empty state.</summary>
    public SceneObject? m_objNone;

    /// <summary>The filled state.</summary>
    public SceneObject? m_objRoot;

    /// <summary>Shown with a filled card.</summary>
    public SceneObject? m_objUnLock;

    /// <summary>The level label.</summary>
    public UILabel? m_labelLevel;

    /// <summary>The lock cover of a skill not unlocked yet.</summary>
    public SceneObject? objLocked;

    /// <summary>The level background.</summary>
    public UISprite? m_sprLevelBack;

    /// <summary>The block of a normal skill.</summary>
    public SceneObject? m_objNormalSkill;

    /// <summary>The block of a global skill.</summary>
    public SceneObject? m_objGlobalSkill;

    /// <summary>The unlocks-at-level block.</summary>
    public SceneObject? m_objUnlockInfoSkill;

    /// <summary>A global skill's name.</summary>
    public UILabel? m_labelGlobalName;

    /// <summary>A global skill's description.</summary>
    public UILabel? m_labelGlobalDescString;

    /// <summary>A normal skill's name.</summary>
    public UILabel? m_labelDescName;

    /// <summary>A normal skill's description.</summary>
    public UILabel? m_labelDescString;

    /// <summary>The unlocks-at-level text.</summary>
    public UILabel? m_labelDescUnlockInfo;

    /// <summary>The skill icon.</summary>
    public UITexture? m_textureIcon;

    /// <summary>Played when a skill is shown at level 1 after another level.</summary>
    public AnimationClip? m_aniclipSkillLevelUp;

    /// <summary>Played when the level changes to another level than 1; sampled at its start when the card fills.</summary>
    public AnimationClip? m_aniclipUnlockSkill;

    /// <summary>The one-value form of the description.</summary>
    public UILabel? m_labelAdditionalDescString;

    /// <summary>The level shown last.</summary>
    public int m_Level;

    /// <summary>The icon requested last.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>Fills the card with <paramref name="skill"/> at <paramref name="level"/>; a null row hides it.</summary>
    public void SetSkillInfo(CRefEquipSkill? skill, int level, bool isAnimation)
    {
        if (skill is null)
        {
            _sceneObject.SetActive(false);
            return;
        }
        if (level == 0 && skill.unlockLevel1 == 1)
            level = 1;
        _sceneObject.SetActive(true);
        if (m_aniclipUnlockSkill is not null)
            UIUtility.InitAnimation(_sceneObject, m_aniclipUnlockSkill, 0f);
        if (m_objNone.IsAlive() && m_objRoot.IsAlive())
        {
            m_objNone.SetActive(false);
            m_objRoot.SetActive(true);
        }
        if (m_textureIcon.IsAlive())
        {
            string id = AssetManager.Instance.GetFullAssetNameFromLookup(skill.assetID);
            m_AssetID = id;
            ResourceManager.GetSkillIcon(id, (_, name, _, obj) =>
            {
                if (obj is TextureRef picture && name.Length > 0 && name.Contains(m_AssetID, StringComparison.Ordinal))
                    SafeUtility.SafeSetData(m_textureIcon, picture);
            });
        }
        UITools.SetActive(objLocked, level == 0);
        UITools.SetActive(m_objUnlockInfoSkill, level == 0);
        UITools.SetActive(m_objUnLock, true);
        if (level == 0)
        {
            SafeUtility.SafeSetData(m_labelLevel, string.Empty);
            if (skill.unlockLevel1 != 0)
                SafeUtility.SafeSetData(m_labelDescUnlockInfo, LocalizeUtility.LocalizeFormat("Equipinfo_UnlockSkillLv", skill.unlockLevel1));
            else
                UITools.SetActive(m_objUnlockInfoSkill, false);
        }
        else if (m_labelLevel.IsAlive())
        {
            m_labelLevel.Color = skill.isGlobal ? GlobalLevelColor : NormalLevelColor;
            m_labelLevel.Text = skill.isGlobal ? LocalizeUtility.Localize("SkillLv_Global") : Utility.SafeStringFormat("LV. {0}", level);
            m_labelLevel.SceneObject.SetActive(true);
            if (m_sprLevelBack.IsAlive())
                m_sprLevelBack.SpriteName = UIUtility.GetSkillBack(skill.isGlobal ? 0 : level);
        }
        SafeUtility.SafeSetData(skill.isGlobal ? m_labelGlobalName : m_labelDescName, LocalizeUtility.Localize(skill.name));
        UITools.SetActive(m_objNormalSkill, !skill.isGlobal);
        UITools.SetActive(m_objGlobalSkill, skill.isGlobal);
        if (m_labelDescString.IsAlive())
        {
            int value = ValueAt(skill, level);
            SafeUtility.SafeSetData(skill.isGlobal ? m_labelGlobalDescString : m_labelDescString,
                LocalizeUtility.LocalizeFormat(skill.description, Math.Max(1, level), value));
            if (m_labelAdditionalDescString.IsAlive())
                m_labelAdditionalDescString.Text = Utility.SafeStringFormat(ChangeString(LocalizeUtility.Localize(skill.description)), value);
        }
        if (isAnimation && level != m_Level && _sceneObject.GetComponent<ClipPlayer>() is { } player)
        {
            var clip = level == 1 ? m_aniclipUnlockSkill : m_aniclipSkillLevelUp;
            if (clip is not null)
            {
                player.Stop();
                if (player.GetState(clip.Name) is null)
                    player.AddClip(clip);
                player.Play(clip.Name);
            }
        }
        m_Level = level;
    }

    /// <summary>The value of a skill level: value2 to value6 for levels 2 to 6, value1 for any other.</summary>
    public static int ValueAt(CRefEquipSkill skill, int level) => level switch
    {
        2 => skill.value2,
        3 => skill.value3,
        4 => skill.value4,
        5 => skill.value5,
        6 => skill.value6,
        _ => skill.value1,
    };

    /// <summary>Shows the empty state; a card without both states is hidden instead.</summary>
    public void SetEmptySkill()
    {
        if (!m_objNone.IsAlive() || !m_objRoot.IsAlive())
        {
            _sceneObject.SetActive(false);
            return;
        }
        _sceneObject.SetActive(true);
        m_objNone.SetActive(true);
        m_objRoot.SetActive(false);
    }

    /// <summary>
    /// The one-value form of a description: the two leading words dropped and the value placeholder renumbered to
    /// {0}; the description itself when the result has no "{0}".
    /// </summary>
    public static string ChangeString(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        var parts = str.Split(' ');
        if (parts.Length < 2)
            return str;
        string result = str.Replace(parts[0] + " " + parts[1] + " ", string.Empty, StringComparison.Ordinal).Replace('1', '0');
        return result.Contains("{0}", StringComparison.Ordinal) ? result : str;
    }
}
