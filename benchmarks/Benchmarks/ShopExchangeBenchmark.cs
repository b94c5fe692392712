using BenchmarkDotNet.Attributes;
using Galloran.Protocol;
using GolfGame.ContentBuilder.RefData;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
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

namespace GolfGame.Benchmarks;

/// <summary>
/// One ball package's purchase on the sample account over loopback, from the tap on the equipment screen's package
/// to the claim popup shown (check, purchase, the server's notices and answer, frames stepped as fast as possible),
/// against the country-code check's round trip on the same connection and the same frame loop.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 10)]
public class ShopExchangeBenchmark
{
    private const float Step = 1f / 60f;

    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "golf-bench-shop-" + Guid.NewGuid().ToString("N"));
    private LocalServerHost m_Game = null!;
    private AccountStore m_Accounts = null!;
    private ResourceServerHost m_Resources = null!;
    private EngineHost m_Host = null!;
    private GameRoot m_Client = null!;
    private int m_CountryAnswers;

    [GlobalSetup]
    public void Setup()
    {
        string content = Path.Combine(m_Root, "files");
        Directory.CreateDirectory(content);
        string refData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? StarterAccount.FindRefDataFolder(Environment.CurrentDirectory)
            ?? throw new DirectoryNotFoundException("content/refdata");
        File.WriteAllBytes(Path.Combine(content, "2.refs"), RefDataBuilder.BuildBytes(RefSourceFile.ReadFolder(refData)));
        m_Game = LocalServerHost.StartAsync().GetAwaiter().GetResult();
        m_Accounts = AccountService.Attach(m_Game.GameServer, Path.Combine(m_Root, "accounts"), null, refData, configure: service =>
        {
            service.StartPastTutorial = true;
            service.SampleAccount = true;
        });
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
        var settings = CDeploymentSettings.Default.WithExtraTrustedRoot(m_Resources.AuthorityCertificatePath);
        string client = Path.Combine(m_Root, "client");
        m_Host = new EngineHost(new EngineHostOptions
        {
            SettingsFolder = client,
            TemporaryCacheFolder = Path.Combine(client, "cache"),
            PackagedDataFolder = Path.Combine(client, "packaged"),
        });
        m_Client = GameRoot.Start(m_Host, new GameRootOptions
        {
            ResourceServerCheckURL = m_Resources.ResourceAddress.ToString(),
            DeploymentSettings = settings,
            ExtraTrustedRootCertificatePath = m_Resources.AuthorityCertificatePath,
            StartScene = h => GolfMainScene.Load(h),
        });
        Until(() => PhaseManager.Instance_noneCreate?.CurrentPhase == CommonDefine.Phase.GolfMain, agree: true);
        // Coins enough for every measured purchase, on both sides.
        long pid = GolfAccountManager.Instance.PID;
        var inventory = m_Accounts.InventoryOf(pid, 0, 0)!;
        inventory.Coin = 1_000_000_000;
        m_Accounts.StoreInventory(pid, inventory);
        GolfAccountManager.Instance.SetCoin(inventory.Coin);
        TemplateManager.panelMainLeft!.OnClickTab(CommonDefine.MainStateTypes.Equip);
        Frames(3);
        var equip = TemplateManager.panelEquip!;
        equip.OnToggleClickBall(0, -1, null);
        Frames(2);
        equip.OnClickBallSlot(equip.m_EquipBallList!.m_listBallSlot.First(s => s!.BallID == 102)!);
        Frames(2);
        // The country-code answer counted here instead of opening the terms again.
        CNetworkManager.Instance.CheckCountryCodeAckEvent = _ => m_CountryAnswers++;
    }

    [Benchmark(Baseline = true)]
    public int CountryCodeRoundTrip()
    {
        int before = m_CountryAnswers;
        CNetworkManager.Instance.SendProtocol(new C2GSProtocolData.CCheckCountryCodeReq());
        Until(() => m_CountryAnswers > before);
        return m_CountryAnswers;
    }

    [Benchmark]
    public bool PackageTapToClaim()
    {
        var claim = TemplateManager.panelPopupCommonClaim!;
        var package = TemplateManager.panelEquip!.m_BallLeft!.m_listShopBallInfo[0].Root!;
        package.GetComponent<UIEventListener>()!.Click!(package);
        Until(() => claim.IsActive);
        claim.OutNow();
        return true;
    }

    private void Until(Func<bool> condition, bool agree = false)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("the client did not get there");
            if (agree)
                StartupBenchmark.AgreeAndPlayAsGuest();
            m_Host.Tick(Step);
        }
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            m_Host.Tick(Step);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_Client.Dispose();
        m_Resources.DisposeAsync().AsTask().GetAwaiter().GetResult();
        m_Game.DisposeAsync().AsTask().GetAwaiter().GetResult();
        m_Accounts.Dispose();
        Directory.Delete(m_Root, recursive: true);
    }
}
