/*
 * Tests the targeted-ads question, the privacy options that open it and a plain message popup.
 * Open stores the consent on the account and shows the question in one of its two forms, video ad
 * or settings; the answers arrive in m_Answers through the callback. The options test follows the
 * full loop: the switch opens the question, and the answer comes back to the switch. The page test
 * loads a small reference table first, because the address to open is read from there.
 */
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Startup.SignIn;

/// <summary>The targeted-ads consent question, the privacy options and the no-consent message.</summary>
public sealed class AdConsentTests : PanelScene
{
    /// <summary>
    /// Holds each answer the callback gets, so a second report would show up as a second entry.
    /// </summary>
    private readonly List<bool> m_Answers = [];

    private PanelPopupGDPRAdReward Open(CommonDefine.GDPRRewardPopupType type, bool consent)
    {
        // Stored before the popup opens, because the settings form picks its allowed or
        // not-allowed area by this value.
        GolfAccountManager.Instance.IsAllowTargetedAds = consent;
        var popup = StartupSignInTemplates.panelPopupGDPRAdReward!;
        popup.SetCallback(type, m_Answers.Add);
        Manager.PlayPopup(popup, true, UIPopupLevel.Bottom);
        Tick(30);
        return popup;
    }

    [Theory]
    // form | consent given | area shown | title term
    [InlineData(CommonDefine.GDPRRewardPopupType.VedioAdPopup, true, "Video", "GDPRAdReward_Title_3-2")]
    [InlineData(CommonDefine.GDPRRewardPopupType.SettingPopup, true, "SettingAllowed", "GDPRAdREward_Tile_4-3")]
    [InlineData(CommonDefine.GDPRRewardPopupType.SettingPopup, false, "SettingNotAllowed", "GDPRAdREward_Tile_4-4")]
    public void Opening_ShowsTheFormsArea(CommonDefine.GDPRRewardPopupType type, bool consent, string area, string title)
    {
        var popup = Open(type, consent);

        var areas = new[] { popup.rootObjVedioAdNotAllowed!, popup.rootObjSettingAllowed!, popup.rootObjSettingNotAllowed! };
        // Collects the names of all active areas and expects just one, which also proves that the
        // other two are hidden.
        Assert.Equal([area], areas.Where(a => a.ActiveSelf).Select(a => a.Name));
        Assert.Equal(LocalizeUtility.Localize(title), popup.labelTitle!.Text);
    }

    /// <summary>
    /// The answer is the consent that results, not whether it changed: "keep" reports true and
    /// "not" reports false, although both leave the consent as it was.
    /// </summary>
    [Theory]
    // form | consent given | button | answer reported
    [InlineData(CommonDefine.GDPRRewardPopupType.SettingPopup, true, "keep", true)]
    [InlineData(CommonDefine.GDPRRewardPopupType.SettingPopup, true, "revoke", false)]
    [InlineData(CommonDefine.GDPRRewardPopupType.SettingPopup, false, "allow", true)]
    [InlineData(CommonDefine.GDPRRewardPopupType.SettingPopup, false, "not", false)]
    [InlineData(CommonDefine.GDPRRewardPopupType.VedioAdPopup, false, "video-allow", true)]
    [InlineData(CommonDefine.GDPRRewardPopupType.VedioAdPopup, true, "video-not", false)]
    public void Answer_IsReportedOnce_AndThePopupCloses(CommonDefine.GDPRRewardPopupType type, bool consent, string button, bool answer)
    {
        var popup = Open(type, consent);
        // The rows name a button by text because attribute arguments must be constants; the form
        // decides which of these buttons is on view.
        var target = button switch
        {
            "keep" => popup.btnSettingKeep!,
            "revoke" => popup.btnSettingRevoke!,
            "allow" => popup.btnSettingAllow!,
            "not" => popup.btnSettingNotAllow!,
            "video-allow" => popup.btnVedioAllow!,
            _ => popup.btnVedioNotAllow!,
        };

        Click(target);
        // The popup has closed by now, so this extra Back must not add a second answer.
        popup.OnBackButton();

        Assert.Equal([answer], m_Answers);
        Assert.False(popup.IsActive);
    }

    [Fact]
    public void Options_SwitchShowsTheConsent_AsksTheQuestion_AndTakesItsAnswer()
    {
        GolfAccountManager.Instance.IsAllowTargetedAds = true;
        var options = TemplateManager.panelPopupGDPROption!;
        Manager.PlayPopup(options, true, UIPopupLevel.Bottom);
        Tick(30);
        // The switch takes its state from the consent stored on the account a few lines above.
        Assert.True(options.btnAllowNotAllow!.m_bEnabled);

        // The click opens the question on top of the options instead of settling the matter at
        // once.
        Click(options.btnAllowNotAllow.SceneObject);
        var consent = StartupSignInTemplates.panelPopupGDPRAdReward!;
        Assert.True(consent.IsActive);
        Tick(30);
        Click(consent.btnSettingRevoke!);

        Assert.False(consent.IsActive);
        // Revoking reports false, which turns the switch off; the options popup stays open beneath
        // the question.
        Assert.False(options.btnAllowNotAllow.m_bEnabled);
        Assert.True(options.IsActive);
    }

    [Theory]
    // page address in the table | opened
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("", null)]
    public void Options_PagesOpenOnlyAbsoluteWebAddresses(string address, string? opened)
    {
        // The address under test is the last field of the only row. Loading has to succeed, or the
        // two rows expecting nothing would pass merely because no address was there.
        Assert.True(CReferenceManager.Instance.Load(TestArchives.Raw(("RefTermsCountryLink.ref", "2;1;US;" + address))));
        var options = TemplateManager.panelPopupGDPROption!;
        Manager.PlayPopup(options, true, UIPopupLevel.Bottom);
        Tick(30);

        Click(options.btnPrivacyPolicy!);

        // A null expectation means an empty list: neither the script address nor the empty one may
        // reach the opener.
        Assert.Equal(opened is null ? [] : [opened], Urls.Opened.Select(u => u.ToString()));
    }

    [Fact]
    public void Message_CloseAndBackClose()
    {
        var message = StartupSignInTemplates.panelPopupGDPRMessageOnly!;
        Manager.PlayPopup(message, false, UIPopupLevel.Bottom);
        Tick(30);
        // Back alone has to close the message, which has no answer to report.
        PressBack();
        Assert.False(message.IsActive);
    }
}
