using System.Collections.Concurrent;
using GolfGame.Engine.Core;
using GolfGame.Engine.Platform;

namespace GolfGame.Engine.Tests.Platform;

// The remote configuration read from an address: a fetch completes on its own, off the main thread and without a
// frame; its completion may call back into the service; each fetch is answered exactly once, also when fetches
// started from several threads replace each other.
public sealed class WebRemoteConfigTests : IDisposable
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "golf-remote-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost m_Host;

    public WebRemoteConfigTests()
    {
        Directory.CreateDirectory(Path.Combine(m_Root, "cache"));
        m_Host = new EngineHost(new EngineHostOptions { SettingsFolder = Path.Combine(m_Root, "settings"), TemporaryCacheFolder = Path.Combine(m_Root, "cache") });
        File.WriteAllText(Path.Combine(m_Root, "cache", "values.json"), """{ "_1000": 200, "_1003": 400 }""");
    }

    public void Dispose()
    {
        m_Host.Shutdown();
        try
        {
            Directory.Delete(m_Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private WebRemoteConfig Config(string file = "values.json") => new(m_Host.Web, new Uri(Path.Combine(m_Root, "cache", file)).AbsoluteUri);

    [Fact]
    public async Task Fetch_CompletesWithoutAFrame_AndItsCompletionActivatesTheValues()
    {
        var config = Config();
        config.SetDefaults(new Dictionary<string, long> { ["_1000"] = 100, ["_1001"] = 100 });
        var done = new TaskCompletionSource<RemoteFetchOutcome>(TaskCreationOptions.RunContinuationsAsynchronously);

        config.Fetch(outcome =>
        {
            config.Activate();
            done.SetResult(outcome);
        });

        Assert.Equal(RemoteFetchOutcome.Completed, await done.Task.WaitAsync(Bound));
        Assert.Equal((200L, 100L, 400L, 0L), (config.GetLong("_1000"), config.GetLong("_1001"), config.GetLong("_1003"), config.GetLong("_9")));
    }

    [Fact]
    public async Task AMissingConfiguration_IsFaulted_AndTheDefaultsStay()
    {
        var config = Config("none.json");
        config.SetDefaults(new Dictionary<string, long> { ["_1000"] = 100 });
        var done = new TaskCompletionSource<RemoteFetchOutcome>(TaskCreationOptions.RunContinuationsAsynchronously);

        config.Fetch(outcome =>
        {
            config.Activate();
            done.SetResult(outcome);
        });

        Assert.Equal(RemoteFetchOutcome.Faulted, await done.Task.WaitAsync(Bound));
        Assert.Equal(100L, config.GetLong("_1000"));
    }

    [Fact]
    public async Task FetchesFromSeveralThreads_WhileTheMainThreadReads_AreEachAnsweredOnce_TheLastCompleted()
    {
        var config = Config();
        var answers = new ConcurrentDictionary<int, ConcurrentBag<RemoteFetchOutcome>>();
        const int Fetches = 200;
        var started = Enumerable.Range(0, Fetches).Select(i => Task.Run(() =>
        {
            answers[i] = [];
            config.Fetch(outcome => answers[i].Add(outcome));
        })).ToArray();
        while (!Task.WhenAll(started).IsCompleted)
        {
            config.Update();
            _ = config.GetLong("_1000");
        }
        await Task.WhenAll(started);
        // One more from here: every earlier one that is still running is cancelled by it, and it completes.
        var last = new TaskCompletionSource<RemoteFetchOutcome>(TaskCreationOptions.RunContinuationsAsynchronously);
        config.Fetch(outcome => last.SetResult(outcome));
        Assert.Equal(RemoteFetchOutcome.Completed, await last.Task.WaitAsync(Bound));

        // Earlier completions run on pool threads; wait until each has been answered, then check none twice.
        var deadline = DateTime.UtcNow + Bound;
        while (answers.Values.Any(a => a.IsEmpty) && DateTime.UtcNow < deadline)
            await Task.Delay(5);
        Assert.All(answers.Values, a => Assert.Single(a));
        Assert.Equal(Fetches + 1, config.Fetches);
    }
}
