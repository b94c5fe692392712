/*
 * Loads the UI demo scene at the UI's design size, draws one frame and checks how its panels are
 * layered. The constructor builds the host over a temporary settings folder, the test loads, ticks
 * and then reads the draw list and the popup singletons, and Dispose takes the host down.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.App.Tests;

public sealed class UIDemoSceneTests : IDisposable
{
    private readonly TempFolder _settings = new("golf-demo");
    private readonly HeadlessGraphics _graphics = new() { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) };
    private readonly EngineHost _host;

    public UIDemoSceneTests()
    {
        _host = new EngineHost(new EngineHostOptions { Graphics = _graphics, SettingsFolder = _settings.Path });
    }

    public void Dispose()
    {
        // The host goes first, because it was given the folder that the next line removes.
        _host.Shutdown();
        _settings.Dispose();
    }

    [Fact]
    public void Load_DrawsTheLobbyTheShopTheBackdropAndTheNotice_InDepthOrder()
    {
        UIDemoScene.Load(_host);
        _host.Tick(1f / 60f);

        var root = _host.FindFirst<UIRoot>()!;
        // Distinct keeps each depth at its first appearance, so the comparison below checks the
        // drawing order as well as which depths occur.
        var depths = root.DrawList.Entries.Select(e => e.PanelDepth).Distinct();
        // The shop's own panel depth sits on the middle level's base.
        Assert.Equal([0, 11000 + GolfGame.Game.Shop.ShopTemplates.PanelShopDepth, 20000, 21010], depths);
        var manager = UIPopupPanelManager.Instance;
        Assert.True(manager.IsInputDefenceBlackBack);
        Assert.Equal("Error_1004", TemplateManager.panelPopupCommon!.m_NoticeLabel!.Text);
        // The dark backing must be drawn at 20000, which precedes 21010 in the list above.
        Assert.Contains(root.DrawList.Entries, e => e.PanelDepth == 20000 && e.Widget.Name == "BlackBack");
        Assert.Contains(_graphics.LastFrame!.ScreenItems, i => i is ScreenMeshItem);
    }
}
