namespace GolfGame.Game.RefData;

/// <summary>The managers of other subsystems that the game-data load tells: those that read their own configuration and those that re-read rows after a reload.</summary>
/// <remarks>Main thread only. The quest, shop, replay, equipment and chest subsystems provide the real implementation.</remarks>
public interface IDataLoadHooks
{
    /// <summary>The quest manager reads its configuration values; called at the end of the configuration step.</summary>
    void QuestManagerLoadData();

    /// <summary>The shop manager reads its configuration values; called after the quest manager's.</summary>
    void ShopManagerLoadData();

    /// <summary>The replay manager reads its configuration values; called after the shop manager's.</summary>
    void ReplayManagerLoadData();

    /// <summary>Every live owned-item record re-reads its reference row; called after a reload.</summary>
    void RefreshEquipmentData();

    /// <summary>Every victory chest re-reads its reference rows; called after a reload.</summary>
    void ChestManagerRefreshRefData();

    /// <summary>Every quest re-reads its reference row; called after a reload.</summary>
    void QuestManagerRefreshRefData();
}
