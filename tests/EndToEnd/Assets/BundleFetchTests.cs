/*
 * Fetches one sample bundle straight through BundleSystem, without the asset manager's queues or
 * retries. The constructor builds the served content and reads the bundle's hash from the version
 * list. System() makes a new instance over the same cache folder at each call, so a later one sees
 * what an earlier one stored, and FetchAsync pumps frames until a request is done.
 */
using GolfGame.Engine.Assets;
using GolfGame.Engine.Reflection;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Assets;

/// <summary>The sample bundles fetched from the local file server into a host's bundle cache, faults included.</summary>
public sealed class BundleFetchTests : WebTestBase, IClassFixture<FileServerFixture>
{
    private const string ModelPath = "1/model_ball_01.bundle";
    private readonly UInt128 m_Hash;

    public BundleFetchTests(FileServerFixture files)
        : base(files)
    {
        using var packaged = new TempFolder("golf-bundle-packaged");
        SampleContent.Build(files.ContentFolder, packaged.Path);
        // The fourth comma-separated field of a list line is the hash. The commas around the file
        // name keep longer names from matching, and Single throws unless exactly one line fits.
        string line = File.ReadAllLines(Path.Combine(files.ContentFolder, "2.av")).Single(l => l.Contains(",model_ball_01.bundle,", StringComparison.Ordinal));
        Assert.True(BundleHash.TryParse(line.Split(',')[3], out m_Hash));
    }

    private BundleSystem System() => new(Host, Path.Combine(Host.TemporaryCacheFolder, "bundles"), new TypeRegistry());

    private async Task<IBundleRequest> FetchAsync(BundleSystem system)
    {
        var request = system.Fetch(Files.Url(ModelPath), m_Hash, 0);
        await PumpUntilAsync(() => request.IsDone, "the bundle fetch");
        return request;
    }

    [Fact]
    public async Task Fetch_Downloads_ThenAFreshSystemOpensTheCachedCopyWithoutARequest()
    {
        var first = await FetchAsync(System());
        Assert.Equal(string.Empty, first.Error);
        Assert.Equal(["mat_ball_01", "model_ball_01", "tex_ball_01"], first.Bundle!.AssetNames);
        first.Bundle.Unload(false);

        var fresh = System();
        Assert.True(fresh.Cache.IsCached(Files.Url(ModelPath), m_Hash));
        var again = fresh.Fetch(Files.Url(ModelPath), m_Hash, 0);
        // Nothing is pumped between Fetch and this check, so a cached bundle must be complete when
        // Fetch returns.
        Assert.True(again.IsDone);
        Assert.NotNull(again.Bundle);
        Assert.Equal(1, Files.Hooks.RequestCount(ModelPath));
    }

    [Theory]
    [MemberData(nameof(SampleContent.Faults), MemberType = typeof(SampleContent))]
    public async Task Fault_IsADownloadErrorWithNothingCached_AndTheNextFetchSucceeds(string fault)
    {
        Files.Hooks.SetFault(ModelPath, SampleContent.Fault(fault));
        var system = System();
        var failed = await FetchAsync(system);
        Assert.NotEqual(string.Empty, failed.Error);
        Assert.Null(failed.Bundle);
        Assert.False(system.Cache.IsCached(Files.Url(ModelPath), m_Hash));

        Files.Hooks.SetFault(ModelPath, null);
        Assert.Equal(string.Empty, (await FetchAsync(system)).Error);
        // One failed and one good request: a fetch at this level does not retry by itself.
        Assert.Equal(2, Files.Hooks.RequestCount(ModelPath));
    }

}
