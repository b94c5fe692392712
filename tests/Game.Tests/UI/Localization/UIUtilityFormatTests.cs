/*
 * Pins the text that UIUtility makes from numbers, durations, ages and ranks, the codes its time
 * checks return, and the coin counter animation. Terms come from the base class in English. Age
 * and window tests build their times from CNetworkManager's ServerTime, the clock the checked
 * methods compare with. The animation tests run a routine on a scene object and step it with
 * Host.Tick.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.UI.Localization;

public class UIUtilityFormatTests : LocalizedTest
{
    /// <summary>
    /// One decimal is kept and halves round up: 1,250 is 1.25K, shown as 1.3K. The unit is chosen
    /// before rounding, so 999,999 stays in thousands as 1000K. Negative values are not shortened.
    /// </summary>
    [Theory]
    [InlineData(999L, "999")]
    [InlineData(1_000L, "1K")]
    [InlineData(1_250L, "1.3K")]
    [InlineData(1_050L, "1.1K")]
    [InlineData(999_999L, "1000K")]
    [InlineData(1_000_000L, "1M")]
    [InlineData(2_000_000_000L, "2B")]
    [InlineData(-5_000L, "-5000")]
    [InlineData(0L, "0")]
    public void NumToString_Compact_MatchesTheTable(long value, string expected) =>
        Assert.Equal(expected, UIUtility.NumToString(value));

    /// <summary>
    /// The digit count sets a ceiling of that many nines: 5 digits cap 123,456 at 99,999, and 1
    /// digit caps 12 at 9. Smaller values pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(123456, 5, true, "99,999")]
    [InlineData(1234, 5, true, "1,234")]
    [InlineData(123456, 5, false, "99999")]
    [InlineData(12, 1, false, "9")]
    public void NumToString_Capped_MatchesTheTable(int value, int digits, bool comma, string expected) =>
        Assert.Equal(expected, UIUtility.NumToString(value, digits, comma));

    /// <summary>
    /// The replacement zero still goes through the requested format, so NaN with f1 gives 0.0.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, "f1", "0.0")]
    [InlineData(float.PositiveInfinity, "n0", "0")]
    [InlineData(1234.56f, "n2", "1,234.56")]
    public void GetNumberChange_Float_ReplacesNonFiniteByZero(float value, string format, string expected) =>
        Assert.Equal(expected, UIUtility.GetNumberChange(value, format));

    /// <summary>
    /// 90,061 s is 1 day, 1 hour and 61 s, and the rest is dropped. Fractions are cut, so 3,599.9 s
    /// does not become an hour, and -12.7 moves towards zero. A zero second unit is still shown, as
    /// in 1h 0m.
    /// </summary>
    [Theory]
    [InlineData(90_061d, "1d 1h")]
    [InlineData(3_599.9d, "59m 59s")]
    [InlineData(3_600d, "1h 0m")]
    [InlineData(59.99d, "59s")]
    [InlineData(-12.7d, "-12s")]
    public void GetTimeString_Seconds_ShowsTwoLargestUnitsTruncated(double seconds, string expected) =>
        Assert.Equal(expected, UIUtility.GetTimeString(seconds));

    /// <summary>
    /// The largest non-zero component picks the pair: 2h 5m 9s loses its seconds. A negative span
    /// of seconds reaches the last case and keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0, "1d 1h")]
    [InlineData(0, 2, 5, 9, "2h 5m")]
    [InlineData(0, 0, 5, 9, "5m 9s")]
    [InlineData(0, 0, 0, 9, "9s")]
    [InlineData(0, 0, 0, -30, "-30s")]
    public void GetTimeString_Span_ChoosesByComponents(int d, int h, int m, int s, string expected) =>
        Assert.Equal(expected, UIUtility.GetTimeString(new TimeSpan(d, h, m, s)));

    /// <summary>
    /// Ages under a minute and times in the future give an empty text. Below an hour one unit is
    /// shown, so 59m 5s reads 59m; from an hour on there are two, as 7,325 s gives 2h 2m.
    /// </summary>
    [Theory]
    [InlineData(30, "")]
    [InlineData(-600, "")]
    [InlineData(59 * 60 + 5, "59m ago")]
    [InlineData(2 * 3600 + 125, "2h 2m ago")]
    [InlineData(26 * 3600, "1d 2h ago")]
    public void ClanChatAge_ByAge_MatchesTheTable(int secondsOld, string expected)
    {
        var created = CNetworkManager.Instance.ServerTime.AddSeconds(-secondsOld);
        Assert.Equal(expected, UIUtility.GetTimeClanChatCreateString(created));
    }

    /// <summary>
    /// Ranks without a term of their own, including 0 and negative ones, use RankDisplay_etc.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(0, "0th")]
    [InlineData(-2, "-2th")]
    public void GetOrdinalNumber_Rank_ChoosesItsTerm(int rank, string expected) =>
        Assert.Equal(expected, UIUtility.GetOrdinalNumber(rank));

    [Fact]
    public void TimeWindows_AgainstTheServerClock()
    {
        // With one time the result is -1 once it has passed and 0 while it lies ahead. With a
        // start and an end it is -1 before, 0 within and 1 after. The minute-wide margins keep the
        // result stable if the clock moves during the test.
        var now = CNetworkManager.Instance.ServerTime;

        Assert.Equal(-1, UIUtility.CheckTimeNow(now.AddSeconds(-1)));
        Assert.Equal(0, UIUtility.CheckTimeNow(now.AddMinutes(5)));
        Assert.Equal(-1, UIUtility.CheckTimeNow(now.AddMinutes(1), now.AddMinutes(2)));
        Assert.Equal(0, UIUtility.CheckTimeNow(now.AddMinutes(-1), now.AddMinutes(2)));
        Assert.Equal(1, UIUtility.CheckTimeNow(now.AddMinutes(-2), now.AddMinutes(-1)));
    }

    [Theory]
    [InlineData(10, 60, 15, 0)]
    [InlineData(20, 60, 15, 1)]
    [InlineData(61, 60, 15, 0)]
    [InlineData(30, 60, 60, 0)]
    [InlineData(-1, 60, 15, -1)]
    public void CheckIntervalTimeMin_Cycle_MatchesTheTable(int minutesSinceStart, int interval, int duration, int expected)
    {
        // The extra second moves the start just past the whole minute. The position in the cycle
        // then decides: 61 minutes into a 60-minute interval is minute 1, inside the 15-minute
        // window, while minute 20 is outside. For -1 the start is still 59 s ahead, giving -1.
        var start = CNetworkManager.Instance.ServerTime.AddMinutes(-minutesSinceStart).AddSeconds(-1);
        Assert.Equal(expected, UIUtility.CheckIntervalTimeMin(start, interval, duration));
    }

    /// <summary>
    /// Slashed dates are read month first: 12/31/2026 has no day-first reading. Text that is no
    /// date, or is empty, gives -2, which keeps it apart from before, within and after.
    /// </summary>
    [Theory]
    [InlineData("2026-01-01 00:00:00", "2026-12-31 00:00:00", "2026-06-01", 0)]
    [InlineData("2026-01-01 00:00:00", "2026-12-31 00:00:00", "2025-06-01", -1)]
    [InlineData("2026-01-01 00:00:00", "2026-12-31 00:00:00", "2027-06-01", 1)]
    [InlineData("01/02/2026 00:00:00", "12/31/2026 00:00:00", "2026-01-01", -1)]
    [InlineData("not a date", "2026-12-31", "2026-06-01", -2)]
    [InlineData("", "2026-12-31", "2026-06-01", -2)]
    public void CheckTime_TextBounds_ReadInvariantFirst(string start, string end, string at, int expected) =>
        Assert.Equal(expected, UIUtility.CheckTime(start, end, DateTime.Parse(at, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void CoinLabelAnim_FrameByFrame_CountsOnGameTimeThenCallsBack()
    {
        var runner = new SceneObject(Host, "runner").AddComponent<SceneBehaviourObject>();
        var label = new SceneObject(Host, "label").AddComponent<UILabel>();
        int ended = 0;
        var seen = new List<string>();

        // 1.5 is the end time, not a length. At 0.75 s the share is (0.75 - 0.5) / (1.5 - 0.5) =
        // 0.25, so the label shows 250.
        runner.StartRoutine(UIUtility.CoinLabelAnim(label, 0.5f, 1.5f, 0, 1000, true, () => ended++));
        seen.Add(label.Text);
        for (int frame = 0; frame < 8; frame++)
        {
            Host.Tick(0.25f);
            seen.Add(label.Text);
        }

        // Shown at once, held through the 0.5 s delay, counted over one second, then the exact end amount.
        Assert.Equal(["0", "0", "0", "250", "500", "750", "1,000", "1,000", "1,000"], seen);
        // The loop ticks twice more after the end is reached, so this also shows that the callback
        // does not repeat.
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// Equal times leave a counting span of zero, with no share to compute; the end amount must
    /// appear on the first tick and the callback still run.
    /// </summary>
    [Fact]
    public void CoinLabelAnim_EqualTimes_ShowsTheEndOnTheFirstFrame()
    {
        var runner = new SceneObject(Host, "runner").AddComponent<SceneBehaviourObject>();
        var label = new SceneObject(Host, "label").AddComponent<UILabel>();
        int ended = 0;

        runner.StartRoutine(UIUtility.CoinLabelAnim(label, 0f, 0f, 5, 42, false, () => ended++));
        Host.Tick(0.1f);

        Assert.Equal("42", label.Text);
        Assert.Equal(1, ended);
    }
}
