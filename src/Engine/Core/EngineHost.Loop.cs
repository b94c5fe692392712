using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Core;

public sealed partial class EngineHost
{
    private readonly RawInputState _rawInput = new();
    private readonly RenderFrame _frame = new();
    private readonly List<Action<bool>> _frameEndWrites = new();
    private bool _ticking;
    // True while a shutdown quits and destroys: the frame-end writes wait for its end, so they run once.
    private bool _holdingWrites;
    private bool _backendInBackground;

    /// <summary>True while the end-of-frame routines of a tick run.</summary>
    internal bool IsInEndOfFrame { get; private set; }

    /// <summary>True while a tick runs.</summary>
    public bool IsTicking => _ticking;

    /// <summary>Where the last tick's time went, for a frame log; the graphics backend's drawing is its own to time.</summary>
    public FramePhaseTimes LastPhaseTimes { get; private set; }

    /// <summary>
    /// Raised once per fixed step, after the scripts' fixed steps and before routines waiting for the step resume;
    /// the physics world steps here by the argument (the fixed step).
    /// </summary>
    public event Action<float>? PhysicsStep;

    /// <summary>
    /// Runs one frame of <paramref name="deltaSeconds"/> real seconds, in this order: pause notice when the window went
    /// to or came back from the background, sound sources advanced, input sample, fixed steps, starts, UI pointer events,
    /// updates, delayed calls and routines, animators, late updates, before-camera-draw, render collection and drawing,
    /// end-of-frame routines, deferred destruction, then the work that the frame's changes asked for (the full memory
    /// collection, stored settings, the bundle cache's index), once each however many changes the frame made.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The delta is negative or not a number.</exception>
    /// <exception cref="InvalidOperationException">Called from inside a tick.</exception>
    public void Tick(float deltaSeconds)
    {
        if (!(deltaSeconds >= 0f) || float.IsInfinity(deltaSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(deltaSeconds), deltaSeconds, "A frame lasts zero or more seconds.");
        }

        if (_ticking)
        {
            throw new InvalidOperationException("Tick was called from inside a tick.");
        }

        _ticking = true;
        Activate();
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        _layoutTicks = _drawTicks = 0;
        try
        {
            Time.BeginFrame(deltaSeconds);
            RaiseWaitingLogMessages();
            FollowBackground();
            // Sound runs in real time: a slowed or paused game does not hold the music.
            Audio.Advance(Time.UnscaledDeltaTime);
            SampleInput();
            RunFixedSteps();
            RunStarts();
            // The UI's press, release and click reach their objects before any script's update reads the frame.
            _ui?.ProcessPointer();
            RunPhase(Phase.Update);
            Calls.Run(Time);
            Routines.RunFramePhase(Time);
            RunAnimators();
            RunPhase(Phase.LateUpdate);
            RunPhase(Phase.BeforeCameraDraw);
            Draw();
            RunEndOfFrame();
            ProcessDestroyQueue();
        }
        finally
        {
            _ticking = false;
            IsInEndOfFrame = false;
            Time.EndFixedSteps();
            CompactScripts();
            // Also after a failed frame: what it changed before the failure is kept.
            RunFrameEndWrites(quitting: false);
            long total = System.Diagnostics.Stopwatch.GetTimestamp() - start;
            LastPhaseTimes = new FramePhaseTimes(
                Seconds(total - _layoutTicks - _drawTicks), Seconds(_layoutTicks), Seconds(_drawTicks));
        }
    }

    private long _layoutTicks;
    private long _drawTicks;

    private static double Seconds(long ticks) => (double)ticks / System.Diagnostics.Stopwatch.Frequency;

    /// <summary>
    /// Adds a write that runs at the end of every frame and at quit (the argument: true at quit); it writes only what
    /// changed since its last run.
    /// </summary>
    internal void AddFrameEndWrite(Action<bool> write) => _frameEndWrites.Add(write);

    private void RunFrameEndWrites(bool quitting)
    {
        foreach (var write in _frameEndWrites)
        {
            write(quitting);
        }
    }

    // Only a change of the backend's state is a notice, so a pause told by hand is not undone by the next frame.
    private void FollowBackground()
    {
        var inBackground = Graphics.IsInBackground;
        if (inBackground != _backendInBackground)
        {
            _backendInBackground = inBackground;
            NotifyApplicationPause(inBackground);
        }
    }

    private void SampleInput()
    {
        Screen.Update(Graphics.ScreenSize);
        _rawInput.Reset();
        InputSource.Sample(_rawInput);
        Input.Update(_rawInput, Time.RealTime);
    }

    private void RunFixedSteps()
    {
        while (Time.TryBeginFixedStep())
        {
            RunStarts();
            RunPhase(Phase.FixedStep);
            PhysicsStep?.Invoke(Time.FixedDeltaTime);
            Routines.RunFixedPhase();
        }

        Time.EndFixedSteps();
    }

    private void RunStarts()
    {
        // Scripts that wake during a start get their own start before the updates; the count is read each turn.
        for (var i = 0; i < _scripts.Count; i++)
        {
            _scripts[i]?.TryStart();
        }
    }

    private void RunPhase(Phase phase)
    {
        // Scripts added during the phase are not started yet and wait for the next frame.
        var count = _scripts.Count;
        for (var i = 0; i < count; i++)
        {
            var script = _scripts[i];
            if (script is null || !script.IsActiveAndEnabled || !script.HasStarted)
            {
                continue;
            }

            switch (phase)
            {
                case Phase.FixedStep: script.RunFixedStep(); break;
                case Phase.Update: script.RunUpdate(); break;
                case Phase.LateUpdate: script.RunLateUpdate(); break;
                case Phase.BeforeCameraDraw: script.RunBeforeCameraDraw(); break;
            }
        }
    }

    private void Draw()
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        _frame.Clear();
        RenderCollector.Collect(this, _frame);
        Gui.Run(_frame.ScreenItems);
        Uploads.Take(_frame);
        long collected = System.Diagnostics.Stopwatch.GetTimestamp();
        Graphics.Draw(_frame);
        _layoutTicks = collected - start;
        _drawTicks = System.Diagnostics.Stopwatch.GetTimestamp() - collected;
    }

    private void RunEndOfFrame()
    {
        IsInEndOfFrame = true;
        Routines.RunEndOfFramePhase(Time);
        IsInEndOfFrame = false;
    }

    private enum Phase
    {
        FixedStep,
        Update,
        LateUpdate,
        BeforeCameraDraw,
    }
}
