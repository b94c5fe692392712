namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of a lobby offer.</summary>
public sealed class MainOfferInfo
{
    /// <summary>The shop product.</summary>
    public int ProductID;

    /// <summary>Whether it is a purchase-condition offer.</summary>
    public bool PurchaseConditionOffer;

    /// <summary>When the offer ends; none for an offer without an end.</summary>
    public DateTime? ExpireTime;

    /// <summary>Whether the offer's data is complete enough to open it.</summary>
    public bool IsValidData = true;

    /// <summary>True while the offer has an end that is still ahead of the server clock.</summary>
    public bool ValidExpireTime() => ExpireTime is { } end && end > VORN.Engine.NetClient.CNetworkManager.Instance.ServerTime;
}
