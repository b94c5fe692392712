/*
 * Checks how the UI root turns the window's size into design units, and how anchored widgets
 * follow the root or another widget. The tests share one pattern: set up widgets in the scene,
 * change the window or a target, call Tick so that the change is laid out, then read sizes and
 * positions. World positions count from the screen's centre with y upwards; screen positions count
 * from the top left with y downwards. xUnit builds a new instance for each test case, so no scene
 * state carries over.
 */
using System.Numerics;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.UI;

public class RootTests
{
    private readonly UIScene _scene = new();

    /// <summary>
    /// The height in design units stays fixed and the width follows the window's shape. A 320 × 480
    /// window has 960 / 480 = 2 units to a pixel, so it is 320 × 2 = 640 units wide. The 0 × 0
    /// window counts as one pixel each way: 960 units to that pixel, and 960 units wide.
    /// </summary>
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

        // At 1280 × 720 the scale is 720 / 960 = 0.75, so the widget at (100, 240) lands at x =
        // 640 + 75 = 715 and y = 360 - 180 = 180. Y is subtracted because it grows downwards on
        // the screen.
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
        // The sides are pairs of a share of the target and an offset, in the order left, bottom,
        // right, top. At 1280 wide, left is 10 and right 1270, which gives 1260; bottom is 100
        // under the top edge. With its pivot at the top, the bar sits at y = 480.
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
        // Without explicit sides, the present gaps are kept: (200 - 180) / 2 = 10 at each side, so
        // a 400 × 300 frame gives 380 × 280.
        inset.SetAnchor(frame.Transform);

        frame.SetDimensions(400, 300);
        _scene.Tick();

        Assert.Equal((380, 280), (inset.Width, inset.Height));
    }

    public static TheoryData<string> ChangesBetweenFrames => ["target moved", "target grown", "anchor retargeted", "window widened"];

    // A change made between frames (by a test step, a routine at the frame's end) moves an anchored button before the
    // next frame's press is hit-tested: the press lands on the button where its anchors now put it.
    [Theory]
    [MemberData(nameof(ChangesBetweenFrames))]
    public void ChangeBetweenFrames_ThePressOfTheNextFrame_HitsTheButtonWhereItsAnchorsPutIt(string change)
    {
        var panel = _scene.AddPanel("panel", 0);
        var left = _scene.AddWidget("left", panel.Transform, 0, new Vector2(-200f, 0f), 100, 100, collider: false);
        var right = _scene.AddWidget("right", panel.Transform, 0, new Vector2(200f, 0f), 100, 100, collider: false);
        var button = _scene.AddWidget("button", panel.Transform, 1, Vector2.Zero, 10, 10);
        // The button fills its target exactly, whatever its own size of 10 × 10 was.
        button.SetAnchor(left.Transform, 0f, 0, 0f, 0, 1f, 0, 1f, 0);
        var root = _scene.Root.Transform;
        var log = _scene.Record(button);
        _scene.Tick(3);

        // Each change leaves the button's new place over a point that its old place did not cover.
        Vector2 point;
        switch (change)
        {
            case "target moved":
                left.Transform.LocalPosition = new Vector3(0f, 200f, 0f);
                point = new Vector2(320f, 280f);
                break;
            case "target grown":
                left.SetDimensions(300, 100);
                point = new Vector2(320f - 200f + 120f, 480f);
                break;
            case "anchor retargeted":
                button.SetAnchor(right.Transform, 0f, 0, 0f, 0, 1f, 0, 1f, 0);
                point = new Vector2(320f + 200f, 480f);
                break;
            default:
                // Here the button becomes a strip 100 wide along the root's right edge. The extra
                // frame settles it at the old width, and clearing the log drops what came before,
                // so that the widening is the one change still pending at the click.
                button.SetAnchor(root, 1f, -100, 0f, 0, 1f, 0, 1f, 0);
                _scene.Tick();
                log.Clear();
                _scene.Graphics.ScreenSize = new Vector2(1280f, 960f);
                point = new Vector2(1280f - 50f, 480f);
                break;
        }
        // No frame runs between the change and this click.
        _scene.ClickAt(point);

        Assert.Contains("button:click", log);
    }

    // An idle frame changes nothing an anchor follows: the anchors are applied once, for the drawing, not again for the
    // pointer, and a frame with a change applies them again for the pointer.
    [Fact]
    public void IdleFrames_ApplyTheAnchorsOnceAFrame_AChangeBetweenFramesTwice()
    {
        var panel = _scene.AddPanel("panel", 0);
        var frame = _scene.AddWidget("frame", panel.Transform, 0, Vector2.Zero, 200, 100);
        var inset = _scene.AddWidget<CountingWidget>("inset", panel.Transform, 1, Vector2.Zero, 180, 80);
        inset.SetAnchor(frame.Transform);
        // Lets the anchors settle first, so that the setup's own work stays out of the count.
        _scene.Tick(2);

        int before = inset.Applied;
        _scene.Tick(10);
        Assert.Equal(10, inset.Applied - before);

        frame.SetDimensions(400, 300);
        before = inset.Applied;
        _scene.Tick();
        Assert.Equal(2, inset.Applied - before);
        Assert.Equal((380, 280), (inset.Width, inset.Height));
    }

    private sealed class CountingWidget : UIWidget
    {
        public int Applied { get; private set; }

        /// <summary>
        /// Counts the times the anchors are applied. The base call still has to run, or the inset
        /// would keep its old size.
        /// </summary>
        protected override void ApplySides(Vector4 sides)
        {
            Applied++;
            base.ApplySides(sides);
        }
    }
}
