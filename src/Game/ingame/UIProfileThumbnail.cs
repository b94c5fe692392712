using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Startup;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>
/// A player's photo over that player's ball in the top view: the current player's is drawn above the other's, and a
/// photo that would cover the hole steps aside (hidden, or faded while close).
/// </summary>
public class UIProfileThumbnail : SceneBehaviourObject
{
    /// <summary>The drawing depth of the photo of the player whose turn it is.</summary>
    public const int THUMBNAIL_PANEL_DEPTH_TOP = 2;

    /// <summary>The drawing depth of every other photo.</summary>
    public const int THUMBNAIL_PANEL_DEPTH_BOTTOM = 1;

    /// <summary>The show clip that brings the photo in.</summary>
    public const string IntroClip = "IntroPlayerPoint";

    /// <summary>The show clip that takes the photo out.</summary>
    public const string OutroClip = "OutroPlayerPoint";

    /// <summary>The opacity of a photo close to the hole.</summary>
    public const float NearHoleAlpha = 0.7f;

    public SceneObject? objRoot;
    public UITexture? m_texPlayer;
    public UIPanel? m_panel;
    public ClipPlayer? aniShow;

    /// <summary>Follows its ball each frame.</summary>
    public bool m_isActivated;

    /// <summary>The ball followed.</summary>
    public GolfBall? m_Target;

    /// <summary>The player shown; 0 without one.</summary>
    public long m_PID;

    /// <summary>The key of the player's photo; empty without one.</summary>
    public string m_FacebookID = string.Empty;

    /// <summary>Takes a golfer's ball and asks for the golfer's photo; no golfer hides the marker.</summary>
    public void SetTarget(GolfPlayer? player)
    {
        if (player is null)
        {
            m_Target = null;
            m_PID = 0;
            SetActive(false);
            return;
        }
        m_PID = player.m_PID;
        m_Target = GolfBallController.Instance.GetGolfBall(m_PID);
        m_FacebookID = player.FacebookID ?? string.Empty;
        // A marker emptied for an earlier match would otherwise never show again.
        SetActive(true);
        if (m_texPlayer is null)
            return;
        if (GolfAccountManager.Instance.IsMyPidCheck(m_PID))
            PhotoManager.Instance.GetMyPhoto(OnCompletePhoto);
        else
            PhotoManager.Instance.GetPhoto(m_FacebookID, OnCompletePhoto);
    }

    /// <summary>A photo arrived; one for another key than the current player's is dropped.</summary>
    public void OnCompletePhoto(bool isDefault, TextureRef? tex, string textureURL)
    {
        if (tex is null || m_texPlayer is null || (textureURL ?? string.Empty) != m_FacebookID)
            return;
        m_texPlayer.MainTexture = tex;
    }

    /// <summary>Starts (only while shown and with a player) or stops following the ball.</summary>
    public void Activate(bool is_activate) => m_isActivated = is_activate && _activeInHierarchy && m_PID > 0;

    /// <summary>Hides the marker, or shows it when it has a player; shown, it rests at the start of its out clip.</summary>
    public override void SetActive(bool state)
    {
        if (!state)
        {
            base.SetActive(false);
            return;
        }
        if (m_PID > 0)
            base.SetActive(true);
        AniUtility.Reset(aniShow, OutroClip, 0f);
    }

    /// <summary>Brings the photo in (true) or takes it out (false), only while shown.</summary>
    public void SetShow(bool set_show)
    {
        if (!_activeInHierarchy || aniShow is null)
            return;
        AniUtility.ResetPlay(aniShow, set_show ? IntroClip : OutroClip);
    }

    /// <summary>Draws the photo of the player whose turn it is above the other's.</summary>
    public void SetTurnState(long turn_pid)
    {
        if (m_panel is null || m_texPlayer is null || m_PID <= 0)
            return;
        m_panel.Depth = turn_pid == m_PID ? THUMBNAIL_PANEL_DEPTH_TOP : THUMBNAIL_PANEL_DEPTH_BOTTOM;
    }

    /// <summary>Forgets the player, its ball and its photo, withdrawing a photo still on its way.</summary>
    public void Clear()
    {
        m_isActivated = false;
        if (m_panel is not null)
            m_panel.Depth = THUMBNAIL_PANEL_DEPTH_BOTTOM;
        m_Target = null;
        m_PID = 0;
        if (m_FacebookID.Length > 0)
        {
            PhotoManager.Instance_noneCreate?.Clear(m_FacebookID, OnCompletePhoto);
            m_FacebookID = string.Empty;
        }
        if (m_texPlayer is not null)
            m_texPlayer.MainTexture = null;
    }

    /// <summary>The marker has a player.</summary>
    public bool ValidProfileThumbnail() => m_PID > 0;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!m_isActivated || m_PID < 1 || objRoot is null)
            return;
        // Without its ball there is nothing to stand over.
        if (!m_Target.IsAlive())
        {
            UITools.SetActive(objRoot, false);
            return;
        }
        var ball = m_Target!._position;
        var main = UIMarkerProjection.MatchCamera;
        bool seen = IsVisiable(main, ball);
        UITools.SetActive(objRoot, seen);
        if (seen)
            _localPosition = UIMarkerProjection.Place(UIMarkerProjection.UICamera, main, _transform.Parent, ball);
    }

    /// <summary>
    /// True while the match camera sees the ball and the photo would not cover the hole; between half a photo and a
    /// whole photo from the hole it is faded.
    /// </summary>
    public bool IsVisiable(Camera? mainCam, Vector3 ball_pos)
    {
        if (!UIMarkerProjection.InView(mainCam, ball_pos))
            return false;
        if (m_texPlayer is null || m_panel is null)
            return true;
        var ui = UIMarkerProjection.UICamera;
        var hole = UIMarkerProjection.Place(ui, mainCam, _transform.Parent, RoundManager.Instance.m_HoleCheckPos);
        var ball = UIMarkerProjection.Place(ui, mainCam, _transform.Parent, ball_pos);
        float d = Vector2.Distance(new Vector2(hole.X, hole.Y), new Vector2(ball.X, ball.Y));
        float width = m_texPlayer.Width;
        if (d < width * 0.5f)
            return false;
        m_panel.Alpha = d < width ? NearHoleAlpha : 1f;
        return true;
    }
}
