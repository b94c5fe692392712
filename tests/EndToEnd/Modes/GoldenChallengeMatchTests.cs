using GolfGame.EndToEnd.Tests.Match;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.GoldenChallenge;
using GolfGame.TestSupport;
using Galloran.Shared;

namespace GolfGame.EndToEnd.Tests.Modes;

// A run one win short with one life against the local server: a match started from the main popup against the
// scripted opponent decides the run (won when the opponent concedes, lost when it plays its script); back in the lobby
// the popup shows what the server stored and animates it (the emblem counting the twelfth win and the completion popup,
// or the last life lost), the finish ends the run, and the slot offers the next entry at the server's fee.
public sealed class GoldenChallengeMatchTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task OneWinShort_AMatchFromTheMainPopup_EndsTheRun_ThePopupAnimatesWhatTheServerStored_AndTheFinishEndsIt(bool opponentConcedes)
    {
        await using var server = await StartupServer.StartAsync();
        var golden = server.Game.UseGoldenChallenge();
        golden.Season = GoldenChallengeSeason.SampleAt(golden.Clock.GetUtcNow().UtcDateTime);
        golden.StartInRun = true;
        var match = server.Game.Match;
        match.UseScriptedOpponent = true;
        match.ScriptedOpponentConcedes = opponentConcedes;
        match.MapsOfStage = _ => [LiveMatchTests.ScriptedMap];
        match.ReadyPeriod = TimeSpan.FromMinutes(10);
        match.TurnTime = TimeSpan.FromSeconds(60);
        using var folder = new TempFolder("golf-golden-match");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, folder.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        long pid = GolfAccountManager.Instance.PID;
        var side = new LiveSide(client, idleTurn: 0, viewsOnTurn: 0, rounds: 0);

        async Task Click(SceneObject? target, string what)
        {
            Assert.NotNull(target);
            await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.InputDefenceName.Length == 0 && target.ActiveInHierarchy, what);
            input.MoveTo(target.GetComponent<UIWidget>()!).Press();
            client.Frame();
            input.Release();
            await client.PumpFramesAsync(3);
        }

        var slot = () => TemplateManager.panelSelectStage!.m_uiSelectMode!.m_listSlots.OfType<PanelSelectStageGoldenChallengeSlot>().Single();
        await Click(TemplateManager.panelMain!.m_btnGoldenChallenge, "the golden challenge's home button");
        await client.PumpUntilAsync(() => slot().m_isCenter && TemplateManager.panelSelectStage!.m_uiSelectMode!.m_ScrollView!.isScroll, "the golden challenge centred");
        await client.PumpFramesAsync(30);
        await Click(slot().btnContinueJoin, "continue");
        var main = TemplateManager.panelPopupGoldenChallengeMain!;
        await client.PumpUntilAsync(() => main.IsActive, "the main popup");
        Assert.Equal(("(1/3)", "11/12"), (main.labelLifeRemain!.Text, main.labelNumOfWins!.Text));

        side.PrepareMatch();
        await Click(main.btnPlay, "play");
        await Pump.UntilAsync(side.Frame, () => side.Read(LiveMatchTests.InResultWithWinner), () => $"the result screen; {side.Describe()}", TimeSpan.FromSeconds(240), TimeSpan.FromMilliseconds(1));
        bool won = side.Read(() => RoundManager.Instance.m_WinnerPID == pid);
        if (opponentConcedes)
            Assert.True(won, "the conceding opponent lost");
        var stored = golden.RunOf(pid)!;
        Assert.Equal(won ? (12, 1) : (11, 0), (stored.WinCount, stored.Life));
        Assert.Equal((int)EGoldenChallengePlayerState.End, stored.State);

        var result = TemplateManager.panelGolfResult!;
        await client.PumpUntilAsync(() => result.btnExit.Any(e => e.IsAlive() && e.ActiveInHierarchy), "the result's exit shown");
        await Click(result.btnExit.First(e => e.IsAlive() && e.ActiveInHierarchy)!, "the result's exit");
        // The result leads back to the mode carousel centred on the golden challenge, which reopens the popup; the
        // mode's match keeps no stage record, so no stage unlock is presented first.
        await client.PumpUntilAsync(() => main.IsActive, "the main popup after the match");
        Assert.False(GolfAccountManager.Instance.IsUnlockStage());
        Assert.True(slot().m_isCenter);
        var manager = GoldenChallengeManager.Instance;
        Assert.Equal((stored.WinCount, stored.Life), (manager.winCount, manager.lifeCount));
        if (won)
        {
            // The ladder's last gauge fills, then the emblem counts from 11 to 12, and the completion opens once.
            Assert.Equal("11/12", main.labelNumOfWins.Text);
            await client.PumpUntilAsync(() => main.emblemAnimation!.IsPlaying, "the emblem counting");
            await client.PumpUntilAsync(() => main.labelNumOfWins.Text == "12/12" && !manager.isWinCountIncreased, "twelve wins shown");
            Assert.Equal(1f, main.rewardSlots[12]!.gaugeEnd!.Value);
            var complete = TemplateManager.panelPopupGoldenChallengeComplete!;
            Assert.True(complete.IsActive);
            await Click(complete.btnOK, "the completion's OK");
        }
        else
        {
            // The life about to be lost shows first; a second later it plays its loss, and then none is left.
            Assert.Equal("(1/3)", main.labelLifeRemain.Text);
            await client.PumpUntilAsync(() => main.lifeThreeAnim!.IsPlaying, "the last life's loss");
            await client.PumpUntilAsync(() => main.labelLifeRemain.Text == "(0/3)" && !main.lifeThree!.ActiveSelf, "no life left");
        }
        Assert.True(main.btnClosed!.ActiveSelf && !main.btnPlay!.ActiveSelf);

        await Click(main.btnClosed, "the closed button");
        var finish = TemplateManager.panelPopupGoldenChallengeFinishGame!;
        await client.PumpUntilAsync(() => finish.IsActive, "the finish popup");
        await Click(finish.btnOk, "the finish's OK");
        await client.PumpUntilAsync(() => !main.IsActive && !finish.IsActive, "both closed");
        Assert.Equal((int)EGoldenChallengePlayerState.None, golden.RunOf(pid)!.State);
        Assert.Equal(won ? 1 : 0, golden.RunOf(pid)!.CompleteCount);
        // The run counted as an entry, past the free one: the slot now asks the fee the server would charge.
        int fee = golden.Tables.PaidEntryFee(golden.RunOf(pid)!.JoinCount);
        var feeLabel = () => slot().objPaidJoinType2_Sale!.ActiveSelf ? slot().labelPaidJoinType2_SaleFee! : slot().labelPaidJoinType1_Fee!;
        await client.PumpUntilAsync(() => feeLabel().Text == fee.ToString(System.Globalization.CultureInfo.InvariantCulture), $"the slot at the server's fee {fee}");
        Assert.True(slot().btnPaidJoin!.ActiveInHierarchy);
    }
}
