/*
 * Fills a five-row star table from two comma-separated columns of the arena map and marks the
 * stars a record has earned. SetData clears the old marks, writes the course name and stroke
 * limit, then the rows, and takes the earned count from PanelPopupArenaReady.StarsOf, so both
 * popups agree on it.
 */
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Match;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>A hole's star table: the distance of each star and its flags, with the stars the player has marked.</summary>
public class PanelPopupArenaStarInfo : UIPopupPanel
{
#pragma warning disable SA1600, CS1591 // Template widget references, named as the screen's layout names them.
    public SceneObject? btnX;
    public UILabel? labelMapName, labelShotNumber;
    /// <summary>
    /// SetData indexes this array and the rewards array from 0 to 4, so a replacement needs at
    /// least five entries; a null entry is skipped.
    /// </summary>
    public UILabel?[] labelDistance_Star = new UILabel?[5];
    public UILabel?[] labelRewards_Star = new UILabel?[5];
    public SceneObject?[] goReceivedIcon_Star = [];
#pragma warning restore SA1600, CS1591

    /// <summary>The hole's arena map.</summary>
    public CRefArenaMap? mapInfo;

    /// <inheritdoc/>
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnX, OnClickFunction);
    }

    /// <summary>Fills the table; the distance and reward labels only when the map has exactly five of each.</summary>
    public void SetData(CRefArenaMap? mapInfo, CArenaRecordInfo? myRecord)
    {
        // Runs before the null check, so a null map leaves no marks and no stored map, though the
        // label texts stay as they were.
        Clear();
        if (mapInfo is null)
            return;
        this.mapInfo = mapInfo;
        var arena = ArenaManager.Instance;
        var course = arena.GetRefMap(mapInfo.MapID);
        if (course is not null && labelMapName is not null)
            labelMapName.Text = LocalizeUtility.Localize(course.mapName);
        if (labelShotNumber is not null)
            labelShotNumber.Text = LocalizeUtility.LocalizeFormat("ArenaShotLimit", arena.GetMapMaxShotNumber(mapInfo.MapID));
        // A null column becomes an empty string, which splits into one entry and so fails the
        // count test below instead of throwing.
        var distances = (mapInfo.FlagGainDistanceYard ?? string.Empty).Split(',');
        var rewards = (mapInfo.FlagGain ?? string.Empty).Split(',');
        if (distances.Length == 5 && rewards.Length == 5)
        {
            for (int i = 0; i < 5; i++)
            {
                // Only a fifth distance of exactly "0" gets the hole-in text: "40,30,20,10,0"
                // gives four yard rows and one hole-in row. Its points come from the stroke limit
                // and the course's par, so without a course row that part is empty.
                string distance = i == 4 && distances[4] == "0"
                    ? LocalizeUtility.LocalizeFormat("ArenaScoreHoleIn", course is null ? string.Empty : UIUtility.PointToString(RoundManager.GetPointTable(mapInfo.ShotCountLimit, course.parRound)))
                    : LocalizeUtility.LocalizeFormat("ArenaInfoCriterionYard", distances[i]);
                if (labelDistance_Star[i] is { } d)
                    d.Text = distance;
                if (labelRewards_Star[i] is { } r)
                    r.Text = "X" + rewards[i];
            }
        }
        // Marks fill from the first: 3 earned stars show indexes 0 to 2. A null record earns 0,
        // which hides them all.
        int earned = PanelPopupArenaReady.StarsOf(mapInfo, myRecord);
        for (int i = 0; i < goReceivedIcon_Star.Length; i++)
            UITools.SetActive(goReceivedIcon_Star[i], i < earned);
    }

    /// <summary>Hides the received marks and forgets the map.</summary>
    public void Clear()
    {
        foreach (var mark in goReceivedIcon_Star)
            UITools.SetActive(mark, false);
        mapInfo = null;
    }

    /// <summary>Closes the table.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == btnX)
            OutNow();
    }
}
