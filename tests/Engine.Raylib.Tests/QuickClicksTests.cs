namespace GolfGame.Engine.Raylib.Tests;

public class QuickClicksTests
{
    // Samples of one button, each "P" (the display pressed it since the last sample), "R" (released), "W" (the window
    // saw it held, pressed or released) or "-" (nothing); the samples at which a missed click is told.
    [Theory]
    [InlineData("PR", "0")]
    [InlineData("P R", "1")]
    [InlineData("P - R", "2")]
    [InlineData("PW R", "")]
    [InlineData("PW RW", "")]
    [InlineData("P RW", "")]
    [InlineData("R", "")]
    [InlineData("PR PR", "0 1")]
    [InlineData("P RP R", "1 2")]
    public void Step_TellsEachClickTheWindowMissed_Once(string samples, string clicks)
    {
        bool pending = false;
        var told = new List<string>();
        var steps = samples.Split(' ');
        for (int i = 0; i < steps.Length; i++)
        {
            if (QuickClicks.Step(steps[i].Contains('P'), steps[i].Contains('R'), steps[i].Contains('W'), ref pending))
                told.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(clicks, string.Join(' ', told));
    }
}
