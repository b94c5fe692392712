/*
 * Carries one effect through a showing: SetActive(true) clears what the last showing left, then
 * Update starts the sounds once, keeps the particles moving and watches the lifetime.
 * SetActive(false) puts the object back under m_PrevParent with a neutral local pose, ready for
 * GolfEffectManager to use again. SetActive resets the volume and the played mark in both
 * directions, so Activate and PreLoadEffect set theirs only after calling it.
 */
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Effects;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.UI.Common;
using System.Numerics;

namespace GolfGame.Game.Sim;

/// <summary>
/// One in-match effect instance: plays its particle systems (by hand while the game clock is stopped), plays its
/// sounds when shown, hides itself after its real-time lifetime or its off timer, and goes back under its pool
/// parent when hidden.
/// </summary>
public class EffectLifeTime : SceneBehaviourObject
{
    /// <summary>
    /// Seconds of real time; zero or less, as by default, sets no limit.
    /// </summary>
    public float m_LifeTime = -1f;
    public AudioSource? m_3DAudio;
    public AudioClip?[] m_AudioClip = [];
    public bool m_TurnOffAtterEffect;
    public float m_offTimer = 1f;
    public bool m_isUntimeScalePlay;
    /// <summary>
    /// The real time at which the effect hides itself; zero means the next Update has still to set
    /// it.
    /// </summary>
    public float m_CheckTime;
    /// <summary>
    /// While true, Update does not start the sounds, whether they have played or are meant to stay
    /// silent.
    /// </summary>
    public bool m_isAudioPlay;
    public List<ParticleSystem> m_listParticleSystems = [];
    public Transform? m_PrevParent;
    public bool m_isEffectShowPlayAudio = true;
    public float m_volume = 1f;

    protected override void Wake()
    {
        m_listParticleSystems.Clear();
        if (_sceneObject.GetComponent<ParticleSystem>() is { } own)
            m_listParticleSystems.Add(own);
        // The search may return the object's own system too, and one listed twice would be
        // simulated twice in a frame.
        foreach (var system in _sceneObject.GetComponentsInChildren<ParticleSystem>())
        {
            if (!m_listParticleSystems.Contains(system))
                m_listParticleSystems.Add(system);
        }
    }

    protected override void OnEnable()
    {
        if (m_TurnOffAtterEffect)
            ScheduleCall(nameof(DeactivateGO), m_offTimer);
    }

    protected override void OnDisable()
    {
        if (m_3DAudio is { IsPlaying: true } source)
            source.Stop();
        // A mute set through SetEffectPlayAudio ends with the showing it was set for.
        m_isEffectShowPlayAudio = true;
    }

    public override void SetActive(bool state)
    {
        if (!state && m_PrevParent.IsAlive())
        {
            _transform.SetParent(m_PrevParent, false);
            _transform.LocalScale = Vector3.One;
            _transform.LocalPosition = Vector3.Zero;
            _transform.LocalRotation = Quaternion.Identity;
        }

        m_CheckTime = 0f;
        m_isAudioPlay = false;
        m_volume = 1f;
        m_isUntimeScalePlay = false;
        base.SetActive(state);
    }

    public void Activate(float volume)
    {
        SetActive(true);
        m_volume = volume;
    }

    public void PreLoadEffect()
    {
        SetActive(true);
        // Marked as played, so that Update keeps a preload silent.
        m_isAudioPlay = true;
        m_volume = 1f;
    }

    public void PlayAudio()
    {
        m_3DAudio?.Play();
        var audio = AudioManager.Instance;
        // m_volume reaches only these clips; m_3DAudio plays without it.
        foreach (var clip in m_AudioClip)
            audio.PlayAudioClip(clip, m_volume, AudioType.Effect);
        m_isAudioPlay = true;
        m_volume = 1f;
    }

    public void StopAudio()
    {
        m_3DAudio?.Stop();
        var audio = AudioManager.Instance;
        foreach (var clip in m_AudioClip)
            audio.StopAudioClip(clip, AudioType.None);
        // Left false, this would let the next Update start the sounds again.
        m_isAudioPlay = true;
        m_volume = 1f;
    }

    public void ParticlePlay()
    {
        foreach (var system in m_listParticleSystems)
            system.Play(true);
        m_isUntimeScalePlay = false;
    }

    /// <summary>
    /// With the clock running, the next Update answers this flag with one ParticlePlay, which
    /// clears it.
    /// </summary>
    public void UntimeScaleParticlePlay() => m_isUntimeScalePlay = true;

    public void SetParticleSize(float size)
    {
        // Sizes under a half are raised: 0.2 gives 0.5, while 2 stays 2.
        var s = Math.Max(0.5f, size);
        _transform.LocalScale = new Vector3(s, s, s);
    }

    public void SetEffectPlayAudio(bool isPlayAudio) => m_isEffectShowPlayAudio = isPlayAudio;

    public void SetPrevParent(Transform? parent) => m_PrevParent = parent;

    /// <summary>Deactivates the object directly, without going back to the pool parent; nothing when it is gone.</summary>
    public void DeactivateGO()
    {
        if (!IsDestroyed && !_sceneObject.IsDestroyed)
            _sceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (m_isEffectShowPlayAudio && !m_isAudioPlay)
            PlayAudio();
        var clock = Host.Time;
        if (clock.TimeScale < 0.01f)
        {
            // Remembers the stop, so that the first frame with the clock running again returns the
            // systems to normal play.
            m_isUntimeScalePlay = true;
            foreach (var system in m_listParticleSystems)
                system.Simulate(clock.UnscaledDeltaTime, false, false);
        }
        else if (m_isUntimeScalePlay)
        {
            ParticlePlay();
        }

        // With a lifetime of 2, a first Update at real time 100 sets the end to 102, and the first
        // Update after 102 hides the effect.
        if (m_LifeTime > 0f)
        {
            // Real time: slow motion and pause do not stretch an effect's life.
            if (m_CheckTime <= 0f)
                m_CheckTime = clock.RealTime + m_LifeTime;
            else if (m_CheckTime < clock.RealTime)
                SetActive(false);
        }
    }
}
