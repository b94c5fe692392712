namespace GolfGame.Engine.Core;

public sealed partial class EngineHost
{
    // Woken scripts in wake order; a destroyed one leaves a hole until the end of the tick, so the loop's indices
    // stay valid while scripts come and go inside it.
    private readonly List<ScriptComponent?> _scripts = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<ScriptComponent> _deferredWakes = new();
    private int _holes;
    private int _wakeDeferDepth;

    internal RoutineScheduler Routines { get; } = new();

    internal DelayedCallScheduler Calls { get; } = new();

    internal bool IsWakeDeferred => _wakeDeferDepth > 0;

    /// <summary>The number of woken, not yet destroyed scripts.</summary>
    public int ScriptCount => _scripts.Count - _holes;

    /// <summary>The number of routines running on this host.</summary>
    public int RoutineCount => Routines.Count;

    internal void RegisterScript(ScriptComponent script)
    {
        script.RegistryIndex = _scripts.Count;
        _scripts.Add(script);
    }

    internal void UnregisterScript(ScriptComponent script)
    {
        var index = script.RegistryIndex;
        if (index < 0)
        {
            return;
        }

        _scripts[index] = null;
        script.RegistryIndex = -1;
        _holes++;
        if (!_ticking)
        {
            CompactScripts();
        }
    }

    internal void QueueDestroy(EngineObject obj) => _destroyQueue.Add(obj);

    /// <summary>Holds back wakes until the matching <see cref="EndDeferredWake"/>, so a batch of new objects (a scene, a clone) is complete before any of them wakes.</summary>
    internal void BeginDeferredWake() => _wakeDeferDepth++;

    internal void DeferWake(ScriptComponent script) => _deferredWakes.Add(script);

    internal void EndDeferredWake()
    {
        if (--_wakeDeferDepth > 0)
        {
            return;
        }

        var pending = _deferredWakes.ToArray();
        _deferredWakes.Clear();
        foreach (var script in pending)
        {
            script.RefreshState();
        }
    }

    internal List<ScriptComponent> LiveScripts()
    {
        var live = new List<ScriptComponent>(_scripts.Count);
        foreach (var script in _scripts)
        {
            if (script is not null && !script.IsDestroyed)
            {
                live.Add(script);
            }
        }

        return live;
    }

    private void ProcessDestroyQueue()
    {
        // A destroy handler may ask for more destruction; those requests are carried out in the same frame.
        var index = 0;
        while (index < _destroyQueue.Count)
        {
            var obj = _destroyQueue[index++];
            if (!obj.IsDestroyed && obj.IsDestroyPending)
            {
                obj.DestroyNow();
            }
        }

        _destroyQueue.Clear();
    }

    private void CompactScripts()
    {
        if (_holes == 0)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < _scripts.Count; i++)
        {
            var script = _scripts[i];
            if (script is not null)
            {
                script.RegistryIndex = kept;
                _scripts[kept++] = script;
            }
        }

        _scripts.RemoveRange(kept, _scripts.Count - kept);
        _holes = 0;
    }
}
