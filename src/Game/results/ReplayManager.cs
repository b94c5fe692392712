namespace GolfGame.Game.Results;

/// <summary>Replay lists, record downloads, favourites and the current replay.</summary>
public class ReplayManager : Singleton<ReplayManager>
{
    /// <summary>A replay shared in the clan chat is being played.</summary>
    public bool IsClanSharedReplay => false;

    /// <summary>True when the clan-shared replay being played belongs to <paramref name="pid"/>.</summary>
    public bool IsClanSharedPidCheck(long pid) => false;

    public void Clear()
    {
    }
}
