using GolfGame.EndToEnd.Tests.Assets;
using GolfGame.Game.Assets.Web;
using GolfGame.LocalServer.ResourceServer;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Startup;

// The sample content as ./run.sh builds it: the program's packaged table archive is older than the served one, so a
// fresh client's first start downloads the served archive, and plays on it.
public class SampleContentStartupTests
{
    [Fact]
    public async Task FreshClient_WithTheSamplesPackagedCopies_DownloadsTheNewerServedArchive_AndReachesTheLobby()
    {
        await using var server = await StartupServer.StartAsync();
        using var settings = new TempFolder("golf-startup-sample-content");
        SampleContent.Build(server.ContentFolder, Path.Combine(settings.Path, "packaged"));
        server.Configure(c => DataFileAddresses.Announce(c, server.Resources.FilesAddress, server.ContentFolder));
        string served = Path.GetFileName(new Uri(server.Resources.Configuration.RefsFileName).LocalPath);
        using var client = new StartupClient(server, settings.Path);

        await client.ReachLobbyAsync();

        var versions = GolfVersionManager.Instance.m_RefsData;
        Assert.True(versions.download > versions.attached, $"served {versions.download}, packaged {versions.attached}");
        Assert.Equal(versions.download + ".refs", served);
        Assert.Equal(1, server.Resources.Files.RequestCount(served));
        Assert.True(File.Exists(Path.Combine(client.Host.TemporaryCacheFolder, served)), "the downloaded archive is saved");
        Assert.Empty(client.Failures);
    }
}
