/*
 * Exercises the music side of AudioManager: choosing a clip by type, replacing it, fading, pausing
 * and swinging the pitch. Each test starts music on the Audio manager from SoundFixture, moves
 * game time on with Run or Host.Tick where the effect needs time, and then inspects the source
 * that holds the clip. Fades and the pitch swing run as routines, so several tests end by checking
 * that RunningRoutineCount shows no leftover or doubled routine.
 */
using GolfGame.Engine.Audio;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Tests.Assets.Sound;

public sealed class AudioManagerMusicTests : SoundFixture
{
    /// <summary>
    /// The names matter: a music type finds its clip in the list by name, so renaming the lobby or
    /// golden clip would make those types fall back to the first entry.
    /// </summary>
    private readonly AudioClip _first = Clip("SE_BGM_TITLE");
    private readonly AudioClip _lobby = Clip("SE_BGM_LOBBY_01");
    private readonly AudioClip _golden = Clip("SE_BGM_GOLDENCHALLENGE");

    // clips in the list (0 first, 1 lobby, 2 golden), type | index of the clip that plays (-1 none), IsBGMPlaying(type)
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, CommonDefine.GolfBGMSoundType.None, 0, true)]
    [InlineData(new[] { 0, 1, 2 }, CommonDefine.GolfBGMSoundType.LobbyBGM, 1, true)]
    [InlineData(new[] { 0, 1, 2 }, CommonDefine.GolfBGMSoundType.GoldenChallengeBGM, 2, true)]
    [InlineData(new[] { 0, 2 }, CommonDefine.GolfBGMSoundType.LobbyBGM, 0, false)]
    [InlineData(new int[0], CommonDefine.GolfBGMSoundType.LobbyBGM, -1, false)]
    public void PlayBGMClip_ByType_PlaysTheNamedClipElseTheFirst(int[] listed, CommonDefine.GolfBGMSoundType type, int plays, bool typePlaying)
    {
        // Indexes refer to this fixed array, not to the manager's list. With { 0, 2 } the lobby
        // clip is absent, so clip 0 plays instead and IsBGMPlaying(LobbyBGM) stays false.
        var all = new[] { _first, _lobby, _golden };
        Audio.m_listBGMClip.AddRange(listed.Select(i => all[i]));

        Audio.PlayBGMClip(type, true, false);

        // Looks at all three clips, so a second one playing by mistake is caught too; -1 matches
        // no index and demands silence.
        for (int i = 0; i < all.Length; i++)
            Assert.Equal(i == plays, Audio.IsPlaying(all[i], AudioType.BGM));
        Assert.Equal(typePlaying, Audio.IsBGMPlaying(type));
    }

    [Fact]
    public void PlayBGMClip_StopOther_ReplacesTheMusic()
    {
        Audio.m_listBGMClip.AddRange([_first, _lobby]);
        Audio.PlayBGMClip(_first, true);
        // The swing runs while the music is replaced, so the test can show that replacing also
        // ends the routine and leaves the new source at pitch 1.
        Audio.StartBGMPitchFlow();

        Audio.PlayBGMClip(CommonDefine.GolfBGMSoundType.LobbyBGM, true, true);

        Assert.False(Audio.IsPlaying(_first, AudioType.BGM));
        Assert.True(Audio.IsBGMPlaying(CommonDefine.GolfBGMSoundType.LobbyBGM));
        Assert.Equal(1f, SourceOf(_lobby, AudioType.BGM).Pitch);
        Assert.Equal(0, Audio.RunningRoutineCount);
    }

    /// <summary>
    /// Each step takes 0.05 off the volume every 0.2 seconds, so twenty steps last 4 seconds. After
    /// 2.05 seconds ten steps are done and 0.5 is left; at 3.9 the source still plays and at 4.1 it
    /// has stopped.
    /// </summary>
    [Fact]
    public void StopFadeBGM_FromFullVolume_StopsAfterTwentyStepsOfAFifthOfASecond()
    {
        Audio.PlayBGMClip(_first, true);
        var source = SourceOf(_first, AudioType.BGM);

        Audio.StopFadeBGM();
        Run(2.05f);
        Assert.InRange(source.Volume, 0.49f, 0.51f);
        Run(1.85f);
        Assert.True(source.IsPlaying);
        Run(0.2f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Audio.RunningRoutineCount);
    }

    [Fact]
    public void StopFadeBGM_Again_RestartsTheFourSecondsFromTheVolumesReached()
    {
        Audio.PlayBGMClip(_first, true);
        var source = SourceOf(_first, AudioType.BGM);
        Audio.StopFadeBGM();
        Run(2.05f);

        Audio.StopFadeBGM();
        // The restart begins at 0.5 and keeps the step of 0.05, so ten more steps reach silence
        // after about 2 seconds.
        Run(2.1f);
        Assert.Equal(0f, source.Volume);
        // The source keeps playing silently at 3.8 seconds, because the stop comes only after the
        // full twenty steps of the new fade.
        Run(1.7f);
        Assert.True(source.IsPlaying);
        Run(0.3f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Host.Audio.PlayingCount);
    }

    [Fact]
    public void PauseAndResumeBGM_ByClip_TouchOnlyThatClip()
    {
        Audio.PlayBGMClip(_first, true);
        Audio.PlayBGMClip(_lobby, true);

        Audio.PauseBGM(_first);
        Assert.False(Audio.IsPlaying(_first, AudioType.BGM));
        Assert.True(Audio.IsPlaying(_lobby, AudioType.BGM));
        // Without a clip the call covers the remaining music; the same holds for ResumeBGM below,
        // which brings back the first clip.
        Audio.PauseBGM();
        Assert.False(Audio.IsPlaying(_lobby, AudioType.BGM));

        Audio.ResumeBGM(_lobby);
        Assert.True(Audio.IsPlaying(_lobby, AudioType.BGM));
        Audio.ResumeBGM();
        Assert.True(Audio.IsPlaying(_first, AudioType.BGM));
    }

    [Fact]
    public void PitchFlow_SwingsBetweenItsBoundsAndStopsBackAtOne()
    {
        Audio.PlayBGMClip(_first, true);
        var source = SourceOf(_first, AudioType.BGM);
        Audio.StartBGMPitchFlow();
        // The second start must be ignored, since two routines would both move the pitch.
        Audio.StartBGMPitchFlow();
        Assert.Equal(1, Audio.RunningRoutineCount);

        var seen = new List<float>();
        for (int i = 0; i < 400; i++)
        {
            Host.Tick(Frame);
            seen.Add(source.Pitch);
        }

        Assert.All(seen, p => Assert.InRange(p, 0.8f, 1.2f));
        // Both music sources share one target, so the one that reaches a bound first turns the other too.
        Assert.True(seen.Max() > 1.18f && seen.Min() < 0.82f);
        // More than 50 readings on each side show a lasting swing, not one brief jump to a bound.
        Assert.True(seen.Count(p => p > 1.1f) > 50 && seen.Count(p => p < 0.9f) > 50);
        Audio.StopBGMPitchFlow();
        Assert.Equal(1f, source.Pitch);
        Assert.Equal(0, Audio.RunningRoutineCount);
    }

    /// <summary>
    /// Stopping everything must also clear the manager's note that a swing is running; otherwise
    /// the next start would be ignored as a repeat.
    /// </summary>
    [Fact]
    public void PitchFlow_AfterStopAll_CanStartAgain()
    {
        Audio.StartBGMPitchFlow();
        Audio.StopAllAudioClip();

        Audio.StartBGMPitchFlow();

        Assert.Equal(1, Audio.RunningRoutineCount);
    }

    [Fact]
    public void BGMPitchAndVolume_SetEveryMusicSourceDirectly()
    {
        // Two clips occupy both music sources, so the checks below cover the whole pool. The 0.7
        // is remembered per source: BGMVolume changes only the current volume, and BGMOnOff(true)
        // brings 0.7 back.
        Audio.PlayAudioClip(_first, true, AudioType.BGM, 0.7f);
        Audio.PlayAudioClip(_lobby, true, AudioType.BGM, 0.7f);

        Audio.BGMPitch(1.1f);
        Audio.BGMVolume(0.25f);

        Assert.All(Audio.m_vBGMAudioSource, e => Assert.Equal((1.1f, 0.25f), (e.src!.Pitch, e.src.Volume)));
        Audio.BGMOnOff(true);
        Assert.All(Audio.m_vBGMAudioSource, e => Assert.Equal(0.7f, e.src!.Volume));
    }
}
