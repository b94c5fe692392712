using BenchmarkDotNet.Attributes;
using Galloran.Shared;
using GolfGame.ContentBuilder.RefData;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Root;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.ResourceServer;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;
using VORN.ReferenceTable;

namespace GolfGame.Benchmarks;

/// <summary>
/// A known player's start-up on loopback with a warm cache: the whole client from the start scene to the lobby,
/// frames stepped as fast as possible, against the same resource query, table-archive read and load, and login done
/// directly with the network library. Both sides are measured up to the same point, the lobby reached or the login
/// answered; the client's shutdown and the direct connection's close run after each iteration, outside the measurement.
/// An iteration is then one start, so the job runs ten starts to warm up and forty measured.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 10, iterationCount: 40)]
public class StartupBenchmark
{
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "golf-bench-startup-" + Guid.NewGuid().ToString("N"));
    private LocalServerHost m_Game = null!;
    private AccountStore m_Accounts = null!;
    private ResourceServerHost m_Resources = null!;
    private CDeploymentSettings m_Settings = null!;
    private string m_ClientFolder = string.Empty;
    private long m_Pid;
    private string m_Key = string.Empty;
    private CNetworkManager? m_Direct;
    private GameRoot? m_Client;

    [GlobalSetup]
    public void Setup()
    {
        string content = Path.Combine(m_Root, "files");
        Directory.CreateDirectory(content);
        string refData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? StarterAccount.FindRefDataFolder(Environment.CurrentDirectory)
            ?? throw new DirectoryNotFoundException("content/refdata");
        File.WriteAllBytes(Path.Combine(content, "2.refs"), RefDataBuilder.BuildBytes(RefSourceFile.ReadFolder(refData)));
        m_Game = LocalServerHost.StartAsync().GetAwaiter().GetResult();
        // The sample tables switch the tutorial on: the benchmark's player starts past it, so that a start ends in the lobby.
        m_Accounts = AccountService.Attach(m_Game.GameServer, Path.Combine(m_Root, "accounts"), null, refData, configure: service => service.Tutorials.StartPastTutorial = true);
        string game = m_Game.GameServerUri.ToString();
        var group = new ResourceServerGroup((int)EServerGroupType.Release, game, [game]);
        m_Resources = new ResourceServerHost(new ResourceServerHostOptions
        {
            DataFolder = Path.Combine(m_Root, "server"),
            ContentFolder = content,
            KeyText = CDeploymentSettings.Default.ResourceServerKeyText,
            Configuration = new ResourceServerConfiguration { Groups = [group], DefaultGroupType = group.GroupType },
        });
        m_Resources.StartAsync().GetAwaiter().GetResult();
        m_Resources.Configuration = DataFileAddresses.Announce(m_Resources.Configuration, m_Resources.FilesAddress, content);
        m_Settings = CDeploymentSettings.Default.WithExtraTrustedRoot(m_Resources.AuthorityCertificatePath);
        m_ClientFolder = Path.Combine(m_Root, "client");
        // The first start makes the player and saves the archive: every measured start is a known player's, warm.
        RunClient(agree: true).Dispose();
    }

    [Benchmark(Baseline = true)]
    public bool DirectQueryReadAndLogin()
    {
        var network = m_Direct = new CNetworkManager();
        network.Initialize(m_Resources.ResourceAddress.ToString(), EStoreType.AOS, "1.0.0.000100", m_Settings);
        CResultResourceServer? answer = null;
        network.CheckResourceServerHandler = result => answer = result;
        network.CheckResourceServer(0, EServerGroupType.None);
        if (answer?.ServerURI is not { } server)
            throw new InvalidOperationException("no resource answer");
        var registry = new CReferenceManager();
        if (!registry.Load(File.ReadAllBytes(Path.Combine(m_ClientFolder, "cache", "2.refs"))))
            throw new InvalidOperationException("the saved archive did not load");
        bool loggedIn = false;
        network.LoginAckEvent = ack => loggedIn = ack?.ErrorCode == EErrorCode.SUCCESS;
        network.Connect(server);
        while (network.NetClientState != CNetClient.EState.Connected)
            network.Update();
        network.Login_v4([], null, m_Pid, m_Key, EPlatform.Guest, "", "", "", "en", "bench", "bench", "", false, false, false);
        while (!loggedIn)
            network.Update();
        return loggedIn;
    }

    [IterationCleanup(Target = nameof(DirectQueryReadAndLogin))]
    public void CloseDirect()
    {
        m_Direct?.Dispose();
        m_Direct = null;
    }

    [Benchmark]
    public bool WholeClientToLobby()
    {
        m_Client = RunClient(agree: false);
        return true;
    }

    [IterationCleanup(Target = nameof(WholeClientToLobby))]
    public void QuitClient()
    {
        m_Client?.Dispose();
        m_Client = null;
    }

    private GameRoot RunClient(bool agree)
    {
        var host = new EngineHost(new EngineHostOptions
        {
            SettingsFolder = m_ClientFolder,
            TemporaryCacheFolder = Path.Combine(m_ClientFolder, "cache"),
            PackagedDataFolder = Path.Combine(m_ClientFolder, "packaged"),
        });
        var root = GameRoot.Start(host, new GameRootOptions
        {
            ResourceServerCheckURL = m_Resources.ResourceAddress.ToString(),
            DeploymentSettings = m_Settings,
            ExtraTrustedRootCertificatePath = m_Resources.AuthorityCertificatePath,
            StartScene = h => GolfMainScene.Load(h),
        });
        try
        {
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (PhaseManager.Instance_noneCreate?.CurrentPhase != CommonDefine.Phase.GolfMain)
            {
                if (DateTime.UtcNow > deadline)
                    throw new TimeoutException("the client did not reach the lobby");
                if (agree)
                    AgreeAndPlayAsGuest();
                host.Tick(1f / 60f);
            }
        }
        catch
        {
            root.Dispose();
            throw;
        }
        m_Pid = GolfAccountManager.Instance.PID;
        m_Key = GolfAccountManager.Instance.AccessKey;
        return root;
    }

    // The new player's first start: the terms popup confirmed, then the sign-in choice answered "play as guest" and
    // its caution confirmed.
    internal static void AgreeAndPlayAsGuest()
    {
        var popups = UIPopupPanelManager.Instance;
        if (popups.OpenAgreePopup is not null)
            popups.ConfirmAgreePopup();
        if (StartupSignInTemplates.panelPopupLoginAccountPhaseTitle is { IsActive: true } choice)
        {
            choice.OnClickButton(choice.btnGuest!);
            popups.LastNotice?.OkAction?.Invoke();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_Resources.DisposeAsync().AsTask().GetAwaiter().GetResult();
        m_Game.DisposeAsync().AsTask().GetAwaiter().GetResult();
        m_Accounts.Dispose();
        Directory.Delete(m_Root, recursive: true);
    }
}
