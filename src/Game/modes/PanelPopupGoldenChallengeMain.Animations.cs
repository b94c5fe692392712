using System.Collections;
using System.Globalization;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

// Lives and wins, and their change animations: a life lost since the last push is shown and then plays its loss; new
// wins fill the ladder's gauge rung by rung and then count on the emblem.
public partial class PanelPopupGoldenChallengeMain
{
    /// <summary>The three life icons, the first lost first.</summary>
    public SceneObject? lifeOne, lifeTwo, lifeThree;

    /// <summary>The loss animation of each life icon.</summary>
    public ClipPlayer? lifeOneAnim, lifeTwoAnim, lifeThreeAnim;

    /// <summary>The wins emblem; the wins label is set only with it.</summary>
    public UITexture? textureEmblem;

    /// <summary>Played when a win is counted.</summary>
    public ClipPlayer? emblemAnimation;

    private IEnumerator? animateLifeRoutine;
    private IEnumerator? m_AnimateWinRoutine;

    /// <summary>The lives label and icons; a life about to be lost is still shown.</summary>
    public void SetLife()
    {
        if (lifeOne is null || lifeTwo is null || lifeThree is null || labelLifeRemain is null)
            return;
        var golden = GoldenChallengeManager.Instance;
        int n = golden.lifeCount + (golden.isLifeCountDecreased && golden.lifeCount < GoldenChallengeManager.MAX_LIFE_COUNT ? 1 : 0);
        labelLifeRemain.Text = string.Format(CultureInfo.InvariantCulture, "({0}/{1})", n, GoldenChallengeManager.MAX_LIFE_COUNT);
        foreach (var anim in new[] { lifeOneAnim, lifeTwoAnim, lifeThreeAnim })
            AniUtility.Reset(anim);
        lifeOne.SetActive(n == 3);
        lifeTwo.SetActive(n is 2 or 3);
        lifeThree.SetActive(n is >= 1 and <= 3);
    }

    /// <summary>A life lost since the last push: its loss plays a second after opening.</summary>
    public void AnimateLife()
    {
        if (GoldenChallengeManager.Instance.isLifeCountDecreased)
            UtilRoutine.PlayRoutine(ref animateLifeRoutine, AnimateLifeRoutine(), this);
    }

    /// <summary>The life-loss routine; the icon's clip ending redraws the lives.</summary>
    public IEnumerator AnimateLifeRoutine()
    {
        yield return new WaitSeconds(1f);
        var golden = GoldenChallengeManager.Instance;
        if (!golden.isLifeCountDecreased)
            yield break;
        StartRoutine(_SoundAfter(1.25f, CommonDefine.GolfUISoundType.GoldenChallengeCountLife));
        var lost = golden.lifeCount switch { 0 => lifeThreeAnim, 1 => lifeTwoAnim, 2 => lifeOneAnim, _ => null };
        golden.isLifeCountDecreased = false;
        if (lost?.DefaultClip is { } clip)
            Utility.PlayCallback(lost, clip.Name, OnLifeAnimCallback);
        else
            SetLife();
    }

    /// <summary>A life icon's loss has played: the lives are drawn again.</summary>
    public void OnLifeAnimCallback(ClipPlayer? animation) => SetLife();

    /// <summary>The wins on the emblem; one fewer while new wins are still to be counted.</summary>
    public void SetEmblemWins()
    {
        if (textureEmblem is null || labelNumOfWins is null)
            return;
        // A pulse cut short by the popup's closing leaves the emblem at its height: drawn anew, it stands at its size.
        if (emblemAnimation is { IsPlaying: false, DefaultClip: { } pulse })
            UIUtility.InitAnimation(emblemAnimation.SceneObject, pulse, 0f);
        var golden = GoldenChallengeManager.Instance;
        if (golden.isWinCountIncreased && golden.winCount < 1)
            return;
        _ShowWins(golden.isWinCountIncreased ? golden.winCount - 1 : golden.winCount);
    }

    /// <summary>New wins since the last push: the gauges fill rung by rung, then the emblem counts.</summary>
    public void AnimateRewardSlotGuage()
    {
        if (GoldenChallengeManager.Instance.isWinCountIncreased)
            UtilRoutine.PlayRoutine(ref m_AnimateWinRoutine, AnimateRewardSlotGuageRoutine(), this);
    }

    /// <summary>The win routine.</summary>
    public IEnumerator AnimateRewardSlotGuageRoutine()
    {
        yield return new WaitSeconds(0.5f);
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.GoldenChallengeClearGauge);
        foreach (var slot in rewardSlots)
        {
            if (slot is not null)
                yield return StartRoutine(slot.GuageAnimationRoutine());
        }
        yield return StartRoutine(AnimateEmblemWinsRoutine());
        GoldenChallengeManager.Instance.isWinCountIncreased = false;
    }

    /// <summary>The emblem counts from the wins before to the wins now.</summary>
    public IEnumerator AnimateEmblemWinsRoutine()
    {
        yield return new WaitSeconds(0.3f);
        int wins = GoldenChallengeManager.Instance.winCount;
        _ShowWins(wins - 1);
        if (emblemAnimation?.DefaultClip is { } clip)
        {
            AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.GoldenChallengeCountWin);
            AniUtility.ResetPlay(emblemAnimation, clip.Name);
            yield return new WaitSeconds(clip.Length * 0.5f);
        }
        _ShowWins(wins);
        yield return null;
    }

    private void _ShowWins(int wins)
    {
        if (labelNumOfWins is not null)
            labelNumOfWins.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", wins, GoldenChallengeManager.TOTAL_WIN_COUNT);
    }

    private static IEnumerator _SoundAfter(float seconds, CommonDefine.GolfUISoundType sound)
    {
        yield return new WaitSeconds(seconds);
        AudioManager.Instance.PlaySound(sound);
    }
}
