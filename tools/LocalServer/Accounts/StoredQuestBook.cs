namespace GolfGame.LocalServer.Accounts;

/// <summary>One quest a player holds: its kind (1 normal, 2 timed), slot, row, counts and state as the client is told them.</summary>
public sealed record StoredQuest(int Kind, int Slot, int QuestID, bool IsPremium, int Target, int Progress, int State, string AllowStageIDs);

/// <summary>One daily gift of a player's set: its slot, when it may be taken and whether it was.</summary>
public sealed record StoredDailyGift(byte Slot, DateTime RewardTime, bool IsRewarded);

/// <summary>
/// A player's quests and daily gifts: the quests held, the free changes used on a day, the next refill of the normal
/// quests, the timed cycle the timed quests belong to, the quest points earned, and the daily gift set with its refill.
/// </summary>
public sealed class StoredQuestBook
{
    /// <summary>The quests held, normal and timed.</summary>
    public List<StoredQuest> Quests { get; set; } = [];

    /// <summary>The day (days since the epoch, UTC) the free changes were counted on.</summary>
    public int FreeChangeDay { get; set; }

    /// <summary>Free changes used on <see cref="FreeChangeDay"/>.</summary>
    public int FreeChangesUsed { get; set; }

    /// <summary>When the claimed normal quests are replaced.</summary>
    public DateTime NextNormalRefill { get; set; }

    /// <summary>The timed cycle the timed quests were dealt for; -1 for none.</summary>
    public int TimedCycle { get; set; } = -1;

    /// <summary>Quest points earned.</summary>
    public int QuestPoint { get; set; }

    /// <summary>The daily gift set, by slot.</summary>
    public List<StoredDailyGift> Gifts { get; set; } = [];

    /// <summary>When the daily gift set is dealt again.</summary>
    public DateTime NextGiftRefill { get; set; }

    /// <summary>The quest pass season the pass fields belong to; 0 before the first.</summary>
    public int PassSeason { get; set; }

    /// <summary>The highest tier reached in <see cref="PassSeason"/>.</summary>
    public int PassTier { get; set; }

    /// <summary>Points towards the next tier; past the last tier, the points the bonus bank counts.</summary>
    public int PassPoint { get; set; }

    /// <summary>The premium pass is held for <see cref="PassSeason"/>.</summary>
    public bool IsPremium { get; set; }

    /// <summary>The pass rewards paid, as tier id × 10 + reward type (1 free, 2 premium).</summary>
    public List<int> PassClaims { get; set; } = [];

    /// <summary>The season whose bonus bank gift was given; 0 for none.</summary>
    public int BankGiftSeason { get; set; }
}
