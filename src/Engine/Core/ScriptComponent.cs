namespace GolfGame.Engine.Core;

/// <summary>
/// A component with behaviour. The engine calls its life-cycle methods, all of which a subclass may replace:
/// <see cref="Wake"/> once, when the object is first active (inside <see cref="SceneObject.AddComponent{T}"/> for an
/// active object); <see cref="OnEnable"/> and <see cref="OnDisable"/> as the component and its object turn on and
/// off; <see cref="Start"/> once before the first update, only while on; then each frame <see cref="FixedStep"/>
/// (per fixed step), <see cref="Update"/>, <see cref="LateUpdate"/> and <see cref="BeforeCameraDraw"/>; and
/// <see cref="OnDestroy"/> when it is destroyed after having woken.
/// </summary>
/// <remarks>Main thread only.</remarks>
public abstract partial class ScriptComponent : Component
{
    private bool _enabled = true;
    private bool _woken;
    private bool _isOn;
    private bool _started;
    private bool _shutdown;
    private bool _destroyRaised;

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>The component's own enable flag, separate from its object's activity.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            ThrowIfDestroyed();
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            RefreshState();
        }
    }

    /// <summary>True while the component is enabled, woken and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _isOn;

    /// <summary>True once <see cref="Wake"/> ran.</summary>
    public bool HasWoken => _woken;

    /// <summary>True once <see cref="Start"/> ran.</summary>
    public bool HasStarted => _started;

    /// <summary>Runs once, when the component first finds its object active.</summary>
    protected virtual void Wake()
    {
    }

    /// <summary>Runs each time the component turns on (enabled and its object active).</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs each time the component turns off, and before <see cref="OnDestroy"/> when it was on.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs once, before the component's first fixed step or update, while it is on.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Runs once per frame while on.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Runs once per frame while on, after every update and routine of the frame.</summary>
    protected virtual void LateUpdate()
    {
    }

    /// <summary>Runs once per fixed step while on; the clock's delta is the fixed step meanwhile.</summary>
    protected virtual void FixedStep()
    {
    }

    /// <summary>Runs once per frame while on, after the late updates and before the scene is collected for drawing.</summary>
    protected virtual void BeforeCameraDraw()
    {
    }

    /// <summary>Runs once when a woken component is destroyed, alone or with its object.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Runs when the application is paused (true) or resumes (false); woken components only.</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Runs once when the application is about to quit; woken components only.</summary>
    protected virtual void OnApplicationQuit()
    {
    }

    internal override void OnAttached() => RefreshState();

    /// <summary>Brings wake and enable state in line with the flags; called on every change of them.</summary>
    internal void RefreshState()
    {
        if (IsDestroyed || _shutdown)
        {
            return;
        }

        var active = SceneObject.ActiveInHierarchy;
        if (!_woken)
        {
            if (!active)
            {
                return;
            }

            if (Host.IsWakeDeferred)
            {
                Host.DeferWake(this);
                return;
            }

            _woken = true;
            Host.RegisterScript(this);
            Run(Callback.Wake);
            if (IsDestroyed || _shutdown)
            {
                return;
            }

            active = SceneObject.ActiveInHierarchy;
        }

        var on = _enabled && active;
        if (on == _isOn)
        {
            return;
        }

        _isOn = on;
        Transform.MarkTreeChanged();
        Run(on ? Callback.Enable : Callback.Disable);
    }

    internal void TryStart()
    {
        if (!_started && _isOn)
        {
            _started = true;
            Run(Callback.Start);
        }
    }

    internal void RunUpdate() => Run(Callback.Update);

    internal void RunLateUpdate() => Run(Callback.LateUpdate);

    internal void RunFixedStep() => Run(Callback.FixedStep);

    internal void RunBeforeCameraDraw() => Run(Callback.BeforeCameraDraw);

    internal void RunApplicationPause(bool paused)
    {
        try
        {
            OnApplicationPause(paused);
        }
        catch (Exception e) when (Host.HandleScriptFailure(e, this))
        {
        }
    }

    internal void RunApplicationQuit() => Run(Callback.Quit);

    /// <summary>Turns the component off for good: disable callback, routines stopped, delayed calls cancelled.</summary>
    internal void Shutdown()
    {
        if (_shutdown)
        {
            return;
        }

        _shutdown = true;
        if (_isOn)
        {
            _isOn = false;
            Transform.MarkTreeChanged();
            Run(Callback.Disable);
        }

        StopAllRoutines();
        Host.Calls.CancelAll(this);
    }

    internal void RaiseDestroyed()
    {
        if (_woken && !_destroyRaised)
        {
            _destroyRaised = true;
            Run(Callback.Destroy);
        }

        Host.UnregisterScript(this);
    }

    internal override void CopyEngineStateFrom(Component source) => _enabled = ((ScriptComponent)source)._enabled;

    private void Run(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Wake: Wake(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Start: Start(); break;
                case Callback.Update: Update(); break;
                case Callback.LateUpdate: LateUpdate(); break;
                case Callback.FixedStep: FixedStep(); break;
                case Callback.BeforeCameraDraw: BeforeCameraDraw(); break;
                case Callback.Destroy: OnDestroy(); break;
                case Callback.Quit: OnApplicationQuit(); break;
            }
        }
        catch (Exception e) when (Host.HandleScriptFailure(e, this))
        {
        }
    }

    private enum Callback
    {
        Wake,
        Enable,
        Disable,
        Start,
        Update,
        LateUpdate,
        FixedStep,
        BeforeCameraDraw,
        Destroy,
        Quit,
    }
}
