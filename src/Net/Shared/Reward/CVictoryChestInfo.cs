namespace Galloran.Shared;

/// <summary>The victory chest record.</summary>
public class CVictoryChestInfo
{
    public int ChestID;
    public byte Slot;
    public DateTime? OpenTime;
    public bool IsReduction;
}
