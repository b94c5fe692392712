/*
 * Walks the A/B test start-up through its steps: the dependency check, the fetch and the
 * activation, against a time-out on the host's clock. The scripted service completes a step when
 * the test says so, which lets a test place the fetch before, after or together with the time-out.
 * Each test then compares the number of callbacks, the service's own counters and the groups
 * answered.
 */
using GolfGame.Engine.Platform;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Equipment;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Platform;

// The A/B groups: reference defaults until a fetch completes within the title's time limit, the remote values after;
// the start-up callback runs once whichever of the fetch and the time-out comes first, on whichever thread.
public sealed class RemoteConfigTests : HostedTest
{
    private readonly ScriptedABTestService m_Service = new();
    /// <summary>
    /// Raised with Interlocked, because the callback may run on the thread that completes the
    /// fetch.
    /// </summary>
    private int m_Callbacks;

    public RemoteConfigTests()
    {
        SampleRefData.Load();
        Host.Services.Set(new StartupPlatformServices { ABTest = m_Service });
        CommonDefine.ABTestDelayTime = 3;
        // Remote keys are an underscore and the test type. Type 1002 is left out on purpose for
        // the check of a missing remote value.
        m_Service.Remote["_1000"] = 200;
        m_Service.Remote["_1001"] = 300;
    }

    private static FirebaseManager Firebase => FirebaseManager.Instance;

    private void Init() => Firebase.InitABTest(() => Interlocked.Increment(ref m_Callbacks));

    private void Seconds(float seconds)
    {
        // Small steps let timed calls fall due as they would over frames. Rounding of the float
        // sum can add a step, so callers stay clear of the 3 second limit.
        for (float t = 0; t < seconds; t += 0.1f)
            Host.Tick(0.1f);
    }

    // delay in seconds | test type | group (the sample rows' default is 100)
    [Theory]
    [InlineData(0, 1000, 100)]
    [InlineData(-1, 1001, 100)]
    [InlineData(0, 4242, 0)]
    public void RemoteTestsOff_CallsBackAtOnce_AnswersTheReferenceDefault(int delay, int type, long group)
    {
        // Zero and negative limits both switch remote tests off, so the service is not even
        // checked. Type 4242 has no row and answers 0.
        CommonDefine.ABTestDelayTime = delay;
        Init();

        Assert.Equal(1, m_Callbacks);
        Assert.Equal(0, m_Service.Checks);
        Assert.Equal(group, Firebase.GetABTest(type));
    }

    [Fact]
    public void FetchInTime_ActivatesTheRemoteGroups_TheTimeOutFindsNothingToDo()
    {
        Init();
        m_Service.CompleteDependencies(true);
        Assert.Equal(100, m_Service.Defaults["_1000"]);
        // The fetch is still open here, so the callback has to wait for it or for the time-out.
        Assert.Equal(0, m_Callbacks);
        m_Service.CompleteFetch(RemoteFetchOutcome.Completed);

        Assert.Equal(1, m_Callbacks);
        Assert.Equal((200L, 300L), (Firebase.GetABTest(1000), Firebase.GetABTest(1001)));
        // A row the remote values lack keeps its default through the service.
        Assert.Equal(100, Firebase.GetABTest(1002));
        // The time-out stays scheduled after a good fetch; the 4 seconds let it run and show that
        // it does not call back again.
        Assert.True(Firebase.IsCallScheduled(FirebaseManager.cstDelaySkipFetchMethod));
        Seconds(4);
        Assert.Equal(1, m_Callbacks);
    }

    [Fact]
    public void FetchAfterTheTimeLimit_IsNeverActivated()
    {
        Init();
        m_Service.CompleteDependencies(true);
        // Passes the 3 second limit while the fetch is open, so the time-out makes the callback.
        Seconds(3.2f);
        Assert.Equal(1, m_Callbacks);

        m_Service.CompleteFetch(RemoteFetchOutcome.Completed);

        Assert.Equal(1, m_Callbacks);
        // The late values are dropped without activation, so groups do not change once the game
        // has gone on with the defaults.
        Assert.Equal(0, m_Service.Activations);
        Assert.False(Firebase.IsCompletedLoadData);
        Assert.Equal(100, Firebase.GetABTest(1000));
    }

    // dependencies available | fetch outcome (null: none started)
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, RemoteFetchOutcome.Faulted)]
    [InlineData(true, RemoteFetchOutcome.Cancelled)]
    public void UnavailableOrFailedFetch_CallsBackOnce_WithTheDefaults(bool available, RemoteFetchOutcome? outcome)
    {
        Init();
        m_Service.CompleteDependencies(available);
        if (outcome is { } o)
            m_Service.CompleteFetch(o);
        // Runs past the time limit, so a failure that had already called back would be caught
        // calling twice.
        Seconds(4);

        Assert.Equal(1, m_Callbacks);
        Assert.Equal(0, m_Service.Activations);
        Assert.Equal(available ? 1 : 0, m_Service.Fetches);
        Assert.Equal(100, Firebase.GetABTest(1000));
    }

    [Fact]
    public void LaterInit_AfterTheServiceBecameAvailable_CallsBackAtOnce_FetchesNothingNew()
    {
        Init();
        m_Service.CompleteDependencies(true);
        m_Service.CompleteFetch(RemoteFetchOutcome.Completed);
        Init();

        // Each Init is owed its own callback, hence 2, while the check and the fetch are not
        // repeated.
        Assert.Equal(2, m_Callbacks);
        Assert.Equal((1, 1), (m_Service.Checks, m_Service.Fetches));
        Assert.Equal(200, Firebase.GetABTest(1000));
    }

    [Fact]
    public void WorkerCompletionRacingTheTimeOut_CallsBackOnce_OverAThousandRuns()
    {
        for (int run = 0; run < 1_000; run++)
        {
            // A fresh manager each run: a later start-up on an available service would call back at once.
            FirebaseManager.Instance_noneCreate?.SceneObject.DestroyImmediate();
            // A counter for this run alone, so a double callback in one run cannot be hidden by a
            // missing one in another.
            int calls = 0;
            Firebase.InitABTest(() => Interlocked.Increment(ref calls));
            m_Service.CompleteDependencies(true);
            using var start = new ManualResetEventSlim();
            var worker = new Thread(() =>
            {
                // Holds the worker until the main thread is ready, to bring the fetch and the
                // time-out as close together as possible.
                start.Wait();
                m_Service.CompleteFetch(RemoteFetchOutcome.Completed);
            });
            worker.Start();
            start.Set();
            // Calls the time-out's method directly instead of ticking for 3 seconds, so it races
            // the worker at once.
            Firebase.DelaySkipFetch();
            // Both sides must have finished before the count is read, or a second callback could
            // come after the check.
            worker.Join();
            Assert.Equal(1, Volatile.Read(ref calls));
        }
    }
}
