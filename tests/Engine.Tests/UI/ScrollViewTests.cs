/*
 * Exercises a vertical scroll view by feeding scripted pointer input to a headless UI scene and
 * reading how far the panel has moved. The constructor builds one panel, used as a 400 by 400
 * window, and a content widget 1000 high, so the travel is 600 and Y runs from 0 at the start to
 * 600 at the end. Drag plays a whole gesture through the input source; the Forwarder on the
 * content hands the resulting events up to the scroll view. Nothing moves by itself between ticks,
 * so glides and springs are watched by ticking on and sampling Y.
 */
using System.Numerics;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.UI;

public class ScrollViewTests
{
    private readonly UIScene _scene = new();
    private readonly UIScrollView _scroll;
    private readonly UIPanel _panel;
    private readonly UIWidget _content;

    /// <summary>
    /// The clip region is centred on the panel, so it spans 200 down to -200. The content hangs
    /// from its top pivot at 200 and reaches down to -800, which leaves 600 hidden below the view.
    /// The closing tick lets the scene take in the new objects before a test sends input.
    /// </summary>
    public ScrollViewTests()
    {
        _panel = _scene.AddPanel("view", 1);
        _panel.Clipping = UIClipping.HardClip;
        _panel.BaseClipRegion = new Vector4(0f, 0f, 400f, 400f);
        _scroll = _panel.SceneObject.AddComponent<UIScrollView>();
        _scroll.Movement = UIScrollMovement.Vertical;
        // A column of content 1000 high whose top is flush with the view's top.
        _content = _scene.AddWidget("content", _panel.Transform, 0, new Vector2(0f, 200f), 400, 1000);
        _content.Pivot = UIPivot.Top;
        _content.SceneObject.AddComponent<Forwarder>();
        _scene.Tick();
    }

    private float Y => _panel.Transform.LocalPosition.Y;

    /// <summary>
    /// Screen y runs down while Y runs up, so moving the pointer from 600 to 400 raises the content
    /// by about 200. That leaves some 400 of travel, room for the glide to die out by itself within
    /// 90 frames. Two equal samples at the end show that it has stopped.
    /// </summary>
    [Fact]
    public void Drag_ReleasedMoving_GlidesOnThenStops()
    {
        Drag(new Vector2(320f, 600f), -200f, steps: 5);
        float atRelease = Y;
        var trace = new List<float>();
        for (int i = 0; i < 90; i++)
        {
            _scene.Tick();
            trace.Add(Y);
        }

        Assert.InRange(atRelease, 150f, 201f);
        Assert.True(trace[0] > atRelease, "no momentum after the release");
        Assert.True(trace.Zip(trace.Skip(1)).All(p => p.Second >= p.First - 0.001f), "glide went backwards");
        Assert.Equal(trace[^1], trace[^2], 3);
        // The clip region stays put on the screen while the content slides: offset and position cancel out.
        Assert.Equal(0f, _panel.Transform.LocalPosition.Y + _panel.ClipOffset.Y, 3);
    }

    /// <summary>
    /// Pulling down by 150 from the start takes Y below zero, outside the 0 to 600 range. The
    /// spring must bring it back to 0 without reversing in the first frames, and then switch itself
    /// off.
    /// </summary>
    [Fact]
    public void Drag_PastTheStart_SpringsBackInsideTheBounds()
    {
        Drag(new Vector2(320f, 400f), 150f, steps: 5);
        Assert.True(Y < -100f, $"content at {Y}");
        var trace = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            _scene.Tick();
            trace.Add(Y);
        }

        Assert.Equal(0f, trace[^1], 1);
        Assert.True(trace.Take(10).Zip(trace.Skip(1).Take(10)).All(p => p.Second >= p.First - 0.001f));
        Assert.False(_panel.SceneObject.GetComponent<SpringPanel>()!.Enabled);
    }

    [Fact]
    public void DisableDragIfFits_ContentInsideTheView_DragsDoNothing()
    {
        // The height changes after the constructor's tick, so the bounds are invalidated before
        // the drag. At 300 the content is shorter than the 400 view.
        _content.Height = 300;
        _scroll.DisableDragIfFits = true;
        _scroll.InvalidateBounds();

        Drag(new Vector2(320f, 500f), -150f, steps: 5);
        _scene.Tick(30);

        Assert.Equal(0f, Y);
    }

    [Fact]
    public void IsScroll_False_IgnoresPressesAndDrags()
    {
        _scroll.isScroll = false;
        Drag(new Vector2(320f, 600f), -200f, steps: 5);
        _scene.Tick(30);
        Assert.Equal(0f, Y);

        // The same drag is repeated with scrolling allowed, which shows that the zero above came
        // from the flag and not from a gesture that missed the content.
        _scroll.isScroll = true;
        Drag(new Vector2(320f, 600f), -200f, steps: 5);
        Assert.True(Y > 100f);
    }

    [Theory]
    [InlineData(1.25f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void ScrollBarValue_OutOfRange_IsClampedAndMovesTheContent(float set, float reads)
    {
        var bar = _panel.SceneObject.AddComponent<UIScrollBar>();
        _scroll.VerticalScrollBar = bar;
        _scene.Tick();

        // No tick follows the assignment, so both the clamping and the move must happen inside the
        // setter. Setting 1.25 reads back 1 and puts Y at 600; 0.5 puts it at 300.
        bar.Value = set;

        Assert.Equal(reads, bar.Value);
        // Travel is 1000 − 400: value 1 shows the end.
        Assert.Equal(600f * reads, Y, 2);
    }

    /// <summary>
    /// The thumb is the visible share, 400 / 1000 = 0.4. The value is the share of the travel
    /// covered, so moving by 300 of 600 gives 0.5, not 300 / 1000.
    /// </summary>
    [Fact]
    public void ScrollBar_FollowsTheContentWithThumbSizeOfTheVisibleShare()
    {
        var bar = _panel.SceneObject.AddComponent<UIScrollBar>();
        _scroll.VerticalScrollBar = bar;
        _scroll.UpdateScrollbars(true);
        Assert.Equal(0f, bar.Value, 3);
        Assert.Equal(0.4f, bar.BarSize, 3);

        _scroll.MoveRelative(new Vector3(0f, 300f, 0f));

        Assert.Equal(0.5f, bar.Value, 3);
    }

    [Fact]
    public void SwitchedOffAndOn_LeavesNoMomentumSpringOrPress()
    {
        // Dragging past the start leaves the spring running, so there is live motion for the
        // switch-off to clear. Y then stays where it was caught, even outside the bounds.
        Drag(new Vector2(320f, 400f), 150f, steps: 5);
        _scene.Tick();
        Assert.True(_panel.SceneObject.GetComponent<SpringPanel>()!.Enabled);

        _panel.SceneObject.SetActive(false);
        _panel.SceneObject.SetActive(true);
        float at = Y;
        _scene.Tick(30);

        Assert.Equal(at, Y);
        Assert.Equal(Vector3.Zero, _scroll.CurrentMomentum);
        Assert.False(_scroll.IsDragging);
    }

    [Fact]
    public void MoveRelative_ShiftsPositionAndClipOffsetOppositelyAndRaisesTheClipMove()
    {
        int moves = 0;
        _panel.OnClipMove = _ => moves++;

        _scroll.MoveRelative(new Vector3(0f, 40f, 0f));

        Assert.Equal(40f, Y);
        Assert.Equal(-40f, _panel.ClipOffset.Y);
        Assert.Equal(1, moves);
    }

    [Fact]
    public void ResetPosition_AfterScrolling_PutsTheContentPivotAtTheView()
    {
        _scroll.MoveRelative(new Vector3(0f, 350f, 0f));
        _scroll.ContentPivot = UIPivot.Bottom;
        _scroll.ResetPosition();
        Assert.Equal(600f, Y, 2);

        _scroll.ContentPivot = UIPivot.Top;
        _scroll.ResetPosition();
        Assert.Equal(0f, Y, 2);
    }

    [Fact]
    public void Wheel_OverTheContent_ScrollsUnlessTheFactorIsZero()
    {
        _scene.Input.MoveTo(320f, 500f).Scroll(-3f);
        // The long wait lets the wheel's motion settle, so the later comparison isn't disturbed by
        // a leftover glide.
        _scene.Tick(120);
        float moved = Y;
        Assert.InRange(moved, 50f, 600f);

        _scroll.ScrollWheelFactor = 0f;
        _scene.Input.Scroll(-3f);
        _scene.Tick(30);
        Assert.Equal(moved, Y, 3);
    }

    [Fact]
    public void Notices_DragStartedFinishedAndStopped_EachOncePerDrag()
    {
        var log = new List<string>();
        _scroll.OnDragStarted = () => log.Add("started");
        _scroll.OnDragFinished = () => log.Add("finished");
        _scroll.OnStoppedMoving = () => log.Add("stopped");

        Drag(new Vector2(320f, 600f), -200f, steps: 5);
        _scene.Tick(200);

        Assert.Equal(["started", "finished", "stopped"], log);
    }

    /// <summary>
    /// Presses, moves in equal steps with one tick per step, then releases and ticks once more, so
    /// Y read afterwards already includes the release frame. With dy -200 and 5 steps from 600 the
    /// pointer visits 560, 520, 480, 440 and 400.
    /// </summary>
    private void Drag(Vector2 from, float dy, int steps)
    {
        _scene.Input.MoveTo(from.X, from.Y).Press();
        _scene.Tick();
        for (int i = 1; i <= steps; i++)
        {
            _scene.Input.MoveTo(from.X, from.Y + dy * i / steps);
            _scene.Tick();
        }
        _scene.Input.Release();
        _scene.Tick();
    }

    // The content passes its presses and drags to the scroll view above it, as list rows do.
    private sealed class Forwarder : Engine.Core.ScriptComponent
    {
        private UIScrollView? View => SceneObject.GetComponentInParent<UIScrollView>();

        private void OnPress(bool pressed) => View?.Press(pressed);

        /// <summary>
        /// The delta is dropped: the scroll view is told only that a drag happened and has to work
        /// out the movement itself.
        /// </summary>
        private void OnDrag(Vector2 delta) => View?.Drag();

        private void OnScroll(float delta) => View?.Scroll(delta);
    }
}
