using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

// What the screen shows and plays around a shot and at a hole's end. The phases wait the durations these answer, so
// a template's clip lengths set the pace of the match.
public partial class PanelInGameUI
{
    /// <summary>The lens flare's idle clip, played while a driver is aimed.</summary>
    public const string ANINAME_LENSFLARE = "LensFlare";

    /// <summary>The lens flare's intro clip, played when the view opens on the tee.</summary>
    public const string ANINAME_LENSFLARE_INTRO = "LensFlareIntro";

    /// <summary>How often the live distance is rewritten, in seconds of game time.</summary>
    public const float DistanceInterval = 0.05f;

    private const string EffectsLogTag = "InGameUI";

    public ClipPlayer? m_aniResult;
    public UILabel? m_labelInStageType;
    public UILabel? m_labelDrivingDistance;
    public UILabel? m_labelRestDistance;
    public ClipPlayer? m_aniFadeInOut;
    public AnimationClip? m_aniclipFadeIn;
    public AnimationClip? m_aniclipFadeOut;
    public ClipPlayer? m_aniShootoutResult;
    public UILabel? m_labelShootoutRestDistance;
    public ClipPlayer? m_aniShotResultOB;
    public UILabel? m_labelShotResultOB;
    public ClipPlayer? m_aniFinish;
    public SceneObject? m_objShotEffParent;
    public float m_RivalScale = 0.9f;
    public SceneObject? objShotEffPerfect;
    public SceneObject? objShotEffGood;
    public SceneObject? objShotEffHook;
    public SceneObject? objShotEffSlice;
    public SceneObject? objShotEffPerfectLabel;
    public SceneObject? objShotEffGoodLabel;
    public SceneObject? objShotEffHookLabel;
    public SceneObject? objShotEffSliceLabel;
    public GolfBall? m_targetGolfBall;
    public IEnumerator? m_ShotEffRoutine;
    public Vector3 m_OriPosShotEff;
    public Vector3 m_OriScaleShotEff = Vector3.One;

    // A template without one of the waited clips is said once per screen, not at every shot.
    private bool m_isMissingClipLogged;

    /// <summary>The ball was fired: the like button, the live distance, the accuracy effect and the shot's sounds.</summary>
    public void OnEvent_Shoot(int type, GolfBall? ball, float power_rate)
    {
        UIPopupPanelManager.Instance.SetVisibleLikeButton(true);
        ShowDrivingDistance(ball);
        if ((EClubType)type != EClubType.Putter)
            PlayShotEff(true, m_shotEff, ball);
        PlayShotSound(m_shotEff, ball, (EClubType)type, power_rate);
    }

    /// <summary>Shows the accuracy effect of <paramref name="type"/>, over the other player's ball on their turn; or clears every effect.</summary>
    public void PlayShotEff(bool is_show, CommonDefine.ShotEffectType type, GolfBall? ball)
    {
        if (is_show && type != CommonDefine.ShotEffectType.None)
        {
            var (effect, label) = EffectOf(type);
            if (m_objShotEffParent is not null)
            {
                var t = m_objShotEffParent.Transform;
                if (m_isMyTurn || ball is null)
                {
                    t.LocalPosition = m_OriPosShotEff;
                    t.LocalScale = m_OriScaleShotEff;
                }
                else
                {
                    t.Position = UIUtility.Get3DPostoWorldPoint(UIUtility.UICamera, ball._position);
                    t.LocalScale = new Vector3(m_RivalScale, m_RivalScale, 1f);
                }
            }

            UtilRoutine.PlayRoutine(ref m_ShotEffRoutine, PlayShotEff(effect, label), this);
            return;
        }

        UtilRoutine.ClearRoutine(ref m_ShotEffRoutine, this);
        foreach (var obj in EffectObjects())
            UITools.SetActive(obj, false);
    }

    /// <summary>The effect and label objects of an accuracy class; none for <see cref="CommonDefine.ShotEffectType.None"/>.</summary>
    public (SceneObject? Effect, SceneObject? Label) EffectOf(CommonDefine.ShotEffectType type) => type switch
    {
        CommonDefine.ShotEffectType.Perfect => (objShotEffPerfect, objShotEffPerfectLabel),
        CommonDefine.ShotEffectType.Good => (objShotEffGood, objShotEffGoodLabel),
        CommonDefine.ShotEffectType.Hook => (objShotEffHook, objShotEffHookLabel),
        CommonDefine.ShotEffectType.Slice => (objShotEffSlice, objShotEffSliceLabel),
        _ => (null, null),
    };

    /// <summary>The eight effect and label objects.</summary>
    public IEnumerable<SceneObject?> EffectObjects()
    {
        yield return objShotEffPerfect;
        yield return objShotEffGood;
        yield return objShotEffHook;
        yield return objShotEffSlice;
        yield return objShotEffPerfectLabel;
        yield return objShotEffGoodLabel;
        yield return objShotEffHookLabel;
        yield return objShotEffSliceLabel;
    }

    private IEnumerator PlayShotEff(SceneObject? objTarget, SceneObject? objTargetLabel)
    {
        if (objTarget is null || objTargetLabel is null || objTarget.GetComponent<ClipPlayer>() is not { } ani)
            yield break;
        // Off and on again: the effect's clip starts over even when the same class shows twice in a row.
        UITools.SetActive(objTarget, false);
        UITools.SetActive(objTargetLabel, false);
        UITools.SetActive(objTarget, true);
        UITools.SetActive(objTargetLabel, true);
        var length = AniUtility.SafePlay(ani, ani.DefaultClip);
        if (length > 0f)
            yield return new WaitSeconds(length);
        UITools.SetActive(objTarget, false);
        UITools.SetActive(objTargetLabel, false);
    }

    /// <summary>The golfer's voice (not on a putt) and the impact of the shot by the lie it left.</summary>
    public void PlayShotSound(CommonDefine.ShotEffectType type, GolfBall? ball, EClubType club_type, float power_rate)
    {
        if (ball is null)
            return;
        var sound = AudioManager.Instance;
        if (club_type != EClubType.Putter)
            sound.PlaySound(VoiceOf(type, Host.Random.Range(0, 2) == 1));
        sound.PlaySound(ImpactSoundOf(ball.m_InStageType, type, power_rate > 1f));
    }

    /// <summary>The golfer's voice for an accuracy class, its first or second variant.</summary>
    public static CommonDefine.GolfSoundTypes VoiceOf(CommonDefine.ShotEffectType type, bool second) => type switch
    {
        CommonDefine.ShotEffectType.Good => second ? CommonDefine.GolfSoundTypes.VOICE_GOOD_02 : CommonDefine.GolfSoundTypes.VOICE_GOOD_01,
        CommonDefine.ShotEffectType.Perfect => second ? CommonDefine.GolfSoundTypes.VOICE_PERPECT_02 : CommonDefine.GolfSoundTypes.VOICE_PERPECT_01,
        _ => second ? CommonDefine.GolfSoundTypes.VOICE_HOOK_02 : CommonDefine.GolfSoundTypes.VOICE_HOOK_01,
    };

    /// <summary>The impact sound of a shot from <paramref name="lie"/>; <paramref name="over"/> is a pull past full power.</summary>
    public static CommonDefine.GolfSoundTypes ImpactSoundOf(EBallState lie, CommonDefine.ShotEffectType type, bool over)
    {
        var perfect = type == CommonDefine.ShotEffectType.Perfect;
        var good = type == CommonDefine.ShotEffectType.Good;
        return lie switch
        {
            EBallState.Green => perfect ? CommonDefine.GolfSoundTypes.PUTT_GREEN_GOOD : CommonDefine.GolfSoundTypes.PUTT_GREEN_OUT,
            EBallState.Bunker => perfect || over ? CommonDefine.GolfSoundTypes.PUTT_BUNKER_PERPECT
                : good ? CommonDefine.GolfSoundTypes.PUTT_BUNKER_GOOD : CommonDefine.GolfSoundTypes.PUTT_BUNKER_HOOK,
            EBallState.Tee => over ? CommonDefine.GolfSoundTypes.PUTT_DRIVER_OVER
                : good ? CommonDefine.GolfSoundTypes.PUTT_DRIVER_GOOD
                : perfect ? CommonDefine.GolfSoundTypes.PUTT_DRIVER_PERPECT : CommonDefine.GolfSoundTypes.PUTT_DRIVER_HOOK,
            EBallState.Fringe => perfect || over ? CommonDefine.GolfSoundTypes.PUTT_WEDGE_PERPECT
                : good ? CommonDefine.GolfSoundTypes.PUTT_WEDGE_GOOD : CommonDefine.GolfSoundTypes.PUTT_WEDGE_HOOK,
            _ => perfect || over ? CommonDefine.GolfSoundTypes.PUTT_FAIRWAY_PERPECT
                : good ? CommonDefine.GolfSoundTypes.PUTT_FAIRWAY_GOOD : CommonDefine.GolfSoundTypes.PUTT_FAIRWAY_HOOK,
        };
    }

    /// <summary>The crowd's reaction to a ball stopping at <paramref name="state"/> after lying at <paramref name="prev_state"/>; none for some.</summary>
    public static CommonDefine.GolfSoundTypes? CrowdSoundOf(EBallState state, EBallState prev_state) => state switch
    {
        EBallState.OB or EBallState.OBBottom or EBallState.Bunker or EBallState.Water => CommonDefine.GolfSoundTypes.APPLAUSE_OB,
        EBallState.Fairway or EBallState.Tee => CommonDefine.GolfSoundTypes.APPLAUSE_FAIRWAY,
        EBallState.Rough or EBallState.Rough2 => CommonDefine.GolfSoundTypes.APPLAUSE_ROUGH,
        EBallState.Green => prev_state == EBallState.Green ? CommonDefine.GolfSoundTypes.APPLAUSE_OB : CommonDefine.GolfSoundTypes.APPLAUSE_GREEN,
        EBallState.Fringe => prev_state switch
        {
            EBallState.Fairway => CommonDefine.GolfSoundTypes.APPLAUSE_FAIRWAY,
            EBallState.Green => CommonDefine.GolfSoundTypes.APPLAUSE_ROUGH,
            _ => null,
        },
        _ => null,
    };

    /// <summary>Plays the crowd's reaction to where the ball stopped.</summary>
    public void PlayShotResultSound(EBallState state, EBallState prev_state)
    {
        if (CrowdSoundOf(state, prev_state) is { } sound)
            AudioManager.Instance.PlaySound(sound);
    }

    /// <summary>Follows <paramref name="ball"/>'s flight in the distance label; none stops and hides it.</summary>
    public void ShowDrivingDistance(GolfBall? ball)
    {
        CancelCall(nameof(IvkShowDistance));
        m_targetGolfBall = ball;
        if (ball is null)
        {
            UITools.SetActive(m_labelMoveDistance?.SceneObject, false);
            scriptChallengeUI?.ShowDistance(false, 0f);
            return;
        }

        if (IsChallengeMatch)
        {
            scriptChallengeUI?.ShowDistance(true, DataManager.Instance.ChangeToYard(RoundManager.Instance.GetHoleRestDistance(ball._position, true)));
        }
        else if (m_labelMoveDistance is not null)
        {
            UITools.SetActive(m_labelMoveDistance.SceneObject, true);
            m_labelMoveDistance.Text = 0f.ToString("F1", UIUtility.CultureInfo);
        }

        IvkShowDistance();
        if (m_targetGolfBall is not null)
            ScheduleCall(nameof(IvkShowDistance), DistanceInterval, DistanceInterval);
    }

    /// <summary>One step of the live distance: the carry (or the distance left in a shoot-out challenge) while the ball flies.</summary>
    public void IvkShowDistance()
    {
        var ball = m_targetGolfBall;
        if (ball.IsAlive() && ball.IsInFlight)
        {
            if (IsChallengeMatch)
                UpdateShowDistance(ball);
            else if (m_labelMoveDistance is not null)
                m_labelMoveDistance.Text = DataManager.Instance.ChangeToYard(ball.GetDrivingDistance()).ToString("F1", UIUtility.CultureInfo);
            return;
        }

        if (IsChallengeMatch && ball.IsAlive() && ball.m_InStageType == EBallState.HoleIn)
            scriptChallengeUI?.UpdateShowDistance(0f);
        CancelCall(nameof(IvkShowDistance));
    }

    // Each step only moves the overlay's figure and lights; showing it (and its outro) was the strike's.
    private void UpdateShowDistance(GolfBall ball) =>
        scriptChallengeUI?.UpdateShowDistance(DataManager.Instance.ChangeToYard(RoundManager.Instance.GetHoleRestDistance(ball._position, true)));

    private static bool IsChallengeMatch => GolfPlayerManager.Instance.m_MatchType == CommonDefine.MatchTypes.Challenge;

    /// <summary>
    /// The result of a stopped ball: the out-of-bounds notice, or lie, carry and distance left; answers the seconds it
    /// lasts, <paramref name="waiting"/> included.
    /// </summary>
    public float SetResultIntro(float restDistance, float drivingDistance, EBallState state, float waiting, EBallState prev_state)
    {
        ShowDrivingDistance(null);
        if (!IsOutOfBounds(state))
        {
            if (m_labelInStageType is not null)
                m_labelInStageType.Text = UIUtility.GetInStageType(state);
            if (m_labelDrivingDistance is not null)
                m_labelDrivingDistance.Text = Yards(drivingDistance);
            if (m_labelRestDistance is not null)
                m_labelRestDistance.Text = Yards(restDistance);
        }

        return PlayResultIntro(m_aniResult, state, waiting, prev_state);
    }

    /// <summary>The shoot-out's result of a stopped ball: the notice or the distance left; answers the seconds it lasts.</summary>
    public float SetShootoutResultIntro(float restDistance, EBallState state, float waiting, EBallState prev_state)
    {
        ShowDrivingDistance(null);
        if (!IsOutOfBounds(state) && m_labelShootoutRestDistance is not null)
            m_labelShootoutRestDistance.Text = Yards(restDistance);
        return PlayResultIntro(m_aniShootoutResult, state, waiting, prev_state);
    }

    // Plays the result (or, out of bounds, the notice) with its sound; answers the seconds it lasts. A ball out of
    // bounds shows its lie on the notice and has no fade in.
    private float PlayResultIntro(ClipPlayer? result, EBallState state, float waiting, EBallState prev_state)
    {
        ClipPlayer? target;
        float duration;
        if (IsOutOfBounds(state))
        {
            if (m_labelShotResultOB is not null)
                m_labelShotResultOB.Text = UIUtility.GetInStageType(state);
            target = m_aniShotResultOB;
            duration = ClipLength(target) + waiting;
        }
        else
        {
            target = result;
            duration = ClipLength(target) + waiting + (m_aniclipFadeIn?.Length ?? 0f);
        }

        StartRoutine(ResultIntroRoutine(target, waiting));
        PlayShotResultSound(state, prev_state);
        return duration;
    }

    private static bool IsOutOfBounds(EBallState state) => state is EBallState.OB or EBallState.OBBottom or EBallState.Water;

    private static string Yards(float metres) => DataManager.Instance.ChangeToYard(metres).ToString("F1", UIUtility.CultureInfo);

    private float ClipLength(ClipPlayer? ani)
    {
        if (ani?.DefaultClip is { } clip)
            return clip.Length;
        if (!m_isMissingClipLogged)
        {
            m_isMissingClipLogged = true;
            Log.Warning(EffectsLogTag, $"{SceneObject.Name}: a result animation or its clip is missing; the phase waits only its extra time");
        }

        return 0f;
    }

    private IEnumerator ResultIntroRoutine(ClipPlayer? ani_target, float waiting)
    {
        if (ani_target is null)
            yield break;
        var target = ani_target.SceneObject;
        UITools.SetActive(target, true);
        var intro = PlayAnimationWaitingRoutine(ani_target, ani_target.DefaultClip, false);
        while (intro.MoveNext())
            yield return intro.Current;
        // Without a fade the target still plays its clip alone: lie, carry and distance must show while the phase waits.
        if (m_aniFadeInOut is not null)
        {
            UITools.SetActive(m_aniFadeInOut.SceneObject, true);
            var fade = PlayAnimationWaitingRoutine(m_aniFadeInOut, m_aniclipFadeIn, false);
            while (fade.MoveNext())
                yield return fade.Current;
        }

        if (waiting > 0f)
            yield return new WaitSeconds(waiting);
        UITools.SetActive(target, false);
    }

    private static IEnumerator PlayAnimationWaitingRoutine(ClipPlayer? ani, AnimationClip? clip, bool isEndVisible)
    {
        if (ani is null || clip is null)
            yield break;
        UIUtility.InitAnimation(ani, clip, 0f);
        ani.Play(clip.Name);
        if (clip.Length > 0f)
            yield return new WaitSeconds(clip.Length);
        if (isEndVisible)
            UITools.SetActive(ani.SceneObject, false);
    }

    /// <summary>Plays the fade out to its end and hides it, or hides it at once.</summary>
    public void HideFadeInOut(bool isFadeInOut)
    {
        if (m_aniFadeInOut is null)
            return;
        if (isFadeInOut && m_aniclipFadeOut is not null)
            StartRoutine(PlayAnimationWaitingRoutine(m_aniFadeInOut, m_aniclipFadeOut, true));
        else
            UITools.SetActive(m_aniFadeInOut.SceneObject, false);
    }

    /// <summary>The finish banner: shown for its clip and two seconds more.</summary>
    public IEnumerator ShowFinish()
    {
        if (m_aniFinish is null)
            yield break;
        UITools.SetActive(m_aniFinish.SceneObject, true);
        var length = AniUtility.SafePlay(m_aniFinish, m_aniFinish.DefaultClip);
        if (length > 0f)
            yield return new WaitSeconds(length);
        yield return new WaitSeconds(2f);
        UITools.SetActive(m_aniFinish.SceneObject, false);
    }

    /// <summary>The hole result; answers the seconds its clip lasts.</summary>
    public float ShowPlayerResult(CommonDefine.PointTable point, bool is_hole_in)
    {
        ShowDrivingDistance(null);
        return scriptPlayerResult?.Show(point, is_hole_in) ?? 0f;
    }

    /// <summary>Shows the hole result's exit button and waits until it is pressed.</summary>
    public IEnumerator WaitFinishEnd()
    {
        if (scriptPlayerResult is null)
            yield break;
        scriptPlayerResult.ShowExitButton(true);
        while (!scriptPlayerResult.m_isExit)
            yield return null;
    }

    /// <summary>Shows the lens flare, idling or with its intro, or hides it.</summary>
    public void SetPlayLensFlare(bool is_show, bool play_idle)
    {
        if (m_aniLensFlare is null)
            return;
        UITools.SetActive(m_aniLensFlare.SceneObject, is_show);
        if (is_show)
            AniUtility.ResetPlay(m_aniLensFlare, play_idle ? ANINAME_LENSFLARE : ANINAME_LENSFLARE_INTRO);
    }

    public void SetChallengeResult(int result) => scriptChallengeUI?.ShowResult(result);
}
