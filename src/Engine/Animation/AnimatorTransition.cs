namespace GolfGame.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state of a layer) into <see cref="Destination"/>: it holds when every condition
/// holds and, with <see cref="HasExitTime"/>, the state's normalised time has reached <see cref="ExitTime"/>. The pose
/// cross-fades from the old state over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>Creates a transition to the state with the full path <paramref name="destination"/>.</summary>
    public AnimatorTransition(string destination)
    {
        ArgumentException.ThrowIfNullOrEmpty(destination);
        Destination = destination;
        DestinationHash = Animator.StringToHash(destination);
    }

    /// <summary>The full path of the state it leads to.</summary>
    public string Destination { get; }

    /// <summary>The hash of <see cref="Destination"/>.</summary>
    public int DestinationHash { get; }

    /// <summary>Whether the transition waits for <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>The normalised time of the source state at which the transition may be taken.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Seconds of cross-fade from the old pose; 0 cuts.</summary>
    public float Duration { get; set; }

    /// <summary>The conditions, all of which must hold.</summary>
    public List<AnimatorCondition> Conditions { get; } = new();
}
