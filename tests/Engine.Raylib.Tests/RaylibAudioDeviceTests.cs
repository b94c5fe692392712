/*
 * Plays a looping and an empty clip through the device on a ticking engine host, and checks that
 * playback time follows the ticks.
 */
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Raylib.Tests;

public sealed class RaylibAudioDeviceTests
{
    // With or without a sound card the host gets a device, and sources keep the engine's time either way.
    [Fact]
    public void OpenOrSilent_SourcesPlayLoopAndStopThroughTheDevice()
    {
        var device = RaylibAudioDevice.OpenOrSilent();
        var host = new EngineHost(new EngineHostOptions { Audio = device });
        try
        {
            // 800 samples at 8000 a second last 0.1 s, so a tick of 0.25 s wraps twice and leaves
            // the loop at 0.05 s.
            var tone = new AudioClip("tone", 1, 8000, Enumerable.Range(0, 800).Select(i => (short)(i % 40 * 500)).ToArray());
            var looping = new SceneObject(host, "a").AddComponent<AudioSource>();
            looping.Clip = tone;
            looping.Loop = true;
            var empty = new SceneObject(host, "b").AddComponent<AudioSource>();
            // A clip of no length has nothing to play, so its source must have stopped after the
            // tick.
            empty.Clip = AudioClip.Silence("empty", 0f);

            looping.Play();
            empty.Play();
            host.Tick(0.25f);

            Assert.True(looping.IsPlaying);
            Assert.Equal(0.05f, looping.Time, 3);
            Assert.False(empty.IsPlaying);
            looping.Pitch = 0f;
            looping.Stop();
        }
        finally
        {
            host.Shutdown();
        }
    }
}
