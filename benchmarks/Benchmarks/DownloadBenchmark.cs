using BenchmarkDotNet.Attributes;
using GolfGame.Game.Assets.Web;

namespace GolfGame.Benchmarks;

/// <summary>
/// A 20 MB file from the local HTTPS file server: through the web download manager with frames stepped as fast as
/// possible, against one plain HTTP client GET of it with the same certificate check.
/// </summary>
[MemoryDiagnoser]
public class DownloadBenchmark
{
    private const int Size = 20 * 1024 * 1024;

    private LocalFileServer m_Files = null!;
    private string m_Url = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        m_Files = new LocalFileServer(content =>
        {
            byte[] body = new byte[Size];
            new Random(7).NextBytes(body);
            File.WriteAllBytes(Path.Combine(content, "big.bin"), body);
        });
        m_Url = m_Files.Url("big.bin");
    }

    [Benchmark(Baseline = true)]
    public async Task<int> PlainHttpClientGet() => (await m_Files.Http.GetByteArrayAsync(m_Url)).Length;

    [Benchmark]
    public int ThroughWWWManager()
    {
        var host = m_Files.Host;
        host.Activate();
        int length = -1;
        WWWManager.Instance.LoadWWWAsync(DownLoadTypes.None, m_Url, obj => length = obj.Bytes?.Length ?? 0);
        while (length < 0)
            host.Tick(0f);
        if (length != Size)
            throw new InvalidOperationException("the download failed");
        return length;
    }

    [GlobalCleanup]
    public void Cleanup() => m_Files.Dispose();
}
