namespace GolfGame.Engine.Animation;

/// <summary>
/// A method called by name on the animated object's components when playback passes <see cref="Time"/>, with no
/// argument, or an int, float or text one.
/// </summary>
public sealed record ClipEvent
{
    /// <summary>An event that calls <paramref name="functionName"/> with no argument.</summary>
    public ClipEvent(float time, string functionName)
        : this(time, functionName, ClipEventArgument.None, null)
    {
    }

    /// <summary>An event that calls <paramref name="functionName"/> with an int.</summary>
    public ClipEvent(float time, string functionName, int argument)
        : this(time, functionName, ClipEventArgument.Int, argument)
    {
    }

    /// <summary>An event that calls <paramref name="functionName"/> with a float.</summary>
    public ClipEvent(float time, string functionName, float argument)
        : this(time, functionName, ClipEventArgument.Float, argument)
    {
    }

    /// <summary>An event that calls <paramref name="functionName"/> with a text.</summary>
    public ClipEvent(float time, string functionName, string argument)
        : this(time, functionName, ClipEventArgument.Text, argument ?? throw new ArgumentNullException(nameof(argument)))
    {
    }

    private ClipEvent(float time, string functionName, ClipEventArgument kind, object? argument)
    {
        if (!float.IsFinite(time))
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, "An event's time is a finite number of seconds.");
        }

        ArgumentException.ThrowIfNullOrEmpty(functionName);
        Time = time;
        FunctionName = functionName;
        ArgumentKind = kind;
        Argument = argument;
    }

    /// <summary>Seconds from the clip's start.</summary>
    public float Time { get; }

    /// <summary>The name of the method to call.</summary>
    public string FunctionName { get; }

    /// <summary>What kind of argument the call passes.</summary>
    public ClipEventArgument ArgumentKind { get; }

    /// <summary>The argument (a boxed int or float, or a text), null for <see cref="ClipEventArgument.None"/>.</summary>
    public object? Argument { get; }
}
