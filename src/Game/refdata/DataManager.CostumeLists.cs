using Galloran.Shared;
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// The costume, set, emoticon and costume-shop lists, all in table order unless said otherwise.
public sealed partial class DataManager
{
    private const byte EmotePart = (byte)ECostumePart.Emote;
    private const byte CostumeItemType = (byte)EItemType.Costume;

    /// <summary>Costume set id to the displayable pieces of that set.</summary>
    internal readonly Dictionary<int, List<CRefCostume>> m_dicSetItem = [];

    /// <summary>Costume part to every piece of that part.</summary>
    internal readonly Dictionary<ECostumePart, List<CRefCostume>> m_dicCostumeItem = [];

    /// <summary>The picture emoticons (type 1).</summary>
    internal readonly List<CRefEmoticon> m_listEmoticon = [];

    /// <summary>The text emoticons (every other type).</summary>
    internal readonly List<CRefEmoticon> m_listTexticon = [];

    /// <summary>The costume-shop tabs by view order; tabs of equal order keep table order.</summary>
    internal readonly List<CRefCostumeShopTab> m_listCostumeShopTab = [];

    /// <summary>The emotes included in the emote subscription.</summary>
    internal readonly List<CRefCostume> m_listCostumeInSubscribe = [];

    /// <summary>The emote subscriptions that the costume shop lists.</summary>
    internal readonly List<CRefEmoteSubscribe> m_listCostumeShopEmoteSubscribe = [];

    private void _BuildCostumes()
    {
        m_dicSetItem.Clear();
        m_dicCostumeItem.Clear();
        foreach (var costume in m_RefManager.GetRefCostumes().Values)
        {
            // Only displayable pieces count as members of their set.
            if (costume.setID > 0 && costume.isDisplay != 0)
                _Append(m_dicSetItem, costume.setID, costume);
            if (costume.costumePart != 0)
                _Append(m_dicCostumeItem, (ECostumePart)costume.costumePart, costume);
        }
    }

    private void _BuildEmoticons()
    {
        m_listEmoticon.Clear();
        m_listTexticon.Clear();
        foreach (var emoticon in m_RefManager.GetRefEmoticons().Values)
            (emoticon.type == (int)CommonDefine.EmoticonTypes.Emoticon ? m_listEmoticon : m_listTexticon).Add(emoticon);
    }

    private void _BuildCostumeShop()
    {
        m_listCostumeShopTab.Clear();
        // OrderBy is stable: tabs of equal view order keep table order.
        m_listCostumeShopTab.AddRange(m_RefManager.GetRefCostumeShopTabs().Values.OrderBy(t => t.viewOrder));

        m_listCostumeInSubscribe.Clear();
        m_listCostumeInSubscribe.AddRange(m_RefManager.GetRefCostumes().Values.Where(c => c.isInSubscribe == 1 && c.costumePart == EmotePart));

        m_listCostumeShopEmoteSubscribe.Clear();
        m_listCostumeShopEmoteSubscribe.AddRange(m_RefManager.GetRefEmoteSubscribes().Values.Where(s => s.rewardType == CostumeItemType && s.rewardPart == EmotePart));
    }

    private static void _Append<TKey, TValue>(Dictionary<TKey, List<TValue>> map, TKey key, TValue value)
        where TKey : notnull
    {
        if (!map.TryGetValue(key, out var list))
            map.Add(key, list = []);
        list.Add(value);
    }
}
