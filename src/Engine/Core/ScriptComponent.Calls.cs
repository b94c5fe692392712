namespace GolfGame.Engine.Core;

public abstract partial class ScriptComponent
{
    /// <summary>
    /// Calls this component's parameterless method <paramref name="methodName"/> after <paramref name="delaySeconds"/>
    /// of game time, then every <paramref name="repeatSeconds"/> when that is above 0, until cancelled or destroyed.
    /// </summary>
    /// <exception cref="ArgumentException">The component has no parameterless method of that name.</exception>
    public void ScheduleCall(string methodName, float delaySeconds, float repeatSeconds = 0f)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        ThrowIfDestroyed();
        var method = MethodCache.FindParameterless(GetType(), methodName)
            ?? throw new ArgumentException($"{GetType().Name} has no parameterless method \"{methodName}\".", nameof(methodName));
        Host.Calls.Schedule(this, methodName, method, Host.Time.TimeExact + Math.Max(0f, delaySeconds), repeatSeconds);
    }

    /// <summary>Cancels every pending call of <paramref name="methodName"/> on this component.</summary>
    public void CancelCall(string methodName)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        Host.Calls.Cancel(this, methodName);
    }

    /// <summary>Cancels every pending call on this component.</summary>
    public void CancelAllCalls() => Host.Calls.CancelAll(this);

    /// <summary>True when a call of <paramref name="methodName"/> is pending on this component.</summary>
    public bool IsCallScheduled(string methodName)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        return Host.Calls.IsScheduled(this, methodName);
    }

    /// <summary>True when any call is pending on this component.</summary>
    public bool IsAnyCallScheduled() => Host.Calls.IsScheduled(this, null);
}
