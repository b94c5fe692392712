/*
 * Loads the re-entry scene without a window and checks the question about returning to a running
 * match twice: as the notice that was requested and as the text on the popup.
 */
using GolfGame.Game.UI;

namespace GolfGame.App.Tests;

public sealed class ReEntryNoticeSceneTests() : HeadlessSceneTests("golf-reentry-scene")
{
    [Fact]
    public void ReEntryNotice_AsksWithCancelAndOk_AtTheTopLevel()
    {
        ReEntryNoticeScene.Load(Host);
        Host.Tick(1f / 60f);

        var notice = Assert.IsType<UIPopupNotice>(UIPopupPanelManager.Instance.LastNotice);
        Assert.Equal((NoticeType.ReEntryMaching, NoticeButtonType.CancelOk, UIPopupLevel.Top), (notice.Type, notice.ButtonType, notice.Level));
        // The shared popup must show that notice's texts.
        var popup = TemplateManager.panelPopupCommon!;
        Assert.Equal("Match in progress", popup.m_TitleLabel!.Text);
        Assert.Equal("Return to your match?", popup.m_NoticeLabel!.Text);
    }
}
