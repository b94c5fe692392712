using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Assets.Sound;

public partial class AudioManager
{
    /// <summary>Plays <paramref name="clip"/> on the music channel at volume 1, pitch 1.</summary>
    public void PlayBGMClip(AudioClip? clip, bool isLoop) => PlayAudioClip(clip, isLoop, AudioType.BGM, 1f, 1f);

    /// <summary>
    /// Plays the music of <paramref name="type"/>: the first music clip whose name holds the type's text, else the
    /// list's first clip; nothing with an empty list. <paramref name="isStopOtherBGM"/> stops the music first.
    /// </summary>
    public void PlayBGMClip(CommonDefine.GolfBGMSoundType type, bool isLoop, bool isStopOtherBGM)
    {
        if (isStopOtherBGM)
            StopBGM();
        if (m_listBGMClip.Count == 0)
            return;
        var clip = FirstNamed(BGMText(type)) ?? m_listBGMClip[0];
        PlayAudioClip(clip, isLoop, AudioType.BGM, 1f, 1f);
    }

    /// <summary>Whether the music of <paramref name="type"/> (the first clip whose name holds its text) plays on a music source.</summary>
    public bool IsBGMPlaying(CommonDefine.GolfBGMSoundType type) =>
        FirstNamed(BGMText(type)) is { } clip && IsPlaying(clip, AudioType.BGM);

    /// <summary>Stops the music fade and the pitch flow (pitch back to 1), then every music source.</summary>
    public void StopBGM()
    {
        StopFadeBGMRoutine();
        StopBGMPitchFlow();
        StopPool(m_vBGMAudioSource, onlyPlaying: false);
    }

    /// <summary>Fades all music out over 4 s and then stops it; a fade already running is replaced.</summary>
    public void StopFadeBGM()
    {
        StopFadeBGMRoutine();
        m_StopFadeBgmRoutine = StartRoutine(BGMFadeOut());
    }

    /// <summary>Pauses the music sources playing <paramref name="clip"/>, or every music source when it is null.</summary>
    public void PauseBGM(AudioClip? clip = null)
    {
        foreach (var entry in m_vBGMAudioSource)
        {
            if (entry.src.IsAlive() && (clip is null || ReferenceEquals(entry.src!.Clip, clip)))
                entry.src!.Pause();
        }
    }

    /// <summary>Goes on with the paused music sources of <paramref name="clip"/>, or every one when it is null.</summary>
    public void ResumeBGM(AudioClip? clip = null)
    {
        foreach (var entry in m_vBGMAudioSource)
        {
            if (entry.src.IsAlive() && (clip is null || ReferenceEquals(entry.src!.Clip, clip)))
                entry.src!.UnPause();
        }
    }

    /// <summary>Sets the pitch of every music source.</summary>
    public void BGMPitch(float pitch)
    {
        foreach (var entry in m_vBGMAudioSource)
        {
            if (entry.src.IsAlive())
                entry.src!.Pitch = pitch;
        }
    }

    /// <summary>Sets the volume of every music source directly; the remembered volumes stay.</summary>
    public void BGMVolume(float volume)
    {
        foreach (var entry in m_vBGMAudioSource)
        {
            if (entry.src.IsAlive())
                entry.src!.Volume = volume;
        }
    }

    /// <summary>Starts the music's pitch swing between 0.8 and 1.2, unless it runs already.</summary>
    public void StartBGMPitchFlow()
    {
        if (m_PitchFlowRoutine is not null)
            return;
        m_PitchFlowRoutine = StartRoutine(PitchFlowRoutine());
    }

    /// <summary>Stops the pitch swing and sets every music pitch back to 1.</summary>
    public void StopBGMPitchFlow()
    {
        StopRoutine(m_PitchFlowRoutine);
        m_PitchFlowRoutine = null;
        BGMPitch(1f);
    }

    private void StopFadeBGMRoutine()
    {
        StopRoutine(m_StopFadeBgmRoutine);
        m_StopFadeBgmRoutine = null;
    }

    private AudioClip? FirstNamed(string text)
    {
        foreach (var clip in m_listBGMClip)
        {
            if (clip is not null && clip.Name.Contains(text, StringComparison.Ordinal))
                return clip;
        }

        return null;
    }

    private static string BGMText(CommonDefine.GolfBGMSoundType type) => type switch
    {
        CommonDefine.GolfBGMSoundType.LobbyBGM => "SE_BGM_LOBBY",
        CommonDefine.GolfBGMSoundType.GoldenChallengeBGM => "SE_BGM_GOLDENCHALLENGE",
        _ => string.Empty,
    };
}
