/*
 * Holds pending calls in one list, which the host's tick runs after the scripts' updates and
 * before the routines. A run walks a snapshot, so invoked methods may schedule or cancel freely.
 * The Cancelled flag links the two lists: entries are shared objects, so a mark set through one
 * list is seen in the other.
 */
using System.Reflection;

namespace GolfGame.Engine.Core;

/// <summary>Runs the host's delayed calls (a component's method by name, after a delay of game time).</summary>
internal sealed class DelayedCallScheduler
{
    private readonly List<DelayedCall> _calls = new();
    private readonly List<DelayedCall> _work = new();

    /// <summary>
    /// Due is absolute game time, compared with the clock's TimeExact; an interval of zero or less
    /// runs once. Duplicates are kept as separate calls.
    /// </summary>
    internal void Schedule(ScriptComponent owner, string name, MethodInfo method, double due, float interval) =>
        _calls.Add(new DelayedCall(owner, name, method, due, interval));

    internal void Cancel(ScriptComponent owner, string name)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && call.Name == name)
            {
                // Removal alone would not stop a call still ahead in a running snapshot.
                call.Cancelled = true;
            }
        }

        _calls.RemoveAll(c => c.Cancelled);
    }

    internal void CancelAll(ScriptComponent owner)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner)
            {
                call.Cancelled = true;
            }
        }

        _calls.RemoveAll(c => c.Cancelled);
    }

    internal bool IsScheduled(ScriptComponent owner, string? name)
    {
        foreach (var call in _calls)
        {
            // A one-time call is already marked while its own method runs, so it no longer counts
            // here.
            if (call.Owner == owner && !call.Cancelled && (name is null || call.Name == name))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs every call that is due, each at most once per frame.</summary>
    internal void Run(EngineClock clock)
    {
        if (_calls.Count == 0)
        {
            return;
        }

        _work.Clear();
        _work.AddRange(_calls);
        foreach (var call in _work)
        {
            if (call.Cancelled || clock.TimeExact + 1e-6 < call.Due)
            {
                continue;
            }

            if (call.Interval > 0f)
            {
                // Counts from the old due time, so late frames cause no drift: due 1.0, interval
                // 0.5, run at 2.2 gives 1.5, and the next frame runs it again.
                call.Due += call.Interval;
            }
            else
            {
                // Marked before the invoke, so a call whose exception leaves the loop is not
                // repeated next frame.
                call.Cancelled = true;
            }

            try
            {
                MethodCache.Invoke(call.Method, call.Owner, null);
            }
            catch (Exception e) when (call.Owner.Host.HandleScriptFailure(e, call.Owner))
            {
            }
        }

        _calls.RemoveAll(c => c.Cancelled);
    }

    private sealed class DelayedCall(ScriptComponent owner, string name, MethodInfo method, double due, float interval)
    {
        public ScriptComponent Owner { get; } = owner;
        public string Name { get; } = name;
        public MethodInfo Method { get; } = method;
        public float Interval { get; } = interval;
        public double Due { get; set; } = due;
        public bool Cancelled { get; set; }
    }
}
