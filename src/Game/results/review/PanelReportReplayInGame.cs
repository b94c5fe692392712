using System.Collections;
using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Results.Review;

/// <summary>
/// The reviewer's bar over a report replay: half, normal, double and four times speed and pause, the clock's speed,
/// a restart of the replay and a button that hides the bar. Hiding the panel always restores the normal clock.
/// </summary>
/// <remarks>Main thread only; created once from its template. A chosen speed is applied again every half second of game time while the phase lasts.</remarks>
public class PanelReportReplayInGame : UIPopupPanel
{
    /// <summary>The bar's template path.</summary>
    public const string TemplatePath = "UI/PanelReportReplayInGame";

    /// <summary>The sprite of a speed button that is not chosen.</summary>
    public const string IdleSprite = "BadgeBack";

    /// <summary>The sprite of the chosen speed button.</summary>
    public const string ActiveSprite = "Btn_QuestActive";

    /// <summary>The seconds of game time between two applications of the chosen speed.</summary>
    public const float ReapplySeconds = 0.5f;

    /// <summary>The speeds of the first four buttons.</summary>
    public static readonly float[] Speeds = [0.5f, 1f, 2f, 4f];

    /// <summary>The bar the hide button shows and hides.</summary>
    public SceneObject? m_tool;

    /// <summary>The hide button.</summary>
    public SceneObject? m_btnHideTool;

    /// <summary>The speed buttons: 0.5, 1, 2, 4 and pause.</summary>
    public SceneObject? m_btnTimeScale0, m_btnTimeScale1, m_btnTimeScale2, m_btnTimeScale3, m_btnTimeScale4;

    /// <summary>Sprite k belongs to speed button k.</summary>
    public UISprite?[] m_uiSpriteTimeScale = [];

    /// <summary>"Current TimeScale: " and the clock's speed.</summary>
    public UILabel? m_LabelCurrentTimeScale;

    /// <summary>The restart button.</summary>
    public SceneObject? m_btnRestart;

    private IEnumerator? m_LabelRoutine;
    private IEnumerator? m_TimeScaleRoutine;

    /// <summary>A speed routine is running.</summary>
    public bool IsMaintainingTimeScale => m_TimeScaleRoutine is not null;

    /// <summary>The speed last chosen on the bar (0 for the pause); 1 before any choice and after hiding.</summary>
    public float ChosenScale { get; private set; } = 1f;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        foreach (var button in new[] { m_btnHideTool, m_btnTimeScale0, m_btnTimeScale1, m_btnTimeScale2, m_btnTimeScale3, m_btnTimeScale4, m_btnRestart })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickBtn);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        UtilRoutine.PlayRoutine(ref m_LabelRoutine, UpdateTimeScaleLabel(), this);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        UtilRoutine.ClearRoutine(ref m_LabelRoutine, this);
        UtilRoutine.ClearRoutine(ref m_TimeScaleRoutine, this);
        ResetButtonSprite();
        ChosenScale = 1f;
        TimeHelper.NormalTime();
    }

    /// <summary>The one handler of the bar's seven buttons.</summary>
    public void OnClickBtn(SceneObject go)
    {
        if (go == m_btnHideTool)
        {
            m_tool?.SetActive(!m_tool.ActiveSelf);
            return;
        }
        SceneObject?[] speeds = [m_btnTimeScale0, m_btnTimeScale1, m_btnTimeScale2, m_btnTimeScale3, m_btnTimeScale4];
        int index = Array.IndexOf(speeds, go);
        if (index >= 0)
        {
            ChosenScale = index < Speeds.Length ? Speeds[index] : 0f;
            if (index < Speeds.Length)
                UtilRoutine.PlayRoutine(ref m_TimeScaleRoutine, MaintainTimeScale(Speeds[index]), this);
            else
                TimeHelper.Pause();
            ResetButtonSprite();
            if (index < m_uiSpriteTimeScale.Length && m_uiSpriteTimeScale[index] is { } sprite)
                sprite.SpriteName = ActiveSprite;
            return;
        }
        if (go != m_btnRestart)
            return;
        var phases = PhaseManager.Instance;
        switch (phases.CurrentPhase)
        {
            case CommonDefine.Phase.Replay:
                ResetButtonSprite();
                phases.MovePhaseReplay(CommonDefine.Phase.Replay, true, true, true);
                break;
            case CommonDefine.Phase.Golf:
            case CommonDefine.Phase.GolfShootout:
            case CommonDefine.Phase.ShootoutChallenge:
                break;
            default:
                CNetworkManager.Instance.Close(true);
                GolfNetworkManager.Instance.OnDisconnectOk();
                break;
        }
    }

    /// <summary>Applies <paramref name="time"/> every half second of game time until the phase changes.</summary>
    public IEnumerator MaintainTimeScale(float time)
    {
        var phase = PhaseManager.Instance.CurrentPhase;
        while (PhaseManager.Instance.CurrentPhase == phase)
        {
            if (time < 1f)
                TimeHelper.SlowTime(time);
            else if (time == 1f)
                TimeHelper.NormalTime();
            else
                TimeHelper.SpeedUpTime(time);
            yield return new WaitSeconds(ReapplySeconds);
        }
        m_TimeScaleRoutine = null;
    }

    /// <summary>Every frame while the panel shows: the clock's current speed.</summary>
    public IEnumerator UpdateTimeScaleLabel()
    {
        while (_sceneObject.ActiveSelf)
        {
            if (m_LabelCurrentTimeScale is not null)
                m_LabelCurrentTimeScale.Text = "Current TimeScale: " + Host.Time.TimeScale.ToString(CultureInfo.InvariantCulture);
            yield return null;
        }
        m_LabelRoutine = null;
    }

    /// <summary>Every speed sprite back to the idle look.</summary>
    public void ResetButtonSprite()
    {
        foreach (var sprite in m_uiSpriteTimeScale)
        {
            if (sprite is not null)
                sprite.SpriteName = IdleSprite;
        }
    }
}
