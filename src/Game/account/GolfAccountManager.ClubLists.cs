using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Account;

// Club lists by club type for the club-point reward popup (owned clubs that can still level up) and for the
// club-card gift popup (clubs of the table a gift of that kind may go to).
public sealed partial class GolfAccountManager
{
    /// <summary>The owned clubs (the records themselves) that have a row, are unlocked and can still level up.</summary>
    public Dictionary<EClubType, List<ClubEquipment>> GetAbleLevelUpClubList()
    {
        var lists = new Dictionary<EClubType, List<ClubEquipment>>();
        foreach (var club in OwnedOfKind(CommonDefine.EquipTypes.Club).OfType<ClubEquipment>())
        {
            if (club.RefData is not null && club.IsCompletion() && !club.IsMaxLevel())
                AddToType(lists, club.GetClubType(), club);
        }
        return lists;
    }

    /// <summary>
    /// New display records of the clubs a club-card gift of <paramref name="itemType"/> may go to, with the owned
    /// level and cards where the player has the club. Club-point gifts filter by rarity and by their configuration
    /// switches (drop stage unlocked, club owned); every other item type lists the whole table.
    /// </summary>
    public Dictionary<EClubType, List<ClubEquipment>> GetTargetedClubList(EItemType itemType)
    {
        var lists = new Dictionary<EClubType, List<ClubEquipment>>();
        if (OwnedOfKind(CommonDefine.EquipTypes.Club).FirstOrDefault() is null)
            return lists;
        var filter = ClubPointFilter.For(itemType);
        foreach (var row in DataManager.Instance.GetTotalGolfClubList())
        {
            var owned = GetClubEquipment(row.ID);
            if (filter is not null && !filter.Accepts(row, owned, MaxUnlockStageID))
                continue;
            AddToType(lists, (EClubType)row.type, DisplayClub(row, owned));
        }
        return lists;
    }

    private static ClubEquipment DisplayClub(CRefClub row, ClubEquipment? owned)
    {
        var club = new ClubEquipment();
        club.Init(row);
        bool ownedUnlocked = owned is not null && owned.IsCompletion();
        club.Level = ownedUnlocked ? owned!.Level : 1;
        club.Amount = owned?.Amount ?? 0;
        club.RefStatData = DataManager.Instance.GetClubStat(row.statGroupID, club.Level);
        club.RefLevelData = DataManager.Instance.GetClubLevelUpGroup(row.levelUpGroupID, club.Level + 1);
        return club;
    }

    private static void AddToType(Dictionary<EClubType, List<ClubEquipment>> lists, EClubType type, ClubEquipment club)
    {
        if (!lists.TryGetValue(type, out var list))
            lists[type] = list = [];
        list.Add(club);
    }
}
