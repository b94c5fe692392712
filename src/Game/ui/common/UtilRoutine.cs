using System.Collections;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Common;

/// <summary>
/// The routine-slot convention: a component keeps each routine it runs in a slot of its own, and starting a routine
/// in a slot first stops the one it held.
/// </summary>
public static class UtilRoutine
{
    /// <summary>Stops the slot's routine on <paramref name="script"/>, stores <paramref name="func"/> in the slot, then starts it (its first step runs inside this call).</summary>
    public static void PlayRoutine(ref IEnumerator? variable, IEnumerator func, ScriptComponent script)
    {
        ArgumentNullException.ThrowIfNull(script);
        if (variable is not null)
        {
            script.StopRoutine(variable);
        }

        // The slot holds the new routine before its first step, so that step already sees it there.
        variable = func;
        script.StartRoutine(func);
    }

    /// <summary>Stops <paramref name="variable"/> on <paramref name="script"/> when set, starts <paramref name="func"/> and returns it for the caller's slot.</summary>
    public static IEnumerator PlayRoutine(IEnumerator? variable, IEnumerator func, ScriptComponent script)
    {
        ArgumentNullException.ThrowIfNull(script);
        if (variable is not null)
        {
            script.StopRoutine(variable);
        }

        script.StartRoutine(func);
        return func;
    }

    /// <summary>Stops the slot's routine on <paramref name="script"/> and empties the slot; an empty slot is left alone.</summary>
    public static void ClearRoutine(ref IEnumerator? variable, ScriptComponent script)
    {
        ArgumentNullException.ThrowIfNull(script);
        if (variable is null)
        {
            return;
        }

        script.StopRoutine(variable);
        variable = null;
    }

    /// <summary>Stops <paramref name="variable"/> on <paramref name="script"/> when set; always returns null for the caller's slot.</summary>
    public static IEnumerator? ClearRoutine(IEnumerator? variable, ScriptComponent script)
    {
        ArgumentNullException.ThrowIfNull(script);
        if (variable is not null)
        {
            script.StopRoutine(variable);
        }

        return null;
    }
}
