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
        if (tabs.Count == 0)
            return;
        m_listShopTab.AddRange(tabs.Values.OrderBy(t => t.viewOrder));
        foreach (var offer in m_RefManager.GetRefShopOffers().Values)
        {
            // An offer of a tab that does not exist can never be listed.
            if (tabs.ContainsKey(offer.tabID))
                _Append(m_dicShopOffers, offer.tabID, offer);
            else
                _Problem(m_RefManager.m_DicRefShopOffer.Name, offer.productID.ToString(CultureInfo.InvariantCulture), $"names shop tab {offer.tabID}, which has no row; not listed");
        }
    }
}
