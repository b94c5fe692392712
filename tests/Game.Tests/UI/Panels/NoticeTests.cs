/*
 * Checks the common notice as its callers use it: SetNoticeError or SetNoticePopup opens it, and
 * the tests read its labels, buttons, depth and callbacks from the one panel that TemplateManager
 * holds. The constructor imports the terms first, because the expected titles and captions come
 * from that table. Clicks go through the input or straight to OnClickFunction, and the back key
 * through PressBack or OnBackButton.
 */
using GolfGame.Engine.Localization;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.UI.Panels;

/// <summary>The common notice: its texts, button layouts, clicks and back key, and its replacement in place.</summary>
public sealed class NoticeTests : PanelScene
{
    public NoticeTests()
    {
        // The game's own terms, as the start-up imports them.
        string terms = File.ReadAllText(Path.Combine(TestArchives.SampleFolder(), "..", "localization", "terms.csv"));
        // Must run before a notice opens: a term without a translation is shown as its key, so the
        // text checks would fail.
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, terms);
    }

    private PanelPopupCommon Common => TemplateManager.panelPopupCommon!;

    [Fact]
    public void SetNoticeError_Untranslated_ShowsTheTermUnderTheErrorTitle()
    {
        // The table has no text for this code, so the body falls back to the key "Error_424242",
        // while title and button still find theirs.
        Manager.SetNoticeError(424242);

        Assert.True(Common.IsActive);
        Assert.Equal("Error", Common.m_TitleLabel!.Text);
        Assert.Equal("Error_424242", Common.m_NoticeLabel!.Text);
        Assert.Equal("OK", Common.m_ButtonText!.Text);
        Assert.Equal(NoticeType.ErrorCode, Common.m_NoticeType);
        Assert.Equal(21010, RootDepth(Common));
    }

    /// <summary>
    /// The kind sets the caption as well as the texts: quitting shows "Quit" where the others show
    /// "OK". LineInviteReady has an empty title, which must not turn into a key.
    /// </summary>
    [Theory]
    [InlineData(NoticeType.GameQuit, "Quit", "Do you want to quit the game?", "Quit")]
    [InlineData(NoticeType.PurchaseFail, "Purchase failed", "The purchase could not be completed.", "OK")]
    [InlineData(NoticeType.LineInviteReady, "", "Invite this friend?", "OK")]
    public void SetNoticePopup_OfAKind_ShowsTheKindsTerms(NoticeType type, string title, string body, string button)
    {
        Manager.SetNoticePopup(type);

        Assert.Equal(title, Common.m_TitleLabel!.Text);
        Assert.Equal(body, Common.m_NoticeLabel!.Text);
        Assert.Equal(button, Common.m_ButtonText!.Text);
    }

    [Fact]
    public void SetNoticePopup_WithTitleAndButton_ShowsThemAsGiven()
    {
        Manager.SetNoticePopup("Body text", "My title", NoticeType.None, NoticeButtonType.Ok, null, null, "Go");

        Assert.Equal(["My title", "Body text", "Go"], new[] { Common.m_TitleLabel!.Text, Common.m_NoticeLabel!.Text, Common.m_ButtonText!.Text });
    }

    [Theory]
    [InlineData(NoticeButtonType.Ok, "CenterOk")]
    [InlineData(NoticeButtonType.CancelOk, "RightOk,LeftCancel,Close")]
    [InlineData(NoticeButtonType.OkClose, "CenterOk,Close")]
    [InlineData(NoticeButtonType.CenterCancel, "CenterCancel")]
    [InlineData(NoticeButtonType.Subscribe, "SubscribeLater,StartSubscription")]
    public void ButtonLayout_ShowsTheLayoutsButtonsOnly(NoticeButtonType layout, string shown)
    {
        Manager.SetNoticePopup(NoticeType.GameQuit, layout);

        // Only direct children of the notice are looked at, and its fixed parts are left out by
        // name. A new part that is visible in all layouts has to join that list, or each row
        // fails. Both sides are sorted, so the order of the children does not matter.
        var visible = Common.Transform.Children.Select(c => c.SceneObject)
            .Where(o => o.ActiveSelf && o.Name is not ("Box" or "Title" or "Notice" or UIPopupPanel.ModalBlockerName)).Select(o => o.Name);
        Assert.Equal(shown.Split(',').Order(), visible.Order());
    }

    [Fact]
    public void SecondNotice_ReplacesTheOpenOneInPlace_DroppingItsCallbacks()
    {
        var log = new List<string>();
        Manager.SetNoticeError(424241, NoticeButtonType.Ok, () => log.Add("first"), null, UIPopupLevel.Top);
        // The second call asks for the Sky level, but the open notice keeps its place at depth
        // 21010 and only its content changes. The first callback is dropped, not run.
        Manager.SetNoticeError(424242, NoticeButtonType.Ok, () => log.Add("second"), null, UIPopupLevel.Sky);

        Assert.Equal(21010, RootDepth(Common));
        Assert.Single(Manager.OpenPopups);
        Assert.Equal("Error_424242", Common.m_NoticeLabel!.Text);
        Common.OnClickFunction(Common.m_CenterOkBtn!);
        Assert.Equal(["second"], log);
    }

    [Fact]
    public void ManyNotices_TheLatestShows_WithItsCallback()
    {
        const int count = 300;
        int ran = 0;
        for (int code = 1; code <= count; code++)
        {
            // A for loop has one variable for all its lambdas, so without this copy the callback
            // would record 301, the value after the last pass.
            int mine = code;
            Manager.SetNoticeError(code, NoticeButtonType.Ok, () => ran = mine, null, UIPopupLevel.Top);
        }

        Assert.Equal(count, Manager.LastNotice!.ErrorCode);
        Assert.Equal("Error_" + count, Common.m_NoticeLabel!.Text);
        Assert.Single(Manager.OpenPopups);
        Common.OnClickFunction(Common.m_CenterOkBtn!);
        Assert.Equal(count, ran);
    }

    /// <summary>
    /// The layout picks the callback, although both are given each time: Ok runs the OK one and
    /// CancelOk the cancel one, while OkClose and CenterCancel close without running either.
    /// </summary>
    [Theory]
    [InlineData(NoticeButtonType.Ok, "ok")]
    [InlineData(NoticeButtonType.CancelOk, "cancel")]
    [InlineData(NoticeButtonType.OkClose, "")]
    [InlineData(NoticeButtonType.CenterCancel, "")]
    public void BackKey_RunsTheLayoutsCallbackOnce_AndCloses(NoticeButtonType layout, string expected)
    {
        var log = new List<string>();
        Manager.SetNoticePopup(NoticeType.GameQuit, layout, () => log.Add("ok"), () => log.Add("cancel"));
        Tick();

        PressBack();
        Assert.False(Common.IsActive);
        // Calls the handler straight on the closed notice, to show that a second back key does not
        // repeat the callback.
        Common.OnBackButton();

        Assert.Equal(expected.Length == 0 ? [] : [expected], log);
    }

    [Fact]
    public void CloseButton_RunsCancel_LeavesOkSet_AndCloses()
    {
        var log = new List<string>();
        Manager.SetNoticePopup(NoticeType.GameQuit, NoticeButtonType.CancelOk, () => log.Add("ok"), () => log.Add("cancel"));
        Tick();

        Click(Common.m_btnClose!);

        Assert.Equal(["cancel"], log);
        // Closing by cancel leaves the OK callback stored, so a callback that is set does not mean
        // the notice is open; IsActive tells that.
        Assert.NotNull(Common.m_OkCallbakc);
        Assert.False(Common.IsActive);
    }
}
