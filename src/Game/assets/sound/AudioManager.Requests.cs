namespace GolfGame.Game.Assets.Sound;

public partial class AudioManager
{
    /// <summary>The clips asked for by name through <see cref="PlayEffectClip"/>, in order.</summary>
    public List<string> PlayedClips { get; } = new();

    /// <summary>How many times <see cref="StopAllAudioClip"/> ran.</summary>
    public int StopAllCount { get; private set; }

    /// <summary>
    /// Plays, once as an effect, the clip named <paramref name="clip"/> from the manager's lists (in-match, then
    /// interface, then music); a name no list holds plays nothing.
    /// </summary>
    public void PlayEffectClip(string clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        PlayedClips.Add(clip);
        var found = m_listInGameAudioClip.Find(c => c?.Name == clip)
            ?? m_listUIAudioClip.Find(c => c?.Name == clip)
            ?? m_listBGMClip.Find(c => c?.Name == clip);
        PlayAudioClip(found, AudioType.Effect);
    }
}
