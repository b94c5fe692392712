using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;

namespace GolfGame.Game.Tests.Assets.Fakes;

/// <summary>
/// An in-memory bundle system: bundles are objects a test builds, fetches complete on a later frame (or when the test
/// says) with the outcome the test set for the bundle's file, and every fetch is recorded.
/// </summary>
internal sealed class FakeBundleSystem : IBundleSystem
{
    private readonly Dictionary<string, Func<FakeBundle>> _served = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Queue<string>> _failures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _emptyAnswers = new(StringComparer.Ordinal);

    public FakeBundleSystem(EngineHost host)
    {
        Host = host;
        Scenes = new FakeScenes(host);
    }

    public EngineHost Host { get; }

    public FakeBundleCache Cache { get; } = new();

    IBundleCache IBundleSystem.Cache => Cache;

    public FakeScenes Scenes { get; }

    IBundleScenes IBundleSystem.Scenes => Scenes;

    /// <summary>Every fetch, in order.</summary>
    public List<FakeBundleRequest> Requests { get; } = [];

    /// <summary>Frames a fetch takes before it is done; 0 holds every fetch until the test completes it.</summary>
    public int FramesPerFetch { get; set; } = 1;

    /// <summary>Fetches are done on their first poll, as a copy opened from the cache is.</summary>
    public bool ServeAtOnce { get; set; }

    /// <summary>Fetches of one bundle file (by its name without extension).</summary>
    public int RequestCount(string bundle) => Requests.Count(r => r.BundleName == bundle);

    /// <summary>The file <paramref name="bundle"/> is served as a bundle made by <paramref name="make"/> (a new one per fetch).</summary>
    public void Serve(string bundle, Func<FakeBundle> make) => _served[bundle] = make;

    /// <summary>The next <paramref name="times"/> fetches of the file fail with <paramref name="error"/>; later ones succeed.</summary>
    public void Fail(string bundle, int times, string error = "HTTP 500")
    {
        if (!_failures.TryGetValue(bundle, out var queue))
            _failures[bundle] = queue = new Queue<string>();
        for (int i = 0; i < times; i++)
            queue.Enqueue(error);
    }

    /// <summary>Fetches of the file end without error and without a bundle.</summary>
    public void AnswerEmpty(string bundle) => _emptyAnswers.Add(bundle);

    public IBundleRequest Fetch(string url, UInt128 hash, uint crc)
    {
        string bundle = Path.GetFileNameWithoutExtension(url);
        var request = new FakeBundleRequest(this, url, hash, bundle, Host.Time.FrameCount);
        Requests.Add(request);
        return request;
    }

    internal void Decide(FakeBundleRequest request)
    {
        if (_failures.TryGetValue(request.BundleName, out var queue) && queue.Count > 0)
        {
            request.Finish(null, queue.Dequeue());
            return;
        }
        if (_emptyAnswers.Contains(request.BundleName))
        {
            request.Finish(null, string.Empty);
            return;
        }
        if (!_served.TryGetValue(request.BundleName, out var make))
        {
            request.Finish(null, "HTTP 404");
            return;
        }
        Cache.Stored.Add((request.Url, request.Hash));
        request.Finish(make(), string.Empty);
    }
}
