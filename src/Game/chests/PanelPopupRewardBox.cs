using System.Collections;
using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Clan;
using GolfGame.Game.Costume;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;
using VORN.ReferenceTable;

namespace GolfGame.Game.Chests;

/// <summary>
/// The gift inbox: a tab of the server's gifts, each received from its own row, and a tab of clan mails. The gifts
/// are the reward manager's, read by index; this popup shows the claim of each gift that leaves the inbox.
/// </summary>
/// <remarks>Main thread only. One shared instance, opened at <see cref="UIPopupLevel.Bottom"/>.</remarks>
public partial class PanelPopupRewardBox : UIPopupPanel
{
    /// <summary>The shown tab.</summary>
    public enum State
    {
        /// <summary>Closed, or no tab asked for.</summary>
        None = 0,

        /// <summary>The gifts.</summary>
        RewardBox = 1,

        /// <summary>The clan mails.</summary>
        MailBox = 2,
    }

    /// <summary>Seconds between refreshes of the mails' times.</summary>
    public const float MailTimeRefreshSeconds = 60f;

    /// <summary>The gift tab's button.</summary>
    public UIOnOffButton? m_btnRewardBoxTab;

    /// <summary>The mail tab's button.</summary>
    public UIOnOffButton? m_btnMailBoxTab;

    /// <summary>The gift tab's root.</summary>
    public SceneObject? m_objRewardBoxRoot;

    /// <summary>The mail tab's root.</summary>
    public SceneObject? m_objMailBoxRoot;

    /// <summary>The close button.</summary>
    public SceneObject? m_btnClose;

    /// <summary>The gift badge.</summary>
    public UILabel? m_labelGiftNoti;

    /// <summary>The gift tab's empty marker.</summary>
    public SceneObject? m_objGiftEmpty;

    /// <summary>The gift list's scroll view.</summary>
    public UIScrollView? m_scrollGift;

    /// <summary>The gift list.</summary>
    public CustomUIWrapContent? m_wrapGift;

    /// <summary>The mail badge.</summary>
    public UILabel? m_labelMailNoti;

    /// <summary>The mail tab's empty marker.</summary>
    public SceneObject? m_objMailEmpty;

    /// <summary>The mail list's scroll view.</summary>
    public UIScrollView? m_scrollMail;

    /// <summary>The mail list.</summary>
    public CustomUIWrapContent? m_wrapMail;

    /// <summary>The shown tab; set to <see cref="State.MailBox"/> before opening to ask for the mail tab.</summary>
    public State m_state;

    /// <summary>The mails shown.</summary>
    public readonly List<CClanMailInfo> m_listMailData = [];

    /// <summary>The mail rows under the mail list.</summary>
    public readonly List<UIObjectMailItem> m_listMailSlots = [];

    private IEnumerator? m_mailTimeRoutine;
    private readonly HashSet<long> m_expiredGiftIDs = [];

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        if (m_wrapGift is not null)
            m_wrapGift.onInitializeItem = UpdateItem;
        if (m_wrapMail is not null)
        {
            m_wrapMail.onInitializeItem = OnUpdateMailItems;
            foreach (var child in m_wrapMail.Transform.Children)
            {
                if (child.SceneObject.GetComponent<UIObjectMailItem>() is { } row)
                    m_listMailSlots.Add(row);
            }
        }
        UITools.SetActive(m_objRewardBoxRoot, false);
        UITools.SetActive(m_objMailBoxRoot, false);
        UIOnOffButtonUtil.SetSafeClickEvent(m_btnRewardBoxTab, OnClickTab);
        UIOnOffButtonUtil.SetSafeClickEvent(m_btnMailBoxTab, OnClickTab);
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, _ => OutNow());
    }

    /// <summary>Opens the inbox; on the mail tab when <paramref name="set_mailbox"/>.</summary>
    public void Show(bool set_mailbox)
    {
        m_state = set_mailbox ? State.MailBox : State.None;
        UIPopupPanelManager.Instance.PlayPopup(this, false, UIPopupLevel.Bottom);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        UpdateGiftNoti();
        UpdateNewMailNoti();
        if (m_state != State.None)
        {
            m_state = State.None;
            ChangeTab(State.MailBox);
        }
        else if (RewardManager.Instance.GetShownGiftCount() >= 1)
        {
            ChangeTab(State.RewardBox);
        }
        else
        {
            ChangeTab(m_labelMailNoti is { } badge && badge.SceneObject.ActiveSelf ? State.MailBox : State.RewardBox);
        }
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        if (TemplateManager.panelMainRight is { IsActive: true } side)
            side.SetNoti();
        foreach (var row in m_listMailSlots)
            row.Clear();
        m_listMailData.Clear();
        m_state = State.None;
        UtilRoutine.ClearRoutine(ref m_mailTimeRoutine, this);
        m_expiredGiftIDs.Clear();
    }

    /// <summary>The back key closes the inbox at once.</summary>
    public override void OnBackButton() => OutNow();

    private void OnClickTab(SceneObject go)
    {
        if (m_btnRewardBoxTab.IsAlive() && go == m_btnRewardBoxTab.SceneObject)
            ChangeTab(State.RewardBox);
        else if (m_btnMailBoxTab.IsAlive() && go == m_btnMailBoxTab.SceneObject)
            ChangeTab(State.MailBox);
    }

    /// <summary>Switches to <paramref name="state"/>; nothing for the tab shown already.</summary>
    public void ChangeTab(State state)
    {
        if (state == m_state)
            return;
        UtilRoutine.ClearRoutine(ref m_mailTimeRoutine, this);
        bool isGift = state == State.RewardBox;
        if (state is State.RewardBox or State.MailBox)
        {
            m_btnRewardBoxTab?.SetEnable(isGift);
            m_btnMailBoxTab?.SetEnable(!isGift);
            UITools.SetActive(m_objRewardBoxRoot, isGift);
            UITools.SetActive(m_objMailBoxRoot, !isGift);
        }
        if (state == State.RewardBox)
        {
            RewardManager.Instance.ValidCheckGiftInfo();
            ActiveSlot(true, false);
        }
        else if (state == State.MailBox)
        {
            UpdateMailData(true);
            UpdateNewMailNoti();
            if (m_listMailData.Count > 0)
                UtilRoutine.PlayRoutine(ref m_mailTimeRoutine, MailTimeRoutine(), this);
        }
        m_state = state;
    }

    /// <summary>Refreshes the gift badge and shows the gift tab.</summary>
    public void RefreshRewardBox()
    {
        UpdateGiftNoti();
        ChangeTab(State.RewardBox);
    }

    /// <summary>Refreshes the gift list with the current count, keeping its position.</summary>
    public void RefreshGiftSlot(bool isRemove) => ActiveSlot(false, isRemove);

    /// <summary>Fills the gift list with the inbox's count: from the top, or keeping the position.</summary>
    public void ActiveSlot(bool isResetPosition, bool isRemoveSlot)
    {
        int count = RewardManager.Instance.GetGiftCount();
        if (m_wrapGift is not null)
        {
            if (isResetPosition && !isRemoveSlot)
                m_wrapGift.ResetContents(count, 0, 0.05f, null);
            else
                m_wrapGift.RefreshContents(count);
        }
        if (isResetPosition)
            m_scrollGift?.ResetPosition();
        UITools.SetActive(m_objGiftEmpty, count < 1);
    }

    /// <summary>Fills a gift row for the gift at the real index.</summary>
    public void UpdateItem(SceneObject go, int wrapIndex, int realIndex) =>
        go.GetComponent<PanelPopupRewardBoxSlot>()?.UpdateData(realIndex);

    /// <summary>The gift badge: hidden below 1, else the count.</summary>
    public void UpdateGiftNoti() => SetBadge(m_labelGiftNoti, RewardManager.Instance.GetShownGiftCount(), false);

    /// <summary>The mail badge: the unread mails, "99+" above 99.</summary>
    public void UpdateNewMailNoti() => SetBadge(m_labelMailNoti, ClanManager.Instance.GetNewMailCount(), true);

    private static void SetBadge(UILabel? label, int count, bool isCapped)
    {
        if (label is null)
            return;
        label.SceneObject.SetActive(count >= 1);
        if (count >= 1)
            label.Text = isCapped && count > 99 ? "99+" : count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Fills the mail list with the unexpired mails (marking them read), latest expiry first.</summary>
    public void UpdateMailData(bool reset_position)
    {
        m_listMailData.Clear();
        m_listMailData.AddRange(ClanManager.Instance.GetMailList(true));
        // The manager keeps its mails in this order: a refill sorts only mails put there some other way.
        if (!InOrder(m_listMailData))
            m_listMailData.Sort(ClanManager.LatestExpiryFirst);
        int count = m_listMailData.Count;
        UITools.SetActive(m_objMailEmpty, count < 1);
        if (m_wrapMail is null)
            return;
        if (count < 1 || reset_position)
            m_wrapMail.ResetContents(count, 0, 0.05f, null);
        else
            m_wrapMail.RefreshContents(count);
    }

    private static bool InOrder(List<CClanMailInfo> mails)
    {
        for (int i = 1; i < mails.Count; i++)
        {
            if (ClanManager.LatestExpiryFirst(mails[i - 1], mails[i]) > 0)
                return false;
        }
        return true;
    }

    /// <summary>Fills a mail row for the mail at the real index.</summary>
    public void OnUpdateMailItems(SceneObject go, int wrapIndex, int realIndex)
    {
        int index = Math.Abs(realIndex);
        if (index < m_listMailData.Count)
            go.GetComponent<UIObjectMailItem>()?.SetDate(m_listMailData[index]);
    }

    private IEnumerator MailTimeRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(MailTimeRefreshSeconds);
            foreach (var row in m_listMailSlots)
                row.Updatetime();
        }
    }

    /// <summary>Marks <paramref name="giftID"/> as leaving at the end of its countdown, so that it shows no claim.</summary>
    public void MarkExpired(long giftID) => m_expiredGiftIDs.Add(giftID);

    // The item a received gift's claim shows: a pick subscription's gift carries the costume the server reports in
    // place of its subscription row, and is shown as that costume.
    private static (EItemType Type, int ID) ClaimedItem(CGiftInfo gift)
    {
        var rows = CReferenceManager.Instance;
        if (gift.ItemType == EItemType.CostumeSubscribe && rows.FindRefEmoteSubscribe(gift.ItemID) is null && rows.FindRefCostume(gift.ItemID) is not null)
            return (EItemType.Costume, gift.ItemID);
        return (gift.ItemType, gift.ItemID);
    }

    /// <summary>
    /// A gift left the inbox: its claim (none for an expired gift or a chest, whose opening shows instead), then the
    /// list and the badge.
    /// </summary>
    public void RecvGiftInfo(CGiftInfo gift)
    {
        ArgumentNullException.ThrowIfNull(gift);
        bool isExpired = m_expiredGiftIDs.Remove(gift.GiftID);
        if (!isExpired && gift.ItemType is not (EItemType.Chest or EItemType.VariationChest))
        {
            if (gift.ItemType == EItemType.CostumeSubscribe && TemplateManager.panelPopupReward is { IsActive: true } reward)
            {
                reward.AcquireReward();
            }
            else
            {
                var (type, id) = ClaimedItem(gift);
                UIPopupPanelManager.Instance.ShowItemClaim(type, id, gift.ItemValue);
                if (TemplateManager.panelCostume is { IsActive: true } costume)
                {
                    CostumeManager.Instance.SetCostumeItem();
                    costume.RefreshSlot(false);
                }
            }
        }
        ActiveSlot(false, true);
        UpdateGiftNoti();
    }
}
