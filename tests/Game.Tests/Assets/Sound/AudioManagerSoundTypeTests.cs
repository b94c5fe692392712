/*
 * Covers the AudioManager calls that take a sound type, whose number is the index into the
 * interface or in-game clip list. The constructor fills both lists, and the tests then play,
 * delay, stop or fade entries and check the effect source that holds the clip. Delays and fades
 * are routines that advance only while Run moves game time, so expected volumes follow from the
 * seconds passed.
 */
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Tests.Assets.Sound;

public sealed class AudioManagerSoundTypeTests : SoundFixture
{
    /// <summary>
    /// Three entries per list make 0 to 2 the valid indexes, which the bounds test relies on when
    /// it uses 3 as the first one past the end.
    /// </summary>
    public AudioManagerSoundTypeTests()
    {
        Clips(Audio.m_listUIAudioClip, 3, "ui");
        Clips(Audio.m_listInGameAudioClip, 3, "game");
    }

    [Fact]
    public void PlaySound_ByType_PlaysThatEntryAsAnEffect()
    {
        // PlayTurn is entry 0, so adding 2 selects the last interface clip; the second argument
        // makes it loop.
        Audio.PlaySound(CommonDefine.GolfUISoundType.PlayTurn + 2, true);
        Audio.PlaySound((CommonDefine.GolfSoundTypes)1);

        var ui = SourceOf(Audio.m_listUIAudioClip[2]!, AudioType.Effect);
        Assert.True(ui.IsPlaying && ui.Loop);
        Assert.True(Audio.IsPlaying(Audio.m_listInGameAudioClip[1], AudioType.Effect));
        Assert.Equal(2, Host.Audio.PlayingCount);
    }

    // Both bounds of the index: a negative type from a bad cast is refused like one past the end.
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(99)]
    public void SoundType_OutsideTheList_DoesNothing(int index)
    {
        var ui = (CommonDefine.GolfUISoundType)index;
        var game = (CommonDefine.GolfSoundTypes)index;
        // One valid effect is started first, so the test can also show that the refused calls
        // neither stop nor replace a running sound.
        Audio.PlaySound(CommonDefine.GolfSoundTypes.SLOWSHOT);

        Audio.PlaySound(ui, false);
        Audio.PlaySound(game);
        Audio.PlaySoundWithDelay(ui, false, 0f);
        Audio.StopPlaySound(ui);
        Audio.StopPlaySound(game);
        Audio.FadeOutSound(ui);
        Audio.FadeOutSound(game);
        Audio.FadeOutSound(game, 1f);
        // Gives a delay of zero or a fade some frames in which it could act wrongly before the
        // count is taken.
        Run(0.1f);

        Assert.Equal(1, Host.Audio.PlayingCount);
        Assert.True(Audio.IsPlaying(Audio.m_listInGameAudioClip[0], AudioType.Effect));
    }

    [Fact]
    public void StopPlaySound_StopsThatEffect()
    {
        Audio.PlaySound(CommonDefine.GolfSoundTypes.SLOWSHOT);
        Audio.PlaySound(CommonDefine.GolfUISoundType.PlayTurn, false);

        Audio.StopPlaySound(CommonDefine.GolfSoundTypes.SLOWSHOT);

        Assert.False(Audio.IsPlaying(Audio.m_listInGameAudioClip[0], AudioType.Effect));
        Assert.True(Audio.IsPlaying(Audio.m_listUIAudioClip[0], AudioType.Effect));
    }

    /// <summary>
    /// Checked on both sides of the half second: silent at 0.4 seconds, playing at 0.55.
    /// </summary>
    [Fact]
    public void PlaySoundWithDelay_PlaysAfterTheDelayInGameTime()
    {
        Audio.PlaySoundWithDelay(CommonDefine.GolfUISoundType.PlayTurn, false, 0.5f);

        Run(0.4f);
        Assert.False(Audio.IsPlaying(Audio.m_listUIAudioClip[0], AudioType.Effect));
        Run(0.15f);
        Assert.True(Audio.IsPlaying(Audio.m_listUIAudioClip[0], AudioType.Effect));
    }

    [Fact]
    public void TimedFade_OneSecond_LowersFromFullToSilentThenStops()
    {
        Audio.PlaySound(CommonDefine.GolfSoundTypes.SLOWSHOT);
        var source = SourceOf(Audio.m_listInGameAudioClip[0]!, AudioType.Effect);
        // The fade must ignore this value and begin at 1. It then falls evenly, so about 0.5 is
        // left after half a second; the source still plays at 0.95 seconds and has stopped by
        // 1.05.
        source.Volume = 0.3f;

        Audio.FadeOutSound(CommonDefine.GolfSoundTypes.SLOWSHOT, 1f);
        Assert.Equal(1f, source.Volume);
        Run(0.5f);
        Assert.InRange(source.Volume, 0.45f, 0.55f);
        Run(0.45f);
        Assert.True(source.IsPlaying);
        Run(0.1f);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Without a usable length the effect stops immediately and no routine starts. NaN has its own
    /// row because each ordered comparison with it is false, so a plain test for zero or less would
    /// let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void TimedFade_NoLength_StopsTheEffectAtOnce(float time)
    {
        Audio.PlaySound(CommonDefine.GolfSoundTypes.SLOWSHOT);

        Audio.FadeOutSound(CommonDefine.GolfSoundTypes.SLOWSHOT, time);

        Assert.False(Audio.IsPlaying(Audio.m_listInGameAudioClip[0], AudioType.Effect));
        Assert.Equal(0, Audio.RunningRoutineCount);
    }

    [Fact]
    public void Fade_ByType_TakesAboutOneSecondFromFullVolume()
    {
        // Looped, so the clip can't end by itself and only the fade can stop it.
        Audio.PlaySound(CommonDefine.GolfUISoundType.PlayTurn, true);
        var source = SourceOf(Audio.m_listUIAudioClip[0]!, AudioType.Effect);
        source.Volume = 0.2f;

        Audio.FadeOutSound(CommonDefine.GolfUISoundType.PlayTurn);
        Run(0.5f);
        // About half volume is expected because the fade restarts from 1; a fade from the 0.2 set
        // above could not be in this range.
        Assert.InRange(source.Volume, 0.4f, 0.6f);
        Run(0.6f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Audio.RunningRoutineCount);
    }

    /// <summary>
    /// Two fades of different kinds run on one source when it is stopped. Both have to notice and
    /// finish within a few frames, rather than run out their time on a source that another sound
    /// may take over.
    /// </summary>
    [Fact]
    public void Fade_SourceStoppedMeanwhile_EndsQuietly()
    {
        Audio.PlaySound(CommonDefine.GolfSoundTypes.SLOWSHOT);
        Audio.FadeOutSound(CommonDefine.GolfSoundTypes.SLOWSHOT);
        Audio.FadeOutSound(CommonDefine.GolfSoundTypes.SLOWSHOT, 2f);
        Audio.StopPlaySound(CommonDefine.GolfSoundTypes.SLOWSHOT);

        Run(0.1f);

        Assert.Equal(0, Audio.RunningRoutineCount);
    }

    /// <summary>
    /// This fade is shorter than the one by type: from full volume the source still plays at 0.4
    /// seconds and has stopped by 0.55.
    /// </summary>
    [Fact]
    public void StopFadeAudioSource_FromFullVolume_StopsAfterHalfASecond()
    {
        var source = Audio.PlayAudioClip(Clip("s"), true, AudioType.Effect, 1f, 1f)!;

        Audio.StopFadeAudioSource(source);
        Run(0.4f);
        Assert.True(source.IsPlaying);
        Run(0.15f);
        Assert.False(source.IsPlaying);
    }
}
