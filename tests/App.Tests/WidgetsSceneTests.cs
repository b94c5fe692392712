/*
 * Runs the widgets scene for a simulated second and then reads the state its widgets ended in. The
 * single test finds them by type or object name, so renaming an object in the scene breaks it.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.App.Tests;

public class WidgetsSceneTests
{
    [Fact]
    public void Load_AfterItsScript_ListScrolledOwnRowPinnedAndEveryWidgetFilled()
    {
        var graphics = new HeadlessGraphics { ScreenSize = new Vector2(640f, 960f) };
        var host = new EngineHost(new EngineHostOptions { Graphics = graphics });

        WidgetsScene.Load(host);
        for (int i = 0; i < 60; i++)
            host.Tick(1f / 60f);

        var list = host.FindFirst<CustomUIWrapContent>()!;
        // Object names are parsed as row numbers; inactive pool items are dropped before the
        // parse, which would throw on a name that is no number.
        var shown = list.PooledItems.Where(t => t.SceneObject.ActiveSelf).Select(t => int.Parse(t.SceneObject.Name, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.True(shown.Min() > 3, $"list not scrolled: rows {string.Join(",", shown)}");
        Assert.True(host.FindObject("Own row")!.ActiveSelf);
        Assert.Equal("7[b2b2b2]/10[-]", host.FindObject("Value")!.GetComponent<UILabel>()!.Text);
        Assert.Equal("Golfer [42]", host.FindFirst<UICustomInput>()!.Value);
        Assert.True(host.FindObject("Rank")!.GetComponent<UIObjectToggle>()!.IsToggle);
        var thumb = host.FindObject("Thumb")!.Transform.LocalPosition;
        // Only the distance from the local origin is checked, not the direction: (70, 0) and (0,
        // -70) would both pass.
        Assert.InRange(new Vector2(thumb.X, thumb.Y).Length(), 65f, 75f);
    }
}
