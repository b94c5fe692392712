namespace GolfGame.LocalServer.Accounts;

/// <summary>What an account holds that the equipment requests change: clubs, balls, wallet and player experience.</summary>
public sealed class StoredInventory
{
    /// <summary>The clubs, by id order.</summary>
    public List<StoredClub> Clubs { get; init; } = [];

    /// <summary>The balls, by id order.</summary>
    public List<StoredBall> Balls { get; init; } = [];

    /// <summary>Coins.</summary>
    public long Coin { get; set; }

    /// <summary>Gold bars.</summary>
    public long Cash { get; set; }

    /// <summary>Credits; kept beside the wallet, filled by the game service.</summary>
    public long Credit { get; set; }

    /// <summary>Flags; kept beside the wallet, filled by the game service.</summary>
    public long Flag { get; set; }

    /// <summary>The player level.</summary>
    public int Level { get; set; } = 1;

    /// <summary>The player experience.</summary>
    public int Exp { get; set; }

    /// <summary>The player it was read for; 0 for a copy that only checks a price.</summary>
    public long PID { get; set; }

    /// <summary>Coins spent from it since it was read and not yet counted into the pay-back pack; never stored.</summary>
    public long CoinSpent { get; set; }
}
