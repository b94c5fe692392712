/*
 * Checks how the on/off switches held by AudioManager act on playback, on listeners and across a
 * restart. The first class takes a running host and manager from its base class, flips a switch,
 * then reads volumes, the count of playing sources or the calls its listeners got. Effects and
 * voices that are switched off are dropped, while music goes on at volume 0 so that it can return.
 * The second class builds two hosts in turn over one settings folder, because stored values can be
 * told from remembered ones only with a fresh manager.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Assets.Sound;

public sealed class AudioManagerSwitchTests : SoundFixture
{
    [Theory]
    [InlineData(CommonDefine.ePlayerPrefType.SoundSfx)]
    [InlineData(CommonDefine.ePlayerPrefType.SoundBGMLobby)]
    [InlineData(CommonDefine.ePlayerPrefType.SoundBGMRounding)]
    public void IsAudioPlayable_NeverStored_StoresOnAndAnswersOn(CommonDefine.ePlayerPrefType type)
    {
        Host.Settings.DeleteKey(type.ToString());

        Assert.True(Audio.IsAudioPlayable(type));
        // The fallback of -1 stands for an absent key, so reading 1 shows that the query itself
        // stored the default.
        Assert.Equal(1, Host.Settings.GetInt(type.ToString(), -1));
    }

    [Fact]
    public void EffectsOff_EffectAndVoiceDroppedButMusicStillPlays()
    {
        Clips(Audio.m_listUIAudioClip, 1, "ui");
        Audio.SetEnable(CommonDefine.ePlayerPrefType.SoundSfx, false);

        Audio.PlaySound(CommonDefine.GolfUISoundType.PlayTurn, false);
        Assert.Null(Audio.PlayAudioClip(Clip("fx"), false, AudioType.Effect, 1f, 1f));
        Assert.Null(Audio.PlayAudioClip(Clip("voice"), false, AudioType.Voice, 1f, 1f));
        Assert.NotNull(Audio.PlayAudioClip(Clip("music"), false, AudioType.BGM, 1f, 1f));

        // PlaySound's outcome is not looked at above, so this count is what shows that the
        // interface sound was dropped too: only the music is left.
        Assert.Equal(1, Host.Audio.PlayingCount);
        Assert.Equal(0f, Audio.EffectVolume);
        Assert.False(Audio.IsOnAudioType(AudioType.Effect));
    }

    [Fact]
    public void LobbyMusicOff_MusicPlaysSilentlyUntilSwitchedOnAgain()
    {
        Audio.SetEnable(CommonDefine.ePlayerPrefType.SoundBGMLobby, false);
        // A volume of 0.6 rather than 1 lets the later check tell the clip's own volume coming
        // back from a plain reset to full.
        var music = Audio.PlayAudioClip(Clip("music"), true, AudioType.BGM, 0.6f, 1f)!;
        Assert.True(music.IsPlaying);
        Assert.Equal(0f, music.Volume);

        Audio.BGMOnOff(true);

        Assert.Equal(0.6f, music.Volume);
        Assert.True(Audio.IsOnAudioType(AudioType.BGM));
    }

    // phase, switch | whether the playing music goes silent
    [Theory]
    [InlineData(CommonDefine.Phase.GolfMain, CommonDefine.ePlayerPrefType.SoundBGMLobby, true)]
    [InlineData(CommonDefine.Phase.GolfMain, CommonDefine.ePlayerPrefType.SoundBGMRounding, false)]
    [InlineData(CommonDefine.Phase.Golf, CommonDefine.ePlayerPrefType.SoundBGMLobby, false)]
    [InlineData(CommonDefine.Phase.Golf, CommonDefine.ePlayerPrefType.SoundBGMRounding, true)]
    [InlineData(CommonDefine.Phase.GolfResult, CommonDefine.ePlayerPrefType.SoundBGMRounding, true)]
    public void SetEnable_MusicSwitch_AppliesOnlyInItsOwnPartOfTheGame(CommonDefine.Phase phase, CommonDefine.ePlayerPrefType type, bool silenced)
    {
        // SetEnable judges by the current phase, so the phase has to be in place before the switch
        // is flipped.
        PhaseManager.Instance.m_currentPhase = phase;
        var music = Audio.PlayAudioClip(Clip("music"), true, AudioType.BGM, 1f, 1f)!;
        var told = new List<bool>();
        Audio.UpdateOffCallback(type, told.Add, true);

        Audio.SetEnable(type, false);

        Assert.Equal(silenced ? 0f : 1f, music.Volume);
        Assert.False(Audio.IsAudioPlayable(type));
        // The phase limits only the volume. In Golf with the lobby switch the music stays at 1,
        // yet the switch reads off and its listener is told false once.
        Assert.Equal([false], told);
    }

    [Fact]
    public void Listeners_EachSwitchTellsItsOwnUntilRemoved()
    {
        var sfx = new List<bool>();
        var lobby = new List<bool>();
        Action<bool> toSfx = sfx.Add;
        Audio.UpdateOffCallback(CommonDefine.ePlayerPrefType.SoundSfx, toSfx, true);
        Audio.UpdateOffCallback(CommonDefine.ePlayerPrefType.SoundBGMLobby, lobby.Add, true);
        // This listener writes to the same list as the effects one, so a call for None would show
        // up there as an extra true.
        Audio.UpdateOffCallback(CommonDefine.ePlayerPrefType.None, sfx.Add, true);

        Audio.SetEnable(CommonDefine.ePlayerPrefType.SoundSfx, false);
        Audio.SetEnable(CommonDefine.ePlayerPrefType.None, true);
        Audio.UpdateOffCallback(CommonDefine.ePlayerPrefType.SoundSfx, toSfx, false);
        Audio.SetEnable(CommonDefine.ePlayerPrefType.SoundSfx, true);

        // The single false comes from the first SetEnable. A true would mean that None had told
        // its listener or that the removed listener was still called.
        Assert.Equal([false], sfx);
        Assert.Empty(lobby);
    }

    [Fact]
    public void Listener_RemovingItselfWhileTold_DoesNotBreakTheOthers()
    {
        var told = 0;
        Action<bool>? self = null;
        // The lambda has to name itself in order to remove itself, so the variable is declared as
        // null first and holds the delegate by the time it is called.
        self = _ => Audio.UpdateOffCallback(CommonDefine.ePlayerPrefType.SoundSfx, self!, false);
        Audio.UpdateOffCallback(CommonDefine.ePlayerPrefType.SoundSfx, self, true);
        // Registered after the one that removes itself: this is the listener that would be passed
        // over if the removal shifted the list during the round of calls.
        Audio.UpdateOffCallback(CommonDefine.ePlayerPrefType.SoundSfx, _ => told++, true);

        Audio.SetEnable(CommonDefine.ePlayerPrefType.SoundSfx, false);
        Audio.SetEnable(CommonDefine.ePlayerPrefType.SoundSfx, true);

        Assert.Equal(2, told);
    }

    [Fact]
    public void VoiceOnOff_ChangesOnlyTheVoiceFactor()
    {
        var voice = Audio.PlayAudioClip(Clip("v"), true, AudioType.Voice, 0.5f, 1f)!;

        Audio.VoiceOnOff(false);
        Assert.Equal(0f, voice.Volume);
        Assert.False(Audio.IsOnAudioType(AudioType.Voice));
        Assert.True(Audio.IsOnAudioType(AudioType.Effect));
        // None belongs to no channel, so it answers off even while effects are on.
        Assert.False(Audio.IsOnAudioType(AudioType.None));
        Audio.VoiceOnOff(true);
        Assert.Equal(0.5f, voice.Volume);
    }
}

public sealed class AudioSwitchRestartTests
{
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    public void Switches_SurviveARestartAndApplyAtSetUp(bool sfx, bool lobby, bool rounding)
    {
        using var folder = new TempFolder("golf-sound");
        var first = new EngineHost(new EngineHostOptions { SettingsFolder = folder.Path });
        // The instance belongs to the host running at the time, so it is read only after that host
        // is built. The NotSame check below confirms that the second manager is a new object,
        // which leaves the settings folder as the source of its answers.
        var audio = AudioManager.Instance;
        audio.SetEnable(CommonDefine.ePlayerPrefType.SoundSfx, sfx);
        audio.SetEnable(CommonDefine.ePlayerPrefType.SoundBGMLobby, lobby);
        audio.SetEnable(CommonDefine.ePlayerPrefType.SoundBGMRounding, rounding);
        first.Shutdown();

        var second = new EngineHost(new EngineHostOptions { SettingsFolder = folder.Path });
        try
        {
            var again = AudioManager.Instance;
            Assert.NotSame(audio, again);
            Assert.Equal(sfx, again.IsAudioPlayable(CommonDefine.ePlayerPrefType.SoundSfx));
            Assert.Equal(lobby, again.IsAudioPlayable(CommonDefine.ePlayerPrefType.SoundBGMLobby));
            Assert.Equal(rounding, again.IsAudioPlayable(CommonDefine.ePlayerPrefType.SoundBGMRounding));
            Assert.Equal(sfx, again.IsOnAudioType(AudioType.Effect));
            // Music at start-up follows the lobby switch. The first two rows give lobby and
            // rounding opposite values, so they show which of the two is used.
            Assert.Equal(lobby, again.IsOnAudioType(AudioType.BGM));
        }
        finally
        {
            second.Shutdown();
        }
    }
}
