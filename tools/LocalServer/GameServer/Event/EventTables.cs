using Galloran.Shared;
using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.Event;

/// <summary>
/// The timed events of the sample tables: the event rows with their dates, the first-purchase bundles and the gold
/// tiers by group. No table holds the tiers of the play and ball-use events; the service's own tiers stand for them.
/// </summary>
public sealed class EventTables
{
    private readonly List<EventRow> m_Events = [];
    private readonly Dictionary<int, List<CRewardInfo>> m_FirstPurchase = [];
    private readonly Dictionary<int, List<Tier>> m_Gold = [];

    /// <summary>The length of one run of an event whose dates span longer.</summary>
    public static readonly TimeSpan RunLength = TimeSpan.FromDays(28);

    /// <summary>One event row: its id, kind, dates (UTC) and reward group.</summary>
    public sealed record EventRow(int ID, EEventType Type, DateTime From, DateTime To, int GroupID)
    {
        /// <summary>
        /// The run <paramref name="now"/> lies in, which is the period a player is told: an event whose dates span more
        /// than <see cref="RunLength"/> runs in back-to-back runs of that length from its start, the last cut at its
        /// end (the first run before the start, the last after the end); a shorter one is one run.
        /// </summary>
        public (DateTime Start, DateTime End) RunAt(DateTime now)
        {
            // The sample rows span the years a sample game may be played in; told whole, a countdown would read decades.
            if (To - From <= RunLength)
                return (From, To);
            var at = now < From ? From : now >= To ? To.AddTicks(-1) : now;
            var start = From.AddTicks((at - From).Ticks / RunLength.Ticks * RunLength.Ticks);
            var end = start + RunLength;
            return (start, end < To ? end : To);
        }
    }

    /// <summary>One tier: the amount that reaches it and what it gives.</summary>
    public sealed record Tier(int Standization, List<CRewardInfo> Rewards);

    /// <summary>The event rows, in table order.</summary>
    public IReadOnlyList<EventRow> Events => m_Events;

    /// <summary>The play event's tiers: points of finished matches.</summary>
    public static IReadOnlyList<Tier> PlayTiers { get; } =
    [
        new(30, [new CRewardInfo { ItemType = EItemType.Coin, ItemValue = 500 }]),
        new(100, [new CRewardInfo { ItemType = EItemType.Cash, ItemValue = 20 }]),
        new(250, [new CRewardInfo { ItemType = EItemType.Chest, ItemID = 2, ItemValue = 1 }]),
    ];

    /// <summary>The ball-use event's tiers: balls used in finished matches.</summary>
    public static IReadOnlyList<Tier> BallTiers { get; } =
    [
        new(3, [new CRewardInfo { ItemType = EItemType.Coin, ItemValue = 300 }]),
        new(10, [new CRewardInfo { ItemType = EItemType.Cash, ItemValue = 10 }]),
        new(25, [new CRewardInfo { ItemType = EItemType.Chest, ItemID = 2, ItemValue = 1 }]),
    ];

    /// <summary>Points a finished match gives the play event: a win counts double.</summary>
    public static int PlayPoints(bool isWin) => isWin ? 20 : 10;

    /// <summary>The event row of <paramref name="eventID"/>; null when none.</summary>
    public EventRow? Event(int eventID) => m_Events.Find(e => e.ID == eventID);

    /// <summary>The first-purchase bundle of <paramref name="groupID"/>; empty when none.</summary>
    public List<CRewardInfo> FirstPurchase(int groupID) => m_FirstPurchase.GetValueOrDefault(groupID) ?? [];

    /// <summary>The gold tiers of <paramref name="groupID"/>, lowest first; empty when none.</summary>
    public IReadOnlyList<Tier> Gold(int groupID) => m_Gold.GetValueOrDefault(groupID) ?? [];

    /// <summary>The tiers of <paramref name="row"/>'s kind; empty for a kind without tiers.</summary>
    public IReadOnlyList<Tier> TiersOf(EventRow row) => row.Type switch
    {
        EEventType.GoldConsumption => Gold(row.GroupID),
        EEventType.Play => PlayTiers,
        EEventType.BallConsumption => BallTiers,
        _ => [],
    };

    /// <summary>Reads the rows from <paramref name="refDataFolder"/>; a missing table has no rows.</summary>
    public static EventTables Load(string refDataFolder)
    {
        var tables = new EventTables();
        foreach (var r in RefSourceTable.Read<CRefEvent>(refDataFolder))
            tables.m_Events.Add(new EventRow(r.ID, (EEventType)r.EventType, _Utc(r.FromDate), _Utc(r.ToDate), r.GroupID));
        foreach (var r in RefSourceTable.Read<CRefFirstPurchaseEvent>(refDataFolder).OrderBy(r => r.itemNumber))
        {
            int group = r.EventGroup;
            if (!tables.m_FirstPurchase.TryGetValue(group, out var items))
                tables.m_FirstPurchase[group] = items = [];
            items.Add(new CRewardInfo { ItemType = (EItemType)r.itemType, ItemID = r.itemKey, ItemValue = r.itemAmount });
        }
        foreach (var byGroup in RefSourceTable.Read<CRefGoldConsumptionEvent>(refDataFolder).GroupBy(r => r.EventGroup))
        {
            tables.m_Gold[byGroup.Key] = [.. byGroup.GroupBy(r => r.RewardOrder).OrderBy(g => g.Key)
                .Select(g => new Tier(g.First().GoldStandization,
                    [.. g.OrderBy(r => r.itemNumber).Select(r => new CRewardInfo { ItemType = (EItemType)r.itemType, ItemID = r.itemKey, ItemValue = r.itemAmount })]))];
        }
        return tables;
    }


    // The event windows are written in universal time.
    private static DateTime _Utc(DateTime cell) => DateTime.SpecifyKind(cell, DateTimeKind.Utc);
}
