using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Results;
using GolfGame.Game.Sim;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Match;

// The like button: shown after a shot while the favourites have room, liked by itself a second after the player's
// own holed shot that was no putt, fixed with the turn's result and then closed by its animation.
public partial class PanelEmoticon
{
    /// <summary>How long after the button shows a holed shot is liked by itself, in seconds of game time.</summary>
    public const float AutoLikeDelay = 1f;

    /// <summary>The like button's closing animation (its default clip).</summary>
    public ClipPlayer? m_aniLike;

    private IEnumerator? m_AutoLikeRoutine;
    private IEnumerator? m_AutoHideLikeRoutine;

    /// <summary>The like mark for the current shot: only while the panel is open and the favourites have room.</summary>
    public bool IsLike
    {
        get => IsActive && ReplayManager.Instance.ValidFavoriteShot && m_isLike;
        set => m_isLike = value;
    }

    /// <summary>
    /// Shows the like button after a shot (never in a tutorial match, nor while the favourites are full); its first
    /// showing ever takes the "new" badge as seen.
    /// </summary>
    public void SetVisibleLike(bool isVisible)
    {
        var players = GolfPlayerManager.Instance;
        var shown = isVisible && ReplayManager.Instance.ValidFavoriteShot && players.m_MatchingAIType != Galloran.Shared.EMatchingAIType.Tutorial;
        if (m_aniLike.IsAlive() && m_aniLike.DefaultClip is not null)
        {
            m_aniLike.SceneObject.SetActive(shown);
            if (shown)
                AniUtility.Reset(m_aniLike);
        }

        UITools.SetActive(m_btnLike, shown);
        UtilRoutine.ClearRoutine(ref m_AutoLikeRoutine, this);
        if (!shown)
            return;
        SetLikeNoti();
        if (m_isLikeNoti)
        {
            Host.Settings.SetInt(LikeNotiKey, 1);
            m_isLikeNoti = false;
        }

        var golfer = players.GetCurrentPlayer();
        if (GolfBallController.Instance_noneCreate?.GetBallStopState() == Galloran.Shared.EBallState.HoleIn && golfer is not null && !golfer.IsPutterActive
            && golfer.m_PID == GolfAccountManager.Instance.m_PID)
            UtilRoutine.PlayRoutine(ref m_AutoLikeRoutine, AutoLikeRoutine(), this);
    }

    /// <summary>Sets the like; without <paramref name="isForce"/> only while the button shows and the like is not fixed.</summary>
    public void SetVisibleLikeOnOff(bool isLike, bool isForce)
    {
        if (!isForce && (m_btnLike is null || !m_btnLike.ActiveSelf || m_isFixedLike))
            return;
        m_isLike = isLike;
        UITools.SetActive(m_objLikeOn, isLike);
        UITools.SetActive(m_objLikeOff, !isLike);
    }

    /// <summary>
    /// Fixes (or frees) the like. With <paramref name="isForce"/> the closing animation stops; without it, only while
    /// the button shows, and the button then closes by its animation.
    /// </summary>
    public void SetLikeFixed(bool isFixed, bool isForce)
    {
        if (isForce)
        {
            m_isFixedLike = isFixed;
            UtilRoutine.ClearRoutine(ref m_AutoHideLikeRoutine, this);
            return;
        }

        if (m_btnLike is null || !m_btnLike.ActiveSelf)
            return;
        m_isFixedLike = isFixed;
        UtilRoutine.PlayRoutine(ref m_AutoHideLikeRoutine, AutoHideLikeRoutine(), this);
    }

    private IEnumerator AutoLikeRoutine()
    {
        var until = TimeHelper.time + AutoLikeDelay;
        while (TimeHelper.time < until)
            yield return null;
        if (!m_isLike)
            SetVisibleLikeOnOff(true, false);
        m_AutoLikeRoutine = null;
    }

    private IEnumerator AutoHideLikeRoutine()
    {
        if (m_aniLike.IsAlive() && m_aniLike.DefaultClip is not null)
        {
            m_aniLike.Stop();
            AniUtility.ResetPlay(m_aniLike);
            while (m_aniLike.IsAlive() && m_aniLike.IsPlaying)
                yield return null;
        }

        SetVisibleLike(false);
        m_AutoHideLikeRoutine = null;
    }
}
