namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of one clan champions ranking row.</summary>
public sealed class ClanChampionsRankRow
{
    /// <summary>The clan.</summary>
    public int ClanID;

    /// <summary>Its rank.</summary>
    public int Rank;
}
