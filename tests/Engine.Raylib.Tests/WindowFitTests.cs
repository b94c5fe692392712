namespace GolfGame.Engine.Raylib.Tests;

public class WindowFitTests
{
    [Theory]
    [InlineData(1280, 1024, 640, 960)]   // the CI's virtual screen holds the design area at factor 1
    [InlineData(1920, 1080, 640, 960)]
    [InlineData(1366, 768, 469, 704)]    // a small laptop: scaled down whole, shape kept
    [InlineData(400, 1200, 400, 600)]    // a narrow screen limits by width
    [InlineData(10, 10, 1, 1)]
    public void Fit_DesignArea_OpensAtFactorOneOrScaledDownWhole(int screenWidth, int screenHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowFit.Fit(640, 960, screenWidth, screenHeight));
    }
}
