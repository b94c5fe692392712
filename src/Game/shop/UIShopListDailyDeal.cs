using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// The daily-deal tab: the day's club deals in the slots of its own grid (the first slot is the template of any
/// more), with a header button travelling beside the row that shows the time left and the refresh after a video.
/// </summary>
public class UIShopListDailyDeal : UIShopListBase
{
    /// <summary>How often the countdown is redrawn, in seconds.</summary>
    public const float TIME_UPDATE = 0.5f;

    public SceneObject? m_DailyDealButton;
    public SceneObject? m_objWatichVideo;
    public SceneObject? m_btnWatchVideo;
    public SceneObject? m_btnWatchVideoOff;
    public UILabel? m_labelDailyDealTime;
    public Transform? m_trBack;
    public Transform? m_trFront;
    public Transform? m_trMid;
    public UIScrollView? m_ScrollView;
    public UIPanel? m_Panel;
    public Vector3 m_oriButtonPos;
    public float m_ButtonWidth = 2f;
    public float m_ButtonMid = 0.6f;
    public bool m_isWatchButton;
    public bool m_isInit;

    private Routine? m_TimeUpdateRoutine;
    private bool m_isListInfo;

    /// <summary>Shows or hides the list with its header button.</summary>
    public override void SetActive(bool state)
    {
        base.SetActive(state);
        UITools.SetActive(m_DailyDealButton, state);
    }

    /// <inheritdoc />
    public override void OnAwake()
    {
        InitScrollView();
        InitGetChild();
        ButtonEventUtility.SetSafeClickEvent(m_btnWatchVideo, OnClickFunction);
    }

    /// <summary>Finds the clipping panel around the list and follows its moves.</summary>
    public void InitScrollView()
    {
        if (m_ScrollView.IsAlive())
            return;
        var panel = _transform.Parent?.SceneObject.GetComponentInParent<UIPanel>(true);
        if (panel is null)
            return;
        m_Panel = panel;
        m_ScrollView = panel.GetComponent<UIScrollView>();
        panel.OnClipMove += OnMove;
    }

    /// <summary>The slots are the grid's direct children that carry a shop slot, in child order.</summary>
    public void InitGetChild()
    {
        if (!m_Grid.IsAlive())
            return;
        m_listSlots.Clear();
        foreach (var child in m_Grid.Transform.Children)
        {
            if (child.SceneObject.GetComponent<UIShopSlotBase>() is { } slot)
                m_listSlots.Add(slot);
        }
    }

    /// <summary>Measures the header button between its markers and places it once; a second call does nothing.</summary>
    public override void Init()
    {
        if (m_isInit)
            return;
        m_isInit = true;
        if (m_DailyDealButton.IsAlive())
            m_oriButtonPos = m_DailyDealButton.Transform.Position;
        if (m_trFront.IsAlive() && m_trBack.IsAlive())
            m_ButtonWidth = MathF.Abs(m_trBack.Position.X - m_trFront.Position.X);
        if (m_trFront.IsAlive() && m_trMid.IsAlive())
            m_ButtonMid = MathF.Abs(m_trMid.Position.X - m_trFront.Position.X);
        OnMove(m_Panel);
    }

    /// <summary>
    /// Keeps the header button at its place, pushed right by the first slot when the row is pulled right, and inside
    /// the row's right end when the row is scrolled to its end.
    /// </summary>
    public void OnMove(UIPanel? panel)
    {
        if (!m_isInit || !m_DailyDealButton.IsAlive())
            return;
        Vector3 startPos = default, endPos = default;
        SlotStartPos(ref startPos, false);
        SlotEndPos(ref endPos);
        float start = startPos.X, end = endPos.X;
        float w = m_isWatchButton ? m_ButtonWidth : m_ButtonMid;
        float x0 = m_oriButtonPos.X;
        float x = start >= x0 ? start : end > x0 + w ? x0 : end - w;
        m_DailyDealButton.Transform.Position = new Vector3(x, m_oriButtonPos.Y, m_oriButtonPos.Z);
    }

    /// <summary>The watch-video part by the day's allowance, the tab's data, and the countdown restarted.</summary>
    public override void SetListInfo(int shopTabID, int viewOrder, EShopTabType _type)
    {
        int videos = ShopManager.Instance.DailDealVideoCount;
        byte allowance = DataManager.Instance.GetShopConfig<byte>("DailyDeal_Reset_Count");
        m_isWatchButton = allowance != 0;
        UITools.SetActive(m_objWatichVideo, m_isWatchButton);
        if (m_isWatchButton)
        {
            UITools.SetActive(m_btnWatchVideo, videos < allowance);
            UITools.SetActive(m_btnWatchVideoOff, videos >= allowance);
        }
        base.SetListInfo(shopTabID, viewOrder, _type);
        m_isListInfo = true;
        RestartCountdown();
    }

    // A hidden object runs no routine: the countdown starts again whenever the list is shown.
    private void RestartCountdown()
    {
        if (m_TimeUpdateRoutine is not null)
            StopRoutine(m_TimeUpdateRoutine);
        m_TimeUpdateRoutine = _sceneObject.ActiveInHierarchy ? StartRoutine(TimeUpdateRoutine()) : null;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_isListInfo && m_TimeUpdateRoutine is not { IsRunning: true })
            RestartCountdown();
    }

    /// <summary>The time left until the deals run out; the label keeps its last text once they have.</summary>
    public IEnumerator TimeUpdateRoutine()
    {
        if (!m_labelDailyDealTime.IsAlive())
            yield break;
        while (true)
        {
            var left = ShopManager.Instance.DailyDealTimeSpan;
            if (left.TotalSeconds <= 0)
            {
                m_TimeUpdateRoutine = null;
                yield break;
            }
            m_labelDailyDealTime.Text = UIUtility.GetTimeString(left);
            yield return Wait.Seconds(TIME_UPDATE);
        }
    }

    /// <summary>
    /// Fills the slots from the day's deals, skipping a deal whose slot has no row or needs a higher stage; extra deals
    /// get slots cloned from the first; the open club popup of a refilled slot is refilled with it.
    /// </summary>
    public override void SetItemSlot(SceneObject? _slot)
    {
        if (m_listSlots.Count == 0)
            InitGetChild();
        if (m_listSlots.Count == 0)
            return;
        for (int i = m_listSlots.Count - 1; i >= 0; i--)
        {
            if (!m_listSlots[i].IsAlive())
                m_listSlots.RemoveAt(i);
            else
                m_listSlots[i]!.SetActive(false);
        }
        var template = m_listSlots.Count > 0 ? m_listSlots[0] : null;
        if (ShopManager.Instance.ListDailyDeal is { } deals && template is not null)
        {
            var popup = TemplateManager.Instance.FindCached(ShopEquipInfoTemplate.Path) as PanelPopupShopEquipInfo;
            int popupSlot = popup is { IsOpen: true } ? popup.GetSlot() : -1;
            int stage = GolfAccountManager.Instance.MaxUnlockStageID;
            var refs = CReferenceManager.Instance;
            for (int i = 0; i < deals.Count; i++)
            {
                if (deals[i] is not { } deal)
                    continue;
                if (refs.FindRefShopDailyDealConfig(deal.Slot) is not { } config || stage < config.activeStage)
                    continue;
                UIShopDailyDealSlot? slot;
                if (i < m_listSlots.Count)
                    slot = m_listSlots[i] as UIShopDailyDealSlot;
                else
                {
                    slot = CreateSlot(template._sceneObject);
                    if (slot is not null)
                        m_listSlots.Add(slot);
                }
                if (slot is null)
                    continue;
                slot.SetActive(true);
                slot.SetSlotData(deal, ShopTabID);
                if (popupSlot == deal.Slot)
                    slot.SetDailyDealPopup(true);
            }
        }
        Sort();
    }

    /// <summary>A new slot cloned from <paramref name="template"/> under the grid, inactive; none without a grid.</summary>
    public UIShopDailyDealSlot? CreateSlot(SceneObject? template) =>
        template is null || !m_Grid.IsAlive() ? null : CreateSlot<UIShopDailyDealSlot>(template);

    /// <summary>The watch-video button: a rewarded video, then the refresh after a video.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnWatchVideo)
            AdsManager.Instance.ShowRewardedVideo(AdsManager.eRewardedPos.Main, ShowShopVideoCallBack);
    }

    /// <summary>The video was watched: the deals are drawn again.</summary>
    public void ShowShopVideoCallBack() => ShopManager.Instance.ShowVideoDailyRefresh();
}
