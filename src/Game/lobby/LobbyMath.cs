using System.Globalization;

namespace GolfGame.Game.Lobby;

/// <summary>The lobby's shared small sums: gauge fractions whose divisor is a row value that may be 0, and table dates.</summary>
public static class LobbyMath
{
    /// <summary>
    /// <paramref name="value"/> / <paramref name="divisor"/> in floating point; 0 for a divisor of 0 or less (a missing
    /// row), so no gauge divides by zero nor shows 0 until full as whole-number division did.
    /// </summary>
    public static float Fraction(double value, double divisor) => divisor > 0 ? (float)(value / divisor) : 0f;

    /// <summary>The pay-back pack gauge: coins gathered over the coins the pack's level needs.</summary>
    public static float PaybackGauge(long coinAccumulated, int coinNeedAmount) => Fraction(coinAccumulated, coinNeedAmount);

    /// <summary>A quest's progress, as a fraction; also the quests' sort key.</summary>
    public static float QuestProgress(int questValue, int questDestValue) => Fraction(questValue, questDestValue);

    /// <summary>The sponsor's activating bar: time left over the level's active period.</summary>
    public static float ActivatingFill(TimeSpan left, int activateMinute) => Fraction(left.TotalSeconds, activateMinute * 60.0);

    /// <summary>
    /// A date text of a table row, read as the tables write it (invariant) and only then in the machine's culture;
    /// false when neither reads it.
    /// </summary>
    public static bool TryParseTableDate(string? text, out DateTime date)
    {
        date = default;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        const DateTimeStyles styles = DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, styles, out date)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, styles, out date);
    }
}
