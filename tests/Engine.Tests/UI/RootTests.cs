using System.Numerics;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.UI;

public class RootTests
{
    private readonly UIScene _scene = new();

    [Theory]
    [InlineData(640, 960, 640, 1f)]
    [InlineData(1280, 960, 1280, 1f)]
    [InlineData(320, 480, 640, 2f)]
    [InlineData(480, 960, 480, 1f)]
    [InlineData(0, 0, 960, 960f)]       // a minimised window: a 1 × 1 screen, never an empty or inverted one
    public void ScreenShape_ReadThroughTheRoot_FollowsTheWindowHeight(int width, int height, int activeWidth, float unitsPerPixel)
    {
        _scene.Graphics.ScreenSize = new Vector2(width, height);
        _scene.Tick();

        Assert.Equal(UIRoot.DesignHeight, _scene.Root.ActiveHeight);
        Assert.Equal(activeWidth, _scene.Root.ActiveWidth);
        Assert.Equal(unitsPerPixel, _scene.Root.PixelSizeAdjustment, 4);
    }

    [Theory]
    [InlineData(640, 960)]
    [InlineData(1280, 720)]
    [InlineData(300, 1200)]
    public void Camera_MapsTheDesignAreaOntoTheWindowHeightAroundItsCentre(int width, int height)
    {
        _scene.Graphics.ScreenSize = new Vector2(width, height);
        var panel = _scene.AddPanel("panel", 0);
        var widget = _scene.AddWidget("top right", panel.Transform, 0, new Vector2(100f, 240f));
        _scene.Tick();

        float scale = height / 960f;
        var screen = _scene.Camera.GetScreenPosition(widget);

        Assert.Equal(width / 2f + 100f * scale, screen.X, 2);
        Assert.Equal(height / 2f - 240f * scale, screen.Y, 2);
        var back = _scene.Camera.ScreenToWorldPoint(screen);
        Assert.Equal(100f, back.X, 2);
        Assert.Equal(240f, back.Y, 2);
    }

    [Fact]
    public void Anchor_ToTheRoot_FollowsAWindowResize()
    {
        var panel = _scene.AddPanel("panel", 0);
        var bar = _scene.AddWidget("top bar", panel.Transform, 0, Vector2.Zero);
        bar.Pivot = UIPivot.Top;
        bar.SetAnchor(_scene.Root.Transform, 0f, 10, 1f, -100, 1f, -10, 1f, 0);

        _scene.Graphics.ScreenSize = new Vector2(1280f, 960f);
        _scene.Tick();
        Assert.Equal((1260, 100), (bar.Width, bar.Height));
        Assert.Equal(0f, bar.Transform.LocalPosition.X, 2);
        Assert.Equal(480f, bar.Transform.LocalPosition.Y, 2);

        _scene.Graphics.ScreenSize = new Vector2(320f, 960f);
        _scene.Tick();
        Assert.Equal(300, bar.Width);
    }

    [Fact]
    public void Anchor_ToAnotherWidget_KeepsItsOffsetsWhenTheTargetGrows()
    {
        var panel = _scene.AddPanel("panel", 0);
        var frame = _scene.AddWidget("frame", panel.Transform, 0, Vector2.Zero, 200, 100);
        var inset = _scene.AddWidget("inset", panel.Transform, 1, Vector2.Zero, 180, 80);
        inset.SetAnchor(frame.Transform);

        frame.SetDimensions(400, 300);
        _scene.Tick();

        Assert.Equal((380, 280), (inset.Width, inset.Height));
    }
}
