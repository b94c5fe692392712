/*
 * Holds the shop's tabs, offers, balls, banners and notices and lets callers reach them by tab,
 * product or ball number. Rows arrive through Regist and are read through Find or the getters.
 * Offers and both banner tables use a product number as key, so one number can be tried in each,
 * but the tables are filled separately and a product may have an offer and no banner.
 */
namespace VORN.ReferenceTable;

// The shop tables.
public sealed partial class CReferenceManager
{
    public readonly CRefUniqueTable<int, CRefShopTab> m_DicRefShopTab = new(nameof(CRefShopTab.tabID));
    public bool RegistRefShopTab(List<object>? listObjData) => m_DicRefShopTab.Regist(listObjData);
    public CRefShopTab? FindRefShopTab(int Key) => m_DicRefShopTab.Find(Key);
    public IReadOnlyDictionary<int, CRefShopTab> GetRefShopTabs() => m_DicRefShopTab.Map;

    /// <summary>
    /// The key is productID, which leaves room for one offer row per product.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefShopOffer> m_DicRefShopOffer = new(nameof(CRefShopOffer.productID));
    public bool RegistRefShopOffer(List<object>? listObjData) => m_DicRefShopOffer.Regist(listObjData);
    public CRefShopOffer? FindRefShopOffer(int Key) => m_DicRefShopOffer.Find(Key);
    public IReadOnlyDictionary<int, CRefShopOffer> GetRefShopOffers() => m_DicRefShopOffer.Map;

    /// <summary>
    /// One ballID can have several shop rows, so this is a group table and the caller must choose
    /// among the rows, where m_DicRefBall gives a single row for a ball.
    /// </summary>
    public readonly CRefGroupTable<int, CRefShopBall> m_DicRefShopBall = new(nameof(CRefShopBall.ballID));
    public bool RegistRefShopBall(List<object>? listObjData) => m_DicRefShopBall.Regist(listObjData);
    public List<CRefShopBall>? FindRefShopBall(int Key) => m_DicRefShopBall.Find(Key);
    public IReadOnlyDictionary<int, List<CRefShopBall>> GetRefShopBalls() => m_DicRefShopBall.Map;

    public readonly CRefUniqueTable<int, CRefShopSalesBanner> m_DicRefShopSalesBanner = new(nameof(CRefShopSalesBanner.productID));
    public bool RegistRefShopSalesBanner(List<object>? listObjData) => m_DicRefShopSalesBanner.Regist(listObjData);
    public CRefShopSalesBanner? FindRefShopSalesBanner(int Key) => m_DicRefShopSalesBanner.Find(Key);
    public IReadOnlyDictionary<int, CRefShopSalesBanner> GetRefShopSalesBanners() => m_DicRefShopSalesBanner.Map;

    /// <summary>
    /// Grouped by tabID so that one tab can show several notices. The same number finds the tab
    /// itself in m_DicRefShopTab.
    /// </summary>
    public readonly CRefGroupTable<int, CRefShopNotice> m_DicRefShopNotice = new(nameof(CRefShopNotice.tabID));
    public bool RegistRefShopNotice(List<object>? listObjData) => m_DicRefShopNotice.Regist(listObjData);
    public List<CRefShopNotice>? FindRefShopNotice(int Key) => m_DicRefShopNotice.Find(Key);
    public IReadOnlyDictionary<int, List<CRefShopNotice>> GetRefShopNotices() => m_DicRefShopNotice.Map;

    /// <summary>
    /// Kept apart from m_DicRefShopSalesBanner although both are keyed by product. The member here
    /// is spelled ProductID with a capital, and nameof makes the compiler reject the wrong
    /// spelling.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefRandomBoxSalesBanner> m_DicRefRandomBoxSalesBanner = new(nameof(CRefRandomBoxSalesBanner.ProductID));
    public bool RegistRefRandomBoxSalesBanner(List<object>? listObjData) => m_DicRefRandomBoxSalesBanner.Regist(listObjData);
    public CRefRandomBoxSalesBanner? FindRefRandomBoxSalesBanner(int Key) => m_DicRefRandomBoxSalesBanner.Find(Key);
    public IReadOnlyDictionary<int, CRefRandomBoxSalesBanner> GetRefRandomBoxSalesBanners() => m_DicRefRandomBoxSalesBanner.Map;
}
