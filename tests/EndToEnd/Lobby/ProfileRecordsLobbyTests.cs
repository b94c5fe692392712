using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.Lobby.Profile;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Lobby;

// The profile popup, opened by a tap on the lobby's profile button and by a request for another player, shows what
// the local server holds: the kingdom's highest division and rank, games and wins, the arena's counters, and the
// clan the player leads. Each figure is read off the label the shown popup draws, by its place in the popup.
public sealed class ProfileRecordsLobbyTests
{
    private static PanelPopupProfile Popup => TemplateManager.panelPopupProfile!;

    private static string Shown(Component widget, string path) =>
        widget.SceneObject.Transform.Find(path)?.SceneObject.GetComponent<UILabel>()?.Text ?? "(no label at " + path + ")";

    [Fact]
    public async Task OwnAndOtherProfile_ShowTheServersKingdomArenaAndClan_ForAClanLeader()
    {
        await using var server = await StartupServer.StartAsync();
        var kingdom = server.Game.UseKingdom();
        kingdom.FirstKingdom = k => (k.HighestDivision, k.HighestRank, k.TotalGames, k.GamesWon) = (4, 3, 8, 4);
        var arenas = server.Game.UseArena();
        var clans = server.Game.UseClans();
        using var settings = new TempFolder("golf-profile-records");
        var input = new ScriptedInputSource();
        long pid;
        using (var first = new StartupClient(server, settings.Path, input))
        {
            await first.ReachLobbyAsync();
            pid = GolfAccountManager.Instance.PID;
        }
        // Read through the arena, which keeps the row its sign-in hook makes: on a busy machine the client can reach
        // the lobby and leave before that hook has run.
        var arena = arenas.ArenaOf(pid)!;
        (arena.TotalGames, arena.HolesWon, arena.HoleOuts) = (6, 5, 2);
        server.Game.Accounts.Arena.StoreArena(pid, arena, 0, (0, 0));
        int clanID = clans.FoundClan(pid, "Testers", "#TEST", 7);
        long other = server.Game.Accounts.Create().Account.PID;
        clans.FoundClan(other, "Fairways", "#FAIR", 3);

        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpUntilAsync(() => ClanManager.Instance.ClanID == clanID && ClanManager.Instance.ClanMynfo is { Role: EClanRoleType.Leader }, "the own clan and role");
        var button = TemplateManager.panelMain!.m_btnProfile!;
        await client.PumpUntilAsync(() => button.ActiveInHierarchy && !UIPopupPanelManager.Instance.IsInputDefence, "the profile button");
        await client.TapAsync(input, button);
        await client.PumpUntilAsync(() => Popup.IsActive, "the own profile");

        var history = Popup.profileKingdom!;
        Assert.Equal(
            [GolfGame.Game.Modes.KingdomManager.GetDivisionName(4), "3", "8", "4", "50.0%"],
            new[] { "HighestDivision", "HighestRank", "TotalGames", "GamesWon", "WinPercentage" }.Select(f => Shown(history, f + "/Data")));
        Assert.Equal(["6", "5", "2"], Enumerable.Range(0, 3).Select(i => Shown(Popup.profileArena!, "Value" + i)));
        AssertLeader(Popup.profileClan!, "Testers");
        Popup.OutNow();
        await client.PumpFramesAsync(2);

        GolfNetworkManager.Instance.SendProfileInfoReq(other, EProfileSceneType.None);
        await client.PumpUntilAsync(() => Popup.IsActive && Popup.Profile?.PID == other, "the other leader's profile");
        AssertLeader(Popup.profileClan!, "Fairways");
        Assert.Empty(client.Failures);
    }

    private static void AssertLeader(UIObjectProfileClan clan, string name)
    {
        Assert.Equal((name, false, true), (clan.labelName!.Text, clan.objNoClan!.ActiveSelf, clan.objIconLeader!.ActiveSelf));
    }
}
