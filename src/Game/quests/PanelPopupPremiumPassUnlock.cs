using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Game.UI;

namespace GolfGame.Game.Quests;

/// <summary>The premium pass unlocked popup: it plays its animation once (started by its activation) and closes itself.</summary>
public class PanelPopupPremiumPassUnlock : UIPopupPanel
{
    /// <summary>The unlock animation.</summary>
    public ClipPlayer? m_Animation;

    /// <summary>Waits for the animation, then closes.</summary>
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        StartRoutine(AnimationRoutine());
    }

    /// <summary>Closes once the animation has played; at once without one.</summary>
    public IEnumerator AnimationRoutine()
    {
        if (m_Animation is null)
        {
            OutNow();
            yield break;
        }
        // The animation starts with the popup's activation: give it the frame it starts on.
        yield return null;
        while (m_Animation.IsPlaying)
            yield return null;
        OutNow();
    }
}
