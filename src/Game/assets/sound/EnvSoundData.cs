using System.Collections;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Sound;

/// <summary>
/// An ambient emitter of a course: once activated it plays random clips of <see cref="clipEnvAudios"/> on its own
/// source, pausing <see cref="playDelay"/> seconds between them; with a looping source one clip plays until cleared.
/// It plays outside the sound manager: the match code activates it only while effects are on.
/// </summary>
public class EnvSoundData : SceneBehaviourObject
{
    // A pick that finds an empty entry tries again next frame, this many times, then the emitter stays silent.
    private const int EmptyPickRetries = 10;

    /// <summary>The source on the same object, taken when the component is created.</summary>
    public AudioSource? m_audioSource;

    /// <summary>The clips to choose from (content).</summary>
    public AudioClip?[] clipEnvAudios = [];

    /// <summary>Seconds of game time between two clips (content).</summary>
    public float playDelay;

    private Routine? m_SelectRoutine;
    private Routine? m_PlayRoutine;

    // Its own generator: the ambient picks run on their own pauses and would otherwise move the host's draws that decide play.
    private readonly EngineRandom m_Random = new();

    /// <inheritdoc />
    protected override void Wake() => m_audioSource = GetComponent<AudioSource>();

    /// <summary>Starts the random choice after one frame; a choice already running is replaced, so the emitter never runs twice.</summary>
    public void Activate()
    {
        StopRoutine(m_SelectRoutine);
        StopRoutine(m_PlayRoutine);
        m_PlayRoutine = null;
        m_SelectRoutine = StartRoutine(SelectSound(first: true));
    }

    /// <summary>Stops the source and both routines.</summary>
    public void Clear()
    {
        if (m_audioSource.IsAlive())
            m_audioSource!.Stop();
        StopRoutine(m_SelectRoutine);
        StopRoutine(m_PlayRoutine);
        m_SelectRoutine = null;
        m_PlayRoutine = null;
    }

    private IEnumerator SelectSound(bool first)
    {
        yield return first ? Wait.NextFrame : Wait.Seconds(playDelay);
        var clips = clipEnvAudios;
        if (clips is not { Length: > 0 })
            yield break;
        for (int pick = 0; pick <= EmptyPickRetries; pick++)
        {
            int index = m_Random.Range(0, clips.Length);
            if (clips[index] is not null)
            {
                m_PlayRoutine = StartRoutine(PlayEnvSound(index));
                yield break;
            }

            yield return Wait.NextFrame;
        }
    }

    private IEnumerator PlayEnvSound(int index)
    {
        var clip = clipEnvAudios[index]!;
        if (!m_audioSource.IsAlive())
            yield break;
        m_audioSource!.Clip = clip;
        m_audioSource.Play();
        if (m_audioSource.Loop)
            yield break;
        yield return Wait.Seconds(clip.Length);
        m_SelectRoutine = StartRoutine(SelectSound(first: false));
    }
}
