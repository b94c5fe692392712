using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Chests;

/// <summary>A won victory chest: the server's record, the state derived from it, its chest row and its video reduction share.</summary>
public class VictoryChestInfo
{
    /// <summary>The server's record; none until one is bound.</summary>
    public CVictoryChestInfo? ChestInfo;

    /// <summary>The chest's state.</summary>
    public CommonDefine.ChestOpenType OpenType;

    /// <summary>When the unlock ends; the largest date until a record with an open time arrives.</summary>
    public DateTime UnlockTime = DateTime.MaxValue;

    /// <summary>The chest row of the record's chest id, or none.</summary>
    public CRefChest? RefData;

    /// <summary>The open-time share a watched reduction video set.</summary>
    public int percentage = 50;

    /// <summary>The record's slot; 0 without a record.</summary>
    public byte Slot => ChestInfo?.Slot ?? 0;

    /// <summary>The record's chest id; 0 without a record.</summary>
    public int ChestID => ChestInfo?.ChestID ?? 0;

    /// <summary>The record's reduction flag; false without a record.</summary>
    public bool IsReduction => ChestInfo?.IsReduction ?? false;

    /// <summary>The open-time share a watched reduction video set, 50 until then.</summary>
    public int Percentage => percentage;

    /// <summary>Binds <paramref name="chestInfo"/> and derives the state from it on the server clock.</summary>
    public void SetChestInfo(CVictoryChestInfo chestInfo)
    {
        ArgumentNullException.ThrowIfNull(chestInfo);
        ChestInfo = chestInfo;
        if (chestInfo.OpenTime is { } open)
        {
            UnlockTime = open;
            OpenType = UIUtility.CheckTimeNow(open) == -1 ? CommonDefine.ChestOpenType.Unlock : CommonDefine.ChestOpenType.Unlocking;
        }
        else
        {
            OpenType = chestInfo.ChestID != 0 ? CommonDefine.ChestOpenType.Lock : CommonDefine.ChestOpenType.None;
        }
        RefreshRefData();
    }

    /// <summary>Looks the chest row up again by the record's chest id.</summary>
    public void RefreshRefData() =>
        RefData = ChestInfo is null ? null : CReferenceManager.Instance.FindRefChest(ChestInfo.ChestID);

    /// <summary>Marks the chest as reserved for unlocking.</summary>
    public void SetChestQueueOpenType() => OpenType = CommonDefine.ChestOpenType.Queue;
}
