namespace GolfGame.Engine.Animation;

/// <summary>
/// A controller that runs the states of <see cref="BaseController"/> with some of its clips replaced, each base clip
/// addressed by its name. Changing overrides takes effect at the running animators' next update, states keep their
/// normalised time against the new clip's length.
/// </summary>
public sealed class AnimatorOverrideController : RuntimeAnimatorController
{
    private readonly Dictionary<string, AnimationClip> _overrides = new(StringComparer.Ordinal);

    /// <summary>Creates an override controller with no overrides.</summary>
    public AnimatorOverrideController(AnimatorController baseController)
    {
        ArgumentNullException.ThrowIfNull(baseController);
        BaseController = baseController;
    }

    /// <summary>The controller whose states run.</summary>
    public AnimatorController BaseController { get; }

    /// <inheritdoc />
    public override string Name => BaseController.Name;

    /// <inheritdoc />
    public override AnimatorController Graph => BaseController;

    /// <summary>The number of base clips.</summary>
    public int OverridesCount => BaseController.BaseClips().Count();

    /// <summary>The clip playing in place of the base clip named <paramref name="baseClipName"/>; null when it is not replaced. Setting null removes the override.</summary>
    public AnimationClip? this[string baseClipName]
    {
        get => _overrides.GetValueOrDefault(baseClipName);
        set
        {
            ArgumentNullException.ThrowIfNull(baseClipName);
            if (value is null)
            {
                _overrides.Remove(baseClipName);
            }
            else
            {
                _overrides[baseClipName] = value;
            }
        }
    }

    /// <summary>Fills <paramref name="overrides"/> with every (base clip, override or null) pair, in state order.</summary>
    public void GetOverrides(IList<KeyValuePair<AnimationClip?, AnimationClip?>> overrides)
    {
        ArgumentNullException.ThrowIfNull(overrides);
        overrides.Clear();
        foreach (var clip in BaseController.BaseClips())
        {
            overrides.Add(new KeyValuePair<AnimationClip?, AnimationClip?>(clip, this[clip.Name]));
        }
    }

    /// <summary>Applies every pair together: its base clip's override becomes its value (none for null).</summary>
    public void ApplyOverrides(IEnumerable<KeyValuePair<AnimationClip?, AnimationClip?>> overrides)
    {
        ArgumentNullException.ThrowIfNull(overrides);
        foreach (var (key, value) in overrides.ToList())
        {
            if (key is not null)
            {
                this[key.Name] = value;
            }
        }
    }

    /// <inheritdoc />
    public override AnimationClip Resolve(AnimationClip clip) => _overrides.GetValueOrDefault(clip.Name) ?? clip;
}
