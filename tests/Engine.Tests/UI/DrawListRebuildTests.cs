/*
 * Exercises the reuse of the root's draw list over a small tree of two panels and three textures
 * built by the constructor. The change tests tick until idle, take a snapshot, make an edit, tick
 * once and compare the kept list with a fresh UIDrawList built from the same root and camera.
 * Drawn and Batches turn lists into strings so that they compare by value, and Apply maps a name
 * from Changes to its edit. TreeVersion on the root's transform shows whether a frame counted as a
 * change.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.UI;

// The draw list is kept from frame to frame and made again only when the tree changed: what a frame draws must be
// what a list built anew from the same tree draws, and a frame in which nothing changed must not count as a change.
public class DrawListRebuildTests
{
    private static readonly TextureRef Red = new("red.png", 4, 4);
    private static readonly TextureRef Blue = new("blue.png", 4, 4);

    private readonly UIScene _scene = new();
    private readonly UIPanel _back;
    private readonly UIPanel _front;
    private readonly UITexture _a;
    private readonly UITexture _b;
    private readonly UITexture _c;

    public DrawListRebuildTests()
    {
        _scene.Host.UI.DefaultFont = new UIFont("mono", new MonoGlyphs());
        _back = _scene.AddPanel("back", 0);
        _front = _scene.AddPanel("front", 1);
        // The tree starts as two batches, red.png with a and b, then blue.png with c.
        _a = Textured("a", _back, 0, Red);
        _b = Textured("b", _back, 1, Red);
        _c = Textured("c", _front, 0, Blue);
    }

    /// <summary>
    /// A name added here needs a case in Apply, which throws on unknown ones, and the edit must
    /// alter what Drawn or Batches prints, or the last assertion of the theory fails.
    /// </summary>
    public static TheoryData<string> Changes =>
    [
        "widget depth", "panel depth", "hidden", "shown again", "disabled", "destroyed", "added", "sibling order",
        "moved", "parent moved", "reparented", "layer", "widget alpha", "panel alpha", "clip", "texture",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Change_AfterAnIdleFrame_IsDrawnTheNextFrame(string change)
    {
        _scene.Tick(2);
        // Both views are joined because a change may show in only one: a new texture leaves the
        // lines of Drawn as they were and appears in Batches alone.
        var before = Drawn(_scene.Root.DrawList).Concat(Batches(_scene.Root.DrawList)).ToList();

        Apply(change);
        _scene.Tick();

        // A list with no earlier state cannot hold stale entries, so any difference from the kept
        // one is a missed change.
        var fresh = new UIDrawList();
        fresh.Build(_scene.Root, _scene.Camera);
        Assert.Equal(Drawn(fresh), Drawn(_scene.Root.DrawList));
        Assert.Equal(Batches(fresh), Batches(_scene.Root.DrawList));
        // Without this, an edit that had no effect would pass, since both lists would agree on the
        // old picture.
        Assert.NotEqual(before, Drawn(_scene.Root.DrawList).Concat(Batches(_scene.Root.DrawList)));
    }

    [Fact]
    public void IdleFrames_OfAnAnchoredLabelledScreen_CountNoChange()
    {
        var label = _scene.AddWidget<UILabel>("label", _front.Transform, 2, Vector2.Zero, 200, 40, collider: false);
        label.Text = "Lobby";
        var bar = Textured("bar", _front, 3, Blue);
        bar.SetAnchor(_scene.Root.Transform, 0f, 10, 1f, -100, 1f, -10, 1f, 0);
        _scene.Tick(2);
        // Read after two ticks, when the label and the anchored bar have been laid out. An anchor
        // that counted as a change on each frame would raise the version during the five ticks
        // below.
        int version = _scene.Root.Transform.TreeVersion;
        var drawn = Drawn(_scene.Root.DrawList);

        _scene.Tick(5);

        Assert.Equal(version, _scene.Root.Transform.TreeVersion);
        Assert.Equal(drawn, Drawn(_scene.Root.DrawList));
        // A new text changes what the label draws, not what the tree lists: it is drawn without counting as a change.
        label.Text = "Shop";
        _scene.Tick();
        Assert.Equal(version, _scene.Root.Transform.TreeVersion);
        Assert.Contains(_scene.Graphics.LastFrame!.ScreenItems.OfType<ScreenTextRunItem>(), run => run.Text.Contains("Shop"));
    }

    [Theory]
    [InlineData("depth")]
    [InlineData("moved")]
    [InlineData("hidden")]
    [InlineData("alpha")]
    public void ChangeDeepInTheTree_AfterIdleFrames_IsDrawnTheNextFrame(string change)
    {
        // A picture five plain objects below its panel, under a second picture of the same panel.
        var parent = _front.Transform;
        // The third of the five objects: moving or hiding it has to reach the picture through
        // levels 3 and 4.
        Transform? level2 = null;
        for (int level = 0; level < 5; level++)
        {
            parent = _scene.NewChild("level " + level, parent).Transform;
            if (level == 2)
                level2 = parent;
        }
        var deep = _scene.AddWidget<UITexture>("deep", parent, 4, Vector2.Zero, collider: false);
        deep.MainTexture = Red;
        _scene.Tick(3);
        int version = _scene.Root.Transform.TreeVersion;
        var idle = Drawn(_scene.Root.DrawList);
        // One more idle frame proves the version steady, so a difference found later comes from
        // the edit.
        _scene.Tick();
        Assert.Equal(version, _scene.Root.Transform.TreeVersion);

        switch (change)
        {
            // c has depth 0 in the same panel, so going from 4 to -3 takes the picture from after
            // c to before it.
            case "depth": deep.Depth = -3; break;
            case "moved": level2!.LocalPosition = new Vector3(25f, -15f, 0f); break;
            case "hidden": level2!.SceneObject.SetActive(false); break;
            default: deep.Alpha = 0.5f; break;
        }
        _scene.Tick();

        var fresh = new UIDrawList();
        fresh.Build(_scene.Root, _scene.Camera);
        Assert.Equal(Drawn(fresh), Drawn(_scene.Root.DrawList));
        Assert.Equal(Batches(fresh), Batches(_scene.Root.DrawList));
        Assert.NotEqual(idle, Drawn(_scene.Root.DrawList));
    }

    [Fact]
    public void ChangeOutsideTheTree_CountsNoChangeInIt()
    {
        // The object has no parent under the UI root, and its creation is ticked through before
        // the version is read.
        var elsewhere = new SceneObject(_scene.Host, "3D object");
        _scene.Tick();
        int version = _scene.Root.Transform.TreeVersion;

        elsewhere.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        elsewhere.SetActive(false);
        _scene.Tick();

        Assert.Equal(version, _scene.Root.Transform.TreeVersion);
    }

    /// <summary>
    /// Makes the named edit and leaves the last tick to the caller. Cases that need a state in
    /// between tick once themselves, so that the step under test is still pending on return.
    /// </summary>
    private void Apply(string change)
    {
        switch (change)
        {
            case "widget depth": _a.Depth = 5; break;
            // The front panel has depth 1, so 7 moves a and b from before c to after it.
            case "panel depth": _back.Depth = 7; break;
            case "hidden": _b.SceneObject.SetActive(false); break;
            case "shown again":
                _b.SceneObject.SetActive(false);
                _scene.Tick();
                _b.SceneObject.SetActive(true);
                // Showing b again would only restore the first snapshot and fail the NotEqual
                // check; depth -1 also puts it ahead of a.
                _b.Depth = -1;
                break;
            case "disabled": _c.Enabled = false; break;
            case "destroyed": _a.SceneObject.Destroy(); break;
            case "added": Textured("d", _front, -1, Red); break;
            case "sibling order":
                // Equal depths fall back to tree order, so b must first tie with a at 0; moving it
                // to first sibling then swaps the two.
                _b.Depth = 0;
                _scene.Tick();
                _b.Transform.SetAsFirstSibling();
                break;
            case "moved": _a.Transform.LocalPosition = new Vector3(30f, 40f, 0f); break;
            case "parent moved": _back.Transform.LocalPosition = new Vector3(-50f, 0f, 0f); break;
            // At depth 0 in the back panel c ties with a and sorts ahead of b, which has depth 1.
            case "reparented": _c.Transform.SetParent(_back.Transform); break;
            case "layer": _b.SceneObject.Layer = 0; break;
            case "widget alpha": _a.Alpha = 0.25f; break;
            case "panel alpha": _front.Alpha = 0.5f; break;
            case "clip":
                _back.Clipping = UIClipping.SoftClip;
                _back.BaseClipRegion = new Vector4(0f, 0f, 20f, 20f);
                break;
            case "texture": _b.MainTexture = Blue; break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    /// <summary>
    /// Invariant formatting keeps the text independent of the machine's culture. Of the world
    /// matrix only the translation is printed, so a change of rotation or scale alone would not
    /// show here.
    /// </summary>
    private static List<string> Drawn(UIDrawList list) =>
        list.Entries.Select(e => FormattableString.Invariant(
            $"{e.PanelDepth}/{e.WidgetDepth} {e.Widget.Name} a{e.Alpha:0.###} {e.Clip} {e.World.Translation}")).ToList();

    /// <summary>
    /// Leaves out the render queue: two lists match when their batches have the same textures and
    /// widgets in the same order.
    /// </summary>
    private static List<string> Batches(UIDrawList list) =>
        list.DrawCalls.Select(c => $"{c.Texture?.Path} {string.Join(' ', c.Widgets.Select(w => w.Name))}").ToList();

    private UITexture Textured(string name, UIPanel panel, int depth, TextureRef texture) => _scene.AddTextured(name, panel, depth, texture);
}
