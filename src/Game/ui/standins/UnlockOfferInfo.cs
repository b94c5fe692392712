namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of a stage-unlock offer.</summary>
public sealed class UnlockOfferInfo
{
    /// <summary>The shop product.</summary>
    public int ProductID;
}
