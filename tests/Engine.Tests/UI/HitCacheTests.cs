/*
 * Checks which object the UI reports as hovered when the tree or the pointer changes after the hit
 * has settled. The theory rests the pointer on b, applies one named change, ticks once, and
 * compares HoveredObject with a direct UIHitTest.Raycast and with an expected name. The raycast
 * exposes a stale hit, while the name exposes a wrong order that both would share. The last test
 * records hover events over many still frames.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.UI;

/// <summary>
/// The pointer's hit is cast again only when something it depends on changed: after every kind of change the object
/// under a still pointer is the one a fresh cast finds, and the one the order rules say.
/// </summary>
public class HitCacheTests
{
    private readonly UIScene _scene = new();
    private readonly UIPanel _low;
    private readonly UIPanel _high;
    private readonly UIWidget _a;
    private readonly UIWidget _b;
    private readonly UIWidget _c;

    public HitCacheTests()
    {
        // Three boxes over one point: a in the lower panel, b over c in the higher one.
        _low = _scene.AddPanel("low", 1);
        _high = _scene.AddPanel("high", 2);
        // Depth 9 is the highest of the three, but panel depth is compared first, so a stays
        // beneath b and c.
        _a = _scene.AddWidget("a", _low.Transform, 9, Vector2.Zero);
        _b = _scene.AddWidget("b", _high.Transform, 1, Vector2.Zero);
        _c = _scene.AddWidget("c", _high.Transform, 0, Vector2.Zero);
    }

    [Theory]
    [InlineData("nothing", "b")]
    [InlineData("widget depth", "c")]
    [InlineData("panel depth", "a")]
    [InlineData("widget moved", "c")]
    [InlineData("panel moved", "a")]
    [InlineData("widget shrunk", "c")]
    [InlineData("collider disabled", "c")]
    [InlineData("object inactive", "c")]
    [InlineData("widget script disabled", "b")]
    [InlineData("panel script disabled", "b")]
    [InlineData("layer out of the event mask", "c")]
    [InlineData("destroyed", "c")]
    [InlineData("collider removed", "c")]
    [InlineData("panel clips the point away", "a")]
    [InlineData("clip moved back over the point", "b")]
    [InlineData("tie broken by tree order", "b")]
    [InlineData("new widget on top", "d")]
    [InlineData("pointer moved off", "a")]
    [InlineData("pointer moved off everything", null)]
    public void Hover_AfterAChange_IsWhatAFreshCastFinds(string change, string? expected)
    {
        // Taken before the change and not updated, so the pointer stays at the old centre of b
        // when b moves.
        var point = _scene.ScreenOf(_b);
        _scene.Input.MoveTo(point.X, point.Y);
        _scene.Tick(2);
        Assert.Equal("b", _scene.Host.UI.HoveredObject?.Name);

        switch (change)
        {
            case "widget depth": _c.Depth = 5; break;
            // Falls below the low panel's depth of 1, which puts a above both b and c.
            case "panel depth": _high.Depth = 0; break;
            case "widget moved": _b.Transform.LocalPosition = new Vector3(300f, 300f, 0f); break;
            case "panel moved": _high.Transform.LocalPosition = new Vector3(300f, 300f, 0f); break;
            // Shrinking alone would keep the pointer over b's centre. Moved by 40 and made 20
            // wide, b spans 30 to 50 and no longer covers 0.
            case "widget shrunk": _b.Transform.LocalPosition = new Vector3(40f, 0f, 0f); _b.SetDimensions(20, 20); break;
            case "collider disabled": _b.GetComponent<BoxColliderUI>()!.Enabled = false; break;
            case "object inactive": _b.SceneObject.SetActive(false); break;
            // The hit depends on the collider, not on the widget script, so b stays hovered; the
            // same goes for the panel script below.
            case "widget script disabled": _b.Enabled = false; break;
            case "panel script disabled": _high.Enabled = false; break;
            case "layer out of the event mask": _b.SceneObject.Layer = Layers.Default; break;
            case "destroyed": _b.SceneObject.Destroy(); break;
            case "collider removed": _b.GetComponent<BoxColliderUI>()!.Destroy(); break;
            case "panel clips the point away":
                _high.Clipping = UIClipping.SoftClip;
                // A 10 by 10 region around (400, 400) does not hold the pointer, which rules out b
                // and c together and leaves a.
                _high.BaseClipRegion = new Vector4(400f, 400f, 10f, 10f);
                break;
            case "clip moved back over the point":
                _high.Clipping = UIClipping.SoftClip;
                _high.BaseClipRegion = new Vector4(400f, 400f, 10f, 10f);
                _scene.Tick();
                Assert.Equal("a", _scene.Host.UI.HoveredObject?.Name);
                // Brings the centre of the region back to (0, 0), so it spans -5 to 5 and holds
                // the pointer again. The tick before made the miss the settled state, so the
                // change has to undo it.
                _high.ClipOffset = new Vector2(-400f, -400f);
                break;
            case "tie broken by tree order":
                // At one depth the later in the tree is on top: c, until b is moved after it.
                _c.Depth = 1;
                _scene.Tick();
                Assert.Equal("c", _scene.Host.UI.HoveredObject?.Name);
                _b.Transform.SetAsLastSibling();
                break;
            case "new widget on top": _scene.AddWidget("d", _high.Transform, 7, Vector2.Zero); break;
            // Pointer and tree change within one frame: the pointer goes 40 left, b goes 30 right
            // and c is switched off, which leaves only a underneath.
            case "pointer moved off": _scene.Input.MoveTo(point.X - 40f, point.Y); _b.Transform.LocalPosition = new Vector3(30f, 0f, 0f); _c.SceneObject.SetActive(false); break;
            // The pointer ends up beyond the three boxes, so the expected name is null.
            case "pointer moved off everything": _scene.Input.MoveTo(point.X + 300f, point.Y); break;
        }
        _scene.Tick();

        // Uses the same camera and pointer position as the UI; a miss gives null, and hit is read
        // only after a success.
        string? fresh = UIHitTest.Raycast(_scene.Camera, _scene.Host.Input.PointerPosition, out var hit) ? hit.Object.Name : null;
        Assert.Equal(fresh, _scene.Host.UI.HoveredObject?.Name);
        Assert.Equal(expected, _scene.Host.UI.HoveredObject?.Name);
    }

    [Fact]
    public void Hover_StillPointerOverAStillUI_CastsOnce()
    {
        var point = _scene.ScreenOf(_b);
        _scene.Input.MoveTo(point.X, point.Y);
        _scene.Tick(2);
        // Recording starts once b is already hovered, so that first hover event is not in the log.
        var log = _scene.Record(_a, _b, _c);

        _scene.Tick(30);
        // Drops b below c, which has depth 0, so the hover passes to c though the pointer has not
        // moved.
        _b.Depth = -1;
        _scene.Tick(30);

        // Thirty still frames send nothing; the one change moves the hover once.
        Assert.Equal(["b:hover False", "c:hover True"], log);
    }
}
