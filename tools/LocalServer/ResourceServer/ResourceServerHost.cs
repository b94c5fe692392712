using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace GolfGame.LocalServer.ResourceServer;

/// <summary>
/// The local resource server: one HTTPS listener on 127.0.0.1 with the encrypted resource query at
/// <see cref="ResourcePath"/> and the content folder's files under <see cref="FilesPath"/>.
/// </summary>
/// <remarks>Runs in-process on Kestrel's threads; <see cref="Configuration"/> may be replaced from any thread while it runs.</remarks>
public sealed partial class ResourceServerHost : IAsyncDisposable
{
    /// <summary>Path of the resource query.</summary>
    public const string ResourcePath = "/resource";

    /// <summary>Path under which the content folder's files are served.</summary>
    public const string FilesPath = "/files/";

    /// <summary>Path under which the recorded matches are served.</summary>
    public const string ReplaysPath = "/replays/";

    /// <summary>Path under which the reported matches' records are served.</summary>
    public const string ReportsPath = "/reports/";

    // A form with one Base64 field is a few hundred bytes.
    private const long MaxRequestBodySize = 64 * 1024;

    private readonly ResourceServerHostOptions m_Options;
    private readonly StaticFileFolder m_Files;
    private readonly StaticFileFolder? m_Replays;
    private readonly StaticFileFolder? m_Reports;
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, byte[]> m_Served = new(StringComparer.Ordinal);
    private volatile ResourceServerConfiguration m_Configuration;
    private WebApplication? m_App;
    private X509Certificate2? m_OwnCertificate;
    private Uri? m_Address;

    /// <summary>Prepares a host; nothing listens until <see cref="StartAsync"/>.</summary>
    /// <exception cref="ArgumentException">The options' configuration is not usable.</exception>
    public ResourceServerHost(ResourceServerHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentException.ThrowIfNullOrEmpty(options.KeyText);
        ArgumentOutOfRangeException.ThrowIfNegative(options.Port);
        options.Configuration.Validate();
        m_Options = options;
        m_Files = new StaticFileFolder(options.ContentFolder);
        m_Replays = options.ReplayFolder is { Length: > 0 } replays ? new StaticFileFolder(replays) : null;
        m_Reports = options.ReportFolder is { Length: > 0 } reports ? new StaticFileFolder(reports) : null;
        m_Configuration = options.Configuration;
    }

    /// <summary>
    /// Serves <paramref name="bytes"/> at <paramref name="relativePath"/> under the file endpoint, before the content
    /// folder's file of that name; a status fault still applies to it.
    /// </summary>
    public void ServeBytes(string relativePath, byte[] bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(relativePath);
        ArgumentNullException.ThrowIfNull(bytes);
        m_Served[relativePath] = bytes;
    }

    /// <summary>Faults and request counts of the file endpoint.</summary>
    public FileEndpointHooks Files { get; } = new();

    /// <summary>What the resource query answers; a new value applies to the next request.</summary>
    /// <exception cref="ArgumentException">The configuration is not usable.</exception>
    public ResourceServerConfiguration Configuration
    {
        get => m_Configuration;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            value.Validate();
            m_Configuration = value;
        }
    }

    /// <summary>The bound base address, "https://127.0.0.1:{port}/".</summary>
    /// <exception cref="InvalidOperationException">The host is not running.</exception>
    public Uri Address => m_Address ?? throw new InvalidOperationException("The resource server is not running");

    /// <summary>The address a client posts its resource query to.</summary>
    public Uri ResourceAddress => new(Address, ResourcePath);

    /// <summary>The base address of the served files, ending in "/".</summary>
    public Uri FilesAddress => new(Address, FilesPath);

    /// <summary>The base address of the served recorded matches, ending in "/".</summary>
    public Uri ReplaysAddress => new(Address, ReplaysPath);

    /// <summary>The base address of the served reported records, ending in "/".</summary>
    public Uri ReportsAddress => new(Address, ReportsPath);

    /// <summary>The certificate authority's public certificate in the data folder: the root a client trusts.</summary>
    public string AuthorityCertificatePath => Path.Combine(m_Options.DataFolder, ResourceServerCertificates.AuthorityFileName);

    /// <summary>Makes or loads the certificate, then listens on 127.0.0.1.</summary>
    /// <exception cref="InvalidOperationException">The host was started already.</exception>
    public async Task StartAsync(CancellationToken cancellationToken = default)
    {
        if (m_App is not null)
            throw new InvalidOperationException("The resource server was started already");
        Directory.CreateDirectory(m_Options.DataFolder);
        X509Certificate2 certificate = m_Options.ServerCertificate
            ?? (m_OwnCertificate = ResourceServerCertificates.LoadOrCreate(m_Options.DataFolder));

        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions
        {
            ContentRootPath = m_Options.DataFolder,
        });
        builder.Logging.ClearProviders();
        builder.Services.AddRoutingCore();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxRequestBodySize;
            kestrel.Listen(IPAddress.Loopback, m_Options.Port, listen => listen.UseHttps(certificate));
        });

        WebApplication app = builder.Build();
        app.MapPost(ResourcePath, HandleResourceAsync);
        app.MapGet(FilesPath + "{**path}", HandleFileAsync);
        app.MapPost(PromotionPagesPath, HandlePromotionPagesAsync);
        app.MapPost(PromotionReportPath, HandlePromotionReportAsync);
        app.MapGet(AnalyticsPath, HandleAnalyticsAsync);
        app.MapGet(RemoteConfigPath, HandleRemoteConfigAsync);
        if (m_Replays is not null)
            app.MapGet(ReplaysPath + "{**path}", HandleReplayAsync);
        if (m_Reports is not null)
            app.MapGet(ReportsPath + "{**path}", HandleReportAsync);
        await app.StartAsync(cancellationToken);
        m_App = app;

        string bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        m_Address = new Uri($"https://127.0.0.1:{new Uri(bound).Port}/");
        Log($"[Resource] listening on {m_Address}");
    }

    /// <summary>Stops listening; requests still waiting on a reply delay are cut short.</summary>
    public async Task StopAsync(CancellationToken cancellationToken = default)
    {
        WebApplication? app = m_App;
        if (app is null)
            return;
        m_App = null;
        m_Address = null;
        await app.StopAsync(cancellationToken);
        await app.DisposeAsync();
        m_OwnCertificate?.Dispose();
        m_OwnCertificate = null;
        Log("[Resource] stopped");
    }

    /// <inheritdoc />
    public async ValueTask DisposeAsync() => await StopAsync();

    private void Log(string line) => m_Options.Log?.Invoke(line);

    private static CancellationToken Stopping(HttpContext context) =>
        context.RequestServices.GetRequiredService<IHostApplicationLifetime>().ApplicationStopping;
}
