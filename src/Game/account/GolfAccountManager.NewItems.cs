using Galloran.Shared;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Account;

// What the screens ask of the new-item marks (counts, clearing a list's marks once it is viewed) and the removed
// clubhouses that are on sale again, shown once.
public sealed partial class GolfAccountManager
{
    /// <summary>Marks of a kind; costume marks count only for costumes of the golfer's gender that have a row.</summary>
    public int GetEquipNewItemCount(CommonDefine.EquipTypes _type)
    {
        if (!m_dicEquipNewItemInfo.TryGetValue(_type, out var marks))
            return 0;
        if (_type != CommonDefine.EquipTypes.Costume)
            return marks.Count;
        var refs = DataManager.Instance.RefManager;
        return marks.Count(id => refs.FindRefCostume(id) is { } row && row.gender == (byte)m_GenderType);
    }

    /// <summary>Owned clubs of a club type (None for all) that show as new, and those with the cards for their next level.</summary>
    public void GetClubNewAndUpgradeCount(EClubType _type, out int newCount, out int upgradeCount)
    {
        newCount = 0;
        upgradeCount = 0;
        foreach (var club in OwnedClubs(_type))
        {
            if (club.IsNew)
                newCount++;
            if (club.RefLevelData is { } next && club.Amount >= next.cardAmount)
                upgradeCount++;
        }
    }

    /// <summary>The player opened a club type's list: its clubs stop showing as new.</summary>
    public void UpdateNewItemClub(EClubType type) => ClearNewMarks(CommonDefine.EquipTypes.Club, OwnedClubs(type));

    /// <summary>The player opened a costume part's list: that part's costumes of the gender stop showing as new.</summary>
    public void UpdateNewItemCostume(ECostumePart _part, CommonDefine.GenderTypes _gender) =>
        ClearNewMarks(CommonDefine.EquipTypes.Costume, OwnedOfKind(CommonDefine.EquipTypes.Costume)
            .OfType<CostumeEquipment>()
            .Where(c => c.Type == _part && c.RefData?.gender == (byte)_gender));

    /// <summary>The player opened a kind's list: every owned item of it stops showing as new.</summary>
    public void UpdateNewItem(CommonDefine.EquipTypes type) => ClearNewMarks(type, OwnedOfKind(type));

    /// <summary>
    /// The removed clubhouses that are not owned again and are on sale now, by id; the list is then forgotten, so
    /// it is shown once. Null when nothing was removed.
    /// </summary>
    public List<CRefClubhouse>? GetDeleteClubhouseInfos()
    {
        if (m_DeleteClubhouse is not { Count: > 0 } removed)
            return null;
        var refs = DataManager.Instance.RefManager;
        var rows = new List<CRefClubhouse>();
        foreach (int id in removed)
        {
            if (GetClubhouseEquipment(id) is not null)
                continue;
            if (refs.FindRefClubhouse(id) is { } row && DetailServices.ValidSale(row.salePolicy, row.saleStartTime, row.saleEndTime))
                rows.Add(row);
        }
        rows.Sort((a, b) => a.ID.CompareTo(b.ID));
        InitDeleteClubhouse();
        return rows;
    }

    private void ClearNewMarks(CommonDefine.EquipTypes kind, IEnumerable<BaseEquipment> items)
    {
        var cleared = new List<int>();
        foreach (var item in items)
        {
            if (!item.IsNew)
                continue;
            item.IsNew = false;
            cleared.Add(item.ItemID);
        }
        if (cleared.Count > 0)
            SaveNewItem(kind, true, cleared);
    }

    private IEnumerable<BaseEquipment> OwnedOfKind(CommonDefine.EquipTypes kind) =>
        m_MyTotalEquipItem.GetValueOrDefault(kind) ?? [];

    private IEnumerable<ClubEquipment> OwnedClubs(EClubType type) =>
        OwnedOfKind(CommonDefine.EquipTypes.Club).OfType<ClubEquipment>().Where(c => type == EClubType.None || c.GetClubType() == type);
}
