using Galloran.Shared;
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// The one mapping between the 24 club slots and the eight club types: positions 1 and 2 of a type are its two
// ordinary slots (1 to 16), position 3 its third slot (17 to 24).
public static partial class CommonDefine
{
    private const int OrdinarySlotCount = 16;
    private const int ThirdSlotLast = 24;

    private static readonly EClubSlot[] s_FirstSlots =
    [
        EClubSlot.Driver1, EClubSlot.Wood1, EClubSlot.LongIron1, EClubSlot.ShortIron1,
        EClubSlot.Wedge1, EClubSlot.RoughIron1, EClubSlot.SandWedge1, EClubSlot.Putter1,
    ];

    /// <summary>The position of a slot within its club type: 1 or 2 for the ordinary slots, 3 for the third slots, 0 for any other value.</summary>
    public static int GetSlotIndex(EClubSlot slot)
    {
        int value = (int)slot;
        if (value is >= 1 and <= OrdinarySlotCount)
            return value % 2 == 1 ? 1 : 2;
        if (value is > OrdinarySlotCount and <= ThirdSlotLast)
            return 3;
        return 0;
    }

    /// <summary>The club type of a slot; None for a value that is no slot.</summary>
    public static EClubType GetClubType(EClubSlot slot)
    {
        int value = (int)slot;
        if (value is >= 1 and <= OrdinarySlotCount)
            return (EClubType)((value + 1) / 2);
        if (value is > OrdinarySlotCount and <= ThirdSlotLast)
            return (EClubType)(value - OrdinarySlotCount);
        return EClubType.None;
    }

    /// <summary>The slot at <paramref name="position"/> of a club type; None for a position of 0 or less or an unknown type.</summary>
    public static EClubSlot GetClubSlot(EClubType type, int position)
    {
        int t = (int)type;
        if (position <= 0 || t < (int)EClubType.Driver || t > (int)EClubType.Putter)
            return EClubSlot.None;
        return position switch
        {
            1 => (EClubSlot)(2 * t - 1),
            2 => (EClubSlot)(2 * t),
            _ => (EClubSlot)(OrdinarySlotCount + t),
        };
    }

    /// <summary>A developer check of equipped clubs: the first problem found, or the empty string when nothing is wrong.</summary>
    public static string DebugInClubSlotList(IEnumerable<CClubInfo?>? clubs)
    {
        var firstSlots = new List<EClubSlot>();
        foreach (var club in clubs ?? [])
        {
            if (club is null)
                continue;
            if (CReferenceManager.Instance.FindRefClub(club.ID) is null)
                return "RefDataNull_" + club.Slot;
            if (GetSlotIndex(club.Slot) == 1)
                firstSlots.Add(club.Slot);
        }
        foreach (var slot in s_FirstSlots)
        {
            if (!DebugIsClubSlot(slot, firstSlots))
                return slot.ToString();
        }
        return string.Empty;
    }

    public static bool DebugIsClubSlot(EClubSlot slot, List<EClubSlot>? slots) => slots is not null && slots.Contains(slot);
}
