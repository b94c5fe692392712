namespace GolfGame.Engine.Platform;

/// <summary>The device plugin that restores reward gifts a player was owed.</summary>
/// <remarks>Called on the restore poller's background thread; implementations are thread-safe.</remarks>
public interface IRewardRestore
{
    /// <summary>Asks the plugin to restore what <paramref name="playerId"/> is owed; true once nothing is left to restore.</summary>
    bool CheckRestoreRewardGift(string playerId, string buildVersion, string storeType, string serverGroup);
}
