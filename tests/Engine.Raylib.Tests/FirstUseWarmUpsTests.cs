namespace GolfGame.Engine.Raylib.Tests;

public class FirstUseWarmUpsTests
{
    // The window's first frame shows as soon as it is drawn; what later pictures need is built one piece a frame after it.
    [Fact]
    public void FrameShown_FirstFrameRunsNone_EachLaterFrameAtMostOne()
    {
        var ran = new List<int>();
        var warmUps = new FirstUseWarmUps([() => ran.Add(1), () => ran.Add(2)]);

        var perFrame = new List<int>();
        for (int frame = 0; frame < 4; frame++)
        {
            int before = ran.Count;
            warmUps.FrameShown();
            perFrame.Add(ran.Count - before);
        }

        Assert.Equal([0, 1, 1, 0], perFrame);
        Assert.Equal([1, 2], ran);
        Assert.True(warmUps.IsDone);
    }
}
