using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Sound;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Assets.Sound;

/// <summary>A host with the sound manager set up and helpers to play frames of game time.</summary>
public abstract class SoundFixture : HostedTest
{
    protected const float Frame = 0.05f;

    protected SoundFixture()
    {
        Audio = AudioManager.Instance;
    }

    protected AudioManager Audio { get; }

    protected static AudioClip Clip(string name, float seconds = 30f) => AudioClip.Silence(name, seconds);

    /// <summary>Ticks frames of <see cref="Frame"/> until <paramref name="seconds"/> have passed.</summary>
    protected void Run(float seconds)
    {
        int frames = (int)Math.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
            Host.Tick(Frame);
    }

    protected static void Clips(List<AudioClip?> list, int count, string prefix)
    {
        list.Clear();
        for (int i = 0; i < count; i++)
            list.Add(Clip(prefix + i));
    }

    protected AudioSource SourceOf(AudioClip clip, AudioType type) => Audio.FindAudioSource(clip, type)!.src!;

    protected static SceneObject Active(SceneObject obj)
    {
        obj.SetActive(true);
        return obj;
    }
}
