using GolfGame.Engine.Assets;

namespace GolfGame.Game.Tests.Assets.Fakes;

/// <summary>A cache that remembers what the fake fetches stored and what the manager marked and dropped.</summary>
internal sealed class FakeBundleCache : IBundleCache
{
    public HashSet<(string Url, UInt128 Hash)> Stored { get; } = [];

    public List<string> Marked { get; } = [];

    public List<string> Dropped { get; } = [];

    public bool Ready { get; set; } = true;

    public bool Compress { get; set; }

    public long MaximumBytes { get; set; }

    public Func<bool>? LoadsInFlight { get; set; }

    public bool IsCached(string url, UInt128 hash) => Stored.Contains((url, hash));

    public void MarkUsed(string url, UInt128 hash) => Marked.Add(url);

    public void DropOtherVersions(string name) => Dropped.Add(name);
}
