using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Equipment;
using GolfGame.Game.InGame;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>
/// The camera of the home view: a one-finger drag pans it (or turns the golfer or caddie it started on), a pinch
/// zooms it, a tap on a character opens the costume screen and a tap on empty space puts it back. It keeps both
/// characters in view and stays within a band of its start plane.
/// </summary>
public class LobbyCamera : SceneBehaviourObject
{
    /// <summary>What a drag started on.</summary>
    public enum DragCharacterType
    {
        /// <summary>Empty lobby space: the camera pans.</summary>
        None = 0,

        /// <summary>The golfer.</summary>
        Player = 1,

        /// <summary>The caddie.</summary>
        Caddie = 2,
    }

    /// <summary>Pixels a finger must move from the drag start before the drag acts; also the tap tolerance.</summary>
    public float m_DragPosGap = 5f;

    /// <summary>Largest per-frame pixel delta taken into account.</summary>
    public float m_DragMaxSpeed = 5f;

    /// <summary>Pixels of pinch change at or below which a two-finger gesture is not a zoom.</summary>
    public float m_TouchZoomPosGap = 15f;

    /// <summary>How far the camera may zoom from its start plane.</summary>
    public const float ZoomBand = 0.6f;

    /// <summary>The camera.</summary>
    public Camera? m_Camera;

    /// <summary>Where the golfer stands.</summary>
    public Vector3 m_posChar;

    /// <summary>Where the caddie stands.</summary>
    public Vector3 m_posCaddie;

    /// <summary>What the current drag started on.</summary>
    public DragCharacterType m_DragType;

    private Vector3 m_PrevPos;
    private Vector3 m_StartDragPos;
    private bool m_isStartDrag;
    private Vector3 m_InitCamPos;
    private Vector3 m_InitCamDir = Vector3.UnitZ;
    private bool m_hasStart;
    private Vector3 _damp_speed;
    private Vector3 _damp_speed_zoom;

    /// <summary>The point the last zoom aimed at, before smoothing.</summary>
    public Vector3? LastZoomTarget { get; private set; }

    /// <summary>The zoom's smoothing velocity.</summary>
    public Vector3 ZoomVelocity => _damp_speed_zoom;

    /// <summary>Layers a touch can pick a character on; until the camera wakes -1, then "Player" and "Caddie".</summary>
    public int m_Layer = -1;

    /// <summary>The character the last touch hit.</summary>
    public RaycastHit m_HitInfo;

    /// <summary>Which character a touch at a screen point hits; <see cref="ValudTouchCharacter"/> unless a test sets another.</summary>
    public Func<Vector2, DragCharacterType?>? HitCharacter { get; set; }

    /// <summary>Whether the camera, at a local position, keeps both characters in view: flags 1 (vertical) and 2 (horizontal) refuse.</summary>
    public Func<Vector3, int>? ViewCheck { get; set; }

    /// <inheritdoc />
    protected override void Wake()
    {
        CaptureStart();
        if (m_Layer == -1)
        {
            GameLayers.Register();
            m_Layer = Layers.GetMask(CommonDefine.Layer_Player, CommonDefine.Layer_Caddie);
        }
        HitCharacter ??= ValudTouchCharacter;
    }

    /// <summary>
    /// The character a ray from the camera through <paramref name="pos"/> meets on the character layers: the caddie
    /// when its collider is tagged so, else the golfer; none without a camera, over a UI widget, or for no hit.
    /// </summary>
    public DragCharacterType? ValudTouchCharacter(Vector2 pos)
    {
        if (!m_Camera.IsAlive() || InputManager.Instance.ValidTouch())
            return null;
        var ray = m_Camera!.ScreenPointToRay(pos);
        if (!PhysicsWorld.Of(Host).Raycast(ray.Origin, ray.Direction, out var hit, float.PositiveInfinity, m_Layer))
            return null;
        m_HitInfo = hit;
        return hit.Collider.SceneObject.Tag == CommonDefine.tag_Caddie ? DragCharacterType.Caddie : DragCharacterType.Player;
    }

    /// <summary>Takes the two stand points, goes back to the start position and ends any drag.</summary>
    public void SetScrollBoundary(Vector3 charPos, Vector3 caddiePos)
    {
        m_posChar = charPos;
        m_posCaddie = caddiePos;
        ResetCamera();
        InitDrag();
    }

    /// <summary>Back to the start position.</summary>
    public void ResetCamera()
    {
        CaptureStart();
        _transform.LocalPosition = m_InitCamPos;
    }

    /// <summary>Forgets the drag.</summary>
    public void InitDrag()
    {
        m_PrevPos = Vector3.Zero;
        m_isStartDrag = false;
    }

    /// <summary>Begins a drag of <paramref name="type"/> at <paramref name="touchPos"/>.</summary>
    public void StartDragCharacter(DragCharacterType type, Vector3 touchPos)
    {
        m_DragType = type;
        m_StartDragPos = touchPos;
        m_PrevPos = touchPos;
        m_isStartDrag = true;
    }

    /// <summary>The refusal flags of moving the camera from <paramref name="origin"/> to <paramref name="target"/>: 1 vertical, 2 horizontal.</summary>
    public int CheckCharactersInCameraView(Vector3 origin, Vector3 target)
    {
        if (ViewCheck is { } check)
            return check(target);
        if (!m_Camera.IsAlive())
            return 0;
        _transform.LocalPosition = target;
        int flags = 0;
        var up = _transform.Up;
        var camPos = _transform.Position;
        if (camPos.Y - m_posCaddie.Y < 0.25f || camPos.Y - m_posChar.Y < 0.25f)
            flags |= 1;
        else if (OutOfView(m_posChar + 1.8f * up, y: true) || OutOfView(m_posChar - 0.2f * up, y: true))
            flags |= 1;
        var right = _transform.Right;
        if (OutOfView(m_posCaddie - 0.5f * right, y: false) || OutOfView(m_posChar + 0.5f * right, y: false))
            flags |= 2;
        _transform.LocalPosition = origin;
        return flags;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (LobbyManager.Instance_noneCreate?.StateType != CommonDefine.GameStateTypes.MainHome)
            return;
        if (UIPopupPanelManager.Instance_noneCreate?.IsOpenPanelPopup == true)
            return;
        if (!TouchZoom(Host.Input))
            Drag(Host.Input);
    }

    /// <summary>A pinch zoom from the first two touches; true when it acted.</summary>
    public bool TouchZoom(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.TouchCount < 2)
        {
            _damp_speed_zoom = Vector3.Zero;
            return false;
        }
        var t0 = input.GetTouch(0);
        var t1 = input.GetTouch(1);
        if (t0.Phase != TouchPhase.Moved && t1.Phase != TouchPhase.Moved)
        {
            _damp_speed_zoom = Vector3.Zero;
            return false;
        }
        float d = Vector2.Distance(t0.Position, t1.Position) - Vector2.Distance(t0.Position - t0.Delta, t1.Position - t1.Delta);
        if (MathF.Abs(d) <= m_TouchZoomPosGap)
            return false;
        d = Math.Clamp(d, -1f, 1f) * 0.1f;
        var current = _transform.LocalPosition;
        var target = current + _transform.Forward * (5f * d);
        LastZoomTarget = target;
        var point = MathUtil.SmoothDamp(current, target, ref _damp_speed_zoom, 0.1f, float.PositiveInfinity, TimeHelper.CheckDeltaTime);
        float fromPlane = MathF.Abs(Vector3.Dot(point - m_InitCamPos, m_InitCamDir));
        if (fromPlane <= ZoomBand && CheckCharactersInCameraView(current, point) == 0)
            _transform.LocalPosition = point;
        else
            _damp_speed_zoom = Vector3.Zero;
        return true;
    }

    private void Drag(InputState input)
    {
        var touch = new Vector3(input.PointerPosition, 0f);
        bool pressed = input.GetButtonDown(MouseButton.Left) || (input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began);
        bool held = input.GetButton(MouseButton.Left) || input.TouchCount > 0 && input.GetTouch(0).IsDown;
        if (input.TouchCount > 0)
            touch = new Vector3(input.GetTouch(0).Position, 0f);
        if (!m_isStartDrag && pressed)
        {
            var hit = HitCharacter?.Invoke(new Vector2(touch.X, touch.Y));
            // A press on a widget belongs to the UI.
            if (hit is null && InputManager.Instance.ValidTouch())
                return;
            StartDragCharacter(hit ?? DragCharacterType.None, touch);
            return;
        }
        if (!m_isStartDrag)
            return;
        if (held)
        {
            DragTo(touch);
            return;
        }
        if (Vector3.Distance(m_PrevPos, m_StartDragPos) <= m_DragPosGap)
            Tap(new Vector2(touch.X, touch.Y));
        InitDrag();
    }

    private void Tap(Vector2 point)
    {
        switch (m_DragType)
        {
            case DragCharacterType.Caddie when HitCharacter?.Invoke(point) is not null:
                if (TemplateManager.panelCostume is { } locker)
                    locker.ShowType = Costume.PanelCostume.MainMenuTypes.Caddie;
                UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Costume);
                break;
            case DragCharacterType.Player when HitCharacter?.Invoke(point) is not null:
                UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Costume);
                break;
            case DragCharacterType.None:
                ResetCamera();
                break;
        }
    }

    private void DragTo(Vector3 touch)
    {
        if (Vector3.Distance(touch, m_StartDragPos) < m_DragPosGap)
            return;
        float dx = Math.Clamp(m_PrevPos.X - touch.X, -m_DragMaxSpeed, m_DragMaxSpeed);
        float dy = Math.Clamp(m_PrevPos.Y - touch.Y, -m_DragMaxSpeed, m_DragMaxSpeed);
        float dz = m_PrevPos.Z - touch.Z;
        m_PrevPos = touch;
        switch (m_DragType)
        {
            case DragCharacterType.Caddie:
                CaddieManager.Instance.SetLobbyRotation(dx);
                return;
            case DragCharacterType.Player:
                GolfPlayerManager.Instance.SetLobbyRotation(dx);
                return;
        }
        var current = _transform.LocalPosition;
        var target = current + new Vector3(0.05f * dx, 0.05f * dy, 0.05f * dz);
        var smoothed = MathUtil.SmoothDamp(current, target, ref _damp_speed, 0.1f, float.PositiveInfinity, TimeHelper.CheckDeltaTime);
        int flags = CheckCharactersInCameraView(current, smoothed);
        _transform.LocalPosition = new Vector3((flags & 2) != 0 ? current.X : smoothed.X, (flags & 1) != 0 ? current.Y : smoothed.Y, smoothed.Z);
    }

    private bool OutOfView(Vector3 world, bool y)
    {
        var screen = m_Camera!.WorldToScreenPoint(world);
        var size = Host.Screen.Size;
        float v = y ? screen.Y / size.Y : screen.X / size.X;
        return v < 0f || v > 1f || screen.Z < 0f;
    }

    private void CaptureStart()
    {
        if (m_hasStart)
            return;
        m_hasStart = true;
        m_InitCamPos = _transform.LocalPosition;
        m_InitCamDir = _transform.Forward;
    }
}
