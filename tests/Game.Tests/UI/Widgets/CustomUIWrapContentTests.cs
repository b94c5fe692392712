/*
 * Checks a list that shows many rows with six pooled widgets, moving and renaming them as the view
 * scrolls. The constructor builds a scroll view with the pool and logs in _binds every index the
 * list asks to have filled. Tests tick once so the list starts, call ResetContents or
 * RefreshContents, then drag or tick and compare names, positions and active state.
 * AssertVisibleRowsBound holds the central rule: a row in view is active and carries the index of
 * its position.
 */
using System.Globalization;
using System.Numerics;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Tests.UI.Widgets;

public class CustomUIWrapContentTests : WidgetTest
{
    /// <summary>
    /// Six rows of 100 cover 600 against a view of 400, which leaves spare rows outside the view to
    /// reuse.
    /// </summary>
    private const int PoolSize = 6;
    private readonly UIScrollView _scroll;
    private readonly CustomUIWrapContent _list;
    /// <summary>
    /// Item indices in the order the list asked for them, not widget slots.
    /// </summary>
    private readonly List<int> _binds = new();

    public CustomUIWrapContentTests()
    {
        // A 400-high view over rows of 100; the list's top row sits flush with the view's top edge.
        _scroll = AddScrollView("View", UIScrollMovement.Vertical, 400f, 400f);
        _scroll.ContentPivot = UIPivot.TopLeft;
        var listObject = NewChild("List", _scroll.Transform, new Vector2(0f, 150f));
        for (int i = 0; i < PoolSize; i++)
        {
            var row = AddWidget<UIWidget>($"row{i}", listObject.Transform, new Vector2(0f, -100f * i), 400, 100);
            row.SceneObject.AddComponent<CustomDragScrollView>();
        }
        _list = listObject.AddComponent<CustomUIWrapContent>();
        _list.onInitializeItem = (_, _, real) => _binds.Add(real);
    }

    [Fact]
    public void ScriptedDrags_ThousandRows_EachRowBoundOnceAsItEntersAndNamedByItsIndex()
    {
        Tick();
        _list.ResetContents(1000);
        Tick();
        // Drops the binds of the reset, which filled rows 0 to 5, so the log begins with the first
        // row brought in by scrolling.
        _binds.Clear();

        for (int i = 0; i < 12; i++)
        {
            DragScreen(new Vector2(320f, 600f), new Vector2(0f, -300f), steps: 6);
            Tick(20);
            AssertVisibleRowsBound();
        }

        Assert.NotEmpty(_binds);
        // The log must read 6, 7, 8 and on without a gap. A row bound twice, skipped or out of
        // order breaks the match.
        Assert.Equal(Enumerable.Range(PoolSize, _binds.Count), _binds);
        Assert.True(_binds[^1] > 40, $"scrolled only to row {_binds[^1]}");
    }

    [Fact]
    public void ResetContents_WithCentreIndex_ScrollsThatRowIntoTheMiddleThenRunsTheCallback()
    {
        Tick();
        bool called = false;
        _list.ResetContents(1000, 500, 0f, () => called = true);
        // The scroll happens over the following frames, so the callback must not run inside the
        // call.
        Assert.False(called);
        Tick(2);

        Assert.True(called);
        AssertVisibleRowsBound();
        var row500 = _list.PooledItems.Single(t => t.SceneObject.Name == "500");
        var inPanel = _scroll.Transform.InverseTransformPoint(row500.Position);
        var clip = _scroll.Panel!.FinalClipRegion;
        // The row's centre may be half a row, 50, away from the middle of the view, plus a little
        // for rounding.
        Assert.InRange(inPanel.Y - clip.Y, -50.5f, 50.5f);
    }

    [Fact]
    public void ResetContents_WithCentreIndexOnAHugeScreen_StepsNoFurtherThanThePoolReaches()
    {
        Graphics.ScreenSize = new Vector2(2400f, 3600f);
        Tick();
        _list.ResetContents(1000, 300, 0f, null);
        // The way to row 300 is covered in steps. A step longer than the pool's reach would leave
        // rows in view without a matching name, which the check below would catch.
        Tick(3);

        AssertVisibleRowsBound();
        Assert.Contains(_list.PooledItems, t => t.SceneObject.Name == "300");
    }

    [Fact]
    public void ResetContents_CentreIndexZero_StaysAtTheStartWithoutCallback()
    {
        Tick();
        bool called = false;
        // Index 0 asks for no centring at all, so the callback is dropped as well. Callers cannot
        // wait on it in this case.
        _list.ResetContents(100, 0, 0f, () => called = true);
        var start = _scroll.Transform.LocalPosition;
        Tick(5);

        Assert.False(called);
        Assert.Equal(start, _scroll.Transform.LocalPosition);
        Assert.Equal("0", NameAtTop());
    }

    [Fact]
    public void ResetContents_EverythingFits_CallbackRunsWithoutScrolling()
    {
        Tick();
        bool called = false;
        // Three rows of 100 fit into 400, so there is nowhere to scroll, yet the callback still
        // runs, unlike with index 0.
        _list.ResetContents(3, 2, 0f, () => called = true);
        var before = _scroll.Transform.LocalPosition;
        Tick(3);

        Assert.True(called);
        Assert.Equal(before, _scroll.Transform.LocalPosition);
    }

    [Fact]
    public void ResetContentsZero_ThenRefresh_HidesEverythingThenBringsRowsBackFromSlotZero()
    {
        Tick();
        _list.ResetContents(0);
        Assert.All(_list.Transform.Children, c => Assert.False(c.SceneObject.ActiveSelf));

        // A refresh normally keeps the rows where they are. After a reset to zero there are none
        // to keep, so the layout starts again at slot zero, with Y from 0 down to -300.
        _list.RefreshContents(4);

        var active = _list.Transform.Children.Where(c => c.SceneObject.ActiveSelf).ToList();
        Assert.Equal(["0", "1", "2", "3"], active.Select(c => c.SceneObject.Name).Order());
        Assert.Equal([0f, -100f, -200f, -300f], active.Select(c => c.LocalPosition.Y).OrderDescending());
    }

    // The list at its top loses its last rows: the rows left keep their widgets and places, the ones past the end go.
    [Theory]
    [InlineData(4, 3)]
    [InlineData(4, 1)]
    [InlineData(2, 1)]
    public void RefreshContents_ShrinkingAtTheTop_KeepsTheRowsLeftInTheirWidgetsAndPlaces(int count, int left)
    {
        Tick();
        _list.ResetContents(count);
        // Remembers the widget and place of each shown row by its name, so the later comparison
        // fails if a row moved or changed to another widget.
        var before = _list.PooledItems.Where(t => t.SceneObject.ActiveSelf).ToDictionary(t => t.SceneObject.Name, t => (Row: t, t.LocalPosition));

        _list.RefreshContents(left);
        Tick();

        var shown = _list.PooledItems.Where(t => t.SceneObject.ActiveSelf).ToList();
        Assert.Equal(Enumerable.Range(0, left).Select(i => i.ToString(CultureInfo.InvariantCulture)), shown.Select(t => t.SceneObject.Name).Order());
        Assert.All(shown, t => Assert.Equal(before[t.SceneObject.Name], (t, t.LocalPosition)));
    }

    [Fact]
    public void RefreshContents_ShrinkingPastShownRows_MovesTheLayoutBackAndKeepsEveryShownRowValid()
    {
        Tick();
        _list.ResetContents(10);
        // Four upward drags with time to settle bring the end of the ten rows into view.
        for (int i = 0; i < 4; i++)
        {
            DragScreen(new Vector2(320f, 600f), new Vector2(0f, -300f), steps: 6);
            Tick(60);
        }
        Assert.Contains(_list.PooledItems, t => t.SceneObject.ActiveSelf && t.SceneObject.Name == "9");

        // Rows 8 and 9 vanish while the view stands at the end. The layout has to move back until
        // row 7 is the last, or the view would show empty space.
        _list.RefreshContents(8);
        Tick(60);

        var shown = _list.PooledItems.Where(t => t.SceneObject.ActiveSelf).Select(t => int.Parse(t.SceneObject.Name, CultureInfo.InvariantCulture)).ToList();
        Assert.All(shown, index => Assert.InRange(index, 0, 7));
        Assert.Contains(7, shown);
        AssertVisibleRowsBound();
    }

    [Fact]
    public void Loop_DraggingBackFromTheStart_EveryItemStaysActiveAndIndicesGoNegative()
    {
        _list.SetLoop(true);
        Tick();
        // Three items for six widgets: without looping, half of the pool would be hidden.
        _list.ResetContents(3);
        _binds.Clear();

        // The finger moves down from the start, which brings in rows above index 0. The loop
        // numbers them -1, -2 and so on instead of wrapping them.
        DragScreen(new Vector2(320f, 400f), new Vector2(0f, 300f), steps: 6);
        Tick(10);

        Assert.All(_list.PooledItems, t => Assert.True(t.SceneObject.ActiveSelf));
        Assert.Contains(_binds, i => i < 0);
        AssertVisibleRowsBound();
    }

    [Fact]
    public void GetRealIndex_VerticalTopLeft_RowAtMinusThreeHundredIsIndexThree()
    {
        Tick();
        _list.ResetContents(10);

        // Rows go downward from Y = 0 in steps of 100, so the index is 300 / 100 = 3.
        Assert.Equal(3, _list.GetRealIndex(new Vector3(0f, -300f, 0f)));
        Assert.Equal([0f, -100f, -200f, -300f, -400f, -500f], _list.PooledItems.Select(t => t.LocalPosition.Y));
    }

    [Fact]
    public void SetCenter_AndGetCenterItem_EmptyPool_AnswerNullAndChangeNothing()
    {
        Tick();
        _list.ResetContents(0);
        // Destroying a child changes the list of children, so the loop walks over a copy.
        foreach (var child in _list.Transform.Children.ToArray())
            child.SceneObject.DestroyImmediate();

        Assert.Null(_list.SetCenter(5, true));
        Assert.Null(_list.GetCenterItem());
    }

    [Fact]
    public void ResetContents_BeforeStart_WakesWithoutTheInitialSortAndStartWakesNoMore()
    {
        // Sorting by position would put the first child last.
        _list.Transform.GetChild(0).LocalPosition = new Vector3(0f, -900f, 0f);
        // No tick has passed yet, so the reset itself has to gather the pool. It takes the rows in
        // child order and puts the first one back at Y = 0, and the later start must not sort them
        // again.
        _list.ResetContents(10);
        Tick(2);

        Assert.Equal(_list.Transform.Children, _list.PooledItems);
        Assert.Equal(0f, _list.PooledItems[0].LocalPosition.Y);
    }

    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(3, 5, 1)]
    [InlineData(3, 2, 0)]
    public void ResetContents_CentreIndexWithColumns_ScrollsToItsRow(int columns, int centre, int row)
    {
        var listObject = NewChild("Columns", _scroll.Transform);
        for (int i = 0; i < 6; i++)
            AddWidget<UIWidget>($"cell{i}", listObject.Transform, Vector2.Zero);
        var list = listObject.AddComponent<RecordingList>();
        list.columnLimit = columns;
        list.otherItemSize = 100;
        Tick();

        // The item index becomes a row index: with three columns 5 / 3 gives row 1 and 2 / 3 gives
        // row 0. With no column limit, item 5 is row 5.
        list.ResetContents(30, centre, 0f, null);
        Tick(2);

        Assert.Equal(row == 0 ? [] : [row], list.Moves);
    }

    /// <summary>
    /// Higher rows have the larger Y, so the greatest one is at the top.
    /// </summary>
    private string NameAtTop() => _list.PooledItems.OrderByDescending(t => t.LocalPosition.Y).First().SceneObject.Name;

    // Every row whose centre lies inside the view is active and named by the index of its position.
    private void AssertVisibleRowsBound()
    {
        var clip = _scroll.Panel!.FinalClipRegion;
        var visible = new HashSet<int>();
        foreach (var item in _list.PooledItems)
        {
            // Positions are compared in the scroll view's space, where the clip region's Y is the
            // centre of the view and W its height.
            var inPanel = _scroll.Transform.InverseTransformPoint(item.Position);
            if (MathF.Abs(inPanel.Y - clip.Y) >= clip.W / 2f)
                continue;
            Assert.True(item.SceneObject.ActiveSelf, $"row at {inPanel.Y} is hidden");
            int index = _list.GetRealIndex(item.LocalPosition);
            Assert.Equal(index.ToString(CultureInfo.InvariantCulture), item.SceneObject.Name);
            visible.Add(index);
        }
        // The indices in view must form one unbroken run. Counting from the smallest keeps this
        // true for negative indices in a loop.
        Assert.Equal(Enumerable.Range(visible.Min(), visible.Count), visible.Order());
        // A 400-high view holds at least three centres: with rows exactly on both edges, which do
        // not count, those at -100, 0 and 100 remain.
        Assert.True(visible.Count >= 3);
    }

    private sealed class RecordingList : CustomUIWrapContent
    {
        public readonly List<int> Moves = new();

        public override void MoveToCenter(int realIndex, int maxCount)
        {
            // Row 0 means no scroll, so it is left out of the log and the expected list is empty
            // for it.
            if (realIndex != 0)
                Moves.Add(realIndex);
            base.MoveToCenter(realIndex, maxCount);
        }
    }
}
