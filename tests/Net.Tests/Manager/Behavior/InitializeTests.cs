/*
 * Covers what the network manager accepts at start-up and how it connects. Initialize reports a
 * bad argument through the exception handler and returns false, whereas Connect without a client
 * throws to its caller. The fixture supplies the manager, its client and the collected exceptions;
 * the client's log shows the order of the calls the manager makes on it.
 */
using GolfGame.Net.Tests.Manager.Support;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Manager.Behavior;

/// <summary>Start-up checks of the network manager: the resource-server address, the store and the build version.</summary>
public class InitializeTests : ManagerFixture
{
    /// <summary>
    /// Columns are address, store, build version and expected text. An address without a scheme or
    /// with plain http is refused, and store None is refused when the version is empty.
    /// </summary>
    public static TheoryData<string?, EStoreType, string?, string> Refused => new()
    {
        { null, EStoreType.AOS, null, "Invalid resourceServerURL" },
        { "", EStoreType.AOS, null, "Invalid resourceServerURL" },
        { "http://127.0.0.1/resource", EStoreType.AOS, null, "Invalid resourceServerURL - http://127.0.0.1/resource" },
        { "127.0.0.1/resource", EStoreType.AOS, null, "Invalid resourceServerURL - 127.0.0.1/resource" },
        { "https://127.0.0.1/resource", EStoreType.None, "", "Invalid StoreType - None" },
        { "https://127.0.0.1/resource", EStoreType.Max, null, "Invalid StoreType - Max" },
        { "https://127.0.0.1/resource", EStoreType.AOS, "1.256.01.5", "Invalid BuildVersion : 1.256.01.5" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Initialize_BadArgument_ReportsItsTextAndReturnsFalse(string? url, EStoreType storeType, string? buildVersion, string message)
    {
        bool ok = Manager.Initialize(url, storeType, buildVersion);

        Assert.False(ok);
        Assert.Equal(message, Assert.Single(Exceptions).Message);
    }

    /// <summary>
    /// Without a build version the store decides it; a given one is used even with store None. The
    /// detail string pads the parts and leaves out the fifth: 2.3.4.5.6 becomes 2.03.04.000005.
    /// </summary>
    [Theory]
    [InlineData("https://127.0.0.1/resource", EStoreType.AOS, null, "1.01.01.000094")]
    [InlineData("HTTPS://127.0.0.1/resource", EStoreType.IOS, "", "1.01.01.000091")]
    [InlineData("https://127.0.0.1/resource", EStoreType.Steam, null, "1.01.01.000004")]
    [InlineData("https://127.0.0.1/resource", EStoreType.None, "2.3.4.5.6", "2.03.04.000005")]
    public void Initialize_GoodArguments_StoresStoreAndBuildVersionAndRegistersTheRelays(string url, EStoreType storeType, string? buildVersion, string expected)
    {
        bool ok = Manager.Initialize(url, storeType, buildVersion);

        Assert.True(ok, string.Join(" | ", Exceptions.Select(e => e.Message)));
        Assert.Equal(storeType, Manager.StoreType);
        Assert.Equal(expected, Manager.BuildVersion!.ToDetailString());
        Assert.Equal(typeof(CNetworkManager), CProtocolMethodManager.FindProtocolMethodInfo(Galloran.Protocol.GS2CProtocol.LoginAck)!.Method.DeclaringType);
    }

    [Fact]
    public void Initialize_SettingsHandedOver_TheClientConnectsWithThem()
    {
        // Reads the settings file from the test's output directory, so it must be copied there by
        // the build.
        var settings = CDeploymentSettings.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, CDeploymentSettings.FILE_NAME)));

        Assert.True(Manager.Initialize("https://127.0.0.1/resource", EStoreType.AOS, null, settings));

        Assert.Same(settings, Client.DeploymentSettings);
    }

    [Fact]
    public void Connect_WithoutAClient_FailsToTheCaller()
    {
        // The constructor accepts a null client; the failure comes only at Connect, and state and
        // latency still read as None and 0.
        var manager = new CNetworkManager(null);

        var failure = Assert.Throws<InvalidOperationException>(() => manager.Connect(new Uri("ws://127.0.0.1:1/game")));

        Assert.Equal("m_NetClient is null", failure.Message);
        Assert.Equal(CNetClient.EState.None, manager.NetClientState);
        Assert.Equal(0, manager.AvgLatencyMs);
    }

    /// <summary>
    /// The expected text is the client's call log joined by bars. From Connected the manager closes
    /// at once and leaves before connecting; from ReConnecting it goes straight to Connect.
    /// </summary>
    [Theory]
    [InlineData(CNetClient.EState.Connected, "Close True|Leave None|Connect ws://127.0.0.1:1/game")]
    [InlineData(CNetClient.EState.ReConnecting, "Connect ws://127.0.0.1:1/game")]
    public void Connect_ClosesAtOnceOnlyWhenConnected(CNetClient.EState state, string expected)
    {
        Client.State = state;

        Manager.Connect(new Uri("ws://127.0.0.1:1/game"));

        Assert.Equal(expected.Split('|'), Client.Log);
    }
}
