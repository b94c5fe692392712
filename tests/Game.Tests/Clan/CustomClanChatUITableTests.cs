using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Clan;
using GolfGame.Game.Tests.UI.Widgets;

namespace GolfGame.Game.Tests.Clan;

/// <summary>
/// The chat lists' table on real widgets: rows stacked from their measured bounds in name order, one row without
/// columns, padding on both sides of a cell, the block moved to its pivot with the pins (a spring-moved child only
/// has its target moved), inactive children left in place yet moved by the pivot, and one layout per request.
/// </summary>
public sealed class CustomClanChatUITableTests : WidgetTest
{
    private readonly CustomClanChatUITable m_Table;
    private int m_Layouts;

    public CustomClanChatUITableTests()
    {
        m_Table = NewChild("Table").AddComponent<CustomClanChatUITable>();
        m_Table.onReposition = () => m_Layouts++;
        Tick();
        m_Layouts = 0;
    }

    // A child whose own widget hangs from its top-left corner, so its bounds hold its origin.
    private Transform Cell(string name, int width, int height, Vector2 at = default)
    {
        var cell = NewChild(name, m_Table.Transform, at);
        var widget = cell.AddComponent<UISprite>();
        widget.Pivot = UIPivot.TopLeft;
        widget.SetDimensions(width, height);
        return cell.Transform;
    }

    private static Vector2 At(Transform cell) => new(cell.LocalPosition.X, cell.LocalPosition.Y);

    [Fact]
    public void WithoutChildren_OnlyTheConstraintAndTheListenerRun()
    {
        m_Table.keepWithinPanel = true;
        m_Table.Reposition();
        Assert.Equal(1, m_Layouts);
        Assert.Empty(m_Table.GetChildList());
    }

    [Fact]
    public void OneColumnDown_StacksTheChildrenTopDownInNameOrder_EachTopAtTheBottomOfTheOneBefore()
    {
        m_Table.columns = 1;
        m_Table.sorting = CustomClanChatUITable.Sorting.Alphabetic;
        var c = Cell("2", 120, 20);
        var a = Cell("0", 300, 30, new Vector2(40f, 90f));
        var b = Cell("1", 200, 50);
        m_Table.Reposition();
        Assert.Equal([a, b, c], m_Table.GetChildList());
        Assert.Equal([new Vector2(0f, 0f), new Vector2(0f, -30f), new Vector2(0f, -80f)], [At(a), At(b), At(c)]);
        Assert.Equal(1, m_Layouts);
    }

    [Fact]
    public void NoColumns_PutEveryChildInOneRow_LeftToRight()
    {
        var a = Cell("a", 100, 40);
        var b = Cell("b", 60, 20);
        var c = Cell("c", 80, 30);
        m_Table.Reposition();
        Assert.Equal([new Vector2(0f, 0f), new Vector2(100f, 0f), new Vector2(160f, 0f)], [At(a), At(b), At(c)]);
    }

    [Fact]
    public void Padding_MovesEachCellRight_AndTheRowsSixFurtherApart()
    {
        m_Table.columns = 1;
        var a = Cell("a", 100, 40);
        var b = Cell("b", 100, 20);
        var c = Cell("c", 100, 30);
        m_Table.Reposition();
        var plain = new[] { At(a), At(b), At(c) };
        m_Table.padding = new Vector2(2f, 3f);
        m_Table.Reposition();
        Assert.Equal([2f, 2f, 2f], [At(a).X, At(b).X, At(c).X]);
        Assert.Equal(plain[1].Y - plain[0].Y - 6f, At(b).Y - At(a).Y, 3);
        Assert.Equal(plain[2].Y - plain[1].Y - 6f, At(c).Y - At(b).Y, 3);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void PivotStep_MovesTheBlockToItsPivot_PinningXOrY_AndMovesASpringOnlyByItsTarget(bool keepX, bool keepY)
    {
        m_Table.columns = 1;
        m_Table.pivot = UIPivot.Bottom;
        (m_Table.isKeepPosX, m_Table.isKeepPosY) = (keepX, keepY);
        var a = Cell("a", 200, 30);
        var b = Cell("b", 100, 50);
        var spring = Cell("c", 100, 20).SceneObject.AddComponent<SpringPosition>();
        spring.Target = new Vector3(7f, -9f, 0f);
        spring.Enabled = false;
        m_Table.Reposition();
        // The block is 200 wide and 100 tall: its bottom centre comes to the table's origin.
        Assert.Equal(new Vector2(keepX ? 0f : -100f, keepY ? 0f : 100f), At(a));
        Assert.Equal(new Vector2(keepX ? 0f : -100f, keepY ? 0f : 70f), At(b));
        Assert.Equal(new Vector3(7f - 100f, -9f + 100f, 0f), spring.Target);
        Assert.True(spring.Enabled);
    }

    [Fact]
    public void AnInactiveChild_KeepsItsPlaceInTheLayout_ButIsMovedByThePivotStep()
    {
        m_Table.columns = 1;
        m_Table.pivot = UIPivot.BottomLeft;
        m_Table.isKeepPosX = true;
        var a = Cell("a", 100, 30);
        var hidden = Cell("b", 100, 40, new Vector2(5f, 7f));
        var c = Cell("c", 100, 50);
        hidden.SceneObject.SetActive(false);
        m_Table.Reposition();
        Assert.Equal([a, c], m_Table.GetChildList());
        // The active rows are 80 tall: everything moves up by 80, x pinned.
        Assert.Equal([new Vector2(0f, 80f), new Vector2(0f, 7f + 80f), new Vector2(0f, 50f)], [At(a), At(hidden), At(c)]);
    }

    [Fact]
    public void RepositionNow_WrittenTwiceInAFrame_LaysOutOnce_ThenTheTableRestsUntilAskedAgain()
    {
        m_Table.columns = 1;
        var a = Cell("a", 100, 30);
        var b = Cell("b", 100, 30);
        m_Table.repositionNow = true;
        m_Table.repositionNow = true;
        m_Table.repositionNow = false;
        Tick();
        Assert.Equal(1, m_Layouts);
        Assert.Equal((new Vector2(0f, 0f), new Vector2(0f, -30f)), (At(a), At(b)));
        Assert.False(m_Table.Enabled);
        Tick(3);
        Assert.Equal(1, m_Layouts);
    }
}
