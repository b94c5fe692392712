using System.Globalization;

namespace GolfGame.Game.UI.Common;

// Weeks within a month.
public static partial class Utility
{
    /// <summary>The week of the month of <paramref name="date"/>: weeks start on Sunday, the first of the month is in week 1.</summary>
    public static int GetWeekOfMonth(DateTime date)
    {
        var calendar = CultureInfo.InvariantCulture.Calendar;
        var first = new DateTime(date.Year, date.Month, 1, 0, 0, 0, date.Kind);
        return calendar.GetWeekOfYear(date, CalendarWeekRule.FirstDay, DayOfWeek.Sunday)
            - calendar.GetWeekOfYear(first, CalendarWeekRule.FirstDay, DayOfWeek.Sunday) + 1;
    }
}
