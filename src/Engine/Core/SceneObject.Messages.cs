namespace GolfGame.Engine.Core;

public sealed partial class SceneObject
{
    /// <summary>
    /// Calls the parameterless method <paramref name="methodName"/> on every component of this object that has one.
    /// Inactive objects receive nothing. Returns whether any component received it.
    /// </summary>
    public bool SendMessage(string methodName) => Deliver(methodName, null, hasArgument: false, subtree: false);

    /// <summary>
    /// Calls <paramref name="methodName"/> with <paramref name="argument"/> (or without it where a component's method
    /// takes none) on every component of this object that has it. Returns whether any component received it.
    /// </summary>
    public bool SendMessage(string methodName, object? argument) => Deliver(methodName, argument, hasArgument: true, subtree: false);

    /// <summary>As <see cref="SendMessage(string)"/>, for this object and every active object below it.</summary>
    public bool BroadcastMessage(string methodName) => Deliver(methodName, null, hasArgument: false, subtree: true);

    /// <summary>As <see cref="SendMessage(string, object)"/>, for this object and every active object below it.</summary>
    public bool BroadcastMessage(string methodName, object? argument) => Deliver(methodName, argument, hasArgument: true, subtree: true);

    private bool Deliver(string methodName, object? argument, bool hasArgument, bool subtree)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        if (IsDestroyed || !_activeInHierarchy)
        {
            return false;
        }

        var received = false;
        foreach (var component in _components.ToArray())
        {
            if (component.IsDestroyed || component is Core.Transform)
            {
                continue;
            }

            var method = hasArgument
                ? MethodCache.FindForArgument(component.GetType(), methodName, argument)
                : MethodCache.FindParameterless(component.GetType(), methodName);
            if (method is null)
            {
                continue;
            }

            received = true;
            try
            {
                MethodCache.Invoke(method, component, argument);
            }
            catch (Exception e) when (component is ScriptComponent script && Host.HandleScriptFailure(e, script))
            {
            }
        }

        if (subtree)
        {
            foreach (var child in Transform.Children.ToArray())
            {
                received |= child.SceneObject.Deliver(methodName, argument, hasArgument, subtree: true);
            }
        }

        return received;
    }
}
