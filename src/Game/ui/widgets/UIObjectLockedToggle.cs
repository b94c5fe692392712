using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Anim;

namespace GolfGame.Game.UI.Widgets;

/// <summary>A toggle with a locked state that plays an unlock animation, and a badge for new content.</summary>
public class UIObjectLockedToggle : UIObjectToggle
{
    /// <summary>The animation played on unlock.</summary>
    public ClipPlayer? aniUnlock;

    /// <summary>The badge.</summary>
    public SceneObject? objNew;

    /// <summary>Element 0 is a bool: the badge shows when it is false.</summary>
    public override void SetData(object?[]? arg)
    {
        if (arg is not { Length: > 0 } || arg[0] is not bool seen)
            return;
        UITools.SetActive(objNew, !seen);
    }

    /// <summary>Plays the unlock animation from its start, waits its length, then unlocks; without a clip it unlocks at once.</summary>
    public IEnumerator PlayUnlock()
    {
        var clip = aniUnlock.IsAlive() ? aniUnlock.DefaultClip : null;
        // Nothing to play: waiting on a missing clip would leave the toggle locked for good.
        if (clip is null || clip.Length <= 0f)
        {
            FinishUnlock();
            yield break;
        }
        AniUtility.ResetPlay(aniUnlock);
        yield return Wait.Seconds(clip.Length);
        FinishUnlock();
    }

    /// <summary>Unlocks with the off look and shows the badge.</summary>
    public void FinishUnlock()
    {
        SetLockToggle(false, true);
        UITools.SetActive(objNew, true);
    }
}
