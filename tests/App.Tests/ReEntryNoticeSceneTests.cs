using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.App.Tests;

public sealed class ReEntryNoticeSceneTests : IDisposable
{
    private readonly TempFolder _settings = new("golf-reentry-scene");
    private readonly EngineHost _host;

    public ReEntryNoticeSceneTests()
    {
        var graphics = new HeadlessGraphics { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) };
        _host = new EngineHost(new EngineHostOptions { Graphics = graphics, SettingsFolder = _settings.Path });
    }

    public void Dispose()
    {
        _host.Shutdown();
        _settings.Dispose();
    }

    [Fact]
    public void ReEntryNotice_AsksWithCancelAndOk_AtTheTopLevel()
    {
        ReEntryNoticeScene.Load(_host);
        _host.Tick(1f / 60f);

        var notice = Assert.IsType<UIPopupNotice>(UIPopupPanelManager.Instance.LastNotice);
        Assert.Equal((NoticeType.ReEntryMaching, NoticeButtonType.CancelOk, UIPopupLevel.Top), (notice.Type, notice.ButtonType, notice.Level));
        var popup = TemplateManager.panelPopupCommon!;
        Assert.Equal("Match in progress", popup.m_TitleLabel!.Text);
        Assert.Equal("Return to your match?", popup.m_NoticeLabel!.Text);
    }
}
