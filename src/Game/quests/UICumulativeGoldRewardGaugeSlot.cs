using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Quests;

/// <summary>One segment of a cumulative event's gauge: filled from the previous tier to its own, with its threshold and state marks.</summary>
public class UICumulativeGoldRewardGaugeSlot : SceneBehaviourObject
{
    /// <summary>The fill.</summary>
    public UIProgressBar? uiBar;

    /// <summary>The threshold.</summary>
    public UILabel? labelGold;

    /// <summary>Shown while the tier is not reached.</summary>
    public SceneObject? objInactivated;

    /// <summary>Shown while the tier is reached and unclaimed.</summary>
    public SceneObject? objActivated;

    /// <summary>Shown once the tier is claimed.</summary>
    public SceneObject? objOpened;

    /// <summary>The segment from <paramref name="pre"/> to <paramref name="standization"/> at <paramref name="amount"/>.</summary>
    public void SetInfo(int pre, int standization, int amount, bool isRewardedTimeHasValue)
    {
        SceneObject.SetActive(true);
        if (uiBar is not null)
            uiBar.Value = Fill(pre, standization, amount);
        if (labelGold is not null)
            labelGold.Text = UIUtility.GetNumberChange(standization);
        bool reached = amount >= standization;
        UITools.SetActive(objInactivated, !reached && !isRewardedTimeHasValue);
        UITools.SetActive(objActivated, reached && !isRewardedTimeHasValue);
        UITools.SetActive(objOpened, isRewardedTimeHasValue);
    }

    /// <summary>The fill of a segment from <paramref name="pre"/> to <paramref name="standization"/> at <paramref name="amount"/>.</summary>
    public static float Fill(int pre, int standization, int amount)
    {
        if (amount >= standization)
            return 1f;
        if (amount < pre || standization <= pre)
            return 0f;
        return (float)(amount - pre) / (standization - pre);
    }
}
