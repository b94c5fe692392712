namespace GolfGame.Game.RefData;

/// <summary>The hooks before the other subsystems have started: no manager to tell.</summary>
public sealed class OfflineDataLoadHooks : IDataLoadHooks
{
    public void QuestManagerLoadData()
    {
    }

    public void ShopManagerLoadData()
    {
    }

    public void ReplayManagerLoadData()
    {
    }

    public void RefreshEquipmentData()
    {
    }

    public void ChestManagerRefreshRefData()
    {
    }

    public void QuestManagerRefreshRefData()
    {
    }
}
