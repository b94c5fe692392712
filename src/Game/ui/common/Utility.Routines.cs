using System.Collections;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Common;

/// <summary>Small helpers shared by every subsystem.</summary>
public static partial class Utility
{
    /// <summary>
    /// Starts <paramref name="routine"/> on <paramref name="go"/> through its routine host component (added once,
    /// when missing). Returns null and starts nothing when the object is missing or not itself active.
    /// </summary>
    public static Routine? StartRoutine(SceneObject? go, IEnumerator routine)
    {
        // Only the object's own flag is tested: under an inactive parent the routine is started but does not run.
        if (!go.IsAlive() || !go.ActiveSelf)
        {
            return null;
        }

        var host = go.GetComponent<CoSceneBehaviour>() ?? go.AddComponent<CoSceneBehaviour>();
        return host.StartRoutine(routine);
    }

    /// <summary>
    /// A delay routine: waits <paramref name="time"/> seconds of game time (exactly one frame when it is 0), then
    /// invokes <paramref name="callback"/> when given.
    /// </summary>
    public static IEnumerator coWait(float time, Action? callback)
    {
        if (time != 0f)
        {
            yield return new WaitSeconds(time);
        }
        else
        {
            yield return null;
        }

        callback?.Invoke();
    }

    /// <summary>An empty component that hosts routines started on objects without a suitable component of their own.</summary>
    public sealed class CoSceneBehaviour : ScriptComponent
    {
    }
}
