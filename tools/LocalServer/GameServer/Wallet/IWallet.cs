using Galloran.Protocol;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Wallet;

/// <summary>What the features that pay, sell or grant read of a player's wallet and inventory.</summary>
public interface IWallet
{
    /// <summary>The clubs and balls.</summary>
    EquipmentTables Tables { get; }

    /// <summary>The stored inventory of <paramref name="pid"/>, seeded first when it has none; called under the player's lock.</summary>
    StoredInventory Inventory(long pid);

    /// <summary>The stored inventory of <paramref name="pid"/>, seeded first when it has none, read under the player's lock; a copy of the moment.</summary>
    StoredInventory InventoryOf(long pid);

    /// <summary>The coins and cash of <paramref name="pid"/>'s inventory, seeded first when it has none, read under the player's lock.</summary>
    (long Coin, long Cash) InventoryCoinAndCash(long pid);

    /// <summary>The stored credits and flags of <paramref name="pid"/>, or those a player starts with.</summary>
    (long Credit, long Flag) Currencies(long pid);

    /// <summary>The credits of <paramref name="pid"/> as stored, or those a player starts with.</summary>
    long CreditOf(long pid);

    /// <summary>The trophies that open club slot <paramref name="position"/>; null when nothing opens it.</summary>
    int? SlotTrophies(int position);

    /// <summary>The coins and cash of <paramref name="pid"/> as stored, or those a player starts with.</summary>
    (long Coin, long Cash) CoinAndCash(long pid);

    /// <summary>The coins and cash a new player starts with.</summary>
    (long Coin, long Cash) StartWallet { get; }

    /// <summary>The highest stage <paramref name="pid"/> has unlocked, as the pushes tell the client.</summary>
    int MaxUnlockStage(long pid);

    /// <summary>The trophies of <paramref name="pid"/>: those of its stage records.</summary>
    int TrophiesOf(long pid);

    /// <summary>Whether the club slot at <paramref name="position"/> is open to <paramref name="pid"/>'s trophies.</summary>
    bool IsSlotOpen(long pid, int position);

    /// <summary>The wallet push of <paramref name="inventory"/>.</summary>
    GS2CProtocolData.CNotifyMoneyInfo Money(StoredInventory inventory);

    /// <summary>The notices of a paid grant, the wallet's (and the flags' when <paramref name="flags"/>) leading <paramref name="notices"/>.</summary>
    List<CProtocolData> PaidNotices(List<CProtocolData> notices, StoredInventory inventory, bool flags);
}
