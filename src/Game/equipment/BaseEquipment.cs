using GolfGame.Game.RefData;

namespace GolfGame.Game.Equipment;

/// <summary>
/// One item a player owns, equips or is shown: the server's ownership facts paired with the item's reference row
/// (held by the subclasses).
/// </summary>
/// <remarks>
/// Main thread only. Every record registers itself in a registry of weak references when it is constructed, so that
/// a reload of the reference data can re-bind every live record; the registry never keeps a record alive.
/// </remarks>
public partial class BaseEquipment
{
    public BaseEquipment()
    {
        Register(this);
    }

    /// <summary>Id of the item's reference row (the tee uses <see cref="CommonDefine.DEFAULT_TEE_ID"/>).</summary>
    public int ItemID { get; set; }

    /// <summary>The item's kind; set by each subclass's constructor.</summary>
    public CommonDefine.EquipTypes EquipType { get; set; }

    /// <summary>Equipped.</summary>
    public bool IsAttach { get; set; }

    /// <summary>Owned or unlocked.</summary>
    public bool IsUnLock { get; set; }

    /// <summary>Pieces or cards held; for balls the count held.</summary>
    public int Amount { get; set; }

    /// <summary>Shown with the mark of a newly acquired item.</summary>
    public bool IsNew { get; set; }

    /// <summary>Re-reads the reference row of <see cref="ItemID"/>.</summary>
    public virtual void RefreshRefData()
    {
    }

    /// <summary>Returns the record to the empty state of kind None; it stays registered.</summary>
    public virtual void Clear()
    {
        ItemID = 0;
        EquipType = CommonDefine.EquipTypes.None;
        IsAttach = false;
        IsUnLock = false;
        Amount = 0;
        IsNew = false;
    }

    public virtual bool IsCompletion() => IsUnLock;

    public virtual bool IsNotHaveItem() => !IsUnLock && Amount < 1;

    public virtual void UpdateData(bool isAttach) => IsAttach = isAttach;

    public virtual void UpdateData(int amount) => Amount = amount;

    public virtual void UpdateData(int amount, bool isAttach, bool isNew)
    {
        Amount = amount;
        IsAttach = isAttach;
        IsNew = isNew;
    }

    public virtual void UpdateData(int amount, bool isAttach, bool isUnlock, bool isNew)
    {
        Amount = amount;
        IsAttach = isAttach;
        IsUnLock = isUnlock;
        IsNew = isNew;
    }

    /// <summary>Sets the ownership facts; <see cref="EquipType"/> and <see cref="IsNew"/> stay.</summary>
    public virtual void Init(int item_id, bool isUnlock, int amount, bool is_equiped)
    {
        ItemID = item_id;
        IsUnLock = isUnlock;
        IsAttach = is_equiped;
        Amount = amount;
    }

    /// <summary>Copies the ownership facts and the kind of <paramref name="origin"/>.</summary>
    public virtual void Copy(BaseEquipment origin)
    {
        ArgumentNullException.ThrowIfNull(origin);
        ItemID = origin.ItemID;
        IsUnLock = origin.IsUnLock;
        EquipType = origin.EquipType;
        IsAttach = origin.IsAttach;
        Amount = origin.Amount;
        IsNew = origin.IsNew;
    }
}
