using System.Globalization;
using Galloran.Shared;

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
        foreach (var r in ReferenceRows.Read(refDataFolder, "RefEvent.txt"))
            tables.m_Events.Add(new EventRow(_Int(r, "ID"), (EEventType)_Int(r, "EventType"), _Date(r, "FromDate"), _Date(r, "ToDate"), _Int(r, "GroupID")));
        foreach (var r in ReferenceRows.Read(refDataFolder, "RefFirstPurchaseEvent.txt").OrderBy(r => _Int(r, "itemNumber")))
        {
            int group = _Int(r, "EventGroup");
            if (!tables.m_FirstPurchase.TryGetValue(group, out var items))
                tables.m_FirstPurchase[group] = items = [];
            items.Add(new CRewardInfo { ItemType = (EItemType)_Int(r, "itemType"), ItemID = _Int(r, "itemKey"), ItemValue = _Int(r, "itemAmount") });
        }
        foreach (var byGroup in ReferenceRows.Read(refDataFolder, "RefGoldConsumptionEvent.txt").GroupBy(r => _Int(r, "EventGroup")))
        {
            tables.m_Gold[byGroup.Key] = [.. byGroup.GroupBy(r => _Int(r, "RewardOrder")).OrderBy(g => g.Key)
                .Select(g => new Tier(_Int(g.First(), "GoldStandization"),
                    [.. g.OrderBy(r => _Int(r, "itemNumber")).Select(r => new CRewardInfo { ItemType = (EItemType)_Int(r, "itemType"), ItemID = _Int(r, "itemKey"), ItemValue = _Int(r, "itemAmount") })]))];
        }
        return tables;
    }

    private static int _Int(Dictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private static DateTime _Date(Dictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var text) && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var value)
            ? DateTime.SpecifyKind(value, DateTimeKind.Utc)
            : DateTime.MinValue;
}
