namespace GolfGame.Engine.Core;

/// <summary>Advances the host's running routines at their points in the frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _running = new();
    private readonly List<Routine> _work = new();

    internal int Count => _running.Count;

    internal void Add(Routine routine) => _running.Add(routine);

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
    }
}
