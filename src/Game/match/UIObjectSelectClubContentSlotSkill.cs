using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Match;

/// <summary>
/// A tabbed-popup club card's skill badge: the club's global skill, active (its first global skill that is valid on
/// the club) or locked (the first global skill, with the level that unlocks it), or a "no skill" look.
/// </summary>
public class UIObjectSelectClubContentSlotSkill : SceneBehaviourObject
{
    /// <summary>The slot number's colours: plain (#CED7E5), and marking a locked skill (#FF620D).</summary>
    public static readonly Color PlainColor = Color.FromBytes(0xCE, 0xD7, 0xE5), LockedColor = Color.FromBytes(0xFF, 0x62, 0x0D);

    /// <summary>The skill's icon.</summary>
    public UITexture? m_textSkillIcon;

    /// <summary>The slot number; its colour marks the state.</summary>
    public UILabel? m_labelSlotNum;

    /// <summary>Skill shown, no skill, skill locked, unlock hint.</summary>
    public SceneObject? m_objSkill, m_objSkillNone, m_objSkillLock, m_objSkillUnlockInfo;

    /// <summary>The skill's name, description and unlock hint.</summary>
    public UILabel? m_labelSkillName, m_labelSkillDesc, m_labelSkillUnlcokInfo;

    /// <summary>The icon asked for last; a late icon of another name is dropped.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The badge skill's index in <see cref="m_skilldata"/>; −1 for none.</summary>
    public int m_skillIndex = -1;

    /// <summary>The badge skill's value at its level.</summary>
    public int m_skillValue;

    /// <summary>The club's skill rows.</summary>
    public List<CRefEquipSkill> m_skilldata = [];

    /// <summary>Fills the badge from <paramref name="club"/>'s skills.</summary>
    public void UpdateSkillInfo(ClubEquipment? club)
    {
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        m_skillIndex = -1;
        m_skilldata = club?.GetSkills() ?? [];
        var valid = club?.GetValidSkillData() ?? [];
        ValidSkillData? active = null;
        for (var i = 0; i < m_skilldata.Count; i++)
        {
            var row = m_skilldata[i];
            if (!row.isGlobal)
                continue;
            var entry = valid.Find(v => (int)v.skill_type == row.skillType);
            if (entry is not null)
            {
                (m_skillIndex, active) = (i, entry);
                break;
            }

            if (m_skillIndex < 0)
                m_skillIndex = i;
        }

        SetSlotColor(PlainColor);
        if (m_skillIndex < 0)
        {
            UITools.SetActive(m_objSkill, false);
            UITools.SetActive(m_objSkillNone, true);
            UITools.SetActive(m_objSkillLock, false);
            return;
        }

        var skill = m_skilldata[m_skillIndex];
        UITools.SetActive(m_objSkill, true);
        UITools.SetActive(m_objSkillNone, false);
        UITools.SetActive(m_objSkillLock, active is null);
        var hint = active is null && skill.unlockLevel1 != 0;
        UITools.SetActive(m_objSkillUnlockInfo, hint);
        if (hint)
            SafeUtility.SafeSetData(m_labelSkillUnlcokInfo, LocalizeUtility.LocalizeFormat("Equipinfo_UnlockSkillLv", skill.unlockLevel1));
        if (active is null)
            SetSlotColor(LockedColor);

        m_AssetID = AssetManager.Instance.GetFullAssetNameFromLookup(skill.assetID);
        ResourceManager.GetSkillIcon(m_AssetID, (_, name, _, obj) =>
        {
            if (m_textSkillIcon is not null && !string.IsNullOrEmpty(name) && name.Contains(m_AssetID, StringComparison.Ordinal) && obj is TextureRef icon)
                m_textSkillIcon.MainTexture = icon;
        });

        var level = active?.activated_level ?? 0;
        m_skillValue = ValueAt(skill, level);
        LocalizeUtility.ObserveLocalizeEvent(this, true, () =>
        {
            if (m_skillIndex >= 0 && m_skillIndex < m_skilldata.Count)
                SafeUtility.SafeSetData(m_labelSkillName, LocalizeUtility.Localize(m_skilldata[m_skillIndex].name));
        });
        LocalizeUtility.ObserveLocalizeEvent(this, true, () =>
        {
            if (m_labelSkillDesc is not null && m_skillIndex >= 0 && m_skillIndex < m_skilldata.Count)
                m_labelSkillDesc.Text = LocalizeUtility.LocalizeFormat(m_skilldata[m_skillIndex].description, Math.Max(1, level), m_skillValue);
        });
    }

    /// <summary>The skill's value at <paramref name="level"/>: value2 to value6 for levels 2 to 6, value1 for any other.</summary>
    public static int ValueAt(CRefEquipSkill skill, int level)
    {
        ArgumentNullException.ThrowIfNull(skill);
        return level switch
        {
            2 => skill.value2,
            3 => skill.value3,
            4 => skill.value4,
            5 => skill.value5,
            6 => skill.value6,
            _ => skill.value1,
        };
    }

    /// <summary>The no-skill look.</summary>
    public void SetEmpty(bool isLock)
    {
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        m_skillIndex = -1;
        UITools.SetActive(m_objSkill, false);
        UITools.SetActive(m_objSkillNone, true);
        UITools.SetActive(m_objSkillLock, false);
        SetSlotColor(PlainColor);
    }

    private void SetSlotColor(Color color)
    {
        if (m_labelSlotNum is not null)
            m_labelSlotNum.Color = color;
    }
}
