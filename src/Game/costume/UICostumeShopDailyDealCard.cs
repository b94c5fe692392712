using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Costume;

/// <summary>
/// What a daily-deal slot and its purchase popup show alike of an offer: grade, pieces held and offered, the gauge,
/// gender, name and bonus stat.
/// </summary>
internal static class UICostumeShopDailyDealCard
{
    /// <summary>Fills the widgets given from <paramref name="costume"/> and the offer's <paramref name="piece"/> count; false without its row.</summary>
    public static bool Fill(CostumeEquipment costume, int piece, UIEquipGradeObject? grade, UILabel? numHave, UILabel? infoNumHave, UIProgressBar? gauge,
        UISprite? genderIcon, UILabel? itemName, UILabel? statEffect, UILabel? stat, SceneObject? rootStat)
    {
        if (costume.RefData is not { } row)
            return false;
        grade?.SetGrade(row.rarity, UIUtility.GetGradeName(row.rarity), true);
        if (numHave is not null)
            numHave.Text = string.Format(UIUtility.CultureInfo, "{0}[979797]/{1}[-]", costume.Amount, row.piecesRequired);
        if (infoNumHave is not null)
            infoNumHave.Text = string.Format(UIUtility.CultureInfo, "+ {0}", piece);
        // A row asking no pieces is complete: a full gauge rather than a division by zero.
        if (gauge is not null)
            gauge.Value = row.piecesRequired <= 0 ? 1f : Math.Clamp((float)costume.Amount / row.piecesRequired, 0f, 1f);
        if (genderIcon is not null)
            genderIcon.SpriteName = UIUtility.GetGenderIconName(costume.GenderType);
        if (itemName is not null)
            itemName.Text = LocalizeUtility.Localize(row.name);
        bool hasStat = row.bonusStatType != 0;
        UITools.SetActive(rootStat, hasStat);
        if (hasStat)
        {
            if (statEffect is not null)
                statEffect.Text = UIUtility.GetEquipStatTargetClub((Galloran.Shared.EClubType)row.bonusStatClubType);
            if (stat is not null)
                stat.Text = UIUtility.GetEquipStat((CommonDefine.ClubStatTypes)row.bonusStatType, row.bonusStatAmount);
        }
        return true;
    }
}
