using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>A profile's kingdom history figures: highest division and rank, games, wins and the win percentage.</summary>
public class UIObjectProfileKingdom : SceneBehaviourObject
{
    /// <summary>One figure of the list, set on the template; each copy of the widget has its own.</summary>
    [ClonedByValue]
    public sealed class KingdomHistoryData
    {
        /// <summary>The figure shown.</summary>
        public CommonDefine.ProfileKingdomHistory type;

        /// <summary>Its title.</summary>
        public UILabel? labelTitle;

        /// <summary>Its value.</summary>
        public UILabel? labelData;
    }

    /// <summary>The figures, in list order.</summary>
    public KingdomHistoryData[] items = [];

    /// <summary>Fills every figure from <paramref name="profile"/>; null is ignored.</summary>
    public void SetData(CProfileWithMedalInfo? profile)
    {
        if (profile is null)
            return;
        foreach (var item in items)
        {
            string? figure = item.type switch
            {
                CommonDefine.ProfileKingdomHistory.HighestDivision =>
                    profile.KingdomHighestDivision < 1 ? "-" : KingdomManager.GetDivisionName(profile.KingdomHighestDivision),
                CommonDefine.ProfileKingdomHistory.HighestRank =>
                    profile.KingdomHighestRank is { } rank ? UIUtility.GetNumberChange(rank) : "-",
                CommonDefine.ProfileKingdomHistory.TotalGames => UIUtility.GetNumberChange(profile.KingdomTotalGames),
                CommonDefine.ProfileKingdomHistory.GamesWon => UIUtility.GetNumberChange(profile.KingdomGamesWon),
                CommonDefine.ProfileKingdomHistory.WinPercentage => WinPercentage(profile.KingdomGamesWon, profile.KingdomTotalGames),
                _ => null,
            };
            if (figure is null)
                continue;
            if (item.labelTitle is not null)
                item.labelTitle.Text = LocalizeUtility.Localize("ProfileKingdom_" + item.type);
            if (item.labelData is not null)
                item.labelData.Text = figure;
        }
    }

    /// <summary>Does nothing: the figures stay until the next fill.</summary>
    public void Clear()
    {
    }

    /// <summary>Wins per game in single precision, one decimal and a percent sign; "0%" without games.</summary>
    public static string WinPercentage(int won, int total) =>
        total < 1 ? "0%" : string.Format(UIUtility.CultureInfo, "{0:f1}%", won * 100f / total);
}
