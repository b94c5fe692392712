using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Web;
using GolfGame.LocalServer.ResourceServer;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Benchmarks;

/// <summary>
/// A 20 MB file from the local HTTPS file server: through the web download manager with frames stepped as fast as
/// possible, against one plain HTTP client GET of it with the same certificate check.
/// </summary>
[MemoryDiagnoser]
public class DownloadBenchmark
{
    private const int Size = 20 * 1024 * 1024;

    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "golf-bench-" + Guid.NewGuid().ToString("N"));
    private ResourceServerHost m_Server = null!;
    private CServerCertificateValidator m_Validator = null!;
    private HttpClient m_Http = null!;
    private EngineHost m_Host = null!;
    private string m_Url = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        string content = Path.Combine(m_Root, "files");
        Directory.CreateDirectory(content);
        byte[] body = new byte[Size];
        new Random(7).NextBytes(body);
        File.WriteAllBytes(Path.Combine(content, "big.bin"), body);
        m_Server = new ResourceServerHost(new ResourceServerHostOptions
        {
            DataFolder = Path.Combine(m_Root, "server"),
            ContentFolder = content,
            KeyText = CDeploymentSettings.Default.ResourceServerKeyText,
        });
        m_Server.StartAsync().GetAwaiter().GetResult();
        m_Url = new Uri(m_Server.FilesAddress, "big.bin").ToString();
        m_Validator = new CServerCertificateValidator(m_Server.AuthorityCertificatePath);
        var handler = new SocketsHttpHandler();
        handler.SslOptions.RemoteCertificateValidationCallback = m_Validator.Validate;
        m_Http = new HttpClient(handler);
        m_Host = new EngineHost(new EngineHostOptions
        {
            SettingsFolder = Path.Combine(m_Root, "settings"),
            TemporaryCacheFolder = Path.Combine(m_Root, "cache"),
        });
        m_Host.Web.CertificateCheck = m_Validator.Validate;
    }

    [Benchmark(Baseline = true)]
    public async Task<int> PlainHttpClientGet() => (await m_Http.GetByteArrayAsync(m_Url)).Length;

    [Benchmark]
    public int ThroughWWWManager()
    {
        m_Host.Activate();
        int length = -1;
        WWWManager.Instance.LoadWWWAsync(DownLoadTypes.None, m_Url, obj => length = obj.Bytes?.Length ?? 0);
        while (length < 0)
            m_Host.Tick(0f);
        if (length != Size)
            throw new InvalidOperationException("the download failed");
        return length;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_Host.Shutdown();
        m_Http.Dispose();
        m_Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        m_Validator.Dispose();
        Directory.Delete(m_Root, recursive: true);
    }
}
