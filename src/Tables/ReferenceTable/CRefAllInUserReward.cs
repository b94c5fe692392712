namespace VORN.ReferenceTable;

/// <summary>A row of RefAllInUserReward: the out-of-coins offer by progress.</summary>
public class CRefAllInUserReward
{
    /// <summary>The player's highest unlocked stage to which the row applies (key).</summary>
    public int MaxUnlockStage { get; set; }

    /// <summary>Coin threshold: the lobby offers the out-of-coins popup only while the player holds fewer coins than this; the popup also shows it as the coins to fill up to.</summary>
    public int CoinStandization { get; set; }

    /// <summary>No client reader.</summary>
    public int ReceiveCoinAmount { get; set; }
}
