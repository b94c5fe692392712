/*
 * Covers the ways an account is given up or recovered: the withdrawal request with its typed
 * confirm word, the choice offered while a withdrawal is pending, and the release of a dormant
 * account. The popups are TemplateManager's ready instances, played through Open or raised by the
 * server notification. Tests type, click or press back, count the messages raised through Raised,
 * and feed server replies in by calling the handlers directly. The constructor's terms import has
 * to come first, because Word and the label checks depend on localized text.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Localization;
using GolfGame.Game.Account;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Tests.Startup.SignIn;

/// <summary>The withdrawal request, the pending-withdrawal choice, the dormant account and the account reset they share.</summary>
public sealed class WithdrawalTests : PanelScene
{
    public WithdrawalTests()
    {
        // The terms come from the localization folder beside the sample archives, so the tests
        // compare against real entries and not bare term names.
        string terms = File.ReadAllText(Path.Combine(TestArchives.SampleFolder(), "..", "localization", "terms.csv"));
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, terms);
    }

    /// <summary>
    /// Resolved through the popup's own ConfirmTerm, so the tests follow the localized word instead
    /// of fixing its spelling.
    /// </summary>
    private static string Word => LocalizeUtility.Localize(PanelPopupAccountWithdraw.ConfirmTerm);

    private static int Raised(EProtocolID message) => SentMessages.OfCurrentHost.Count(message);

    /// <summary>
    /// Checks that the template exists, plays it, lets 30 frames pass and clears the records, so
    /// later notices belong to the test. Any SetCallback must happen before this call.
    /// </summary>
    private T Open<T>(T? popup) where T : UIPopupPanel
    {
        Assert.NotNull(popup);
        Manager.PlayPopup(popup, false, UIPopupLevel.Bottom);
        Tick(30);
        Manager.ResetRecords();
        return popup;
    }

    // The title stands clear of the close button, and every linked platform's mark on the card names it.
    [Fact]
    public void WithdrawRequest_TitleClearOfClose_PlatformMarksNamed()
    {
        var popup = Open(TemplateManager.panelPopupAccountWithdraw);
        var title = popup.Transform.Find("Title")!.SceneObject;
        Assert.False(GolfGame.Game.Tests.UI.WidgetRects.Overlap(title, popup.btnX!), "the title lies under the close button");

        // Two linked platforms, so exactly two marks should be visible below.
        popup.m_CurrentInfo!.SetSlotInfo([EPlatform.Guest, EPlatform.GooglePlayGames], 7, "Ann", 2, 10, 1, 2, 3, 0);
        Tick();

        // ActiveInHierarchy also rules out a mark that is switched on under a hidden parent, which
        // the player would not see.
        var shown = popup.m_CurrentInfo.m_listIcon.Where(static i => i.objIcon!.ActiveInHierarchy).ToList();
        Assert.Equal(2, shown.Count);
        foreach (var icon in shown)
        {
            string text = icon.objIcon!.GetComponentsInChildren<GolfGame.Engine.UI.UILabel>().Single().Text;
            Assert.Equal(LocalizeUtility.Localize("AccountCard_Platform_" + icon.ePlatform), text);
            // Guards the comparison above: if a term were missing, both sides could agree on the
            // raw key or on nothing, so such text is rejected separately.
            Assert.False(string.IsNullOrEmpty(text) || text.StartsWith("AccountCard_", StringComparison.Ordinal), $"the {icon.ePlatform} mark reads \"{text}\"");
        }
    }

    [Theory]
    // typed text | confirm enabled (the word must match exactly, letter case included)
    [InlineData("exact", true)]
    [InlineData("lower", false)]
    [InlineData("", false)]
    public void WithdrawRequest_TypedWordExact_EnablesConfirm(string typed, bool enabled)
    {
        var popup = Open(TemplateManager.panelPopupAccountWithdraw);

        // The "lower" row needs a confirm word with at least one capital letter; otherwise the
        // lowered text would equal the word and be accepted.
        popup.confirmInput!.Value = typed switch { "exact" => Word, "lower" => Word.ToLowerInvariant(), _ => string.Empty };

        Assert.Equal(enabled, popup.confirmBtn!.ActiveSelf);
        // The two buttons replace each other, so one of them is showing in either state.
        Assert.Equal(!enabled, popup.disableBtn!.ActiveSelf);
    }

    [Fact]
    public void WithdrawRequest_WrongWordConfirm_DoesNothing_RightWordSendsAndCloses_SuccessNoticeQuits()
    {
        var popup = Open(TemplateManager.panelPopupAccountWithdraw);
        popup.confirmInput!.Value = Word.ToLowerInvariant();
        // Called directly because the confirm button is hidden for a wrong word; the handler has
        // to check the text itself.
        popup.OnClickConfirm();
        Assert.True(popup.IsActive);
        Assert.Equal(0, Raised(C2GSProtocol.WithdrawReq));

        popup.confirmInput.Value = Word;
        Click(popup.confirmBtn!);
        Assert.Equal(1, Raised(C2GSProtocol.WithdrawReq));
        // The popup closes as soon as the request is sent, without waiting for the
        // acknowledgement.
        Assert.False(popup.IsActive);

        // Supplies the server's success by hand. The application quits only once the resulting
        // notice is accepted, not when the reply arrives.
        GolfNetworkManager.Instance.OnWithdrawAck(new GS2CProtocolData.CWithdrawAck());
        var notice = Manager.LastNotice!;
        Assert.Equal(NoticeType.WithDraw_Completed, notice.Type);
        notice.OkAction!();
        Assert.True(Utility.IsApplicationQuit);
    }

    [Fact]
    public void WithdrawRequest_BackKeyDoesNothing_CloseButtonClears()
    {
        var popup = Open(TemplateManager.panelPopupAccountWithdraw);
        popup.confirmInput!.Value = Word;

        PressBack();
        Assert.True(popup.IsActive);
        Click(popup.btnX!);

        Assert.False(popup.IsActive);
        // Closing empties the input, which also brings back the disabled button, so the word typed
        // earlier cannot confirm a later opening.
        Assert.Equal(string.Empty, popup.confirmInput.Value);
        Assert.True(popup.disableBtn!.ActiveSelf);
    }

    [Fact]
    public void Pending_CardFilledBeforeItShows_ItsIconsStandSideBySide()
    {
        // The notification opens the popup by itself, so the card is filled before its first frame
        // on screen.
        GolfNetworkManager.Instance.OnNotifyWithdrawPlayerInfo(new GS2CProtocolData.CNotifyWithdrawPlayerInfo
        {
            PID = 33, Nickname = "Me", WithdrawTime = DateTime.UtcNow.AddDays(3), PlatformTypes = [EPlatform.Guest, EPlatform.Facebook],
        });
        Tick(30);
        var card = TemplateManager.panelPopupAccountConfirmWithDraw!.withdrawedInfo!;

        var shown = card.m_listIcon.Where(i => i.objIcon!.ActiveSelf).Select(i => i.objIcon!.Transform.LocalPosition.X).ToList();
        Assert.Equal(2, shown.Count);
        // The two icons must be one grid cell apart; a distance of zero would mean the grid was
        // never laid out and they overlap.
        Assert.Equal(card.m_grid!.CellWidth, MathF.Abs(shown[1] - shown[0]));
    }

    /// <summary>
    /// Saves account 33 first, matching the notified player, so the reset has an id and a key to
    /// forget. The deadline is counted from now, and a negative value means it has already passed.
    /// </summary>
    private PanelPopupAccountConfirmWithDraw OpenPending(double seconds)
    {
        GolfAccountManager.Instance.Save(33, "key-33");
        GolfNetworkManager.Instance.OnNotifyWithdrawPlayerInfo(new GS2CProtocolData.CNotifyWithdrawPlayerInfo
        {
            PID = 33, Nickname = "Me", Level = 4, WithdrawTime = DateTime.UtcNow.AddSeconds(seconds), PlatformTypes = [EPlatform.Guest, EPlatform.Line],
        });
        var popup = TemplateManager.panelPopupAccountConfirmWithDraw!;
        Tick(30);
        Manager.ResetRecords();
        return popup;
    }

    [Fact]
    public void Pending_CancelTypesTheWordExactly_AndSendsTheCancelForThisPlayer()
    {
        var popup = OpenPending(3600);
        Assert.True(popup.IsActive);
        Assert.True(popup.labelGuest!.ActiveSelf);

        // The first click swaps the guest view for the word input and sends nothing; the back
        // button returns to the guest view.
        Click(popup.abortBtn!);
        Assert.True(popup.inputBase!.ActiveSelf);
        Assert.False(popup.guestBase!.ActiveSelf);
        Click(popup.btnBackSpace!);
        Assert.True(popup.guestBase.ActiveSelf);
        Click(popup.abortBtn!);
        popup.confirmInput!.Value = Word.ToLowerInvariant();
        Assert.False(popup.confirmBtn!.ActiveSelf);
        popup.confirmInput.Value = Word;
        // Only this click, with the exact word entered, raises the cancel message.
        Click(popup.confirmBtn);

        Assert.Equal(1, Raised(C2GSProtocol.CancelWithdrawReq));
    }

    [Theory]
    [InlineData(-5.0)]
    [InlineData(0.4)]
    public void Pending_TimeOver_CancelOffersOnlyTheReset_WhichForgetsTheDevicesAccount(double seconds)
    {
        var popup = OpenPending(seconds);
        // A remainder of 0.4 seconds is refused just like a deadline five seconds past.
        Assert.False(popup.isAbortActive);
        // Gives the left-time label enough frames to change to the time-over text.
        Tick(70);
        Assert.Equal(LocalizeUtility.Localize("ProgressSelectPopup_Withdraw_Timeover"), popup.labelAbortLeftTime!.Text);
        // A setting unrelated to the account: its disappearance shows that the reset wipes the
        // stored settings, not just the id and key.
        Host.Settings.SetString("someone", "else");

        Click(popup.abortBtn!);
        var notice = Manager.LastNotice!;
        Assert.Equal(NoticeType.WithDraw_Timeover_1, notice.Type);
        // The reset runs only when the notice is accepted.
        notice.OkAction!();

        Assert.False(popup.IsActive);
        Assert.Equal(0, GolfAccountManager.Instance.PID);
        Assert.Equal(string.Empty, GolfAccountManager.Instance.AccessKey);
        Assert.False(Host.Settings.HasKey("someone"));
    }

    [Fact]
    public void Pending_BackKey_DoesNothing()
    {
        var popup = OpenPending(3600);

        PressBack();

        Assert.True(popup.IsActive);
    }

    [Theory]
    // opened by the title | release reply | callback heard | popup open after | notice
    [InlineData(false, EErrorCode.SUCCESS, "True", false, false)]
    [InlineData(false, EErrorCode.INVALID, "", true, true)]
    public void Dormant_ReleaseReply_SuccessReportsAndCloses_ErrorShowsAndStays(bool title, EErrorCode code, string heard, bool open, bool notice)
    {
        var popup = TemplateManager.panelPopupDormantNotice!;
        var results = new List<bool>();
        // The last argument says whether the title opened the popup, which decides what leaving it
        // does.
        popup.SetCallback(results.Add, 42, title);
        Open(popup);

        Click(popup.btnReleaseDormant!);
        Assert.True(popup.IsSending);
        Assert.Equal(1, Raised(C2GSProtocol.ReleaseDormancyPlayerReq));
        // While the release is being sent the back key is ignored, so the popup is still there to
        // receive the reply.
        PressBack();
        Assert.True(popup.IsActive);
        popup.OnReleaseDormancyPlayerAck(code);

        // Joins what the callback heard: "True" for one success, and nothing when an error keeps
        // the popup open without reporting.
        Assert.Equal(heard, string.Join(",", results));
        Assert.Equal(open, popup.IsActive);
        Assert.Equal(notice, Manager.LastNotice?.Type == NoticeType.ErrorCode);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dormant_Leave_AtTheTitleQuits_ElsewhereReportsFalse(bool title)
    {
        var popup = TemplateManager.panelPopupDormantNotice!;
        var results = new List<bool>();
        popup.SetCallback(results.Add, 42, title);
        Open(popup);

        PressBack();

        Assert.Equal(title, Utility.IsApplicationQuit);
        Assert.Equal(title ? [] : [false], results);
        // At the title the application quits, with the popup still open and the callback not run;
        // elsewhere the popup closes after reporting false.
        Assert.Equal(title, popup.IsActive);
    }
}
