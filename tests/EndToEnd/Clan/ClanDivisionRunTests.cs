using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
using GolfGame.Engine.Localization;
using GolfGame.Game.Clan;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using Side = GolfGame.EndToEnd.Tests.Clan.ClanSide;

namespace GolfGame.EndToEnd.Tests.Clan;

// The league division a clan has in the server's database, as the clan screens show it by taps: the recommended row
// and the detail view of another clan in division 2 say "Division 2"; the settings of the player's own clan, which
// asks for no division, name the lowest one instead of an empty row.
public sealed class ClanDivisionRunTests
{
    [Fact]
    public async Task ListAndDetail_ShowTheStoredLeagueDivision_AndSettingsNameTheRequiredOne()
    {
        await using var server = await StartupServer.StartAsync();
        var clans = server.Game.UseClans();
        var accounts = server.Game.Accounts;
        int otherID = clans.FoundClan(accounts.Create().Account.PID, "Second Flight", "#SECOND");
        accounts.Clans.StoreClanLeague(otherID, 2, 0);
        using var folder = new TempFolder("golf-clan-division");
        var input = new ScriptedInputSource();
        const string second = "Division 2", first = "Division 1";
        long pid;
        using (var client = new StartupClient(server, folder.Path, input))
        {
            await client.ReachLobbyAsync();
            var side = new Side(client, input);
            pid = side.Pid;
            ImportTerms(client);
            await side.OpenClanAsync();
            await client.PumpUntilAsync(() => side.Half.m_listScrollItem.Any(r => r.ClanID == otherID && r.SceneObject.ActiveSelf), "the clan among the recommended");
            Assert.Equal(second, side.Half.m_listScrollItem.Single(r => r.ClanID == otherID).labelDivisionName!.Text);
            await side.TapAsync(() => side.Half.m_listScrollItem.Single(r => r.ClanID == otherID).SceneObject, "the clan's row");
            var detail = side.Half.scriptOtherClanInfo!;
            await client.PumpUntilAsync(() => detail.ClanID == otherID && detail.m_listData.Count == 1, "the clan's details");
            Assert.Equal((second, first), (detail.scriptClanInfo!.labelDivisionName!.Text, detail.scriptClanInfo.labelRequireDivision!.Text));
            Assert.Empty(client.Failures);
        }

        int ownID = clans.FoundClan(pid, "Home Green", "#HOME");
        using var again = new StartupClient(server, folder.Path, input);
        await again.ReachLobbyAsync();
        var member = new Side(again, input);
        ImportTerms(again);
        await again.PumpUntilAsync(() => ClanManager.Instance.ClanID == ownID, "the own clan");
        await member.OpenClanAsync();
        await member.TapAsync(() => member.Screen.scriptJoined?.btnSetting, "the settings button");
        var settings = TemplateManager.panelPopupClanSetting!;
        await again.PumpUntilAsync(() => settings.IsActive, "the settings popup");
        Assert.Equal(first, settings.labelDivision!.Text);
        Assert.Empty(again.Failures);
    }

    // The game's English terms, so that a label shows the text a player reads.
    private static void ImportTerms(StartupClient client)
    {
        client.Host.Activate();
        var language = LocalizationManager.Of(client.Host);
        CsvImport.Import(language.MainSource, File.ReadAllText(Path.Combine(HubServer.RefDataFolder, "..", "localization", "terms.csv")));
        language.CurrentLanguage = "English";
    }
}
