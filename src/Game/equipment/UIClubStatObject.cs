using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>One club stat as a number and a gauge, with an optional increase label and increase gauge, coloured by comparison with another club.</summary>
public class UIClubStatObject : SceneBehaviourObject
{
    /// <summary>The stat shown.</summary>
    public CommonDefine.ClubStatTypes m_StatType;

    /// <summary>The stat's value.</summary>
    public UILabel? m_labelStatNum;

    /// <summary>The increase (or decrease) to the next level.</summary>
    public UILabel? m_labelUpgradeNum;

    /// <summary>Current value against the maximum.</summary>
    public UIProgressBar? m_sprGauge;

    /// <summary>Value after the increase, behind the gauge.</summary>
    public UIProgressBar? m_sprUpgradGauge;

    /// <summary>The value label's colour as the template set it; white until the object is first activated.</summary>
    public Color m_OriColor = Color.White;

    /// <summary>The increase label's colour as the template set it; white until the object is first activated.</summary>
    public Color m_OriNextUpgradeColor = Color.White;

    /// <summary>The better value's colour.</summary>
    public Color m_UpGradeColor = new(0f, 0.866f, 0.082f, 1f);

    /// <summary>The worse value's colour.</summary>
    public Color m_DownGradeColor = new(0.918f, 0.118f, 0.122f, 1f);

    private bool m_isCaptured;

    /// <summary>The stat shown.</summary>
    public CommonDefine.ClubStatTypes StatType => m_StatType;

    /// <inheritdoc />
    protected override void Start() => Capture();

    private void Capture()
    {
        if (m_isCaptured)
            return;
        m_isCaptured = true;
        if (m_labelStatNum.IsAlive())
            m_OriColor = m_labelStatNum.Color;
        if (m_labelUpgradeNum.IsAlive())
            m_OriNextUpgradeColor = m_labelUpgradeNum.Color;
    }

    /// <summary>Sets the better and worse colours.</summary>
    public void SetColor(Color up, Color down)
    {
        m_UpGradeColor = up;
        m_DownGradeColor = down;
    }

    /// <summary>Draws a value against <paramref name="maxValue"/>, with its next-level gap and its gap to a compared club.</summary>
    public void SetStatValue(float maxValue, float currValue, float nextValueGap, float compareValueGap, bool isMinusVisible, bool isNextUpgradeColor)
    {
        if (m_labelUpgradeNum.IsAlive())
        {
            bool shown = nextValueGap > 0f || (nextValueGap < 0f && isMinusVisible);
            m_labelUpgradeNum.SceneObject.SetActive(shown);
            if (shown)
            {
                m_labelUpgradeNum.Text = nextValueGap > 0f
                    ? string.Format(CultureInfo.InvariantCulture, "+{0:0.#}", nextValueGap)
                    : string.Format(CultureInfo.InvariantCulture, "{0:0.#}", nextValueGap);
                m_labelUpgradeNum.Color = isNextUpgradeColor ? m_UpGradeColor : m_OriNextUpgradeColor;
            }
        }
        if (m_labelStatNum.IsAlive())
        {
            m_labelStatNum.SceneObject.SetActive(true);
            m_labelStatNum.Color = compareValueGap == 0f ? m_OriColor : compareValueGap > 0f ? m_UpGradeColor : m_DownGradeColor;
            m_labelStatNum.Text = currValue.ToString("0.#", UIUtility.CultureInfo);
        }
        if (m_sprGauge.IsAlive())
        {
            m_sprGauge.SceneObject.SetActive(true);
            m_sprGauge.Value = ClubStatBars.Ratio(currValue, maxValue);
        }
        if (m_sprUpgradGauge.IsAlive())
        {
            m_sprUpgradGauge.SceneObject.SetActive(nextValueGap > 0f);
            if (nextValueGap > 0f)
                m_sprUpgradGauge.Value = ClubStatBars.Ratio(currValue + nextValueGap, maxValue);
        }
    }

    /// <summary>Draws a stat row with the gap to the next row and to a compared row.</summary>
    public void SetStatValue(EClubType clubType, CRefClubStatGroup? currStat, CRefClubStatGroup? nextStat, CRefClubStatGroup? compareStat, bool isMinusVisible, bool isNextUpgradeColor)
    {
        if (currStat is null || ClubStatBars.Value(m_StatType, currStat) is not { } c)
            return;
        float gap = nextStat is not null ? ClubStatBars.Value(m_StatType, nextStat)!.Value - c : 0f;
        float compare = compareStat is not null ? c - ClubStatBars.Value(m_StatType, compareStat)!.Value : 0f;
        SetStatValue(DisplayMax(clubType), c, gap, compare, isMinusVisible, isNextUpgradeColor);
    }

    /// <summary>Draws a club's highest-level row against a compared row: a full gauge, the gap shown and colouring the value.</summary>
    public void SetMaxLevelStatValue(EClubType clubType, CRefClubStatGroup? maxStat, CRefClubStatGroup? compareStat, bool isMinusVisible)
    {
        if (maxStat is null || ClubStatBars.Value(m_StatType, maxStat) is not { } x)
            return;
        float g = compareStat is not null ? x - ClubStatBars.Value(m_StatType, compareStat)!.Value : 0f;
        SetStatValue(x, x, g, g, isMinusVisible, true);
    }

    /// <summary>Draws a row with its increase over a previous row.</summary>
    public void SetStatUpgradeValue(EClubType clubType, CRefClubStatGroup? currStat, CRefClubStatGroup? prevStat)
    {
        if (currStat is null || ClubStatBars.Value(m_StatType, currStat) is not { } c)
            return;
        float gap = prevStat is not null ? c - ClubStatBars.Value(m_StatType, prevStat)!.Value : 0f;
        SetStatValue(DisplayMax(clubType), c, gap, 0f, false, true);
    }

    /// <summary>Hides the increase label, the value label and the gauge.</summary>
    public void SetEmptyValue()
    {
        SafeUtility.SafeSetActive(m_labelUpgradeNum, false);
        SafeUtility.SafeSetActive(m_labelStatNum, false);
        if (m_sprGauge.IsAlive())
            m_sprGauge.SceneObject.SetActive(false);
    }

    private float DisplayMax(EClubType clubType)
    {
        float max = UIUtility.GetClubStatMaxValue(m_StatType, clubType);
        return m_StatType == CommonDefine.ClubStatTypes.Power ? DataManager.Instance.ChangeToYard(max) : max;
    }
}
