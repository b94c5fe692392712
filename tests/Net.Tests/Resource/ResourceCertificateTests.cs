/*
 * Checks which server certificates the resource query accepts, and how the server makes and keeps
 * its own. The query tests issue a certificate from a throwaway authority, start a real host with
 * it through QueryAsync, and run one query against it. Refusals do not throw: they come back as an
 * INVALID result plus one exception passed to the failure callback, which AssertCertificateRefused
 * examines. The last test calls the certificate store directly, without a host.
 */
using System.Net;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using GolfGame.LocalServer.ResourceServer;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Resource;

public sealed class ResourceCertificateTests : IDisposable
{
    private static readonly CBuildVersion Build = (CBuildVersion)"1.01.01.000094"!;

    /// <summary>
    /// xUnit makes a new instance for each test, so each gets a folder of its own and tests running
    /// side by side do not meet.
    /// </summary>
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "golf-cert-" + Guid.NewGuid().ToString("N"));
    private readonly List<Exception> m_Failures = [];

    public ResourceCertificateTests()
    {
        Directory.CreateDirectory(m_Root);
    }

    /// <summary>
    /// QueryAsync has already disposed its host by now, so the folder is no longer in use by a
    /// server.
    /// </summary>
    public void Dispose() => Directory.Delete(m_Root, recursive: true);

    private async Task<CResultResourceServer> QueryAsync(X509Certificate2 serverCertificate, string? trustedRootPath, string address = "127.0.0.1")
    {
        await using var host = new ResourceServerHost(new ResourceServerHostOptions
        {
            DataFolder = Path.Combine(m_Root, "data"),
            ContentFolder = Path.Combine(m_Root, "content"),
            KeyText = ResourceServerFixture.KeyText,
            ServerCertificate = serverCertificate,
            Configuration = ResourceServerFixture.BaseConfiguration,
        });
        // The host must be started before the query is built, because the address uses the port it
        // listens on.
        await host.StartAsync();
        using var query = new CResourceServerQuery($"https://{address}:{host.Address.Port}{ResourceServerHost.ResourcePath}",
            ResourceServerFixture.KeyText, trustedRootPath, TimeSpan.FromSeconds(10));
        // The query blocks its thread; the server runs on the pool meanwhile.
        return await Task.Run(() => query.Query(Build, EStoreType.AOS, 11, EServerGroupType.None, m_Failures.Add));
    }

    /// <summary>
    /// Writes only the public certificate, which is what a client needs in order to trust the
    /// authority.
    /// </summary>
    private string Export(LocalCertificateAuthority authority, string name)
    {
        string path = Path.Combine(m_Root, name);
        authority.ExportPublicCertificate(path);
        return path;
    }

    /// <summary>
    /// The certificate names localhost as a DNS name and the loopback as an IP address, so the two
    /// cases match through different entries.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1")]
    [InlineData("localhost")]
    public async Task Query_CertificateFromTrustedRoot_Succeeds(string address)
    {
        using var trusted = LocalCertificateAuthority.Create("Trusted Test CA");
        using X509Certificate2 server = trusted.IssueServerCertificate(["localhost"], [IPAddress.Loopback]);

        CResultResourceServer result = await QueryAsync(server, Export(trusted, "trusted.crt"), address);

        Assert.Empty(m_Failures);
        Assert.Equal(EResourceErrorCode.SUCCESS, result.ErrorCode);
    }

    [Fact]
    public async Task Query_CertificateFromUntrustedRoot_FailsValidation()
    {
        using var trusted = LocalCertificateAuthority.Create("Trusted Test CA");
        // Carries the same name as the trusted authority, so a check that compared only issuer
        // names would wrongly pass.
        using var stranger = LocalCertificateAuthority.Create("Trusted Test CA");
        using X509Certificate2 server = stranger.IssueServerCertificate(["localhost"], [IPAddress.Loopback]);

        CResultResourceServer result = await QueryAsync(server, Export(trusted, "trusted.crt"));

        AssertCertificateRefused(result);
    }

    [Fact]
    public async Task Query_CertificateForAnotherHost_FailsValidation()
    {
        using var trusted = LocalCertificateAuthority.Create("Trusted Test CA");
        using X509Certificate2 server = trusted.IssueServerCertificate(["games.example"], [IPAddress.Parse("192.0.2.10")]);

        CResultResourceServer result = await QueryAsync(server, Export(trusted, "trusted.crt"));

        AssertCertificateRefused(result);
    }

    [Fact]
    public async Task Query_NoExtraRoot_RefusesPrivateAuthority()
    {
        using var trusted = LocalCertificateAuthority.Create("Trusted Test CA");
        using X509Certificate2 server = trusted.IssueServerCertificate(["localhost"], [IPAddress.Loopback]);

        // The same certificate succeeds when its root is supplied, so the refusal comes from the
        // missing root alone.
        CResultResourceServer result = await QueryAsync(server, trustedRootPath: null);

        AssertCertificateRefused(result);
    }

    private void AssertCertificateRefused(CResultResourceServer result)
    {
        Assert.Equal(EResourceErrorCode.INVALID, result.ErrorCode);
        Exception failure = Assert.IsType<HttpRequestException>(Assert.Single(m_Failures));
        // An unreachable server also gives an HttpRequestException; the inner
        // AuthenticationException shows that the TLS handshake was what failed.
        Assert.IsType<AuthenticationException>(failure.InnerException);
    }

    [Fact]
    public async Task Certificates_FirstStart_MakesAuthorityOnceAndReusesIt()
    {
        // The data folder does not exist yet, so the first call has to create it along with the
        // certificates.
        string data = Path.Combine(m_Root, "data");
        using X509Certificate2 first = ResourceServerCertificates.LoadOrCreate(data);
        string authority = await File.ReadAllTextAsync(Path.Combine(data, ResourceServerCertificates.AuthorityFileName));

        using X509Certificate2 second = ResourceServerCertificates.LoadOrCreate(data);

        // Equal thumbprints mean the second call loaded the stored certificate and did not issue
        // another.
        Assert.Equal(first.Thumbprint, second.Thumbprint);
        Assert.Equal(authority, await File.ReadAllTextAsync(Path.Combine(data, ResourceServerCertificates.AuthorityFileName)));
        // The authority file is the one handed to clients, so it must hold no private key.
        Assert.DoesNotContain("PRIVATE KEY", authority);
        Assert.True(second.HasPrivateKey);
        // Unix modes do not exist on Windows. Elsewhere the match is exact, so any group or other
        // permission on the server's file fails the test.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(data, ResourceServerCertificates.ServerFileName)));
        }
    }
}
