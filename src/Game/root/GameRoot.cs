using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Localization;
using GolfGame.Engine.Reflection;
using GolfGame.Game.Account;
using GolfGame.Game.Assets;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Course;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;
using VORN.ReferenceTable;

namespace GolfGame.Game.Root;

/// <summary>
/// Puts one client of the game together on an engine host: layer names, log bridge, reference registry and data
/// manager, account, request hub with its connection, and the first scene. The window's program and every test
/// harness start the game through it.
/// </summary>
/// <remarks>Main thread only. Everything it reaches lives on its host; two roots on two hosts are two clients.</remarks>
public sealed class GameRoot : IDisposable
{
    /// <summary>The game's folder in the user's data folder: its stored settings and its cache of downloads.</summary>
    public const string DataFolderName = "GolfGame";

    private readonly CServerCertificateValidator m_certificates;
    private bool m_disposed;

    private GameRoot(EngineHost host, CServerCertificateValidator certificates)
    {
        m_certificates = certificates;
        // Taken while the host is current, so each root answers its own client's objects whichever host is current later.
        Host = host;
        References = CReferenceManager.Instance;
        Data = DataManager.Instance;
        // The queries ask the running account and shop, not the offline answers that treat every price as unaffordable.
        Data.QueryServices = new GameDataQueryServices();
        Account = GolfAccountManager.Instance;
        Network = CNetworkManager.Instance;
        // The hub wakes on its own kept object, binds the connection's handlers and re-binds item records on reloads.
        Hub = GolfNetworkManager.Instance;
    }

    /// <summary>The host the client lives on.</summary>
    public EngineHost Host { get; }

    /// <summary>The client's reference registry.</summary>
    public CReferenceManager References { get; }

    /// <summary>The client's data manager.</summary>
    public DataManager Data { get; }

    /// <summary>The client's account.</summary>
    public GolfAccountManager Account { get; }

    /// <summary>The client's request hub; it pumps <see cref="Network"/> once a frame.</summary>
    public GolfNetworkManager Hub { get; }

    /// <summary>The client's network manager.</summary>
    public CNetworkManager Network { get; }

    /// <summary>Builds the client on <paramref name="host"/>, which becomes current in the caller's flow.</summary>
    public static GameRoot Start(EngineHost host, GameRootOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        options ??= new GameRootOptions();
        host.Activate();
        GameLayers.Register();
        NetLogBridge.Attach();
        TableLogBridge.Attach();
        if (options.ResourceServerCheckURL is { } address)
            GolfNetworkManager.ResourceServerCheckURL = address;
        if (options.PlatformEndpoints is { } endpoints)
            host.Services.Set(endpoints);
        else if (options.ResourceServerCheckURL is { } server && Uri.TryCreate(server, UriKind.Absolute, out var serverUri))
            host.Services.Set(Platform.PlatformEndpoints.At(serverUri));
        // An extra trusted root given on its own applies to the resource query as well as to downloads.
        GolfNetworkManager.DeploymentSettings = options.DeploymentSettings
            ?? (options.ExtraTrustedRootCertificatePath is { } trusted ? CDeploymentSettings.Default.WithExtraTrustedRoot(trusted) : null);

        DataManager.Instance.ArchiveSource = options.ArchiveSource ?? ResourceManager.ArchiveSource;
        // Plain downloads check server certificates exactly as the resource query does.
        var certificates = new CServerCertificateValidator(
            options.ExtraTrustedRootCertificatePath ?? CDeploymentSettings.Default.ExtraTrustedRootCertificatePath);
        host.Web.CertificateCheck = certificates.Validate;
        // Bundles are cached beside the other downloads; script data and templates name types of this one registry.
        var types = host.Services.GetOrAdd(() => new TypeRegistry());
        BundleScriptTypes.Register(types);
        CourseTypes.Register(types);
        host.Services.Set<IBundleSystem>(new BundleSystem(host, Path.Combine(host.TemporaryCacheFolder, "bundles"), types));
        var resources = new BuiltInResources(host, BuiltInText.Folder);
        BuiltInMaterials.Register(resources);
        host.Services.Set(resources);
        if (options.BuiltInTermsFile is { } terms)
            ImportBuiltInTerms(host, terms);
        var root = new GameRoot(host, certificates);
        if (options.ServerTimeClock is { } clock)
            root.Network.UseServerTimeClock(new CTimeProviderNetClock(clock));
        options.StartScene?.Invoke(host);
        return root;
    }

    /// <summary>Imports the term table at <paramref name="file"/> into the host's first language source; a missing or unreadable file is logged.</summary>
    public static bool ImportBuiltInTerms(EngineHost host, string file)
    {
        ArgumentNullException.ThrowIfNull(host);
        try
        {
            CsvImport.Import(LocalizationManager.Of(host).MainSource, File.ReadAllText(file));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("GameRoot", $"the built-in terms \"{file}\" cannot be read: {e.Message}");
            return false;
        }
    }

    /// <summary>Makes this client's host current in the caller's flow.</summary>
    public void Activate() => Host.Activate();

    /// <summary>Quits the host, destroys its scenes (the hub closes the connection) and releases the connection.</summary>
    public void Dispose()
    {
        if (m_disposed)
            return;
        m_disposed = true;
        Host.Activate();
        Host.Shutdown();
        Network.Dispose();
        m_certificates.Dispose();
    }
}
