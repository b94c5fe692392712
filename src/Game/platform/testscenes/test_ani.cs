using System.Globalization;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Game.Platform.TestScenes;

/// <summary>
/// Buttons for the golfer's club changes, the shot pose, a power slider and the shot: the power past the club's
/// threshold activates the input and hands its rate to the wind-up's easing; "Shot" plays the swing from a point set by
/// the eased rate.
/// </summary>
public class test_ani : ScriptComponent, IImmediateGuiClient
{
    /// <summary>The club-change trigger's hash.</summary>
    public static readonly int HashID_Param_ChangeClub = Animator.StringToHash("ChangeClub");

    /// <summary>The club type's hash.</summary>
    public static readonly int HashID_Param_ClubType = Animator.StringToHash("ClubType");

    /// <summary>The eased power's hash.</summary>
    public static readonly int HashID_Param_AvailablePowerRate = Animator.StringToHash("AvailablePowerRate");

    /// <summary>The shot pose's hash.</summary>
    public static readonly int HashID_Param_PlayShotPose = Animator.StringToHash("PlayShotPose");

    /// <summary>The input's hash.</summary>
    public static readonly int HashID_Param_InputActivated = Animator.StringToHash("InputActivated");

    /// <summary>The animator.</summary>
    public Animator? anim;

    /// <summary>The driver's model.</summary>
    public SceneObject? objDrive;

    /// <summary>The iron's model.</summary>
    public SceneObject? objIron;

    /// <summary>The putter's model.</summary>
    public SceneObject? objPutter;

    /// <summary>The layer whose states the shot plays; the states are named "LAYER.Driver.Shot" and so on.</summary>
    public string shotLayerName = "Base Layer";

    /// <summary>Where the buttons start on the screen (pixels from the top left).</summary>
    public Rect area = new(200f, 10f, 420f, 300f);

    private bool m_activatepose;
    private float m_power;
    private float m_prevpower;

    /// <summary>True while the shot pose is on.</summary>
    public bool IsPoseActive => m_activatepose;

    /// <summary>The slider's power.</summary>
    public float Power => m_power;

    /// <summary>The state the last shot played, or empty when it played none.</summary>
    public string LastShot { get; private set; } = string.Empty;

    /// <inheritdoc />
    protected override void OnEnable() => Host.Gui.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => Host.Gui.Remove(this);

    /// <inheritdoc />
    protected override void Start()
    {
        // The test plays its own swings: the clips' events (the game's impact callbacks) are taken off, through
        // overrides of this animator's own, so the other golfers sharing the graph keep theirs.
        if (anim?.RuntimeAnimatorController is not { } controller)
            return;
        var overrides = controller as AnimatorOverrideController ?? new AnimatorOverrideController(controller.Graph);
        foreach (var clip in controller.Graph.Layers.SelectMany(l => l.States).Select(s => s.Clip).OfType<AnimationClip>().Distinct())
        {
            var shown = controller.Resolve(clip);
            if (shown.Events.Count == 0)
                continue;
            var quiet = new AnimationClip(shown.Name, shown.Length, shown.WrapMode);
            foreach (var curve in shown.Curves)
                quiet.AddCurve(curve.Binding, curve.Curve);
            overrides[clip.Name] = quiet;
        }
        if (!ReferenceEquals(overrides, controller))
            anim.RuntimeAnimatorController = overrides;
    }

    /// <inheritdoc />
    public void OnImmediateGui(ImmediateGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        float x = area.X, y = area.Y;
        if (gui.Button(new Rect(x, y, 130f, 40f), "Change Drive "))
            ChangeClub(0);
        if (gui.Button(new Rect(x + 140f, y, 130f, 40f), "Change Iron "))
            ChangeClub(1);
        if (gui.Button(new Rect(x + 280f, y, 130f, 40f), "Change Putter "))
            ChangeClub(2);
        if (gui.Button(new Rect(x, y + 50f, 200f, 40f), m_activatepose ? "Deactivate Pose" : "Activate Pose"))
            TogglePose();
        if (!m_activatepose)
        {
            SetPower(0f);
            return;
        }
        gui.Label(new Rect(x, y + 100f, 200f, 30f), string.Format(CultureInfo.InvariantCulture, "Power {0}", m_power.ToString("0.00", CultureInfo.InvariantCulture)));
        SetPower(gui.HorizontalSlider(new Rect(x, y + 135f, 400f, 30f), m_power, 0f, 1.5f));
        if (anim is not null && anim.GetBool(HashID_Param_InputActivated) && gui.Button(new Rect(x, y + 180f, 130f, 40f), "Shot"))
            Shot();
    }

    /// <summary>Selects club type <paramref name="club"/> (0 driver, 1 iron, 2 putter): the pose off, the input off, its model shown.</summary>
    public void ChangeClub(int club)
    {
        if (anim is not null)
        {
            anim.SetInteger(HashID_Param_ClubType, club);
            anim.SetTrigger(HashID_Param_ChangeClub);
            anim.SetBool(HashID_Param_PlayShotPose, false);
            anim.SetBool(HashID_Param_InputActivated, false);
            anim.SetFloat(HashID_Param_AvailablePowerRate, 0f);
        }
        m_activatepose = false;
        objDrive?.SetActive(club == 0);
        objIron?.SetActive(club == 1);
        objPutter?.SetActive(club == 2);
    }

    /// <summary>Turns the shot pose on or off.</summary>
    public void TogglePose()
    {
        m_activatepose = !m_activatepose;
        anim?.SetBool(HashID_Param_PlayShotPose, m_activatepose);
    }

    /// <summary>
    /// Sets the slider's power; a move of more than 0.01 activates the input from the club's threshold (0.5, the
    /// putter 0.1) and hands the rate above it to the easing.
    /// </summary>
    public void SetPower(float power)
    {
        m_power = power;
        if (anim is null || MathF.Abs(m_power - m_prevpower) <= 0.01f)
            return;
        m_prevpower = m_power;
        float threshold = anim.GetInteger(HashID_Param_ClubType) < 2 ? 0.5f : 0.1f;
        bool active = m_power >= threshold;
        anim.SetBool(HashID_Param_InputActivated, active);
        if (!active)
            return;
        float rate = Math.Clamp((m_power - threshold) / (1f - threshold), 0f, 1f);
        testSMB.TargetRate = rate;
        if (anim.GetCurrentBehaviours(0).FirstOrDefault() is testSMB smb)
            smb.Chase(anim, rate);
    }

    /// <summary>The rate the power gives for club type <paramref name="club"/>; null below its threshold.</summary>
    public static float? RateOf(int club, float power)
    {
        float threshold = club < 2 ? 0.5f : 0.1f;
        return power >= threshold ? Math.Clamp((power - threshold) / (1f - threshold), 0f, 1f) : null;
    }

    /// <summary>Plays the shot from the point the eased rate sets: the swing's start while below its end, else the swing itself.</summary>
    public void Shot()
    {
        if (anim is null)
            return;
        int club = anim.GetInteger(HashID_Param_ClubType);
        string? name = club switch { 0 => "Driver", 1 => "Iron", 2 => "Putter", _ => null };
        LastShot = string.Empty;
        if (name is null)
            return;
        float t = 1f - anim.GetFloat(HashID_Param_AvailablePowerRate) + club switch { 0 => 0.2f, 1 => -0.15f, _ => 0.15f };
        t = Math.Clamp(t, 0f, 1f);
        string state = t < 1f ? $"{shotLayerName}.{name}.Start Shot" : $"{shotLayerName}.{name}.Shot";
        int hash = Animator.StringToHash(state);
        if (t < 1f)
            anim.Play(hash, 0, t);
        else
            anim.Play(hash, 0, 0f);
        LastShot = state;
    }
}
