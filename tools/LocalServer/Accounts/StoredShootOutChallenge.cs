namespace GolfGame.LocalServer.Accounts;

/// <summary>A player's shoot-out challenge in one season: the free chance, the paid chances left and the rewards claimed.</summary>
public sealed class StoredShootOutChallenge
{
    /// <summary>The season these counts belong to; a later season gives the free chance again and no claims.</summary>
    public int SeasonNum { get; set; }

    /// <summary>The season's free chance was spent.</summary>
    public bool IsFreeChanceUsed { get; set; }

    /// <summary>Paid chances left; bought chances outlast the season proper into its extension.</summary>
    public int PaidChanceCnt { get; set; }

    /// <summary>The reward ids claimed this season.</summary>
    public List<int> Claimed { get; set; } = [];
}
