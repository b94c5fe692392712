using Galloran.Protocol;

namespace GolfGame.Game.Shop;

// The limited products: kingdom lives, arena hearts and other time-limited offers.
public partial class ShopManager
{
    /// <summary>The limited-product offers, as last received.</summary>
    public GS2CProtocolData.CNotifyLimitedProductOfferInfos? m_limitedProductOfferInfos;

    /// <summary>Keeps the limited-product offers.</summary>
    public void SetLimitedProductOfferInfos(GS2CProtocolData.CNotifyLimitedProductOfferInfos notice) => m_limitedProductOfferInfos = notice;
}
