/*
 * Pins down how ScreenCover.OpenRows finds the band of screen rows not closed off by solid items
 * at the top and bottom edges. The bar tests build a live UI scene and go through AddBar and
 * OpenRowsOf, which ticks the scene and measures the frame it drew. The triangle and clip tests
 * hand over screen items directly, so they can use shapes and cuts that a widget would not give.
 */
using System.Numerics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.Tests.UI;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.Rendering;

public class ScreenCoverTests
{
    private static readonly Vector2 Screen = new(UIRoot.DesignWidth, UIRoot.DesignHeight);

    // A flat bar across the whole design screen, its top edge at screen row top.
    private static UITexture AddBar(UIScene scene, UIPanel panel, float top, int height)
    {
        // Widgets are placed from the screen's middle with y upwards, while rows count down from
        // the top. On a 960-row screen a bar at top 110, height 20 has its middle on row 120, so y
        // is 480 - 120 = 360.
        float centre = Screen.Y / 2f - (top + height / 2f);
        var bar = scene.AddWidget<UITexture>("bar", panel.Transform, 0, new Vector2(0f, centre), (int)Screen.X, height, collider: false);
        bar.Color = Color.White;
        return bar;
    }

    private static (float Top, float Bottom) OpenRowsOf(UIScene scene)
    {
        // LastFrame holds what the latest tick drew, so a change made to a widget shows in the
        // result only after this tick.
        scene.Tick();
        return ScreenCover.OpenRows(scene.Graphics.LastFrame!.ScreenItems, Screen);
    }

    [Fact]
    public void SolidBarsAtTheTopAndBottom_CloseTheirRows_AndOpenThemAgainWhenHiddenOrFaded()
    {
        var scene = new UIScene();
        var panel = scene.AddPanel("panel", 0);
        var top = AddBar(scene, panel, 0f, 110);
        // Starts on the row where the first bar ends, so the two close rows 0 to 130 as one run.
        var under = AddBar(scene, panel, 110f, 20);
        var bottom = AddBar(scene, panel, 860f, 100);

        Assert.Equal((130f, 860f), OpenRowsOf(scene));

        // The world shows again where a bar is no longer drawn, from the very next frame.
        bottom.SceneObject.SetActive(false);
        Assert.Equal((130f, Screen.Y), OpenRowsOf(scene));
        top.SceneObject.SetActive(false);
        // A bar against nothing solid above it does not close the rows above it.
        Assert.Equal((0f, Screen.Y), OpenRowsOf(scene));
        top.SceneObject.SetActive(true);
        panel.Alpha = 0.5f;
        Assert.Equal((0f, Screen.Y), OpenRowsOf(scene));
        panel.Alpha = 1f;
        // Only this bar is see-through now, so the run from the top stops at 110 instead of 130.
        under.Color = Color.White with { A = 0.9f };
        Assert.Equal((110f, Screen.Y), OpenRowsOf(scene));
    }

    [Fact]
    public void APictureOrABarShortOfEitherSide_LeavesEveryRowOpen()
    {
        var scene = new UIScene();
        var panel = scene.AddPanel("panel", 0);
        var bar = AddBar(scene, panel, 0f, 110);
        // A texture alone is enough to keep the rows open, though the bar still spans the full
        // width in opaque white.
        bar.MainTexture = new TextureRef("bar.png", 64, 64);
        Assert.Equal((0f, Screen.Y), OpenRowsOf(scene));

        bar.MainTexture = null;
        // The bar stays centred, so 2 less in width bares one column at each side.
        bar.SetDimensions((int)Screen.X - 2, 110);
        Assert.Equal((0f, Screen.Y), OpenRowsOf(scene));
    }

    /// <summary>
    /// Each case gives two triangles as six corners, then the first open row expected. Areas alone
    /// cannot decide it: "one half twice" and "crossing halves" both add up to 2 x 16000 = 640 x
    /// 50, yet leave part of the bar empty.
    /// </summary>
    public static TheoryData<string, Vector2[], float> Triangles => new()
    {
        // The two halves along either diagonal fill the bar.
        { "halves along one diagonal", [new(0, 0), new(640, 0), new(640, 50), new(0, 0), new(640, 50), new(0, 50)], 50f },
        { "halves along the other", [new(0, 0), new(640, 0), new(0, 50), new(640, 0), new(640, 50), new(0, 50)], 50f },
        // One half drawn twice, or two halves that overlap, leave a corner of the bar empty.
        { "one half twice", [new(0, 0), new(640, 0), new(640, 50), new(0, 0), new(640, 0), new(640, 50)], 0f },
        { "crossing halves", [new(0, 0), new(640, 0), new(640, 50), new(0, 0), new(640, 0), new(0, 50)], 0f },
        { "a corner inside the bar", [new(0, 0), new(640, 0), new(320, 50), new(0, 0), new(320, 50), new(0, 50)], 0f },
    };

    [Theory]
    [MemberData(nameof(Triangles))]
    public void OnlyTrianglesThatFillTheirRectangle_CloseRows(string shape, Vector2[] corners, float top)
    {
        var vertices = corners.Select(p => new ScreenVertex(p, Vector2.Zero, Color.Black)).ToArray();
        var items = new List<ScreenItem> { new ScreenMeshItem(null, vertices, null) };

        // The shape's name is the failure message, since the corner array would not tell which
        // case broke.
        Assert.True(ScreenCover.OpenRows(items, Screen) == (top, Screen.Y), shape);
    }

    [Fact]
    public void ABarCutByItsClip_ClosesOnlyWhatTheClipShows()
    {
        Vector2[] corners = [new(0, 0), new(640, 0), new(640, 100), new(0, 0), new(640, 100), new(0, 100)];
        var vertices = corners.Select(p => new ScreenVertex(p, Vector2.Zero, Color.Black)).ToArray();

        Assert.Equal((40f, Screen.Y), ScreenCover.OpenRows([new ScreenMeshItem(null, vertices, new Rect(0, 0, 640, 40))], Screen));
        // The clip cuts off the 10 leftmost columns, so no row is covered from side to side and
        // nothing closes.
        Assert.Equal((0f, Screen.Y), ScreenCover.OpenRows([new ScreenMeshItem(null, vertices, new Rect(10, 0, 630, 100))], Screen));
        Assert.Equal((0f, 900f), ScreenCover.OpenRows([new ScreenRectItem(new Rect(0, 900, 640, 60), Color.Black)], Screen));
    }
}
