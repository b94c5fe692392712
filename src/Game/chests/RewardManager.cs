using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Chests;

/// <summary>Item lookups of rewards, the career path and the gift inbox.</summary>
[StandIn("RewardManager", "the chests, card packs, rewards and the gift inbox")]
public class RewardManager : Singleton<RewardManager>
{
    /// <summary>The career-path notice has arrived since login.</summary>
    public bool m_isCareerPathInfo;

    /// <summary>The career path as the last notice gave it.</summary>
    public GS2CProtocolData.CNotifyCareerPathInfos? m_CareerPathInfos;

    /// <summary>The gift inbox.</summary>
    public readonly List<CGiftInfo> m_listGift = [];

    public void SetCareerPathInfos(GS2CProtocolData.CNotifyCareerPathInfos? notice)
    {
        m_CareerPathInfos = notice;
        m_isCareerPathInfo = true;
        // The unlocks already earned are replayed at login, so the lobby knows its usable chest slots and the like.
        foreach (var info in notice?.CareerPathInfos ?? [])
        {
            if (info is not null && info.IsRewarded)
                CheckUnlockContent(info, true);
        }
    }

    /// <summary>Applies the unlock a career-path entry carries.</summary>
    public void CheckUnlockContent(CCareerPathInfo info, bool isLogin)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (info.UnlockContentType != EUnlockContentType.None)
            GolfGame.Game.Account.GolfAccountManager.Instance.UnlockContent(info.UnlockContentType, info.UnlockContentValue, isLogin);
    }

    /// <summary>Adds gifts to the inbox; a gift already there is replaced.</summary>
    public void AddRewardBoxItem(List<CGiftInfo>? gifts)
    {
        foreach (var gift in gifts ?? [])
        {
            if (gift is null)
                continue;
            m_listGift.RemoveAll(g => g.GiftID == gift.GiftID);
            m_listGift.Add(gift);
        }
    }

    /// <summary>Records the item a received gift turned into.</summary>
    public void UpdateRewardBoxItemID(long giftID, int itemID)
    {
        var gift = m_listGift.Find(g => g.GiftID == giftID);
        if (gift is not null)
            gift.ItemID = itemID;
    }

    public void RemoveGiftInfo(long giftID) => m_listGift.RemoveAll(g => g.GiftID == giftID);

    /// <summary>Stand-in lookups: the icon asset id of each reward item.</summary>
    public readonly Dictionary<(EItemType Type, int ID), string> AssetIDs = [];

    /// <summary>Stand-in icons by asset id; a request for another asset is never answered.</summary>
    public readonly Dictionary<string, TextureRef> Icons = [];

    /// <summary>The icon requests, in order, as "type,id,asset id,large".</summary>
    public readonly List<string> IconRequests = [];

    /// <summary>Presentation data of a reward item; the stand-in knows only the asset id.</summary>
    public void GetRewardItemInfo(EItemType itemType, int id, out string name, out string assetID, out string desc, out int grade, out int gender)
    {
        name = string.Empty;
        desc = string.Empty;
        grade = 0;
        gender = 0;
        assetID = AssetIDs.GetValueOrDefault((itemType, id), string.Empty);
    }

    /// <summary>Loads a reward's icon and calls back with its asset name and picture.</summary>
    public void GetRewardIcon(EItemType itemType, int id, string? assetID, Action<string, TextureRef>? callback, bool isLarge)
    {
        IconRequests.Add($"{itemType},{id},{assetID},{isLarge}");
        if (assetID is not null && Icons.TryGetValue(assetID, out var icon))
            callback?.Invoke(assetID, icon);
    }

    public void Clear()
    {
    }

    /// <summary>The asset id of a reward's icon; empty when unknown.</summary>
    public string GetRewardAssetID(EItemType itemType, int id) => AssetIDs.TryGetValue((itemType, id), out var asset) ? asset : string.Empty;
}
