/*
 * Checks how a vertical scroll view sizes its scroll bar for a wrapped list, where the length
 * comes from the item count and not from the few pooled widgets. The list passes its count to the
 * view, which turns it into m_maxSize. UpdateScrollBarPos then derives the bar's value and thumb
 * size from that length and the visible range. The constructor puts the panel, view and bar on one
 * object.
 */
using System.Numerics;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Tests.UI.Widgets;

public class CustomScrollViewTests : WidgetTest
{
    private readonly CustomScrollView _view;
    private readonly UIScrollBar _bar;

    public CustomScrollViewTests()
    {
        var obj = NewChild("View");
        var panel = obj.AddComponent<UIPanel>();
        panel.Clipping = UIClipping.HardClip;
        panel.BaseClipRegion = new Vector4(0f, 0f, 300f, 400f);
        _view = obj.AddComponent<CustomScrollView>();
        _view.Movement = UIScrollMovement.Vertical;
        _bar = obj.AddComponent<UIScrollBar>();
        _view.VerticalScrollBar = _bar;
    }

    [Fact]
    public void ItemCountMessage_SevenItemsInThreeColumns_GivesThreeRowsOfLength()
    {
        var listObject = NewChild("List", _view.Transform);
        var list = listObject.AddComponent<CustomUIWrapContent>();
        list.itemSize = 100;
        list.columnLimit = 3;
        _view.targetWrapContent = list;
        _view.m_itemSize = 100;

        // The view must already be the list's target partner here, as the reset passes on the
        // count. Seven items in three columns need three rows, the last holding one item, and 3 *
        // 100 = 300.
        list.ResetContents(7);

        Assert.Equal(300f, _view.m_maxSize);
    }

    [Theory]
    [InlineData(-400f, 0f, 0f, 0.4f)]
    [InlineData(-1000f, -600f, 1f, 0.4f)]
    [InlineData(-700f, -300f, 0.5f, 0.4f)]
    public void UpdateScrollBarPos_ThousandLongList_ValueAndThumbFromTheView(float viewMin, float viewMax, float value, float thumb)
    {
        _view.m_maxSize = 1000f;

        // The thumb is the visible share, 400 / 1000 = 0.4. The value is the hidden part above the
        // view over all that is hidden: with the top at -700, 300 / 600 = 0.5.
        _view.UpdateScrollBarPos(viewMin, viewMax, 400f);

        Assert.Equal(value, _bar.Value, 3);
        Assert.Equal(thumb, _bar.BarSize, 3);
    }

    [Theory]
    [InlineData(UIPivot.Top, 0f)]
    [InlineData(UIPivot.TopLeft, 0f)]
    [InlineData(UIPivot.Bottom, 1f)]
    [InlineData(UIPivot.BottomRight, 1f)]
    public void UpdateScrollBarPos_ListShorterThanTheView_BottomPivotsReadOne(UIPivot pivot, float value)
    {
        _view.ContentPivot = pivot;
        _view.m_maxSize = 300f;
        // Starts between the two expected ends, so both 0 and 1 prove that the bar was written.
        _bar.Value = 0.5f;

        _view.UpdateScrollBarPos(-400f, 0f, 400f);

        Assert.Equal(value, _bar.Value);
    }
}
