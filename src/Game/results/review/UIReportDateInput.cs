using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Results.Review;

/// <summary>
/// The review tool's date picker: one row of buttons each for year (from 2019), month, day, hour and minute (steps of
/// five); Select writes the chosen date on the start or end button and stores it as that bound of the range.
/// </summary>
/// <remarks>Main thread only. Start and end share the chosen values: opening the picker again keeps them.</remarks>
public class UIReportDateInput : ScriptComponent
{
    /// <summary>Which bound the picker sets.</summary>
    public enum DateInputType
    {
        Start = 0,
        End = 1,
    }

    /// <summary>The first year of the year buttons.</summary>
    public const int FirstYear = 2019;

    /// <summary>The tool.</summary>
    public PanelPopupReportReplay? m_PanelPopupReportReplay;

    /// <summary>The labels on the tool's two date buttons.</summary>
    public UILabel? m_btnDateStartInputLabel, m_btnDateEndInputLabel;

    /// <summary>The picker's title.</summary>
    public UILabel? m_titlelabel;

    /// <summary>The select button.</summary>
    public SceneObject? m_selectBtn;

    /// <summary>The value buttons of each part of the date.</summary>
    public SceneObject?[] m_yearBtn = [], m_monthBtn = [], m_dayBtn = [], m_hourBtn = [], m_minBtn = [];

    /// <summary>The bound being chosen.</summary>
    public DateInputType dateInputType;

    /// <summary>The chosen values.</summary>
    public int m_year, m_month, m_day, m_hour, m_min, m_sec;

    /// <inheritdoc />
    protected override void Wake()
    {
        _Wire(m_yearBtn, OnClickYearBtn);
        _Wire(m_monthBtn, OnClickMonthBtn);
        _Wire(m_dayBtn, OnClickDayBtn);
        _Wire(m_hourBtn, OnClickHourBtn);
        _Wire(m_minBtn, OnClickMinBtn);
        ButtonEventUtility.SetSafeClickEvent(m_selectBtn, OnClickSelectBtn);
        SetupInputLabel();
    }

    private static void _Wire(SceneObject?[] buttons, Action<int, SceneObject?> handler)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            int index = i;
            ButtonEventUtility.SetSafeClickEvent(buttons[i], go => handler(index, go));
        }
    }

    /// <summary>The start label reads 2020-01-01 00:00; the chosen values become the current UTC time, shown on the end label.</summary>
    public void SetupInputLabel()
    {
        if (m_btnDateStartInputLabel is not null)
            m_btnDateStartInputLabel.Text = GetTimeFormat(2020, 1, 1, 0, 0);
        if (m_btnDateEndInputLabel is null)
            return;
        var now = DateTime.UtcNow;
        (m_year, m_month, m_day, m_hour, m_min, m_sec) = (now.Year, now.Month, now.Day, now.Hour, now.Minute, 0);
        m_btnDateEndInputLabel.Text = GetTimeFormat(m_year, m_month, m_day, m_hour, m_min);
    }

    /// <summary>Sets the bound to choose and the title; the chosen values stay.</summary>
    public void InitializeSettings(DateInputType type)
    {
        dateInputType = type;
        if (m_titlelabel is not null)
            m_titlelabel.Text = type == DateInputType.Start ? "Select Start Date (UTC)" : "Select End Date (UTC)";
    }

    /// <summary>"2020-01-01 00:00": month, day, hour and minute with two digits.</summary>
    public static string GetTimeFormat(int year, int month, int day, int hour, int min) => $"{year}-{month:00}-{day:00} {hour:00}:{min:00}";

    /// <summary>Year button <paramref name="index"/>: year 2019 + index.</summary>
    public void OnClickYearBtn(int index, SceneObject? go) => _Choose(m_yearBtn, index, go, ref m_year, FirstYear + index);

    /// <summary>Month button <paramref name="index"/>: month index + 1.</summary>
    public void OnClickMonthBtn(int index, SceneObject? go) => _Choose(m_monthBtn, index, go, ref m_month, index + 1);

    /// <summary>Day button <paramref name="index"/>: day index + 1.</summary>
    public void OnClickDayBtn(int index, SceneObject? go) => _Choose(m_dayBtn, index, go, ref m_day, index + 1);

    /// <summary>Hour button <paramref name="index"/>: hour index.</summary>
    public void OnClickHourBtn(int index, SceneObject? go) => _Choose(m_hourBtn, index, go, ref m_hour, index);

    /// <summary>Minute button <paramref name="index"/>: minute 5 × index.</summary>
    public void OnClickMinBtn(int index, SceneObject? go) => _Choose(m_minBtn, index, go, ref m_min, 5 * index);

    private static void _Choose(SceneObject?[] buttons, int index, SceneObject? go, ref int value, int chosen)
    {
        if (go is null)
            return;
        value = chosen;
        foreach (var button in buttons)
        {
            if (button?.GetComponent<UIWidget>() is { } widget)
                widget.Color = Color.White;
        }
        if (go.GetComponent<UIWidget>() is { } pressed)
            pressed.Color = Color.Black;
    }

    /// <summary>Writes the chosen date on the bound's button, stores it, and closes the picker.</summary>
    public void OnClickSelectBtn(SceneObject go)
    {
        if (go != m_selectBtn || m_PanelPopupReportReplay is not { } tool)
            return;
        var label = dateInputType switch
        {
            DateInputType.Start => m_btnDateStartInputLabel,
            DateInputType.End => m_btnDateEndInputLabel,
            _ => null,
        };
        if (dateInputType is DateInputType.Start or DateInputType.End)
        {
            if (label is not null)
                label.Text = GetTimeFormat(m_year, m_month, m_day, m_hour, m_min);
            tool.SetTime(dateInputType == DateInputType.Start, m_year, m_month, m_day, m_hour, m_min, m_sec);
        }
        tool.CloseDateTimeSelector();
    }
}
