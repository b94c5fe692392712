using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Anim;

/// <summary>A widget's one clip, restarted or posed at its start on request.</summary>
public class UIObjectAnimationWidget : ScriptComponent
{
    /// <summary>The player.</summary>
    public ClipPlayer? ani;

    /// <summary>The clip, played by its name.</summary>
    public AnimationClip? clip;

    /// <summary>Restarts the clip from its first frame.</summary>
    public void Play()
    {
        if (clip is not null)
            AniUtility.ResetPlay(ani, clip.Name);
    }

    /// <summary>Shows the clip's first pose.</summary>
    public void Reset()
    {
        if (clip is not null)
            AniUtility.Reset(ani, clip.Name, 0f);
    }
}
