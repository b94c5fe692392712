/*
 * Plays the withdrawal and dormancy popups on a hub client against the local server. The
 * withdrawal tests sign in first and open the popup themselves, one to send the request and one to
 * compare its card with the server's stored data. The dormancy test instead forces the login's
 * answer, so the popup comes from the client's own handling of it. Results are read from the
 * popup, the last notice and the requests the server received.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Localization;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;

namespace GolfGame.EndToEnd.Tests.Hub;

// Withdrawal and dormancy against the local server: the request typed and sent, its answer, and a dormant account released.
public class WithdrawalFlowTests
{
    /// <summary>
    /// The confirmation word, the captions and the stage text all come from these terms, so the
    /// tests that use them import before signing in.
    /// </summary>
    private static void ImportTerms(HubHarness client)
    {
        string terms = File.ReadAllText(Path.Combine(HubServer.RefDataFolder, "..", "localization", "terms.csv"));
        CsvImport.Import(LocalizationManager.Of(client.Host).MainSource, terms);
    }

    [Theory]
    // the server's answer | the notice shown | the application ends on its OK
    [InlineData(EErrorCode.SUCCESS, NoticeType.WithDraw_Completed, true)]
    [InlineData(EErrorCode.INVALID, NoticeType.ErrorCode, false)]
    public async Task Withdrawal_TypedAndSent_TheAnswerShowsItsNotice(EErrorCode answer, NoticeType notice, bool quits)
    {
        await using var client = await HubHarness.StartAsync();
        ImportTerms(client);
        await client.LoginAsync();
        // Only a failure has to be armed; for SUCCESS the server handles the request itself.
        if (answer != EErrorCode.SUCCESS)
            client.Server.Service.FailNext(C2GSProtocol.WithdrawReq, answer);
        var popup = TemplateManager.panelPopupAccountWithdraw!;
        HubHarness.Popups.PlayPopup(popup, false, UIPopupLevel.Bottom);
        await client.PumpFramesAsync(20);

        popup.confirmInput!.Value = LocalizeUtility.Localize(PanelPopupAccountWithdraw.ConfirmTerm);
        popup.OnClickConfirm();
        // Waits for the notice and for the blocker to close, so the checks below see the finished
        // exchange and not a request still under way.
        await client.PumpUntilAsync(() => HubHarness.Popups.LastNotice is not null && !HubHarness.Popups.IsInputDefence, "the withdrawal's answer");

        Assert.Contains(C2GSProtocol.WithdrawReq, client.Server.Service.Received);
        Assert.False(popup.IsActive);
        Assert.Equal(notice, HubHarness.Popups.LastNotice!.Type);
        // Presses the notice's OK by hand, because quitting hangs on that action: after SUCCESS
        // the host is quitting, after INVALID it stays up.
        HubHarness.Popups.LastNotice.OkAction?.Invoke();
        Assert.Equal(quits, client.Host.IsQuitting);
    }

    // In German, the account card reads what the server stored, each row under its caption from the localization file.
    [Fact]
    public async Task WithdrawalCard_InGerman_ShowsTheStoredAccount()
    {
        await using var client = await HubHarness.StartAsync();
        ImportTerms(client);
        LocalizationManager.Of(client.Host).CurrentLanguage = "German";
        await client.LoginAsync();
        long pid = GolfAccountManager.Instance.PID;
        // Read straight from the server's store, so the expected numbers do not pass through the
        // client being checked.
        var stored = client.Server.Accounts.Wallets.InventoryOf(pid, 0, 0)!;
        var popup = TemplateManager.panelPopupAccountWithdraw!;
        HubHarness.Popups.PlayPopup(popup, false, UIPopupLevel.Bottom);
        await client.PumpFramesAsync(20);

        var card = popup.m_CurrentInfo!;
        // Finds a row's caption by child name, so "Cash" reads the label on "CashCaption", which
        // in German must say "Goldbarren".
        string Caption(string row) => card.Transform.Find(row + "Caption")!.SceneObject.GetComponent<UILabel>()!.Text;
        Assert.Equal(stored.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), card.m_labelLevel!.Text);
        Assert.Equal(("Goldbarren", UIUtility.GetNumberChange(stored.Cash)), (Caption("Cash"), card.m_labelCash!.Text));
        Assert.Equal(("Münzen", UIUtility.GetNumberChange(stored.Coin)), (Caption("Coin"), card.m_labelCoin!.Text));
        // The stage reached is a stage of the carousel, never the tutorial's hidden one.
        int stage = GolfAccountManager.Instance.MaxUnlockStageID;
        Assert.NotNull(GolfGame.Game.RefData.DataManager.Instance.GetGolfStageData(stage));
        Assert.NotEqual(999, stage);
        Assert.Equal($"Stufe {stage}", card.m_labelStage!.Text);
    }

    /// <summary>
    /// Starts with a stored PID and key rather than as a guest, and the dormant popup must close on
    /// release without ending the application.
    /// </summary>
    [Fact]
    public async Task DormantAtTheTitle_Released_ThePopupClosesAndReportsIt()
    {
        await using var client = await HubHarness.StartAsync(pid: 42, accessKey: "stored-key");
        // Queued before connecting, because the login that follows the connection takes this
        // answer.
        client.Server.Service.ForceNextLogin(new GS2CProtocolData.CLoginAck { ErrorCode = EErrorCode.DORMANCY_PLAYER, PID = 42 });
        client.Hub.SendConnect(client.Server.Host.GameServerUri);
        var dormant = TemplateManager.panelPopupDormantNotice!;
        await client.PumpUntilAsync(() => dormant.IsActive, "the dormant popup");
        var released = new List<bool>();
        // Set once the popup is up, using the PID it holds. The list records every call, so the
        // final comparison also proves that the callback ran exactly once, with true.
        dormant.SetCallback(released.Add, dormant.PID, true);

        dormant.OnClickRelease();
        await client.PumpUntilAsync(() => !dormant.IsActive, "the release");

        Assert.Contains(C2GSProtocol.ReleaseDormancyPlayerReq, client.Server.Service.Received);
        Assert.Equal([true], released);
        Assert.False(client.Host.IsQuitting);
    }
}
