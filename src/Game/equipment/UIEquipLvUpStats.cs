using System.Collections;
using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>One stat row of the level-up popup: the current, next and highest level as three overlaid bars, the value and its increase, which count up during the sequence.</summary>
public class UIEquipLvUpStats : SceneBehaviourObject
{
    /// <summary>Seconds between two steps of the count-up.</summary>
    public const float CountStepSeconds = 0.02f;

    /// <summary>How much the shown value rises per step.</summary>
    public const float CountStep = 0.1f;

    /// <summary>How fast the current bar grows during the sequence, per second.</summary>
    public const float BarSpeed = 0.25f;

    /// <summary>The stat shown.</summary>
    public CommonDefine.ClubStatTypes m_StatType;

    /// <summary>The current level's bar.</summary>
    public UIProgressBar? m_currPB;

    /// <summary>The next level's bar.</summary>
    public UIProgressBar? m_nextPB;

    /// <summary>The highest level's bar.</summary>
    public UIProgressBar? m_maxPB;

    /// <summary>The value.</summary>
    public UILabel? m_labelPrevStat;

    /// <summary>The increase.</summary>
    public UILabel? m_labelUpgradeStat;

    /// <summary>The value's colour after the count-up.</summary>
    public Color m_colorUpgradeStat = Color.White;

    /// <summary>The records given last.</summary>
    public ClubEquipment? m_currentClubInfo, m_nextClubInfo, m_maxClubInfo;

    /// <summary>The stat at the three levels.</summary>
    public float m_currValue, m_nextValue, m_maxValue;

    /// <summary>The stat's display range.</summary>
    public float m_totalMaxValue, m_totalMinValue;

    /// <summary>The next level raises this stat.</summary>
    public bool m_isUpdatedStat;

    /// <summary>The popup whose skip flags the row's animations obey; set by the popup.</summary>
    public PanelPopupEquipLvUp? m_popup;

    /// <summary>The next level raises this stat.</summary>
    public bool IsUpdatedStat => m_isUpdatedStat;

    /// <summary>The value the label shows during the count-up.</summary>
    public float ShownValue { get; private set; }

    private bool IsSkipping => m_popup is { } p && (p.IsLongSkip || p.IsShortSkip);

    /// <summary>Fills the row from three records of one club; nothing changes when a record has no stat row.</summary>
    public void SetData(ClubEquipment? currInfo, ClubEquipment? nextInfo, ClubEquipment? maxInfo)
    {
        if (m_currPB is null || m_nextPB is null || m_maxPB is null || !m_labelPrevStat.IsAlive() || !m_labelUpgradeStat.IsAlive())
            return;
        var data = DataManager.Instance;
        var c = currInfo?.RefData is { } cr ? data.GetClubStat(cr.statGroupID, currInfo.Level) : null;
        var n = nextInfo?.RefData is { } nr ? data.GetClubStat(nr.statGroupID, nextInfo.Level) : null;
        var x = maxInfo?.RefData is { } xr ? data.GetClubStat(xr.statGroupID, maxInfo.Level) : null;
        if (c is null || n is null || x is null)
            return;
        (m_currentClubInfo, m_nextClubInfo, m_maxClubInfo) = (currInfo, nextInfo, maxInfo);
        m_labelPrevStat.Color = Color.White;
        if (ClubStatBars.Value(m_StatType, c) is not { } cv)
        {
            m_isUpdatedStat = false;
            SetProgressBar();
            return;
        }
        m_currValue = cv;
        m_nextValue = ClubStatBars.Value(m_StatType, n)!.Value;
        m_maxValue = ClubStatBars.Value(m_StatType, x)!.Value;
        ShownValue = m_currValue;
        m_labelPrevStat.Text = Format(m_currValue);
        float increase = m_nextValue - m_currValue;
        m_labelUpgradeStat.SceneObject.SetActive(increase > 0f);
        if (increase > 0f)
            m_labelUpgradeStat.Text = Format(increase);
        m_isUpdatedStat = increase > 0f;
        SetProgressBar();
    }

    /// <summary>Sets the three bars by the shared bar rule; a negative range leaves them.</summary>
    public void SetProgressBar()
    {
        var type = m_currentClubInfo?.GetClubType() ?? Galloran.Shared.EClubType.None;
        (m_totalMinValue, m_totalMaxValue) = ClubStatBars.SetBars(m_StatType, type, (m_currValue, m_nextValue, m_maxValue), m_currPB, m_nextPB, m_maxPB);
    }

    /// <summary>Grows the current bar to the next bar's value; a skip flag ends it at once.</summary>
    public IEnumerator AnimateProgressBar()
    {
        if (!m_isUpdatedStat || m_currPB is null || m_nextPB is null)
            yield break;
        float target = m_nextPB.Value;
        while (m_currPB.Value < target)
        {
            if (IsSkipping)
                break;
            m_currPB.Value = Math.Min(target, m_currPB.Value + BarSpeed * TimeHelper.CheckDeltaTime);
            if (m_currPB.Value >= target)
                break;
            yield return null;
        }
        m_currPB.Value = target;
    }

    /// <summary>Counts the value up to the next level's, 0.1 every 0.02 s; a skip flag shows the next value at once.</summary>
    public IEnumerator SetUpgradedData()
    {
        if (!m_labelUpgradeStat.IsAlive() || !m_labelUpgradeStat.SceneObject.ActiveSelf || !m_isUpdatedStat || !m_labelPrevStat.IsAlive())
            yield break;
        if (m_nextClubInfo?.RefData is not { } next || DataManager.Instance.GetClubStat(next.statGroupID, m_nextClubInfo.Level) is null)
            yield break;
        m_labelUpgradeStat.Text = string.Empty;
        m_labelUpgradeStat.SceneObject.SetActive(false);
        ShownValue = m_currValue;
        m_labelPrevStat.Text = m_currValue.ToString(CultureInfo.InvariantCulture);
        float waited = 0f;
        while (ShownValue < m_nextValue && !IsSkipping)
        {
            yield return null;
            waited += TimeHelper.CheckDeltaTime;
            while (waited >= CountStepSeconds && ShownValue < m_nextValue)
            {
                waited -= CountStepSeconds;
                ShownValue = Math.Min(m_nextValue, ShownValue + CountStep);
            }
            m_labelPrevStat.Text = Format(ShownValue);
        }
        ShownValue = m_nextValue;
        m_labelPrevStat.Text = Format(m_nextValue);
        m_labelPrevStat.Color = m_colorUpgradeStat;
    }

    /// <summary>Shows the increase label again when the stat rises.</summary>
    public void ActivateLabelUpgradeStat()
    {
        if (m_isUpdatedStat && m_labelUpgradeStat.IsAlive())
            m_labelUpgradeStat.SceneObject.SetActive(true);
    }

    private static string Format(float value) => string.Format(CultureInfo.InvariantCulture, "{0:0.#}", value);
}
