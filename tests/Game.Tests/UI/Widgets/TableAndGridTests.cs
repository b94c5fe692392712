/*
 * Checks where a custom table and a grid put their children, and when they do it. The table is
 * laid out directly by Reposition or in a later frame through repositionNow. The grid only accepts
 * a request and spreads the work over two frames, during which it holds back its scroll view's
 * DisableDragIfFits flag. Both builders run one frame before handing the object over, so the tests
 * start after the components' first frame.
 */
using System.Numerics;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Tests.UI.Widgets;

public class TableAndGridTests : WidgetTest
{
    [Fact]
    public void CustomTable_OneLineOfMixedWidths_LeftEdgesAt0_100_160()
    {
        var table = NewTable([100, 60, 80], [40, 40, 40]);
        table.columns = 0;

        // The cells start together at (300, 300), so the edges can only come from the layout: 0,
        // then 0 + 100, then 100 + 60.
        table.Reposition();

        Assert.Equal([0f, 100f, 160f], LeftEdges(table));
    }

    [Fact]
    public void CustomTable_TwoColumns_ThirdCellBelowTheTallerOfTheFirstTwo()
    {
        var table = NewTable([100, 60, 80], [40, 90, 30]);
        table.columns = 2;

        table.Reposition();

        var cells = table.Transform.Children.Select(c => c.SceneObject.GetComponent<UIWidget>()!).ToArray();
        // The first row is as high as its tallest cell, max(40, 90) = 90, so the third cell's top
        // must lie at −90.
        Assert.Equal(0f, Top(cells[2]) + 90f, 3);
        Assert.Equal(0f, Left(cells[2]), 3);
        Assert.Equal(100f, Left(cells[1]), 3);
    }

    /// <summary>
    /// Setting the flag to false is no cancellation: the layout asked for before still runs in the
    /// next frame, and the table then disables itself.
    /// </summary>
    [Fact]
    public void CustomTable_RepositionNowFalse_DoesNotCancelAPendingLayout()
    {
        var table = NewTable([100, 60, 80], [40, 40, 40]);
        bool laidOut = false;
        table.onReposition = () => laidOut = true;

        table.repositionNow = true;
        table.repositionNow = false;
        Tick();

        Assert.True(laidOut);
        Assert.False(table.Enabled);
    }

    /// <summary>
    /// A child without a collider takes no place in the layout, so it stays at 500 at first. The
    /// centred pivot then shifts the table's children as a whole, and this one goes with them.
    /// </summary>
    [Fact]
    public void CustomTable_ChildWithoutCollider_IsNoCellButTheCentredPivotMovesIt()
    {
        var table = NewTable([100, 60], [40, 40]);
        var free = AddWidget<UIWidget>("free", table.Transform, new Vector2(500f, 0f), 10, 10, collider: false);
        table.Reposition();
        Assert.Equal(500f, free.Transform.LocalPosition.X);

        table.pivot = UIPivot.Center;
        table.Reposition();

        Assert.NotEqual(500f, free.Transform.LocalPosition.X);
    }

    [Fact]
    public void Grid2_TwoRequestsInAFrame_OneLayoutAndRepositioningForTwoFrames()
    {
        var (grid, scroll) = NewGrid2(fit: true);
        int layouts = 0;
        grid.OnReposition = () => layouts++;
        // After its first frame the grid's object is off and the scroll view's flag, set to true
        // by the builder, reads false: the grid is holding it until a layout is finished.
        Assert.False(grid.SceneObject.ActiveSelf);
        Assert.False(scroll.DisableDragIfFits);

        grid.Reposition();
        grid.Reposition();
        Assert.True(grid.IsRePositioning);
        // Until the layout has run, the grid waits far away in depth, and the first frame brings
        // it back to 0.
        Assert.Equal(-100000f, grid.Transform.LocalPosition.Z);

        Tick();
        Assert.Equal(1, layouts);
        Assert.Equal(0f, grid.Transform.LocalPosition.Z);
        Assert.True(grid.IsRePositioning);
        Assert.False(scroll.DisableDragIfFits);

        // The flag returns one frame after the layout, not together with it, and the second
        // request must not have caused another layout.
        Tick();
        Assert.False(grid.IsRePositioning);
        Assert.True(scroll.DisableDragIfFits);
        Assert.Equal(1, layouts);
        Assert.Equal([0f, 200f, 400f], grid.Transform.Children.Select(c => c.LocalPosition.X));
    }

    /// <summary>
    /// Switching the object off in the middle of a layout must not leave the scroll view without
    /// its flag, since the later frames that would restore it may not reach an inactive object.
    /// </summary>
    [Fact]
    public void Grid2_SwitchedOffDuringItsLayout_StopsRepositioningAndGivesTheFlagBack()
    {
        var (grid, scroll) = NewGrid2(fit: true);
        grid.Reposition();
        Assert.True(grid.IsRePositioning);

        grid.SceneObject.SetActive(false);
        Tick(3);

        Assert.False(grid.IsRePositioning);
        Assert.True(scroll.DisableDragIfFits);
    }

    private CustomUITable NewTable(int[] widths, int[] heights)
    {
        var obj = NewChild("Table");
        for (int i = 0; i < widths.Length; i++)
            AddWidget<UIWidget>($"cell{i}", obj.Transform, new Vector2(300f, 300f), widths[i], heights[i]);
        var table = obj.AddComponent<CustomUITable>();
        // This frame passes before a test sets its onReposition callback, so a layout done here is
        // not mistaken for the one under test.
        Tick();
        return table;
    }

    private (UIGrid2 Grid, UIScrollView Scroll) NewGrid2(bool fit)
    {
        var scroll = AddScrollView("View", UIScrollMovement.Horizontal, 600f, 200f);
        // Set before the grid exists, so that the grid finds this value and has something to give
        // back.
        scroll.DisableDragIfFits = fit;
        var obj = NewChild("Grid", scroll.Transform);
        for (int i = 0; i < 3; i++)
            AddWidget<UIWidget>($"c{i}", obj.Transform, new Vector2(0f, 0f));
        var grid = obj.AddComponent<UIGrid2>();
        Tick();
        return (grid, scroll);
    }

    private static float[] LeftEdges(CustomUITable table) =>
        table.Transform.Children.Select(c => Left(c.SceneObject.GetComponent<UIWidget>()!)).ToArray();

    /// <summary>
    /// DrawingDimensions holds offsets from the widget's own position, X for the left edge and W
    /// for the top, so edges compare correctly whatever the pivot. A centred cell 60 wide at 130
    /// has its left edge at 130 − 30 = 100.
    /// </summary>
    private static float Left(UIWidget w) => w.Transform.LocalPosition.X + w.DrawingDimensions.X;

    private static float Top(UIWidget w) => w.Transform.LocalPosition.Y + w.DrawingDimensions.W;
}
