using Galloran.Shared;
using GolfGame.Game.UI;

namespace GolfGame.Game.Chests;

// The gift inbox as the server pushes it: replaced by the first notice, merged by gift id afterwards, shrunk only by
// receive answers and the expiry purge. The open inbox popup hears of every change.
public partial class RewardManager
{
    /// <summary>The gifts in the inbox, in arrival order; null before the first notice.</summary>
    public List<CGiftInfo>? m_listRewardBoxInfo;

    /// <summary>The first gift notice has arrived.</summary>
    public bool m_isRewardBoxInfo;

    /// <summary>The gifts in the inbox, in arrival order; null before the first notice.</summary>
    public List<CGiftInfo>? ListRewardBoxInfo => m_listRewardBoxInfo;

    /// <summary>The first gift notice has arrived.</summary>
    public bool IsRewardBoxInfo => m_isRewardBoxInfo;

    /// <summary>Applies a gift notice: the first replaces the inbox; later ones replace gifts by id in place or append them.</summary>
    public void AddRewardBoxItem(List<CGiftInfo>? _list)
    {
        if (!m_isRewardBoxInfo)
        {
            m_listRewardBoxInfo = _list;
            m_isRewardBoxInfo = true;
        }
        else
        {
            if (_list is null)
                return;
            if (m_listRewardBoxInfo is null)
            {
                m_listRewardBoxInfo = _list;
            }
            else
            {
                foreach (var gift in _list)
                {
                    if (gift is null)
                        continue;
                    int index = m_listRewardBoxInfo.FindIndex(g => g is not null && g.GiftID == gift.GiftID);
                    if (index >= 0)
                        m_listRewardBoxInfo[index] = gift;
                    else
                        m_listRewardBoxInfo.Add(gift);
                }
            }
        }
        if (OpenRewardBox() is { } box)
            box.RefreshGiftSlot(false);
    }

    /// <summary>The number of gifts; 0 without an inbox.</summary>
    public int GetGiftCount() => m_listRewardBoxInfo?.Count ?? 0;

    /// <summary>
    /// The number of gifts the inbox will list: those <see cref="ValidCheckGiftInfo"/> keeps. The badges count these,
    /// so that a gift expired since the last notice is not counted over a list that no longer shows it.
    /// </summary>
    public int GetShownGiftCount() => m_listRewardBoxInfo?.Count(_IsShown) ?? 0;

    /// <summary>The gift at <paramref name="index"/>; null outside the inbox or without one.</summary>
    public CGiftInfo? GetGiftInfo(int index) =>
        m_listRewardBoxInfo is { } list && index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>The first gift with <paramref name="giftID"/>; null when none.</summary>
    public CGiftInfo? FindGiftInfo(long giftID) => m_listRewardBoxInfo?.Find(g => g is not null && g.GiftID == giftID);

    /// <summary>The first gift of <paramref name="_type"/>; null when none.</summary>
    public CGiftInfo? FindGiftInfo(EGiftType _type) => m_listRewardBoxInfo?.Find(g => g is not null && g.GiftType == _type);

    /// <summary>The index of the first gift with <paramref name="giftID"/>; -1 when none.</summary>
    public int FindGiftInfoIndex(long giftID) => m_listRewardBoxInfo?.FindIndex(g => g is not null && g.GiftID == giftID) ?? -1;

    /// <summary>Drops empty entries and every gift whose expiry is at or before the server clock; gifts without one stay.</summary>
    public void ValidCheckGiftInfo()
    {
        if (m_listRewardBoxInfo is not { } list)
            return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!_IsShown(list[i]))
                list.RemoveAt(i);
        }
    }

    /// <summary>Every gift <paramref name="giftID"/> takes the item the server granted; nothing for an item id below 1.</summary>
    public void UpdateRewardBoxItemID(long giftID, int itemID)
    {
        if (itemID < 1 || m_listRewardBoxInfo is not { } list)
            return;
        foreach (var gift in list)
        {
            if (gift is not null && gift.GiftID == giftID)
                gift.ItemID = itemID;
        }
    }

    /// <summary>
    /// Takes gift <paramref name="giftID"/> out of the inbox and hands it on: to the open inbox (its claim), the open
    /// quest popup for a quest-pass bonus, and it closes the club card choice of that gift (the equipment screen's clubs
    /// refresh). Nothing for a gift not in the inbox.
    /// </summary>
    /// <remarks>
    /// The choice stays open when another gift leaves (one that runs out while it is open): it is a modal popup over
    /// the inbox, and its pick and claim belong to its own gift.
    /// </remarks>
    public void RemoveGiftInfo(long giftID)
    {
        int index = FindGiftInfoIndex(giftID);
        if (index < 0)
            return;
        var gift = m_listRewardBoxInfo![index];
        m_listRewardBoxInfo.RemoveAt(index);
        OpenRewardBox()?.RecvGiftInfo(gift);
        if (gift.GiftType == EGiftType.QuestPassSeasonPremiumBonus && TemplateManager.panelPopupQuestSystem is { IsActive: true } quests)
            quests.RefershQuestPass(false);
        if (TemplateManager.panelPopupSelectClubCard is { IsActive: true } select && select.m_GiftInfo?.GiftID == giftID)
        {
            select.OutNow();
            if (TemplateManager.panelEquip is { IsActive: true })
                UIPopupPanelManager.Instance.RefreshUIEquipmentClub();
        }
    }

    private static bool _IsShown(CGiftInfo? gift) =>
        gift is not null && (gift.ExpirationTime is not { } expiry || UIUtility.CheckTimeNow(expiry) != -1);

    private static PanelPopupRewardBox? OpenRewardBox() =>
        TemplateManager.Instance_noneCreate is not null && TemplateManager.panelPopupRewardBox is { IsActive: true } box ? box : null;
}
