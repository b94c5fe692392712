/*
 * Checks the lobby's gauge fractions and the reading of table dates. The gauge tests call
 * LobbyMath directly with plain numbers and compare to five decimals; the date test changes the
 * thread's culture around UIUtility.TryParseTime.
 */
using System.Globalization;
using GolfGame.Game.Lobby;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Lobby;

// Gauges over row values that may be 0, and table dates read whatever the machine's culture.
public class LobbyMathTests
{
    /// <summary>
    /// 199 of 200 must give 0.995, where a division of whole numbers would drop to 0.
    /// </summary>
    [Theory]
    [InlineData(50, 200, 0.25f)]
    [InlineData(199, 200, 0.995f)]
    [InlineData(50, 0, 0f)]
    [InlineData(50, -10, 0f)]
    public void PaybackGauge_FractionInFloatingPoint_ZeroForANonPositiveNeed(long coins, int need, float fill) =>
        Assert.Equal(fill, LobbyMath.PaybackGauge(coins, need), 5);

    [Theory]
    [InlineData(3, 4, 0.75f)]
    [InlineData(3, 0, 0f)]
    public void QuestProgress_ZeroDestinationGivesZero(int value, int dest, float progress) =>
        Assert.Equal(progress, LobbyMath.QuestProgress(value, dest), 5);

    /// <summary>
    /// 1800 seconds are 30 minutes, half of a 60 minute row.
    /// </summary>
    [Theory]
    [InlineData(1800, 60, 0.5f)]
    [InlineData(1800, 0, 0f)]
    public void ActivatingFill_MissingRowGivesZero(double secondsLeft, int minutes, float fill) =>
        Assert.Equal(fill, LobbyMath.ActivatingFill(TimeSpan.FromSeconds(secondsLeft), minutes), 5);

    [Theory]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    [InlineData("ja-JP")]
    public void TableDate_InvariantTextReadsTheSameInEveryCulture(string culture)
    {
        // The culture is kept and put back in the finally block, so a failed check cannot leak it
        // into other tests.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Assert.True(UIUtility.TryParseTime("2030-03-04 05:06:07", out var date));
            Assert.Equal(new DateTime(2030, 3, 4, 5, 6, 7), date);
            // The month comes first, so this is March. Read by German rules the same text would be
            // 3 April.
            Assert.True(UIUtility.TryParseTime("03/04/2030 05:06:07", out var us));
            Assert.Equal(3, us.Month);
            Assert.False(UIUtility.TryParseTime("soon", out _));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
