/*
 * Asks a local HTTPS server for the resource state through the manager and collects what its two
 * handlers receive. CheckResourceServer finishes before it returns, so results are asserted
 * without waiting. Initialize must come first for a real answer; without it, or without a
 * reachable server, the result handler still gets one INVALID result and the exception handler one
 * failure.
 */
using System.Text.Json.Nodes;
using GolfGame.Net.Tests.Connection.Support;
using GolfGame.Net.Tests.Manager.Support;
using GolfGame.Net.Tests.Resource;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Manager.EndToEnd;

/// <summary>The network manager's resource check against the local HTTPS resource server.</summary>
[Collection(RegistryCollection.Name)]
public sealed class ManagerResourceQueryTests : IClassFixture<ResourceServerFixture>, IDisposable
{
    private readonly ResourceServerFixture m_Server;
    private readonly CNetworkManager m_Manager = new(null);
    private readonly List<Exception> m_Exceptions = new();
    private readonly List<CResultResourceServer> m_Results = new();

    public ManagerResourceQueryTests(ResourceServerFixture server)
    {
        // The server is shared by the whole class, while the manager and both lists are new for
        // each test.
        m_Server = server;
        m_Manager.ExceptionHandler = m_Exceptions.Add;
        m_Manager.CheckResourceServerHandler = m_Results.Add;
    }

    [Fact]
    public void CheckResourceServer_AfterInitialize_HandsTheAnswerToTheHandler()
    {
        _Initialize(m_Server.Host.ResourceAddress.ToString());

        m_Manager.CheckResourceServer(11, EServerGroupType.None);

        var result = Assert.Single(m_Results);
        Assert.Empty(m_Exceptions);
        // The call passes 11 and the answer says 12, so the version is the server's and not an
        // echo of the argument.
        Assert.Equal((EResourceErrorCode.SUCCESS, 12, "wss://127.0.0.1:7001/game"),
            (result.ErrorCode, result.ResourceVersion, result.ServerURI?.ToString()));
    }

    [Fact]
    public void CheckResourceServer_ServerNotThere_HandsAnInvalidResultAndReportsTheFailure()
    {
        // Loopback port 1 is expected to have no listener, so the request fails at connection.
        _Initialize("https://127.0.0.1:1/resource");

        m_Manager.CheckResourceServer(11, EServerGroupType.None);

        Assert.Equal(EResourceErrorCode.INVALID, Assert.Single(m_Results).ErrorCode);
        Assert.Single(m_Exceptions);
    }

    [Fact]
    public void CheckResourceServer_BeforeInitialize_HandsAnInvalidResultAndReportsTheFailure()
    {
        m_Manager.CheckResourceServer(11, EServerGroupType.None);

        Assert.Equal(EResourceErrorCode.INVALID, Assert.Single(m_Results).ErrorCode);
        Assert.Single(m_Exceptions);
    }

    public void Dispose()
    {
        m_Manager.Dispose();
        // Puts back the shared registry for the next tests in the collection.
        ManagerRegistry.Install();
    }

    private void _Initialize(string url)
    {
        // Starts from the deployed settings and changes two values in memory: the key text, to
        // match the local server, and the extra root certificate, so that its HTTPS certificate is
        // accepted. The settings file itself is left as it was.
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, CDeploymentSettings.FILE_NAME)))!;
        settings["ResourceServerKeyText"] = ResourceServerFixture.KeyText;
        settings["ExtraTrustedRootCertificatePath"] = m_Server.Host.AuthorityCertificatePath;
        Assert.True(m_Manager.Initialize(url, EStoreType.AOS, null, CDeploymentSettings.Parse(settings.ToJsonString())));
        ManagerRegistry.Install();
    }
}
