using BenchmarkDotNet.Attributes;
using GolfGame.ContentBuilder.Bundles;
using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Startup;
using GolfGame.LocalServer.ResourceServer;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Benchmarks;

/// <summary>
/// 50 different 128 × 128 profile pictures from the local HTTPS file server: through the photo manager (one at a time,
/// checked, written to the picture cache and handed out), frames stepped as fast as possible, against 50 plain HTTP
/// client GETs of the same files one after another with the same certificate check.
/// </summary>
[MemoryDiagnoser]
public class PhotoCacheBenchmark
{
    private const int Count = 50;

    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "golf-bench-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> m_Urls = [];
    private ResourceServerHost m_Server = null!;
    private CServerCertificateValidator m_Validator = null!;
    private HttpClient m_Http = null!;
    private EngineHost m_Host = null!;

    [GlobalSetup]
    public void Setup()
    {
        string content = Path.Combine(m_Root, "files");
        Directory.CreateDirectory(content);
        for (int i = 0; i < Count; i++)
            File.WriteAllBytes(Path.Combine(content, $"face{i}.png"), TinyPng.Encode(128, 128, (x, y) => ((byte)(x + i), (byte)y, (byte)i, 255)));
        m_Server = new ResourceServerHost(new ResourceServerHostOptions
        {
            DataFolder = Path.Combine(m_Root, "server"),
            ContentFolder = content,
            KeyText = CDeploymentSettings.Default.ResourceServerKeyText,
        });
        m_Server.StartAsync().GetAwaiter().GetResult();
        for (int i = 0; i < Count; i++)
            m_Urls.Add(new Uri(m_Server.FilesAddress, $"face{i}.png").ToString());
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
        m_Host.Activate();
        AssetManager.Instance.m_assetBaseUrl = new Uri(m_Server.FilesAddress, "assets").ToString();
    }

    [Benchmark(Baseline = true)]
    public async Task<int> PlainHttpClientGets()
    {
        int total = 0;
        foreach (string url in m_Urls)
            total += (await m_Http.GetByteArrayAsync(url)).Length;
        return total;
    }

    [Benchmark]
    public int ThroughPhotoManager()
    {
        m_Host.Activate();
        var photos = PhotoManager.Instance;
        photos.ClearAll();
        int served = 0;
        foreach (string url in m_Urls)
        {
            photos.GetPhoto(url, (flag, _, _) =>
            {
                if (flag)
                    served++;
            });
        }
        while (served < Count)
            m_Host.Tick(0f);
        return served;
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
