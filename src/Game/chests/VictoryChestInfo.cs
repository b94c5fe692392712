using Galloran.Shared;

namespace GolfGame.Game.Chests;

/// <summary>A won victory chest as the chest popups show it.</summary>
public class VictoryChestInfo
{
    /// <summary>The chest's row id.</summary>
    public int ChestID;

    /// <summary>The chest slot; 255 when every slot was full.</summary>
    public byte Slot;

    /// <summary>When the chest opens by itself; null while it waits.</summary>
    public DateTime? OpenTime;

    /// <summary>The opening time was shortened.</summary>
    public bool IsReduction;

    /// <summary>Fills the record from the server's chest record.</summary>
    public void SetChestInfo(CVictoryChestInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        ChestID = info.ChestID;
        Slot = info.Slot;
        OpenTime = info.OpenTime;
        IsReduction = info.IsReduction;
    }
}
