/*
 * Checks how scrolled content answers to the screen's shape and to the scroll position: a clip
 * panel resized to the screen, a view centred on a row or sprung to it, and a row pinned to an
 * edge while it is out of view. The scenes come from the helpers of WidgetTest, and the results
 * are read back as local positions. Springs need frames to settle, so those tests tick before they
 * assert, while the resizer and the pinned row are checked straight after the call that drives
 * them.
 */
using System.Numerics;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Tests.UI.Widgets;

public class ScrollHelperTests : WidgetTest
{
    /// <summary>
    /// The expected growth agrees with 640 × h / w − 960: a 720 × 1440 screen gives 1280 − 960 =
    /// 320. The 1280 × 720 case would give −600, but a clip 500 high can lose only 500.
    /// </summary>
    [Theory]
    [InlineData(720f, 1440f, 320f)]
    [InlineData(1080f, 1920f, 177.78f)]
    [InlineData(640f, 960f, 0f)]
    [InlineData(1280f, 720f, -500f)]
    public void ClipPanelResizer_ScreenShape_GrowsTheClipAndMovesGridsAndTablesByHalf(float w, float h, float extra)
    {
        Graphics.ScreenSize = new Vector2(w, h);
        Tick();
        var obj = NewChild("clip");
        // Kept inactive until the panel, grid and table are in place, so that the resizer finds
        // them when the object is switched on below.
        obj.SetActive(false);
        var panel = obj.AddComponent<UIPanel>();
        panel.Clipping = UIClipping.HardClip;
        panel.BaseClipRegion = new Vector4(0f, 0f, 600f, 500f);
        var grid = NewChild("grid", obj.Transform).AddComponent<UIGrid>();
        var table = NewChild("table", obj.Transform).AddComponent<UITable>();
        obj.AddComponent<ClipPanelResizer>();

        obj.SetActive(true);

        Assert.Equal(500f + extra, panel.BaseClipRegion.W, 1);
        // The clip region is centred on its object, so its top edge rises by only half the growth,
        // and the content has to follow by the same half.
        Assert.Equal(extra / 2f, grid.Transform.LocalPosition.Y, 1);
        Assert.Equal(extra / 2f, table.Transform.LocalPosition.Y, 1);
    }

    /// <summary>
    /// Here 640 × 600 / 3000 − 960 is −832, more than the 300 the clip has. The grid moves by half
    /// of what was really lost, −150, and not by half of 832.
    /// </summary>
    [Fact]
    public void ClipPanelResizer_LandscapeWindowWiderThanTheClipAllows_KeepsTheHeightAtZero()
    {
        Graphics.ScreenSize = new Vector2(3000f, 600f);
        Tick();
        var obj = NewChild("clip");
        obj.SetActive(false);
        var panel = obj.AddComponent<UIPanel>();
        panel.BaseClipRegion = new Vector4(0f, 0f, 600f, 300f);
        var grid = NewChild("grid", obj.Transform).AddComponent<UIGrid>();
        obj.AddComponent<ClipPanelResizer>();

        obj.SetActive(true);

        Assert.Equal(0f, panel.BaseClipRegion.W);
        Assert.Equal(-150f, grid.Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void GetTempMaxScrollPosY_OneItemAtClipZero_IsHalfAnItem()
    {
        var scroll = AddScrollView("view", UIScrollMovement.Vertical, 400f, 400f);

        // For a single item of 100, a clip value of 0 gives 50, while 70 comes back as 70.
        Assert.Equal(50f, ScrollExtension.GetTempMaxScrollPosY(scroll, 0f, 1, 100));
        Assert.Equal(70f, ScrollExtension.GetTempMaxScrollPosY(scroll, 70f, 1, 100));
    }

    /// <summary>
    /// Row 10 lies at 150 − 1000 = −850, so the view rises 850 to centre it. Row 28 would need
    /// 2650, which is 50 beyond the end of the travel, so the view rests at 2600.
    /// </summary>
    [Theory]
    [InlineData(10, 850f)]
    [InlineData(28, 2600f)]
    public void SetCenter_Row_CentredWhenFarFromTheEndsElseSprungBackToTheEnd(int row, float expectedY)
    {
        var scroll = AddScrollView("view", UIScrollMovement.Vertical, 400f, 400f);
        var content = NewChild("rows", scroll.Transform, new Vector2(0f, 150f));
        for (int i = 0; i < 30; i++)
            AddWidget<UIWidget>($"r{i}", content.Transform, new Vector2(0f, -100f * i), 300, 100);
        Tick();

        ScrollExtension.SetCenter(scroll, content.Transform.GetChild(row), false);
        Tick(180);

        // Row r sits at 150 − 100 r in the panel; the content's travel ends at 2600, where the last row meets the bottom.
        Assert.Equal(expectedY, scroll.Transform.LocalPosition.Y, 0);
    }

    [Fact]
    public void Move_SpringsToTheTargetThenRunsTheCallback()
    {
        var scroll = AddScrollView("view", UIScrollMovement.Vertical, 400f, 400f);
        var content = NewChild("rows", scroll.Transform, new Vector2(0f, 150f));
        for (int i = 0; i < 30; i++)
            AddWidget<UIWidget>($"r{i}", content.Transform, new Vector2(0f, -100f * i), 300, 100);
        Tick();
        bool done = false;

        // The target is given as the row's world position, and the view must come to rest at the
        // same 850 that centring row 10 gives.
        ScrollExtension.Move(scroll, content.Transform.GetChild(10).Position, 10f, () => done = true);
        Tick(300);

        Assert.True(done);
        Assert.Equal(850f, scroll.Transform.LocalPosition.Y, 0);
    }

    [Fact]
    public void FixedScrollObject_Row20_PinnedToTheBottomThenHiddenThenPinnedToTheTop()
    {
        var scroll = AddScrollView("view", UIScrollMovement.Vertical, 400f, 600f);
        var listObject = NewChild("list", scroll.Transform, new Vector2(0f, 0f));
        for (int i = 0; i < 8; i++)
            AddWidget<UIWidget>($"row{i}", listObject.Transform, new Vector2(0f, -100f * i), 400, 100);
        var list = listObject.AddComponent<CustomUIWrapContent>();
        // Hung from the camera and not from the scroll view, so its local position stays relative
        // to the screen while the list moves.
        var pinned = NewChild("pinned", Camera.Transform);
        var fixedRow = NewChild("fixed").AddComponent<FixedScrollObject>();
        fixedRow.wrapContent = list;
        fixedRow.scrollView = scroll;
        fixedRow.transFixxedTarget = pinned.Transform;
        Tick();
        list.ResetContents(100);
        fixedRow.Activate(20);

        // With the view unmoved, row 20 lies about 2000 below the start, under the clip's lower
        // edge at −300. The pinned copy sits half a row inside that edge, at −250.
        list.WrapContent();
        Assert.True(pinned.ActiveSelf);
        Assert.Equal(-(300f - 50f), pinned.Transform.LocalPosition.Y, 2);

        // 1900 brings the row to about −100, inside the clip, so the copy hides. No frame runs in
        // between: the move itself must update it.
        scroll.MoveRelative(new Vector3(0f, 1900f, 0f));
        Assert.False(pinned.ActiveSelf);

        // A further 1000 puts the row at about 900, above the upper edge at 300, so the copy
        // returns at 250.
        scroll.MoveRelative(new Vector3(0f, 1000f, 0f));
        Assert.True(pinned.ActiveSelf);
        Assert.Equal(300f - 50f, pinned.Transform.LocalPosition.Y, 2);

        // Scrolling back to the start would pin row 20 to the bottom again; after Clear it must
        // stay hidden.
        fixedRow.Clear();
        scroll.MoveRelative(new Vector3(0f, -2900f, 0f));
        Assert.False(pinned.ActiveSelf);
    }
}
