namespace GolfGame.Engine.Animation;

/// <summary>
/// A state machine of layers and parameters. It is data, shared by every animator that runs it; the animators keep
/// the time, parameter values and behaviour copies. Its text form is <see cref="AnimatorControllerFile"/>.
/// </summary>
public sealed class AnimatorController : RuntimeAnimatorController
{
    private readonly string _name;

    /// <summary>Creates an empty controller.</summary>
    public AnimatorController(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        _name = name;
    }

    /// <inheritdoc />
    public override string Name => _name;

    /// <inheritdoc />
    public override AnimatorController Graph => this;

    /// <summary>The layers, layer 0 first.</summary>
    public List<AnimatorLayer> Layers { get; } = new();

    /// <summary>The parameters.</summary>
    public List<AnimatorParameter> Parameters { get; } = new();

    /// <summary>Adds a layer; returns it.</summary>
    public AnimatorLayer AddLayer(string name)
    {
        var layer = new AnimatorLayer(name);
        Layers.Add(layer);
        return layer;
    }

    /// <summary>Adds a parameter; returns this controller.</summary>
    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        Parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    /// <summary>The state whose full path hashes to <paramref name="hash"/> on any layer, or null.</summary>
    public AnimatorState? FindState(int hash)
    {
        foreach (var layer in Layers)
        {
            if (layer.FindState(hash) is { } state)
            {
                return state;
            }
        }

        return null;
    }

    /// <inheritdoc />
    public override AnimationClip Resolve(AnimationClip clip) => clip;

    internal IEnumerable<AnimationClip> BaseClips()
    {
        var seen = new HashSet<AnimationClip>();
        foreach (var layer in Layers)
        {
            foreach (var state in layer.States)
            {
                if (state.Clip is { } clip && seen.Add(clip))
                {
                    yield return clip;
                }
            }
        }
    }
}
