using BenchmarkDotNet.Attributes;
using GolfGame.ContentBuilder.Bundles;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Startup;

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

    private readonly List<string> m_Urls = [];
    private LocalFileServer m_Files = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_Files = new LocalFileServer(content =>
        {
            for (int i = 0; i < Count; i++)
                File.WriteAllBytes(Path.Combine(content, $"face{i}.png"), TinyPng.Encode(128, 128, (x, y) => ((byte)(x + i), (byte)y, (byte)i, 255)));
        });
        for (int i = 0; i < Count; i++)
            m_Urls.Add(m_Files.Url($"face{i}.png"));
        m_Files.Host.Activate();
        AssetManager.Instance.m_assetBaseUrl = m_Files.Url("assets");
    }

    [Benchmark(Baseline = true)]
    public async Task<int> PlainHttpClientGets()
    {
        int total = 0;
        foreach (string url in m_Urls)
            total += (await m_Files.Http.GetByteArrayAsync(url)).Length;
        return total;
    }

    [Benchmark]
    public int ThroughPhotoManager()
    {
        var host = m_Files.Host;
        host.Activate();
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
            host.Tick(0f);
        return served;
    }

    [GlobalCleanup]
    public void Cleanup() => m_Files.Dispose();
}
