namespace GolfGame.Game.Assets.Sound;

public partial class AudioManager
{
    /// <summary>
    /// Plays, once as an effect, the clip named <paramref name="clip"/> from the manager's lists (in-match, then
    /// interface, then music); a name no list holds plays nothing.
    /// </summary>
    public void PlayEffectClip(string clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var found = m_listInGameAudioClip.Find(c => c?.Name == clip)
            ?? m_listUIAudioClip.Find(c => c?.Name == clip)
            ?? m_listBGMClip.Find(c => c?.Name == clip);
        PlayAudioClip(found, AudioType.Effect);
    }
}
