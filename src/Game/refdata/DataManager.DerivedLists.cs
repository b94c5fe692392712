using Galloran.Shared;
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// Accessors of the lists and maps that the load builds. They hand out the data manager's own collections, which
// callers only read; a keyed accessor gives null for an absent key.
public sealed partial class DataManager
{
    private static readonly EClubType[] s_TotalClubOrder =
    [
        EClubType.Driver, EClubType.Wood, EClubType.LongIron, EClubType.ShortIron,
        EClubType.Wedge, EClubType.RoughIron, EClubType.SandWedge, EClubType.Putter,
    ];

    /// <summary>The clubs of a type, ordered by drop stage, then rarity, then tier.</summary>
    public List<CRefClub>? GetGolfClubList(EClubType type) => m_dicClubs.GetValueOrDefault(type);

    /// <summary>A new list of every type's clubs, from drivers to putters; a type without clubs adds nothing.</summary>
    public List<CRefClub> GetTotalGolfClubList()
    {
        var result = new List<CRefClub>();
        foreach (var type in s_TotalClubOrder)
        {
            if (m_dicClubs.TryGetValue(type, out var clubs))
                result.AddRange(clubs);
        }
        return result;
    }

    /// <summary>Every ball, by id.</summary>
    public List<CRefBall> GetGolfBallList() => m_listBalls;

    public List<CRefCostume>? GetCostumeItemType(ECostumePart part) => m_dicCostumeItem.GetValueOrDefault(part);

    /// <summary>The displayed pieces of a costume set.</summary>
    public List<CRefCostume>? GetSetItemList(int setID) => m_dicSetItem.GetValueOrDefault(setID);

    public Dictionary<int, List<CRefCostume>> GetSetItemDictionary() => m_dicSetItem;

    /// <summary>The offers of a shop tab, in table order.</summary>
    public List<CRefShopOffer>? GetShopOffers(int tabID) => m_dicShopOffers.GetValueOrDefault(tabID);

    /// <summary>The shop tabs by view order.</summary>
    public List<CRefShopTab> GetListShopTab() => m_listShopTab;

    public List<CRefCostumeShopTab> GetRefCostumeShopList => m_listCostumeShopTab;

    public List<CRefCostume> GetRefCostumeInSubscribeList => m_listCostumeInSubscribe;

    public List<CRefEmoteSubscribe> GetRefCostumeShopEmoteSubscribeList => m_listCostumeShopEmoteSubscribe;

    /// <summary>Every asset of the default looks, for the start-up preload.</summary>
    public List<string> GetDefaultPartsAssets() => m_listDefaultPartsNames;

    /// <summary>The turn-timer warning threshold.</summary>
    public int GetTimeWarningValue() => m_timeWarningTime;

    public int GetEmoticonCount() => m_listEmoticon.Count;

    public int GetTexticonCount() => m_listTexticon.Count;

    /// <summary>The picture emoticon at <paramref name="index"/>; null outside the list.</summary>
    public CRefEmoticon? GetEmoticon(int index) => _At(m_listEmoticon, index);

    /// <summary>The text emoticon at <paramref name="index"/>; null outside the list.</summary>
    public CRefEmoticon? GetTextcon(int index) => _At(m_listTexticon, index);

    private static T? _At<T>(List<T> list, int index) where T : class =>
        index >= 0 && index < list.Count ? list[index] : null;
}
