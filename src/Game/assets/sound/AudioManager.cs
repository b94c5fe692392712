using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Sound;

/// <summary>
/// Starts, stops and fades the sounds that are not fixed in a scene, from three pools of sources on its own object:
/// music (2), effects (20) and voice (10). A request takes the first free source of its channel's pool and is
/// dropped when the pool is full. The player's three sound switches live in the stored settings.
/// </summary>
/// <remarks>Main thread only. One per host: found in the loaded scenes or made on first use, and kept across loads.</remarks>
public partial class AudioManager : SceneBehaviourObject
{
    private static readonly SingletonSlot<AudioManager> s_slot = new();

    /// <summary>The in-match sounds, entry i for <see cref="CommonDefine.GolfSoundTypes"/> value i (content).</summary>
    public List<AudioClip?> m_listInGameAudioClip = new();

    /// <summary>The interface sounds, entry i for <see cref="CommonDefine.GolfUISoundType"/> value i (content).</summary>
    public List<AudioClip?> m_listUIAudioClip = new();

    /// <summary>The music clips, found by a part of their name (content).</summary>
    public List<AudioClip?> m_listBGMClip = new();

    /// <summary>The size of the music pool.</summary>
    public const int sameTimePlayBGMCount = 2;

    /// <summary>The size of the effect pool.</summary>
    public const int sameTimePlayEffectCount = 20;

    /// <summary>The size of the voice pool.</summary>
    public const int sameTimePlayVoiceCount = 10;

    private readonly List<Action<bool>> m_callbackSfxOnOff = new();
    private readonly List<Action<bool>> m_callbackLobbyBGMOnOff = new();
    private readonly List<Action<bool>> m_callbackBGMOnOff = new();
    private bool m_isAwake;

    /// <summary>The music pool, in creation order.</summary>
    public readonly List<AudioSourceClip> m_vBGMAudioSource = new();

    /// <summary>The effect pool, in creation order.</summary>
    public readonly List<AudioSourceClip> m_vEffectAudioSources = new();

    /// <summary>The voice pool, in creation order.</summary>
    public readonly List<AudioSourceClip> m_vVoiceAudioSources = new();

    private readonly Dictionary<AudioSource, float> m_dictBGMAudioSourceVolume = new();
    private readonly Dictionary<AudioSource, float> m_dictEffectAudioSourceVolume = new();
    private readonly Dictionary<AudioSource, float> m_dictVoiceAudioSourceVolume = new();
    private float m_BGMVolume = 1f;
    private float m_effectVolume = 1f;
    private float m_VoiceVolume = 1f;
    private Routine? m_PitchFlowRoutine;
    private Routine? m_StopFadeBgmRoutine;

    /// <summary>One pooled source and the clip the manager last gave it.</summary>
    public sealed class AudioSourceClip
    {
        /// <summary>The source, on the manager's object.</summary>
        public AudioSource? src;

        /// <summary>The clip last given to the source; null before its first use. Look-ups by clip compare with it.</summary>
        public AudioClip? clip;
    }

    /// <summary>The host's manager: the registered one, else one found in the loaded scenes, else a new one; set up either way.</summary>
    public static AudioManager Instance
    {
        get
        {
            var host = GameServices.Host;
            var manager = s_slot.Get(host);
            if (!manager.IsAlive())
            {
                manager = host.FindFirst<AudioManager>();
                if (manager is null)
                {
                    manager = Utility.EditmodeCreateSceneObject<AudioManager>(nameof(AudioManager));
                    // Made outside any scene's content, it would otherwise go with the next scene and take its listeners along.
                    manager.SceneObject.KeepAcrossLoads();
                }

                s_slot.Set(host, manager);
            }

            // A manager created inside a scene build wakes only after the build; its callers need the pools now.
            manager.SetUp();
            return manager;
        }
    }

    /// <summary>The host's manager when there is one, else null; never creates one.</summary>
    public static AudioManager? Instance_noneCreate
    {
        get
        {
            var host = EngineHost.CurrentInFlow;
            if (host is null)
                return null;
            var stored = s_slot.Get(host);
            return stored.IsAlive() ? stored : host.FindFirst<AudioManager>();
        }
    }

    /// <inheritdoc />
    protected override void Wake() => SetUp();

    private void SetUp()
    {
        if (m_isAwake)
            return;
        s_slot.Set(Host, this);
        AddSources(m_vBGMAudioSource, sameTimePlayBGMCount);
        AddSources(m_vEffectAudioSources, sameTimePlayEffectCount);
        AddSources(m_vVoiceAudioSources, sameTimePlayVoiceCount);
        LoadPackagedUISounds();
        m_isAwake = true;
        EffectOnOff(IsAudioPlayable(CommonDefine.ePlayerPrefType.SoundSfx));
        BGMOnOff(IsAudioPlayable(CommonDefine.ePlayerPrefType.SoundBGMLobby));
    }

    private void AddSources(List<AudioSourceClip> pool, int count)
    {
        for (int i = 0; i < count; i++)
            pool.Add(new AudioSourceClip { src = _sceneObject.AddComponent<AudioSource>() });
    }

    /// <summary>Stops every music, effect and voice source; routines go on.</summary>
    public void Initialize()
    {
        StopPool(m_vBGMAudioSource, onlyPlaying: false);
        StopPool(m_vEffectAudioSources, onlyPlaying: false);
        StopPool(m_vVoiceAudioSources, onlyPlaying: false);
    }

    /// <summary>Plays <paramref name="clip"/> on a free source of the channel; null when there is no clip, the effects are switched off (effects and voice) or the pool is full.</summary>
    public AudioSource? PlayAudioClip(AudioClip? clip, bool isLoop, AudioType eAudioType, float volume, float pitch)
    {
        if (clip is null)
            return null;
        List<AudioSourceClip> pool;
        Dictionary<AudioSource, float> volumes;
        float factor;
        switch (eAudioType)
        {
            case AudioType.Effect:
            case AudioType.Voice:
                if (!IsAudioPlayable(CommonDefine.ePlayerPrefType.SoundSfx))
                    return null;
                bool effect = eAudioType == AudioType.Effect;
                pool = effect ? m_vEffectAudioSources : m_vVoiceAudioSources;
                volumes = effect ? m_dictEffectAudioSourceVolume : m_dictVoiceAudioSourceVolume;
                factor = effect ? m_effectVolume : m_VoiceVolume;
                break;
            default:
                pool = m_vBGMAudioSource;
                volumes = m_dictBGMAudioSourceVolume;
                factor = m_BGMVolume;
                break;
        }

        var entry = FreeSource(pool);
        if (entry?.src is not { } source)
            return null;
        volumes[source] = volume;
        source.Clip = clip;
        entry.clip = clip;
        source.Loop = isLoop;
        source.Volume = factor * volume;
        source.Pitch = pitch;
        source.Play();
        return source;
    }

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volume"/>, pitch 1.</summary>
    public void PlayAudioClip(AudioClip? clip, float volume, AudioType eAudioType) => PlayAudioClip(clip, false, eAudioType, volume, 1f);

    /// <summary>Plays <paramref name="clip"/> once at volume 1, pitch 1.</summary>
    public void PlayAudioClip(AudioClip? clip, AudioType eAudioType) => PlayAudioClip(clip, false, eAudioType, 1f, 1f);

    /// <summary>Plays <paramref name="clip"/> at volume 1, pitch 1.</summary>
    public void PlayAudioClip(AudioClip? clip, bool isLoop, AudioType eAudioType) => PlayAudioClip(clip, isLoop, eAudioType, 1f, 1f);

    /// <summary>Plays <paramref name="clip"/> at <paramref name="volume"/>, pitch 1.</summary>
    public void PlayAudioClip(AudioClip? clip, bool isLoop, AudioType eAudioType, float volume) => PlayAudioClip(clip, isLoop, eAudioType, volume, 1f);

    /// <summary>Plays interface sound <paramref name="type"/> as an effect; a type outside the list plays nothing.</summary>
    public void PlaySound(CommonDefine.GolfUISoundType type, bool isLoop = false)
    {
        if (Entry(m_listUIAudioClip, (int)type, out var clip))
        {
            if (clip is not null)
                Log.Info(nameof(AudioManager), $"[Sound] {type} ({clip.Name})");
            PlayAudioClip(clip, isLoop, AudioType.Effect, 1f, 1f);
        }
    }

    /// <summary>Plays in-match sound <paramref name="type"/> as an effect; a type outside the list plays nothing.</summary>
    public void PlaySound(CommonDefine.GolfSoundTypes type, bool isLoop = false)
    {
        if (Entry(m_listInGameAudioClip, (int)type, out var clip))
            PlayAudioClip(clip, isLoop, AudioType.Effect, 1f, 1f);
    }

    /// <summary>Plays interface sound <paramref name="type"/> after <paramref name="delayTime"/> seconds of game time.</summary>
    public void PlaySoundWithDelay(CommonDefine.GolfUISoundType type, bool isLoop, float delayTime) =>
        StartRoutine(PlaySoundWithDelayRoutine(type, isLoop, delayTime));

    /// <summary>Stops interface sound <paramref name="type"/> on the effect channel.</summary>
    public void StopPlaySound(CommonDefine.GolfUISoundType type)
    {
        if (Entry(m_listUIAudioClip, (int)type, out var clip))
            StopAudioClip(clip, AudioType.Effect);
    }

    /// <summary>Stops in-match sound <paramref name="type"/> on the effect channel.</summary>
    public void StopPlaySound(CommonDefine.GolfSoundTypes type)
    {
        if (Entry(m_listInGameAudioClip, (int)type, out var clip))
            StopAudioClip(clip, AudioType.Effect);
    }

    /// <summary>Stops every playing source of the channel; <see cref="AudioType.None"/> stops nothing.</summary>
    public void StopAudioClip(AudioType type)
    {
        if (Pool(type) is { } pool)
            StopPool(pool, onlyPlaying: true);
    }

    /// <summary>Stops the source found for <paramref name="clip"/> on the channel (any channel for <see cref="AudioType.None"/>), if it plays.</summary>
    public void StopAudioClip(AudioClip? clip, AudioType type)
    {
        if (FindAudioSource(clip, type)?.src is { IsPlaying: true } source)
            source.Stop();
    }

    /// <summary>Turns looping off on every playing source of the channel, so each ends after its current pass.</summary>
    public void StopAudioClipLooping(AudioType type)
    {
        if (Pool(type) is not { } pool)
            return;
        foreach (var entry in pool)
        {
            if (entry.src is { IsPlaying: true } source)
                source.Loop = false;
        }
    }

    /// <summary>Stops every routine of the manager (fades, pitch flow, delayed plays), then every playing source.</summary>
    public void StopAllAudioClip()
    {
        StopAllRoutines();
        // The slots would otherwise hold stopped routines, and a later pitch flow would never start.
        m_PitchFlowRoutine = null;
        m_StopFadeBgmRoutine = null;
        StopPool(m_vBGMAudioSource, onlyPlaying: true);
        StopPool(m_vEffectAudioSources, onlyPlaying: true);
        StopPool(m_vVoiceAudioSources, onlyPlaying: true);
    }

    /// <summary>Whether the source found for <paramref name="clip"/> plays.</summary>
    public bool IsPlaying(AudioClip? clip, AudioType type) => FindAudioSource(clip, type)?.src is { IsPlaying: true };

    /// <summary>
    /// The first entry of the channel's pool last given <paramref name="clip"/>, whether or not it still plays; for
    /// <see cref="AudioType.None"/> music first, then effects, then voice. Null when none.
    /// </summary>
    public AudioSourceClip? FindAudioSource(AudioClip? clip, AudioType type)
    {
        if (clip is null)
            return null;
        if (type != AudioType.None)
            return Pool(type) is { } pool ? FindIn(pool, clip) : null;
        return FindIn(m_vBGMAudioSource, clip) ?? FindIn(m_vEffectAudioSources, clip) ?? FindIn(m_vVoiceAudioSources, clip);
    }

    /// <summary>The source found for <paramref name="clip"/> on any channel, or null.</summary>
    public void FindAudioSource(AudioClip? clip, out AudioSource? source) => source = FindAudioSource(clip, AudioType.None)?.src;

    /// <summary>The volume of the source found for <paramref name="clip"/> on any channel; 0 when none.</summary>
    public float GetVolume(AudioClip? clip) => FindAudioSource(clip, AudioType.None)?.src?.Volume ?? 0f;

    /// <summary>Sets the volume of the source found for <paramref name="clip"/> on any channel, only while it plays; the remembered volume stays.</summary>
    public void SetVolume(AudioClip? clip, float volume)
    {
        if (FindAudioSource(clip, AudioType.None)?.src is { IsPlaying: true } source)
            source.Volume = volume;
    }

    private static AudioSourceClip? FreeSource(List<AudioSourceClip> pool)
    {
        foreach (var entry in pool)
        {
            if (entry.src.IsAlive() && !entry.src!.IsPlaying)
                return entry;
        }

        return null;
    }

    private static AudioSourceClip? FindIn(List<AudioSourceClip> pool, AudioClip clip)
    {
        foreach (var entry in pool)
        {
            if (ReferenceEquals(entry.clip, clip))
                return entry;
        }

        return null;
    }

    private List<AudioSourceClip>? Pool(AudioType type) => type switch
    {
        AudioType.Effect => m_vEffectAudioSources,
        AudioType.Voice => m_vVoiceAudioSources,
        AudioType.BGM => m_vBGMAudioSource,
        _ => null,
    };

    private static void StopPool(List<AudioSourceClip> pool, bool onlyPlaying)
    {
        foreach (var entry in pool)
        {
            if (entry.src.IsAlive() && (!onlyPlaying || entry.src!.IsPlaying))
                entry.src!.Stop();
        }
    }

    // Both bounds: a negative sound type from a bad cast must not read before the list.
    private static bool Entry(List<AudioClip?> list, int index, out AudioClip? clip)
    {
        clip = index >= 0 && index < list.Count ? list[index] : null;
        return index >= 0 && index < list.Count;
    }
}
