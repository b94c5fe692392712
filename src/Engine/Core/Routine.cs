using System.Collections;

namespace GolfGame.Engine.Core;

/// <summary>
/// A running routine: an iterator that a script component advances once per frame, or after the wait it yielded.
/// Returned by <see cref="ScriptComponent.StartRoutine(IEnumerator)"/>; yield it from another routine to wait for it.
/// </summary>
/// <remarks>Main thread only. A routine is bound to the component that started it and stops with its object.</remarks>
public sealed class Routine
{
    private const double TimeEpsilon = 1e-6;

    private readonly IEnumerator _body;
    private WaitKind _wait;
    private int _waitFrame;
    private double _waitUntil;
    private Routine? _waitRoutine;
    private IAsyncOperation? _waitOperation;
    private Routine? _nested;

    internal Routine(ScriptComponent owner, IEnumerator body, string? name)
    {
        Owner = owner;
        _body = body;
        Name = name;
    }

    /// <summary>The component that runs this routine.</summary>
    public ScriptComponent Owner { get; }

    /// <summary>The method name it was started by, or null when it was started from an iterator.</summary>
    public string? Name { get; }

    /// <summary>True until the routine finishes or is stopped.</summary>
    public bool IsRunning => State == RoutineState.Running;

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone => State != RoutineState.Running;

    internal IEnumerator Body => _body;

    /// <summary>Where the routine is in its life.</summary>
    public RoutineState State { get; private set; }

    internal bool WaitsForEndOfFrame => _wait == WaitKind.EndOfFrame;

    internal bool WaitsForFixedStep => _wait == WaitKind.FixedStep;

    /// <summary>Stops the routine (and a nested routine it runs); nothing it would do later happens.</summary>
    internal void Stop()
    {
        if (State != RoutineState.Running)
        {
            return;
        }

        State = RoutineState.Stopped;
        _nested?.Stop();
    }

    /// <summary>True when the frame-phase wait (next frame, seconds, another routine, an operation) is over.</summary>
    internal bool IsFrameWaitOver(EngineClock clock) => _wait switch
    {
        WaitKind.NextFrame => clock.FrameCount > _waitFrame,
        WaitKind.ScaledSeconds => clock.FrameCount > _waitFrame && clock.TimeExact + TimeEpsilon >= _waitUntil,
        WaitKind.RealSeconds => clock.FrameCount > _waitFrame && clock.RealTimeExact + TimeEpsilon >= _waitUntil,
        WaitKind.Routine => _waitRoutine!.IsDone,
        WaitKind.Operation => _waitOperation!.IsDone,
        _ => false,
    };

    internal bool IsEndOfFrameWaitOver(EngineClock clock) => _wait == WaitKind.EndOfFrame && clock.FrameCount >= _waitFrame;

    /// <summary>Runs the body to its next wait.</summary>
    internal void Step()
    {
        var host = Owner.Host;
        bool more;
        try
        {
            more = _body.MoveNext();
        }
        catch (Exception e)
        {
            Stop();
            State = RoutineState.Faulted;
            if (!host.HandleScriptFailure(e, Owner))
            {
                throw;
            }

            return;
        }

        if (State != RoutineState.Running)
        {
            return;
        }

        if (!more)
        {
            State = RoutineState.Finished;
            return;
        }

        SetWait(_body.Current, host);
    }

    private void SetWait(object? yielded, EngineHost host)
    {
        var clock = host.Time;
        _waitFrame = clock.FrameCount;
        _waitRoutine = null;
        _waitOperation = null;
        _nested = null;
        switch (yielded)
        {
            case WaitSeconds seconds:
                _wait = WaitKind.ScaledSeconds;
                _waitUntil = clock.TimeExact + seconds.Seconds;
                break;
            case WaitRealSeconds seconds:
                _wait = WaitKind.RealSeconds;
                _waitUntil = clock.RealTimeExact + seconds.Seconds;
                break;
            case WaitEndOfFrame:
                _wait = WaitKind.EndOfFrame;
                _waitFrame = host.IsInEndOfFrame ? clock.FrameCount + 1 : clock.FrameCount;
                break;
            case WaitFixedStep:
                _wait = WaitKind.FixedStep;
                break;
            case Routine other:
                if (other == this)
                {
                    throw new InvalidOperationException("A routine cannot wait for itself.");
                }

                _wait = WaitKind.Routine;
                _waitRoutine = other;
                break;
            case IEnumerator nested:
                _wait = WaitKind.Routine;
                _nested = Owner.StartRoutine(nested);
                _waitRoutine = _nested;
                break;
            case IAsyncOperation operation:
                _wait = WaitKind.Operation;
                _waitOperation = operation;
                break;
            default:
                _wait = WaitKind.NextFrame;
                break;
        }
    }

    private enum WaitKind
    {
        NextFrame,
        ScaledSeconds,
        RealSeconds,
        EndOfFrame,
        FixedStep,
        Routine,
        Operation,
    }
}
