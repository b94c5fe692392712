using System.Globalization;
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// The shop tabs by view order and the offers of each tab.
public sealed partial class DataManager
{
    /// <summary>Every shop tab by view order; kept by <see cref="Clear"/> and rebuilt by the next load.</summary>
    internal readonly List<CRefShopTab> m_listShopTab = [];

    /// <summary>Shop tab id to the offers of that tab, in table order.</summary>
    internal readonly Dictionary<int, List<CRefShopOffer>> m_dicShopOffers = [];

    private void _BuildShop()
    {
        m_listShopTab.Clear();
        m_dicShopOffers.Clear();
        var tabs = m_RefManager.GetRefShopTabs();
        m_listShopTab.AddRange(tabs.Values.OrderBy(t => t.viewOrder));
        foreach (var offer in m_RefManager.GetRefShopOffers().Values)
        {
            // Every offer is grouped under the tab it names; one naming a tab without a row is kept but reported,
            // since no shop category will ever show it.
            _Append(m_dicShopOffers, offer.tabID, offer);
            if (!tabs.ContainsKey(offer.tabID))
                _Problem(m_RefManager.m_DicRefShopOffer.Name, offer.productID.ToString(CultureInfo.InvariantCulture), $"names shop tab {offer.tabID}, which has no row");
        }
    }
}
