/*
 * Builds small carousels inside a 200-wide clipped panel and checks which page ends up centred
 * after drags and after moves made by code. Build makes the view, the row of pages and the shared
 * _center. A test must then hand _center to the view itself, because the two view types keep it in
 * differently named fields. After that it drags or calls a move, ticks until the centring spring
 * settles, and reads CenteredObject and isScroll, which is false while a coded move runs and
 * touches are ignored.
 */
using System.Numerics;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Tests.UI.Widgets;

public class CarouselTests : WidgetTest
{
    private const float PageWidth = 200f;

    /// <summary>
    /// Assigned by Build, so it is null until a test has built its view.
    /// </summary>
    private UICenterOnChild _center = null!;

    [Fact]
    public void PageCarousel_LongDrag_FlipsOnePagePerPress()
    {
        var view = Build<UIScrollViewSmooth>(["Page0", "Page1", "Page2", "Page3", "Page4"]);
        view.m_centerOnChild = _center;
        view.OnIndexMoveScroll(0, true);
        Tick();

        // The finger travels 500 to the left, two and a half pages of 200, yet only Page1 may be
        // reached. The 120 frames let the spring settle, so the view rests at X = -200.
        DragScreen(new Vector2(320f, 480f), new Vector2(-500f, 0f), steps: 10);
        Tick(120);
        Assert.Equal("Page1", view.CenteredObject?.Name);
        Assert.Equal(-PageWidth, view.Transform.LocalPosition.X, 0);

        DragScreen(new Vector2(320f, 480f), new Vector2(-500f, 0f), steps: 10);
        Tick(120);
        Assert.Equal("Page2", view.CenteredObject?.Name);

        DragScreen(new Vector2(320f, 480f), new Vector2(300f, 0f), steps: 10);
        Tick(120);
        Assert.Equal("Page1", view.CenteredObject?.Name);
    }

    [Theory]
    [InlineData(1, "Page3")]
    [InlineData(9, "Page4")]
    [InlineData(-1, "Page1")]
    public void PageCarousel_MoveByIndexFromTheThirdPage_CentresRelativeToIt(int index, string expected)
    {
        var view = Build<UIScrollViewSmooth>(["Page0", "Page1", "Page2", "Page3", "Page4"]);
        view.m_centerOnChild = _center;
        view.OnIndexMoveScroll(2, true);
        Tick();
        Assert.Equal("Page2", view.CenteredObject?.Name);

        // The index is an offset from the centred Page2: 1 gives Page3 and -1 gives Page1. An
        // offset of 9 would point past the end and stops at the last page, Page4.
        view.OnMoveScroll(index, false);
        Assert.False(view.isScroll);
        Tick(120);

        Assert.Equal(expected, view.CenteredObject?.Name);
        Assert.True(view.isScroll);
    }

    [Fact]
    public void PageCarousel_MoveWithoutPages_IgnoresTouchesUntilACentringFinishes()
    {
        // With no page to centre on, no centring can finish, and finishing is what sets isScroll
        // back to true. It therefore still reads false after 30 frames.
        var view = Build<UIScrollViewSmooth>([]);
        view.m_centerOnChild = _center;

        view.OnMoveScroll(1, false);
        Tick(30);
        Assert.False(view.isScroll);
    }

    [Theory]
    [InlineData(0, "Item1")]
    [InlineData(1, "Item10")]
    [InlineData(2, "Item2")]
    [InlineData(7, "Item2")]
    public void IndexCarousel_MoveByIndex_CountsInNameOrder(int index, string expected)
    {
        // Children are added out of order on purpose. Sorted as text they run Item1, Item10,
        // Item2, so index 1 is Item10, and index 7 is held to the last one, Item2.
        var view = Build<UICenterOnChildScrollView>(["Item2", "Item10", "Item1"]);
        view.m_CenterOnChild = _center;

        view.OnIndexMoveScroll(index, false);
        Assert.False(view.isScroll);
        Tick(120);

        Assert.Equal(expected, view.CenteredObject?.Name);
        Assert.True(view.isScroll);
        var centred = view.CenteredObject!.Transform;
        // The child's X in the view's space, less the panel's clip offset, is its distance from
        // the middle of the visible window, which must be zero.
        Assert.Equal(0f, view.Transform.InverseTransformPoint(centred.Position).X + view.Panel!.ClipOffset.X * -1f, 0);
    }

    [Fact]
    public void IndexCarousel_CentringTheCentredChild_ReportsItAndFreesTouchesNextFrame()
    {
        var view = Build<UICenterOnChildScrollView>(["Item0", "Item1", "Item2"]);
        view.m_CenterOnChild = _center;
        view.OnIndexMoveScroll(1, true);
        var reported = new List<string?>();
        // Attached after the first centring, so the list holds only what the second, redundant
        // move reports.
        _center.OnCenter = obj => reported.Add(obj?.Name);

        view.OnIndexMoveScroll(1, false);
        Assert.False(view.isScroll);
        Tick();

        Assert.True(view.isScroll);
        Assert.Equal(["Item1"], reported);
    }

    [Fact]
    public void IndexCarousel_StepMoves_LeaveTouchesOn()
    {
        var view = Build<UICenterOnChildScrollView>(["Item0", "Item1"]);
        view.m_CenterOnChild = _center;

        view.OnMoveScroll(true);
        view.OnMoveScroll(1, true);

        Assert.True(view.isScroll);
    }

    [Fact]
    public void IndexCarousel_WhileMovingByCode_IgnoresDrags()
    {
        var view = Build<UICenterOnChildScrollView>(["Item0", "Item1", "Item2"]);
        view.m_CenterOnChild = _center;
        int drags = 0;
        view.OnDragAction = () => drags++;
        // Set by hand to stand for a coded move in progress, without a spring that would shift the
        // view and spoil the position check.
        view.isScroll = false;

        DragScreen(new Vector2(320f, 480f), new Vector2(-150f, 0f), steps: 5);

        Assert.Equal(0, drags);
        Assert.Equal(0f, view.Transform.LocalPosition.X);
    }

    private T Build<T>(string[] names)
        where T : UIScrollView, new()
    {
        var obj = NewChild("View");
        var panel = obj.AddComponent<UIPanel>();
        panel.Clipping = UIClipping.HardClip;
        panel.BaseClipRegion = new Vector4(0f, 0f, PageWidth, 300f);
        var view = obj.AddComponent<T>();
        view.Movement = UIScrollMovement.Horizontal;
        var pages = NewChild("Pages", obj.Transform);
        for (int i = 0; i < names.Length; i++)
        {
            var page = AddWidget<UIWidget>(names[i], pages.Transform, new Vector2(PageWidth * i, 0f), (int)PageWidth, 300);
            page.SceneObject.AddComponent<CustomDragScrollView>();
        }
        _center = pages.AddComponent<UICenterOnChild>();
        _center.SpringStrength = 12f;
        // One frame lets the new components start before a test uses the view.
        Tick();
        return view;
    }
}
