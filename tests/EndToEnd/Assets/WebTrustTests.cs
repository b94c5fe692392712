/*
 * Downloads one small file from a server whose certificate comes from a local authority, first
 * with a bare engine host and then with one started through the game root. The first must fail and
 * the second succeed, so together they show that the root's option is what makes the authority
 * accepted.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Web;
using GolfGame.Game.Root;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Assets;

/// <summary>HTTPS downloads trust the system's roots and, through the game root, the deployment's one extra root.</summary>
public sealed class WebTrustTests : IClassFixture<FileServerFixture>
{
    private readonly FileServerFixture m_Files;

    public WebTrustTests(FileServerFixture files)
    {
        m_Files = files;
        files.Put("t.bin", [5, 6]);
    }

    private static async Task<WebRequest> DoneAsync(EngineHost host, WebRequest request)
    {
        // The transfer completes only as the host is ticked, so awaiting without frames would not
        // finish it.
        await Pump.UntilAsync(() => host.Tick(0.01f), () => request.IsDone, () => "the transfer");
        return request;
    }

    [Fact]
    public async Task WithoutTheExtraRoot_LocalAuthorityIsRefused()
    {
        using var folder = new TempFolder();
        // No game root is started here, so nothing adds the local authority.
        var host = new EngineHost(new EngineHostOptions { SettingsFolder = folder.Path, TemporaryCacheFolder = folder.Path });
        try
        {
            var request = await DoneAsync(host, host.Web.Get(m_Files.Url("t.bin")));
            Assert.NotEqual(string.Empty, request.Error);
            Assert.Null(request.Bytes);
        }
        finally
        {
            host.Shutdown();
        }
    }

    [Fact]
    public async Task GameRoot_WiresTheDeploymentValidator()
    {
        using var folder = new TempFolder();
        var host = new EngineHost(new EngineHostOptions { SettingsFolder = folder.Path, TemporaryCacheFolder = folder.Path });
        // Must come before the request, since it installs the certificate check that the transfer
        // uses.
        using var root = GameRoot.Start(host, new GameRootOptions { ExtraTrustedRootCertificatePath = m_Files.AuthorityCertificatePath });
        var request = await DoneAsync(host, host.Web.Get(m_Files.Url("t.bin")));
        Assert.Equal(string.Empty, request.Error);
        Assert.Equal([5, 6], request.Bytes);
    }
}
