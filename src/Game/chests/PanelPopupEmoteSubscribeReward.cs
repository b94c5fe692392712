using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Costume;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Chests;

/// <summary>
/// Claims an emote subscription: the costumes it covers, the pick of one where the subscription needs it, a warning
/// when a subscription of the same kind runs already, and the claim with the chosen costume.
/// </summary>
/// <remarks>Main thread only. One shared instance, opened at <see cref="UIPopupLevel.Bottom"/>.</remarks>
public class PanelPopupEmoteSubscribeReward : UIPopupPanel
{
    /// <summary>Where the subscription comes from.</summary>
    public enum RewardPopupType
    {
        /// <summary>Nothing to claim.</summary>
        None = 0,

        /// <summary>A career-path step.</summary>
        CareerPath = 1,

        /// <summary>A gift of the inbox.</summary>
        RewardBox = 2,
    }

    /// <summary>The subscription's name.</summary>
    public UILabel? m_labelName;

    /// <summary>The subscription's description.</summary>
    public UILabel? m_labelDesc;

    /// <summary>The costume row template (hidden).</summary>
    public SceneObject? m_objSlot;

    /// <summary>The close button.</summary>
    public SceneObject? m_btnClose;

    /// <summary>The receive button's enabled look.</summary>
    public SceneObject? m_btnReceive;

    /// <summary>The receive button's disabled look.</summary>
    public SceneObject? m_btnReceiveDisable;

    /// <summary>Shown while a subscription of this kind runs.</summary>
    public SceneObject? m_objSubscribed;

    /// <summary>Shown while none runs.</summary>
    public SceneObject? m_objUnsubscribed;

    /// <summary>The grid of the costume rows.</summary>
    public UIGrid? m_Grid;

    /// <summary>The scroll view of the costume rows.</summary>
    public UIScrollView? m_ScrollView;

    /// <summary>The subscription row.</summary>
    public CRefEmoteSubscribe? m_refData;

    /// <summary>The costume rows made so far; kept for later showings.</summary>
    public readonly List<UICostumeShopEmoteInfoPopupSlot> m_listSlot = [];

    /// <summary>The picked costume; 0 for none.</summary>
    public int m_selectCostumeID;

    /// <summary>The career-path row, for a career-path subscription.</summary>
    public int m_careerID;

    /// <summary>The gift, for an inbox subscription.</summary>
    public long m_giftID;

    /// <summary>Where the subscription comes from.</summary>
    public RewardPopupType m_rewardPopupType;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnReceive, _ => OnClickReceive());
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, _ => OutNow());
        UITools.SetActive(m_objSlot, false);
    }

    /// <summary>The emote costumes of the row's gender that subscriptions include, in list order.</summary>
    public static List<CRefCostume> CoveredCostumes(CRefEmoteSubscribe row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return DataManager.Instance.GetRefCostumeInSubscribeList.FindAll(c => c.gender == row.gender);
    }

    /// <summary>Whether any covered costume is not yet owned and complete, so that the popup has something to give.</summary>
    public static bool HasCostumeToGive(CRefEmoteSubscribe row) =>
        CoveredCostumes(row).Exists(c => GolfAccountManager.Instance.GetCostumeEquipment(c.ID) is not { } owned || !owned.IsCompletion());

    /// <summary>The configured substitute of a subscription with nothing to give: its item type and amount (0 when missing).</summary>
    public static (EItemType Type, int Amount) Substitute(CRefEmoteSubscribe row)
    {
        ArgumentNullException.ThrowIfNull(row);
        string kind = row.subscribeType != 0 ? "Normal" : "All";
        var data = DataManager.Instance;
        return ((EItemType)data.GetCostumeShopConfig<int>($"EmoteSubscribe_{kind}_SubstituteType"), data.GetCostumeShopConfig<int>($"EmoteSubscribe_{kind}_SubstituteValue"));
    }

    /// <summary>The subscription to claim and where it comes from; the caller then opens the popup.</summary>
    public void SetInfo(CRefEmoteSubscribe? refData, RewardPopupType type, int careerID, long giftID)
    {
        m_refData = refData;
        m_rewardPopupType = type;
        m_careerID = careerID;
        m_giftID = giftID;
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (m_refData is not { } row)
            return;
        CostumeManager.Instance.SetCostumeItem();
        m_selectCostumeID = 0;
        bool isRunning = RunningSubscription() is not null;
        UITools.SetActive(m_objSubscribed, isRunning);
        UITools.SetActive(m_objUnsubscribed, !isRunning);
        bool isPick = row.subscribeType != 0;
        UITools.SetActive(m_btnReceiveDisable, isPick);
        UITools.SetActive(m_btnReceive, !isPick);
        var costumes = CoveredCostumes(row);
        for (int i = 0; i < costumes.Count; i++)
        {
            if (i >= m_listSlot.Count)
            {
                if (!m_objSlot.IsAlive() || !m_Grid.IsAlive())
                    break;
                var copy = m_objSlot.Clone(m_Grid.Transform);
                copy.Transform.LocalScale = System.Numerics.Vector3.One;
                copy.Transform.LocalPosition = new System.Numerics.Vector3(0f, -1000f, 0f);
                copy.Name = UIUtility.GetSortName(i);
                if (copy.GetComponent<UICostumeShopEmoteInfoPopupSlot>() is not { } made)
                    break;
                m_listSlot.Add(made);
            }
            m_listSlot[i].Activate(costumes[i], OnSlotCallback);
        }
        // Rows left from an earlier, longer list would stay tappable with a costume this subscription does not cover.
        for (int i = costumes.Count; i < m_listSlot.Count; i++)
            m_listSlot[i].SceneObject.SetActive(false);
        m_Grid?.Reposition();
        m_ScrollView?.ResetPosition();
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        LocalizeUtility.ObserveLocalizeEvent(this, true, () =>
        {
            SafeUtility.SafeSetData(m_labelName, LocalizeUtility.Localize(row.name));
            SafeUtility.SafeSetData(m_labelDesc, LocalizeUtility.Localize(row.desc));
        });
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        m_selectCostumeID = 0;
        m_careerID = 0;
        m_giftID = 0;
        m_rewardPopupType = RewardPopupType.None;
    }

    /// <summary>The back key closes the popup at once.</summary>
    public override void OnBackButton() => OutNow();

    private CCostumeSubscribeInfo? RunningSubscription() =>
        m_refData is { } row ? CostumeShopManager.Instance.m_listCostumeSubscribeInfos?.Find(s => s.SubscribeID == row.ID) : null;

    /// <summary>A costume row was tapped: it becomes the pick unless it is owned and complete; only for a pick subscription.</summary>
    public void OnSlotCallback(CRefCostume costume)
    {
        ArgumentNullException.ThrowIfNull(costume);
        if (m_refData is not { subscribeType: not 0 })
            return;
        foreach (var slot in m_listSlot)
            slot.SetSelectActive(slot.Costume?.ID == costume.ID);
        bool isComplete = GolfAccountManager.Instance.GetCostumeEquipment(costume.ID)?.IsCompletion() ?? false;
        if (!isComplete)
            m_selectCostumeID = costume.ID;
        UITools.SetActive(m_btnReceiveDisable, isComplete);
        UITools.SetActive(m_btnReceive, !isComplete);
    }

    /// <summary>The enabled receive button: claims at once, or after the notice of a running subscription.</summary>
    public void OnClickReceive()
    {
        if (m_refData is not { } row)
            return;
        var running = RunningSubscription();
        if (running is null)
        {
            SendReward();
            return;
        }
        var popups = UIPopupPanelManager.Instance;
        if (row.subscribeType != 0 && running.CostumeID != m_selectCostumeID)
            popups.SetNoticePopup(LocalizeUtility.Localize("CostumeShop_SubscribeChanged"), NoticeType.CostumeShop_SubscribeChanged, NoticeButtonType.Subscribe, SendReward);
        else
            popups.SetNoticePopup(LocalizeUtility.LocalizeFormat("CostumeShop_AlreadySubscribed", row.rewardDurationDay), NoticeType.CostumeShop_AlreadySubscribed, NoticeButtonType.Subscribe, SendReward);
    }

    /// <summary>Sends the claim with the picked costume (0 for an all-costume subscription) and closes; nothing without an origin.</summary>
    public void SendReward()
    {
        switch (m_rewardPopupType)
        {
            case RewardPopupType.RewardBox:
                GolfNetworkManager.Instance.SendRecvGiftReq(m_giftID, m_selectCostumeID);
                break;
            case RewardPopupType.CareerPath:
                GolfNetworkManager.Instance.SendRewardCareerPathReq((short)m_careerID, 0, m_selectCostumeID);
                break;
            default:
                return;
        }
        OutNow();
    }
}
