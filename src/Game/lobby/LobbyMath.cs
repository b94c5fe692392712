namespace GolfGame.Game.Lobby;

/// <summary>The lobby's shared small sums: gauge fractions whose divisor is a row value that may be 0.</summary>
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
}
