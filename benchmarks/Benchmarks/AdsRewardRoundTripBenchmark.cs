using BenchmarkDotNet.Attributes;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.ContentBuilder.RefData;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Root;
using GolfGame.Game.Startup;
using GolfGame.LocalServer;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.ResourceServer;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Benchmarks;

/// <summary>
/// A watch-ad ladder rung claimed by the client on the sample account over loopback, the server in-process (the
/// rung checked against the day's ladder, its coins and the rung stored at once, the money and ladder notices, the
/// answer), against the country-code check's round trip, whose answer carries nothing to store, on the same
/// connection and frame loop. A ladder has seven rungs a day, so the server's clock moves a day before each claim
/// and the claim takes that day's first rung.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 10)]
public class AdsRewardRoundTripBenchmark
{
    private const float Step = 1f / 60f;

    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "golf-bench-ads-" + Guid.NewGuid().ToString("N"));
    private readonly DayClock m_Clock = new();
    private LocalServerHost m_Game = null!;
    private AccountStore m_Accounts = null!;
    private ResourceServerHost m_Resources = null!;
    private EngineHost m_Host = null!;
    private GameRoot m_Client = null!;
    private int m_CountryAnswers;
    private int m_Rungs;

    // The system clock moved ahead by whole days.
    private sealed class DayClock : TimeProvider
    {
        public int Days { get; set; }

        public override DateTimeOffset GetUtcNow() => base.GetUtcNow().AddDays(Days);
    }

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
            service.OffersAdRewards = true;
            service.Clock = m_Clock;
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
        // The country-code answer counted here instead of opening the terms again.
        CNetworkManager.Instance.CheckCountryCodeAckEvent = _ => m_CountryAnswers++;
        Frames(3);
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
    public int LadderRungRoundTrip()
    {
        m_Clock.Days++;
        int before = m_Rungs;
        var hub = GolfNetworkManager.Instance;
        hub.OnRewardAdsAckCallback = (_, error) =>
        {
            if (error != EErrorCode.SUCCESS)
                throw new InvalidOperationException($"the rung was refused: {error}");
            m_Rungs++;
        };
        hub.SendRewardAdsReq(1);
        Until(() => m_Rungs > before);
        return m_Rungs;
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
