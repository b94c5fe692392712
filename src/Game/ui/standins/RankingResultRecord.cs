namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of a ranking season result record.</summary>
public sealed class RankingResultRecord
{
    /// <summary>The division before the season end.</summary>
    public int DivisionID;

    /// <summary>The division now.</summary>
    public int CurDivisionID;

    /// <summary>The gift of the result; 0 for none.</summary>
    public long GiftID;
}
