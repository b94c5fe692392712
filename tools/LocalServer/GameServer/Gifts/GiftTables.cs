using System.Globalization;
using Galloran.Shared;
using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.Gifts;

/// <summary>
/// The reference rows the gift inbox and the career path check against: which clubs graded club points may go to,
/// which costumes an emote subscription covers, and the career-path steps by the trophies they need.
/// </summary>
public sealed class GiftTables
{
    private const int NO_DROP_STAGE = -1;
    private const int EMOTE_PART = 7;

    /// <summary>No rows: every club choice and costume pick is refused, and the career path is empty.</summary>
    public static GiftTables Empty { get; } = new();

    private readonly Dictionary<int, ClubRow> m_Clubs = new();
    private readonly Dictionary<int, EmoteRow> m_Emotes = new();
    private readonly Dictionary<int, CostumeRow> m_Costumes = new();
    private readonly List<CareerRow> m_Career = [];
    private readonly Dictionary<string, int> m_Switches = new(StringComparer.Ordinal);

    /// <summary>A club row: its id, club type, rarity, the stage that drops it (-1 for none) and its level-up group.</summary>
    public sealed record ClubRow(int ID, int Type, int Rarity, int DropStageID, int LevelUpGroupID);

    /// <summary>An emote-subscription row: its id, the gender it covers and its kind (0: every costume; else one pick).</summary>
    public sealed record EmoteRow(int ID, int Gender, int SubscribeType);

    /// <summary>A costume row: its id, gender, the part it dresses and whether subscriptions include it.</summary>
    public sealed record CostumeRow(int ID, int Gender, int Part, bool IsInSubscribe);

    /// <summary>A career-path step: its id, the trophies it needs, its reward and the content it unlocks.</summary>
    public sealed record CareerRow(int ID, int RequireTrophies, int RewardType, int RewardKey, int RewardAmount, int UnlockContentType, int UnlockContentKey);

    /// <summary>The club rows, by id.</summary>
    public IEnumerable<ClubRow> Clubs => m_Clubs.Values.OrderBy(static c => c.ID);

    /// <summary>The club row of <paramref name="id"/>, or null.</summary>
    public ClubRow? Club(int id) => m_Clubs.GetValueOrDefault(id);

    /// <summary>The emote-subscription row of <paramref name="id"/>, or null.</summary>
    public EmoteRow? Emote(int id) => m_Emotes.GetValueOrDefault(id);

    /// <summary>The career-path steps, by the trophies they need (then by id).</summary>
    public IReadOnlyList<CareerRow> Career => m_Career;

    /// <summary>The career-path step of <paramref name="id"/>, or null.</summary>
    public CareerRow? CareerStep(int id) => m_Career.Find(r => r.ID == id);

    /// <summary>Whether the subscription <paramref name="emote"/> covers <paramref name="costumeID"/>: an emote of its gender that subscriptions include.</summary>
    public bool Covers(EmoteRow emote, int costumeID) =>
        m_Costumes.TryGetValue(costumeID, out var costume) && costume.IsInSubscribe && costume.Part == EMOTE_PART && costume.Gender == emote.Gender;

    /// <summary>
    /// Whether graded club points of <paramref name="itemType"/> may go to the club of <paramref name="row"/>: its rarity
    /// (master points take any), a drop stage, the grade's switches (stage reached, club owned) and, for an owned club,
    /// a level below its maximum.
    /// </summary>
    /// <param name="itemType">The grade of the points.</param>
    /// <param name="row">The club's row.</param>
    /// <param name="ownedLevel">The owned club's level; null when the player has neither the club nor cards of it.</param>
    /// <param name="isOwned">The player holds the club itself (level 1 or more), not only cards.</param>
    /// <param name="maxLevel">The club's highest level.</param>
    /// <param name="maxUnlockStageID">The highest stage the player has reached.</param>
    public bool AcceptsClubPoints(EItemType itemType, ClubRow row, int? ownedLevel, bool isOwned, int maxLevel, int maxUnlockStageID)
    {
        ArgumentNullException.ThrowIfNull(row);
        (string prefix, int? rarity) = itemType switch
        {
            EItemType.RareClubPoint => ("Rare", (int?)2),
            EItemType.EpicClubPoint => ("Epic", 3),
            EItemType.LegendaryClubPoint => ("Legendary", 4),
            EItemType.MasterClubPoint => ("Master", null),
            _ => (string.Empty, null),
        };
        if (prefix.Length == 0)
            return false;
        if (rarity is { } wanted && row.Rarity != wanted)
            return false;
        if (m_Switches.GetValueOrDefault(prefix + "ClubPointStageLimit") == 1 && maxUnlockStageID < row.DropStageID)
            return false;
        if (m_Switches.GetValueOrDefault(prefix + "ClubPointIsOwned") == 1 && !isOwned)
            return false;
        if (row.DropStageID == NO_DROP_STAGE)
            return false;
        return ownedLevel is not { } level || level < maxLevel;
    }

    /// <summary>Reads the rows from <paramref name="refDataFolder"/>; a missing table has no rows.</summary>
    public static GiftTables Load(string refDataFolder)
    {
        var tables = new GiftTables();
        foreach (var r in RefSourceTable.Read<CRefClub>(refDataFolder))
            tables.m_Clubs[r.ID] = new ClubRow(r.ID, r.type, r.rarity, r.dropStageID, r.levelUpGroupID);
        foreach (var r in RefSourceTable.Read<CRefEmoteSubscribe>(refDataFolder))
            tables.m_Emotes[r.ID] = new EmoteRow(r.ID, r.gender, r.subscribeType);
        foreach (var r in RefSourceTable.Read<CRefCostume>(refDataFolder))
            tables.m_Costumes[r.ID] = new CostumeRow(r.ID, r.gender, r.costumePart, r.isInSubscribe == 1);
        foreach (var r in RefSourceTable.Read<CRefCareerPath>(refDataFolder))
        {
            tables.m_Career.Add(new CareerRow(r.ID, r.requireTrophies, r.rewardType, r.rewardKey, r.rewardAmount,
                r.unlockContentType, r.unlockContentKey));
        }
        tables.m_Career.Sort(static (a, b) => a.RequireTrophies != b.RequireTrophies ? a.RequireTrophies.CompareTo(b.RequireTrophies) : a.ID.CompareTo(b.ID));
        foreach (var r in RefSourceTable.Read<CRefCommonConfig>(refDataFolder))
        {
            if (r.name is { } name && name.Contains("ClubPoint", StringComparison.Ordinal))
                tables.m_Switches[name] = int.TryParse(r.value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
        }
        return tables;
    }
}
