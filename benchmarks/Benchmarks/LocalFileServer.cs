using GolfGame.Engine.Core;
using GolfGame.LocalServer.ResourceServer;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Benchmarks;

/// <summary>
/// The local HTTPS file server over a temporary folder of files, a plain HTTP client and a headless host that both
/// check its certificate: the set-up the download benchmarks share.
/// </summary>
internal sealed class LocalFileServer : IDisposable
{
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "golf-bench-" + Guid.NewGuid().ToString("N"));
    private readonly ResourceServerHost m_Server;
    private readonly CServerCertificateValidator m_Validator;

    /// <summary>Writes the served files with <paramref name="writeFiles"/> (given the folder), then starts the server.</summary>
    public LocalFileServer(Action<string> writeFiles)
    {
        ArgumentNullException.ThrowIfNull(writeFiles);
        string content = Path.Combine(m_Root, "files");
        Directory.CreateDirectory(content);
        writeFiles(content);
        m_Server = new ResourceServerHost(new ResourceServerHostOptions
        {
            DataFolder = Path.Combine(m_Root, "server"),
            ContentFolder = content,
            KeyText = CDeploymentSettings.Default.ResourceServerKeyText,
        });
        m_Server.StartAsync().GetAwaiter().GetResult();
        m_Validator = new CServerCertificateValidator(m_Server.AuthorityCertificatePath);
        var handler = new SocketsHttpHandler();
        handler.SslOptions.RemoteCertificateValidationCallback = m_Validator.Validate;
        Http = new HttpClient(handler);
        Host = new EngineHost(new EngineHostOptions
        {
            SettingsFolder = Path.Combine(m_Root, "settings"),
            TemporaryCacheFolder = Path.Combine(m_Root, "cache"),
        });
        Host.Web.CertificateCheck = m_Validator.Validate;
    }

    public HttpClient Http { get; }

    public EngineHost Host { get; }

    /// <summary>The server's address of a served file or folder.</summary>
    public string Url(string name) => new Uri(m_Server.FilesAddress, name).ToString();

    public void Dispose()
    {
        Host.Shutdown();
        Http.Dispose();
        m_Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        m_Validator.Dispose();
        Directory.Delete(m_Root, recursive: true);
    }
}
