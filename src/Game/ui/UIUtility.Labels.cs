using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

// Currency, grade, item, lie, score and club stat labels and icons.
public static partial class UIUtility
{
    /// <summary>The currency of an item type: gold bars, credits and flags are their own; everything else is coins.</summary>
    public static ECostType GetCostType(EItemType type) => type switch
    {
        EItemType.Cash => ECostType.Cash,
        EItemType.Credit => ECostType.Credit,
        EItemType.Flag => ECostType.Flag,
        _ => ECostType.Coin,
    };

    /// <summary>The atlas sprite of a currency's icon.</summary>
    public static string GetCostIconName(ECostType type) => type switch
    {
        ECostType.Cash => "GoldbarIcon",
        ECostType.Credit => "CreditIcon",
        ECostType.Flag => "ArenaFlagIcon",
        _ => "CoinIcon",
    };

    /// <summary>The translated name of a currency.</summary>
    public static string GetCostLocalName(ECostType type) => LocalizeUtility.Localize(type switch
    {
        ECostType.Credit => "Credit",
        ECostType.Cash => "Goldbar",
        _ => "Coin",
    });

    /// <summary>The skill backdrop sprite of a level: "SkillBack_4" below 1, else up to "SkillBack_3".</summary>
    public static string GetSkillBack(int level) =>
        level < 1 ? "SkillBack_4" : Utility.SafeStringFormat("SkillBack_{0}", Math.Min(level, 3));

    /// <summary>The piece icon of a costume or other piece.</summary>
    public static string GetPicesIconName(bool isCostume) => isCostume ? "PieceIcon_1" : "PieceIcon_0";

    /// <summary>The gender icon: male "GenderIcon_0", every other value "GenderIcon_1".</summary>
    public static string GetGenderIconName(CommonDefine.GenderTypes type) => type == CommonDefine.GenderTypes.Male ? "GenderIcon_0" : "GenderIcon_1";

    /// <summary>The ground picture of a lie.</summary>
    public static string GetInStageSpriteName(EBallState inStageType) => inStageType switch
    {
        EBallState.Rough or EBallState.Rough2 => "GroundType2",
        EBallState.Green => "GroundType3",
        EBallState.Bunker => "GroundType5",
        EBallState.Tee => "GroundType0",
        _ => "GroundType1",
    };

    /// <summary>The translated grade name; 1 and every value outside 2..4 are "Grade_Normal".</summary>
    public static string GetGradeName(int grade) => LocalizeUtility.Localize(GetGradeTerm(grade));

    /// <summary>The term of a grade's name: "Grade_" and the rarity for 2..4, "Grade_Normal" for any other.</summary>
    public static string GetGradeTerm(int grade) => grade is >= 2 and <= 4 ? "Grade_" + (ERarity)grade : "Grade_Normal";

    /// <summary>The translated name of an item type ("ItemType_" and the member name, or its number).</summary>
    public static string GetItemType(EItemType type) => LocalizeUtility.Localize("ItemType_" + type);

    /// <summary>The translated name of a club type.</summary>
    public static string GetClubType(EClubType type) => LocalizeUtility.Localize("ClubType_" + type);

    /// <summary>The translated name of a lie.</summary>
    public static string GetInStageType(EBallState inStageType) => LocalizeUtility.Localize("BallState_" + inStageType);

    /// <summary>The translated hole score; None is empty, NiceTry and unknown values "PointTable_Default".</summary>
    public static string PointToString(CommonDefine.PointTable type) => type switch
    {
        CommonDefine.PointTable.None => string.Empty,
        >= CommonDefine.PointTable.TripleBogey and <= CommonDefine.PointTable.Albatros or CommonDefine.PointTable.HoleInOne =>
            LocalizeUtility.Localize("PointTable_" + type),
        _ => LocalizeUtility.Localize("PointTable_Default"),
    };

    /// <summary>The translated club stat name; empty for None and unknown stats.</summary>
    public static string GetEquipStatName(CommonDefine.ClubStatTypes statType)
    {
        string term = GetEquipStatTerm(statType);
        return term.Length == 0 ? string.Empty : LocalizeUtility.Localize(term);
    }

    /// <summary>The full scale of a club stat from the equipment configuration; 0 for unknown stats and club types.</summary>
    public static float GetClubStatMaxValue(CommonDefine.ClubStatTypes statType, EClubType clubType)
    {
        string key = statType switch
        {
            CommonDefine.ClubStatTypes.Power => clubType switch
            {
                EClubType.Driver => "driverPowerMax",
                EClubType.Wood => "woodPowerMax",
                EClubType.LongIron => "longIronPowerMax",
                EClubType.ShortIron => "shortIronPowerMax",
                EClubType.Wedge => "wedgePowerMax",
                EClubType.RoughIron => "roughIronPowerMax",
                EClubType.SandWedge => "sandWedgePowerMax",
                EClubType.Putter => "putterPowerMax",
                _ => string.Empty,
            },
            CommonDefine.ClubStatTypes.Accuracy => "accuracyMax",
            CommonDefine.ClubStatTypes.TopSpin => "topSpinMax",
            CommonDefine.ClubStatTypes.BackSpin => "backSpinMax",
            CommonDefine.ClubStatTypes.SideSpin => "sideSpinMax",
            CommonDefine.ClubStatTypes.GuideLine => "guideLineMax",
            CommonDefine.ClubStatTypes.Curl => "curlMax",
            _ => string.Empty,
        };
        return key.Length == 0 ? 0f : DataManager.Instance.GetClubConfig<float>(key);
    }

    /// <summary>A stat's value as shown on cards: power in yards with one decimal, the others whole ("+7").</summary>
    public static string GetEquipStatValue(CommonDefine.ClubStatTypes statType, float value) =>
        statType == CommonDefine.ClubStatTypes.Power
            ? Utility.SafeStringFormat("+{0:f1}", DataManager.Instance.ChangeToYard(value))
            : Utility.SafeStringFormat("+{0}", (int)value);

    /// <summary>A stat with its name as costume and reward descriptions show it.</summary>
    public static string GetEquipStat(CommonDefine.ClubStatTypes statType, float value) =>
        statType == CommonDefine.ClubStatTypes.Power
            ? LocalizeUtility.LocalizeFormat("CostumeEffectDesc_Float", GetEquipStatName(statType), DataManager.Instance.ChangeToYard(value))
            : LocalizeUtility.LocalizeFormat("CostumeEffectDesc", GetEquipStatName(statType), (int)value);

    /// <summary>"CostumeEffect" with the translated plural of the club type; the empty text for other types.</summary>
    public static string GetEquipStatTargetClub(EClubType club_type)
    {
        string term = club_type switch
        {
            EClubType.Driver => "ClubType_Drivers",
            EClubType.Wood => "ClubType_Woods",
            EClubType.LongIron => "ClubType_LongIrons",
            EClubType.ShortIron => "ClubType_ShortIrons",
            EClubType.Wedge => "ClubType_Wedges",
            EClubType.RoughIron => "ClubType_RoughIrons",
            EClubType.SandWedge => "ClubType_SandWedges",
            EClubType.Putter => "ClubType_Putters",
            _ => string.Empty,
        };
        return LocalizeUtility.LocalizeFormat("CostumeEffect", term.Length == 0 ? string.Empty : LocalizeUtility.Localize(term));
    }

    /// <summary>Writes <paramref name="msg"/> to the label in its grade's colour; grade 0 and 4 up take the legend colour.</summary>
    public static void SetGradeColorAndText(UILabel? _label, int grade, string msg)
    {
        if (!_label.IsAlive())
            return;
        _label.Text = msg ?? string.Empty;
        _label.Color = grade switch
        {
            1 => CommonDefine.NormalColor,
            2 => CommonDefine.RareColor,
            3 => CommonDefine.EpicColor,
            _ => CommonDefine.LegendColor,
        };
    }

    /// <summary>The level gauge colour of a rarity.</summary>
    public static Color GetGradeGagueColor(int rarity) => rarity switch
    {
        2 => CommonDefine.GaugeRare,
        3 => CommonDefine.GaugeEpic,
        4 => CommonDefine.GaugeLegend,
        _ => CommonDefine.GaugeNormal,
    };

    /// <summary>The term of a club stat's name; empty for None and unknown stats.</summary>
    public static string GetEquipStatTerm(CommonDefine.ClubStatTypes statType) => statType switch
    {
        CommonDefine.ClubStatTypes.Power => "Equip_StatPower",
        CommonDefine.ClubStatTypes.Accuracy => "Equip_StatAccuracy",
        CommonDefine.ClubStatTypes.TopSpin => "Equip_StatTopSpin",
        CommonDefine.ClubStatTypes.BackSpin => "Equip_StatBackSpin",
        CommonDefine.ClubStatTypes.SideSpin => "Equip_StatSideSpin",
        CommonDefine.ClubStatTypes.GuideLine => "Equip_StatGuideline",
        CommonDefine.ClubStatTypes.Curl => "Equip_StatCurl",
        _ => string.Empty,
    };
}
