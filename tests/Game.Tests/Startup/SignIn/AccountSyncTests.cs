/*
 * Tests the popup in which a player picks between the account in use and another one that already
 * owns the platform link. Open prepares the account, the withdrawal time and the other account's
 * card, then shows the popup; the tests click its buttons, type the confirmation word and read the
 * reported choices. The callback adds to m_Choices, so that list shows both what was reported and
 * how often. The last test starts one step earlier, at the server's reply that makes the popup
 * open.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Localization;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Account2;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Startup.SignIn;

/// <summary>The account-sync choice: its layout by the owner's withdrawal, the typed word, the results and the countdown.</summary>
public sealed class AccountSyncTests : PanelScene
{
    /// <summary>
    /// The ID 1234 comes back in the link request that the last test looks for.
    /// </summary>
    private readonly RecordingDetailServices m_Services = new() { IsFacebookLoggedIn = true, FacebookID = "1234" };
    /// <summary>
    /// Filled by the callback given in Open; an empty list means that nothing has been reported
    /// yet.
    /// </summary>
    private readonly List<CommonDefine.OverWriteLoginTypes> m_Choices = [];

    public AccountSyncTests()
    {
        GolfAccountManager.Instance.DetailServices = m_Services;
        // The tests compare labels and the typed word with localized texts, so the terms have to
        // be imported before any popup opens.
        string terms = File.ReadAllText(Path.Combine(TestArchives.SampleFolder(), "..", "localization", "terms.csv"));
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, terms);
    }

    /// <summary>
    /// Looked up at each use and so after the constructor's import; a static field would be filled
    /// before it.
    /// </summary>
    private static string Word => LocalizeUtility.Localize(PanelPopupAccountSync.ConfirmTerm);

    /// <summary>
    /// Sets the account's platforms, the withdrawal time, the other card and the callback before
    /// the popup is played. A null time means no withdrawal, and a negative one gives a deadline
    /// already past. The records are reset at the end, so a test sees only the notices that its own
    /// steps cause.
    /// </summary>
    private PanelPopupAccountSync Open(double? withdrawInSeconds, params EPlatform[] current)
    {
        GolfAccountManager.Instance.SetPlatformInfos(current.Select(p => new CInterlockedPlaformInfo { PlatformType = p, PlatformID = "x" }).ToList());
        var sync = TemplateManager.panelPopupAccountSync!;
        sync.SetAccountSyncType(new GS2CProtocolData.CCheckInterlockedPlatformPlayerAck(), withdrawInSeconds is { } s ? DateTime.UtcNow.AddSeconds(s) : null);
        sync.SetOtherInfo(EPlatform.Facebook, 5, "Other", 3, 40, 10, 20, 30, 77, m_Choices.Add);
        Manager.PlayPopup(sync, true, UIPopupLevel.Bottom);
        Tick(30);
        Manager.ResetRecords();
        return sync;
    }

    /// <summary>
    /// The deadline is taken from the real clock, so the half seconds leave room for the time the
    /// test itself takes: 59.5 stays far above one second, and 0.5 can only fall further below it.
    /// </summary>
    [Theory]
    // seconds to the owner's withdrawal (null: none) | layout | can still cancel once the popup shows
    [InlineData(null, PanelPopupAccountSync.AccountSyncType.NonWithdraw, true)]
    [InlineData(120.5, PanelPopupAccountSync.AccountSyncType.Withdraw, true)]
    [InlineData(59.5, PanelPopupAccountSync.AccountSyncType.Withdraw, true)]
    [InlineData(0.5, PanelPopupAccountSync.AccountSyncType.Withdraw, false)]
    [InlineData(-30.0, PanelPopupAccountSync.AccountSyncType.Withdraw, false)]
    public void Layout_FollowsTheWithdrawalTime_UnderOneSecondIsOver(double? seconds, PanelPopupAccountSync.AccountSyncType layout, bool abortable)
    {
        var sync = Open(seconds, EPlatform.Guest);

        Assert.Equal(layout, sync.currentSyncType);
        Assert.Equal(layout == PanelPopupAccountSync.AccountSyncType.NonWithdraw, sync.nonWithdrawBaseGO!.ActiveSelf);
        Assert.Equal(layout == PanelPopupAccountSync.AccountSyncType.Withdraw, sync.withdrawBaseGO!.ActiveSelf);
        Assert.Equal(abortable, sync.isAbortActive);
    }

    [Fact]
    public void Countdown_PastDeadline_ShowsOneValueThenTimeOver_AndChoosingShowsTimeoverTwo_WhoseOkReportsNone()
    {
        var sync = Open(-30.0, EPlatform.Guest);
        // After the 30 ticks in Open the label still shows its first value although the deadline
        // passed 30 seconds ago; the time-over text follows within the next 70 ticks.
        Assert.NotEqual(LocalizeUtility.Localize("ProgressSelectPopup_Withdraw_Timeover"), sync.labelLeftTime!.Text);
        Tick(70);
        Assert.Equal(LocalizeUtility.Localize("ProgressSelectPopup_Withdraw_Timeover"), sync.labelLeftTime.Text);

        // Choosing the other account after the deadline opens a notice in place of the word input,
        // so the overwrite cannot be confirmed any more.
        Click(sync.btnSelectedOtherWithdraw!);
        var notice = Manager.LastNotice!;
        Assert.Equal(NoticeType.WithDraw_Timeover_2, notice.Type);
        Assert.False(sync.m_objInput!.ActiveSelf);
        notice.OkAction!();

        // The other account was clicked, yet the notice's OK reports None and closes the popup.
        Assert.Equal([CommonDefine.OverWriteLoginTypes.None], m_Choices);
        Assert.False(sync.IsActive);
    }

    [Theory]
    // typed text | confirm enabled
    [InlineData("exact", true)]
    [InlineData("upper", true)]
    [InlineData("lower", true)]
    [InlineData("", false)]
    [InlineData("prefix", false)]
    public void TypedWord_ComparedIgnoringCase(string typed, bool enabled)
    {
        var sync = Open(null, EPlatform.Guest);
        // The input appears only after the other account is chosen, and confirm stays hidden until
        // the right word is typed.
        Click(sync.btnSelectedOtherNonwithdraw!);
        Assert.True(sync.m_objInput!.ActiveSelf);
        Assert.False(sync.m_btnConfirm!.ActiveSelf);

        // Assigning the value has to trigger the comparison by itself, as no tick or click
        // follows. The prefix case drops the last character, so a nearly complete word must be
        // refused.
        sync.m_input!.Value = typed switch
        {
            "exact" => Word,
            "upper" => Word.ToUpperInvariant(),
            "lower" => Word.ToLowerInvariant(),
            "prefix" => Word[..^1],
            _ => string.Empty,
        };

        Assert.Equal(enabled, sync.m_btnConfirm.ActiveSelf);
        // The greyed button is the exact opposite of the real one, so one of the two is always on
        // view here.
        Assert.Equal(!enabled, sync.m_objConfirmDisable!.ActiveSelf);
    }

    [Fact]
    public void ChooseOtherTypeAndConfirm_ReportsOther_Once_AndClosesWithTheCardsDimmed()
    {
        var sync = Open(null, EPlatform.Guest, EPlatform.Facebook);
        Click(sync.btnSelectedOtherNonwithdraw!);
        // The choice is marked on both cards: the current one is dimmed and the other one is shown
        // as selected.
        Assert.True(sync.m_CurrentInfo!.m_objDisable!.ActiveSelf);
        Assert.True(sync.m_OtherInfo!.m_objSelect!.ActiveSelf);
        sync.m_input!.Value = Word;

        Click(sync.m_btnConfirm!);
        Tick();

        Assert.Equal([CommonDefine.OverWriteLoginTypes.Other], m_Choices);
        Assert.False(sync.IsActive);
        // The callback is cleared once used, so a later close of the same popup object has nobody
        // to report to.
        Assert.Null(sync.ChoiceCallback);
    }

    [Theory]
    [InlineData("back")]
    [InlineData("keep")]
    [InlineData("close")]
    public void BackKeepOrClose_ReportNone_AndTheCallbackIsDroppedAfterItsUse(string how)
    {
        var sync = Open(null, EPlatform.Guest);

        if (how == "back")
            PressBack();
        else
            Click(how == "keep" ? sync.m_btnCurrentInfoSave! : sync.m_btnClose!);
        Tick(30);

        Assert.Equal([CommonDefine.OverWriteLoginTypes.None], m_Choices);
        Assert.False(sync.IsActive);
        // Played again without SetOtherInfo, so no new callback is set. Going back a second time
        // must leave the single answer from the first round.
        Manager.PlayPopup(sync, true, UIPopupLevel.Bottom);
        Tick(30);
        PressBack();
        Assert.Single(m_Choices);
    }

    /// <summary>
    /// A Line link does not end the guest state, so Guest with Line is treated like Guest alone.
    /// With Apple in the list the account counts as connected, whether Line is there or not.
    /// </summary>
    [Theory]
    // platforms of the account in use | guest notice | upper text once the other account is chosen
    [InlineData(new[] { EPlatform.Guest }, true, "ProgressSelectPopup_Step2_UpperText_IfGuest")]
    [InlineData(new[] { EPlatform.Guest, EPlatform.Line }, true, "ProgressSelectPopup_Step2_UpperText_IfGuest")]
    [InlineData(new[] { EPlatform.Guest, EPlatform.Apple }, false, "ProgressSelectPopup_Step2_UpperText_IfConnected")]
    [InlineData(new[] { EPlatform.Guest, EPlatform.Line, EPlatform.Apple }, false, "ProgressSelectPopup_Step2_UpperText_IfConnected")]
    public void GuestOnlyRule_CountsTheMessengerLinkAsNothing(EPlatform[] current, bool guest, string upper)
    {
        var sync = Open(null, current);
        Assert.Equal(guest, sync.m_objGuest!.ActiveSelf);
        Assert.Equal(guest, sync.m_CurrentInfo!.labelGuest!.ActiveSelf);

        Click(sync.btnSelectedOtherNonwithdraw!);

        Assert.Equal(LocalizeUtility.Localize(upper), sync.m_labelInputUpperText!.Text);
        // The guest notice belongs to the first step and goes away after the choice, in the guest
        // rows too.
        Assert.False(sync.m_objGuest.ActiveSelf);
    }

    [Fact]
    public void Card_GuestAndSocial_ShowsNoGuestMark_AndOnlyItsPlatformsIcons()
    {
        var sync = Open(null, EPlatform.Guest, EPlatform.Facebook);
        var card = sync.m_CurrentInfo!;

        // The guest mark is hidden by the social link, while the Guest icon stays in the list of
        // icons below.
        Assert.False(card.labelGuest!.ActiveSelf);
        Assert.Equal([EPlatform.Guest, EPlatform.Facebook], card.m_listIcon.Where(i => i.objIcon!.ActiveSelf).Select(i => i.ePlatform));
    }

    [Fact]
    public void WithdrawLayout_ConfirmCancelsTheOwnersWithdrawal_AndItsSuccessReportsTheChoice()
    {
        var sync = Open(300, EPlatform.Guest);
        Click(sync.btnSelectedOtherWithdraw!);
        sync.m_input!.Value = Word;

        Click(sync.m_btnConfirm!);
        // With a withdrawal pending, confirm only sends the cancel request. The choice is held
        // back until the server has agreed.
        Assert.Contains(C2GSProtocol.CancelWithdrawReq, SentMessages.OfCurrentHost.Ids);
        Assert.Empty(m_Choices);
        // The test delivers the server's reply by hand; this is what reports the choice and closes
        // the popup.
        GolfNetworkManager.Instance.OnCancelWithdrawAck(new GS2CProtocolData.CCancelWithdrawAck());

        Assert.Equal([CommonDefine.OverWriteLoginTypes.Other], m_Choices);
        Assert.False(sync.IsActive);
    }

    [Theory]
    // the player's choice | link request (overwrite false: switch to the owner) | social sign-out
    [InlineData(CommonDefine.OverWriteLoginTypes.Other, true, false)]
    [InlineData(CommonDefine.OverWriteLoginTypes.Current, false, true)]
    [InlineData(CommonDefine.OverWriteLoginTypes.None, false, true)]
    public void SocialCheck_OwnedByAnother_OpensTheSync_OnlyOtherSwitches(CommonDefine.OverWriteLoginTypes choice, bool switches, bool signsOut)
    {
        // Signed in first, so a sign-out caused by the choice can be seen at the end.
        m_Services.Social.SignInSilently();
        // The reply names PID 77 as the owner, which makes the link another player's and opens the
        // popup.
        FacebookManager.Instance.OnCheckInterlockedFacebookPlayerInfo(new GS2CProtocolData.CCheckInterlockedPlatformPlayerAck { ErrorCode = EErrorCode.SUCCESS, PID = 77 });
        var sync = TemplateManager.panelPopupAccountSync!;
        Assert.True(sync.IsActive);

        // Invokes the callback directly, since the buttons leading to it are covered by the tests
        // above.
        sync.ChoiceCallback!(choice);

        // Only the choice Other may send the link request, here for the ID 1234. The other two
        // choices must leave the filtered list empty and sign the player out of the social
        // account.
        Assert.Equal(switches ? ["Interlock Facebook 1234   False"] : [], m_Services.Calls.Where(c => c.StartsWith("Interlock", StringComparison.Ordinal)));
        Assert.Equal(!signsOut, m_Services.Social.IsSignedIn);
    }
}
