using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.TestSupport;

using static GolfGame.EndToEnd.Tests.Match.LiveMatchTests;

namespace GolfGame.EndToEnd.Tests.Match;

// One client against the local server's scripted opponent on the sample course.
public sealed class ScriptedOpponentMatchTests
{
    [Fact]
    public async Task ScriptedOpponent_ServerPlaysItsStrokes_ItsEventsAppliedInOrder_ResultScreenFilled_CoinsMoved()
    {
        await using var server = await StartupServer.StartAsync();
        var match = server.Game.Match;
        match.UseScriptedOpponent = true;
        match.MapsOfStage = _ => [ScriptedMap];
        match.ReadyPeriod = TimeSpan.FromMinutes(10);
        match.TurnTime = TimeSpan.FromSeconds(60);
        using var folder = new TempFolder("golf-scripted");
        using var client = new StartupClient(server, folder.Path);
        await client.ReachLobbyAsync();
        var side = new LiveSide(client, idleTurn: 0, viewsOnTurn: 0, rounds: 0);
        var (pid, coinBefore) = side.Read(() => (GolfGame.Game.Account.GolfAccountManager.Instance.PID, GolfGame.Game.Account.GolfAccountManager.Instance.Coin));
        var serverCoinBefore = match.Accounts!.Wallets.WalletOf(pid, match.StartCoin, match.StartCash).Coin;
        side.EnterMatching();

        // What the server received from this client while the client watched the opponent's turns: from the first
        // event it applied of such a turn (its own last report has long arrived by then) until the turn changes.
        var onItsTurns = new List<VORN.Engine.NetworkCommon.EProtocolID>();
        var seen = 0;
        var appliedSeen = 0;
        var watchedTurn = -1;
        await Pump.UntilAsync(() =>
        {
            side.Frame();
            var received = server.Game.Hooks.Received.ToList();
            var (turn, mine, appliedCount) = side.Read(() => (GolfPlayerManager.Instance.m_CurrTurn, GolfPlayerManager.Instance.m_isMyTurn, side.Playback.Played.Count));
            if (!mine && appliedCount > appliedSeen)
                watchedTurn = turn;
            appliedSeen = appliedCount;
            if (!mine && turn == watchedTurn && side.Read(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.Golf))
                onItsTurns.AddRange(received.Skip(seen));
            seen = received.Count;
        }, () => side.Read(InResultWithWinner), () => $"the result screen; {side.Describe()}", TimeSpan.FromSeconds(240), TimeSpan.FromMilliseconds(1));

        var game = match.Matches.Single();
        Assert.Equal(ScriptedMap, game.MapID);
        Assert.Equal(MatchService.SCRIPTED_OPPONENT_PID, game.FieldPlayerInfos!.MaxBy(p => p.MyTurn)!.PID);
        // The opponent's turns: each its start, the normal view (but for a putt), the catch and the shot, in order,
        // none before sender time / 1.2.
        var applied = side.Playback.Played;
        Assert.True(applied.Count > 0, $"relays kept [{string.Join(",", side.Relays.Accepted)}]");
        for (var i = 0; i < applied.Count;)
        {
            var turn = applied.Skip(i).TakeWhile((a, k) => k == 0 || a.Type != EActionEventType.TurnStart).Select(a => a.Type).ToList();
            Assert.Contains(turn, new List<EActionEventType>[]
            {
                [EActionEventType.TurnStart, EActionEventType.NomalView, EActionEventType.IndicatorCatch, EActionEventType.Shot],
                [EActionEventType.TurnStart, EActionEventType.IndicatorCatch, EActionEventType.Shot],
            });
            i += turn.Count;
            Assert.Equal(MatchService.SCRIPTED_SHOT_TIME, applied[i - 1].SenderTime, 1e-4f);
        }

        Assert.All(applied, a => Assert.True(a.LocalTime >= a.SenderTime / AIManager.CatchUpFactor - Frame, $"{a}"));
        // On the opponent's turns this client only confirms the turn results (its minute log is no part of the match).
        var matchMessages = onItsTurns.Where(id => id != C2GSProtocol.NotifyClientMinuteLog).ToList();
        Assert.NotEmpty(matchMessages);
        Assert.All(matchMessages, id => Assert.Equal(C2GSProtocol.SyncMatchTurnResultAck, id));

        var winner = side.Read(() => RoundManager.Instance.m_WinnerPID);
        Assert.Contains(winner, new[] { pid, MatchService.SCRIPTED_OPPONENT_PID });
        side.Read(() =>
        {
            var screen = TemplateManager.panelGolfResult!;
            Assert.Contains(screen.playerData, c => c?.PID == winner);
            Assert.Contains(screen.playerData, c => c?.PID == (winner == pid ? MatchService.SCRIPTED_OPPONENT_PID : pid));
            Assert.Equal(winner == pid, screen.m_isMyWin);
            return 0;
        });

        // The entry fee, and the prize on a win, moved the coins on the server and in the account alike.
        var serverCoin = match.Accounts.Wallets.WalletOf(pid, match.StartCoin, match.StartCash).Coin;
        Assert.NotEqual(serverCoinBefore, serverCoin);
        await Pump.UntilAsync(side.Frame, () => side.Read(() => GolfGame.Game.Account.GolfAccountManager.Instance.Coin) == serverCoin,
            () => $"the account's coins {side.Read(() => GolfGame.Game.Account.GolfAccountManager.Instance.Coin)}, server {serverCoin}, before {coinBefore}",
            TimeSpan.FromSeconds(10), TimeSpan.FromMilliseconds(1));
        Assert.Empty(client.Failures);
    }
}
