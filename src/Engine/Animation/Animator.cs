using GolfGame.Engine.Core;

namespace GolfGame.Engine.Animation;

/// <summary>
/// Runs a controller's state machine on its scene object and the children below it: per layer one current state with
/// its own time, transitions on exit time and parameter conditions, <see cref="Play"/> by the hash of a state's full
/// path, float, int, bool and trigger parameters addressed by the hash of their name, state behaviours, and clip
/// events that call methods by name.
/// </summary>
/// <remarks>
/// Main thread only. Animators update once per frame after the scripts' updates, the delayed calls and the routines,
/// before the late updates, by the scaled frame time × <see cref="Speed"/>. Per layer: a pending <see cref="Play"/>
/// jumps (without advancing); otherwise the state advances and the first transition that holds is taken (a trigger is
/// consumed by the transition that uses it, else it stays set), the old state's behaviours get their exit and the new
/// state's their enter; then the current state's behaviours get their update and the layer is sampled, layers in
/// order; the clip events passed are called last. A clone gets the controller and speed and none of the run.
/// </remarks>
public sealed partial class Animator : ScriptComponent
{
    [NotCloned]
    private readonly Dictionary<int, float> _values = new();

    [NotCloned]
    private readonly Dictionary<int, AnimatorParameterType> _types = new();

    [NotCloned]
    private readonly List<(ClipEvent Event, int Layer)> _passedEvents = new();

    [NotCloned]
    private LayerRun[]? _layers;

    [NotCloned]
    private bool _registered;

    private RuntimeAnimatorController? _controller;
    private float _speed = 1f;

    /// <summary>The stable 32-bit hash of a state path or parameter name (FNV-1a over the UTF-16 code units).</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash ^= c;
                hash *= 16777619u;
            }

            return (int)hash;
        }
    }

    /// <summary>The controller that runs; setting one restarts every layer in its default state with default parameters.</summary>
    public RuntimeAnimatorController? RuntimeAnimatorController
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
            {
                return;
            }

            // An override controller over the same graph swaps clips only: states, times and values stay.
            var sameGraph = _controller is not null && value is not null && ReferenceEquals(_controller.Graph, value.Graph);
            _controller = value;
            if (!sameGraph)
            {
                _layers = null;
            }
        }
    }

    /// <summary>The playback speed factor of every layer; 0 freezes the pose, events and behaviours' time.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Not a finite number.</exception>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "An animator's speed is a finite number.");
            }

            _speed = value;
        }
    }

    /// <summary>The number of layers of the controller; 0 without one.</summary>
    public int LayerCount => _controller?.Graph.Layers.Count ?? 0;

    /// <summary>
    /// Jumps to the state whose full path hashes to <paramref name="stateHash"/> at the next animator update, at
    /// <paramref name="normalizedTime"/> of its clip (0 when negative infinity, the default). A layer of -1 is the
    /// first layer that has the state. A hash no layer has is ignored.
    /// </summary>
    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        CrossFade(stateHash, 0f, layer, normalizedTime);

    /// <summary>
    /// As <see cref="Play"/>, blending from the pose the layer shows then into the new state over
    /// <paramref name="duration"/> seconds, as a transition with that duration does; 0 (or less) jumps.
    /// </summary>
    public void CrossFade(int stateHash, float duration, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        var layers = EnsureLayers();
        if (layers is null)
        {
            return;
        }

        if (layer < 0)
        {
            layer = Array.FindIndex(layers, run => run.Layer.FindState(stateHash) is not null);
            if (layer < 0)
            {
                return;
            }
        }

        if (layer >= layers.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "The controller has no such layer.");
        }

        var run = layers[layer];
        run.PendingHash = stateHash;
        run.PendingNormalized = float.IsNegativeInfinity(normalizedTime) || !float.IsFinite(normalizedTime) ? 0f : normalizedTime;
        run.PendingFade = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        run.HasPending = true;
    }

    /// <summary>What layer <paramref name="layer"/> plays now; an empty info without a controller or state.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        var layers = EnsureLayers();
        if (layers is null || layer < 0 || layer >= layers.Length || layers[layer].State is not { } state)
        {
            return default;
        }

        return Info(layers[layer], state);
    }

    /// <summary>Every behaviour copy of this animator of type <typeparamref name="T"/>, over all layers and states.</summary>
    public T[] GetBehaviours<T>()
        where T : StateMachineBehaviour
    {
        var layers = EnsureLayers();
        if (layers is null)
        {
            return [];
        }

        var found = new List<T>();
        foreach (var run in layers)
        {
            foreach (var state in run.Layer.States)
            {
                found.AddRange(run.BehavioursOf(state).OfType<T>());
            }
        }

        return found.ToArray();
    }

    /// <summary>The behaviour copies on the current state of layer <paramref name="layer"/>.</summary>
    public IReadOnlyList<StateMachineBehaviour> GetCurrentBehaviours(int layer)
    {
        var layers = EnsureLayers();
        if (layers is null || layer < 0 || layer >= layers.Length || layers[layer].State is not { } state)
        {
            return [];
        }

        return layers[layer].BehavioursOf(state);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (!_registered)
        {
            Host.AddAnimator(this);
            _registered = true;
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (_registered)
        {
            Host.RemoveAnimator(this);
            _registered = false;
        }
    }

    private LayerRun[]? EnsureLayers()
    {
        if (_layers is not null || _controller is null)
        {
            return _layers;
        }

        var graph = _controller.Graph;
        _values.Clear();
        _types.Clear();
        foreach (var parameter in graph.Parameters)
        {
            _types[parameter.NameHash] = parameter.Type;
            _values[parameter.NameHash] = parameter.DefaultValue;
        }

        _layers = new LayerRun[graph.Layers.Count];
        for (var i = 0; i < _layers.Length; i++)
        {
            var layer = graph.Layers[i];
            _layers[i] = new LayerRun(layer);
            if (layer.GetDefaultState() is { } start)
            {
                // The default state is entered at the first update, so its behaviours see a complete animator.
                _layers[i].PendingHash = start.FullPathHash;
                _layers[i].HasPending = true;
            }
        }

        return _layers;
    }

    private AnimatorStateInfo Info(LayerRun run, AnimatorState state)
    {
        var length = LengthOf(state);
        return new AnimatorStateInfo(state.FullPathHash, state.FullPath, length > 0f ? (float)(run.Time / length) : 1f, length, state.Speed);
    }

    private AnimationClip? ClipOf(AnimatorState state) => state.Clip is { } clip ? _controller!.Resolve(clip) : null;

    private float LengthOf(AnimatorState state) => ClipOf(state)?.Length ?? 0f;

    private sealed class LayerRun(AnimatorLayer layer)
    {
        private readonly Dictionary<AnimatorState, StateMachineBehaviour[]> _behaviours = new();

        public AnimatorLayer Layer { get; } = layer;

        public AnimatorState? State { get; set; }

        // Kept in double so that many small frames add up to the same instant the routines' clock reaches.
        public double Time { get; set; }

        public bool Fresh { get; set; }

        public AnimatorState? FadeFrom { get; set; }

        public float FadeFromTime { get; set; }

        public float FadeElapsed { get; set; }

        public float FadeDuration { get; set; }

        public bool HasPending { get; set; }

        public int PendingHash { get; set; }

        public float PendingNormalized { get; set; }

        public float PendingFade { get; set; }

        public StateMachineBehaviour[] BehavioursOf(AnimatorState state)
        {
            if (!_behaviours.TryGetValue(state, out var copies))
            {
                copies = state.Behaviours.Select(behaviour => behaviour.Clone()).ToArray();
                _behaviours[state] = copies;
            }

            return copies;
        }
    }
}
