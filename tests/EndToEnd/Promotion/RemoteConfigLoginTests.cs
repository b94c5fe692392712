/*
 * Follows A/B test groups from a remote configuration file on the local server into the login the
 * game server records. Both tests put an archive with a long fetch limit in place, announce it,
 * and register a WebRemoteConfig as the client's ABTest service before pumping to the lobby. They
 * then compare the groups the server holds for the account: remote values where a key matches,
 * reference defaults elsewhere.
 */
using GolfGame.ContentBuilder.RefData;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Platform;
using GolfGame.Game.Platform;
using GolfGame.LocalServer.ResourceServer;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Promotion;

// The A/B groups from the local server's remote configuration: fetched at the title within its time limit, they go
// out with the login, which the server keeps per account.
public class RemoteConfigLoginTests
{
    /// <summary>
    /// Keys are the test's number after an underscore. 1002 is left out to show the default being
    /// used, and 9999 has no reference row, so it must not be sent.
    /// </summary>
    private const string RemoteValues = """{ "_1000": 200, "_1001": 300, "_1003": 400, "_9999": 5 }""";

    // The sample tables, whose remote tests are on, with a time limit of 30 seconds.
    private static byte[] ArchiveWithRemoteTests() => RefDataBuilder.BuildBytes(RefSourceFile.ReadFolder(HubServer.RefDataFolder)
        .Select(f => f.TableName == "RefCommonConfig" ? f with { Text = System.Text.RegularExpressions.Regex.Replace(f.Text, "(?m)^ABTestDelayTime;[0-9]+", "ABTestDelayTime;30") } : f)
        .ToList());

    [Fact]
    public async Task Title_FetchesTheRemoteGroups_TheLoginCarriesTestsThousandToThousandThree()
    {
        await using var server = await StartupServer.StartAsync();
        // The changed archive is put in the content folder before Announce is given that folder,
        // so what is announced matches the archive the client will load.
        server.Put(StartupServer.ArchiveName, ArchiveWithRemoteTests());
        server.Configure(c => DataFileAddresses.Announce(c, server.Resources.FilesAddress, server.ContentFolder));
        Directory.CreateDirectory(Path.Combine(server.ContentFolder, "remoteconfig"));
        server.Put(ResourceServerHost.RemoteConfigFile, System.Text.Encoding.UTF8.GetBytes(RemoteValues));
        using var settings = new TempFolder("golf-remote-config");
        using var client = new StartupClient(server, settings.Path);
        // It uses the client's own web access, so the client has to exist first; it is registered
        // before pumping because the title does the fetching.
        var remote = new WebRemoteConfig(client.Host.Web, PlatformEndpoints.At(server.Resources.Address).RemoteConfigAddress);
        client.Host.Services.Set(new StartupPlatformServices { ABTest = remote });

        await client.ReachLobbyAsync();

        // One read for the whole way to the lobby: the title must not ask again.
        Assert.Equal(1, server.Resources.Promotions.RemoteConfigReads);
        Assert.True(FirebaseManager.Instance.IsCompletedLoadData);
        // 1002 has no remote value: its reference default; a remote key without a row is not sent.
        var groups = server.Game.Service.ABTestGroupsOf(StartupClient.Account.PID);
        Assert.Equal([(1000, 200), (1001, 300), (1002, 100), (1003, 400)], groups.OrderBy(g => g.Key).Select(g => (g.Key, g.Value)));
    }

    /// <summary>
    /// The setup matches the test above except that no remote file is put, so each of the four
    /// tests falls back to its reference default of 100 and the login still goes through.
    /// </summary>
    [Fact]
    public async Task NoConfigurationFile_TheLoginCarriesTheReferenceDefaults()
    {
        await using var server = await StartupServer.StartAsync();
        server.Put(StartupServer.ArchiveName, ArchiveWithRemoteTests());
        server.Configure(c => DataFileAddresses.Announce(c, server.Resources.FilesAddress, server.ContentFolder));
        using var settings = new TempFolder("golf-remote-config-none");
        using var client = new StartupClient(server, settings.Path);
        client.Host.Services.Set(new StartupPlatformServices { ABTest = new WebRemoteConfig(client.Host.Web, PlatformEndpoints.At(server.Resources.Address).RemoteConfigAddress) });

        await client.ReachLobbyAsync();

        // Grouped by account on the server, so this shows what arrived with the login and not just
        // what the client chose.
        var groups = server.Game.Service.ABTestGroupsOf(StartupClient.Account.PID);
        Assert.Equal([(1000, 100), (1001, 100), (1002, 100), (1003, 100)], groups.OrderBy(g => g.Key).Select(g => (g.Key, g.Value)));
    }
}
