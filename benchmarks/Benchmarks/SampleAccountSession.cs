/*
 * Brings up everything a whole client-server exchange needs, all in the constructor and in
 * dependency order: packed reference data, game server, accounts attached to it, resource server
 * announcing the game server's address, then the client, which is pointed at the resource server.
 * The constructor then steps frames until the client reaches the GolfMain phase, so a caller
 * starts from the lobby. After that the caller drives time itself through Until and Frames, since
 * both tick the same Host. Dispose takes the parts down, client first, and removes the folder they
 * share.
 */
using GolfGame.ContentBuilder.RefData;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.Root;
using GolfGame.Game.Startup;
using GolfGame.LocalServer;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.ResourceServer;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Benchmarks;

/// <summary>
/// The local game and resource servers and a client signed in to the sample account in the lobby, over loopback, for
/// the benchmarks that measure whole exchanges; frames are stepped as fast as possible.
/// </summary>
internal sealed class SampleAccountSession : IDisposable
{
    /// <summary>
    /// Game seconds per tick, whatever the tick costs in wall time: 60 ticks are one game second
    /// even if they run in a few milliseconds.
    /// </summary>
    public const float Step = 1f / 60f;

    /// <summary>
    /// Holds the content files, accounts, server data and client folders side by side; the GUID in
    /// its name keeps sessions with the same prefix apart.
    /// </summary>
    private readonly string m_Root;
    private readonly LocalServerHost m_Game;
    private readonly ResourceServerHost m_Resources;
    private readonly GameRoot m_Client;

    public AccountStore Accounts { get; }
    public EngineHost Host { get; }

    /// <param name="prefix">The temporary folder's prefix.</param>
    /// <param name="configure">Server settings beyond the sample account past its tutorial.</param>
    /// <param name="beforeStart">Client services set before the first frame.</param>
    public SampleAccountSession(string prefix, Action<AccountService>? configure = null, Action<SampleAccountSession>? beforeStart = null)
    {
        m_Root = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        string content = Path.Combine(m_Root, "files");
        Directory.CreateDirectory(content);
        // Searched from the binaries' folder first, then from the working directory; the
        // constructor throws only when both searches find nothing.
        string refData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? StarterAccount.FindRefDataFolder(Environment.CurrentDirectory)
            ?? throw new DirectoryNotFoundException("content/refdata");
        File.WriteAllBytes(Path.Combine(content, "2.refs"), RefDataBuilder.BuildBytes(RefSourceFile.ReadFolder(refData)));
        m_Game = LocalServerHost.StartAsync().GetAwaiter().GetResult();
        // The caller's configure runs after the two defaults, so it can override them as well as
        // add to them.
        Accounts = AccountService.Attach(m_Game.GameServer, Path.Combine(m_Root, "accounts"), null, refData, configure: service =>
        {
            service.Tutorials.StartPastTutorial = true;
            service.SampleAccount = true;
            configure?.Invoke(service);
        });
        // The group carries the game server's actual URI, so the server has to be started before
        // this point.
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
        // Done after the start because the announced configuration is built from the running
        // server's FilesAddress.
        m_Resources.Configuration = DataFileAddresses.Announce(m_Resources.Configuration, m_Resources.FilesAddress, content);
        var settings = CDeploymentSettings.Default.WithExtraTrustedRoot(m_Resources.AuthorityCertificatePath);
        ClientFolder = Path.Combine(m_Root, "client");
        Host = new EngineHost(new EngineHostOptions
        {
            SettingsFolder = ClientFolder,
            TemporaryCacheFolder = Path.Combine(ClientFolder, "cache"),
            PackagedDataFolder = Path.Combine(ClientFolder, "packaged"),
        });
        m_Client = GameRoot.Start(Host, new GameRootOptions
        {
            ResourceServerCheckURL = m_Resources.ResourceAddress.ToString(),
            DeploymentSettings = settings,
            ExtraTrustedRootCertificatePath = m_Resources.AuthorityCertificatePath,
            StartScene = h => GolfMainScene.Load(h),
        });
        // The callback gets this session with Host, Accounts and ClientFolder already set, but
        // before the sign-in, so it must not count on the lobby being there.
        beforeStart?.Invoke(this);
        // The phase manager may not exist in the first frames; a null instance compares unequal to
        // GolfMain, so the loop simply goes on.
        Until(() => PhaseManager.Instance_noneCreate?.CurrentPhase == CommonDefine.Phase.GolfMain, agree: true);
    }

    /// <summary>The client's settings folder.</summary>
    public string ClientFolder { get; }

    /// <summary>Steps frames until the condition holds, answering the terms on the way when asked to.</summary>
    public void Until(Func<bool> condition, bool agree = false)
    {
        // The limit is 30 seconds of wall time, not game time. The condition is tested before the
        // deadline and before any tick, so one that already holds steps no frame.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("the client did not get there");
            // Repeated before each tick, because the prompts turn up at some frame between the
            // start and the lobby.
            if (agree)
                StartupBenchmark.AgreeAndPlayAsGuest();
            Host.Tick(Step);
        }
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Host.Tick(Step);
    }

    public void Dispose()
    {
        // The client goes before the servers it talks to, and the folder goes last, once its users
        // have been disposed.
        m_Client.Dispose();
        m_Resources.DisposeAsync().AsTask().GetAwaiter().GetResult();
        m_Game.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Accounts.Dispose();
        Directory.Delete(m_Root, recursive: true);
    }
}
