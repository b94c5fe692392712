namespace GolfGame.Engine.Core;

/// <summary>Advances the host's running routines at their points in the frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _running = new();
    private readonly List<Routine> _work = new();

    // The list is swept of ended routines at the end of each phase; between phases (a list refilled many times in one
    // frame, each refill restarting its rows' routines) it is also swept whenever it doubles, so the stopped ones
    // never pile up and a routine's start costs the same however many were stopped before it.
    private const int MinSweepAt = 64;
    private int _sweepAt = MinSweepAt;

    internal int Count => _running.Count;

    internal void Add(Routine routine)
    {
        if (_running.Count >= _sweepAt)
        {
            Compact();
        }

        _running.Add(routine);
    }

    /// <summary>After the updates: routines waiting for the next frame, a time, another routine or an operation.</summary>
    internal void RunFramePhase(EngineClock clock)
    {
        foreach (var routine in Snapshot())
        {
            if (routine.IsRunning && routine.Owner.IsActiveAndEnabled && routine.IsFrameWaitOver(clock))
            {
                routine.Step();
            }
        }

        Compact();
    }

    /// <summary>After a fixed step: routines waiting for it.</summary>
    internal void RunFixedPhase()
    {
        foreach (var routine in Snapshot())
        {
            if (routine.IsRunning && routine.WaitsForFixedStep && routine.Owner.IsActiveAndEnabled)
            {
                routine.Step();
            }
        }

        Compact();
    }

    /// <summary>After drawing: routines waiting for the end of the frame.</summary>
    internal void RunEndOfFramePhase(EngineClock clock)
    {
        foreach (var routine in Snapshot())
        {
            if (routine.IsRunning && routine.Owner.IsActiveAndEnabled && routine.IsEndOfFrameWaitOver(clock))
            {
                routine.Step();
            }
        }

        Compact();
    }

    // Routines started during a phase have already run their first step, so a phase walks a copy and never
    // advances one twice.
    private List<Routine> Snapshot()
    {
        _work.Clear();
        _work.AddRange(_running);
        return _work;
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var routine = _running[i];
            if (routine.IsDone)
            {
                routine.Owner.ForgetRoutine(routine);
            }
            else
            {
                _running[kept++] = routine;
            }
        }

        _running.RemoveRange(kept, _running.Count - kept);
        _sweepAt = Math.Max(MinSweepAt, 2 * kept);
    }
}
