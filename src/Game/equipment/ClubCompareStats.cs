using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Equipment;

/// <summary>One half of a comparison row: a club's current, next-level and highest-level value of one stat as three overlaid bars.</summary>
[ClonedByValue]
public class ClubCompareStats
{
    /// <summary>The stat shown.</summary>
    public CommonDefine.ClubStatTypes m_StatType;

    /// <summary>The current level's bar.</summary>
    public UIProgressBar? m_currPB;

    /// <summary>The next level's bar.</summary>
    public UIProgressBar? m_nextPB;

    /// <summary>The highest level's bar.</summary>
    public UIProgressBar? m_maxPB;

    /// <summary>The value label.</summary>
    public UILabel? m_labelPrevStat;

    /// <summary>The records given last.</summary>
    public ClubEquipment? m_currentClubInfo, m_nextClubInfo, m_maxClubInfo;

    /// <summary>The stat at the three levels.</summary>
    public float m_currValue, m_nextValue, m_maxValue;

    /// <summary>The stat's display range.</summary>
    public float m_totalMaxValue, m_totalMinValue;

    /// <summary>The value label.</summary>
    public UILabel? LabelPrevStat => m_labelPrevStat;

    /// <summary>The current value.</summary>
    public float CurrValue => m_currValue;

    /// <summary>Fills the half from three records of one club; nothing changes when a record has no stat row.</summary>
    public void SetData(ClubEquipment? currInfo, ClubEquipment? nextInfo, ClubEquipment? maxInfo)
    {
        var data = DataManager.Instance;
        var c = currInfo?.RefData is { } cr ? data.GetClubStat(cr.statGroupID, currInfo.Level) : null;
        var n = nextInfo?.RefData is { } nr ? data.GetClubStat(nr.statGroupID, nextInfo.Level) : null;
        var x = maxInfo?.RefData is { } xr ? data.GetClubStat(xr.statGroupID, maxInfo.Level) : null;
        if (c is null || n is null || x is null || !m_labelPrevStat.IsAlive())
            return;
        (m_currentClubInfo, m_nextClubInfo, m_maxClubInfo) = (currInfo, nextInfo, maxInfo);
        m_labelPrevStat.Color = Color.White;
        if (ClubStatBars.Value(m_StatType, c) is { } cv)
        {
            m_currValue = cv;
            m_nextValue = ClubStatBars.Value(m_StatType, n)!.Value;
            m_maxValue = ClubStatBars.Value(m_StatType, x)!.Value;
            m_labelPrevStat.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.#}", m_currValue);
        }
        SetProgressBar();
    }

    /// <summary>Sets the three bars by the shared bar rule; a negative range leaves them.</summary>
    public void SetProgressBar()
    {
        var type = m_currentClubInfo?.GetClubType() ?? Galloran.Shared.EClubType.None;
        (m_totalMinValue, m_totalMaxValue) = ClubStatBars.SetBars(m_StatType, type, (m_currValue, m_nextValue, m_maxValue), m_currPB, m_nextPB, m_maxPB);
    }
}
