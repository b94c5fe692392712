/*
 * Prepares one compressed promotion reply and one analytics hit, then times the game's managers on
 * them against the bare library work. Setup runs both managers once on an active host, which
 * proves the reply is accepted and yields the parameters for the joining baseline. The manager
 * benchmarks activate the host again before they reach for the singletons, while the baselines use
 * only the prepared fields.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using GolfGame.Engine.Core;
using GolfGame.Game.Platform;

namespace GolfGame.Benchmarks;

/// <summary>
/// The promotion service's reply of 100 pages taken by the manager (Base64, inflate, parse, sort into the lists)
/// against inflating and parsing the same text directly; and one analytics event hit built against joining the same
/// parameters.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(iterationCount: 15, warmupCount: 3)]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class PromotionReplyBenchmark
{
    private EngineHost _host = null!;
    private string _reply = string.Empty;
    /// <summary>
    /// The reply after Base64 decoding, so the baseline starts at the inflation and its time leaves
    /// the decoding out.
    /// </summary>
    private byte[] _packed = [];
    private List<KeyValuePair<string, string>> _hit = [];

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new EngineHostOptions
        {
            SettingsFolder = Path.Combine(Path.GetTempPath(), "golf-bench-promotion-" + Guid.NewGuid().ToString("N")),
        });
        _host.Activate();
        // Both singletons are touched while the host is active and before the tick, so that their
        // creation and that first frame stay out of the measured calls.
        _ = CrossPromotionManager.Instance;
        _ = GoogleAnalytics.Instance;
        _host.Tick(1f / 60f);
        // With the $$ prefix only double braces interpolate, and single ones stay as JSON. The
        // remainders vary the pages: page 7 gets ViewOrder 0, ViewLocation 5, OSType 1 and a
        // reward amount of 70.
        var pages = Enumerable.Range(1, 100).Select(i => $$"""
            { "ID": {{i}}, "ViewOrder": {{i % 7}}, "ViewTypes": [1, 2], "ViewLocation": {{(i % 3 == 0 ? 6 : i % 3 == 1 ? 5 : 3)}}, "OSType": {{i % 2}},
              "ImageURL": "banner{{i}}.png", "LinkURL": "https://example.com/{{i}}", "ProviderKey": "com.example.app{{i}}",
              "Reward": { "ID": {{i}}, "TextKey": "CrossPromotion_Reward", "ItemType": "Coin", "ItemID": 1, "ItemAmount": {{i * 10}} } }
            """);
        string json = """{ "Config": { "ActivatableTotalSessionCnt": 1, "ActiveDailySessionCnt": 1, "PopUpLevel": 0 }, "PopUpPages": [""" + string.Join(",", pages) + "] }";
        _reply = CrossPromotionUtility.CCompressor.Compress(json);
        _packed = Convert.FromBase64String(_reply);
        // A refused reply stops the run here, since TakeReply would otherwise time the refusal
        // path without anyone noticing.
        if (!CrossPromotionManager.Instance.TryTakeReply(_reply, out string error))
            throw new InvalidOperationException("the reply was refused: " + error);
        GoogleAnalytics.Instance.Add(new GAEvent("Launch", "Release", "1.2.3.4"));
        // Keeps the parameters of the same event that BuildHit adds, so both hit benchmarks work
        // from equal input.
        _hit = GoogleAnalytics.Instance.requestQueue.Dequeue();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Reply")]
    public int InflateAndParse()
    {
        // DeflateStream reads raw deflate data without a zlib header, so the packed bytes must be
        // in that form.
        using var inflater = new DeflateStream(new MemoryStream(_packed), CompressionMode.Decompress);
        using var reader = new StreamReader(inflater, Encoding.UTF8);
        using var document = JsonDocument.Parse(reader.ReadToEnd());
        return document.RootElement.GetProperty("PopUpPages").GetArrayLength();
    }

    [Benchmark]
    [BenchmarkCategory("Reply")]
    public bool TakeReply()
    {
        _host.Activate();
        return CrossPromotionManager.Instance.TryTakeReply(_reply, out _);
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Hit")]
    public int JoinHitParameters() => string.Join("&", _hit.Select(static p => p.Key + "=" + p.Value)).Length;

    [Benchmark]
    [BenchmarkCategory("Hit")]
    public int BuildHit()
    {
        _host.Activate();
        var analytics = GoogleAnalytics.Instance;
        analytics.Add(new GAEvent("Launch", "Release", "1.2.3.4"));
        // Taking the hit out again within the call keeps the queue from growing over the many
        // invocations, which would distort the memory figures.
        return GoogleAnalytics.BuildRequestString(analytics.requestQueue.Dequeue()).Length;
    }
}
