namespace GolfGame.Game.Platform;

/// <summary>A promotion page of the mode carousel, with the reward its card shows.</summary>
public sealed class CCrossPromotionLobbyPage : CCrossPromotionPage
{
    /// <summary>The advertised game is open for advance reservation.</summary>
    public bool bIsAdvanceReservation;

    /// <summary>The reward shown on the card; always present on a page built from a reply.</summary>
    public CCrossPromotionReward pReward = new();
}
