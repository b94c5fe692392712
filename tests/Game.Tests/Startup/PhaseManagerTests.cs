/*
 * Tests how PhaseManager starts, changes phases and drives what hangs on them: sounds, popups, the
 * pause panel and the lobby music. Most tests take the manager from Instance, which creates and
 * starts one where the scene has none. Recording phases write their calls into one shared log, so
 * the order of calls across objects is compared as a single list. Host ticks move time on wherever
 * a frame or a fade has to pass.
 */
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using Phase = GolfGame.Game.RefData.CommonDefine.Phase;

namespace GolfGame.Game.Tests.Startup;

public class PhaseManagerTests : HostedTest
{
    /// <summary>
    /// Shared by the recording phases a test makes, so calls to different objects stand in the
    /// order they ran. xUnit builds a new class instance for each test case, so the list starts
    /// empty.
    /// </summary>
    private readonly List<string> m_Log = [];

    private RecordingPhase NewPhase(string label)
    {
        var phase = new SceneObject(Host, label).AddComponent<RecordingPhase>();
        phase.LogTarget = m_Log;
        phase.Label = label;
        return phase;
    }

    [Fact]
    public void Instance_WithoutManager_MakesEditmodeObject_EntersInitializeWithoutPhases()
    {
        var manager = PhaseManager.Instance;

        Assert.Equal("Editmode_PhaseManager", manager.SceneObject.Name);
        Assert.Equal(Phase.Initialize, manager.CurrentPhase);
        Assert.Equal(Phase.None, manager.LastPhase);
        // No phase object exists for the key, so nothing is entered and the count stays 0 although
        // the key has moved from None to Initialize.
        Assert.Equal(0, manager.CurrentPhaseCount);
        Assert.Same(manager, PhaseManager.Instance);
    }

    [Fact]
    public void Instance_BeforeStartCallback_StartsOnce_LaterStartDoesNothing()
    {
        // No RegisterPhase call follows: the manager finds this component by itself, as the
        // GetPhaseBase check below shows.
        var initialize = new SceneObject(Host, "Initialize").AddComponent<PhaseInitialize>();
        new SceneObject(Host, "PhaseManager").AddComponent<PhaseManager>();

        // No frame has run yet, so this access comes ahead of the manager's start callback and has
        // to do the starting.
        var manager = PhaseManager.Instance;
        Assert.Equal(1, initialize.PhaseCount);
        Host.Tick(1f / 60f);

        // A second start in that frame would enter Initialize again and raise the count to 2.
        Assert.Equal(1, initialize.PhaseCount);
        Assert.Same(initialize, manager.GetPhaseBase(Phase.Initialize));
        // One frame after Initialize is entered the title follows; without a title phase only the key changes.
        Host.Tick(1f / 60f);
        Assert.Equal(Phase.GolfTitle, manager.CurrentPhase);
        Assert.False(initialize.IsEnter);
        Assert.False(initialize._activeSelf);
    }

    [Fact]
    public void ChangePhase_LeavesDeactivatesThenActivatesAndEnters_SamePhaseAgainCountsAgain()
    {
        // The manager is now in Initialize without a phase object, so leaving that phase adds
        // nothing to the log.
        var manager = PhaseManager.Instance;
        var ready = NewPhase("ready");
        var golf = NewPhase("golf");
        manager.RegisterPhase(Phase.GolfReady, ready);
        manager.RegisterPhase(Phase.Golf, golf);
        // The key is already taken, so this phase is ignored; if it replaced the first one, the
        // log would show "second" instead of "golf".
        manager.RegisterPhase(Phase.Golf, NewPhase("second"));
        Assert.False(ready._activeSelf);

        manager.ChangePhase(Phase.GolfReady);
        manager.ChangePhase(Phase.Golf);
        manager.ChangePhase(Phase.Golf);

        // Each enter entry holds the phase count and the active state at the moment of OnEnter, so
        // (1,True) proves that counting and activation come before the call. The third change
        // names the current phase again and still runs leave and enter, which takes golf from 1 to
        // 2.
        Assert.Equal(["ready.enter(1,True)", "ready.leave", "golf.enter(1,True)", "golf.leave", "golf.enter(2,True)"], m_Log);
        Assert.Equal((Phase.Golf, Phase.Golf), (manager.LastPhase, manager.CurrentPhase));
        Assert.Equal(2, manager.CurrentPhaseCount);
        Assert.False(ready._activeSelf);
        Assert.True(golf.IsEnter);
    }

    [Fact]
    public void StartGame_PhaseFailingItsStartUp_IsLoggedAndTheOthersGoOn()
    {
        // Instance would start the manager on first access. Here the phases have to be registered,
        // and one of them set to fail, before StartGame runs.
        var manager = new SceneObject(Host, "Manager").AddComponent<PhaseManager>();
        var broken = NewPhase("broken");
        broken.FailInit = true;
        manager.RegisterPhase(Phase.Initialize, NewPhase("first"));
        manager.RegisterPhase(Phase.GolfReady, broken);
        manager.RegisterPhase(Phase.Golf, NewPhase("last"));
        var lines = new List<string>();
        using (Log.Capture(new ListSink(lines)))
            manager.StartGame();

        // The three start-ups run first and Initialize is entered only after them. The broken
        // phase logs its call and then throws, which must not keep "last" from its own start-up.
        Assert.Equal(["first.init", "broken.init", "last.init", "first.enter(1,True)"], m_Log);
        Assert.Equal(Phase.Initialize, manager.CurrentPhase);
        Assert.Contains(lines, l => l.Contains("GolfReady failed to initialise", StringComparison.Ordinal));
    }

    [Theory]
    // shortcut | effect sounds stopped | panels closed
    [InlineData("GolfResult", false, true)]
    [InlineData("Shootout(false)", false, false)]
    [InlineData("Shootout(true)", true, true)]
    [InlineData("Replay(Replay)", true, true)]
    [InlineData("Replay(ArenaReplay)", false, false)]
    [InlineData("Main", true, true)]
    public void Shortcut_StopsAndClosesAsItsTableSays(string shortcut, bool stops, bool closes)
    {
        var manager = PhaseManager.Instance;
        var popups = UIPopupPanelManager.Instance;
        var notice = TemplateManager.panelPopupCommon!;
        // A panel, an effect sound and a music clip are all running before the shortcut, so each
        // has something to close or stop.
        popups.PlayPopup(notice, false, UIPopupLevel.Top);
        var audio = AudioManager.Instance;
        // Thirty seconds is long enough that neither clip ends by itself before the checks.
        var effect = AudioClip.Silence("SE_TEST_EFFECT", 30f);
        var music = AudioClip.Silence("SE_BGM_TEST", 30f);
        audio.PlayAudioClip(effect, true, AudioType.Effect, 1f, 1f);
        audio.PlayAudioClip(music, true, AudioType.BGM, 1f, 1f);

        // Attribute arguments must be constants, so the rows name a call by a string that is
        // turned into the call here. A misspelt name would fall through to Main.
        switch (shortcut)
        {
            case "GolfResult": manager.MovePhaseGolfResult(); break;
            case "Shootout(false)": manager.MovePhaseShootout(false); break;
            case "Shootout(true)": manager.MovePhaseShootout(true); break;
            case "Replay(Replay)": manager.MovePhaseReplay(Phase.Replay, false, false, false); break;
            case "Replay(ArenaReplay)": manager.MovePhaseReplay(Phase.ArenaReplay, false, false, false); break;
            default: manager.MovePhaseMain(); break;
        }

        Assert.Equal(stops, !audio.IsPlaying(effect, AudioType.Effect));
        // Music is never the phase change's to stop.
        Assert.True(audio.IsPlaying(music, AudioType.BGM));
        Assert.Equal(closes, !notice.IsActive);
    }

    /// <summary>
    /// Two separate rules are checked: the result phases count as in game but do not show the pause
    /// panel on resume, while the tutorial and lobby phases do neither.
    /// </summary>
    [Theory]
    [InlineData(Phase.TutorialReady, false, false)]
    [InlineData(Phase.Tutorial, false, false)]
    [InlineData(Phase.GolfResult, true, false)]
    [InlineData(Phase.ReplayResult, true, false)]
    [InlineData(Phase.GolfReady, true, true)]
    [InlineData(Phase.Golf, true, true)]
    [InlineData(Phase.Replay, true, true)]
    [InlineData(Phase.ArenaReplayReady, true, true)]
    [InlineData(Phase.GolfMain, false, false)]
    public void InGamePredicate_AndResumePausePopup(Phase phase, bool inGame, bool resumeShowsPause)
    {
        var manager = PhaseManager.Instance;
        manager.ChangePhase(phase);
        var pause = UIPopupPanelManager.Instance.panelPopupGolfPause!;
        // Reset after the phase change, so a step other than None can only come from the resume
        // below.
        pause.ChangeStep(PanelPopupGolfPause.Step.None);

        Host.NotifyApplicationPause(true);
        Host.NotifyApplicationPause(false);
        Host.Tick(1f / 60f);

        Assert.Equal(inGame, manager.IsInGamePhase(false, false, false));
        Assert.Equal(resumeShowsPause, pause.m_step != PanelPopupGolfPause.Step.None);
    }

    [Fact]
    public void LobbyMusic_StartedOnce_GoldenScreenLeavesIt_ResultFadesIt_EveryChangeCollects()
    {
        var manager = PhaseManager.Instance;
        var audio = AudioManager.Instance;
        var lobby = AudioClip.Silence("SE_BGM_LOBBY", 30f);
        audio.m_listBGMClip.Add(lobby);
        // Read before the first phase change, so the closing check counts only what the changes
        // below add.
        int collections = Host.Application.FullCollectionsRun;

        manager.ChangePhase(Phase.GolfTitle);
        var source = audio.FindAudioSource(lobby, AudioType.BGM)!.src!;
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
        manager.ChangePhase(Phase.GolfMain);
        // Already playing: the title's music goes on, on the same source, and no second source starts it.
        Assert.Single(audio.m_vBGMAudioSource, e => e.src!.IsPlaying);
        Assert.True(source.IsPlaying);

        manager.ChangePhase(Phase.GolfResult);
        // The music fades out instead of stopping at once; 4.5 seconds in frames of 0.05 are about
        // 90 ticks, by which time it has to be silent.
        RunSeconds(4.5f);
        Assert.False(source.IsPlaying);
        // With this flag on, entering the lobby phase does not start the music, although the same
        // change earlier in the test kept it playing.
        GoldenChallengeManager.Instance.IsGoldenChallengeMainPanelOn = true;
        manager.ChangePhase(Phase.GolfMain);
        Assert.False(audio.IsBGMPlaying(CommonDefine.GolfBGMSoundType.LobbyBGM));
        // The phase was changed four times since the first reading (GolfTitle, GolfMain,
        // GolfResult, GolfMain), which makes one full collection for each change.
        Assert.Equal(collections + 4, Host.Application.FullCollectionsRun);
    }

    [Theory]
    // lobby music switch stored | music channel on after entering the lobby
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void LobbyMusic_FollowsTheStoredMusicSwitch(int stored, bool isOn)
    {
        var audio = AudioManager.Instance;
        var lobby = AudioClip.Silence("SE_BGM_LOBBY", 30f);
        audio.m_listBGMClip.Add(lobby);
        // The settings key is the enum member's name, so renaming that member would lose the
        // stored switch. It is written before the phase change that has to obey it.
        Host.Settings.SetInt(nameof(CommonDefine.ePlayerPrefType.SoundBGMLobby), stored);

        PhaseManager.Instance.ChangePhase(Phase.GolfMain);

        // The music counts as playing in both rows; the stored switch decides only whether its
        // channel is on.
        Assert.True(audio.IsBGMPlaying(CommonDefine.GolfBGMSoundType.LobbyBGM));
        Assert.Equal(isOn, audio.IsOnAudioType(AudioType.BGM));
    }

    /// <summary>
    /// Advances in small frames, not in one large step, so work done per frame, such as a fade,
    /// goes through its intermediate values.
    /// </summary>
    private void RunSeconds(float seconds)
    {
        for (float t = 0f; t < seconds; t += 0.05f)
            Host.Tick(0.05f);
    }

    /// <summary>
    /// Keeps the finished text line of each entry, so a test can search the log by its wording.
    /// </summary>
    private sealed class ListSink(List<string> lines) : ILogSink
    {
        public void Write(in LogEntry entry) => lines.Add(entry.Line);
    }
}
