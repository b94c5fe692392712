using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;

namespace GolfGame.Game.Assets.Sound;

public partial class AudioManager
{
    /// <summary>The effect channel's factor: 1 when on, 0 when off.</summary>
    public float EffectVolume => m_effectVolume;

    /// <summary>Switches effects on (factor 1) or off (0) and applies it to every effect source.</summary>
    public void EffectOnOff(bool isOn) => m_effectVolume = ApplyFactor(m_dictEffectAudioSourceVolume, isOn);

    /// <summary>Switches music on (factor 1) or off (0) and applies it to every music source.</summary>
    public void BGMOnOff(bool isOn) => m_BGMVolume = ApplyFactor(m_dictBGMAudioSourceVolume, isOn);

    /// <summary>Switches voice on (factor 1) or off (0) and applies it to every voice source.</summary>
    public void VoiceOnOff(bool isOn) => m_VoiceVolume = ApplyFactor(m_dictVoiceAudioSourceVolume, isOn);

    /// <summary>Whether the channel's factor is above 0; false for <see cref="AudioType.None"/>.</summary>
    public bool IsOnAudioType(AudioType type) => type switch
    {
        AudioType.Effect => m_effectVolume > 0f,
        AudioType.Voice => m_VoiceVolume > 0f,
        AudioType.BGM => m_BGMVolume > 0f,
        _ => false,
    };

    /// <summary>The stored switch <paramref name="type"/>; a switch never stored is stored as on and answers on.</summary>
    public bool IsAudioPlayable(CommonDefine.ePlayerPrefType type)
    {
        var settings = Host.Settings;
        var key = type.ToString();
        int value = settings.GetInt(key, -1);
        if (value >= 0)
            return value > 0;
        settings.SetInt(key, 1);
        settings.Save();
        return true;
    }

    /// <summary>
    /// Stores switch <paramref name="type"/>, applies it (the music switches only in their own part of the game:
    /// lobby music outside a match, match music inside one) and tells its listeners.
    /// </summary>
    public void SetEnable(CommonDefine.ePlayerPrefType type, bool set_on)
    {
        var settings = Host.Settings;
        settings.SetInt(type.ToString(), set_on ? 1 : 0);
        // The player's choice must outlive the run even if the program is killed later.
        settings.Save();
        switch (type)
        {
            case CommonDefine.ePlayerPrefType.SoundSfx:
                EffectOnOff(set_on);
                break;
            case CommonDefine.ePlayerPrefType.SoundBGMLobby:
                if (!InMatchPhase())
                    BGMOnOff(set_on);
                break;
            case CommonDefine.ePlayerPrefType.SoundBGMRounding:
                if (InMatchPhase())
                    BGMOnOff(set_on);
                break;
            default:
                return;
        }

        if (Listeners(type) is { } listeners)
        {
            // A listener may remove itself while it is told.
            foreach (var listener in listeners.ToArray())
                listener(set_on);
        }
    }

    /// <summary>Adds (<paramref name="is_add"/>) or removes a listener of switch <paramref name="type"/>; other types are ignored.</summary>
    public void UpdateOffCallback(CommonDefine.ePlayerPrefType type, Action<bool> callback, bool is_add)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Listeners(type) is not { } listeners)
            return;
        if (is_add)
            listeners.Add(callback);
        else
            listeners.Remove(callback);
    }

    private List<Action<bool>>? Listeners(CommonDefine.ePlayerPrefType type) => type switch
    {
        CommonDefine.ePlayerPrefType.SoundSfx => m_callbackSfxOnOff,
        CommonDefine.ePlayerPrefType.SoundBGMLobby => m_callbackLobbyBGMOnOff,
        CommonDefine.ePlayerPrefType.SoundBGMRounding => m_callbackBGMOnOff,
        _ => null,
    };

    private static float ApplyFactor(Dictionary<AudioSource, float> volumes, bool isOn)
    {
        float factor = isOn ? 1f : 0f;
        foreach (var (source, volume) in volumes)
        {
            if (source.IsAlive())
                source.Volume = factor * volume;
        }

        return factor;
    }

    // A query only: asking must not create and start a phase machine where none runs (a screen tested alone).
    private static bool InMatchPhase() => PhaseManager.Instance_noneCreate?.IsInGamePhase() ?? false;
}
