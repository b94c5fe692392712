using System.Globalization;
using System.Text.RegularExpressions;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.EndToEnd.Tests.Road;

// The main road by the hit path against the local server and its scripted opponent.
public sealed class RoadTests
{
    private static readonly string[] s_Phases = ["GolfTitle", "GolfMain", "GolfReady", "Golf", "GolfResult", "GolfMain"];

    [Fact]
    public async Task FreshClient_SignInStageMatchResultLobby_PhasesInOrder_CountUpsEndOnTheRewards_CardNamesTheNickname_TrophiesAsStored_LobbyShowsTheNewCoinsCreditsAndTrophies_TwoRunsAlike()
    {
        List<string> first;
        await using (var a = await RoadRun.StartAsync("golf-road-a"))
            first = await PlayAsync(a);
        await using var b = await RoadRun.StartAsync("golf-road-b");
        var second = await PlayAsync(b);

        Assert.Equal(first, second);

        // The prize and the fee stay in the account: after a restart of client and server the lobby shows the same coins.
        b.Client.Host.Activate();
        long coin = GolfAccountManager.Instance.Coin;
        await b.RestartAsync();
        b.Client.Host.Activate();
        await b.Client.ReachLobbyAsync();
        Assert.Equal(coin, GolfAccountManager.Instance.Coin);
        Assert.Equal(coin, b.ServerCoin);
    }

    private static async Task<List<string>> PlayAsync(RoadRun run)
    {
        run.Client.Host.Activate();
        await run.PlayAsync();

        var steps = run.Steps;
        var log = string.Join("\n", steps);
        Assert.Equal(s_Phases, steps.Where(s => s.StartsWith("phase ", StringComparison.Ordinal)).Select(s => s["phase ".Length..]));
        Assert.Contains(steps, s => s.StartsWith("turn ", StringComparison.Ordinal) && s.Contains("900000001 Green", StringComparison.Ordinal));
        Assert.All(steps.Where(s => s.StartsWith("release ", StringComparison.Ordinal)), s => Assert.EndsWith("thrown True", s));
        // The opponent's relayed flights are chased: while its ball flies the camera follows it (how many flights this
        // client plays out depends on how fast it runs against the server's clock, so a run may see only putts).
        if (run.OpponentFlightViews.Count > 0)
            Assert.Contains(run.OpponentFlightViews, v => v is CommonDefine.FollowCameraState.ChaseBallStep1 or CommonDefine.FollowCameraState.ChaseBallZoomIn
                or CommonDefine.FollowCameraState.ChaseBallStep2 or CommonDefine.FollowCameraState.ChaseBallPutter);
        // The own shots rest with a lie the server takes: a later turn starts with the own ball well down the course.
        var own = new Regex($@"\| {RoadRun.Pid} (\w+) \((-?\d+),(-?\d+),(-?\d+)\) mm");
        Assert.Contains(steps.Where(s => s.StartsWith("turn ", StringComparison.Ordinal)).Select(s => own.Match(s)),
            m => m.Success && m.Groups[1].Value != "None" && long.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture) > 100_000);

        // The count-ups end on the server's rewards, the lobby on the coins the server holds.
        var result = run.Result!;
        Assert.Contains(string.Create(CultureInfo.InvariantCulture, $"coin {result.RewardCoin} trophy {result.RewardTrophy} counted coin \"{UIUtility.GetNumberChange(result.RewardCoin)}\""), log);
        long coin = GolfAccountManager.Instance.Coin;
        Assert.Equal(run.ServerCoin, coin);
        Assert.Equal(12345 - run.EntryFee + result.RewardCoin, coin);
        // The sample account keeps its credits, its trophies with the match's added, and its unlocked stages.
        var account = GolfAccountManager.Instance;
        Assert.Contains("name \"SampleGolfer\"", log);
        Assert.Equal(40, account.Credit);
        Assert.Equal(1250 + result.RewardTrophy, account.Trophy);
        // The trophies are the server's all along: the match's cards start from the stored 1,250, the result card
        // counts to the total the server stored after the match, and the lobby shows that same total.
        Assert.Contains("match trophies me 1250 rival 0", steps);
        Assert.Equal(run.Match.Accounts!.Stages.StageRecordsOf(RoadRun.Pid).Sum(r => r.Trophy), account.Trophy);
        Assert.Contains(string.Create(CultureInfo.InvariantCulture, $"trophy \"{UIUtility.GetNumberChange(account.Trophy)}\" name"), log);
        var lobbyTrophies = TemplateManager.panelMainTop!.m_TrophyInfo!.m_labelTrophy!;
        await run.UntilAsync(() => lobbyTrophies.Text == UIUtility.NumToString(account.Trophy, 5, true), $"the lobby's trophies {account.Trophy}, not \"{lobbyTrophies.Text}\"", 30);
        Assert.True(account.MaxUnlockStageID >= 2, $"unlocked up to stage {account.MaxUnlockStageID}");
        Assert.Equal($"lobby coins {coin} shown \"{UIUtility.GetNumberChange(coin)}\"", steps[^1]);
        Assert.InRange(run.DownloadTaps, 1, 2);
        Assert.Empty(run.Client.Failures);
        return steps;
    }
}
