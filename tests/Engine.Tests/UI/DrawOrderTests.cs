/*
 * Pins down which widgets the draw list holds and in what order, and how alpha, clipping and item
 * reuse carry through to the screen items of a frame. Each test builds its own tree in a UIScene,
 * ticks it, and reads Root.DrawList or the meshes in Graphics.LastFrame. Sorting goes by panel
 * depth, then widget depth, then tree order.
 */
using System.Numerics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.UI;

public class DrawOrderTests
{
    private readonly UIScene _scene = new();

    [Fact]
    public void DrawList_PanelsByDepthThenWidgetsByDepthInTheirNearestPanel()
    {
        var top = _scene.AddPanel("top", 10);
        var bottom = _scene.AddPanel("bottom", 0);
        // Although a child of bottom, this panel sorts by its own depth 5, so its widgets do not
        // mix with bottom's.
        var nested = _scene.AddPanel("nested", 5, bottom.Transform);
        _scene.AddWidget("top 2", top.Transform, 2, Vector2.Zero, collider: false);
        _scene.AddWidget("top 1", top.Transform, 1, Vector2.Zero, collider: false);
        var holder = _scene.AddWidget("bottom 7", bottom.Transform, 7, Vector2.Zero, collider: false);
        // The parent is a widget, but the nearest panel is still bottom, and the parent's depth
        // adds nothing: 3 is drawn before 7.
        _scene.AddWidget("bottom 3 under a widget", holder.Transform, 3, Vector2.Zero, collider: false);
        _scene.AddWidget("nested 100", nested.Transform, 100, Vector2.Zero, collider: false);
        _scene.AddWidget("nested -1", nested.Transform, -1, Vector2.Zero, collider: false);
        // Ties with "top 1" at depth 1 and comes later in the tree, so it must be drawn right
        // after it.
        _scene.AddWidget("tie first", top.Transform, 1, Vector2.Zero, collider: false);

        _scene.Tick();

        var order = _scene.Root.DrawList.Entries.Select(e => $"{e.PanelDepth}/{e.WidgetDepth} {e.Widget.Name}");
        Assert.Equal(
        [
            "0/3 bottom 3 under a widget", "0/7 bottom 7",
            "5/-1 nested -1", "5/100 nested 100",
            "10/1 top 1", "10/1 tie first", "10/2 top 2",
        ], order);
    }

    [Fact]
    public void DrawList_InactiveDisabledAndOtherLayerWidgets_AreLeftOut()
    {
        var panel = _scene.AddPanel("panel", 0);
        _scene.AddWidget("shown", panel.Transform, 0, Vector2.Zero, collider: false);
        // The three widgets from here on each break a single condition: active object, enabled
        // component, drawn layer. A failure therefore names the condition that was ignored.
        _scene.AddWidget("inactive", panel.Transform, 0, Vector2.Zero, collider: false).SceneObject.SetActive(false);
        _scene.AddWidget("disabled", panel.Transform, 0, Vector2.Zero, collider: false).Enabled = false;
        _scene.AddWidget("default layer", panel.Transform, 0, Vector2.Zero, collider: false).SceneObject.Layer = 0;

        _scene.Tick();

        Assert.Equal(["shown"], _scene.Root.DrawList.Entries.Select(e => e.Widget.Name));
    }

    [Fact]
    public void Alpha_MultipliesDownPanelsAndWidgets()
    {
        var outer = _scene.AddPanel("outer", 0);
        outer.Alpha = 0.5f;
        var inner = _scene.AddPanel("inner", 1, outer.Transform);
        inner.Alpha = 0.5f;
        var parent = _scene.AddWidget("parent", inner.Transform, 0, Vector2.Zero, collider: false);
        parent.Alpha = 0.5f;
        var child = _scene.AddWidget<UITexture>("child", parent.Transform, 0, Vector2.Zero, collider: false);
        // The alpha of the colour is the fourth factor after two panels and the parent widget: 0.5
        // × 0.5 × 0.5 × 0.5 = 0.0625.
        child.Color = new Color(1f, 0f, 0f, 0.5f);

        _scene.Tick();

        Assert.Equal(0.0625f, child.FinalAlpha, 5);
        Assert.Equal(0.0625f, _scene.Root.DrawList.Entries.Single(e => e.Widget == child).Alpha, 5);
        var mesh = Assert.Single(_scene.Graphics.LastFrame!.ScreenItems.OfType<ScreenMeshItem>());
        Assert.All(mesh.Vertices, v => Assert.Equal(0.0625f, v.Color.A, 5));
    }

    [Fact]
    public void ClippingPanel_CutsWhatItDrawsToItsRegionOnScreen()
    {
        var panel = _scene.AddPanel("panel", 0);
        panel.Clipping = UIClipping.SoftClip;
        // The region is given as centre x, centre y, width and height, and ClipOffset shifts that
        // centre.
        panel.BaseClipRegion = new Vector4(0f, 0f, 200f, 100f);
        panel.ClipOffset = new Vector2(10f, 20f);
        _scene.AddWidget<UITexture>("backdrop", panel.Transform, 0, Vector2.Zero, 400, 400, collider: false);

        _scene.Tick();

        var mesh = Assert.Single(_scene.Graphics.LastFrame!.ScreenItems.OfType<ScreenMeshItem>());
        // The design area fills the 640 × 960 screen one to one, y down from the top left.
        Assert.Equal(new Rect(320f + 10f - 100f, 480f - 20f - 50f, 200f, 100f), mesh.Clip);
    }

    [Fact]
    public void Items_OfAnUnchangedWidget_AreReusedAndRemadeWhenItMovesOrChanges()
    {
        var panel = _scene.AddPanel("panel", 0);
        var widget = _scene.AddWidget<UITexture>("w", panel.Transform, 0, Vector2.Zero, 10, 10, collider: false);
        // Ticks before it reads, so two calls in a row compare two successive frames.
        ScreenMeshItem Drawn()
        {
            _scene.Tick();
            return Assert.Single(_scene.Graphics.LastFrame!.ScreenItems.OfType<ScreenMeshItem>());
        }

        var first = Drawn();
        // Compares by reference: an unchanged widget hands out the very same item again.
        Assert.Same(first, Drawn());

        panel.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        var moved = Drawn();
        // The first item must keep its old vertices for this to hold; had it been edited in place,
        // the difference would be 0 instead of 100.
        Assert.Equal(first.Vertices[0].Position.X + 100f, moved.Vertices[0].Position.X, 3);

        widget.Color = Color.Red;
        Assert.Equal(Color.Red, Drawn().Vertices[0].Color);

        // The widget itself is not touched here, so its item has to be remade for an alpha
        // inherited from the panel.
        panel.Alpha = 0.5f;
        Assert.Equal(0.5f, Drawn().Vertices[0].Color.A, 5);
    }
}
