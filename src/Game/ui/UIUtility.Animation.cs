using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI;

public static partial class UIUtility
{
    /// <summary>Shows <paramref name="clip"/> on <paramref name="aniObject"/> at <paramref name="time"/> seconds (a negative time: its last frame); nothing without either.</summary>
    public static void InitAnimation(SceneObject? aniObject, AnimationClip? clip, float time)
    {
        if (!aniObject.IsAlive() || clip is null)
            return;
        clip.Sample(aniObject, time < 0f ? clip.Length : time);
    }
}
