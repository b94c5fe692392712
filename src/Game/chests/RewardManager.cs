using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Chests;

/// <summary>How every reward, gift and price is presented by item type and id; the career path and the gift inbox.</summary>
/// <remarks>Main thread only. One per engine host. The lookups by item type are built; the gift and career-path half waits.</remarks>
[StandIn("RewardManager", "the gift inbox, reward and claim flows, career-path steps, club points and emote subscriptions")]
public partial class RewardManager : Singleton<RewardManager>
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

    public void Clear()
    {
    }
}
