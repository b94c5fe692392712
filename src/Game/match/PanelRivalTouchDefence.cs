using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Match;

/// <summary>
/// The shield over the match screen while it is not the local player's turn: it swallows touches on the course,
/// passes a touch on to a control that carries a click detector, flashes for every other touch, and says whose turn it is.
/// </summary>
public class PanelRivalTouchDefence : UIPopupPanel
{
    /// <summary>How far the shield's ray looks for controls.</summary>
    public const float RayLength = 100f;

    /// <summary>The full-screen touch catcher.</summary>
    public SceneObject? m_objRivalTouchDefence;

    /// <summary>The flash played when the shield is touched.</summary>
    public ClipPlayer? m_aniRivalTouch;

    /// <summary>The flash's clip.</summary>
    public AnimationClip? m_clipRivalTouch;

    /// <summary>Whose turn it is.</summary>
    public UILabel? m_labelText;

    private readonly List<UIHit> m_hits = [];
    private bool m_isWired;

    /// <summary>How many times the flash has played; for the window run's checkpoint.</summary>
    public int FlashCount { get; private set; }

    /// <summary>The replay line in a replay, the rival line in a live match.</summary>
    public void SetText(bool isReplay)
    {
        if (m_labelText is not null)
            m_labelText.Text = LocalizeUtility.Localize(isReplay ? "ReplayTouchDefence_Turn" : "RivalTouchDefence_Turn");
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (!m_isWired && m_objRivalTouchDefence is not null)
        {
            m_isWired = true;
            UIEventListener.Get(m_objRivalTouchDefence).Press = OnPress;
        }

        UITools.SetActive(m_aniRivalTouch?.SceneObject, false);
    }

    /// <inheritdoc />
    public override void OnBackButton()
    {
        if (PhaseManager.Instance.IsInGamePhase(true))
            UIPopupPanelManager.Instance.OnIngamePausePopup();
    }

    /// <summary>A press on the catcher outside the round-start sequence.</summary>
    public void OnPress(SceneObject go, bool isPressed)
    {
        if (!isPressed || go != m_objRivalTouchDefence || GolfFollowCamera.Instance_noneCreate is { IsRoundStart: true })
            return;
        RivalTouch(InputHelper.TouchPos);
    }

    /// <summary>Passes the touch (bottom-left screen pixels) to the first control with a click detector under it, else flashes.</summary>
    public void RivalTouch(Vector3 touch)
    {
        if (TemplateManager.Instance.UI2DCamera is not { } camera)
            return;
        var ray = camera.ScreenPointToRay(new Vector2(touch.X, Host.Screen.Height - touch.Y));
        UIHitTest.RaycastAll(camera, ray, Layers.MaskOf(Layers.Gui), RayLength, m_hits);
        foreach (var hit in m_hits)
        {
            if (hit.Collider is not null && hit.Object.GetComponent<UIDectectedClick>() is { } detector)
            {
                detector.OnDectectedClick();
                return;
            }
        }

        if (m_aniRivalTouch is null || m_clipRivalTouch is null)
            return;
        m_aniRivalTouch.SceneObject.SetActive(true);
        m_aniRivalTouch.Stop();
        m_aniRivalTouch.Play(m_clipRivalTouch.Name);
        FlashCount++;
    }
}
