/*
 * Checks how AudioManager hands out its fixed pools of audio sources and how it finds, stops and
 * adjusts them by clip or channel. PlayAudioClip takes a free source from the channel's pool and
 * returns it, or null when none is free. A source keeps its clip after it ends, so look-ups can
 * still return a silent source until another sound takes it over. Tests build their situation
 * through that method and use Run to let clips end.
 */
using GolfGame.Engine.Audio;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Tests.Assets.Sound;

public sealed class AudioManagerPoolTests : SoundFixture
{
    /// <summary>
    /// The component count has to equal the three pools together: 2 for music, 20 for effects and
    /// 10 for voice. A second access must not create another manager or more sources.
    /// </summary>
    [Fact]
    public void Instance_NoManager_MakesOneWithItsThirtyTwoSourcesOnce()
    {
        var again = AudioManager.Instance;

        Assert.Same(Audio, again);
        Assert.Equal("Editmode_AudioManager", Audio.Name);
        Assert.Equal(32, Audio.SceneObject.GetComponents<AudioSource>().Count());
        Assert.Equal((2, 20, 10), (Audio.m_vBGMAudioSource.Count, Audio.m_vEffectAudioSources.Count, Audio.m_vVoiceAudioSources.Count));
    }

    /// <summary>
    /// With all twenty effect sources busy, the next request gets null and no running sound is cut
    /// off to make room. The voice clip still plays because each channel has its own pool.
    /// </summary>
    [Fact]
    public void PlayAudioClip_FullEffectPool_DropsTheRequestAndKeepsTheOthers()
    {
        var clips = Enumerable.Range(0, 20).Select(i => Clip("fx" + i)).ToArray();
        foreach (var clip in clips)
            Assert.NotNull(Audio.PlayAudioClip(clip, false, AudioType.Effect, 1f, 1f));

        var extra = Clip("extra");
        Assert.Null(Audio.PlayAudioClip(extra, false, AudioType.Effect, 1f, 1f));
        Assert.Null(Audio.FindAudioSource(extra, AudioType.Effect));
        Assert.All(clips, c => Assert.True(Audio.IsPlaying(c, AudioType.Effect)));

        var voice = Clip("voice");
        Assert.NotNull(Audio.PlayAudioClip(voice, false, AudioType.Voice, 1f, 1f));
        Assert.True(Audio.IsPlaying(voice, AudioType.Voice));
    }

    /// <summary>
    /// Asks for three clips more than the pool holds, so a limit that is too high shows up as well
    /// as one that is too low. AudioType.None is bounded at 2, like music.
    /// </summary>
    [Theory]
    [InlineData(AudioType.BGM, 2)]
    [InlineData(AudioType.None, 2)]
    [InlineData(AudioType.Voice, 10)]
    public void PlayAudioClip_PoolSize_BoundsEachChannel(AudioType type, int size)
    {
        // The predicate does the playing: Count runs it once per index and counts the requests
        // that got a source.
        int played = Enumerable.Range(0, size + 3).Count(i => Audio.PlayAudioClip(Clip("c" + i), false, type, 1f, 1f) is not null);

        Assert.Equal(size, played);
    }

    [Fact]
    public void PlayAudioClip_EndedSource_IsFreeAgainButStillFoundByItsClip()
    {
        var shortClip = Clip("short", 0.1f);
        var first = Audio.PlayAudioClip(shortClip, false, AudioType.Effect, 0.4f, 1.5f);
        // The clip lasts 0.1 seconds, so its source is finished and free by now, though it still
        // holds the clip.
        Run(0.2f);

        Assert.False(Audio.IsPlaying(shortClip, AudioType.Effect));
        Assert.Same(first, Audio.FindAudioSource(shortClip, AudioType.Effect)!.src);
        var next = Audio.PlayAudioClip(Clip("next"), false, AudioType.Effect, 1f, 1f);
        // Reuse replaces the clip, so the old one is no longer found, and sets volume and pitch
        // anew instead of keeping 0.4 and 1.5.
        Assert.Same(first, next);
        Assert.Null(Audio.FindAudioSource(shortClip, AudioType.Effect));
        Assert.Equal((1f, 1f), (next!.Volume, next.Pitch));
    }

    [Fact]
    public void PlayAudioClip_NoClip_ReturnsNone()
    {
        Assert.Null(Audio.PlayAudioClip(null, false, AudioType.BGM, 1f, 1f));
        Assert.Equal(0, Host.Audio.PlayingCount);
    }

    /// <summary>
    /// The look-up stops at the first source holding the clip. Once that one is stopped the answer
    /// is false, although the second still plays.
    /// </summary>
    [Fact]
    public void IsPlaying_SameClipOnTwoSources_AnswersForTheFirstOnly()
    {
        var clip = Clip("twice");
        var first = Audio.PlayAudioClip(clip, false, AudioType.Effect, 1f, 1f)!;
        var second = Audio.PlayAudioClip(clip, false, AudioType.Effect, 1f, 1f)!;

        first.Stop();

        Assert.True(second.IsPlaying);
        Assert.False(Audio.IsPlaying(clip, AudioType.Effect));
    }

    /// <summary>
    /// The clip is started in the reverse of the search order. Each new source must then win over
    /// those already found: voice alone, then the effect, then the music.
    /// </summary>
    [Fact]
    public void FindAudioSource_None_SearchesMusicThenEffectsThenVoice()
    {
        var clip = Clip("everywhere");
        var voice = Audio.PlayAudioClip(clip, false, AudioType.Voice, 1f, 1f);
        Assert.Same(voice, Audio.FindAudioSource(clip, AudioType.None)!.src);
        var effect = Audio.PlayAudioClip(clip, false, AudioType.Effect, 1f, 1f);
        Assert.Same(effect, Audio.FindAudioSource(clip, AudioType.None)!.src);
        var music = Audio.PlayAudioClip(clip, false, AudioType.BGM, 1f, 1f);
        Audio.FindAudioSource(clip, out var found);
        Assert.Same(music, found);
    }

    /// <summary>
    /// None without a clip selects no channel. Together with a clip it means a search that starts
    /// with music, so only the music source stops and the effect goes on.
    /// </summary>
    [Fact]
    public void StopAudioClip_None_StopsNothingButByClipStopsTheFirstChannelFound()
    {
        var clip = Clip("both");
        var effect = Audio.PlayAudioClip(clip, false, AudioType.Effect, 1f, 1f)!;
        var music = Audio.PlayAudioClip(clip, false, AudioType.BGM, 1f, 1f)!;

        Audio.StopAudioClip(AudioType.None);
        Assert.True(effect.IsPlaying && music.IsPlaying);

        Audio.StopAudioClip(clip, AudioType.None);
        Assert.False(music.IsPlaying);
        Assert.True(effect.IsPlaying);
    }

    [Fact]
    public void StopAudioClip_Channel_StopsOnlyThatChannel()
    {
        var effect = Audio.PlayAudioClip(Clip("e"), false, AudioType.Effect, 1f, 1f)!;
        var voice = Audio.PlayAudioClip(Clip("v"), false, AudioType.Voice, 1f, 1f)!;

        Audio.StopAudioClip(AudioType.Voice);

        Assert.True(effect.IsPlaying);
        Assert.False(voice.IsPlaying);
    }

    /// <summary>
    /// Looping is switched off without stopping the sound. At 1.5 seconds the one-second clip is in
    /// its second pass, which may finish: it still plays at 1.9 seconds and is over at 2.1.
    /// </summary>
    [Fact]
    public void StopAudioClipLooping_LoopingEffect_EndsAfterItsCurrentPass()
    {
        var clip = Clip("loop", 1f);
        var source = Audio.PlayAudioClip(clip, true, AudioType.Effect, 1f, 1f)!;
        Run(1.5f);
        Assert.True(source.IsPlaying);

        Audio.StopAudioClipLooping(AudioType.Effect);
        Run(0.4f);
        Assert.True(source.IsPlaying);
        Run(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void VolumeLookUps_ActOnTheFoundSourceAndLeaveTheRememberedVolume()
    {
        var clip = Clip("v");
        // A clip that no source holds reports volume 0.
        Assert.Equal(0f, Audio.GetVolume(clip));
        var source = Audio.PlayAudioClip(clip, false, AudioType.Effect, 0.8f, 1f)!;

        Audio.SetVolume(clip, 0.3f);
        Assert.Equal(0.3f, Audio.GetVolume(clip));
        // Switching effects on restores the volume given to PlayAudioClip, which shows that
        // SetVolume did not overwrite it.
        Audio.EffectOnOff(true);
        Assert.Equal(0.8f, source.Volume);

        // A stopped source is still found by GetVolume, but SetVolume no longer changes it, so 0.8
        // remains.
        source.Stop();
        Audio.SetVolume(clip, 0.1f);
        Assert.Equal(0.8f, Audio.GetVolume(clip));
    }

    [Fact]
    public void InitializeAndStopAll_StopEverySource()
    {
        var sources = new[] { AudioType.BGM, AudioType.Effect, AudioType.Voice }
            .Select(t => Audio.PlayAudioClip(Clip(t.ToString()), true, t, 1f, 1f)!).ToArray();
        Audio.Initialize();
        Assert.All(sources, s => Assert.False(s.IsPlaying));

        // Initialize has just silenced these sources; they are played again directly so that
        // StopAllAudioClip has something to stop.
        foreach (var s in sources)
            s.Play();
        Audio.PlaySoundWithDelay(CommonDefine.GolfUISoundType.PlayTurn, false, 0.5f);
        Audio.StopAllAudioClip();
        Assert.All(sources, s => Assert.False(s.IsPlaying));
        Assert.Equal(0, Audio.RunningRoutineCount);
    }
}
