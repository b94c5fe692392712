namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// Everything one claim changes in an account, stored with the claim's taken mark in one transaction: the whole
/// inventory (wallet, credits, flags, clubs, balls, experience), the characters and costumes it touched, the emote
/// subscriptions it starts, the gifts it leaves in the inbox, and the kingdom or arena row whose lives or hearts it adds.
/// </summary>
public sealed class StoredGrant(long pid, StoredInventory inventory)
{
    /// <summary>The player the grant is for.</summary>
    public long PID { get; } = pid;

    /// <summary>The inventory after the grant; stored whole.</summary>
    public StoredInventory Inventory { get; } = inventory ?? throw new ArgumentNullException(nameof(inventory));

    /// <summary>The characters the grant touched, as they stand after it, by id.</summary>
    public Dictionary<int, StoredCharacter> Characters { get; } = [];

    /// <summary>The costumes the grant touched, as they stand after it, by id.</summary>
    public Dictionary<int, StoredCostume> Costumes { get; } = [];

    /// <summary>The emote subscriptions the grant starts or lengthens, by subscription row.</summary>
    public Dictionary<int, StoredCostumeSubscription> Subscriptions { get; } = [];

    /// <summary>The gifts the grant leaves in the inbox (graded club points without a chosen club).</summary>
    public List<StoredGift> Gifts { get; } = [];

    /// <summary>The clubhouses the grant gives for good, which the player did not own.</summary>
    public HashSet<int> Clubhouses { get; } = [];

    /// <summary>The caddies the grant gives, which the player did not own.</summary>
    public HashSet<int> Caddies { get; } = [];

    /// <summary>The kingdom row to store with the grant; set when the grant adds lives or the claim is the kingdom's.</summary>
    public StoredKingdom? Kingdom { get; set; }

    /// <summary>The arena row to store with the grant; set when the grant adds hearts.</summary>
    public StoredArena? Arena { get; set; }
}
