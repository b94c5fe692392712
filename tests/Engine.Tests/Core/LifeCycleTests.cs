/*
 * Fixes the order in which a host calls its scripts, from waking to destruction and through the
 * phases of a single tick. RecordingScript writes its callbacks to a log, and the tests compare
 * that log with the expected list, often clearing it first to leave out the set-up. PhaseScript
 * covers a whole frame, including physics, routines, delayed calls, drawing and deferred
 * destruction. The remaining tests cover failing scripts and the pause, resume and quit notices,
 * which reach scripts through the host.
 */
using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Core;

public class LifeCycleTests
{
    private readonly EngineHost _host = new();
    private readonly EventLog _log = new();

    [Fact]
    public void Script_FullLife_CallbacksRunInOrder()
    {
        var obj = new SceneObject(_host, "a");
        var script = AddRecording(obj);
        _host.Tick(0.01f);
        // Deactivating already disables the script, so destroying it afterwards adds "destroy"
        // without a second "disable".
        obj.SetActive(false);
        obj.DestroyImmediate();

        Assert.Equal(["wake", "enable", "start", "update", "late", "beforedraw", "disable", "destroy"], _log.Entries);
        Assert.False(script.IsAlive());
    }

    [Fact]
    public void AddComponent_ActiveObject_WakesAndEnablesInsideTheCall()
    {
        var obj = new SceneObject(_host, "a");
        var script = AddRecording(obj);

        Assert.Equal(["wake", "enable"], _log.Entries);
        Assert.True(script.HasWoken);
        // Start waits for the next tick, which leaves the caller time to set up the script after
        // AddComponent returns.
        Assert.False(script.HasStarted);
    }

    [Fact]
    public void AddComponent_InactiveObject_WakesOnFirstActivation()
    {
        var obj = new SceneObject(_host, "a");
        obj.SetActive(false);
        AddRecording(obj);
        _host.Tick(0.01f);
        // A whole tick passes without a single callback: on an inactive object a script is not
        // even woken.
        Assert.Empty(_log.Entries);

        obj.SetActive(true);
        Assert.Equal(["wake", "enable"], _log.Entries);
    }

    [Fact]
    public void Start_DisabledComponent_WaitsUntilEnabled()
    {
        // A step this long keeps the three short ticks from reaching a fixed step, so the expected
        // lists hold frame callbacks alone.
        _host.Time.FixedDeltaTime = 1f;
        var obj = new SceneObject(_host, "a");
        var script = AddRecording(obj);
        script.Enabled = false;
        _host.Tick(0.01f);
        // The script was disabled before its first tick, so Start has not run and stays owed until
        // it is enabled.
        Assert.Equal(["wake", "enable", "disable"], _log.Entries);

        _log.Clear();
        script.Enabled = true;
        _host.Tick(0.01f);
        _host.Tick(0.01f);

        Assert.Equal(1, _log.Entries.Count(e => e == "start"));
        Assert.Equal(["enable", "start", "update", "late", "beforedraw", "update", "late", "beforedraw"], _log.Entries);
    }

    [Fact]
    public void SetActive_Parent_DisablesAndEnablesTheSubtree()
    {
        var parent = new SceneObject(_host, "parent");
        var child = new SceneObject(_host, "child");
        child.Transform.SetParent(parent.Transform);
        var script = AddRecording(child);
        _log.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag is untouched; it is inactive only through its parent, which is why
        // reactivating the parent is enough to bring it back.
        Assert.True(child.ActiveSelf);
        Assert.False(script.IsActiveAndEnabled);
        _host.Tick(0.01f);

        parent.SetActive(true);
        // The tick in between added nothing, so scripts below an inactive parent are skipped.
        Assert.Equal(["disable", "enable"], _log.Entries);
    }

    /// <summary>
    /// Each phase finishes for all scripts before the next begins, so LateUpdate may rely on what
    /// any Update has done.
    /// </summary>
    [Fact]
    public void LateUpdate_SeveralScripts_RunsAfterEveryUpdate()
    {
        AddRecording(new SceneObject(_host, "a"), "a");
        AddRecording(new SceneObject(_host, "b"), "b");
        _log.Clear();

        _host.Tick(0.01f);

        Assert.Equal(["a:start", "b:start", "a:update", "b:update", "a:late", "b:late", "a:beforedraw", "b:beforedraw"], _log.Entries);
    }

    [Fact]
    public void Tick_OneFrame_RunsPhasesInFixedOrder()
    {
        var host = new EngineHost(new EngineHostOptions { Graphics = new LoggingGraphics(_log) });
        var obj = new SceneObject(host, "a");
        var script = obj.AddComponent<PhaseScript>();
        script.Log = _log;
        host.PhysicsStep += _ => _log.Add("physics");
        // A first tick gets start-up out of the way. The script is not armed yet, but drawing
        // already logs, so the log is cleared afterwards.
        host.Tick(0.01f);
        _log.Clear();
        script.Arm();

        // Advancing by one fixed step makes the physics phase part of this frame.
        host.Tick(host.Time.FixedDeltaTime);

        // Deferred destruction comes last, after the end-of-frame routine, although it was
        // requested back in Update.
        Assert.Equal(
            ["fixed", "physics", "routine:fixed", "update", "destroy-requested", "call", "routine:frame", "late", "beforedraw", "draw", "routine:endofframe", "destroyed"],
            _log.Entries);
    }

    /// <summary>
    /// A script added during Update wakes at once but joins no later phase of that frame. Its start
    /// and first update come together in the next one.
    /// </summary>
    [Fact]
    public void AddComponent_DuringUpdate_StartsBeforeNextFrameOnly()
    {
        var obj = new SceneObject(_host, "a");
        var spawner = AddRecording(obj, "spawner");
        RecordingScript? spawned = null;
        spawner.OnUpdateAction = s =>
        {
            // The action runs on every update, so without this check the second tick would spawn
            // another script.
            if (spawned is null)
            {
                spawned = AddRecording(new SceneObject(_host, "b"), "new");
            }
        };

        _host.Tick(0.01f);
        Assert.Equal(["new:wake", "new:enable"], _log.WithPrefix("new:"));

        _host.Tick(0.01f);
        Assert.Equal(["new:wake", "new:enable", "new:start", "new:update", "new:late", "new:beforedraw"], _log.WithPrefix("new:"));
    }

    /// <summary>
    /// A handler takes over the exception and the loop moves on, so one broken script does not cost
    /// the others their update.
    /// </summary>
    [Fact]
    public void ScriptFailed_HandlerInstalled_LoopGoesOnWithTheNextScript()
    {
        var failures = new List<Exception>();
        _host.ScriptFailed += (e, _) => failures.Add(e);
        new SceneObject(_host, "bad").AddComponent<ThrowingScript>();
        AddRecording(new SceneObject(_host, "good"));

        _host.Tick(0.01f);

        Assert.Single(failures);
        Assert.Contains("update", _log.Entries);
    }

    [Fact]
    public void ScriptFailed_NoHandler_ExceptionLeavesTick()
    {
        new SceneObject(_host, "bad").AddComponent<ThrowingScript>();

        Assert.Equal("boom", Assert.Throws<InvalidOperationException>(() => _host.Tick(0.01f)).Message);
        // The failed tick left the loop usable: the next one runs (and fails the same way) rather than reporting a nested tick.
        Assert.Equal("boom", Assert.Throws<InvalidOperationException>(() => _host.Tick(0.01f)).Message);
    }

    /// <summary>
    /// No tick has run, so the scripts are woken but not started and are still notified. The second
    /// Quit is ignored.
    /// </summary>
    [Fact]
    public void ApplicationNotices_WokenScripts_ReceivePauseResumeAndQuitOnce()
    {
        AddRecording(new SceneObject(_host, "a"));
        _log.Clear();

        _host.NotifyApplicationPause(true);
        _host.NotifyApplicationPause(false);
        _host.Quit();
        _host.Quit();

        Assert.Equal(["pause", "resume", "quit"], _log.Entries);
        Assert.True(_host.IsQuitting);
    }

    [Fact]
    public void Tick_WindowMinimisedAndRestored_SendsOnePauseAndOneResume()
    {
        var graphics = new HeadlessGraphics();
        var host = new EngineHost(new EngineHostOptions { Graphics = graphics });
        AddRecording(new SceneObject(host, "a"));
        host.Tick(0.01f);
        _log.Clear();

        graphics.IsInBackground = true;
        // The host reads the window state on each tick and acts on a change: two ticks in the
        // background give a single pause.
        host.Tick(0.01f);
        host.Tick(0.01f);
        Assert.True(host.IsPaused);
        graphics.IsInBackground = false;
        host.Tick(0.01f);

        // The ticks also log ordinary frame callbacks, which are filtered out here.
        Assert.Equal(["pause", "resume"], _log.Entries.Where(e => e is "pause" or "resume"));
        Assert.False(host.IsPaused);
    }

    private RecordingScript AddRecording(SceneObject obj, string label = "") => RecordingScript.Add<RecordingScript>(obj, _log, label);

    private sealed class ThrowingScript : ScriptComponent
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class PhaseScript : ScriptComponent
    {
        /// <summary>
        /// Limits the logging callbacks to the one frame after Arm. BeforeCameraDraw clears it,
        /// being the last of them to run in a frame.
        /// </summary>
        private bool _armed;

        /// <summary>
        /// Starts with a log of its own because the test can assign the shared one only after
        /// AddComponent has returned.
        /// </summary>
        public EventLog Log { get; set; } = new();

        /// <summary>Starts one routine per wait kind between frames, so each resumes at its point of the next frame.</summary>
        public void Arm()
        {
            _armed = true;
            ScheduleCall(nameof(Called), 0f);
            StartRoutine(WaitThen(Wait.FixedStep, "routine:fixed"));
            StartRoutine(WaitThen(Wait.NextFrame, "routine:frame"));
            StartRoutine(WaitThen(Wait.EndOfFrame, "routine:endofframe"));
        }

        private void Called() => Log.Add("call");

        protected override void FixedStep()
        {
            if (_armed)
            {
                Log.Add("fixed");
            }
        }

        protected override void Update()
        {
            if (!_armed)
            {
                return;
            }

            Log.Add("update");
            // The probe is created and doomed within one Update. Its log is set before Destroy is
            // called, and the entry after that call proves that Destroy returned before anything
            // was destroyed.
            var doomed = new SceneObject(Host, "doomed").AddComponent<DestroyProbe>();
            doomed.Log = Log;
            doomed.SceneObject.Destroy();
            Log.Add("destroy-requested");
        }

        protected override void LateUpdate()
        {
            if (_armed)
            {
                Log.Add("late");
            }
        }

        protected override void BeforeCameraDraw()
        {
            if (_armed)
            {
                Log.Add("beforedraw");
                _armed = false;
            }
        }

        /// <summary>
        /// Passes the wait on unchanged, so the place of the entry in the log shows where in the
        /// frame that kind of wait resumes.
        /// </summary>
        private IEnumerator WaitThen(object? wait, string entry)
        {
            yield return wait;
            Log.Add(entry);
        }
    }

    /// <summary>
    /// Draws nothing and records just the moment of drawing. The constant answers keep the window
    /// open and in the foreground, so no pause or quit notice disturbs the frame.
    /// </summary>
    private sealed class LoggingGraphics(EventLog log) : IGraphicsBackend
    {
        public Vector2 ScreenSize => HeadlessGraphics.DefaultScreenSize;

        public bool CloseRequested => false;

        public bool IsInBackground => false;

        public void Draw(RenderFrame frame) => log.Add("draw");

        public bool SaveScreenshot(string path) => false;
    }

    /// <summary>
    /// Marks the point at which deferred destruction is carried out.
    /// </summary>
    private sealed class DestroyProbe : ScriptComponent
    {
        public EventLog Log { get; set; } = new();

        protected override void OnDestroy() => Log.Add("destroyed");
    }
}
