/*
 * Checks how audio sources keep play time and state as the host's clock advances. The Source
 * helper gives a stopped source with a silent clip; a test then calls Play, moves time on with a
 * chosen number of seconds per Tick, and reads Time, IsPlaying or EffectiveVolume. Play must come
 * before the ticks, since a stopped source gains no time. The remaining tests cover what ends
 * playback, how settings are limited, and what a clone takes over.
 */
using System.Numerics;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Made anew for each test case by xUnit, so PlayingCount starts without sources from other
    /// cases.
    /// </summary>
    private readonly EngineHost _host = new();

    /// <summary>
    /// Puts the source on an object of its own and leaves it stopped, so a test can change settings
    /// before calling Play.
    /// </summary>
    private AudioSource Source(float length, bool loop = false, float pitch = 1f)
    {
        var source = new SceneObject(_host, "speaker").AddComponent<AudioSource>();
        source.Clip = AudioClip.Silence("clip", length);
        source.Loop = loop;
        source.Pitch = pitch;
        return source;
    }

    // clip length, loop, pitch, frame times | play time after, still playing
    [Theory]
    [InlineData(1f, false, 1f, new[] { 0.5f }, 0.5f, true)]
    [InlineData(1f, false, 1f, new[] { 0.5f, 0.5f }, 0f, false)]
    [InlineData(1f, false, 1f, new[] { 0.9f, 0.2f }, 0f, false)]
    [InlineData(1f, true, 1f, new[] { 0.5f, 0.75f }, 0.25f, true)]
    [InlineData(1f, true, 1f, new[] { 2.5f }, 0.5f, true)]
    [InlineData(1f, false, 2f, new[] { 0.25f }, 0.5f, true)]
    [InlineData(1f, false, 2f, new[] { 0.5f }, 0f, false)]
    [InlineData(1f, true, 0.5f, new[] { 1.5f }, 0.75f, true)]
    [InlineData(1f, false, 0f, new[] { 5f }, 0f, true)]
    [InlineData(0f, false, 1f, new[] { 0.1f }, 0f, false)]
    [InlineData(0f, true, 1f, new[] { 0.1f }, 0f, true)]
    public void Tick_PlayingSource_TimeRunsByRealTimeTimesPitch(float length, bool loop, float pitch, float[] frames, float time, bool playing)
    {
        var source = Source(length, loop, pitch);
        source.Play();

        // Each tick adds frame time times pitch. A looping 1 s clip after 0.5 and 0.75 s stands at
        // 1.25 and wraps to 0.25; a single 2.5 s tick wraps more than once, to 0.5. Without
        // looping, reaching the end exactly already stops the source and sets the time back to 0.
        // A looping clip of zero length keeps playing at 0, and so does a source with pitch 0.
        foreach (var frame in frames)
        {
            _host.Tick(frame);
        }

        Assert.Equal(time, source.Time, 4);
        Assert.Equal(playing, source.IsPlaying);
    }

    /// <summary>
    /// Play time follows real time, so a game halted by a zero time scale still has running sound.
    /// </summary>
    [Fact]
    public void Tick_TimeScaleZero_SourceKeepsPlaying()
    {
        var source = Source(1f);
        _host.Time.TimeScale = 0f;
        source.Play();

        _host.Tick(0.4f);

        Assert.Equal(0.4f, source.Time, 4);
    }

    /// <summary>
    /// The tick during the pause is as long as the clip, so a source that kept running would have
    /// finished. After UnPause the time goes on from 0.3 to 0.5.
    /// </summary>
    [Fact]
    public void Pause_HoldsTimeUntilUnPause()
    {
        var source = Source(1f);
        source.Play();
        _host.Tick(0.3f);

        source.Pause();
        _host.Tick(1f);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.3f, source.Time, 4);

        source.UnPause();
        _host.Tick(0.2f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 4);
    }

    [Fact]
    public void StopAndPlay_StartOverFromTheBeginning()
    {
        var source = Source(1f);
        source.Play();
        _host.Tick(0.3f);

        // Play on a source that is already playing restarts it, and the time reads 0 at once,
        // before another tick.
        source.Play();
        Assert.Equal(0f, source.Time);
        _host.Tick(0.2f);
        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // UnPause resumes only a paused source; after Stop it must not start playback.
        source.UnPause();
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Shows two separate refusals: first no clip on an active object, then a clip on an inactive
    /// one.
    /// </summary>
    [Fact]
    public void Play_WithoutClipOrWhileOff_DoesNothing()
    {
        var source = new SceneObject(_host, "speaker").AddComponent<AudioSource>();
        source.Play();
        Assert.False(source.IsPlaying);

        source.Clip = AudioClip.Silence("c", 1f);
        source.SceneObject.SetActive(false);
        source.Play();
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Deactivating the object, disabling the component and swapping the clip must each stop
    /// playback. PlayingCount confirms that the host's audio side has let go of them too.
    /// </summary>
    [Fact]
    public void SwitchingOff_StopsTheSource()
    {
        var byObject = Source(1f);
        var byFlag = Source(1f);
        var byClip = Source(1f);
        foreach (var s in new[] { byObject, byFlag, byClip })
            s.Play();

        byObject.SceneObject.SetActive(false);
        byFlag.Enabled = false;
        byClip.Clip = AudioClip.Silence("other", 1f);

        Assert.All(new[] { byObject, byFlag, byClip }, s => Assert.False(s.IsPlaying));
        Assert.Equal(0, _host.Audio.PlayingCount);
    }

    /// <summary>
    /// Volume is held to 0 to 1 and pitch to 0 to MaxPitch. NaN would pass through an ordinary
    /// clamp, so it needs its own outcome: volume 0 and pitch 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, -2f, 0f, 0f)]
    [InlineData(2f, 5f, 1f, AudioSource.MaxPitch)]
    [InlineData(0.5f, 0.8f, 0.5f, 0.8f)]
    [InlineData(float.NaN, float.NaN, 0f, 1f)]
    public void VolumeAndPitch_OutOfRange_AreLimited(float volume, float pitch, float expectedVolume, float expectedPitch)
    {
        var source = Source(1f);
        source.Volume = volume;
        source.Pitch = pitch;

        Assert.Equal(expectedVolume, source.Volume);
        Assert.Equal(expectedPitch, source.Pitch);
    }

    // distance to the listener | gain of a spatial source with min 2, max 10
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(4f, 0.5f)]
    [InlineData(20f, 0.2f)]
    public void Spatial_WithListener_FallsOffWithDistance(float distance, float gain)
    {
        new SceneObject(_host, "ears").AddComponent<AudioListener>();
        // The clip is long enough that the short tick below cannot end it before the volume is
        // read.
        var source = Source(10f);
        source.Spatial = true;
        source.MinDistance = 2f;
        source.MaxDistance = 10f;
        source.Volume = 0.5f;
        source.Transform.Position = new Vector3(distance, 0f, 0f);

        source.Play();
        _host.Tick(0.01f);

        // The expected gain is the minimum distance divided by the distance, with the distance
        // held between 2 and 10: 1 gives 2/2, 4 gives 2/4 and 20 gives 2/10. The source's own
        // volume of 0.5 multiplies this, so at distance 4 the result is 0.25.
        Assert.Equal(0.5f * gain, source.EffectiveVolume, 4);
    }

    [Fact]
    public void Clone_OfAPlayingSource_KeepsTheSettingsButStartsStopped()
    {
        var source = Source(2f, loop: true, pitch: 1.5f);
        source.Volume = 0.4f;
        source.Play();
        _host.Tick(0.5f);

        var copy = source.SceneObject.Clone().GetComponent<AudioSource>()!;
        // Stopping the first source before the checks also shows that the copy has play state of
        // its own.
        source.Stop();

        Assert.False(copy.IsPlaying);
        Assert.Equal(0f, copy.Time);
        Assert.Same(source.Clip, copy.Clip);
        Assert.Equal((true, 1.5f, 0.4f), (copy.Loop, copy.Pitch, copy.Volume));
        copy.Play();
        _host.Tick(0.5f);
        Assert.True(copy.IsPlaying);
        // 0.5 s at the copied pitch of 1.5 gives 0.75, counted from the copy's own start.
        Assert.Equal(0.75f, copy.Time, 4);
    }

    [Fact]
    public void Shutdown_DestroysPlayingSources()
    {
        // Looping, so only the shutdown can end playback.
        var source = Source(1f, loop: true);
        source.Play();

        _host.Shutdown();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, _host.Audio.PlayingCount);
    }
}
