namespace GolfGame.Game.Account;

/// <summary>
/// The stored day of a once-a-day popup check: the whole date as the number yyyymmdd in UTC. Values from 1 to 31 are
/// the older form that kept only the day of the month; they are read once and rewritten whole.
/// </summary>
internal static class PopupDayCheck
{
    private const int LastDayOfMonth = 31;

    /// <summary>The stored form of the day of <paramref name="utcNow"/>.</summary>
    public static int Of(DateTime utcNow) => utcNow.Year * 10000 + utcNow.Month * 100 + utcNow.Day;

    /// <summary>True when <paramref name="stored"/> holds only a day of the month.</summary>
    public static bool IsDayOfMonthOnly(int stored) => stored is >= 1 and <= LastDayOfMonth;

    /// <summary>
    /// <paramref name="stored"/> in the whole-date form. A day of the month that is today's is taken as today, since
    /// the older check would have refused the popup today too; any other day is some earlier date that no longer
    /// matters, so it reads as never.
    /// </summary>
    public static int Upgrade(int stored, DateTime utcNow)
    {
        if (!IsDayOfMonthOnly(stored))
            return stored;
        return stored == utcNow.Day ? Of(utcNow) : 0;
    }
}
