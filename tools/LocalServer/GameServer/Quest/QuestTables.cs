using System.Globalization;
using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.Quest;

/// <summary>
/// The rows quests and daily gifts are dealt and paid from: the quest rows, the timed campaign's quests by cycle, the
/// daily gift slots, the quest chest grades and the quest configuration (caps, free changes, change price, the timed
/// campaign's window and the daily gift wait).
/// </summary>
/// <remarks>Read once and never changed: safe to read from any thread.</remarks>
public sealed class QuestTables
{
    /// <summary>One quest row: what it counts, how far, on how many recent stages, and what it pays.</summary>
    public sealed record QuestRow(int ID, int Condition, int SubconditionStage, int TargetNumber, int RewardQuestPoint, int RewardType, int RewardKey, int RewardAmount);

    /// <summary>One timed campaign entry: a quest of the cycle and its weight in the draw.</summary>
    public sealed record CampaignRow(int CycleID, int QuestID, int Probability);

    /// <summary>One daily gift slot and what it pays.</summary>
    public sealed record GiftRow(byte Slot, int RewardType, int RewardKey, int RewardNumber, int QuestPoint);

    /// <summary>One quest chest grade: the points it asks.</summary>
    public sealed record ChestRow(int Grade, int PointRequired);

    private readonly Dictionary<int, QuestRow> m_Quests = [];

    /// <summary>The quest rows, by id order.</summary>
    public IReadOnlyList<QuestRow> Quests => [.. m_Quests.Values.OrderBy(static q => q.ID)];

    /// <summary>The timed campaign's entries.</summary>
    public List<CampaignRow> Campaign { get; } = [];

    /// <summary>The daily gift slots, by slot, at most "DailyGift_Cnt" of them.</summary>
    public List<GiftRow> Gifts { get; } = [];

    /// <summary>The quest chest grades, by points asked.</summary>
    public List<ChestRow> Chests { get; } = [];

    /// <summary>Normal quests a player holds ("NormalQuest_Max_Cnt").</summary>
    public int NormalMax { get; set; }

    /// <summary>Premium-pass quests dealt besides ("QuestPass_Premium_Perk_NormalQuestAdded_Cnt").</summary>
    public int PremiumAdd { get; set; }

    /// <summary>Timed quests a player holds while the campaign runs ("TimedQuest_Max_Cnt").</summary>
    public int TimedMax { get; set; }

    /// <summary>Free changes a day ("ChangeQuest_FreeChance_Max_Cnt").</summary>
    public int FreeChanges { get; set; }

    /// <summary>The currency of a paid change, an <c>ECostType</c> value ("ChangeQuest_Price_Unit").</summary>
    public int ChangeCostType { get; set; }

    /// <summary>The price of a paid change ("ChangeQuest_Price").</summary>
    public int ChangePrice { get; set; }

    /// <summary>Minutes between two daily gifts of a set ("DailyGift_Wait_Minute").</summary>
    public int GiftWaitMinutes { get; set; }

    /// <summary>Start of the timed campaign; null when "TimedQuest_StartTime" does not read as a date and time.</summary>
    public DateTime? CampaignStart { get; set; }

    /// <summary>Cycles of the timed campaign ("TimedQuest_Cycle_Limit").</summary>
    public int CycleLimit { get; set; }

    /// <summary>Minutes of one timed cycle ("TimedQuest_CycleInterval_Minute").</summary>
    public int CycleMinutes { get; set; }

    /// <summary>The quest row <paramref name="id"/>; null without one.</summary>
    public QuestRow? Quest(int id) => m_Quests.GetValueOrDefault(id);

    /// <summary>Adds or replaces a quest row.</summary>
    public void Add(QuestRow row) => m_Quests[(row ?? throw new ArgumentNullException(nameof(row))).ID] = row;

    /// <summary>The timed cycle running at <paramref name="now"/> (from 0); null outside the campaign's window or without timed quests.</summary>
    public int? CycleAt(DateTime now)
    {
        if (CampaignStart is not { } start || TimedMax < 1 || CycleMinutes < 1 || now < start)
            return null;
        long cycle = (long)((now - start).TotalMinutes / CycleMinutes);
        return cycle < CycleLimit ? (int)cycle : null;
    }

    /// <summary>The end of timed cycle <paramref name="cycle"/>.</summary>
    public DateTime CycleEnd(int cycle) => CampaignStart!.Value.AddMinutes((double)(cycle + 1) * CycleMinutes);

    /// <summary>The campaign entries of cycle <paramref name="cycle"/>: the campaign ids take turns.</summary>
    public IReadOnlyList<CampaignRow> CampaignOf(int cycle)
    {
        var ids = Campaign.Select(static c => c.CycleID).Distinct().Order().ToList();
        if (ids.Count == 0)
            return [];
        int id = ids[cycle % ids.Count];
        return [.. Campaign.Where(c => c.CycleID == id && m_Quests.ContainsKey(c.QuestID))];
    }

    /// <summary>Reads the tables from <paramref name="refDataFolder"/>; missing tables have no rows.</summary>
    public static QuestTables Load(string refDataFolder)
    {
        var config = RefSourceTable.Values<CRefQuestConfig>(refDataFolder, static r => r.name, static r => r.value);
        var passConfig = RefSourceTable.Values<CRefQuestPassConfig>(refDataFolder, static r => r.name, static r => r.value);
        var tables = new QuestTables
        {
            NormalMax = _Int(config, "NormalQuest_Max_Cnt"),
            PremiumAdd = _Int(passConfig, "QuestPass_Premium_Perk_NormalQuestAdded_Cnt"),
            TimedMax = _Int(config, "TimedQuest_Max_Cnt"),
            FreeChanges = _Int(config, "ChangeQuest_FreeChance_Max_Cnt"),
            ChangeCostType = _Int(config, "ChangeQuest_Price_Unit"),
            ChangePrice = _Int(config, "ChangeQuest_Price"),
            GiftWaitMinutes = _Int(config, "DailyGift_Wait_Minute"),
            CycleLimit = _Int(config, "TimedQuest_Cycle_Limit"),
            CycleMinutes = _Int(config, "TimedQuest_CycleInterval_Minute"),
            CampaignStart = DateTime.TryParse(config.GetValueOrDefault("TimedQuest_StartTime"), CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var start) ? start : null,
        };
        foreach (var r in RefSourceTable.Read<CRefQuest>(refDataFolder))
        {
            tables.Add(new QuestRow(r.ID, r.condition, r.subconditionStage, r.targetNumber,
                r.rewardQuestPoint, r.rewardType, r.rewardKey, r.rewardAmount));
        }
        foreach (var r in RefSourceTable.Read<CRefQuestCampaign>(refDataFolder))
            tables.Campaign.Add(new CampaignRow(r.ID, r.questID, r.probability));
        int giftCount = _Int(config, "DailyGift_Cnt");
        foreach (var r in RefSourceTable.Read<CRefDailyGift>(refDataFolder).OrderBy(r => r.slot).Take(giftCount))
            tables.Gifts.Add(new GiftRow((byte)r.slot, r.rewardType, r.rewardKey, r.rewardNumber, r.questPoint));
        foreach (var r in RefSourceTable.Read<CRefQuestChest>(refDataFolder).OrderBy(r => r.questPointRequired))
            tables.Chests.Add(new ChestRow(r.grade, r.questPointRequired));
        return tables;
    }

    private static int _Int(IReadOnlyDictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
