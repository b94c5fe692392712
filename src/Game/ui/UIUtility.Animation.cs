using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI;

public static partial class UIUtility
{
    /// <summary>
    /// Poses <paramref name="aniObject"/> as <paramref name="_clip"/> has it at <paramref name="time"/> seconds (its end
    /// when negative), straight from the clip, with no player needed.
    /// </summary>
    public static void InitAnimation(SceneObject? aniObject, AnimationClip? _clip, float time)
    {
        if (!aniObject.IsAlive() || _clip is null)
            return;
        _clip.Sample(aniObject, time < 0f ? _clip.Length : time);
    }

    /// <summary>
    /// Poses the player's object as the state <paramref name="name"/> has it at <paramref name="time"/> seconds (its end
    /// when negative) and leaves nothing playing.
    /// </summary>
    public static void InitAnimation(ClipPlayer? ani, string? name, float time)
    {
        if (ani is null || name is null || ani.GetState(name) is not { } state)
            return;
        ani.Stop();
        ani.Play(name);
        state.Time = time < 0f ? state.Length : time;
        ani.Sample();
        ani.Stop();
    }

    /// <summary>As <see cref="InitAnimation(ClipPlayer, string, float)"/> with the clip's name, when the player has it.</summary>
    public static void InitAnimation(ClipPlayer? ani, AnimationClip? _clip, float time)
    {
        if (_clip is null)
            return;
        InitAnimation(ani, _clip.Name, time);
    }
}
