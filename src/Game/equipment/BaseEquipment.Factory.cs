using Galloran.Shared;
using GolfGame.Game.Costume;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Equipment;

// Creating records by kind, filling an equipment set from the server's records, and copying a whole set.
public partial class BaseEquipment
{
    /// <summary>
    /// Updates the record of <paramref name="id"/> in <paramref name="list"/>, or creates, initialises and appends a
    /// new record of the kind's class. <paramref name="slot"/> above 0 means equipped (clubs: the slot index);
    /// <paramref name="extra"/> holds the level of a club or the rental end of a clubhouse.
    /// </summary>
    /// <returns>The record, or null for a kind the factory does not create (None, Max, SetItem, any other value).</returns>
    public static BaseEquipment? CreateEquipItem(List<BaseEquipment> list, CommonDefine.EquipTypes type, int slot, int id, bool isUnlock, int amount, params object?[] extra)
    {
        ArgumentNullException.ThrowIfNull(list);
        bool attached = slot > 0;
        var found = list.Find(e => e is not null && e.ItemID == id);
        switch (type)
        {
            case CommonDefine.EquipTypes.Club:
            {
                int level = extra.Length > 0 && extra[0] is int l ? l : 0;
                if (found is ClubEquipment club)
                {
                    club.SetSlot(slot);
                    club.UpdateData(level, amount);
                    club.IsNew = false;
                    return club;
                }
                var created = new ClubEquipment();
                created.Init(id, isUnlock, level, amount, slot);
                return Append(list, created);
            }
            case CommonDefine.EquipTypes.Ball:
            {
                if (found is BallEquipment ball)
                    return UpdateFound(ball, amount, attached);
                // A ball is always unlocked: the flag from the caller is not used.
                var created = new BallEquipment();
                created.Init(id, amount, attached);
                return Append(list, created);
            }
            case CommonDefine.EquipTypes.Tee:
            {
                if (found is TeeEquipment tee)
                    return tee;
                return Append(list, Initialised(new TeeEquipment(), id, isUnlock, amount, attached));
            }
            case CommonDefine.EquipTypes.Character:
                return CreateOrUpdate<CharacterEquipment>(list, found, id, isUnlock, amount, attached);
            case CommonDefine.EquipTypes.Costume:
                return CreateOrUpdate<CostumeEquipment>(list, found, id, isUnlock, amount, attached);
            case CommonDefine.EquipTypes.Caddie:
                return CreateOrUpdate<CaddieEquipment>(list, found, id, isUnlock, amount, attached);
            case CommonDefine.EquipTypes.Clubhouse:
            {
                var expire = extra.Length > 0 && extra[0] is DateTime time ? time : (DateTime?)null;
                if (found is ClubhouseEquipment clubhouse)
                {
                    UpdateFound(clubhouse, amount, attached);
                    clubhouse.ExpireTime = expire;
                    return clubhouse;
                }
                var created = new ClubhouseEquipment();
                created.Init(id, isUnlock, amount, attached);
                created.ExpireTime = expire;
                return Append(list, created);
            }
            default:
                return null;
        }
    }

    public static void SetCharacter(List<BaseEquipment> list, CCharacterInfo? info)
    {
        if (info is not null)
            CreateEquipItem(list, CommonDefine.EquipTypes.Character, info.IsAttached ? 1 : 0, info.CharID, info.IsUnlocked, info.PieceAmount);
    }

    public static void SetCaddieEquip(List<BaseEquipment> list, CCaddieInfo? info)
    {
        if (info is not null)
            CreateEquipItem(list, CommonDefine.EquipTypes.Caddie, info.IsAttached ? 1 : 0, info.CaddieID, true, 0);
    }

    public static void SetCostumeEquipment(List<BaseEquipment> list, IEnumerable<CCostumeInfo?>? infos)
    {
        foreach (var info in infos ?? [])
        {
            if (info is not null)
                CreateEquipItem(list, CommonDefine.EquipTypes.Costume, info.Slot > 0 ? 1 : 0, info.CostumeID, info.IsUnlocked, info.PieceAmount);
        }
    }

    public static void SetBallEquipment(List<BaseEquipment> list, IEnumerable<CBallInfo?>? infos)
    {
        foreach (var info in infos ?? [])
        {
            if (info is not null)
                CreateEquipItem(list, CommonDefine.EquipTypes.Ball, info.IsAttached ? 1 : 0, info.ID, true, info.Amount);
        }
    }

    public static void SetClubEquipment(List<BaseEquipment> list, IEnumerable<CClubInfo?>? infos)
    {
        foreach (var info in infos ?? [])
        {
            if (info is not null)
                CreateEquipItem(list, CommonDefine.EquipTypes.Club, CommonDefine.GetSlotIndex(info.Slot), info.ID, info.Level > 0, info.CardAmount, info.Level);
        }
    }

    /// <summary>
    /// Makes <paramref name="target"/> an independent copy of <paramref name="source"/>: new records of each kind's
    /// class that share only the read-only reference rows and skill entries. Lists under keys other than Club to
    /// Caddie stay empty in the copy.
    /// </summary>
    public static void CopyEquipInfos(Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>? source, ref Dictionary<CommonDefine.EquipTypes, List<BaseEquipment>>? target)
    {
        target ??= [];
        target.Clear();
        if (source is null)
            return;
        foreach (var (type, records) in source)
        {
            if (!target.TryGetValue(type, out var copies))
                target[type] = copies = [];
            foreach (var origin in records)
            {
                var copy = NewOfKind(type);
                if (copy is null)
                    break;
                if (origin is null)
                    continue;
                copy.Copy(origin);
                copies.Add(copy);
            }
        }
    }

    private static BaseEquipment? NewOfKind(CommonDefine.EquipTypes type) => type switch
    {
        CommonDefine.EquipTypes.Club => new ClubEquipment(),
        CommonDefine.EquipTypes.Ball => new BallEquipment(),
        CommonDefine.EquipTypes.Tee => new TeeEquipment(),
        CommonDefine.EquipTypes.Character => new CharacterEquipment(),
        CommonDefine.EquipTypes.Costume => new CostumeEquipment(),
        CommonDefine.EquipTypes.Clubhouse => new ClubhouseEquipment(),
        CommonDefine.EquipTypes.Caddie => new CaddieEquipment(),
        _ => null,
    };

    private static BaseEquipment CreateOrUpdate<T>(List<BaseEquipment> list, BaseEquipment? found, int id, bool isUnlock, int amount, bool attached)
        where T : BaseEquipment, new() =>
        found is T existing ? UpdateFound(existing, amount, attached) : Append(list, Initialised(new T(), id, isUnlock, amount, attached));

    // The update resets the new mark; the account sets it again from its own flag.
    private static BaseEquipment UpdateFound(BaseEquipment found, int amount, bool attached)
    {
        found.UpdateData(amount, attached, false);
        return found;
    }

    private static BaseEquipment Initialised(BaseEquipment record, int id, bool isUnlock, int amount, bool attached)
    {
        record.Init(id, isUnlock, amount, attached);
        return record;
    }

    private static BaseEquipment Append(List<BaseEquipment> list, BaseEquipment record)
    {
        list.Add(record);
        return record;
    }
}
