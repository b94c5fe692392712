/*
 * Keeps the rows used around the lobby: tips, pop-ups, stickers, news, menu order, push messages,
 * country links and replay compatibility. Raw lists enter through the Regist methods, and readers
 * use Find for a known key or the getter to walk a whole table. Most tables keep one row per key,
 * but the terms links are grouped by category and come back as lists. The fields are readonly,
 * which fixes the table objects but not their contents, as Regist works on the same object each
 * time.
 */
namespace VORN.ReferenceTable;

// The lobby, notice, push, link and replay-compatibility tables.
public sealed partial class CReferenceManager
{
    public readonly CRefUniqueTable<int, CRefLoadingTip> m_DicRefLoadingTip = new(nameof(CRefLoadingTip.ID));
    public bool RegistRefLoadingTip(List<object>? listObjData) => m_DicRefLoadingTip.Regist(listObjData);
    public CRefLoadingTip? FindRefLoadingTip(int Key) => m_DicRefLoadingTip.Find(Key);
    public IReadOnlyDictionary<int, CRefLoadingTip> GetRefLoadingTips() => m_DicRefLoadingTip.Map;

    /// <summary>
    /// Keyed by productID, so there is room for one login pop-up per product; a second row for the
    /// same product cannot sit beside the first in the map.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefLoginPopUp> m_DicRefLoginPopUp = new(nameof(CRefLoginPopUp.productID));
    public bool RegistRefLoginPopUp(List<object>? listObjData) => m_DicRefLoginPopUp.Regist(listObjData);
    public CRefLoginPopUp? FindRefLoginPopUp(int Key) => m_DicRefLoginPopUp.Find(Key);
    public IReadOnlyDictionary<int, CRefLoginPopUp> GetRefLoginPopUps() => m_DicRefLoginPopUp.Map;

    public readonly CRefUniqueTable<int, CRefMenuSticker> m_DicRefMenuSticker = new(nameof(CRefMenuSticker.ID));
    public bool RegistRefMenuSticker(List<object>? listObjData) => m_DicRefMenuSticker.Regist(listObjData);
    public CRefMenuSticker? FindRefMenuSticker(int Key) => m_DicRefMenuSticker.Find(Key);
    public IReadOnlyDictionary<int, CRefMenuSticker> GetRefMenuStickers() => m_DicRefMenuSticker.Map;

    /// <summary>
    /// The key is NewsBoxLocalID, and lookups must use that number.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefNewsData> m_DicRefNewsData = new(nameof(CRefNewsData.NewsBoxLocalID));
    public bool RegistRefNewsData(List<object>? listObjData) => m_DicRefNewsData.Regist(listObjData);
    public CRefNewsData? FindRefNewsData(int Key) => m_DicRefNewsData.Find(Key);
    public IReadOnlyDictionary<int, CRefNewsData> GetRefNewsDatas() => m_DicRefNewsData.Map;

    /// <summary>
    /// OrderID is both the key and a byte, so at most 256 different entries fit. A dictionary does
    /// not promise to list its entries in key order, so a caller that shows them in sequence should
    /// sort by key.
    /// </summary>
    public readonly CRefUniqueTable<byte, CRefPlayMenuButtonOrder> m_DicRefPlayMenuButtonOrder = new(nameof(CRefPlayMenuButtonOrder.OrderID));
    public bool RegistRefPlayMenuButtonOrder(List<object>? listObjData) => m_DicRefPlayMenuButtonOrder.Regist(listObjData);
    public CRefPlayMenuButtonOrder? FindRefPlayMenuButtonOrder(byte Key) => m_DicRefPlayMenuButtonOrder.Find(Key);
    public IReadOnlyDictionary<byte, CRefPlayMenuButtonOrder> GetRefPlayMenuButtonOrders() => m_DicRefPlayMenuButtonOrder.Map;

    public readonly CRefUniqueTable<int, CRefPushInfo> m_DicRefPushInfo = new(nameof(CRefPushInfo.pushID));
    public bool RegistRefPushInfo(List<object>? listObjData) => m_DicRefPushInfo.Regist(listObjData);
    public CRefPushInfo? FindRefPushInfo(int Key) => m_DicRefPushInfo.Find(Key);
    public IReadOnlyDictionary<int, CRefPushInfo> GetRefPushInfos() => m_DicRefPushInfo.Map;

    /// <summary>
    /// Here ID identifies a single row, so a lookup by country has to go through the map and
    /// compare the row's own data.
    /// </summary>
    public readonly CRefUniqueTable<short, CRefReagreeCountryLink> m_DicRefReagreeCountryLink = new(nameof(CRefReagreeCountryLink.ID));
    public bool RegistRefReagreeCountryLink(List<object>? listObjData) => m_DicRefReagreeCountryLink.Regist(listObjData);
    public CRefReagreeCountryLink? FindRefReagreeCountryLink(short Key) => m_DicRefReagreeCountryLink.Find(Key);
    public IReadOnlyDictionary<short, CRefReagreeCountryLink> GetRefReagreeCountryLinks() => m_DicRefReagreeCountryLink.Map;

    /// <summary>
    /// Grouped by categoryID, unlike m_DicRefReagreeCountryLink: one category can hold several
    /// links, and the caller chooses among the list's rows.
    /// </summary>
    public readonly CRefGroupTable<short, CRefTermsCountryLink> m_DicRefTermsCountryLink = new(nameof(CRefTermsCountryLink.categoryID));
    public bool RegistRefTermsCountryLink(List<object>? listObjData) => m_DicRefTermsCountryLink.Regist(listObjData);
    public List<CRefTermsCountryLink>? FindRefTermsCountryLink(short Key) => m_DicRefTermsCountryLink.Find(Key);
    /// <summary>
    /// The interface keeps callers from adding or removing keys, but the values are ordinary List
    /// objects that the type leaves editable, so treat them as read-only.
    /// </summary>
    public IReadOnlyDictionary<short, List<CRefTermsCountryLink>> GetRefTermsCountryLinks() => m_DicRefTermsCountryLink.Map;

    /// <summary>
    /// Keyed by the member named index, which is a key value like any other and not a position in
    /// the list given to Regist.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefReplaysCompatibility> m_DicRefReplaysCompatibility = new(nameof(CRefReplaysCompatibility.index));
    public bool RegistRefReplaysCompatibility(List<object>? listObjData) => m_DicRefReplaysCompatibility.Regist(listObjData);
    public CRefReplaysCompatibility? FindRefReplaysCompatibility(int Key) => m_DicRefReplaysCompatibility.Find(Key);
    public IReadOnlyDictionary<int, CRefReplaysCompatibility> GetRefReplaysCompatibilitys() => m_DicRefReplaysCompatibility.Map;
}
