using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace GolfGame.Engine.Core;

/// <summary>
/// Finds a component's instance methods by name for delayed calls, messages and routines started by name, once per
/// type and name.
/// </summary>
/// <remarks>Shared by every host, so it is safe for several threads (parallel tests).</remarks>
internal static class MethodCache
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type Type, string Name), Candidates> s_cache = new();

    /// <summary>The parameterless method, or null.</summary>
    internal static MethodInfo? FindParameterless(Type type, string name) => Get(type, name).NoArgument;

    /// <summary>The method to call with <paramref name="argument"/>: a one-parameter method that accepts it, else the parameterless one.</summary>
    internal static MethodInfo? FindForArgument(Type type, string name, object? argument)
    {
        var candidates = Get(type, name);
        foreach (var method in candidates.OneArgument)
        {
            var parameterType = method.GetParameters()[0].ParameterType;
            if (argument is null ? !parameterType.IsValueType || Nullable.GetUnderlyingType(parameterType) is not null : parameterType.IsInstanceOfType(argument))
            {
                return method;
            }
        }

        return candidates.NoArgument;
    }

    /// <summary>Calls <paramref name="method"/>, unwrapping the exception it throws.</summary>
    internal static object? Invoke(MethodInfo method, object target, object? argument)
    {
        try
        {
            return method.GetParameters().Length == 0 ? method.Invoke(target, null) : method.Invoke(target, [argument]);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }

    /// <summary>Calls the component's method <paramref name="name"/> that returns a routine body and returns the body.</summary>
    internal static IEnumerator InvokeRoutineMethod(ScriptComponent owner, string name, object? argument)
    {
        var method = argument is null ? FindParameterless(owner.GetType(), name) ?? FindForArgument(owner.GetType(), name, null)
            : FindForArgument(owner.GetType(), name, argument);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            throw new ArgumentException($"{owner.GetType().Name} has no routine method \"{name}\" for this argument.", nameof(name));
        }

        return (IEnumerator?)Invoke(method, owner, argument)
            ?? throw new InvalidOperationException($"{owner.GetType().Name}.{name} returned no routine.");
    }

    private static Candidates Get(Type type, string name) => s_cache.GetOrAdd((type, name), static key => Collect(key.Type, key.Name));

    private static Candidates Collect(Type type, string name)
    {
        MethodInfo? noArgument = null;
        var oneArgument = new List<MethodInfo>();
        // The most derived declaration wins, as a virtual call would.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(InstanceMethods | BindingFlags.DeclaredOnly))
            {
                if (method.Name != name || method.IsGenericMethodDefinition)
                {
                    continue;
                }

                var parameters = method.GetParameters();
                if (parameters.Length == 0)
                {
                    noArgument ??= method;
                }
                else if (parameters.Length == 1 && !parameters[0].ParameterType.IsByRef)
                {
                    oneArgument.Add(method);
                }
            }
        }

        return new Candidates(noArgument, oneArgument.ToArray());
    }

    private sealed record Candidates(MethodInfo? NoArgument, MethodInfo[] OneArgument);
}
