using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Common;

public static partial class Utility
{
    /// <summary>True when <paramref name="anim"/> has a clip state named <paramref name="clip"/>.</summary>
    public static bool HasClip(ClipPlayer? anim, string? clip) => anim is not null && clip is not null && anim.GetState(clip) is not null;

    /// <summary>
    /// Plays <paramref name="clip"/> on <paramref name="anim"/> to its end, then calls <paramref name="callback"/> with
    /// the player, through a routine on the player's own object; returns that routine. Without such a clip the
    /// callback comes before this returns. On an object that is not itself active no routine can run, so the
    /// callback is made at once and null returned, rather than leaving the caller waiting for good.
    /// </summary>
    public static Routine? PlayCallback(ClipPlayer? anim, string? clip, Action<ClipPlayer?>? callback)
    {
        if (anim is null || anim.IsDestroyed || !anim.SceneObject.ActiveSelf)
        {
            callback?.Invoke(anim);
            return null;
        }
        return StartRoutine(anim.SceneObject, CoPlayCallback(anim, clip, 1f, callback));
    }

    /// <summary>
    /// Stops what <paramref name="anim"/> plays; plays <paramref name="aniName"/> at <paramref name="speed"/> and waits,
    /// a frame at a time, while the player plays; then calls <paramref name="callback"/> and sets the state's speed
    /// back to 1. Without such a clip no frame passes before the callback.
    /// </summary>
    public static IEnumerator CoPlayCallback(ClipPlayer anim, string? aniName, float speed, Action<ClipPlayer?>? callback)
    {
        ArgumentNullException.ThrowIfNull(anim);
        if (anim.IsPlaying)
            anim.Stop();
        var state = aniName is null ? null : anim.GetState(aniName);
        if (state is not null)
        {
            anim.Play(state.Name);
            state.Speed = speed;
            while (anim.IsPlaying)
                yield return null;
        }
        callback?.Invoke(anim);
        if (state is not null)
            state.Speed = 1f;
    }
}
