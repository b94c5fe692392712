/*
 * Plays a returning player's start-up once for each kind of fault. A first client signs a guest in
 * and leaves that player in a settings folder, InjectAsync then breaks the server, and a second
 * client on the same folder runs into the fault. After RepairAsync the test presses the notice's
 * button, which sets off the retry. InjectAsync and RepairAsync switch on the same enum, so a new
 * fault needs a case in both and an InlineData row. Maintenance takes its own branch, because it
 * shows another popup with a countdown.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.LocalServer.ResourceServer;
using GolfGame.TestSupport;
using State = GolfGame.Game.Startup.PhaseGolfTitle.State;

namespace GolfGame.EndToEnd.Tests.Startup;

// Every way the start-up can fail for a player who has played before: the notice, then a retry that reaches the
// lobby once the fault is gone, with the stored player untouched.
public class StartupFailureTests
{
    public enum Fault
    {
        ResourceServerDown,
        FileEndpointFailing,
        DamagedArchive,
        GameServerDown,
        Maintenance,
        ForcedUpdate,
    }

    /// <summary>
    /// One number above StartupServer.ArchiveName, "2.refs", so that the second client, which has
    /// already started once with version 2, finds something to download.
    /// </summary>
    private const string NewArchive = "3.refs";
    private const string StoreLink = "https://store.example/golf";

    /// <summary>
    /// The empty term of the Maintenance row is never compared: that branch waits on
    /// panelPopupNotice instead of LastNotice.
    /// </summary>
    [Theory]
    // fault | the notice's term while it lasts
    [InlineData(Fault.ResourceServerDown, "ResourceError_1")]
    [InlineData(Fault.FileEndpointFailing, "PatchFail")]
    [InlineData(Fault.DamagedArchive, "PatchFail")]
    [InlineData(Fault.GameServerDown, "NetworkUnStable")]
    [InlineData(Fault.Maintenance, "")]
    [InlineData(Fault.ForcedUpdate, "ForceUpdateApp")]
    public async Task Fault_ShowsItsNotice_RetryAfterTheFaultReachesTheLobby_StoredPlayerKept(Fault fault, string term)
    {
        await using var server = await StartupServer.StartAsync();
        using var settings = new TempFolder("golf-startup-fault");
        long pid;
        string key;
        // Account is a static property, so the id and key are copied out while the first client
        // lives; the same expressions further down read the second client.
        using (var first = new StartupClient(server, settings.Path))
        {
            await first.ReachLobbyAsync();
            pid = StartupClient.Account.PID;
            key = StartupClient.Account.AccessKey;
        }

        // The fault must be in place before the second client is made. With the resource server
        // stopped, the constructor still gets its address, because StopResourcesAsync keeps it.
        await InjectAsync(server, fault);
        using var client = new StartupClient(server, settings.Path);
        int damagedRequests = 0;
        if (fault == Fault.Maintenance)
        {
            await client.PumpUntilAsync(() => TemplateManager.panelPopupNotice is { IsActive: true }, "the maintenance notice");
            await client.PumpFramesAsync(20);
            // The list waits behind the notice.
            Assert.Equal(State.ResouceServerCheck, StartupClient.Title.CurrentState);
        }
        else
        {
            // The popup must be active as well as the term right, since PressNoticeOk later clicks
            // a button on it.
            await client.PumpUntilAsync(() => StartupClient.Popups.LastNotice?.Term == term && TemplateManager.panelPopupCommon is { IsActive: true }, term);
            await client.PumpFramesAsync(10);
            Assert.False(client.InLobby);
        }
        if (fault == Fault.DamagedArchive)
        {
            // The cut-off download must not stay in the cache under the archive's name. The
            // request count is taken as a baseline because the number of tries during the fault is
            // not fixed.
            Assert.False(File.Exists(Path.Combine(client.Host.TemporaryCacheFolder, NewArchive)));
            damagedRequests = server.Resources.Files.RequestCount(NewArchive);
        }

        await RepairAsync(server, fault);
        if (fault == Fault.Maintenance)
        {
            var notice = TemplateManager.panelPopupNotice!;
            // RepairAsync has cleared the maintenance end on the server, but the open notice has
            // its own countdown, which is run to zero before OK is pressed.
            await client.PumpUntilAsync(() => notice.m_RemainTime == 0, "the end of the maintenance countdown");
            notice.OnClickFunction(notice.m_btnOk!);
        }
        else
        {
            PressNoticeOk();
        }
        await client.ReachLobbyAsync();

        // An equal id and key show that the retry signed in the stored player and did not make a
        // new guest.
        Assert.Equal(pid, StartupClient.Account.PID);
        Assert.Equal(key, StartupClient.Account.AccessKey);
        if (fault == Fault.DamagedArchive)
            Assert.True(server.Resources.Files.RequestCount(NewArchive) > damagedRequests, "the retry downloads the archive again");
        if (fault == Fault.ForcedUpdate)
            Assert.Equal([new Uri(StoreLink)], ((RecordingUrlOpener)UrlOpenerOf(client)).Opened);
        // An undisturbed start enters the title once, from Initialize. The second entry shows that
        // after these two faults the retry begins the title phase anew.
        if (fault is Fault.GameServerDown or Fault.Maintenance)
            Assert.Equal(2, client.Phases.Count(p => p.To == CommonDefine.Phase.GolfTitle));
    }

    /// <summary>
    /// Reads a private field by name: renaming _urlOpener still compiles, but fails here when the
    /// test runs.
    /// </summary>
    private static IUrlOpener UrlOpenerOf(StartupClient client) =>
        (IUrlOpener)typeof(EngineHost).GetField("_urlOpener", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(client.Host)!;

    /// <summary>
    /// Needs the common popup open. It has two OK buttons and the active one is clicked, the centre
    /// one if both are; with neither active, First throws.
    /// </summary>
    private static void PressNoticeOk()
    {
        var popup = TemplateManager.panelPopupCommon!;
        var ok = new[] { popup.m_CenterOkBtn, popup.m_RightOkBtn }.First(b => b is { ActiveSelf: true })!;
        popup.OnClickFunction(ok);
    }

    /// <summary>
    /// There is no default case: a fault not listed breaks nothing, and the test then fails waiting
    /// for a notice.
    /// </summary>
    private static async Task InjectAsync(StartupServer server, Fault fault)
    {
        switch (fault)
        {
            case Fault.ResourceServerDown:
                await server.StopResourcesAsync();
                break;
            case Fault.FileEndpointFailing:
                // The archive is whole and only its delivery fails. Without a newer version
                // announced, the client would have no download for the 500 to spoil.
                Announce(server, StartupServer.SampleArchive);
                server.Resources.Files.SetFaultForAll(new FileFault { StatusCode = 500 });
                break;
            case Fault.DamagedArchive:
                // Only the first 200 bytes are served, so the download itself succeeds and the
                // failure comes from the content.
                Announce(server, [.. StartupServer.SampleArchive.Take(200)]);
                break;
            case Fault.GameServerDown:
                await server.StopGameAsync();
                break;
            case Fault.Maintenance:
                // Ten seconds of the world's time: the client's start-up frames reach the query well within it.
                server.Configure(c => c with { MaintenanceEndsUtc = server.Clock.GetUtcNow().AddSeconds(10), MaintenanceURL = "https://status.example/" });
                break;
            case Fault.ForcedUpdate:
                server.Configure(c => c with { MinimumBuildVersion = "99.9.9.999999", MarketURL = StoreLink });
                break;
        }
    }

    private static async Task RepairAsync(StartupServer server, Fault fault)
    {
        switch (fault)
        {
            case Fault.ResourceServerDown:
                await server.RestartResourcesAsync();
                break;
            case Fault.FileEndpointFailing:
                server.Resources.Files.SetFaultForAll(null);
                break;
            case Fault.DamagedArchive:
                // Overwrites the cut-off file under the same name and leaves the configuration
                // alone, so the retry has to fetch the same archive again.
                server.Put(NewArchive, StartupServer.SampleArchive);
                break;
            case Fault.GameServerDown:
                await server.RestartGameAsync();
                break;
            case Fault.Maintenance:
                server.Configure(c => c with { MaintenanceEndsUtc = null });
                break;
            case Fault.ForcedUpdate:
                server.Configure(c => c with { MinimumBuildVersion = null });
                break;
        }
    }

    // A newer table archive on the file server, so the client has to download it.
    private static void Announce(StartupServer server, byte[] archive)
    {
        // The file is written first, since the announcement is made from the content folder.
        server.Put(NewArchive, archive);
        server.Configure(c => DataFileAddresses.Announce(c, server.Resources.FilesAddress, server.ContentFolder));
    }
}
