using System.Security.Cryptography;
using BenchmarkDotNet.Attributes;
using Galloran.Shared;
using GolfGame.ContentBuilder.RefData;
using GolfGame.Engine.Core;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Root;
using GolfGame.Game.Shop;
using GolfGame.Game.Startup;
using GolfGame.LocalServer;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.ResourceServer;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Benchmarks;

/// <summary>
/// A gold pack's whole real-money exchange on the sample account over loopback (the check, a payment the desktop store
/// answers at once, the signed purchase the server verifies and records, its notices and answer, the order finished at
/// the store), against a coin pack bought for gold bars on the same connection and the same frame loop.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 10)]
public class StorePurchaseBenchmark
{
    private const float Step = 1f / 60f;

    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "golf-bench-store-" + Guid.NewGuid().ToString("N"));
    private LocalServerHost m_Game = null!;
    private AccountStore m_Accounts = null!;
    private ResourceServerHost m_Resources = null!;
    private EngineHost m_Host = null!;
    private GameRoot m_Client = null!;
    private readonly ECDsa m_Key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
    private DesktopStoreClient m_Store = null!;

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
            service.StoreVerifyKeyPem = StoreReceipt.PublicKeyPem(m_Key);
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
        m_Store = new DesktopStoreClient(new DesktopStoreOptions { PaymentsFile = Path.Combine(client, DesktopStoreClient.PaymentsFileName), SigningKey = m_Key });
        m_Host.Services.Set(new StartupPlatformServices { Store = m_Store });
        Until(() => PhaseManager.Instance_noneCreate?.CurrentPhase == CommonDefine.Phase.GolfMain, agree: true);
        // Gold bars enough for every measured coin pack, on both sides.
        long pid = GolfAccountManager.Instance.PID;
        var inventory = m_Accounts.InventoryOf(pid, 0, 0)!;
        inventory.Cash = 1_000_000_000;
        m_Accounts.StoreInventory(pid, inventory);
        GolfAccountManager.Instance.SetGoldbar(inventory.Cash);
        Frames(3);
    }

    [Benchmark(Baseline = true)]
    public bool CoinPackForGoldBars()
    {
        ShopManager.Instance.SeneCurrencyPurchase(6, 2101, ECostType.Cash, 10);
        Until(() => !ShopManager.Instance.IsPurchase);
        return true;
    }

    [Benchmark]
    public bool GoldPackForMoney()
    {
        ShopManager.Instance.SeneCurrencyPurchase(5, 2001, ECostType.IAP, 99);
        Until(() => !ShopManager.Instance.IsPurchase && m_Store.Unfinished.Count == 0);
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
        m_Key.Dispose();
        Directory.Delete(m_Root, recursive: true);
    }
}
