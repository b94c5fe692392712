using GolfGame.Engine.Core;

namespace GolfGame.Engine.Animation;

/// <summary>
/// Plays clips on its scene object and the children below it: named states, each bound to a clip with its own time,
/// speed and wrap mode; play, queue, cross-fade, stop, rewind and sampling by hand; events that call methods by name.
/// Playing states advance by the scaled frame time in the update phase, so a routine of the same frame already sees
/// a clip that ended there as stopped, with its last pose shown.
/// </summary>
/// <remarks>
/// Main thread only. When it is turned on it plays the default clip if <see cref="PlayAutomatically"/>; when turned
/// off it stops and rewinds every state, leaving the pose as it is. A clone gets the same clips, state names, speeds
/// and wrap modes, and none of the playback.
/// </remarks>
public sealed partial class ClipPlayer : ScriptComponent, IClipAnimation
{
    [NotCloned]
    private readonly List<ClipState> _states = new();

    [NotCloned]
    private readonly Queue<string> _queue = new();

    [NotCloned]
    private readonly PoseAccumulator _pose = new();

    [NotCloned]
    private readonly List<ClipEvent> _passedEvents = new();

    private AnimationClip? _defaultClip;
    private bool _playAutomatically = true;
    private AnimationCulling _culling;

    /// <summary>The clip played by <see cref="Play()"/> and on activation; setting a clip the player lacks adds it.</summary>
    public AnimationClip? DefaultClip
    {
        get => _defaultClip;
        set
        {
            if (value is not null && GetState(value.Name) is null)
            {
                AddClip(value);
            }

            _defaultClip = value;
        }
    }

    /// <summary>Whether the default clip plays each time the player is turned on; true unless set.</summary>
    public bool PlayAutomatically
    {
        get => _playAutomatically;
        set => _playAutomatically = value;
    }

    /// <summary>When the player animates; both values animate always.</summary>
    public AnimationCulling Culling
    {
        get => _culling;
        set => _culling = value;
    }

    /// <summary>The states in the order their clips were added.</summary>
    public IReadOnlyList<ClipState> States => _states;

    /// <summary>The number of states.</summary>
    public int ClipCount => _states.Count;

    /// <summary>The state named <paramref name="name"/>, or null.</summary>
    public ClipState? this[string name] => GetState(name);

    /// <summary>True while any state plays.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var state in _states)
            {
                if (state.IsPlaying)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The state named <paramref name="name"/> (ordinal), or null.</summary>
    public ClipState? GetState(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (var state in _states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }

    /// <summary>True when a state named <paramref name="name"/> plays.</summary>
    public bool IsStatePlaying(string name) => GetState(name)?.IsPlaying ?? false;

    /// <summary>
    /// Adds a state for <paramref name="clip"/> under <paramref name="name"/> (the clip's name when null), replacing
    /// a state of that name, and returns it.
    /// </summary>
    public ClipState AddClip(AnimationClip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        name ??= clip.Name;
        var state = new ClipState(name, clip);
        var index = _states.FindIndex(s => s.Name == name);
        if (index >= 0)
        {
            _states[index] = state;
        }
        else
        {
            _states.Add(state);
        }

        return state;
    }

    /// <summary>Removes the state named <paramref name="name"/>, which stops playing; false when there is none.</summary>
    public bool RemoveClip(string name)
    {
        var state = GetState(name);
        if (state is null)
        {
            return false;
        }

        state.StopAndRewind();
        _states.Remove(state);
        return true;
    }

    /// <summary>Plays the default clip as <see cref="Play(string)"/> does; false when there is none.</summary>
    public bool Play() => _defaultClip is not null && Play(_defaultClip.Name);

    /// <summary>
    /// Plays the state <paramref name="name"/> at full weight from its current time (it goes on where it is when it
    /// already plays); every other state stops and rewinds and the queue empties. False when there is no such state.
    /// </summary>
    public bool Play(string name)
    {
        var state = GetState(name);
        if (state is null)
        {
            return false;
        }

        _queue.Clear();
        foreach (var other in _states)
        {
            if (other != state)
            {
                other.StopAndRewind();
            }
        }

        if (!state.IsPlaying)
        {
            state.Start(1f);
        }

        state.Weight = 1f;
        state.TargetWeight = 1f;
        state.FadeRate = 0f;
        return true;
    }

    /// <summary>
    /// Plays the state <paramref name="name"/> from its start once nothing plays any more: at once when nothing plays
    /// now, else after the clips before it in the queue. False when there is no such state.
    /// </summary>
    public bool PlayQueued(string name)
    {
        var state = GetState(name);
        if (state is null)
        {
            return false;
        }

        if (!IsPlaying && _queue.Count == 0)
        {
            state.StopAndRewind();
            return Play(name);
        }

        _queue.Enqueue(name);
        return true;
    }

    /// <summary>
    /// Fades the state <paramref name="name"/> in over <paramref name="fadeSeconds"/> (starting it from its time when it
    /// is not playing) and every other playing state out; a state that has faded out stops and rewinds. With no fade
    /// time this is <see cref="Play(string)"/>. False when there is no such state.
    /// </summary>
    public bool CrossFade(string name, float fadeSeconds = 0.3f)
    {
        var state = GetState(name);
        if (state is null)
        {
            return false;
        }

        if (!(fadeSeconds > 0f) || !float.IsFinite(fadeSeconds))
        {
            return Play(name);
        }

        _queue.Clear();
        var rate = 1f / fadeSeconds;
        foreach (var other in _states)
        {
            if (other != state && other.IsPlaying)
            {
                other.TargetWeight = 0f;
                other.FadeRate = rate;
            }
        }

        if (!state.IsPlaying)
        {
            state.Start(0f);
        }

        state.TargetWeight = 1f;
        state.FadeRate = rate;
        return true;
    }

    /// <summary>Stops every state and rewinds it to 0, and empties the queue; the pose stays as it is.</summary>
    public void Stop()
    {
        _queue.Clear();
        foreach (var state in _states)
        {
            state.StopAndRewind();
        }
    }

    /// <summary>Stops the state <paramref name="name"/> and rewinds it to 0; the pose stays as it is.</summary>
    public void Stop(string name) => GetState(name)?.StopAndRewind();

    /// <summary>Sets every state's time to 0 without stopping it or changing the pose.</summary>
    public void Rewind()
    {
        foreach (var state in _states)
        {
            state.Time = 0f;
        }
    }

    /// <summary>Sets the time of the state <paramref name="name"/> to 0 without stopping it or changing the pose.</summary>
    public void Rewind(string name)
    {
        var state = GetState(name);
        if (state is not null)
        {
            state.Time = 0f;
        }
    }

    /// <summary>Poses the object now as the playing states have it at their current times, without advancing or calling events.</summary>
    public void Sample()
    {
        ThrowIfDestroyed();
        foreach (var state in _states)
        {
            if (state.IsPlaying)
            {
                _pose.Add(SceneObject, state.Clip, ClipTimeline.ClipTime(state.Time, state.Length, state.WrapMode), state.Weight);
            }
        }

        _pose.Apply();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (_playAutomatically)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected override void OnDisable() => Stop();

    /// <inheritdoc />
    protected override void Update() => Advance(Host.Time.DeltaTime);

    internal override void CopyEngineStateFrom(Component source)
    {
        base.CopyEngineStateFrom(source);
        foreach (var state in ((ClipPlayer)source)._states)
        {
            _states.Add(state.CopyFor(state.Name));
        }
    }
}
