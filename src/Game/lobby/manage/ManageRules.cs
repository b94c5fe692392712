using System.Globalization;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby.Manage;

/// <summary>The management lists' rules that need no screen: days left, the price paid, the income time, scroll rows and table dates.</summary>
public static class ManageRules
{
    /// <summary>The whole days left, rounded halves away from zero; null below one day (the one-day-left text).</summary>
    public static int? DaysLeft(TimeSpan left) => left.TotalDays >= 1 ? (int)Math.Round(left.TotalDays, MidpointRounding.AwayFromZero) : null;

    /// <summary>The rental text of a time left: "ClubhouseDayLeft" with its days, else "ClubhouseDayLeft1".</summary>
    public static string DaysLeftText(TimeSpan left) =>
        DaysLeft(left) is { } days ? LocalizeUtility.LocalizeFormat("ClubhouseDayLeft", days) : LocalizeUtility.Localize("ClubhouseDayLeft1");

    /// <summary>
    /// The price of a purchase: during a discount the discounted price, or when that is below 1 the normal price less
    /// the rate, rounded halves to even (the price the button shows); otherwise the normal price.
    /// </summary>
    public static int BuyPrice(bool discountValid, int priceNormal, int priceDiscounted, int discountRate)
    {
        if (!discountValid)
            return priceNormal;
        if (priceDiscounted >= 1)
            return priceDiscounted;
        return (int)Math.Round(priceNormal * (100 - discountRate) / 100.0, MidpointRounding.ToEven);
    }

    /// <summary>
    /// The next daily income after <paramref name="now"/>: the next day at the configured hour and minute. Null when
    /// the text is missing or is not exactly two whole numbers split by ':'; an hour above 23 is reduced by 24.
    /// </summary>
    public static DateTime? NextIncome(string? refillTime, DateTime now)
    {
        if (string.IsNullOrEmpty(refillTime))
            return null;
        var parts = refillTime.Split(':', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int hour)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int minute)
            || hour < 0 || minute is < 0 or > 59)
            return null;
        if (hour > 23)
            hour -= 24;
        if (hour > 23)
            return null;
        return now.Date.AddDays(1).AddHours(hour).AddMinutes(minute);
    }

    /// <summary>
    /// The next daily income after <paramref name="now"/>: today at the configured hour and minute while that is still
    /// ahead, else the next day; null for a text <see cref="NextIncome"/> cannot read.
    /// </summary>
    public static DateTime? NextIncomeAfter(string? refillTime, DateTime now)
    {
        if (NextIncome(refillTime, now) is not { } tomorrow)
            return null;
        var today = tomorrow.AddDays(-1);
        return today > now ? today : tomorrow;
    }

    /// <summary>
    /// The scroll row of a slot and the row count of a list: one slot per row for clubhouses, a grid's per-line
    /// count for caddies. A grid without a per-line limit (0 or less) counts one slot per row instead of dividing by 0.
    /// </summary>
    public static (int Row, int Total) ScrollRows(int equippedIndex, int count, int perLine)
    {
        int line = perLine <= 0 ? 1 : perLine;
        return (Math.Max(0, equippedIndex) / line, count / line);
    }

    /// <summary>A table date read invariant first, then in the machine's culture; false when neither reads it.</summary>
    public static bool TryParseDate(string? text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time);

    /// <summary>Whether a sticker shows now: a sticker type, and its policy always or inside its period (both ends included).</summary>
    public static bool ValidSticker(byte policy, short type, string? start, string? end, DateTime now)
    {
        if (type == 0)
            return false;
        return (CommonDefine.SalePolicy)policy switch
        {
            CommonDefine.SalePolicy.Always => true,
            CommonDefine.SalePolicy.SpecificPeriod => TryParseDate(start, out var from) && TryParseDate(end, out var to) && from <= now && now <= to,
            _ => false,
        };
    }
}
