using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Costume;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.RefData;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Costume;

/// <summary>
/// A host over the sample tables (characters 1 and 3 male, 2 and 4 female; set 1 the male cap 1101, top 1102 and
/// pants 1103 with the hidden accessory 1106; set 2 the female cap 1201, top 1202 and pants 1203; shoes 1104 and
/// gloves 1105 of no set; the emotes 1107 and 1207 covered by the male and female subscriptions 1 and 2) and an
/// account whose characters and costumes a test gives.
/// </summary>
public abstract class WardrobeScene : HostedTest
{
    protected WardrobeScene()
    {
        var data = DataManager.Instance;
        data.ArchiveSource = new Archive();
        Assert.True(data.Load(), data.LastArchiveError?.ToString());
    }

    protected static GolfAccountManager Account => GolfAccountManager.Instance;

    protected static CostumeManager Wardrobe => CostumeManager.Instance;

    /// <summary>The account holds these characters ("id", "id:w" worn) and costumes ("id", "id:w" worn, "id:p3" three pieces, not owned).</summary>
    protected static void Holds(string characters, string costumes = "")
    {
        Account.SetCharacterInfos([.. Items(characters).Select(static i => new CCharacterInfo { CharID = i.ID, IsAttached = i.Worn, IsUnlocked = i.Pieces is null, PieceAmount = i.Pieces ?? 0 })]);
        Account.SetCostumeInfos([.. Items(costumes).Select(static i => new CCostumeInfo
        {
            CostumeID = i.ID,
            Slot = i.Worn ? (ECostumeSlot)(DataManager.Instance.GetCostumeItem(i.ID)?.costumePart ?? 0) : ECostumeSlot.None,
            IsUnlocked = i.Pieces is null,
            PieceAmount = i.Pieces ?? 5,
        })]);
    }

    private static IEnumerable<(int ID, bool Worn, int? Pieces)> Items(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(static item =>
        {
            var parts = item.Split(':');
            var flag = parts.Length > 1 ? parts[1] : string.Empty;
            return (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), flag == "w",
                flag.StartsWith('p') ? int.Parse(flag[1..], System.Globalization.CultureInfo.InvariantCulture) : (int?)null);
        });

    private sealed class Archive : IReferenceArchiveSource
    {
        public byte[]? GetCacheData() => TestArchives.Sample;
    }
}
