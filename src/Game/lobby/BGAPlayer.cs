using GolfGame.Engine.Audio;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>A scene's music: plays its clip when its object starts, and can stop the music when the scene goes.</summary>
public class BGAPlayer : SceneBehaviourObject
{
    /// <summary>The channel played on.</summary>
    public AudioType m_AudioType = AudioType.BGM;

    /// <summary>The clip.</summary>
    public AudioClip? bgaAudioClip;

    /// <summary>Whether the clip loops.</summary>
    public bool isLoop;

    /// <summary>Whether all music stops when this object goes.</summary>
    public bool isStopWheneSceneOut;

    /// <summary>The application is quitting; nothing more is stopped.</summary>
    public bool m_isApplicationQuit;

    /// <inheritdoc />
    protected override void Start() => AudioManager.Instance.PlayAudioClip(bgaAudioClip, isLoop, m_AudioType, 1f, 1f);

    /// <inheritdoc />
    protected override void OnApplicationQuit() => m_isApplicationQuit = true;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (!m_isApplicationQuit && isStopWheneSceneOut)
            AudioManager.Instance.StopBGM();
    }
}
