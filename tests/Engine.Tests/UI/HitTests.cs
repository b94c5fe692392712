/*
 * Checks which UI collider a pointer reaches when several overlap, through two routes. Most tests
 * build panels and widgets in a UIScene, call Record to get a log that fills as events arrive,
 * then click and compare the log; Record therefore has to come before the clicks. The raycast
 * tests skip events and ask UIHitTest for hits along a camera ray, best first. Panel depth ranks
 * before widget depth in both routes. xUnit builds a new instance for each test case, so the scene
 * is not shared between them.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Tests.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.UI;

public class HitTests
{
    private readonly UIScene _scene = new();

    [Theory]
    // panel depth of a, widget depth of a, panel depth of b, widget depth of b, who gets the click
    [InlineData(1, 0, 2, 0, "b")]
    [InlineData(2, 0, 1, 50, "a")]      // the higher panel wins whatever the widget depths
    [InlineData(3, 9, 3, 4, "a")]       // within one panel depth the higher widget wins
    [InlineData(3, 4, 3, 9, "b")]
    public void Click_OverlappingColliders_OnlyTheHighestReceivesIt(int panelA, int depthA, int panelB, int depthB, string expected)
    {
        var pa = _scene.AddPanel("panel a", panelA);
        // Equal panel depths reuse one panel, so those rows compare widget depths inside a single
        // panel rather than two panels that tie.
        var pb = panelA == panelB ? pa : _scene.AddPanel("panel b", panelB);
        var a = _scene.AddWidget("a", pa.Transform, depthA, Vector2.Zero);
        var b = _scene.AddWidget("b", pb.Transform, depthB, new Vector2(20f, 20f));
        var log = _scene.Record(a, b);

        // The point has to lie on both colliders, or depth would not decide the winner. It is
        // shifted from a's centre towards b, which sits 20 units across and up.
        _scene.ClickAt(_scene.ScreenOf(a) + new Vector2(10f, -10f));

        // Comparing the whole sequence fixes the order press, release, click, and shows that the
        // loser gets none of them, since both widgets write to this log. Hover entries are dropped
        // because they are not under test.
        Assert.Equal([$"{expected}:press True", $"{expected}:press False", $"{expected}:click"], log.Where(l => !l.Contains("hover")));
    }

    [Fact]
    public void Click_FullTieOfDepths_GoesToTheOneDrawnOnTop()
    {
        // Two popups at one panel depth: the one later in the tree is drawn over the other, whichever collider came first.
        var under = _scene.AddPanel("under popup", 12000);
        var underButton = _scene.AddWidget("under", under.Transform, 0, Vector2.Zero);
        var top = _scene.AddPanel("top popup", 12000);
        var topButton = _scene.AddWidget("top", top.Transform, 0, Vector2.Zero);
        var log = _scene.Record(topButton, underButton);

        _scene.Click(topButton);

        Assert.Equal(["top:click"], log.Where(l => l.EndsWith("click")));
        // The draw list runs from back to front, so "top" coming last ties the click's winner to
        // what is seen on screen.
        Assert.Equal(["under", "top"], _scene.Root.DrawList.Entries.Select(e => e.Widget.SceneObject.Name).Where(n => n is "under" or "top"));
    }

    [Fact]
    public void Click_UnderAFullScreenBlocker_ReachesNothingBelow()
    {
        var screen = _scene.AddPanel("screen", 0);
        var button = _scene.AddWidget("button", screen.Transform, 10, Vector2.Zero);
        var blockerPanel = _scene.AddPanel("blocker", 20000);
        // At 2000 by 2000 the collider covers the button wherever it is on screen, and its panel
        // depth of 20000 outranks the button's widget depth of 10.
        var blocker = _scene.AddWidget("blocker collider", blockerPanel.Transform, 0, Vector2.Zero, 2000, 2000);
        var log = _scene.Record(button, blocker);

        _scene.Click(button);
        // The second click proves the button was reachable all along, so only the blocker kept the
        // first click from it.
        blocker.SceneObject.SetActive(false);
        _scene.Click(button);

        Assert.Equal(["blocker collider:click", "button:click"], log.Where(l => l.EndsWith("click")));
    }

    [Fact]
    public void Hit_OutsideTheClipOfAnyPanelAbove_IsMissed()
    {
        var outer = _scene.AddPanel("outer", 1);
        outer.Clipping = UIClipping.HardClip;
        // The region holds centre x, centre y, width and height, so the visible area runs from
        // -100 to 100 on both axes.
        outer.BaseClipRegion = new Vector4(0f, 0f, 200f, 200f);
        var inner = _scene.AddPanel("inner", 2, outer.Transform);
        var inside = _scene.AddWidget("inside", inner.Transform, 0, Vector2.Zero, 50, 50);
        // Centred at 120 and 100 wide, it spans 70 to 170, so only 70 to 100 shows through the
        // outer clip. The inner panel sets no clip of its own; the limit comes from its parent.
        var cut = _scene.AddWidget("cut", inner.Transform, 0, new Vector2(120f, 0f), 100, 50);
        var log = _scene.Record(inside, cut);

        _scene.Click(inside);
        _scene.Click(cut);                                        // its centre lies outside the outer clip
        _scene.ClickAt(_scene.ScreenOf(cut) - new Vector2(40f, 0f)); // its left part lies inside
        // Moving the clip by 100 makes it span 0 to 200 across, which now takes in the centre at
        // 120. The two logged "cut" clicks are this one and the one at 80; the click at 120 before
        // the move left no entry.
        outer.ClipOffset = new Vector2(100f, 0f);
        _scene.Click(cut);

        Assert.Equal(["inside:click", "cut:click", "cut:click"], log.Where(l => l.EndsWith("click")));
    }

    [Fact]
    public void Raycast_AllHits_BestFirstOnTheMaskWithinTheLength()
    {
        var low = _scene.AddPanel("low", 1);
        var high = _scene.AddPanel("high", 5);
        var a = _scene.AddWidget("a", low.Transform, 3, Vector2.Zero);
        var b = _scene.AddWidget("b", high.Transform, 0, Vector2.Zero);
        var c = _scene.AddWidget("c", low.Transform, 7, Vector2.Zero);
        var other = _scene.AddWidget("other layer", high.Transform, 9, Vector2.Zero);
        other.SceneObject.Layer = Layers.Default;
        var far = _scene.AddWidget("far", high.Transform, 9, Vector2.Zero);
        // Pushes the collider beyond the default ray length but keeps it within the 100 used by
        // the second cast.
        far.Transform.LocalPosition = new Vector3(0f, 0f, 50f);
        var ray = _scene.Camera.ScreenPointToRay(_scene.ScreenOf(a));
        var hits = new List<UIHit>();

        UIHitTest.RaycastAll(_scene.Camera, ray, Layers.MaskOf(Layers.Gui), UI2DCamera.DefaultRayLength, hits);
        // Panel 5 puts b first despite its widget depth of 0; c (7) then beats a (3) inside panel
        // 1. The mask drops "other layer" and the ray length drops "far".
        Assert.Equal(["b", "c", "a"], hits.Select(h => h.Object.Name));

        UIHitTest.RaycastAll(_scene.Camera, ray, Layers.AllMask, 100f, hits);
        // The same list is passed again and ends with exactly these five, so RaycastAll replaces
        // earlier results instead of adding to them. "other layer" and "far" tie at panel 5,
        // widget depth 9, and the one nearer along the ray is expected first.
        Assert.Equal(["other layer", "far", "b", "c", "a"], hits.Select(h => h.Object.Name));

        Assert.True(UIHitTest.Raycast(_scene.Camera, ray, Layers.MaskOf(Layers.Gui), UI2DCamera.DefaultRayLength, out var first));
        Assert.Equal("b", first.Object.Name);
        Assert.False(UIHitTest.Raycast(_scene.Camera, ray, Layers.MaskOf(TestLayers.Water), 100f, out _));
    }

    [Fact]
    public void Raycast_CollidersGoneFromTheMiddleAndAdded_HitsWhatIsLeftBestFirst()
    {
        var panel = _scene.AddPanel("panel", 1);
        // The depth equals the number in the name, so best first means descending numbers. The
        // widgets share one position, which lets a single ray serve for the whole test.
        var widgets = Enumerable.Range(0, 6).Select(i => _scene.AddWidget("w" + i, panel.Transform, i, Vector2.Zero)).ToList();
        var ray = _scene.Camera.ScreenPointToRay(_scene.ScreenOf(widgets[0]));
        var hits = new List<UIHit>();

        // An object destroyed, a collider destroyed on its own, a new widget and a collider put back on an old one.
        widgets[2].SceneObject.DestroyImmediate();
        widgets[4].GetComponent<BoxColliderUI>()!.DestroyImmediate();
        // No tick runs between the removals and the cast, so the hit test has to notice them at
        // once.
        UIHitTest.RaycastAll(_scene.Camera, ray, Layers.AllMask, UI2DCamera.DefaultRayLength, hits);
        Assert.Equal(["w5", "w3", "w1", "w0"], hits.Select(h => h.Object.Name));

        var added = _scene.AddWidget("new", panel.Transform, 9, Vector2.Zero);
        widgets[4].SceneObject.AddComponent<BoxColliderUI>();
        widgets[0].SceneObject.DestroyImmediate();
        UIHitTest.RaycastAll(_scene.Camera, ray, Layers.AllMask, UI2DCamera.DefaultRayLength, hits);
        // w4 returns to its place between w5 and w3: a collider added late ranks by its widget's
        // depth, not by when it was added.
        Assert.Equal(["new", "w5", "w4", "w3", "w1"], hits.Select(h => h.Object.Name));
        var log = _scene.Record(widgets[3], widgets[4]);
        added.SceneObject.DestroyImmediate();
        widgets[5].SceneObject.DestroyImmediate();
        // The click aims at w3's position, but w4 covers the same spot with a higher depth and
        // takes it now that "new" and w5 are gone.
        _scene.Click(widgets[3]);
        Assert.Equal(["w4:click"], log.Where(l => l.EndsWith("click")));
    }

    [Fact]
    public void Hit_DisabledColliderOrInactiveObject_IsSkipped()
    {
        var panel = _scene.AddPanel("panel", 0);
        var below = _scene.AddWidget("below", panel.Transform, 0, Vector2.Zero);
        var above = _scene.AddWidget("above", panel.Transform, 5, Vector2.Zero);
        var log = _scene.Record(below, above);

        above.GetComponent<BoxColliderUI>()!.Enabled = false;
        _scene.Click(above);
        above.GetComponent<BoxColliderUI>()!.Enabled = true;
        panel.SceneObject.SetActive(false);
        // With the panel inactive neither widget may answer, so the only click logged is the
        // earlier one that fell through the disabled collider to "below".
        _scene.Click(above);

        Assert.Equal(["below:click"], log.Where(l => l.EndsWith("click")));
    }
}
