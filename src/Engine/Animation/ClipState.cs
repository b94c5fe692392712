namespace GolfGame.Engine.Animation;

/// <summary>
/// A clip as one player plays it: its own time, speed, wrap mode, weight and playing flag. Reached through
/// <see cref="ClipPlayer"/>'s indexer by the state's name.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class ClipState
{
    private float _time;
    private float _speed = 1f;
    private WrapMode _wrapMode;

    internal ClipState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        _wrapMode = clip.WrapMode;
    }

    /// <summary>The state's name in its player.</summary>
    public string Name { get; }

    /// <summary>The clip played.</summary>
    public AnimationClip Clip { get; }

    /// <summary>The clip's length in seconds, whatever the speed.</summary>
    public float Length => Clip.Length;

    /// <summary>
    /// The playback time in seconds. A looping state's time keeps growing past the length; the pose is taken from
    /// the time wrapped into the clip. Setting it jumps without calling the events in between.
    /// </summary>
    public float Time
    {
        get => _time;
        set
        {
            CheckFinite(value, nameof(value));
            _time = value;
            IsFresh = true;
        }
    }

    /// <summary>The time as a share of the length: 0 at the start, 1 at the end; always 0 for a clip of no length.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? _time / Length : 0f;
        set
        {
            CheckFinite(value, nameof(value));
            Time = value * Length;
        }
    }

    /// <summary>How fast time runs for this state: 1 normal, 0 still, negative backwards.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            CheckFinite(value, nameof(value));
            _speed = value;
        }
    }

    /// <summary>What happens at the ends of the clip; the clip's own mode until set.</summary>
    public WrapMode WrapMode
    {
        get => _wrapMode;
        set
        {
            if (!Enum.IsDefined(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Unknown wrap mode.");
            }

            _wrapMode = value;
        }
    }

    /// <summary>True while the state plays.</summary>
    public bool IsPlaying { get; internal set; }

    /// <summary>How much of the pose this state gives, 0 to 1; it moves during a cross-fade.</summary>
    public float Weight { get; internal set; }

    internal float TargetWeight { get; set; }

    /// <summary>Weight change per second while fading; 0 when not fading.</summary>
    internal float FadeRate { get; set; }

    /// <summary>
    /// True until the first advance after the state started or its time was set, so that events exactly at that
    /// time are called once.
    /// </summary>
    internal bool IsFresh { get; set; }

    /// <summary>Moves the time on by playback, which is no jump.</summary>
    internal void MoveTo(float time) => _time = time;

    internal void Start(float weight)
    {
        IsPlaying = true;
        IsFresh = true;
        Weight = weight;
    }

    internal void StopAndRewind()
    {
        IsPlaying = false;
        _time = 0f;
        Weight = 0f;
        TargetWeight = 0f;
        FadeRate = 0f;
    }

    internal ClipState CopyFor(string name) => new(name, Clip) { _speed = _speed, _wrapMode = _wrapMode };

    private static void CheckFinite(float value, string name)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(name, value, "Must be a finite number.");
        }
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
