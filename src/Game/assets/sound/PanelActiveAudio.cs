using GolfGame.Engine.Audio;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Sound;

/// <summary>
/// Plays clips when its panel is shown: <see cref="playDelayTime"/> seconds of game time after each activation, all
/// clips in order or one at random, on its channel; optionally stops them when the panel is hidden.
/// </summary>
public class PanelActiveAudio : SceneBehaviourObject
{
    /// <summary>The channel to play on (content).</summary>
    public AudioType eAudioType;

    /// <summary>The clips (content).</summary>
    public AudioClip?[]? activeAudioClips;

    /// <summary>Seconds between activation and playing (content).</summary>
    public float playDelayTime;

    /// <summary>Play one clip chosen at random instead of all (content).</summary>
    public bool isRandom;

    /// <summary>Stop the clips when the object is deactivated (content).</summary>
    public bool isDisableStop;

    /// <summary>A play is pending.</summary>
    public bool m_isPlay;

    /// <summary>Game time at which the pending play is due.</summary>
    public float m_fAudioPlayTime;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        m_isPlay = true;
        m_fAudioPlayTime = TimeHelper.time + playDelayTime;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!m_isPlay || TimeHelper.time < m_fAudioPlayTime)
            return;
        m_isPlay = false;
        PlayAudio();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // A play still pending is dropped; the next activation schedules its own.
        m_isPlay = false;
        // Hidden while the host shuts down, the manager may be gone already; none is made for this.
        if (!isDisableStop || activeAudioClips is null || AudioManager.Instance_noneCreate is not { } audio)
            return;
        foreach (var clip in activeAudioClips)
            audio.StopAudioClip(clip, AudioType.None);
    }

    /// <summary>Plays one clip at random, or every clip in order, on the channel.</summary>
    public void PlayAudio()
    {
        if (activeAudioClips is not { Length: > 0 } clips)
            return;
        var audio = AudioManager.Instance;
        if (isRandom)
        {
            audio.PlayAudioClip(clips[Host.Random.Range(0, clips.Length)], eAudioType);
            return;
        }

        foreach (var clip in clips)
            audio.PlayAudioClip(clip, eAudioType);
    }
}
