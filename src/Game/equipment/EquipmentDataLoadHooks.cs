using GolfGame.Game.RefData;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The game-data load hooks with the owned-item records taking part: after a reload every live record re-reads its
/// rows, and the quest manager re-reads its configuration and quest rows. Every other hook goes to the hooks it wraps.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class EquipmentDataLoadHooks : IDataLoadHooks
{
    private readonly IDataLoadHooks m_inner;

    private EquipmentDataLoadHooks(IDataLoadHooks inner) => m_inner = inner;

    /// <summary>Makes the owned-item records take part in <paramref name="data"/>'s reloads; a second call changes nothing.</summary>
    public static void Attach(DataManager data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Hooks is not EquipmentDataLoadHooks)
            data.Hooks = new EquipmentDataLoadHooks(data.Hooks);
    }

    public void QuestManagerLoadData()
    {
        Quests.QuestManager.Instance_noneCreate?.LoadData();
        m_inner.QuestManagerLoadData();
    }

    public void ShopManagerLoadData() => m_inner.ShopManagerLoadData();

    public void ReplayManagerLoadData()
    {
        Results.ReplayManager.Instance_noneCreate?.LoadData();
        m_inner.ReplayManagerLoadData();
    }

    public void RefreshEquipmentData()
    {
        BaseEquipment.RefreshEquipmentData();
        m_inner.RefreshEquipmentData();
    }

    public void ChestManagerRefreshRefData() => m_inner.ChestManagerRefreshRefData();

    public void QuestManagerRefreshRefData()
    {
        Quests.QuestManager.Instance_noneCreate?.RefreshRefData();
        m_inner.QuestManagerRefreshRefData();
    }
}
