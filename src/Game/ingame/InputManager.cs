using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>
/// The course's touch input: once a frame it decides what a new press means while a golfer aims (a press on the
/// match screen's controls, a drag of the aim marker, a camera drag, or on the desktop a right-button rotation) and
/// hands it to the follow camera, which does the moving. It also answers whether a screen point lies on a control.
/// </summary>
/// <remarks>Main thread only; one per match scene.</remarks>
public class InputManager : SceneSingleton<InputManager>
{
    /// <summary>How far the UI test's ray reaches.</summary>
    public const float UIRayLength = 100f;

    /// <summary>The layers of the UI controls.</summary>
    public int m_UILayer = Layers.MaskOf(Layers.Gui);

    /// <summary>The layers the aim-marker test casts against.</summary>
    public int m_TargetProjector = -1;

    public bool m_isActivated;

    /// <summary>The hit of the latest aim-marker test: after a successful one, the ground point under the finger.</summary>
    public RaycastHit m_Hit;

    public CommonDefine.DragStates m_DragState;

    /// <summary>The present press is on the match screen's widgets, whatever the ray says.</summary>
    public bool m_isTouchOnWidgets;

    public CommonDefine.DragStates DragState
    {
        get => m_DragState;
        set => m_DragState = value;
    }

    /// <summary>No aiming possible until the ball is ready again.</summary>
    public void Reset()
    {
        m_DragState = CommonDefine.DragStates.None;
    }

    /// <summary>Switches the per-frame step on or off; either way the ball must be made ready again.</summary>
    public void SetActive(bool _active)
    {
        m_isActivated = _active;
        m_DragState = CommonDefine.DragStates.None;
    }

    public void SetDragState(CommonDefine.DragStates state) => m_DragState = state;

    public void ResetInput() => Reset();

    /// <summary>True when the press (the mouse or first touch) lies on a UI control.</summary>
    public bool ValidTouch() => ValidTouch(InputHelper.IsPress ? InputHelper.TouchPos : InputHelper.MousePos);

    /// <summary>True when a ray from the UI camera through the screen point <paramref name="pos"/> (pixels from the bottom left) hits a control within 100 units.</summary>
    public bool ValidTouch(Vector3 pos)
    {
        if (m_isTouchOnWidgets)
            return true;
        var camera = TemplateManager.Instance_noneCreate?.UI2DCamera;
        if (!camera.IsAlive())
            return false;
        var ray = camera!.ScreenPointToRay(new Vector2(pos.X, Host.Screen.Height - pos.Y));
        return UIHitTest.Raycast(camera, ray, m_UILayer, UIRayLength, out _);
    }

    /// <summary>True when a ray from the course camera through <paramref name="pos"/> hits the aim marker; the hit is kept in <see cref="m_Hit"/>.</summary>
    public bool ValudTouchTargetProjector(Vector3 pos)
    {
        var course = GolfFollowCamera.Instance_noneCreate?.m_Camera;
        if (!course.IsAlive())
            return false;
        var ray = course!.ScreenPointToRay(new Vector2(pos.X, Host.Screen.Height - pos.Y));
        if (!SimPhysics.World.Raycast(ray.Origin, ray.Direction, out m_Hit, float.MaxValue, m_TargetProjector))
            return false;
        return m_Hit.Collider is { } collider && collider.SceneObject.Layer == Layers.NameToLayer(CommonDefine.Layer_Projector);
    }

    /// <inheritdoc />
    protected override void Update() => Step();

    /// <summary>The per-frame step: classifies a press begun this frame and starts the matching camera action.</summary>
    public void Step()
    {
        if (!m_isActivated)
            return;
        var pc = CommonDefine.IsGooglePlayGamesPC || CommonDefine.IsChromeOSPC;
        var rightPressed = pc && InputHelper.IsPressedRight;
        var pressed = InputHelper.IsPressed;
        var onControls = false;
        // The desktop tests a left press against the controls as a touch device does: pulling the club handle must
        // never also drag the camera.
        if (pressed && (pc || Host.Input.TouchCount == 1 || m_DragState == CommonDefine.DragStates.None))
            onControls = ValidTouch(InputHelper.TouchPos);
        var camera = GolfFollowCamera.Instance_noneCreate;
        if (camera is null || !camera.IsDragCameraAble || m_DragState != CommonDefine.DragStates.BallReady)
            return;
        if (pressed)
        {
            var touch = InputHelper.TouchPos;
            if (onControls)
            {
                camera.InitDrag(false);
                camera.ClickTargetProjector(false);
                camera.RefreshTargetProjector(false);
            }
            else if (ValudTouchTargetProjector(touch))
            {
                camera.StartDragTargetProjector(touch, m_Hit.Point);
            }
            else
            {
                camera.StartDragCamera(touch);
            }
        }
        else if (rightPressed)
        {
            camera.StartRotationCamera(InputHelper.MousePos);
        }
    }
}
