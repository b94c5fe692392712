using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using VORN.ReferenceTable;
using static GolfGame.Game.Assets.Bundles.AssetbundleInfos;

namespace GolfGame.Game.Quests;

/// <summary>
/// The back of a reward card: the details of equipment (name, grade, skills, club power), of a costume or character
/// (name, grade, gender, bonus stat) or of a card pack (card counts with the division bonus, coin range). Each filler
/// shows exactly one view; a card without details shows none.
/// </summary>
public class UIQuestRewardSlotItemBack : ScriptComponent
{
    /// <summary>The equipment view.</summary>
    public SceneObject? m_objEquip, m_objClubPower;

    /// <summary>The equipment texts.</summary>
    public UILabel? m_labelEquipName, m_labelEquipGrade, m_labelClubPower;

    /// <summary>The skill icons.</summary>
    public UITexture? m_texSkillIcon1, m_texSkillIcon2, m_texSkillIcon3;

    /// <summary>The skill icons' backgrounds.</summary>
    public UISprite? m_sprSkillBack1, m_sprSkillBack2, m_sprSkillBack3;

    /// <summary>The costume view and its stat.</summary>
    public SceneObject? m_objCostume, m_objStat;

    /// <summary>The costume texts.</summary>
    public UILabel? m_labelCostumeName, m_labelCostumeGrade, labelStatTargetClub, m_labelStatName, m_labelStatNum;

    /// <summary>The costume's gender icon.</summary>
    public UISprite? m_sprCostumeGender;

    /// <summary>The card-pack view, its guaranteed rows and its coins.</summary>
    public SceneObject? m_objCardPack, m_objGuaranteed1, m_objGuaranteed2, m_objGuaranteed3, m_objCoin;

    /// <summary>The card-pack texts.</summary>
    public UILabel? m_labelItemCount, m_labelItemCountBonus, m_labelGuaranteedCount1, m_labelGuaranteedCount2, m_labelGuaranteedCount3, m_labelCoin;

    /// <summary>The skill icons asked for, by place.</summary>
    public string m_AssetSkillID_1 = string.Empty, m_AssetSkillID_2 = string.Empty, m_AssetSkillID_3 = string.Empty;

    /// <summary>The back has nothing to show.</summary>
    public bool m_isNotInfo = true;

    /// <summary>The back has nothing to show.</summary>
    public bool IsNotInfo => m_isNotInfo;

    /// <summary>Nothing to show: every view hidden.</summary>
    public void SetNotInfo()
    {
        m_isNotInfo = true;
        UITools.SetActive(m_objCostume, false);
        UITools.SetActive(m_objCardPack, false);
        UITools.SetActive(m_objEquip, false);
    }

    private void _Show(SceneObject? view)
    {
        m_isNotInfo = false;
        UITools.SetActive(m_objEquip, view == m_objEquip);
        UITools.SetActive(m_objCostume, view == m_objCostume);
        UITools.SetActive(m_objCardPack, view == m_objCardPack);
    }

    /// <summary>A club's name, rarity, skills and power at level 1.</summary>
    public void SetClubData(CRefClub? row)
    {
        if (row is null)
        {
            SetNotInfo();
            return;
        }
        _Show(m_objEquip);
        if (DataManager.Instance.GetClubStat(row.statGroupID, 1) is { } stat)
        {
            UITools.SetActive(m_objClubPower, true);
            SafeUtility.SafeSetData(m_labelClubPower, DataManager.Instance.ChangeToYard(stat.powerMax).ToString("0.#", CultureInfo.InvariantCulture));
        }
        else
            UITools.SetActive(m_objClubPower, false);
        SafeUtility.SafeSetData(m_labelEquipName, LocalizeUtility.Localize(row.name));
        UIUtility.SetGradeColorAndText(m_labelEquipGrade, row.rarity, UIUtility.GetGradeName(row.rarity));
        SetSkill(row.skill1ID, row.skill2ID, row.skill3ID);
    }

    /// <summary>A ball's name, grade and skills.</summary>
    public void SetBallData(CRefBall? row)
    {
        if (row is null)
        {
            SetNotInfo();
            return;
        }
        _Show(m_objEquip);
        UITools.SetActive(m_objClubPower, false);
        SafeUtility.SafeSetData(m_labelEquipName, LocalizeUtility.Localize(row.name));
        UIUtility.SetGradeColorAndText(m_labelEquipGrade, row.grade, UIUtility.GetGradeName(row.grade));
        SetSkill(row.skill1ID, row.skill2ID, row.skill3ID);
    }

    /// <summary>A costume's name, rarity, gender and bonus stat.</summary>
    public void SetCostumData(CRefCostume? row)
    {
        if (row is null)
        {
            SetNotInfo();
            return;
        }
        _Wear(row.name, row.rarity, row.gender, row.bonusStatType, row.bonusStatAmount, row.bonusStatClubType);
    }

    /// <summary>A character's name, rarity, gender and bonus stat.</summary>
    public void SetCharacterData(CRefCharacter? row)
    {
        if (row is null)
        {
            SetNotInfo();
            return;
        }
        _Wear(row.name, row.rarity, row.gender, row.bonusStatType, row.bonusStatAmount, row.bonusStatClubType);
    }

    private void _Wear(string? name, byte rarity, byte gender, byte statType, float statAmount, byte statClub)
    {
        _Show(m_objCostume);
        SafeUtility.SafeSetData(m_labelCostumeName, LocalizeUtility.Localize(name));
        UIUtility.SetGradeColorAndText(m_labelCostumeGrade, rarity, UIUtility.GetGradeName(rarity));
        if (m_sprCostumeGender.IsAlive())
            m_sprCostumeGender.SpriteName = UIUtility.GetGenderIconName((CommonDefine.GenderTypes)gender);
        if (statType != 0)
        {
            UITools.SetActive(m_objStat, true);
            SafeUtility.SafeSetData(labelStatTargetClub, UIUtility.GetEquipStatTargetClub((Galloran.Shared.EClubType)statClub));
            SafeUtility.SafeSetData(m_labelStatName, UIUtility.GetEquipStatName((CommonDefine.ClubStatTypes)statType));
            SafeUtility.SafeSetData(m_labelStatNum, UIUtility.GetEquipStatValue((CommonDefine.ClubStatTypes)statType, statAmount));
        }
        else
            UITools.SetActive(m_objStat, false);
    }

    /// <summary>A card pack's counts, its guaranteed rows with the division bonus, and its coin range.</summary>
    public void SetChestData(CRefChest? row)
    {
        if (row is null)
        {
            SetNotInfo();
            return;
        }
        _Show(m_objCardPack);
        int bonus = RankingManager.Instance.GetDivisionBonusValue();
        string s = string.Empty;
        if (m_labelItemCount.IsAlive() && m_labelItemCountBonus.IsAlive())
        {
            m_labelItemCount.Text = row.totalCardAmount.ToString(CultureInfo.InvariantCulture);
            if (row.DivisionBonus == 1)
                s = SetDivisionData(bonus, row.totalCardAmount, row.totalCardAmount);
            m_labelItemCountBonus.SceneObject.SetActive(s.Length > 0);
            if (s.Length > 0)
                m_labelItemCountBonus.Text = s;
        }
        (SceneObject? Row, UILabel? Label, int Min, int Max)[] rows =
        [
            (m_objGuaranteed1, m_labelGuaranteedCount1, row.minRareCardAmount, row.maxRareCardAmount),
            (m_objGuaranteed2, m_labelGuaranteedCount2, row.minEpicCardAmount, row.maxEpicCardAmount),
            (m_objGuaranteed3, m_labelGuaranteedCount3, row.minLegendaryCardAmount, row.maxLegendaryCardAmount),
        ];
        foreach (var (obj, label, min, max) in rows)
        {
            if (!obj.IsAlive() || !label.IsAlive())
                continue;
            if (min < 1)
            {
                obj.SetActive(false);
                continue;
            }
            obj.SetActive(true);
            if (row.DivisionBonus == 1)
                s = SetDivisionData(bonus, min, max);
            label.Text = min == max ? string.Format(CultureInfo.InvariantCulture, "{0}{1}", min, s) : string.Format(CultureInfo.InvariantCulture, "{0}~{1}{2}", min, max, s);
        }
        if (m_objCoin.IsAlive() && m_labelCoin.IsAlive())
        {
            int low = 0, high = 0;
            if (row.coinGroupID > 0 && DataManager.Instance.GetChestCoinGroup(row.coinGroupID, ref low, ref high))
            {
                m_labelCoin.Text = low == high ? UIUtility.GetNumberChange(low) : UIUtility.GetNumberChange(low) + "\n~" + UIUtility.GetNumberChange(high);
                m_objCoin.SetActive(true);
            }
            else
                m_objCoin.SetActive(false);
        }
    }

    /// <summary>The division bonus on a count range, in percent; empty for no bonus or an upper value of 0.</summary>
    public static string SetDivisionData(int division_bonus, int min_count, int max_count)
    {
        if (division_bonus <= 0)
            return string.Empty;
        float a = MathF.Round(division_bonus * 0.01f * min_count, MidpointRounding.ToEven);
        float c = MathF.Round(division_bonus * 0.01f * max_count, MidpointRounding.ToEven);
        if (c <= 0f)
            return string.Empty;
        return a == c
            ? string.Format(CultureInfo.InvariantCulture, "[ffd800]+{0}[-]", a)
            : string.Format(CultureInfo.InvariantCulture, "[ffd800]+{0}~{1}[-]", a, c);
    }

    /// <summary>The three skill places: an icon and its background for each skill id of 1 or more.</summary>
    public void SetSkill(int skillID1, int skillID2, int skillID3)
    {
        m_AssetSkillID_1 = _Skill(m_texSkillIcon1, m_sprSkillBack1, skillID1, OnCompleteTextureSlot_1) ?? m_AssetSkillID_1;
        m_AssetSkillID_2 = _Skill(m_texSkillIcon2, m_sprSkillBack2, skillID2, OnCompleteTextureSlot_2) ?? m_AssetSkillID_2;
        m_AssetSkillID_3 = _Skill(m_texSkillIcon3, m_sprSkillBack3, skillID3, OnCompleteTextureSlot_3) ?? m_AssetSkillID_3;
    }

    private static string? _Skill(UITexture? icon, UISprite? back, int id, ResourceCallback callback)
    {
        if (!icon.IsAlive() || !back.IsAlive())
            return null;
        var skill = id >= 1 ? DataManager.Instance.GetSkillInfo(id) : null;
        icon.SceneObject.SetActive(skill is not null);
        back.SceneObject.SetActive(skill is not null);
        if (skill is null)
            return null;
        string asset = AssetManager.Instance.GetFullAssetNameFromLookup(skill.assetID);
        back.SpriteName = UIUtility.GetSkillBack(skill.isGlobal ? 0 : 1);
        ResourceManager.GetSkillIcon(asset, callback);
        return asset;
    }

    /// <summary>The first skill icon arrived.</summary>
    public void OnCompleteTextureSlot_1(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj) => _Put(m_texSkillIcon1, m_AssetSkillID_1, name, obj);

    /// <summary>The second skill icon arrived.</summary>
    public void OnCompleteTextureSlot_2(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj) => _Put(m_texSkillIcon2, m_AssetSkillID_2, name, obj);

    /// <summary>The third skill icon arrived.</summary>
    public void OnCompleteTextureSlot_3(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj) => _Put(m_texSkillIcon3, m_AssetSkillID_3, name, obj);

    private static void _Put(UITexture? texture, string asset, string? name, object? obj)
    {
        if (texture.IsAlive() && obj is TextureRef picture && !string.IsNullOrEmpty(name) && name.Contains(asset, StringComparison.Ordinal))
            texture.MainTexture = picture;
    }
}
