using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.App.Tests;

public sealed class LocalizedScenesTests : IDisposable
{
    private readonly TempFolder _settings = new("golf-loc-scenes");
    private readonly EngineHost _host;

    public LocalizedScenesTests()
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
    public void Notices_ShowTheCountdownTheErrorAndTheToastInGerman()
    {
        NoticesScene.Load(_host);
        _host.Tick(1f / 60f);

        Assert.Equal("German", LocalizationManager.Of(_host).CurrentLanguage);
        Assert.Equal("Noch 1 Std. 2 Min. 5 Sek.", TemplateManager.panelPopupNotice!.m_NoticeTime!.Text);
        Assert.Equal("Match abgelaufen", TemplateManager.panelPopupCommon!.m_NoticeLabel!.Text);
        var toast = _host.FindFirst<PanelPopupClanMsgNoti>()!;
        Assert.True(toast.IsActive);
        Assert.Equal("Benachrichtigungen an", toast.labelMsg!.Text);
    }

    [Fact]
    public void Settings_ListsTheShippedLanguages_EnglishSelected()
    {
        SettingsScene.Load(_host);
        _host.Tick(1f / 60f);

        var popup = TemplateManager.panelPopupOption!;
        Assert.True(popup.IsLanguagePanelOpen);
        var rows = popup.transScrollRoot!.Children.Select(c => c.SceneObject.GetComponent<UIObjectLanguage>()!).ToList();
        Assert.Equal(["English", "German"], rows.Select(r => r.Language));
        Assert.Same(rows[0], popup.m_activatedLanguage);
    }
}
