/*
 * Follows mouse, wheel and finger input through the UI's dispatch to widgets, listeners and
 * buttons. The constructor puts two widgets side by side in one panel as targets. Input set on
 * _scene.Input takes effect at the next Tick, so a gesture is written as input, tick, input, tick.
 * Record gathers events as "name:event" lines, and most checks compare their exact order.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Tests.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.UI;

public class EventTests
{
    private readonly UIScene _scene = new();
    private readonly UIPanel _panel;
    private readonly UIWidget _a;
    private readonly UIWidget _b;

    public EventTests()
    {
        _panel = _scene.AddPanel("panel", 0);
        _a = _scene.AddWidget("a", _panel.Transform, 0, new Vector2(-150f, 0f));
        _b = _scene.AddWidget("b", _panel.Transform, 0, new Vector2(150f, 0f));
    }

    [Fact]
    public void Release_ElsewhereThanThePress_GoesToThePressedObjectWithoutAClick()
    {
        var log = _scene.Record(_a, _b);
        var a = _scene.ScreenOf(_a);
        var b = _scene.ScreenOf(_b);

        _scene.Input.MoveTo(a.X, a.Y).Press();
        _scene.Tick();
        // Outside the drag threshold in one jump, then released over b.
        _scene.Input.MoveTo(b.X, b.Y);
        _scene.Tick();
        _scene.Input.Release();
        _scene.Tick();

        // Hover waits while the button is held: a gets none because it is pressed in the frame the
        // pointer arrives, and b gets its own only once the release is through.
        Assert.Equal(["a:press True", "a:drag start", "a:drag", "a:press False", "a:drag end", "b:hover True"], log);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(20f, false)]
    public void Click_MovingWhilePressed_ClicksOnlyWithinTheDragThreshold(float move, bool clicks)
    {
        // Set to 10 so that 5 stays inside and 20 goes beyond. Past the threshold the press
        // becomes a drag, and the release ends the drag instead of clicking.
        _scene.Host.UI.DragThreshold = 10f;
        var log = _scene.Record(_a);
        var a = _scene.ScreenOf(_a);

        _scene.Input.MoveTo(a.X, a.Y).Press();
        _scene.Tick();
        _scene.Input.MoveTo(a.X + move, a.Y);
        _scene.Tick();
        _scene.Input.Release();
        _scene.Tick();

        Assert.Equal(clicks, log.Contains("a:click"));
        Assert.Equal(!clicks, log.Contains("a:drag start") && log.Contains("a:drag end"));
    }

    [Fact]
    public void DoubleClick_TwoQuickClicksOnOneObject_RaisedOnceAfterTheSecond()
    {
        var log = _scene.Record(_a, _b);

        _scene.Click(_a);
        _scene.Click(_a);
        // The double click used up the first two clicks, so this third one counts as a plain click
        // and does not pair with the second.
        _scene.Click(_a);
        // The pause outlasts the double-click time, so the next click on a does not pair with the
        // third.
        _scene.Tick(30);
        _scene.Click(_a);
        // Follows the last click on a at once, but on another object, so no double click is
        // raised.
        _scene.Click(_b);

        Assert.Equal(["a:click", "a:click", "a:double", "a:click", "a:click", "b:click"], log.Where(l => l.Contains("click") || l.Contains("double")));
    }

    [Fact]
    public void Wheel_OverAWidget_ReachesIt()
    {
        var log = _scene.Record(_a, _b);
        var b = _scene.ScreenOf(_b);

        _scene.Input.MoveTo(b.X, b.Y).Scroll(2f);
        _scene.Tick();

        Assert.Equal(["b:hover True", "b:scroll 2"], log);
    }

    [Fact]
    public void Listener_SetReplacesAndAddKeeps()
    {
        var calls = new List<string>();
        var listener = UIEventListener.Get(_a.SceneObject);
        listener.Click = _ => calls.Add("first");
        listener.Click = _ => calls.Add("second");
        listener.Click += _ => calls.Add("third");

        _scene.Click(_a);

        Assert.Equal(["second", "third"], calls);
        // Get returns the listener already on the object, so asking twice does not lose handlers
        // set before.
        Assert.Same(listener, UIEventListener.Get(_a.SceneObject));
    }

    [Fact]
    public void Button_Click_PlaysItsSoundThenRunsItsHandlersUnlessDisabled()
    {
        var log = new List<string>();
        _scene.Host.UI.SoundRequested += name => log.Add("sound " + name);
        var button = _a.SceneObject.AddComponent<UIButton>();
        button.ClickSound = "ui_click";
        button.ClickHandlers.Add(() => log.Add("one"));
        button.ClickHandlers.Add(() => log.Add("two"));

        _scene.Click(_a);
        // The second click must leave the log at three entries, which covers the sound as well as
        // the handlers.
        button.IsEnabled = false;
        _scene.Click(_a);

        Assert.Equal(["sound ui_click", "one", "two"], log);
    }

    [Fact]
    public void Dispatch_PressAndClick_ArriveBeforeTheFrameScriptUpdates()
    {
        var events = new EventLog();
        var script = new SceneObject(_scene.Host, "script").AddComponent<FrameMarker>();
        script.Log = events;
        UIEventListener.Get(_a.SceneObject).Press = (_, down) => events.Add($"press {down}");
        UIEventListener.Get(_a.SceneObject).Click = _ => events.Add("click");
        _scene.Tick();
        // Drops the update logged by the first tick, so that only the frames of the click remain.
        events.Clear();

        _scene.Click(_a);

        // Click takes two frames, press in one and release in the next, and in both the input
        // events come ahead of the script's update.
        Assert.Equal(["press True", "update", "press False", "click", "update"], events.Entries);
    }

    [Fact]
    public void Fingers_OnATouchScreen_EachPressesAndClicksItsOwnObject()
    {
        _scene.Host.Input.MouseAsTouch = false;
        // Switching the source cancels what it held; the fingers come down after that frame.
        _scene.Tick();
        var log = _scene.Record(_a, _b);

        // The ids are neither adjacent nor zero-based. A press is tracked by its id, so lifting
        // finger 3 clicks a while finger 7 still holds b.
        _scene.Input.FingerDown(3, _scene.ScreenOf(_a));
        _scene.Tick();
        _scene.Input.FingerDown(7, _scene.ScreenOf(_b));
        _scene.Tick();
        _scene.Input.FingerUp(3);
        _scene.Tick();
        _scene.Input.FingerUp(7);
        _scene.Tick();

        Assert.Equal(["a:press True", "b:press True", "a:press False", "a:click", "b:press False", "b:click"], log.Where(l => !l.Contains("hover")));
    }

    private sealed class FrameMarker : ScriptComponent
    {
        /// <summary>
        /// Null until the test assigns it; an update before that logs nothing.
        /// </summary>
        public EventLog? Log;

        protected override void Update() => Log?.Add("update");
    }
}
