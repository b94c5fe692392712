using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.Game.Shop;

// The limited products: weekly and monthly stock, kingdom lives, arena hearts and other period-limited offers.
public partial class ShopManager
{
    /// <summary>The limited-product offers; null before the first notice.</summary>
    public List<CLimitedProductOfferInfo>? m_listLimitedProductOfferInfos;

    /// <summary>The first limited-product notice since login has arrived.</summary>
    public bool m_isInitLimitedProductOffer;

    /// <summary>The limited-product offers, as merged.</summary>
    public List<CLimitedProductOfferInfo>? GetLimitedProductOfferInfos => m_listLimitedProductOfferInfos;

    /// <summary>Merges a limited-product notice: the first replaces the list; later ones delete, then update at the end.</summary>
    public void SetLimitedProductOfferInfos(GS2CProtocolData.CNotifyLimitedProductOfferInfos notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        if (!m_isInitLimitedProductOffer)
        {
            m_isInitLimitedProductOffer = true;
            m_listLimitedProductOfferInfos = notice.LimitedProductOfferInfos;
            return;
        }
        m_listLimitedProductOfferInfos = _Merge(m_listLimitedProductOfferInfos, notice.DeletedProductIDs, notice.LimitedProductOfferInfos, static o => o.ProductID);
    }

    /// <summary>The limited products whose row exists and passes the offer rules.</summary>
    public List<CLimitedProductOfferInfo> GetAbleLimitedProductOffer()
    {
        var able = new List<CLimitedProductOfferInfo>();
        foreach (var info in m_listLimitedProductOfferInfos ?? [])
        {
            if (info is not null && _Row(info.ProductID) is { } row && CheckForValidOffer(row))
                able.Add(info);
        }
        return able;
    }
}
