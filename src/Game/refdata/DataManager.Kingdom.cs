using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// How far a player has filled a kingdom division's gauge.
public sealed partial class DataManager
{
    /// <summary>The share of a kingdom division's gauge that <paramref name="points"/> fill: the points over the division's cap.</summary>
    /// <returns>0, no progress, without a division or when its cap is not above 0 (a row may leave the cap out).</returns>
    public static float GetKingdomGaugeProgress(CRefKingdomDivision? division, int points) =>
        division is null || division.PointCap <= 0 ? 0f : (float)points / division.PointCap;
}
