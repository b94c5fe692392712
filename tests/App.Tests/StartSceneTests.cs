/*
 * Loads the start scene into a headless engine host and checks it from two sides. One test ticks a
 * single frame and inspects the view and screen items the graphics object recorded; the other
 * projects two named objects through the scene's camera without drawing. Each test builds its own
 * host, so they share no state.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.App.Tests;

public class StartSceneTests
{
    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(640f, 900f)]
    public void Load_ThenTick_DrawsTheBackdropAndTheCentredTitle(float width, float height)
    {
        var graphics = new HeadlessGraphics { ScreenSize = new Vector2(width, height) };
        var host = new EngineHost(new EngineHostOptions { Graphics = graphics });

        StartScene.Load(host);
        // The tick has to come before LastFrame is read, since the frame to inspect is the one it
        // draws.
        host.Tick(1f / 60f);

        var frame = graphics.LastFrame!;
        var view = Assert.Single(frame.Views);
        Assert.Contains(view.Items, i => i is PrimitiveItem { Shape: PrimitiveShape.Plane });
        Assert.Contains(view.Items, i => i is PrimitiveItem { Shape: PrimitiveShape.Sphere });
        var title = Assert.Single(frame.ScreenItems.OfType<ScreenTextItem>());
        Assert.Equal(GameRunner.GameName, title.Text);
        // The expected centre follows the screen size: 1280 x 720 gives (640, 360) and 640 x 900
        // gives (320, 450).
        Assert.Equal(new Vector2(width / 2f, height / 2f), title.Position);
        Assert.Equal(new Vector2(0.5f, 0.5f), title.Pivot);
    }

    [Fact]
    public void Load_BallAndFlag_AreInFrontOfTheCamera()
    {
        var host = new EngineHost();
        StartScene.Load(host);
        var camera = host.FindFirst<Camera>()!;

        foreach (var name in new[] { "Ball", "Flag" })
        {
            var point = camera.WorldToScreenPoint(host.FindObject(name)!.Transform.Position);
            // Depth is checked as well as X and Y, because a point behind a camera can still
            // project inside the screen's bounds.
            Assert.True(point.Z > 0f, $"{name} is behind the camera");
            Assert.InRange(point.X, 0f, host.Screen.Size.X);
            Assert.InRange(point.Y, 0f, host.Screen.Size.Y);
        }
    }
}
