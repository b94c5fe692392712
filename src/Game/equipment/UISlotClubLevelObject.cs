using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>A club's level badge with its card progress toward the next level, or the maximum-level mark.</summary>
public class UISlotClubLevelObject : SceneBehaviourObject
{
    /// <summary>The maximum-level mark.</summary>
    public SceneObject? m_objMaxLevel;

    /// <summary>The maximum-level mark's label.</summary>
    public UILabel? m_labelMaxLevel;

    /// <summary>Shown when the club can be levelled up.</summary>
    public SceneObject? m_objUpgarde;

    /// <summary>The level badge.</summary>
    public UIEquipGradeObject? m_objGrade;

    /// <summary>Cards held / cards needed.</summary>
    public UILabel? m_labelCardAmout;

    /// <summary>The card gauge.</summary>
    public UIProgressBar? m_LevelGauge;

    /// <summary>The card progress bar.</summary>
    public UIProgressBar? m_progressLevelGauge;

    /// <summary>The new mark of a shop slot.</summary>
    public SceneObject? m_objNew;

    /// <summary>Draws the level and card progress of a club.</summary>
    public void SetClubLevel(int levelgroup, int level, int maxlevel, int grade, int amount, bool isLevelupView, bool isGagueColor)
    {
        if (level >= maxlevel)
        {
            UITools.SetActive(m_objMaxLevel, true);
            SafeUtility.SafeSetData(m_labelMaxLevel, Utility.SafeStringFormat("LV.{0}", level));
            SetBadgeActive(false);
            SetGauge(m_LevelGauge, null);
            SetGauge(m_progressLevelGauge, null);
            UITools.SetActive(m_objUpgarde, false);
            SafeUtility.SafeSetActive(m_labelCardAmout, false);
            return;
        }
        UITools.SetActive(m_objMaxLevel, false);
        var data = DataManager.Instance;
        var r = data.GetClubLevelUpGroup(levelgroup, level + 1);
        if (r is null)
        {
            SetBadge(grade, level);
            UITools.SetActive(m_objUpgarde, false);
            SetCards(Utility.SafeStringFormat("{0} / MAX", amount));
            SetGauge(m_LevelGauge, 0f);
            SetGauge(m_progressLevelGauge, 0f);
            return;
        }
        int shownLevel = level;
        // A club whose first level is free and already earned is shown at that level, counting toward the next one.
        if (level == 0 && isLevelupView && r.costAmount == 0 && amount >= r.cardAmount)
        {
            shownLevel = 1;
            if (data.GetClubLevelUpGroup(levelgroup, 2) is { } second)
            {
                amount -= r.cardAmount;
                r = second;
            }
        }
        SetBadge(grade, shownLevel);
        UITools.SetActive(m_objUpgarde, amount >= r.cardAmount);
        SetCards(Utility.SafeStringFormat("{0} / {1}", amount, r.cardAmount));
        float fill = ClubStatBars.CardRatio(amount, r.cardAmount);
        SetGauge(m_LevelGauge, fill);
        if (isGagueColor && m_LevelGauge?.ForegroundWidget is { } fg)
            fg.Color = UIUtility.GetGradeGagueColor(grade);
        SetGauge(m_progressLevelGauge, fill);
    }

    /// <summary>The same for a shop daily-deal slot, with a new mark in place of the badge.</summary>
    public void SetDailyDealSlot(int levelgroup, int level, int maxlevel, int grade, int amount, bool isNew)
    {
        SetClubLevel(levelgroup, level, maxlevel, grade, amount, false, true);
        if (level >= maxlevel)
            return;
        SetBadgeActive(!isNew);
        UITools.SetActive(m_objNew, isNew);
    }

    private void SetBadge(int grade, int level)
    {
        SetBadgeActive(true);
        m_objGrade?.SetGrade(grade, Utility.SafeStringFormat("LV.{0}", level), true);
    }

    private void SetBadgeActive(bool on)
    {
        if (m_objGrade.IsAlive())
            m_objGrade.SceneObject.SetActive(on);
    }

    private void SetCards(string text)
    {
        if (!m_labelCardAmout.IsAlive())
            return;
        m_labelCardAmout.SceneObject.SetActive(true);
        m_labelCardAmout.Text = text;
    }

    private static void SetGauge(UIProgressBar? bar, float? value)
    {
        if (!bar.IsAlive())
            return;
        bar.SceneObject.SetActive(value is not null);
        if (value is { } v)
            bar.Value = v;
    }
}
