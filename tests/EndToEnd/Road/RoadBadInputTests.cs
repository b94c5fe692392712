/*
 * Plays a client from sign-in to the entry-fee tap while the local server is set up to yield no
 * match, then follows the way back. The server's behaviour is armed before sign-in and the balance
 * is read before the stage is chosen, so the closing checks compare the state on either side of
 * the join. ChooseStageAsync returns only once the phase is GolfReady, and what the tests do next
 * has to bring it back to GolfMain.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.EndToEnd.Tests.Road;

// The road's way back when no match comes of the matching: a refused join and a cancel, each by the hit path.
public sealed class RoadBadInputTests
{
    [Theory]
    [InlineData("refused")]
    [InlineData("cancelled")]
    public async Task NoMatch_TheNoticeOrTheCancelReturnsToTheStageChoice_CoinsUnchanged(string kind)
    {
        var run = await RoadRun.StartAsync("golf-road-" + kind);
        await using var _ = run;
        run.Client.Host.Activate();
        // FailNext answers the join with an error, while switching off the scripted opponent
        // leaves the matching open with nobody to fill it, which keeps the cancel button in reach.
        if (kind == "refused")
            run.Server.Game.Hooks.FailNext(C2GSProtocol.JoinMatchReq, EErrorCode.MATCH_EXPIRED_MATCHING_TIME);
        else
            run.Match.UseScriptedOpponent = false;
        await run.SignInAsync();
        // Both balances need the signed-in account, since ServerCoin looks the wallet up by its
        // PID.
        long coin = GolfAccountManager.Instance.Coin;
        long serverCoin = run.ServerCoin;
        await run.ChooseStageAsync();

        if (kind == "refused")
        {
            await run.UntilAsync(() => (UIPopupPanelManager.Instance.LastNotice is { } n && (n.Type == NoticeType.Match_ExpiredTime)), "the expiry notice");
            await run.TapAsync("PanelPopupCommon/CenterOk");
        }
        else
        {
            var cancel = TemplateManager.panelMatching!.m_btnCancel!;
            // Waiting for the join to reach the server as well makes the cancel fall on a matching
            // the server already knows.
            await run.UntilAsync(() => cancel.ActiveInHierarchy && run.Server.Game.Hooks.Received.Contains(C2GSProtocol.JoinMatchReq), "the cancel button");
            // The tap by widget adds no settling frames of its own, unlike the tap by path.
            await run.FramesAsync(20);
            await run.TapAsync(cancel.GetComponent<UIWidget>()!, "cancel");
        }

        // The phase alone would not do: GolfMain is also the lobby's phase, so the panel must be
        // active and at its stage list.
        await run.UntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfMain
            && TemplateManager.panelSelectStage is { IsActive: true, GetSelectType: CommonDefine.PanelSelectStageType.SelectStage },
            "the stage choice again", 20);
        // Steps also holds taps and coin lines, hence the filter; GolfReady must be entered once
        // and left once.
        Assert.Equal(["phase GolfTitle", "phase GolfMain", "phase GolfReady", "phase GolfMain"], run.Steps.Where(s => s.StartsWith("phase ", StringComparison.Ordinal)));
        Assert.Empty(run.Match.Matches);
        Assert.Equal(coin, GolfAccountManager.Instance.Coin);
        Assert.Equal(serverCoin, run.ServerCoin);
        // Checked in both directions: a cancel has to send the request, and a refusal must not.
        Assert.Equal(kind == "cancelled", run.Server.Game.Hooks.Received.Contains(C2GSProtocol.CancelMatchingReq));
    }

    // A join the server refuses says why, in the player's words and in the client's log by the code's name; its OK
    // leads back to the stage choice with nothing paid.
    [Theory]
    [InlineData(EErrorCode.NOT_ENOUGH_COIN, "Not enough coins.")]
    [InlineData(EErrorCode.MATCH_CAN_NOT_JOIN_HIGH_STAGE, "This stage is still locked.")]
    [InlineData(EErrorCode.MATCH_NOT_EXIST_STAGE, "This stage is not open right now.")]
    public async Task RefusedJoin_TheNoticeNamesTheReason_TheLogNamesTheCode(EErrorCode code, string text)
    {
        var run = await RoadRun.StartAsync("golf-road-refused-" + (int)code);
        await using var _ = run;
        run.Client.Host.Activate();
        run.Server.Game.Hooks.FailNext(C2GSProtocol.JoinMatchReq, code);
        await run.SignInAsync();
        long serverCoin = run.ServerCoin;
        await run.ChooseStageAsync();

        var popup = TemplateManager.panelPopupCommon!;
        // Matching the code, not just the open popup, keeps another notice from passing for the
        // refusal.
        await run.UntilAsync(() => popup.IsActive && (UIPopupPanelManager.Instance.LastNotice is { } n && (n.ErrorCode == (int)code)), "the refusal's notice");
        Assert.Equal(text, popup.m_NoticeLabel!.Text);
        // The host hands a frame's lines over at the next frame's start.
        await run.FramesAsync(1);
        // The enum prints as its name and the cast as its number, so the line must carry both.
        Assert.Contains(run.Client.Failures, l => l.Contains($"refused: {code} ({(int)code})", StringComparison.Ordinal));
        await run.TapAsync("PanelPopupCommon/CenterOk");
        await run.UntilAsync(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfMain
            && TemplateManager.panelSelectStage is { IsActive: true, GetSelectType: CommonDefine.PanelSelectStageType.SelectStage },
            "the stage choice again", 20);
        Assert.Empty(run.Match.Matches);
        Assert.Equal(serverCoin, run.ServerCoin);
    }
}
