/*
 * Runs the camera through a round as a state machine: InitFollowCamera resets it, NextPlayRound
 * sets up a turn, and Clear tears it down. A turn first places the aim marker, at once or over
 * frames, and then raises a view-change event; SetCameraInGameView turns such a view type into its
 * starter. Timed moves live in routine slots, where a non-null slot means the move is running, and
 * LateUpdate leaves the pose alone until the view moves have ended. SetCameraState records the
 * previous state and the last aiming pose, so a later view can return to them. The cast helpers at
 * the end test camera positions against the course.
 */
using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>
/// The match camera: its states, the turn set-up, the timed moves between the aiming views, the intro and result
/// cameras, and the ground checks that keep it above the course.
/// </summary>
/// <remarks>Main thread only. The per-frame state update runs in late update, after every other script has moved.</remarks>
public partial class GolfFollowCamera : SceneObjectSingleton<GolfFollowCamera>
{
    /// <summary>
    /// Layer mask handed to the sphere casts that look for ground and obstacles; it starts with all
    /// layers in it.
    /// </summary>
    public int m_CheckRayLayer = Layers.AllMask;
    public GolfProjector? m_TargetProjector;
    public Transform? m_Target;
    public float m_Distance = 5f;
    public float m_SmoothTime = 7f;
    public Transform? m_WindPos;
    public SceneObject? m_EffectRefraction;
    public float PUTTERVIEW_FOV = 55f;
    public float PUTTERVIEW_FOV_OTHER = 55f;
    public float TOPVIEW_FOV = 55f;
    public float NORMALVIEW_FOV = 55f;
    public float NORMALVIEW_FOV_RIVAL = 65f;
    public float BALLCHASEZOOMIN_FOV = 3f;
    public float BALLCHASE_FOV = 30f;
    public float STOPBALL_FOV = 20f;
    public bool m_ActiveCamera;
    public Camera? m_Camera;
    /// <summary>
    /// The starting pitch in degrees. InitFollowCamera overwrites both this and the rate below, so
    /// the initial values here last only until a round is set up.
    /// </summary>
    public float m_OriRotX = 60f;
    public float m_OriCamRotRate = 0.6f;
    public bool m_isMine;
    public IEnumerator? m_SlowCameraRoutine;
    public IEnumerator? m_CameraPutterViewRoutine;
    public IEnumerator? m_CameraNomalViewRoutine;
    public IEnumerator? m_CameraTopViewRoutine;
    public IEnumerator? m_CameraTurnStartTopViewRoutine;
    public IEnumerator? m_CameraFocusCharacterRoutine;
    public IEnumerator? m_CameraBallSpinViewRoutine;
    public IEnumerator? m_CamMoveRoutine;
    /// <summary>
    /// Non-null from the start of a spread-out placement until TurnStartRoutine finishes it. It is
    /// not among the slots StopForceCameraRoutine clears, so stopping a view move does not cancel
    /// the placement.
    /// </summary>
    private IEnumerator? m_StartAimRoutine;
    /// <summary>
    /// Actions waiting for the running placement. A new turn, a round set-up and Clear drop them
    /// without running them.
    /// </summary>
    private Action? m_AfterStartPlacement;
    /// <summary>
    /// Intro clips in play order: entry 0 is the one StartCameraAnimation plays, and a tutorial may
    /// use entry 1. InitFollowCamera appends to the list and ClearAnimation empties it.
    /// </summary>
    public List<AnimationClip> m_CameraAniClip = [];
    public AnimationClip? m_CharacterAniClip;
    public CameraBounds m_Bounds;
    public bool m_isCameraBound;
    public CommonDefine.FollowCameraState m_CameraState;
    /// <summary>
    /// One step of history, written by SetCameraState and read by ResetCamerView to go back.
    /// Setting the same state twice makes it equal to the current state and loses the earlier one.
    /// </summary>
    public CommonDefine.FollowCameraState m_PrevCamerState;
    /// <summary>
    /// Shared result of the CheckCameraPosition casts. Each cast there overwrites it, so read it
    /// before the next one.
    /// </summary>
    public RaycastHit m_HitInfo;
    public float m_CharacterCenter = 0.82f;
    public Vector3 m_LookAtPos;
    /// <summary>
    /// The pose the camera had when it last left an aiming view; SetCameraState fills both fields.
    /// </summary>
    public Quaternion m_TopViewRot = Quaternion.Identity;
    public Vector3 m_TopViewPos;
    /// <summary>
    /// The golfer whose turn it is, set by NextPlayRound; null until the first turn.
    /// </summary>
    public IFollowCameraGolfer? m_CurrPlayer;
    public bool m_isForceCameraMove;
    public float m_normalViewCamFov;
    public Vector3 m_LookPos;
    public float STARTPOS_RATE = 0.6f;
    public Vector3 m_StartNeedPos;

    // The casts look this far when nothing limits them: far enough for any course, finite for the cast's arithmetic.
    private const float CastReach = 100000f;
    /// <summary>
    /// Downward casts can start this far above the tested point, so that ground lying higher than
    /// the point is still found. From a point at height 12 the cast starts at 62.
    /// </summary>
    private const float RaisedCastStart = 50f;

    public Camera? MainCamera => m_Camera;

    public GolfProjector? TargetProjector => m_TargetProjector;

    public CommonDefine.FollowCameraState CameraState => m_CameraState;

    public CommonDefine.FollowCameraState PrevCameraState => m_PrevCamerState;

    /// <summary>
    /// Falls back to the camera's own position when the wind transform is missing or no longer
    /// alive.
    /// </summary>
    public Vector3 GetWindPos => m_WindPos.IsAlive() ? m_WindPos.Position : _position;

    public bool IsSlowCamActivated => m_isSlowCamera;

    public bool IsTargetColorObject => m_CameraState is CommonDefine.FollowCameraState.None or CommonDefine.FollowCameraState.RoundStart
        or CommonDefine.FollowCameraState.RoundStartCharacterAnimation or CommonDefine.FollowCameraState.TopView
        or CommonDefine.FollowCameraState.BallSpinView;

    public bool IsBallShotState => m_CameraState is CommonDefine.FollowCameraState.PutterView or CommonDefine.FollowCameraState.NomalView;

    /// <summary>
    /// The `or` belongs to the pattern, so the active flag is required for both views, not just for
    /// the top view.
    /// </summary>
    public bool IsDragCameraAble => m_ActiveCamera && m_CameraState is CommonDefine.FollowCameraState.TopView or CommonDefine.FollowCameraState.PutterView;

    public bool IsDragBallSpinAble => m_ActiveCamera && m_CameraState == CommonDefine.FollowCameraState.BallSpinView;

    public bool IsRoundStart => m_CameraState is CommonDefine.FollowCameraState.RoundStart or CommonDefine.FollowCameraState.RoundStartCharacterAnimation;

    /// <summary>The turn-start placement is still searching the start aim over frames: the turn's view has not begun.</summary>
    public bool IsStartAimSearching => m_StartAimRoutine is not null;

    // The turn-start placement still searching its aim counts as a view move: the turn's view has not begun.
    public bool IsCameraViewMove => m_CameraTopViewRoutine is not null || m_CameraNomalViewRoutine is not null || m_CameraPutterViewRoutine is not null
        || m_CameraTurnStartTopViewRoutine is not null || m_CameraBallSpinViewRoutine is not null || m_StartAimRoutine is not null;

    /// <summary>Makes the next view move jump to its end pose.</summary>
    public bool isForceCameraMove
    {
        set => m_isForceCameraMove = value;
    }

    /// <summary>The clip player of the camera object, or null.</summary>
    public ClipPlayer? CameraAnimation => _sceneObject.GetComponent<ClipPlayer>();

    public override void OnAwake()
    {
        m_Camera = _sceneObject.GetComponent<Camera>();
        // Keeps the aim marker hidden until something shows it through SetVisibleTargetProjector
        // or a placement.
        m_TargetProjector?.SetActive(false);
    }

    public void InitFollowCamera(RoundBase round, bool isTutorial)
    {
        ArgumentNullException.ThrowIfNull(round);
        // Routines stop before any value is reset, so none of them can write an old pose or field
        // of view over the new set-up.
        StopAllRoutines();
        StopAnimation();
        CommonDefine.IsOverPowerGuidelineOn = DataManager.Instance.GetCommonConfig<int>("InGameOverPowerGuidelineOn") != 0;
        m_TargetProjector?.SetActive(false);
        SetFieldOfView(TOPVIEW_FOV);
        m_OriRotX = 35f;
        RotX = 35f;
        // The rotation rate is the share of the maximum zoom-out angle that the 35 degree starting
        // pitch takes up, so pitch and rate describe the same position.
        m_OriCamRotRate = 35f / ZOOMOUT_ANGLEMAX;
        CAMERAROT_RATEMIN = 0.1f;
        CAMERAROT_RATEMAX = 1f;
        CamRotRate = m_OriCamRotRate;
        m_Target = null;
        m_isMine = false;
        // Degrees of pitch per unit of rate, above and below the starting point. With Z for
        // ZOOMOUT_ANGLEMAX, the upper slope is (Z - 35) / (1 - 35 / Z) and the lower is 35 / (35 /
        // Z); both come to Z, so the two halves meet without a jump. Changing the 35 or the
        // maximum rate in one place alone breaks that match.
        m_DegreeUp = (ZOOMOUT_ANGLEMAX - m_OriRotX) / (CAMERAROT_RATEMAX - m_OriCamRotRate);
        m_DegreeDown = m_OriRotX / m_OriCamRotRate;

        if (CameraAnimation is { } anim)
        {
            m_CharacterAniClip = round.m_IntroCharacterAniClip;
            if (m_CharacterAniClip is not null)
                anim.AddClip(m_CharacterAniClip, m_CharacterAniClip.Name);

            var tutorial = RoundManager.Instance.m_isTutorialMap;
            if (tutorial == CommonDefine.TutorialRoundType.Shot)
            {
                // The shot tutorial loads the whole clip list, because TutorialanimationPlay may
                // pick the second one. Null entries are skipped, so the positions in
                // m_CameraAniClip count the clips that exist.
                foreach (var clip in round.m_listCameraAniClip)
                {
                    if (clip is null)
                        continue;
                    m_CameraAniClip.Add(clip);
                    anim.AddClip(clip, clip.Name);
                }

                if (m_CameraAniClip.Count > 0)
                    UIUtility.InitAnimation(_sceneObject, m_CameraAniClip[0], 0f);
            }
            else
            {
                // Other rounds load a single intro clip; the AI matching tutorial asks for index 0
                // explicitly, while the rest use the round's default choice.
                var clip = tutorial == CommonDefine.TutorialRoundType.AiMatching ? round.GetIntroCameraAni(0) : round.GetIntroCameraAni();
                if (clip is not null)
                {
                    m_CameraAniClip.Add(clip);
                    anim.AddClip(clip, clip.Name);
                    UIUtility.InitAnimation(_sceneObject, clip, 0f);
                }
            }
        }

        // Bounds with zero extents mean that the round sets no limits, so the bound flag stays
        // off.
        m_isCameraBound = round.m_Bounds.Extents.LengthSquared() > 0f;
        m_Bounds = round.m_Bounds;
        m_CameraState = m_PrevCamerState = CommonDefine.FollowCameraState.None;
        m_ActiveCamera = false;
        m_isSlowCamera = m_isVerySlowCamera = false;
        // Step one stopped them all; the slots only forget them.
        m_SlowCameraRoutine = m_CameraPutterViewRoutine = m_CameraNomalViewRoutine = m_CameraTopViewRoutine = null;
        m_CameraTurnStartTopViewRoutine = m_CameraFocusCharacterRoutine = m_CameraBallSpinViewRoutine = null;
        // An old aim slot left non-null would keep IsCameraViewMove true, and LateUpdate would
        // then never move the camera.
        m_DragSpringRoutine = m_CamMoveRoutine = m_StartAimRoutine = null;
        m_AfterStartPlacement = null;
        InitCamerRotation();
    }

    /// <summary>
    /// Pair this with ClearEvent: both pass the same handler, with true to add it and false to take
    /// it away.
    /// </summary>
    public void InitEvent() => EventManager.SetEvent_StartInput(OnEvent_StartInput, true);

    public void ClearEvent() => EventManager.SetEvent_StartInput(OnEvent_StartInput, false);

    public void StartGame()
    {
    }

    public void GameEnd()
    {
        m_TargetProjector?.SetActive(false);
        m_ActiveCamera = false;
    }

    public void Clear(bool isReplay)
    {
        m_TargetProjector?.SetActive(false);
        m_ActiveCamera = false;
        // Clips are removed from the player by name while the lists still hold them;
        // ClearAnimation empties the lists afterwards.
        ClearAnimation();
        StopAllRoutines();
        m_SlowCameraRoutine = m_CameraPutterViewRoutine = m_CameraNomalViewRoutine = m_CameraTopViewRoutine = null;
        m_CameraTurnStartTopViewRoutine = m_CameraFocusCharacterRoutine = m_CameraBallSpinViewRoutine = null;
        m_DragSpringRoutine = m_CamMoveRoutine = m_StartAimRoutine = null;
        m_AfterStartPlacement = null;
        // A replay keeps the projector's base scale value; any other clear sets it back to zero.
        if (!isReplay)
            m_projectorColScaleBaseValue = 0f;
    }

    public void SetActiveCamera(bool active) => m_ActiveCamera = active;

    public void SetVisibleTargetProjector(bool isVisible) => m_TargetProjector?.SetActive(isVisible);

    /// <summary>
    /// Starts a turn for the given player and ball. Old placement work is cancelled first, then the
    /// player, target and club range are stored, since the placement that follows runs on this
    /// turn's data. The method may return before the marker stands; code that depends on the marker
    /// should go through AfterTurnStartPlacement.
    /// </summary>
    public void NextPlayRound(IFollowCameraGolfer player, Transform ball, bool isMyTurn, bool _use_putter, bool isForceCameraMove)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(ball);
        // Cancels a search left from the previous turn together with its waiting actions, which
        // would otherwise fire against the new player and ball.
        UtilRoutine.ClearRoutine(ref m_StartAimRoutine, this);
        m_AfterStartPlacement = null;
        // Both states go to None, so ResetCamerView cannot lead back to a view of the previous
        // turn.
        m_CameraState = m_PrevCamerState = CommonDefine.FollowCameraState.None;
        m_isForceCameraMove = isForceCameraMove;
        m_CurrPlayer = player;
        CamRotRate = m_OriCamRotRate;
        m_isMine = isMyTurn;
        m_CharacterCenter = player.GetCenterHeight() - 0.1f;
        m_Target = ball;
        m_isBallChaseCamera = false;
        player.ClearActivatedClub();
        // A player that reports no range gets 0 to 0, so the previous player's limits do not carry
        // over.
        if (!player.GetClubMinMaxRange(out m_ClubMinRange, out m_ClubMaxRange))
        {
            m_ClubMinRange = 0f;
            m_ClubMaxRange = 0f;
        }

        InitTouchInfo();
        var balls = GolfBallController.Instance_noneCreate;
        balls?.ClearGuidelineColor();
        m_isLastProjectionTouchPositionUpdated = false;
        var list = player.GetClubDistanceList();
        // The start-aim search spreads its precomputations over frames and the view move starts once the marker stands:
        // the turn waits on the view move, and a forced move (a re-entry, which does not wait) places it all at once.
        var overFrames = !isForceCameraMove && _activeInHierarchy;
        // Creating the enumerator gives a placement that advances one step per MoveNext. The same
        // steps serve both ways of running it: drained in the loop below, or one per frame in
        // TurnStartRoutine.
        var placement = StartProjectorPlacement(ball.Position, !_use_putter, list, overFrames).GetEnumerator();
        if (!overFrames)
        {
            while (placement.MoveNext())
            {
            }

            StartTurnView(ball, _use_putter);
        }
        else
        {
            // Filling the slot also makes IsCameraViewMove true, which holds LateUpdate back while
            // the search runs.
            UtilRoutine.PlayRoutine(ref m_StartAimRoutine, TurnStartRoutine(placement, ball, _use_putter), this);
        }
    }

    /// <summary>
    /// Runs <paramref name="action"/> once the turn-start placement stands (the marker placed, its club chosen, the
    /// view move started): at once, or at the end of the start-aim search when it still runs.
    /// </summary>
    public void AfterTurnStartPlacement(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (m_StartAimRoutine is null)
            action();
        else
            m_AfterStartPlacement += action;
    }

    private IEnumerator TurnStartRoutine(IEnumerator<bool> placement, Transform ball, bool _use_putter)
    {
        // One placement step per frame; the turn's view starts in the same pass in which the
        // placement reports its end.
        while (placement.MoveNext())
            yield return null;
        // The slot is emptied before the view starts, so AfterTurnStartPlacement calls made from
        // here on run at once instead of joining a list that is about to be taken.
        m_StartAimRoutine = null;
        StartTurnView(ball, _use_putter);
        // The list is copied and cleared before it is invoked. An action that starts another turn
        // and queues new work would otherwise have that work wiped when this routine cleared the
        // field.
        var after = m_AfterStartPlacement;
        m_AfterStartPlacement = null;
        after?.Invoke();
    }

    private void StartTurnView(Transform ball, bool _use_putter)
    {
        // The putter view shows the line its turn draws, not the last shot's flight left on it.
        if (_use_putter)
            GolfBallController.Instance_noneCreate?.UpdatePuttingPreviewGuide(ball.Position, false);
        // The view is requested through the event rather than by calling the starter, so other
        // listeners to the view change hear of it too.
        EventManager.ExecuteEvent_ViewChange(_use_putter ? CommonDefine.FollowCameraState.PutterView : CommonDefine.FollowCameraState.TurnStartTopView);
    }

    /// <summary>
    /// Changes the state without moving the camera. Call it before writing a new pose: when the
    /// state being left is an aiming view, the current position and rotation are saved as the pose
    /// to return to, and a pose written earlier would be saved instead.
    /// </summary>
    public void SetCameraState(CommonDefine.FollowCameraState state)
    {
        m_PrevCamerState = m_CameraState;
        m_CameraState = state;
        if (m_PrevCamerState is CommonDefine.FollowCameraState.TurnStartTopView or CommonDefine.FollowCameraState.TopView
            or CommonDefine.FollowCameraState.PutterView)
        {
            m_TopViewRot = _rotation;
            m_TopViewPos = _position;
        }
    }

    // A view starter: asking again for the view that runs changes nothing; any other forced move stops first.
    private void StartForcedView(ref IEnumerator? slot, Func<IEnumerator> routine)
    {
        // This test has to come before the stop below, which empties the slot and would make a
        // running view restart from its beginning.
        if (slot is not null)
            return;
        StopForceCameraRoutine();
        UtilRoutine.PlayRoutine(ref slot, routine(), this);
    }

    /// <summary>
    /// Cancels the view, focus and slow-motion camera routines and drops both slow flags, leaving
    /// the camera where it stands. The drag spring and the start-aim search are not touched.
    /// </summary>
    public void StopForceCameraRoutine()
    {
        m_isSlowCamera = false;
        m_isVerySlowCamera = false;
        UtilRoutine.ClearRoutine(ref m_SlowCameraRoutine, this);
        UtilRoutine.ClearRoutine(ref m_CameraPutterViewRoutine, this);
        UtilRoutine.ClearRoutine(ref m_CameraNomalViewRoutine, this);
        UtilRoutine.ClearRoutine(ref m_CameraTopViewRoutine, this);
        UtilRoutine.ClearRoutine(ref m_CameraTurnStartTopViewRoutine, this);
        UtilRoutine.ClearRoutine(ref m_CamMoveRoutine, this);
        UtilRoutine.ClearRoutine(ref m_CameraFocusCharacterRoutine, this);
        UtilRoutine.ClearRoutine(ref m_CameraBallSpinViewRoutine, this);
    }

    public void OnEvent_ViewChange(CommonDefine.FollowCameraState type) => SetCameraInGameView(type);

    public void SetCameraInGameView(CommonDefine.FollowCameraState type)
    {
        // States without a case, such as None or the stop and result states, are ignored here;
        // SetCameraState enters the stop and result-draw states directly.
        switch (type)
        {
            case CommonDefine.FollowCameraState.TurnStartTopView: TurnStartTopView(); break;
            case CommonDefine.FollowCameraState.TopView: StartCameraTopView(); break;
            case CommonDefine.FollowCameraState.PutterView: StartCameraPutterView(); break;
            case CommonDefine.FollowCameraState.NomalView: StartCameraNomalView(); break;
            case CommonDefine.FollowCameraState.ChaseBallZoomIn: StartChaseBallZoomIn(); break;
            case CommonDefine.FollowCameraState.ChaseBallStep1: StartChaseBallStep1(); break;
            case CommonDefine.FollowCameraState.ChaseBallStep2: StartChaseBallStep2(); break;
            case CommonDefine.FollowCameraState.ChaseBallPutter: StartChaseBallPutter(); break;
            case CommonDefine.FollowCameraState.BallSpinView: StartCameraBallSpinView(); break;
        }
    }

    /// <summary>
    /// Returns to the view before the current one. When the putter reminder is configured and there
    /// is no earlier view, the player's Activates result chooses between the putter view and the
    /// turn-start top view.
    /// </summary>
    public void ResetCamerView()
    {
        // Copied first, because handling the view change can call SetCameraState and overwrite the
        // field, while the report to the AI manager below still needs the old value.
        var p = m_PrevCamerState;
        if (CommonDefine.IsPutterRemindConfig && p == CommonDefine.FollowCameraState.None && m_CurrPlayer is { } player)
            EventManager.ExecuteEvent_ViewChange(player.Activates() ? CommonDefine.FollowCameraState.PutterView : CommonDefine.FollowCameraState.TurnStartTopView);
        else
            EventManager.ExecuteEvent_ViewChange(p);

        AIManager.Instance.SendPlayEventType(p switch
        {
            CommonDefine.FollowCameraState.PutterView => EActionEventType.ResetPutterView,
            CommonDefine.FollowCameraState.NomalView => EActionEventType.ResetNormalView,
            _ => EActionEventType.ResetTopView,
        });
    }

    /// <summary>
    /// Applies a pose given from outside, with the rotation as Euler angles. It is ignored in
    /// NomalView, and in PutterView when the turn is not the local one.
    /// </summary>
    public void SetCameraAIAction(Vector3 _pos, Vector3 _euler)
    {
        if (m_CameraState == CommonDefine.FollowCameraState.NomalView)
            return;
        if (m_CameraState == CommonDefine.FollowCameraState.PutterView && !GolfPlayerManager.Instance.m_isMyTurn)
            return;
        _position = _pos;
        _rotation = MathUtil.FromEulerAngles(_euler);
    }

    public void OnEvent_StartInput(bool is_start)
    {
        if (m_CameraState != CommonDefine.FollowCameraState.NomalView)
            return;
        // Pressing passes 0.9 to the focus move and releasing passes 1. Both use one slot, so a
        // press and its release are not kept as two separate moves.
        UtilRoutine.PlayRoutine(ref m_CamMoveRoutine, FocusCam(is_start, is_start ? 0.9f : 1f), this);
    }

    protected override void LateUpdate()
    {
        // While a view move or the start-aim search runs, the routine owns the pose; updating here
        // as well would have two writers moving the camera in one frame.
        if (m_Camera is null || !m_ActiveCamera || IsCameraViewMove)
            return;
        switch (m_CameraState)
        {
            case CommonDefine.FollowCameraState.TopView:
                UpdateTopView();
                break;
            case CommonDefine.FollowCameraState.PutterView:
                // The putter view can be dragged only by the player whose turn it is; for others
                // the camera holds its pose.
                if (m_isMine)
                    DragPutterView();
                break;
            case CommonDefine.FollowCameraState.ChaseBallZoomIn:
                UpdateChaseBallZoomIn();
                break;
            case CommonDefine.FollowCameraState.ChaseBallStep1:
                UpdateChaseBallStep1();
                break;
            case CommonDefine.FollowCameraState.ChaseBallStep2:
                UpdateChaseBallStep2(true);
                // The correction comes after the follow update, so it works on this frame's new
                // position rather than last frame's. The stop view below keeps the same order.
                RePositionCameraChase(0.3f);
                break;
            case CommonDefine.FollowCameraState.ChaseBallPutter:
                UpdateChaseBallPutter(true);
                break;
            case CommonDefine.FollowCameraState.StopBallHoleIn:
                UpdateHoleIn();
                break;
            case CommonDefine.FollowCameraState.StopBallOnGreen:
                UpdateOnGreen();
                break;
            case CommonDefine.FollowCameraState.StopBall:
                UpdateStopBall();
                RePositionCameraChase(0.3f);
                break;
        }
    }

    /// <summary>
    /// Plays a clip from the camera's player and returns its length in seconds, or 0 when there is
    /// no player or no such clip. The check precedes Stop, so an unknown name leaves the current
    /// clip playing.
    /// </summary>
    public float AnimationPlay(string name)
    {
        var anim = CameraAnimation;
        if (anim is null || anim.GetState(name) is null)
            return 0f;
        anim.Stop();
        anim.Play(name);
        return anim.GetState(name)!.Length;
    }

    /// <summary>
    /// Returns the intro's length so that a caller can wait for it. With no clip, or while the
    /// result camera focuses on a character, it returns 0 and leaves the state as it is.
    /// </summary>
    public float StartCameraAnimation()
    {
        if (CameraAnimation is null || m_CameraAniClip.Count == 0 || m_CameraAniClip[0] is null
            || m_CameraState == CommonDefine.FollowCameraState.ResultFocusCharacter)
            return 0f;
        SetCameraState(CommonDefine.FollowCameraState.RoundStart);
        return AnimationPlay(m_CameraAniClip[0].Name);
    }

    public float StartCharacterAnimation()
    {
        if (CameraAnimation is null || m_CharacterAniClip is null || m_CameraState == CommonDefine.FollowCameraState.ResultFocusCharacter)
            return 0f;
        SetCameraState(CommonDefine.FollowCameraState.RoundStartCharacterAnimation);
        // The extra 0.1 makes the reported time outlast the clip: a clip of 3 seconds returns 3.1.
        return AnimationPlay(m_CharacterAniClip.Name) + 0.1f;
    }

    public float TutorialanimationPlay(bool IsAgreePolicy)
    {
        var anim = CameraAnimation;
        if (anim is null || m_CameraAniClip.Count == 0)
            return 0f;
        // The second clip is used only when the flag is set and a second clip was loaded;
        // otherwise the first one plays. The camera state does not change here, unlike in the two
        // intro starters.
        var clip = IsAgreePolicy && m_CameraAniClip.Count > 1 ? m_CameraAniClip[1] : m_CameraAniClip[0];
        if (clip is null || anim.GetState(clip.Name) is null)
            return 0f;
        anim.Stop();
        anim.Play(clip.Name);
        return clip.Length;
    }

    public void StopAnimation()
    {
        CameraAnimation?.Stop();
        m_EffectRefraction?.SetActive(false);
    }

    public void ClearAnimation()
    {
        var anim = CameraAnimation;
        foreach (var clip in m_CameraAniClip)
        {
            if (clip is not null)
                anim?.RemoveClip(clip.Name);
        }

        m_CameraAniClip.Clear();
        if (m_CharacterAniClip is not null)
        {
            anim?.RemoveClip(m_CharacterAniClip.Name);
            m_CharacterAniClip = null;
        }
    }

    public void SetDrawResultCam(Vector3 pos, Vector3 dir)
    {
        SetCameraState(CommonDefine.FollowCameraState.ResultDraw);
        _position = pos;
        // A zero direction gives no rotation to look along, so the camera keeps the one it has.
        if (VectorMath.SafeNormalize(dir) != Vector3.Zero)
            _rotation = MathUtil.LookRotation(dir, Vector3.UnitY);
        SetFieldOfView(18f);
    }

    public void StartFocusCharacter(float play_time, Transform[] trans_cams)
    {
        // The routine is passed as a factory, so it is created only if this focus move is not
        // already running. Both overloads share one slot, so a second request is ignored until the
        // first has ended.
        StartForcedView(ref m_CameraFocusCharacterRoutine, () => CameraFocusCharacterRoutine(play_time, trans_cams));
    }

    public void StartFocusCharacter(Vector3 target_pos, Vector3 direction, float play_time)
    {
        StartForcedView(ref m_CameraFocusCharacterRoutine, () => CameraFocusCharacterRoutine(target_pos, direction, play_time));
    }

    /// <summary>Switches to the stop view of the lie; the remaining playback time does not change the camera.</summary>
    public void StartStopBall(EBallState ballState, float remainTime)
    {
        SetCameraState(ballState switch
        {
            EBallState.Green => CommonDefine.FollowCameraState.StopBallOnGreen,
            EBallState.HoleIn => CommonDefine.FollowCameraState.StopBallHoleIn,
            _ => CommonDefine.FollowCameraState.StopBall,
        });
    }

    /// <summary>Marks the ball's first bounce: the standing bounce cameras start to follow.</summary>
    public void SetOneBounce()
    {
        // Stays set until NextPlayRound clears it for the next turn.
        m_isBallChaseCamera = true;
    }

    /// <summary>
    /// Casts from pos along dir and reports the first hit: a sphere for a positive radius, a plain
    /// ray for zero or less. With isAddY the start is raised, so hit.Distance is then measured from
    /// the raised point and not from pos.
    /// </summary>
    public bool CheckCameraInStage(Vector3 pos, Vector3 dir, out RaycastHit hit, float radius, float distance, bool isAddY)
    {
        if (isAddY)
            pos.Y += RaisedCastStart;
        distance = Reach(distance);
        return radius > 0f
            ? SimPhysics.World.SphereCast(pos, radius, dir, out hit, distance, m_CheckRayLayer)
            : SimPhysics.World.Raycast(pos, dir, out hit, distance);
    }

    /// <summary>
    /// Tests whether pos stands at least radius above the ground, with dir expected to point down.
    /// Ground at 10 and a radius of 0.5 give a height of 10.5, so a camera at 10.2 fails and can be
    /// lifted to that height. When nothing is hit it also returns false, with height equal to
    /// pos.Y, so a lift changes nothing.
    /// </summary>
    public bool CheckCameraInStageHeight(Vector3 pos, Vector3 dir, float radius, out float height)
    {
        height = pos.Y;
        if (!CheckCameraInStage(pos, dir, out var hit, radius, float.MaxValue, true))
            return false;
        height = hit.Point.Y + radius;
        return pos.Y >= height;
    }

    /// <summary>
    /// Looks for a height above pos from which look_pos is unobstructed and, if possible, the ball
    /// is seen towards target_pos. False means that no ground was found below pos, and the result
    /// is then pos raised by radius. True means that ground was found, not that the view is clear.
    /// </summary>
    public bool CheckCameraPosition(Vector3 pos, Vector3 look_pos, Vector3 target_pos, float radius, out Vector3 camera_pos)
    {
        camera_pos = pos;
        if (!SimPhysics.World.SphereCast(pos, radius, -Vector3.UnitY, out m_HitInfo, CastReach, m_CheckRayLayer))
        {
            camera_pos.Y += radius;
            return false;
        }

        // The result if no height has a free line to look_pos: resting one radius above the
        // ground.
        var fallback = pos with { Y = m_HitInfo.Point.Y + radius };
        var clearFound = false;
        // Tries 50 heights, one radius apart, beginning at pos itself. With a radius of 0.2 the
        // last one tested is 9.8 above pos, so the radius sets both the fineness and the range of
        // the search.
        for (var i = 0; i < 50; i++)
        {
            var toLook = look_pos - camera_pos;
            if (SimPhysics.World.SphereCast(camera_pos, 0.025f, toLook, out m_HitInfo, toLook.Length(), m_CheckRayLayer))
            {
                camera_pos.Y += radius;
                continue;
            }

            // Only the first, lowest clear height is kept. It replaces the ground fallback in case
            // no height also sees the ball.
            if (!clearFound)
            {
                fallback = camera_pos;
                clearFound = true;
            }

            var toTarget = target_pos - camera_pos;
            // The thin cast must meet the ball before anything else; a hit on another collider
            // means the ball is covered, and the search goes higher.
            if (SimPhysics.World.SphereCast(camera_pos, 0.025f, toTarget, out m_HitInfo, toTarget.Length(), m_CheckRayLayer)
                && m_HitInfo.Collider.SceneObject.CompareTag(CommonDefine.tag_ball))
                return true;
            camera_pos.Y += radius;
        }

        camera_pos = fallback;
        return true;
    }

    /// <summary>
    /// Raises the camera when the ground lies above pos. If it does not, or no ground is found, the
    /// method returns false and camera_pos stays at pos. True says that the ground was higher, even
    /// if the search below ran out of steps.
    /// </summary>
    public bool CheckCameraPosition(Vector3 pos, Vector3 look_pos, float addHeight, out Vector3 camera_pos)
    {
        camera_pos = pos;
        var start = pos with { Y = pos.Y + RaisedCastStart };
        if (!SimPhysics.World.SphereCast(start, addHeight, -Vector3.UnitY, out m_HitInfo, CastReach, m_CheckRayLayer) || m_HitInfo.Point.Y <= pos.Y)
            return false;
        for (var i = 0; i < 50; i++)
        {
            var d = Vector3.Distance(camera_pos, look_pos);
            // The cast runs past look_pos, and a height is accepted when the first hit lies at
            // least addHeight beyond it. With a distance of 10 and an addHeight of 0.5 the cast is
            // 11 long and accepts a hit from 10.5 onwards; an earlier hit means something stands
            // in the way.
            if (SimPhysics.World.SphereCast(camera_pos, addHeight, look_pos - camera_pos, out m_HitInfo, 2f * addHeight + d, m_CheckRayLayer)
                && m_HitInfo.Distance >= d + addHeight)
                break;
            camera_pos.Y += addHeight;
        }

        return true;
    }

    /// <summary>Turns the camera to look at <paramref name="point"/>; a point on the camera keeps the rotation it has.</summary>
    private void LookAt(Vector3 point) => MathUtil.LookAt(_transform, point);

    private void SetFieldOfView(float fov)
    {
        // Angles outside 0 to 180, both ends excluded, are ignored and the current one stays,
        // because a perspective projection is not defined for them.
        if (m_Camera is not null && fov > 0f && fov < 180f)
            m_Camera.FieldOfView = fov;
    }

    private float FieldOfView => m_Camera?.FieldOfView ?? TOPVIEW_FOV;

    /// <summary>The camera's pitch in degrees, negative when it looks up.</summary>
    private float Pitch => SignedAngle(MathUtil.GetEulerAngles(_rotation).X);

    /// <summary>
    /// Maps the upper half of a 0 to 360 angle to negative values: 350 becomes -10, while 90 and
    /// 180 stay as they are.
    /// </summary>
    private static float SignedAngle(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    /// <summary>
    /// Caps a cast length at CastReach. Infinity, NaN and float.MaxValue, which
    /// CheckCameraInStageHeight passes for no limit, all become 100000.
    /// </summary>
    private static float Reach(float distance) => float.IsFinite(distance) && distance < CastReach ? distance : CastReach;

    /// <summary><paramref name="v"/> on the ground plane, normalised; zero when it has no horizontal part.</summary>
    private static Vector3 Flat(Vector3 v) => VectorMath.SafeNormalize(v with { Y = 0f });

    /// <summary>
    /// Turns v about the vertical axis and keeps its height and length: (0, 0, 1) turned by 90
    /// degrees becomes (1, 0, 0).
    /// </summary>
    private static Vector3 TurnAboutUp(Vector3 v, float degrees) =>
        Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathUtil.ToRadians(degrees)));

    /// <summary>
    /// Tests the camera's current position and drops the height; call CheckCameraInStageHeight
    /// directly when the camera has to be lifted.
    /// </summary>
    private bool GroundClear(float radius) => CheckCameraInStageHeight(_position, -Vector3.UnitY, radius, out _);
}
