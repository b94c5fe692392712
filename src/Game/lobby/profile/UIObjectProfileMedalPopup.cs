using System.Globalization;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Lobby.Profile;

/// <summary>The details of a held medal: its level, season, award and description.</summary>
public class UIObjectProfileMedalPopup : SceneBehaviourObject
{
    /// <summary>One object per medal level, from level 1.</summary>
    public List<SceneObject?> objLevel = [];

    /// <summary>The season's year.</summary>
    public UILabel? labelYear;

    /// <summary>The season's week and month.</summary>
    public UILabel? labelWeek;

    /// <summary>The award's name.</summary>
    public UILabel? labelAward;

    /// <summary>The description.</summary>
    public UILabel? labelDesc;

    /// <summary>Fills the popup for <paramref name="medalInfo"/> beside the world position <paramref name="position"/>; null does nothing.</summary>
    public void SetInfo(CTournamentMedalInfo? medalInfo, Vector3 position)
    {
        if (medalInfo is null)
            return;
        Transform.Position = position;
        Transform.LocalPosition += new Vector3(70f, 183f, 0f);
        if (CReferenceManager.Instance.FindRefTournamentMedal(medalInfo.MedalID) is { } row)
        {
            int level = row.MedalLevel - 1;
            if (level >= 0 && level < objLevel.Count)
            {
                for (int i = 0; i < objLevel.Count; i++)
                    UITools.SetActive(objLevel[i], i == level);
            }
            SetText(labelAward, LocalizeUtility.Localize(row.MedalName));
            SetText(labelDesc, Description(row.DescKey, medalInfo.Rank));
        }
        SetText(labelYear, YearText(medalInfo.SeasonStartTime));
        SetText(labelWeek, WeekText(medalInfo.SeasonStartTime));
    }

    /// <summary>The description: the runner-up text names the rank, every other key stands as it is translated.</summary>
    public static string Description(string? descKey, int rank)
    {
        if (descKey != "TournamentMedalDesc2")
            return LocalizeUtility.Localize(descKey);
        string rankTerm = rank switch
        {
            1 => "RankDisplay_1",
            2 => "RankDisplay_2",
            3 => "RankDisplay_3",
            _ => "RankDisplay_etc",
        };
        return LocalizeUtility.LocalizeFormat(descKey, LocalizeUtility.LocalizeFormat(rankTerm, rank));
    }

    /// <summary>The season's year.</summary>
    public static string YearText(DateTime season) => season.Year.ToString(CultureInfo.InvariantCulture);

    /// <summary>"{week}, {month}": the translated week of the month and the month's name.</summary>
    public static string WeekText(DateTime season) => string.Format(UIUtility.CultureInfo, "{0}, {1}",
        LocalizeUtility.LocalizeFormat("ProfileWeek", Utility.GetWeekOfMonth(season)),
        LocalizeUtility.Localize(string.Format(CultureInfo.InvariantCulture, "ProfileMonth{0}", season.Month)));

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
