using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>
/// The opening of a new run: plays its animation, hands over to the equipment draw halfway through and closes when the
/// animation ends. A splash without its animation opens the draw and closes at once, so a run is never stuck on it.
/// </summary>
public class PanelPopupGoldenChallengeSplash : UIPopupPanel
{
    /// <summary>The splash animation; it plays only when the routine starts it.</summary>
    public ClipPlayer? anim;

    /// <summary>The running splash routine.</summary>
    public IEnumerator? splashRoutine;

    /// <summary>True while the animation plays; the draw holds its slot intro back meanwhile.</summary>
    public bool isSplashAnimating;

    /// <inheritdoc/>
    protected override void Wake()
    {
        base.Wake();
        if (anim is not null)
            anim.PlayAutomatically = false;
    }

    /// <inheritdoc/>
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        AudioManager.Instance.StopBGM();
        UtilRoutine.PlayRoutine(ref splashRoutine, SplashRoutine(), this);
    }

    /// <summary>The splash: the draw opens after half the clip, the closing sound 0.725 s later, and the splash closes once the clip has stopped.</summary>
    public IEnumerator SplashRoutine()
    {
        if (anim?.DefaultClip is not { } clip)
        {
            isSplashAnimating = false;
            _OpenDraw();
            OutNow();
            yield break;
        }
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.GoldenChallengeIn);
        isSplashAnimating = true;
        anim.Play();
        float handOver = clip.Length * 0.5f;
        float outSound = handOver + 0.725f;
        float counter = TimeHelper.updateDeltaTime;
        bool isDrawOpen = false;
        bool isOutPlayed = false;
        while (true)
        {
            yield return null;
            if (counter > handOver && !isDrawOpen)
            {
                isDrawOpen = true;
                _OpenDraw();
            }
            if (counter > outSound && !isOutPlayed)
            {
                isOutPlayed = true;
                AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.GoldenChallengeOut);
            }
            if (!anim.IsPlaying)
            {
                isSplashAnimating = false;
                OutNow();
                yield break;
            }
            counter += TimeHelper.updateDeltaTime;
        }
    }

    private static void _OpenDraw() =>
        UIPopupPanelManager.Instance.Play(TemplateManager.panelPopupGoldenChallengeSelectEquip, UIPopupLevel.Middle);
}
