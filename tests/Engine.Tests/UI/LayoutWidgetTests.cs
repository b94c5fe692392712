/*
 * Covers the UI components that place or drive other widgets: grid, table, springs, centring,
 * progress bar and text input. A test adds the component to an object in a UIScene, sets its
 * properties, and either calls it directly or ticks the scene to let it act. Callbacks are counted
 * with local variables, since raising one too often is as much a failure as not raising it. Text
 * input has to be focused with a click before keys are scripted.
 */
using System.Numerics;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.UI;

public class LayoutWidgetTests
{
    private readonly UIScene _scene = new();

    /// <summary>
    /// Cells step by 200. With two per line, c and d wrap to y -200, so lines run downward; with 0
    /// all four stay on one line. The centre pivot shifts the block by half the span between the
    /// first and last cells, turning 0 and 200 into -100 and 100.
    /// </summary>
    [Theory]
    [InlineData(0, UIPivot.TopLeft, new[] { 0f, 200f, 400f, 600f }, new[] { 0f, 0f, 0f, 0f })]
    [InlineData(2, UIPivot.TopLeft, new[] { 0f, 200f, 0f, 200f }, new[] { 0f, 0f, -200f, -200f })]
    [InlineData(2, UIPivot.Center, new[] { -100f, 100f, -100f, 100f }, new[] { 100f, 100f, -100f, -100f })]
    public void Grid_Reposition_PlacesCellsByLineAndPivot(int perLine, UIPivot pivot, float[] xs, float[] ys)
    {
        var panel = _scene.AddPanel("p", 0);
        var obj = _scene.NewChild("grid", panel.Transform);
        // The names are added out of order so that only alphabetic sorting can give the expected
        // places.
        foreach (var name in new[] { "d", "b", "c", "a" })
            _scene.AddWidget(name, obj.Transform, 0, Vector2.Zero);
        var grid = obj.AddComponent<UIGrid>();
        grid.MaxPerLine = perLine;
        grid.Pivot = pivot;
        grid.Sorting = UIGridSorting.Alphabetic;

        grid.Reposition();

        // Children are ordered by name to match the expected arrays, whatever order the grid
        // leaves them in.
        var byName = obj.Transform.Children.OrderBy(c => c.SceneObject.Name).ToList();
        Assert.Equal(xs, byName.Select(c => c.LocalPosition.X));
        Assert.Equal(ys, byName.Select(c => c.LocalPosition.Y));
    }

    [Fact]
    public void Grid_RepositionNowTwiceInAFrame_OneLayout()
    {
        var obj = _scene.NewChild("grid", _scene.Camera.Transform);
        _scene.AddWidget("a", obj.Transform, 0, Vector2.Zero);
        var grid = obj.AddComponent<UIGrid>();
        int layouts = 0;
        grid.OnReposition = () => layouts++;

        // Setting the flag only asks for a layout, which a later tick carries out. Two requests
        // before it merge into one, and the second tick has none left to serve.
        grid.RepositionNow = true;
        grid.RepositionNow = true;
        _scene.Tick(2);

        Assert.Equal(1, layouts);
    }

    [Fact]
    public void Table_TwoColumnsUp_LinesRiseByTheTallestCell()
    {
        var obj = _scene.NewChild("table", _scene.Camera.Transform);
        var a = _scene.AddWidget("a", obj.Transform, 0, Vector2.Zero, 100, 40);
        _scene.AddWidget("b", obj.Transform, 0, Vector2.Zero, 50, 80);
        var c = _scene.AddWidget("c", obj.Transform, 0, Vector2.Zero, 30, 30);
        var table = obj.AddComponent<UITable>();
        table.Columns = 2;
        table.Direction = UITableDirection.Up;

        table.Reposition();

        // The first line is as tall as b (80); top-left alignment puts a at its top, and the second line starts above it.
        Assert.Equal(80f, a.Transform.LocalPosition.Y + 20f, 3);
        Assert.Equal(80f, c.Transform.LocalPosition.Y - 15f, 3);
    }

    [Fact]
    public void SpringPanel_ReachesItsTarget_OnUnscaledTimeAndRunsFinishedOnce()
    {
        var panel = _scene.AddPanel("p", 0);
        // Scaled time stands still, so the panel can only arrive if the spring runs on unscaled
        // time.
        _scene.Host.Time.TimeScale = 0f;
        int finished = 0;
        var spring = SpringPanel.Begin(panel.SceneObject, new Vector3(0f, 100f, 0f), 10f);
        spring.OnFinished = () => finished++;

        _scene.Tick(120);

        Assert.Equal(100f, panel.Transform.LocalPosition.Y);
        // The clip offset moves against the panel by the same amount, which keeps the visible
        // window in place while the content scrolls through it.
        Assert.Equal(-100f, panel.ClipOffset.Y);
        // The spring switches itself off on arrival, so the ticks left over do not raise
        // OnFinished again.
        Assert.False(spring.Enabled);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void SpringPosition_TargetChangedWhileOff_TakenWhenOnAgain()
    {
        var obj = _scene.NewChild("o", _scene.Camera.Transform);
        var spring = SpringPosition.Begin(obj, new Vector3(50f, 0f, 0f), 12f);
        spring.Enabled = false;
        // The new target is set while the spring is off, so nothing may move during the next ten
        // ticks. Once enabled it has to head for -50 and not for the 50 given to Begin.
        spring.Target = new Vector3(-50f, 0f, 0f);
        _scene.Tick(10);
        Assert.Equal(0f, obj.Transform.LocalPosition.X);

        spring.Enabled = true;
        _scene.Tick(120);

        Assert.Equal(-50f, obj.Transform.LocalPosition.X);
    }

    [Fact]
    public void CenterOnChild_TargetAlreadyCentred_FinishesNextFrameAndFreesTheScrollView()
    {
        var panel = _scene.AddPanel("p", 0);
        panel.Clipping = UIClipping.HardClip;
        var scroll = panel.SceneObject.AddComponent<UIScrollView>();
        var pages = _scene.NewChild("pages", panel.Transform);
        var first = _scene.AddWidget("p0", pages.Transform, 0, Vector2.Zero);
        _scene.AddWidget("p1", pages.Transform, 0, new Vector2(300f, 0f));
        var center = pages.AddComponent<UICenterOnChild>();
        int finished = 0;
        center.OnFinished = () => finished++;
        // Starts with scrolling locked, so the later check shows that finishing is what unlocks
        // it.
        scroll.isScroll = false;

        center.CenterOn(first.Transform);
        // Even with no distance to cover, the callback waits for the next tick, so a caller can
        // rely on it not running inside CenterOn.
        Assert.Equal(0, finished);
        _scene.Tick();

        Assert.Equal(1, finished);
        Assert.True(scroll.isScroll);
        Assert.Equal(first.SceneObject, center.CenteredObject);
    }

    [Fact]
    public void ProgressBar_ValueClampedAndChangeRaisedOnlyOnChangeOrWhenAsked()
    {
        var obj = _scene.NewChild("bar", _scene.Camera.Transform);
        var bar = obj.AddComponent<UIProgressBar>();
        var fg = _scene.AddWidget<UISprite>("fg", obj.Transform, 0, Vector2.Zero, 200, 20, collider: false);
        fg.Type = UISpriteType.Filled;
        bar.ForegroundWidget = fg;
        int changes = 0;
        bar.OnChange += () => changes++;

        // Clamped to 1, which raises nothing because the bar already stands at 1. The first 0.3 is
        // the one counted change, the second repeats the value, and Set is told not to notify.
        bar.Value = 1.25f;
        bar.Value = 0.3f;
        bar.Value = 0.3f;
        bar.Set(0.6f, notify: false);

        Assert.Equal(0.6f, bar.Value);
        // The fill follows the value even when the change is set without notifying.
        Assert.Equal(0.6f, fg.FillAmount);
        Assert.Equal(1, changes);
    }

    // A gauge whose fill is sized to its value (not a filled sprite) draws no fill at all when empty, where the
    // widget's least length would leave a sliver; any value above nothing shows it again.
    [Theory]
    [InlineData(0f, false, 1)]
    [InlineData(0.004f, true, 1)]
    [InlineData(0.5f, true, 100)]
    public void ProgressBar_SizedFill_HiddenWhenEmpty(float value, bool drawn, int width)
    {
        var obj = _scene.NewChild("bar", _scene.Camera.Transform);
        var bar = obj.AddComponent<UIProgressBar>();
        var fg = _scene.AddWidget<UISprite>("fg", obj.Transform, 0, Vector2.Zero, 200, 20, collider: false);
        bar.ForegroundWidget = fg;
        bar.BackgroundWidget = fg;

        // Of a full length of 200, 0.5 gives 100, while 0.004 gives 0.8 and is held at the least
        // width of 1. At 0 the width is also 1, so only disabling the widget hides it.
        bar.Value = value;

        Assert.Equal((drawn, width), (fg.Enabled, fg.Width));
    }

    [Fact]
    public void Input_TypedTextWithinTheLimit_ChangesOncePerEditAndSubmitsOnEnter()
    {
        var panel = _scene.AddPanel("p", 0);
        var field = _scene.AddWidget("field", panel.Transform, 0, Vector2.Zero, 200, 40);
        var label = _scene.AddWidget<UILabel>("label", field.Transform, 0, Vector2.Zero, 200, 40, collider: false);
        var input = field.SceneObject.AddComponent<UIInput>();
        input.Label = label;
        input.CharacterLimit = 4;
        int changes = 0, submits = 0;
        input.OnChange += () => changes++;
        input.OnSubmit += () => submits++;

        // The click gives the field the focus; typed text goes to the focused input.
        _scene.Click(field);
        _scene.Input.Type("abcdef");
        _scene.Tick();
        _scene.Input.HoldKey(Key.Enter);
        _scene.Tick();

        Assert.Equal("abcd", input.Value);
        // The four accepted characters arrive in one frame and count as one edit, and submitting
        // with Enter adds no further change.
        Assert.Equal(1, changes);
        Assert.Equal(1, submits);
    }

    [Fact]
    public void Input_AFramesTypingAndBackspaces_AreAppliedInTheOrderTheyCame()
    {
        var panel = _scene.AddPanel("p", 0);
        var field = _scene.AddWidget("field", panel.Transform, 0, Vector2.Zero, 200, 40);
        var label = _scene.AddWidget<UILabel>("label", field.Transform, 0, Vector2.Zero, 200, 40, collider: false);
        var input = field.SceneObject.AddComponent<UIInput>();
        input.Label = label;
        int submits = 0;
        input.OnSubmit += () => submits++;

        _scene.Click(field);
        // Six Backspaces between two runs of typing, all between two frames of a loaded machine.
        _scene.Input.Type("Teamsxyzabc");
        // The six deletions remove "xyzabc" and leave "Teams" for the next typing. If the frame's
        // text were joined first and the deletions applied afterwards, the result would be
        // "TeamsxyzabcB".
        for (int i = 0; i < 6; i++)
            _scene.Input.PressKey(Key.Backspace);
        _scene.Input.Type("Birdies").PressKey(Key.Enter);
        _scene.Tick();

        Assert.Equal("TeamsBirdies", input.Value);
        Assert.Equal(1, submits);
    }
}
