/*
 * Loads two scenes without a window and checks what their panels show: the notices scene in
 * German, and the settings scene's list of languages.
 */
using GolfGame.Engine.Localization;
using GolfGame.Game.UI;

namespace GolfGame.App.Tests;

public sealed class LocalizedScenesTests() : HeadlessSceneTests("golf-loc-scenes")
{
    [Fact]
    public void Notices_ShowTheCountdownTheErrorAndTheToastInGerman()
    {
        NoticesScene.Load(Host);
        Host.Tick(1f / 60f);

        Assert.Equal("German", LocalizationManager.Of(Host).CurrentLanguage);
        // The countdown text is built from a duration, here 3725 seconds, with German unit names.
        Assert.Equal("Noch 1 Std. 2 Min. 5 Sek.", TemplateManager.panelPopupNotice!.m_NoticeTime!.Text);
        Assert.Equal("Match abgelaufen", TemplateManager.panelPopupCommon!.m_NoticeLabel!.Text);
        // The toast is looked up in the host, while the two panels above are reached through
        // TemplateManager's static members.
        var toast = Host.FindFirst<PanelPopupClanMsgNoti>()!;
        Assert.True(toast.IsActive);
        Assert.Equal("Benachrichtigungen an", toast.labelMsg!.Text);
    }

    [Fact]
    public void Settings_ListsTheShippedLanguages_EnglishSelected()
    {
        SettingsScene.Load(Host);
        Host.Tick(1f / 60f);

        var popup = TemplateManager.panelPopupOption!;
        Assert.True(popup.IsLanguagePanelOpen);
        var rows = popup.transScrollRoot!.Children.Select(c => c.SceneObject.GetComponent<UIObjectLanguage>()!).ToList();
        Assert.Equal(["English", "German"], rows.Select(r => r.Language));
        // The selected entry has to be the very row object in the list.
        Assert.Same(rows[0], popup.m_activatedLanguage);
    }
}
