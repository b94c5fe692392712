using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Match;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame.Tutorial;

// The screen's timed pieces: the continue hint, the release failures, the club's return and the shot start, the
// quality effect and the result intro.
public partial class PanelInGameUITutorial
{
    /// <summary>Seconds the closing panel stands before its continue hint shows.</summary>
    public const float ContinueHintDelay = 2f;

    /// <summary>Hides the continue hint for <see cref="ContinueHintDelay"/> seconds.</summary>
    public IEnumerator ContinueRoutine()
    {
        if (m_labelContinue is null)
            yield break;
        UITools.SetActive(m_labelContinue.SceneObject, false);
        yield return Wait.Seconds(ContinueHintDelay);
        UITools.SetActive(m_labelContinue.SceneObject, true);
        m_ContinueRoutine = null;
    }

    /// <summary>A tee release off the sweet spot: sound, the failure animation turned to the needle, then the retry.</summary>
    public IEnumerator ShotReleaseFailRoutine()
    {
        var fail = ReleaseFail(m_aniReleaseFail, false);
        while (fail.MoveNext())
            yield return fail.Current;
        m_ShotReleaseFailRoutine = null;
    }

    /// <summary>A putt released outside the bulls-eye: as the tee failure, then the flag lowered and the hole effect cleared.</summary>
    public IEnumerator PuttingReleaseFailRoutine()
    {
        var fail = ReleaseFail(m_aniPuttingReleaseFail, true);
        while (fail.MoveNext())
            yield return fail.Current;
        m_PuttingReleaseFailRoutine = null;
    }

    private IEnumerator ReleaseFail(ClipPlayer? animation, bool putting)
    {
        AudioManager.Instance.PlayAudioClip(m_audioclipReleaseFail, AudioType.Effect);
        var indicator = m_activatedUIData?.GetActivatedIndicator();
        var clip = animation?.DefaultClip;
        if (animation is not null && clip is not null)
        {
            UITools.SetActive(animation.SceneObject, true);
            var t = animation.SceneObject.Transform;
            var euler = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (indicator?.GetNeedleAngle(false) ?? 0f) * MathF.PI / 180f);
            t.LocalRotation = KeepOtherAngles(t.LocalRotation, euler);
            indicator?.Stop();
            UI.Anim.AniUtility.ResetPlay(animation, clip.Name);
            yield return null;
            while (animation.IsStatePlaying(clip.Name))
                yield return null;
            UITools.SetActive(animation.SceneObject, false);
        }
        else
        {
            // Without its animation the step would never end and every press would be ignored: retry at once.
            indicator?.Stop();
        }

        CancelInput(false);
        if (putting)
        {
            RoundManager.Instance.SetHoleFlagState(Sim.Ball.HoleFlag.HoleFlagState.Idle);
            GolfBallController.Instance.ClearHolePuttingEffect();
        }
    }

    // The failure pictures are flat on the screen: only their turn about the view axis follows the needle.
    private static Quaternion KeepOtherAngles(Quaternion current, Quaternion aboutView)
    {
        var z = MathF.Atan2(2f * (current.W * current.Z + current.X * current.Y), 1f - 2f * (current.Y * current.Y + current.Z * current.Z));
        var withoutZ = Quaternion.Concatenate(current, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -z));
        return Quaternion.Concatenate(withoutZ, aboutView);
    }

    /// <summary>Throws the ball, springs the club back, then raises the shot start (tutorial step 2 for the tee shot).</summary>
    public IEnumerator PlayShotInputReverse(float playTime, float inputAngle, float indicatorAngle, float powerRate, float coveredRate)
    {
        GolfBallController.Instance.ThrowBall();
        var move = PlayShotClubMove(playTime);
        while (move.MoveNext())
            yield return move.Current;
        m_ShotAniRoutine = null;
        var step = m_TutorialSingleStep == TutorialSingleSteps.TeeShotComplete ? (int)EFTUEStep.ShotTutorial : (int)EFTUEStep.None;
        EventManager.ExecuteEvent_StartShot(inputAngle, indicatorAngle, powerRate, coveredRate, step);
    }

    /// <summary>Moves the club linearly onto the pivot over <paramref name="playTime"/> seconds of game time; input waits meanwhile.</summary>
    public IEnumerator PlayShotClubMove(float playTime)
    {
        var data = m_activatedUIData;
        var indicator = data?.GetActivatedIndicator();
        m_CurrShotIndicatorAngle = indicator?.GetNeedleAngle(false) ?? 0f;
        var wasActivated = m_bInputActivated;
        m_bInputActivated = false;
        indicator?.Stop();
        var start = TimeHelper.time;
        var rate = playTime > 0f ? 1f / playTime : float.PositiveInfinity;
        var from = data?.transClub?.LocalPosition ?? Vector3.Zero;
        var to = data?.transCenter?.LocalPosition ?? Vector3.Zero;
        while (TimeHelper.time - start < playTime)
        {
            if (data?.transClub is { } club)
                club.LocalPosition = Vector3.Lerp(from, to, Math.Clamp((TimeHelper.time - start) * rate, 0f, 1f));
            yield return null;
        }

        if (data?.transClub is { } handle)
            handle.LocalPosition = to;
        m_bInputActivated = wasActivated;
        StopInput();
    }

    /// <summary>Restarts a quality effect and its label, waits its clip, then hides both.</summary>
    public IEnumerator PlayShotEff(SceneObject? objTarget, SceneObject? objTargetLabel)
    {
        if (objTarget is null || objTargetLabel is null || objTarget.GetComponent<ClipPlayer>() is not { } player)
            yield break;
        objTarget.SetActive(false);
        objTargetLabel.SetActive(false);
        objTarget.SetActive(true);
        objTargetLabel.SetActive(true);
        var length = player.DefaultClip?.Length ?? 0f;
        yield return Wait.Seconds(length);
        objTarget.SetActive(false);
        objTargetLabel.SetActive(false);
        m_ShotEffRoutine = null;
    }

    /// <summary>Shows the result intro, plays it through, waits <paramref name="waiting"/> seconds more, hides it.</summary>
    public IEnumerator ResultIntroRoutine(float waiting)
    {
        if (m_aniResult is null)
            yield break;
        UITools.SetActive(m_aniResult.SceneObject, true);
        var play = PlayAnimationWaitingRoutine(m_aniResult, m_aniResult.DefaultClip, false);
        while (play.MoveNext())
            yield return play.Current;
        if (waiting > 0f)
            yield return Wait.Seconds(waiting);
        UITools.SetActive(m_aniResult.SceneObject, false);
    }

    /// <summary>Plays <paramref name="clip"/> from its start and waits its length; hides the object after when asked.</summary>
    public IEnumerator PlayAnimationWaitingRoutine(ClipPlayer? ani, AnimationClip? clip, bool isEndVisible)
    {
        if (ani is null || clip is null)
            yield break;
        UIUtility.InitAnimation(ani, clip, 0f);
        ani.Play(clip.Name);
        yield return Wait.Seconds(clip.Length);
        if (isEndVisible)
            UITools.SetActive(ani.SceneObject, false);
    }
}
