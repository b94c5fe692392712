using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>One sponsor level on the help page: its name, cool-down, active duration, day limit and pack grades.</summary>
public class UISponsorPopupInfo2SlotInfo : SceneBehaviourObject
{
    /// <summary>"Lv." and the level over the level's name.</summary>
    public UILabel? sponsorLvName;

    /// <summary>The cool-down.</summary>
    public UILabel? cooltime;

    /// <summary>The active duration.</summary>
    public UILabel? duration;

    /// <summary>The activations a day.</summary>
    public UILabel? exceedTime;

    /// <summary>The pack grades the level gives.</summary>
    public UILabel? packProbability;

    /// <summary>Fills the row from <paramref name="row"/>; nothing unless all five labels are there.</summary>
    public void SetData(CRefSponsor row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (!sponsorLvName.IsAlive() || !cooltime.IsAlive() || !duration.IsAlive() || !exceedTime.IsAlive() || !packProbability.IsAlive())
            return;
        sponsorLvName.Text = "Lv." + row.SponsorLevel.ToString(CultureInfo.InvariantCulture) + "\n" + LocalizeUtility.Localize(row.Name);
        cooltime.Text = LocalizeUtility.LocalizeFormat("Guide_Sponsor_Cooltime_Desc", row.SponsorCooltimeMinute);
        duration.Text = LocalizeUtility.LocalizeFormat("Guide_Sponsor_ActivateDuration_Desc", row.ActivateMinute);
        exceedTime.Text = LocalizeUtility.LocalizeFormat("Guide_Sponsor_Exceed_Desc", row.DayLimitCount);
        packProbability.Text = Utility.SafeStringFormat(LocalizeUtility.Localize("Guide_Sponsor_PackGrade_Desc_" + row.SponsorLevel.ToString(CultureInfo.InvariantCulture)));
    }
}
