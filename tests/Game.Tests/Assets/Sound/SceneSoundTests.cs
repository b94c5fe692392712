/*
 * Exercises the components that start sounds from the scene: positional and ambient sources,
 * collisions, animation events and panels being shown. Component builds an object with the script
 * under test, and the test then moves game time by single frames or with Run. Results are read
 * from the component's own source, from the manager's list of effect sources or from the host's
 * count of playing sources. Scripts that act on activation need their fields set before the object
 * is shown, which is why some tests hide it first. Clips last 30 s unless a length is given, so a
 * short test does not see them end by themselves.
 */
using System.Numerics;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;

namespace GolfGame.Game.Tests.Assets.Sound;

public sealed class SceneSoundTests : SoundFixture
{
    private T Component<T>(string name, bool withSource = false) where T : ScriptComponent, new()
    {
        var obj = new SceneObject(Host, name);
        // The source goes on before the script, so that a script which looks for it on its own
        // object finds it; the EnvSoundData tests rely on this and never assign m_audioSource.
        if (withSource)
            obj.AddComponent<AudioSource>();
        return obj.AddComponent<T>();
    }

    [Fact]
    public void AudioObject3D_PlaysOnlyWhileAMatchPhaseOtherThanResultsIsCurrent()
    {
        PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.GolfMain;
        var sound = Component<AudioObject3D>("birds", withSource: true);
        sound.m_3DAudioSource = sound.GetComponent<AudioSource>();
        sound.m_3DAudioSource!.Loop = true;
        sound.m_3DAudioSource.Clip = Clip("birds");
        Run(1f);
        Assert.False(sound.m_3DAudioSource.IsPlaying);

        PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.Golf;
        // One frame is enough: the component kept waiting through the second spent in GolfMain and
        // starts as soon as the phase fits.
        Host.Tick(Frame);
        Assert.True(sound.m_3DAudioSource.IsPlaying);

        PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.GolfResult;
        Run(0.5f);
        Assert.False(sound.m_3DAudioSource.IsPlaying);
        // The results phase ends the component's routine as well as the sound, so nothing is left
        // waiting.
        Assert.Equal(0, sound.RunningRoutineCount);
    }

    [Fact]
    public void AudioObject3D_EffectsOff_StartsSilentAndStopsWhenHidden()
    {
        PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.Golf;
        Audio.EffectOnOff(false);
        var sound = Component<AudioObject3D>("wind", withSource: true);
        sound.m_3DAudioSource = sound.GetComponent<AudioSource>();
        sound.m_3DAudioSource!.Clip = Clip("wind");
        // The object was already active when the script was added, before its source was assigned.
        // Hiding and showing it runs the activation again with source and clip in place.
        sound.SceneObject.SetActive(false);
        sound.SceneObject.SetActive(true);

        Host.Tick(Frame);
        Assert.True(sound.m_3DAudioSource.IsPlaying);
        Assert.Equal(0f, sound.m_3DAudioSource.Volume);

        sound.SceneObject.SetActive(false);
        Assert.False(sound.m_3DAudioSource.IsPlaying);
        // With no source assigned, both calls must simply return.
        var bare = Component<AudioObject3D>("bare");
        bare.PlayAudio();
        bare.StopAudio();
    }

    [Fact]
    public void EnvSoundData_LoopingSource_PlaysOneClipUntilCleared()
    {
        var emitter = Component<EnvSoundData>("ambience", withSource: true);
        emitter.m_audioSource!.Loop = true;
        emitter.clipEnvAudios = [Clip("a", 2f), Clip("b", 2f)];

        emitter.Activate();
        // Activate only starts a routine; the sound begins with the next frame.
        Assert.False(emitter.m_audioSource.IsPlaying);
        Host.Tick(Frame);
        var clip = emitter.m_audioSource.Clip;
        Assert.True(emitter.m_audioSource.IsPlaying);
        Run(30f);
        // 30 s is fifteen times the length of either clip, but a looping source never finishes, so
        // no second pick is made.
        Assert.Same(clip, emitter.m_audioSource.Clip);
        Assert.True(emitter.m_audioSource.IsPlaying);

        emitter.Clear();
        Assert.False(emitter.m_audioSource.IsPlaying);
        Assert.Equal(0, emitter.RunningRoutineCount);
    }

    [Fact]
    public void EnvSoundData_OneShotSource_PausesBetweenClipsAndPicksAgain()
    {
        var emitter = Component<EnvSoundData>("ambience", withSource: true);
        emitter.clipEnvAudios = [Clip("a", 1f)];
        emitter.playDelay = 2f;

        emitter.Activate();
        Host.Tick(Frame);
        Assert.True(emitter.m_audioSource!.IsPlaying);
        // The clip ends at 1 s; the next starts 2 s later.
        Run(1.5f);
        Assert.False(emitter.m_audioSource.IsPlaying);
        // The checks fall about 1.5, 2.8 and 3.2 s after the first start, on both sides of the
        // next start at 3 s and far enough from it to allow for whole frames.
        Run(1.3f);
        Assert.False(emitter.m_audioSource.IsPlaying);
        Run(0.4f);
        Assert.True(emitter.m_audioSource.IsPlaying);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void EnvSoundData_NoClipToPlay_GivesUpSilently(int emptyEntries)
    {
        var emitter = Component<EnvSoundData>("ambience", withSource: true);
        emitter.clipEnvAudios = new AudioClip?[emptyEntries];

        emitter.Activate();
        for (int frame = 0; frame < 10; frame++)
            Host.Tick(Frame);
        // An array of empty entries keeps the routine trying for more than ten frames, or 0.5 s,
        // before it gives up within the next second. An array of length zero has no routine
        // running by this point.
        Assert.Equal(emptyEntries > 0 ? 1 : 0, emitter.RunningRoutineCount);
        Run(1f);

        Assert.Equal(0, emitter.RunningRoutineCount);
        Assert.False(emitter.m_audioSource!.IsPlaying);
    }

    [Fact]
    public void CollisionAudio_BallContacts_PlayOncePerContactAndOtherTagsNothing()
    {
        // The layer names must be registered before NameToLayer is asked for them, here and in
        // Drop.
        GameLayers.Register();
        var world = PhysicsWorld.Of(Host);
        // With automatic steps off, the world moves only in the loop below: 100 steps of 0.03 s,
        // or 3 s of falling and resting.
        world.AutoStep = false;
        var clip = Clip("thud");
        var ground = new SceneObject(Host, "ground") { Layer = Layers.NameToLayer(CommonDefine.Layer_GroundObject) };
        // A box 1 high centred at -0.5 has its top face at height 0, so the drop heights are
        // measured from the ground.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        ground.AddComponent<CollisionAudio>().audioClip = clip;
        Drop("ball", new Vector3(0f, 0.5f, 0f));
        Drop("ball", new Vector3(5f, 1f, 0f));
        // The rock shares the balls' layer and shape and therefore lands as they do; only its tag
        // keeps it silent.
        Drop("rock", new Vector3(-5f, 0.5f, 0f));

        for (int i = 0; i < 100; i++)
            world.Step(0.03f);

        // Two balls give two sources. More would mean that a ball at rest kept triggering the
        // sound on later steps.
        Assert.Equal(2, Audio.m_vEffectAudioSources.Count(e => e.clip == clip && e.src!.IsPlaying));
    }

    private void Drop(string tag, Vector3 position)
    {
        var obj = new SceneObject(Host, tag) { Tag = tag, Layer = Layers.NameToLayer(CommonDefine.Layer_Ball) };
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().Radius = 0.05f;
        obj.AddComponent<PhysicsBody>();
    }

    [Fact]
    public void AnimationHooks_PlayTheirClipAsAnEffect_TheFirstRestartingIt()
    {
        var restart = Component<AnimationAudioObject>("swing");
        restart.m_PlayAudio = Clip("swing");
        var play = Component<AnimationEventAudio>("step");
        play.eventAudioClip = Clip("step");

        restart.PlayAudio();
        // Moves the first sound on to 0.5 s, so that a position of 0 afterwards can only come from
        // a restart.
        Run(0.5f);
        restart.PlayAudio();
        play.PlayAudio();
        play.PlayAudio();

        Assert.Equal(0f, SourceOf(restart.m_PlayAudio, AudioType.Effect).Time);
        Assert.Equal(1, Audio.m_vEffectAudioSources.Count(e => e.clip == restart.m_PlayAudio && e.src!.IsPlaying));
        // This hook starts a further source on each call, whereas the other one reuses its single
        // source.
        Assert.Equal(2, Audio.m_vEffectAudioSources.Count(e => e.clip == play.eventAudioClip && e.src!.IsPlaying));
        Component<AnimationAudioObject>("none").PlayAudio();
        Component<AnimationEventAudio>("none").PlayAudio();
    }

    [Fact]
    public void PanelActiveAudio_NoDelay_PlaysOnTheFirstFrameAfterActivationOnce()
    {
        var panel = Component<PanelActiveAudio>("panel");
        panel.SceneObject.SetActive(false);
        panel.activeAudioClips = [Clip("open"), Clip("chime")];
        panel.eAudioType = AudioType.Voice;

        panel.SceneObject.SetActive(true);
        Host.Tick(Frame);

        Assert.True(panel.activeAudioClips.All(c => Audio.IsPlaying(c, AudioType.Voice)));
        // The clips are stopped by hand so that the following second shows whether the panel would
        // start them again while it stays visible.
        Audio.StopAudioClip(AudioType.Voice);
        Run(1f);
        Assert.Equal(0, Host.Audio.PlayingCount);
    }

    [Fact]
    public void PanelActiveAudio_HiddenWithDisableStop_StopsItsClipsOnAnyChannelAndDropsAPendingPlay()
    {
        var panel = Component<PanelActiveAudio>("panel");
        panel.SceneObject.SetActive(false);
        var music = Clip("music");
        panel.activeAudioClips = [music];
        panel.isDisableStop = true;
        panel.playDelayTime = 1f;
        // The manager starts this music on the BGM channel before the panel is shown. Hiding the
        // panel must stop it all the same, because the clip is in the panel's list.
        Audio.PlayBGMClip(music, true);

        panel.SceneObject.SetActive(true);
        Run(0.5f);
        panel.SceneObject.SetActive(false);
        Assert.False(Audio.IsPlaying(music, AudioType.BGM));
        // The delayed play was due 1 s after showing and the panel was hidden at 0.5 s. This
        // second runs past the due time, so silence means the pending play was dropped.
        Run(1f);

        Assert.Equal(0, Host.Audio.PlayingCount);
    }

    [Fact]
    public void PanelActiveAudio_Random_PlaysOneOfItsClips()
    {
        var panel = Component<PanelActiveAudio>("panel");
        panel.activeAudioClips = [Clip("a"), Clip("b"), Clip("c")];
        panel.isRandom = true;
        // A fixed draw sequence: twelve unseeded draws miss one of three clips about once in forty runs.
        Host.Random.InitState(7);

        for (int i = 0; i < 12; i++)
        {
            panel.PlayAudio();
            // No frame is run in the loop, so earlier clips are still playing and each call must
            // add exactly one.
            Assert.Equal(i + 1, Host.Audio.PlayingCount);
        }

        Assert.Equal(3, panel.activeAudioClips.Count(c => Audio.FindAudioSource(c, AudioType.Effect) is not null));
        var empty = Component<PanelActiveAudio>("empty");
        empty.PlayAudio();
        // PlayAudio is tried with the clip field untouched and then with an empty array; neither
        // may add to the twelve sources.
        empty.activeAudioClips = [];
        empty.PlayAudio();
        Assert.Equal(12, Host.Audio.PlayingCount);
    }
}
