namespace GolfGame.Engine.Animation;

/// <summary>A layer of a controller: its states, the one it starts in and the transitions from any of its states.</summary>
public sealed class AnimatorLayer
{
    private readonly Dictionary<int, AnimatorState> _byHash = new();
    private readonly List<AnimatorState> _states = new();

    /// <summary>Creates an empty layer.</summary>
    public AnimatorLayer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    /// <summary>The layer's name, the first part of its states' paths.</summary>
    public string Name { get; }

    /// <summary>The states in the order they were added.</summary>
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The full path of the state an animator starts in; the first state when null.</summary>
    public string? DefaultState { get; set; }

    /// <summary>
    /// True when the layer runs the IK pass: after it is sampled, the <see cref="IAnimatorIK"/> components of the
    /// animator's object place the goals and the animator solves the legs of its bone map.
    /// </summary>
    public bool IKPass { get; set; }

    /// <summary>Transitions tried before the current state's own, from whichever state is current.</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = new();

    /// <summary>Adds a state; returns it.</summary>
    /// <exception cref="ArgumentException">A state of the same path, or the same hash, is already there.</exception>
    public AnimatorState AddState(AnimatorState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (!_byHash.TryAdd(state.FullPathHash, state))
        {
            throw new ArgumentException($"Layer '{Name}' already has a state hashed like '{state.FullPath}'.", nameof(state));
        }

        _states.Add(state);
        return state;
    }

    /// <summary>The state whose full path hashes to <paramref name="hash"/>, or null.</summary>
    public AnimatorState? FindState(int hash) => _byHash.GetValueOrDefault(hash);

    /// <summary>The state the layer starts in, or null for a layer without states.</summary>
    public AnimatorState? GetDefaultState() =>
        DefaultState is { } path ? FindState(Animator.StringToHash(path)) : _states.Count > 0 ? _states[0] : null;
}
