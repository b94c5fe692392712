namespace GolfGame.Engine.Animation;

/// <summary>A state of a controller layer, addressed by the hash of its full path ("Layer.Group.State").</summary>
public sealed class AnimatorState
{
    /// <summary>Creates a state.</summary>
    public AnimatorState(string fullPath, AnimationClip? clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(fullPath);
        if (!float.IsFinite(speed))
        {
            throw new ArgumentOutOfRangeException(nameof(speed), speed, "A state's speed is a finite number.");
        }

        FullPath = fullPath;
        FullPathHash = Animator.StringToHash(fullPath);
        Clip = clip;
        Speed = speed;
    }

    /// <summary>The state's full path, its layer's name first.</summary>
    public string FullPath { get; }

    /// <summary>The hash of <see cref="FullPath"/>.</summary>
    public int FullPathHash { get; }

    /// <summary>The clip the state plays (before overrides), or null for an empty state.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>The state's own speed factor.</summary>
    public float Speed { get; }

    /// <summary>
    /// A float parameter that places the state's clip instead of its running time: its value (0 to 1, clamped) is the
    /// share of the clip shown, so the pose follows the parameter back and forth. Null: the clip plays in time.
    /// </summary>
    public string? TimeParameter
    {
        get => _timeParameter;
        init
        {
            _timeParameter = value;
            TimeParameterHash = value is null ? 0 : Animator.StringToHash(value);
        }
    }

    /// <summary>The hash of <see cref="TimeParameter"/> (0 without one).</summary>
    public int TimeParameterHash { get; private init; }

    private readonly string? _timeParameter;

    /// <summary>The behaviour prototypes; each animator runs its own copies.</summary>
    public List<StateMachineBehaviour> Behaviours { get; } = new();

    /// <summary>The transitions out of this state, tried in order.</summary>
    public List<AnimatorTransition> Transitions { get; } = new();
}
