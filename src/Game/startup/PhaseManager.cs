using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>
/// The phase machine: every screen change of the client goes through it. It registers the phases of the start
/// scene, keeps the current and the previous phase and performs each change (leave, stop effect sounds, close
/// panels, enter, lobby music, reclaim memory).
/// </summary>
/// <remarks>Main thread only; one per host, living as long as the start scene.</remarks>
public partial class PhaseManager : ScriptComponent
{
    private const string LogTag = "Phase";

    private static readonly SingletonSlot<PhaseManager> s_instance = new();

    // The phase class of each key, in ascending key order; the phases of later subsystems join as they are built.
    private static readonly (CommonDefine.Phase Key, Type Type)[] s_phaseTypes =
    [
        (CommonDefine.Phase.Initialize, typeof(PhaseInitialize)),
        (CommonDefine.Phase.GolfTitle, typeof(PhaseGolfTitle)),
        (CommonDefine.Phase.GolfMain, typeof(PhaseGolfMain)),
        (CommonDefine.Phase.GolfReady, typeof(PhaseGolfReady)),
        (CommonDefine.Phase.Golf, typeof(PhaseGolf)),
        (CommonDefine.Phase.GolfResult, typeof(PhaseGolfResult)),
        (CommonDefine.Phase.ShootoutChallengeReady, typeof(PhaseShootoutChallengeReady)),
        (CommonDefine.Phase.ShootoutChallenge, typeof(PhaseShootoutChallenge)),
        (CommonDefine.Phase.ArenaReady, typeof(PhaseArenaReady)),
        (CommonDefine.Phase.Arena, typeof(PhaseArena)),
        (CommonDefine.Phase.GolfShootout, typeof(PhaseGolfShootout)),
        (CommonDefine.Phase.TutorialReady, typeof(InGame.Tutorial.PhaseTutorialReady)),
        (CommonDefine.Phase.Tutorial, typeof(InGame.Tutorial.PhaseTutorial)),
        (CommonDefine.Phase.ReplayReady, typeof(Results.Replay.PhaseReplayReady)),
        (CommonDefine.Phase.Replay, typeof(Results.Replay.PhaseReplay)),
        (CommonDefine.Phase.ReplayResult, typeof(Results.Replay.PhaseReplayResult)),
        (CommonDefine.Phase.ReplayShootout, typeof(Results.Replay.PhaseReplayShootout)),
        (CommonDefine.Phase.ArenaReplayReady, typeof(Results.Replay.PhaseArenaReplayReady)),
        (CommonDefine.Phase.ArenaReplay, typeof(Results.Replay.PhaseArenaReplay)),
    ];

    /// <summary>The registered phases, in registration order.</summary>
    public readonly OrderedDictionary<CommonDefine.Phase, PhaseBase> m_dictPhase = new();

    /// <summary>The phase before the current one.</summary>
    public CommonDefine.Phase m_lastPhase = CommonDefine.Phase.None;

    /// <summary>The current phase.</summary>
    public CommonDefine.Phase m_currentPhase = CommonDefine.Phase.None;

    /// <summary>Registration and start have run.</summary>
    public bool m_isStart;

    /// <summary>
    /// The host's manager, never absent: the stored one, else the first in the scenes, else one on a new
    /// "Editmode_PhaseManager" object. A manager that has not started yet registers and enters its first phase now.
    /// </summary>
    public static PhaseManager Instance
    {
        get
        {
            var host = GameServices.Host;
            var manager = s_instance.Get(host);
            if (!manager.IsAlive())
            {
                manager = host.FindFirst<PhaseManager>() ?? Utility.EditmodeCreateSceneObject<PhaseManager>(nameof(PhaseManager));
                s_instance.Set(host, manager);
            }
            if (!manager.m_isStart)
            {
                manager.m_isStart = true;
                manager.InitPhase();
                manager.StartGame();
            }
            return manager;
        }
    }

    /// <summary>The manager when one exists, else null; never creates or starts one.</summary>
    public static PhaseManager? Instance_noneCreate
    {
        get
        {
            var host = EngineHost.CurrentInFlow;
            if (host is null)
                return null;
            var stored = s_instance.Get(host);
            return stored.IsAlive() ? stored : host.FindFirst<PhaseManager>();
        }
    }

    /// <summary>The current phase.</summary>
    public CommonDefine.Phase CurrentPhase => m_currentPhase;

    /// <summary>The phase before the current one.</summary>
    public CommonDefine.Phase LastPhase => m_lastPhase;

    /// <summary>How many times the current phase was entered; 0 when nothing is registered under its key.</summary>
    public int CurrentPhaseCount => GetPhaseBase(m_currentPhase)?.PhaseCount ?? 0;

    /// <summary>The phase registered under <paramref name="phase"/>, or null.</summary>
    public PhaseBase? GetPhaseBase(CommonDefine.Phase phase) =>
        m_dictPhase.TryGetValue(phase, out var phaseBase) && phaseBase.IsAlive() ? phaseBase : null;

    /// <summary>Registers <paramref name="phaseBase"/> under <paramref name="phase"/> and deactivates it; ignored when absent or already registered.</summary>
    public void RegisterPhase(CommonDefine.Phase phase, PhaseBase? phaseBase)
    {
        if (!phaseBase.IsAlive() || m_dictPhase.ContainsKey(phase))
            return;
        m_dictPhase.Add(phase, phaseBase);
        phaseBase.SetActive(false);
    }

    /// <summary>Registers the first phase object of each key's class found in the scenes, in ascending key order.</summary>
    public void InitPhase()
    {
        var host = Host;
        foreach (var (key, type) in s_phaseTypes)
            RegisterPhase(key, host.FindAll<PhaseBase>(includeInactive: true).FirstOrDefault(p => p.GetType() == type));
    }

    /// <summary>Initialises every registered phase, deactivated, then enters <see cref="CommonDefine.Phase.Initialize"/>.</summary>
    public void StartGame()
    {
        DeviceStartup.Start();
        foreach (var (key, phase) in m_dictPhase)
        {
            // A phase whose start-up fails must not leave the window empty: it is logged and the others go on.
            try
            {
                phase.Init();
            }
            catch (Exception e)
            {
                Log.Error(LogTag, $"{key} failed to initialise: {e.GetType().Name}: {e.Message}");
            }
            phase.SetActive(false);
        }
        ChangePhase(CommonDefine.Phase.Initialize, false, true, true);
    }

    /// <summary>
    /// The one change: normal time, leave and deactivate the current phase, stop effect sounds, close all panels,
    /// record the keys, activate and enter the new phase, choose the music, reclaim memory. Changing to the current
    /// phase leaves and enters it again.
    /// </summary>
    /// <param name="phase">The phase to enter.</param>
    /// <param name="isSound">Accepted and not used.</param>
    /// <param name="isEffectSoundStop">Stop every effect sound.</param>
    /// <param name="close_all_panels">Close every panel and popup.</param>
    public void ChangePhase(CommonDefine.Phase phase, bool isSound = false, bool isEffectSoundStop = true, bool close_all_panels = true)
    {
        TimeHelper.NormalTime();
        if (GetPhaseBase(m_currentPhase) is { } current)
        {
            current.Leave();
            current.SetActive(false);
        }
        if (isEffectSoundStop)
            AudioManager.Instance.StopAudioClip(AudioType.Effect);
        if (close_all_panels)
            UIPopupPanelManager.Instance.CloseAll();
        m_lastPhase = m_currentPhase;
        m_currentPhase = phase;
        Log.Info(LogTag, $"{m_lastPhase} -> {phase}");
        PhaseChanged?.Invoke(m_lastPhase, phase);
        if (GetPhaseBase(phase) is { } next)
        {
            next.SetActive(true);
            next.Enter();
        }
        SetPhaseBGM();
        Host.Application.CollectFully();
    }

    /// <summary>Raised by every change after the keys are recorded, before the new phase is entered: (previous, new).</summary>
    public event Action<CommonDefine.Phase, CommonDefine.Phase>? PhaseChanged;

    /// <summary>The music of the new phase: lobby music in the title and the lobby, a fade-out in results and the tutorial.</summary>
    public void SetPhaseBGM()
    {
        var sound = AudioManager.Instance;
        switch (m_currentPhase)
        {
            case CommonDefine.Phase.GolfTitle:
            case CommonDefine.Phase.GolfMain:
                var golden = GoldenChallengeManager.Instance;
                if (golden.IsGoldenChallengeStageSelectMove || golden.IsGoldenChallengeMainPanelOn)
                    return;
                if (!sound.IsBGMPlaying(CommonDefine.GolfBGMSoundType.LobbyBGM) && !sound.IsBGMPlaying(CommonDefine.GolfBGMSoundType.GoldenChallengeBGM))
                    sound.PlayBGMClip(CommonDefine.GolfBGMSoundType.LobbyBGM, true, false);
                sound.BGMOnOff(sound.IsAudioPlayable(CommonDefine.ePlayerPrefType.SoundBGMLobby));
                break;
            case CommonDefine.Phase.GolfResult:
            case CommonDefine.Phase.Tutorial:
                sound.StopFadeBGM();
                break;
        }
    }

    /// <summary>Registers the manager for its host.</summary>
    protected override void Wake()
    {
        if (!s_instance.Get(Host).IsAlive())
            s_instance.Set(Host, this);
    }

    /// <summary>Registers and starts the phases unless <see cref="Instance"/> did already.</summary>
    protected override void Start()
    {
        if (m_isStart)
            return;
        m_isStart = true;
        InitPhase();
        StartGame();
    }

    /// <summary>A resume during a match shows the pause popup.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && IsInGamePhase(true, false, false))
            UIPopupPanelManager.Instance.OnIngamePausePopup();
    }
}
