namespace GolfGame.LocalServer.GameServer.Match;

/// <summary>What a match on a stage costs and pays, from the stage table.</summary>
/// <param name="StageID">The stage.</param>
/// <param name="EntryFee">Coins each player pays at the first turn.</param>
/// <param name="Prize">Coins the winner gets.</param>
/// <param name="WinTrophy">Trophies the winner gets.</param>
/// <param name="LoseTrophy">Trophies the loser gives up.</param>
/// <param name="RematchType">0 when the stage offers no rematch.</param>
/// <param name="RematchCount">Rematches allowed after a match.</param>
/// <param name="IncrementalRematchFee">What a rematch costs above the entry fee.</param>
/// <param name="RematchFeeMax">The most a rematch costs.</param>
public sealed record StageRow(int StageID, int EntryFee, int Prize, int WinTrophy, int LoseTrophy, int RematchType, int RematchCount, int IncrementalRematchFee, int RematchFeeMax)
{
    /// <summary>A stage the tables lack: free, without prize, trophies or rematch.</summary>
    public static StageRow Unknown(int stageID) => new(stageID, 0, 0, 0, 0, 0, 0, 0, 0);

    /// <summary>The fee of the next rematch: the entry fee and the increment, at most the cap (when one is set).</summary>
    public int NextRematchCost => RematchFeeMax > 0 ? Math.Min(EntryFee + IncrementalRematchFee, RematchFeeMax) : EntryFee + IncrementalRematchFee;
}
