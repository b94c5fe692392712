using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby.Profile;

/// <summary>The one-on-one statistics of a profile.</summary>
public class UIObjectProfile1on1 : SceneBehaviourObject
{
    /// <summary>One statistic: its kind and its two labels.</summary>
    public sealed class HistoryData
    {
        /// <summary>The statistic.</summary>
        public CommonDefine.ProfileHistory type;

        /// <summary>Its title.</summary>
        public UILabel? labelTitle;

        /// <summary>Its value.</summary>
        public UILabel? labelData;
    }

    /// <summary>The kinds shown, in order, with their labels' parent objects named after the kind; set on the template.</summary>
    public List<UILabel?> m_titles = new();

    /// <summary>The value labels, beside <see cref="m_titles"/>.</summary>
    public List<UILabel?> m_values = new();

    /// <summary>The kinds, beside <see cref="m_titles"/>.</summary>
    public List<CommonDefine.ProfileHistory> m_types = new();

    /// <summary>The statistics, built from the lists above so that each copy points at its own labels.</summary>
    public HistoryData[] items => m_types.Select((t, i) => new HistoryData { type = t, labelTitle = m_titles.ElementAtOrDefault(i), labelData = m_values.ElementAtOrDefault(i) }).ToArray();

    /// <summary>Fills every statistic from the record.</summary>
    public void SetData(CProfileWithMedalInfo data)
    {
        ArgumentNullException.ThrowIfNull(data);
        foreach (var item in items)
        {
            if (item.type == CommonDefine.ProfileHistory.None)
                continue;
            if (item.labelTitle is not null)
                item.labelTitle.Text = LocalizeUtility.Localize("ProfileStat_" + item.type);
            if (item.labelData is not null)
                item.labelData.Text = Value(item.type, data);
        }
    }

    /// <summary>The text of one statistic.</summary>
    public static string Value(CommonDefine.ProfileHistory type, CProfileWithMedalInfo data) => type switch
    {
        CommonDefine.ProfileHistory.TotalGames => UIUtility.GetNumberChange(data.TotalGames),
        CommonDefine.ProfileHistory.TotalEarned => UIUtility.GetNumberChange(data.TotalEarned),
        CommonDefine.ProfileHistory.GamesWon => UIUtility.GetNumberChange(data.GamesWon),
        CommonDefine.ProfileHistory.WinPercent => data.TotalGames < 1
            ? "0%"
            : string.Format(UIUtility.CultureInfo, "{0:f1}%", data.GamesWon * 100f / data.TotalGames),
        CommonDefine.ProfileHistory.LongestWinStreak => UIUtility.GetNumberChange(data.BestStreakWinCnt),
        CommonDefine.ProfileHistory.CurrWinStreak => UIUtility.GetNumberChange(data.StreakCnt),
        CommonDefine.ProfileHistory.BallsPutted => UIUtility.GetNumberChange(data.BallsPutted),
        CommonDefine.ProfileHistory.HoleInOne => UIUtility.GetNumberChange(data.HoleInOneCnt),
        CommonDefine.ProfileHistory.Albatrosses => UIUtility.GetNumberChange(data.AlbatrossCnt),
        CommonDefine.ProfileHistory.Eagles => UIUtility.GetNumberChange(data.EagleCnt),
        CommonDefine.ProfileHistory.Birdies => UIUtility.GetNumberChange(data.BirdieCnt),
        _ => string.Empty,
    };
}
