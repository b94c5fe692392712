using System.Collections;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Game.Startup;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Sound;

/// <summary>
/// A sound in the world that plays only during a match: it starts once a match phase (other than a result) is
/// current and stops within half a second of it ending. Its volume is taken from the effect switch when it starts.
/// </summary>
public class AudioObject3D : SceneBehaviourObject
{
    private const float RecheckSeconds = 0.5f;

    /// <summary>The source placed in the world (content).</summary>
    public AudioSource? m_3DAudioSource;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        StopAllRoutines();
        StartRoutine(UpdateRoutine());
    }

    /// <inheritdoc />
    protected override void OnDisable() => StopAudio();

    /// <summary>Starts the source at the effect channel's volume (1 or 0).</summary>
    public void PlayAudio()
    {
        if (!m_3DAudioSource.IsAlive())
            return;
        m_3DAudioSource!.Volume = AudioManager.Instance.EffectVolume;
        m_3DAudioSource.Play();
    }

    /// <summary>Stops the source.</summary>
    public void StopAudio()
    {
        if (m_3DAudioSource.IsAlive())
            m_3DAudioSource!.Stop();
    }

    private static bool InMatch() => PhaseManager.Instance_noneCreate?.IsInGamePhase(excludeResult: true, excludeReady: false, excludeReplay: false) ?? false;

    private IEnumerator UpdateRoutine()
    {
        while (!InMatch())
            yield return Wait.NextFrame;
        PlayAudio();
        while (true)
        {
            yield return Wait.Seconds(RecheckSeconds);
            if (!InMatch())
            {
                StopAudio();
                yield break;
            }
        }
    }
}
