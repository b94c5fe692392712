using System.Collections;
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Match;
using GolfGame.Game.Sim;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>
/// The marker of the point aimed at while the aim marker is dragged: it rests on the aim marker, follows the finger
/// (red and shaking) while the finger is beyond the club's reach, and glides back onto the aim marker in a quarter of
/// a second after the release.
/// </summary>
public class UIDragObjectThumbnail : SceneBehaviourObject
{
    /// <summary>The show clip that brings the marker in.</summary>
    public const string IntroClip = "IntroPointBallDrop";

    /// <summary>The show clip that takes the marker out.</summary>
    public const string OutroClip = "OutroPointBallDrop";

    /// <summary>How much of the glide back one second covers.</summary>
    public const float GlideSpeed = 4f;

    public SceneObject? objRoot;
    public UISprite? m_sprIcon;
    public ClipPlayer? m_ani;
    public AnimationClip? clipNormal;
    public AnimationClip? clipShake;
    public ClipPlayer? aniShow;

    /// <summary>The warning tint; red with the icon's opacity once made.</summary>
    public Color m_ModifyColor = Color.White;

    /// <summary>The icon's own colour.</summary>
    public Color m_OriIconColor = Color.White;

    /// <summary>The ground point under the finger, where the marker is drawn.</summary>
    public Vector3 m_MousePoint;

    /// <summary>The aim marker's position.</summary>
    public Vector3 m_TargetWorldPos;

    /// <summary>The running position routine, or none.</summary>
    public IEnumerator? m_UpdateRoutine;

    /// <summary>Gliding back onto the aim marker.</summary>
    public bool m_isMoveStart;

    /// <summary>Where the glide starts.</summary>
    public Vector3 m_MoveStartPos;

    /// <summary>The glide's progress, 0 to 1.</summary>
    public float m_MoveStartTime;

    /// <inheritdoc />
    protected override void Wake() => OnAwake();

    /// <summary>Takes the icon's colour as its own and the warning tint from it.</summary>
    public virtual void OnAwake()
    {
        if (m_sprIcon is null)
            return;
        m_OriIconColor = m_sprIcon.Color;
        m_ModifyColor = new Color(1f, 0f, 0f, m_OriIconColor.A);
    }

    /// <summary>Shows the marker at the start of its show clip, or hides it and forgets its points.</summary>
    public override void SetActive(bool state)
    {
        base.SetActive(state);
        if (!state)
        {
            Clear();
            return;
        }
        AniUtility.Reset(aniShow, OutroClip, 0f);
        AniUtility.SafePlay(m_ani, clipNormal);
    }

    /// <summary>Stops following and forgets the aim marker.</summary>
    public virtual void Clear()
    {
        UtilRoutine.ClearRoutine(ref m_UpdateRoutine, this);
        m_TargetWorldPos = Vector3.Zero;
        ClearMove();
    }

    /// <summary>Rests on the aim marker at <paramref name="world_pos"/> (the top view's start).</summary>
    public virtual void Activate(Vector3 world_pos)
    {
        m_TargetWorldPos = world_pos;
        ClearMove();
        _Follow();
    }

    /// <summary>The aim marker moved to <paramref name="world_pos"/> with the finger over <paramref name="mouse_pos"/>.</summary>
    public virtual void Activate(Vector3 world_pos, Vector3 mouse_pos)
    {
        m_MousePoint = mouse_pos;
        m_TargetWorldPos = world_pos;
        var target = UIMarkerProjection.Place(UIMarkerProjection.UICamera, UIMarkerProjection.MatchCamera, _transform.Parent, m_TargetWorldPos);
        if (Vector3.Distance(_localPosition, target) <= 0.1f)
            return;
        if (Utility.V3Equal(m_MousePoint, m_TargetWorldPos))
        {
            ClearMove();
        }
        else
        {
            // The finger went past the club's reach: the marker stays under it, in warning.
            m_MoveStartPos = m_MousePoint;
            m_MoveStartTime = 0f;
            if (m_sprIcon is not null)
                m_sprIcon.Color = m_ModifyColor;
            AniUtility.SafePlay(m_ani, clipShake);
        }
        _Follow();
    }

    /// <summary>The aim marker was pressed (true) or let go (false); a release away from it glides back and reports the marker's place.</summary>
    public virtual void SetClick(bool isClick)
    {
        m_isMoveStart = !isClick;
        m_MoveStartTime = 0f;
        if (isClick)
            return;
        if (!Utility.V3Equal(m_MousePoint, m_TargetWorldPos))
            AIManager.Instance.SendTargetProjectorClickPos();
        else
            m_isMoveStart = false;
    }

    /// <summary>Shows the marker exactly while the match camera sees its point; glides it on and puts it over the point.</summary>
    public virtual void UpdatePosition(UI2DCamera? uiCamer, Camera? mainCamera)
    {
        bool seen = IsVisiable(mainCamera);
        UITools.SetActive(objRoot, seen);
        if (!seen)
        {
            if (m_isMoveStart)
                ClearMove();
            return;
        }
        if (m_isMoveStart)
        {
            m_MoveStartTime += GlideSpeed * TimeHelper.CheckDeltaTime;
            m_MousePoint = Vector3.Lerp(m_MoveStartPos, m_TargetWorldPos, Math.Clamp(m_MoveStartTime, 0f, 1f));
            if (m_MoveStartTime >= 1f)
                ClearMove();
        }
        _localPosition = UIMarkerProjection.Place(uiCamer, mainCamera, _transform.Parent, m_MousePoint);
    }

    /// <summary>Brings the marker in (true) or takes it out (false) with its show clip, only while it is shown.</summary>
    public void SetShow(bool set_show)
    {
        if (!_activeInHierarchy)
            return;
        AniUtility.ResetPlay(aniShow, set_show ? IntroClip : OutroClip);
        if (set_show)
            AniUtility.SafePlay(m_ani, clipNormal);
    }

    /// <summary>Rests the marker on the aim marker in its own colour, and the aim marker in its normal look.</summary>
    public void ClearMove()
    {
        m_isMoveStart = false;
        m_MousePoint = m_TargetWorldPos;
        m_MoveStartPos = m_TargetWorldPos;
        m_MoveStartTime = 0f;
        if (m_sprIcon is not null)
            m_sprIcon.Color = m_OriIconColor;
        AniUtility.SafePlay(m_ani, clipNormal);
        GolfFollowCamera.Instance_noneCreate?.SetTargetTexutre(GolfProjector.ProjectTextureTypes.Normal);
    }

    /// <summary>True while the match camera sees the point under the finger.</summary>
    public bool IsVisiable(Camera? mainCamera) => UIMarkerProjection.InView(mainCamera, m_MousePoint);


    private void _Follow()
    {
        if (!_activeInHierarchy)
            return;
        if (m_UpdateRoutine is null)
            UtilRoutine.PlayRoutine(ref m_UpdateRoutine, UpdatePositionRoutine(), this);
        else
            UpdatePosition(UIMarkerProjection.UICamera, UIMarkerProjection.MatchCamera);
    }

    private IEnumerator UpdatePositionRoutine()
    {
        var ui = UIMarkerProjection.UICamera;
        var main = UIMarkerProjection.MatchCamera;
        while (true)
        {
            UpdatePosition(ui, main);
            yield return null;
        }
    }
}
