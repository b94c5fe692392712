using System.Collections;
using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>
/// Base of every screen, full-screen panel or popup: made once from its template, then opened with
/// <see cref="In"/> and closed one frame later (<see cref="Out()"/>, <see cref="BackOut()"/>) or at once
/// (<see cref="OutNow"/>) any number of times. Screens add their behaviour through the virtual hooks.
/// </summary>
/// <remarks>Main thread only. A panel counts as active while its own scene object is active.</remarks>
public partial class UIPopupPanel : SceneBehaviourObject
{
    /// <summary>Every opening marks the panel as going out at once, so it shows for one frame.</summary>
    public bool isAutomaticallyOut;

    /// <summary>Losing focus moves the panel to <see cref="hidePosition"/>; regaining it moves it back.</summary>
    public bool isLostFocusHide;

    /// <summary>The local position the panel takes while hidden.</summary>
    public Vector3 hidePosition = new(-100000f, 0f, 0f);

    private IEnumerator? m_enumerator;
    private bool m_isIn;
    private bool m_isFirstOut;
    private bool m_isFirstIn;
    private bool m_isOut;
    private bool m_isCameraCheck;
    private bool m_isIn3DCamera;
    private bool m_isFocus;
    private bool m_isHide;
    private Vector3 m_lastHidePosition;

    /// <summary>True from an opening until the panel is deactivated.</summary>
    public bool IsIn => m_isIn;

    /// <summary>True once opened or focused, until focus is lost.</summary>
    public bool IsFocus => m_isFocus;

    /// <summary>The pending close lets the manager drop the popup before it deactivates.</summary>
    public bool IsFirstOut => m_isFirstOut;

    /// <summary>True once the panel has been opened at least once.</summary>
    public bool IsFirstIn => m_isFirstIn;

    /// <summary>A close is pending: the next per-frame step deactivates the panel.</summary>
    public bool IsOut => m_isOut;

    /// <summary>True while the panel's own scene object is active.</summary>
    public bool IsActive => _sceneObject.ActiveSelf;

    /// <summary>Active and no close pending.</summary>
    public bool IsStopAnimation => IsActive && !m_isOut;

    /// <summary>The panel is under no camera or under a perspective one: it is not re-parented under the UI camera.</summary>
    public bool IsIn3DCamera
    {
        get
        {
            CameraCheck();
            return m_isIn3DCamera;
        }
    }

    /// <summary>Activates the panel and brings it back from hiding.</summary>
    public void StartPanel()
    {
        SetActive(true);
        if (m_isHide)
            RestoreHide();
    }

    /// <summary>Opens the panel: active, focused, <see cref="OnIn"/> told whether this is its first opening ever.</summary>
    public void In()
    {
        StartPanel();
        m_isOut = isAutomaticallyOut;
        OnIn(!m_isFirstIn);
        m_isIn = true;
        m_isFocus = true;
        m_isFirstIn = true;
    }

    /// <summary>Opens the panel as a return to it: a pending close and the focus stay as they are.</summary>
    public void BackIn()
    {
        StartPanel();
        OnIn(!m_isFirstIn);
        m_isFirstIn = true;
        m_isIn = true;
    }

    /// <summary>Closes an active panel at its next per-frame step; <see cref="OnOut"/> runs now.</summary>
    public void Out() => Out(false);

    /// <summary>As <see cref="Out()"/>; a first out lets the manager drop the popup before it deactivates.</summary>
    public void Out(bool isFirstOut)
    {
        if (!IsActive)
            return;
        m_isOut = true;
        m_isFirstOut = isFirstOut;
        OnOut();
    }

    /// <summary>Closes an active panel at its next per-frame step without <see cref="OnOut"/>.</summary>
    public void BackOut() => BackOut(false);

    /// <summary>As <see cref="BackOut()"/>, with the first-out mark.</summary>
    public void BackOut(bool isFirstOut)
    {
        if (!IsActive)
            return;
        m_isOut = true;
        m_isFirstOut = isFirstOut;
    }

    /// <summary>Closes an active panel at once: <see cref="OnOut"/>, then deactivation.</summary>
    public void OutNow()
    {
        if (!IsActive)
            return;
        OnOut();
        m_isIn = false;
        m_isFirstOut = false;
        m_isOut = false;
        SetActive(false);
    }

    /// <summary>Deactivates the panel at once without <see cref="OnOut"/>.</summary>
    public void StopPanel()
    {
        m_isIn = false;
        m_isFirstOut = false;
        m_isOut = false;
        SetActive(false);
    }

    /// <summary>Gives the panel focus, bringing it back from hiding.</summary>
    public void Focus()
    {
        RestoreHide();
        OnFocus();
        m_isFocus = true;
    }

    /// <summary>Takes the focus away, hiding the panel when it hides on focus loss.</summary>
    public void LostFocus()
    {
        Hide();
        OnLostFocus();
        m_isFocus = false;
    }

    /// <summary>Moves the panel away to <see cref="hidePosition"/>, remembering where it was.</summary>
    public void Hide()
    {
        if (m_isHide || !isLostFocusHide)
            return;
        m_lastHidePosition = _localPosition;
        _localPosition = hidePosition;
        m_isHide = true;
    }

    /// <summary>Moves a hidden panel back to where it was.</summary>
    public void RestoreHide()
    {
        if (!m_isHide || !isLostFocusHide)
            return;
        _localPosition = m_lastHidePosition;
        m_isHide = false;
    }

    /// <summary>Shows the default clip's first frame, then activates or deactivates the panel's object.</summary>
    public override void SetActive(bool state)
    {
        InitAnimation();
        base.SetActive(state);
    }

    /// <summary>Shows the first frame of the default clip, when the panel has one.</summary>
    public void InitAnimation()
    {
        if (Player?.DefaultClip is { } clip)
            clip.Sample(_sceneObject, 0f);
    }

    /// <summary>Shows <paramref name="_clip"/> at <paramref name="time"/> seconds; a negative time shows its last frame.</summary>
    public void InitAnimation(AnimationClip? _clip, float time = -1f) => UIUtility.InitAnimation(_sceneObject, _clip, time);

    /// <summary>Finds once whether the nearest camera above the panel is missing or a perspective one.</summary>
    public void CameraCheck()
    {
        if (m_isCameraCheck)
            return;
        var camera = _sceneObject.GetComponentInParent<Camera>(includeInactive: true);
        m_isIn3DCamera = camera is null || !camera.Orthographic;
        m_isCameraCheck = true;
    }

    /// <summary>Each frame after another script's update.</summary>
    public virtual void OnUpdate()
    {
    }

    /// <summary>The panel opened; <paramref name="isFirstCall"/> only at its first opening ever. Overrides call the base first.</summary>
    public virtual void OnIn(bool isFirstCall)
    {
    }

    /// <summary>A close was requested (or done at once). Overrides call the base first.</summary>
    public virtual void OnOut()
    {
    }

    /// <summary>The panel regained focus.</summary>
    public virtual void OnFocus()
    {
    }

    /// <summary>The panel lost focus.</summary>
    public virtual void OnLostFocus()
    {
    }

    /// <summary>The back key reached this panel: each screen decides what it does; the base does nothing.</summary>
    public virtual void OnBackButton()
    {
    }

    /// <summary>Carries out a pending close, then runs <see cref="OnUpdate"/> in every case.</summary>
    protected override void Update()
    {
        if (m_isOut)
        {
            m_isIn = false;
            m_isFirstOut = false;
            m_isOut = false;
            SetActive(false);
        }

        OnUpdate();
    }

    /// <summary>Starts the open animation when the default clip plays by itself.</summary>
    protected override void OnEnable()
    {
        var player = Player;
        if (player?.DefaultClip is null)
            return;
        if (player.PlayAutomatically)
            UtilRoutine.PlayRoutine(ref m_enumerator, CoPlayCallback(), this);
        else
            UtilRoutine.ClearRoutine(ref m_enumerator, this);
    }

    /// <summary>Stops the open animation.</summary>
    protected override void OnDisable() => UtilRoutine.ClearRoutine(ref m_enumerator, this);

    private ClipPlayer? Player => _animation as ClipPlayer;

    private IEnumerator CoPlayCallback()
    {
        var player = Player;
        var clip = player?.DefaultClip;
        if (player is null || clip is null)
            yield break;
        if (!player.IsPlaying)
        {
            player.Stop();
            player.Play();
        }

        while (player.IsPlaying)
            yield return null;
        InitAnimation(clip, -1f);
        m_enumerator = null;
    }
}
