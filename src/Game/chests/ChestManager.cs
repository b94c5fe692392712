namespace GolfGame.Game.Chests;

/// <summary>Victory chests and their unlock timers, and chest openings.</summary>
public class ChestManager : Singleton<ChestManager>
{
    /// <summary>The victory-chest notice has arrived since login.</summary>
    public bool m_isVictoryChestInfo;

    public void Clear()
    {
    }
}
