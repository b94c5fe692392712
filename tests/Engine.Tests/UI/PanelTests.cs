/*
 * Checks UIPanel's clip region and the UITools helpers that work on a panel's subtree. A region is
 * a Vector4 of centre x, centre y, width and height in the panel's own space, and the final region
 * is the base region moved by ClipOffset. Results can be read at once after a property is set, but
 * a change of screen size is followed by a tick before the region is read.
 */
using System.Numerics;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.UI;

public class PanelTests
{
    private readonly UIScene _scene = new();

    [Fact]
    public void ClipRegion_OffsetMovesTheFinalRegionAndTellsTheCallback()
    {
        var panel = _scene.AddPanel("panel", 0);
        panel.Clipping = UIClipping.HardClip;
        panel.BaseClipRegion = new Vector4(5f, 5f, 200f, 100f);
        var moves = new List<Vector2>();
        panel.OnClipMove = p => moves.Add(p.ClipOffset);

        panel.ClipOffset = new Vector2(0f, 30f);
        // The same offset is set again on purpose: the callback list must hold one entry, so an
        // unchanged value raises nothing.
        panel.ClipOffset = new Vector2(0f, 30f);

        Assert.Equal(new Vector4(5f, 35f, 200f, 100f), panel.FinalClipRegion);
        Assert.Equal([new Vector2(0f, 30f)], moves);
        // Corner 0 is bottom left and corner 2 top right. Around the centre (5, 35) the half sizes
        // of 100 and 50 give x from -95 to 105 and y from -15 to 85.
        Assert.Equal(new Vector3(-95f, -15f, 0f), panel.WorldCorners[0]);
        Assert.Equal(new Vector3(105f, 85f, 0f), panel.WorldCorners[2]);
    }

    [Fact]
    public void ClipRegion_WithoutClipping_IsTheScreen()
    {
        _scene.Graphics.ScreenSize = new Vector2(1280f, 960f);
        var panel = _scene.AddPanel("panel", 0);
        panel.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        _scene.Tick();

        var region = panel.FinalClipRegion;

        // The region is relative to the panel, which was moved 100 to the right, so the screen's
        // centre lies at -100 from there.
        Assert.Equal(-100f, region.X, 2);
        Assert.Equal(0f, region.Y, 2);
        Assert.Equal(1280f, region.Z, 2);
        Assert.Equal(960f, region.W, 2);
    }

    /// <summary>
    /// Whether content is narrower or wider than the 200-wide area picks the rule. 80 to 130 moves
    /// by 100 - 130 = -30 to come inside, while -90 to 300 moves by -100 + 90 = -10 to close the
    /// gap on the left.
    /// </summary>
    [Theory]
    // content min x, max x, expected offset x (area is -100 .. 100, softness 0)
    [InlineData(-50f, 50f, 0f)]        // inside: stays
    [InlineData(80f, 130f, -30f)]      // small, out on the right: brought in
    [InlineData(-150f, -120f, 50f)]    // small, out on the left
    [InlineData(-90f, 300f, -10f)]     // larger than the area: made to cover it from the left
    [InlineData(-300f, 90f, 10f)]      // larger, short on the right
    [InlineData(-300f, 300f, 0f)]      // larger and covering
    public void ConstrainOffset_BringsContentInsideOrMakesItCover(float min, float max, float expected)
    {
        var panel = _scene.AddPanel("panel", 0);
        panel.Clipping = UIClipping.HardClip;
        panel.BaseClipRegion = new Vector4(0f, 0f, 200f, 200f);

        // The vertical range of -10 to 10 already lies inside, so y stays 0 and only x is tested.
        var offset = panel.CalculateConstrainOffset(new Vector2(min, -10f), new Vector2(max, 10f));

        Assert.Equal(new Vector2(expected, 0f), offset);
    }

    [Fact]
    public void Anchored_ClippingPanel_RegionFollowsTheScreenMinusItsMargins()
    {
        var panel = _scene.AddPanel("list", 0);
        panel.Clipping = UIClipping.SoftClip;
        panel.ClipOffset = new Vector2(0f, 50f);
        // The arguments pair a fraction of the target with a pixel margin for left, bottom, right
        // and top, so the top edge lies 200 below the screen's top.
        panel.SetAnchor(_scene.Root.Transform, 0f, 20, 0f, 100, 1f, -20, 1f, -200);
        Assert.True(panel.IsAnchored);

        _scene.Graphics.ScreenSize = new Vector2(1280f, 960f);
        _scene.Tick();

        // 1280 × 960 screen: sides at -620 and 620 across, -380 and 280 up; the offset stays as it was.
        var region = panel.FinalClipRegion;
        Assert.Equal(0f, region.X, 2);
        // The middle of -380 and 280 is -50. The final region already includes the offset of 50,
        // so anchoring has to put the base region's centre at -100.
        Assert.Equal(-50f, region.Y, 2);
        Assert.Equal(1240f, region.Z, 2);
        Assert.Equal(660f, region.W, 2);
        Assert.Equal(new Vector2(0f, 50f), panel.ClipOffset);
    }

    [Fact]
    public void Bounds_OfASubtree_CountInactiveWidgetsOnlyWhenAsked()
    {
        var panel = _scene.AddPanel("panel", 0);
        var content = _scene.NewChild("content", panel.Transform);
        content.Transform.LocalPosition = new Vector3(50f, 0f, 0f);
        _scene.AddWidget("a", content.Transform, 0, Vector2.Zero, 100, 40, collider: false);
        // Centred at 50 + 300 = 350, it would stretch the bounds to 400; the active widget alone
        // ends at 100.
        _scene.AddWidget("hidden", content.Transform, 0, new Vector2(300f, 0f), 100, 40, collider: false).SceneObject.SetActive(false);

        var active = UITools.CalculateRelativeWidgetBounds(panel.Transform, content.Transform);
        var all = UITools.CalculateRelativeWidgetBounds(panel.Transform, content.Transform, considerInactive: true);

        Assert.Equal(new UIBounds(new Vector3(0f, -20f, 0f), new Vector3(100f, 20f, 0f)), active);
        Assert.Equal(new Vector3(400f, 20f, 0f), all.Max);
        // A subtree without widgets reports empty bounds, so callers can tell it apart from
        // content of zero size at the origin.
        Assert.True(UITools.CalculateRelativeWidgetBounds(_scene.NewChild("empty", panel.Transform).Transform).IsEmpty);
    }

    [Fact]
    public void SetLayer_PutsTheWholeSubtreeOnTheLayer()
    {
        var panel = _scene.AddPanel("panel", 0);
        var child = _scene.AddWidget("child", panel.Transform, 0, Vector2.Zero);
        var grandchild = _scene.AddWidget("grandchild", child.Transform, 0, Vector2.Zero);

        // The grandchild is there to show that the layer is passed down beyond direct children.
        UITools.SetLayer(panel.SceneObject, 3);

        Assert.All(new[] { panel.SceneObject, child.SceneObject, grandchild.SceneObject }, o => Assert.Equal(3, o.Layer));
    }
}
