using System.Collections;

namespace GolfGame.Engine.Core;

public abstract partial class ScriptComponent
{
    private List<Routine>? _routines;

    /// <summary>
    /// Starts a routine on this component; its first step runs inside this call. On an object that is not active in
    /// the hierarchy nothing runs and the returned routine is already stopped.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        return StartRoutineCore(body, null);
    }

    /// <summary>
    /// Starts the routine returned by this component's method <paramref name="methodName"/> (no parameter, or one
    /// taking <paramref name="argument"/>); <see cref="StopRoutine(string)"/> stops it by the same name.
    /// </summary>
    /// <exception cref="ArgumentException">The component has no such method returning an iterator.</exception>
    public Routine StartRoutine(string methodName, object? argument = null)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        var body = MethodCache.InvokeRoutineMethod(this, methodName, argument);
        return StartRoutineCore(body, methodName);
    }

    /// <summary>Stops a routine started on this component; a finished routine, one of another component, or null: no effect.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            routine.Stop();
        }
    }

    /// <summary>Stops the routine this component runs from <paramref name="body"/>; no effect when there is none.</summary>
    public void StopRoutine(IEnumerator? body)
    {
        if (body is null || _routines is null)
        {
            return;
        }

        foreach (var routine in _routines.ToArray())
        {
            if (routine.Body == body)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Stops every running routine this component started by <paramref name="methodName"/>.</summary>
    public void StopRoutine(string methodName)
    {
        if (_routines is null)
        {
            return;
        }

        foreach (var routine in _routines.ToArray())
        {
            if (routine.Name == methodName)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Stops every routine running on this component.</summary>
    public void StopAllRoutines()
    {
        if (_routines is null)
        {
            return;
        }

        foreach (var routine in _routines.ToArray())
        {
            routine.Stop();
        }

        _routines.Clear();
    }

    /// <summary>The number of routines this component runs now.</summary>
    public int RunningRoutineCount => _routines?.Count(r => r.IsRunning) ?? 0;

    internal void StopRoutinesForDeactivation() => StopAllRoutines();

    internal void ForgetRoutine(Routine routine) => _routines?.Remove(routine);

    private Routine StartRoutineCore(IEnumerator body, string? name)
    {
        ThrowIfDestroyed();
        var routine = new Routine(this, body, name);
        if (_shutdown || !SceneObject.ActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }

        (_routines ??= new List<Routine>()).Add(routine);
        Host.Routines.Add(routine);
        routine.Step();
        return routine;
    }
}
