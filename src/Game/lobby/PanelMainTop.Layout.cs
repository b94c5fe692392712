using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Lobby;

// The top bar's layout by main state, the event and lucky-box buttons with their countdowns, the side-menu badge
// and the career-path rewards.
public partial class PanelMainTop
{
    /// <summary>The objects of the bar that belong to one main state.</summary>
    [ClonedByValue]
    public sealed class MainTopInfo
    {
        /// <summary>The main state the group belongs to.</summary>
        public CommonDefine.MainStateTypes MainType;

        /// <summary>The group's objects.</summary>
        public List<SceneObject?> ListObjects = new();

        /// <summary>Shows or hides every object of the group.</summary>
        public void SetVisible(bool isVisible)
        {
            foreach (var obj in ListObjects)
            {
                if (obj.IsAlive())
                    obj.SetActive(isVisible);
            }
        }
    }

    /// <summary>The bar's groups by main state.</summary>
    public List<MainTopInfo> m_ListTopInfos = new();

    /// <summary>The grid of the event and lucky-box buttons.</summary>
    public UIGrid? m_btnGrid;

    /// <summary>The top-left anchor, hidden while the shop's offer wall shows.</summary>
    public SceneObject? m_objAnchorTL;

    /// <summary>The side-menu button.</summary>
    public SceneObject? btnMainRight;

    /// <summary>The side-menu badge.</summary>
    public SceneObject? m_notiMainRight;

    /// <summary>The event button.</summary>
    public SceneObject? m_btnEvent;

    /// <summary>The event button's clips: "MultiEvent_Noti" while some event has a badge, else "MultiEvent_Normal".</summary>
    public ClipPlayer? m_aniEvent;

    /// <summary>The event countdown.</summary>
    public SceneObject? m_objEventTimer;

    /// <summary>The event countdown's text.</summary>
    public UILabel? m_labelEventLeftTime;

    /// <summary>The event badge.</summary>
    public SceneObject? m_objEventBadge;

    /// <summary>The lucky-box button.</summary>
    public SceneObject? m_btnLuckyBox;

    /// <summary>The lucky-box countdown.</summary>
    public SceneObject? m_objLuckyBoxTimer;

    /// <summary>The lucky-box countdown's text.</summary>
    public UILabel? m_labelLuckyBoxLeftTime;

    /// <summary>The next career-path reward.</summary>
    public SceneObject? m_objNextReward;

    /// <summary>The career-path reward to collect.</summary>
    public SceneObject? m_objCollectableReward;

    /// <summary>Shown while no reward waits.</summary>
    public SceneObject? m_objNextNoti;

    /// <summary>The collect mark, hidden by every tab click.</summary>
    public SceneObject? m_objCollectableGetRewardNoti;

    /// <summary>Where the collectable reward goes while the next one shows.</summary>
    public Transform? m_trRewardPos2;

    /// <summary>A home tutorial hint runs; it hides the event button.</summary>
    public bool m_isTutorial;

    private IEnumerator? m_EventRoutine;
    private IEnumerator? m_LuckyBoxRoutine;
    private Action<CommonDefine.MainStateTypes>? m_onTabClick;

    /// <summary>True while the event countdown runs.</summary>
    public bool IsEventCountdownRunning => m_EventRoutine is not null;

    /// <summary>True while the lucky-box countdown runs.</summary>
    public bool IsLuckyBoxCountdownRunning => m_LuckyBoxRoutine is not null;

    /// <summary>Sets whether a home tutorial hint runs.</summary>
    public void SetIsTutorial(bool isTutorial) => m_isTutorial = isTutorial;

    /// <summary>Lays the bar out for main state <paramref name="type"/>.</summary>
    public void OnMainTopActive(CommonDefine.MainStateTypes type)
    {
        var services = LobbyServices.Instance;
        SetActiveOfferWall(false);
        ShowObjects(type);
        if (type != CommonDefine.MainStateTypes.Home)
        {
            SetObject(m_btnEvent, !m_isTutorial && services.IsEventActive);
            SetObject(m_objEventTimer, false);
            SetObject(m_btnLuckyBox, LuckyBoxManager.Instance.IsLuckyBoxMainHome());
            SetObject(m_objLuckyBoxTimer, false);
        }
        else
        {
            if (m_isTutorial)
                SetObject(m_btnEvent, false);
            else
            {
                SetObject(m_btnEvent, services.IsEventActive);
                SetObject(m_objEventTimer, services.IsEventActive);
                if (services.IsEventActive && IsActive)
                    SetMainHomeLeftTimeEvent();
            }
            SetObject(m_btnLuckyBox, LuckyBoxManager.Instance.IsLuckyBoxMainHome());
            SetObject(m_objLuckyBoxTimer, LuckyBoxManager.Instance.IsLuckyBoxMainHome());
            if (LuckyBoxManager.Instance.IsLuckyBoxMainHome() && IsActive)
                SetMainHomeLeftTimeLuckyBox();
        }
        RepositionButtons();
    }

    /// <summary>Shows the group of <paramref name="type"/> and hides the others.</summary>
    public void ShowObjects(CommonDefine.MainStateTypes type)
    {
        foreach (var info in m_ListTopInfos)
        {
            if (info.MainType != type)
                info.SetVisible(false);
        }
        foreach (var info in m_ListTopInfos)
        {
            if (info.MainType == type)
                info.SetVisible(true);
        }
        if (type == CommonDefine.MainStateTypes.Shop)
            ShowShopCounters();
    }

    /// <summary>Every group hidden.</summary>
    public void HideMainTop() => ShowObjects(CommonDefine.MainStateTypes.Max);

    /// <summary>The top-left anchor hides while the shop's offer wall shows.</summary>
    public void SetActiveOfferWall(bool isActive) => SetObject(m_objAnchorTL, !isActive);

    /// <summary>
    /// Shows or hides the event button for the state the bar is laid out for, and at home its countdown: the event list
    /// may come after the bar was laid out (a quick start reaches the lobby before it).
    /// </summary>
    public void RefreshEventButton()
    {
        bool shown = !m_isTutorial && LobbyServices.Instance.IsEventActive;
        bool home = PanelMainLeft.MainStateType == CommonDefine.MainStateTypes.Home;
        SetObject(m_btnEvent, shown);
        SetObject(m_objEventTimer, shown && home);
        if (shown && home && IsActive)
            SetMainHomeLeftTimeEvent();
        SetRefreshBadge();
        RepositionButtons();
    }

    /// <summary>Counts down to the end of the event that ends soonest; without one the event button goes.</summary>
    public void SetMainHomeLeftTimeEvent()
    {
        UtilRoutine.ClearRoutine(ref m_EventRoutine, this);
        var services = LobbyServices.Instance;
        if (services.EventEnd is not { } end)
        {
            SetObject(m_btnEvent, false);
            RepositionButtons();
            return;
        }
        UtilRoutine.PlayRoutine(ref m_EventRoutine, LeftTimeRoutine(end, m_labelEventLeftTime, isEvent: true), this);
        RepositionButtons();
    }

    /// <summary>Counts down to the lucky box's expiry while it is on the home screen; otherwise its button goes.</summary>
    public void SetMainHomeLeftTimeLuckyBox()
    {
        UtilRoutine.ClearRoutine(ref m_LuckyBoxRoutine, this);
        var luckyBox = LuckyBoxManager.Instance;
        if (!luckyBox.IsLuckyBoxMainHome() || luckyBox.GetExpirationTime is not { } end)
        {
            SetObject(m_btnLuckyBox, false);
            RepositionButtons();
            return;
        }
        UtilRoutine.PlayRoutine(ref m_LuckyBoxRoutine, LeftTimeRoutine(end, m_labelLuckyBoxLeftTime, isEvent: false), this);
        // The bar may have been laid out while it was hidden, when no button counted as shown.
        RepositionButtons();
    }

    /// <summary>The lucky-box popup, from the bar's button: level Bottom, no sound.</summary>
    public static void OpenLuckyBox() => UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupLuckyBox, false, UIPopupLevel.Bottom);

    /// <summary>Restarts the lucky-box countdown after a purchase.</summary>
    public void RefreshLuckyBox() => SetMainHomeLeftTimeLuckyBox();

    // Each second the time left; after a wait that followed a span of zero or less the label is cleared, the button
    // follows whether the feature still runs, and the next deadline is taken. Waiting first keeps an end already
    // passed from choosing again inside its own first step.
    private IEnumerator LeftTimeRoutine(DateTime end, UILabel? label, bool isEvent)
    {
        while (true)
        {
            double left = (end - CNetworkManager.Instance.ServerTime).TotalSeconds;
            if (label.IsAlive())
                label.Text = UIUtility.GetTimeString(Math.Max(0, left));
            yield return new WaitSeconds(1f);
            if (left <= 0)
                break;
        }
        var services = LobbyServices.Instance;
        if (label.IsAlive())
            label.Text = string.Empty;
        if (isEvent)
        {
            m_EventRoutine = null;
            SetObject(m_btnEvent, services.IsEventActive);
            if (IsActive)
                SetMainHomeLeftTimeEvent();
        }
        else
        {
            m_LuckyBoxRoutine = null;
            if (IsActive)
                SetMainHomeLeftTimeLuckyBox();
        }
    }

    /// <summary>The event badge: shown with its animation while some event has one.</summary>
    public void SetRefreshBadge()
    {
        var services = LobbyServices.Instance;
        if (!services.IsEventActive)
            return;
        SetObject(m_objEventBadge, services.IsEventBadge);
        if (m_aniEvent.IsAlive())
            m_aniEvent.Play(services.IsEventBadge ? LobbyTemplates.EventNotiClip : LobbyTemplates.EventNormalClip);
    }

    /// <summary>The side-menu badge shows while friend gifts, inbox gifts or a new sponsorship mark wait.</summary>
    public void SetMainRightNoti()
    {
        var services = LobbyServices.Instance;
        SetObject(m_notiMainRight, services.FriendGiftCount + services.GiftCount + (SponsorShipManager.Instance.IsPanelMainRightNoti ? 1 : 0) > 0);
    }

    /// <summary>
    /// The career-path rewards: the next one, and a collectable one that takes the second place beside it (or the
    /// next one's place when there is no next).
    /// </summary>
    public void RefreshCareerInfo()
    {
        DrawCareerInfo();
    }

    private void DrawCareerInfo()
    {
        var services = LobbyServices.Instance;
        var anchor = m_trRewardPos2;
        if (m_objNextReward.IsAlive())
        {
            if (DataManager.Instance.GetNextCareerPath() is { } next)
            {
                m_objNextReward.SetActive(true);
                LoadCareerIcon(m_objNextReward, (Galloran.Shared.EItemType)next.rewardType, next.rewardKey);
            }
            else
            {
                m_objNextReward.SetActive(false);
                anchor = m_objNextReward.Transform;
            }
        }
        if (!m_objCollectableReward.IsAlive() || !m_objNextNoti.IsAlive())
            return;
        int able = services.CareerPathAbleReward;
        if (able >= 1 && DataManager.Instance.GetCareerPathIndex(able) >= 0)
        {
            m_objCollectableReward.SetActive(true);
            SetObject(m_objNextReward, true);
            SetObject(m_objCollectableGetRewardNoti, false);
            m_objNextNoti.SetActive(false);
            if (anchor is not null)
                m_objCollectableReward.Transform.LocalPosition = anchor.LocalPosition;
            if (Chests.RewardManager.Instance.GetCareerPathInfo(able) is { } entry)
                LoadCareerIcon(m_objCollectableReward, entry.ItemType, entry.ItemID);
        }
        else
        {
            m_objCollectableReward.SetActive(false);
            m_objNextNoti.SetActive(true);
        }
    }

    private void BindLayout()
    {
        ButtonEventUtility.SetSafeClickEvent(btnMainRight, _ => OpenSideMenu());
        ButtonEventUtility.SetSafeClickEvent(m_btnEvent, _ => LobbyServices.Instance.OpenMultiEvent());
        ButtonEventUtility.SetSafeClickEvent(m_btnLuckyBox, _ => OpenLuckyBox());
        if (TemplateManager.panelMainLeft is { } left && m_onTabClick is null)
        {
            m_onTabClick = _ => SetObject(m_objCollectableGetRewardNoti, false);
            left.OnToggleClickEvent += m_onTabClick;
        }
    }

    /// <summary>Opens the side menu as a popup.</summary>
    public void OpenSideMenu()
    {
        if (TemplateManager.panelMainRight is { } menu)
            UIPopupPanelManager.Instance.PlayPopup(menu, false, UIPopupLevel.Bottom);
    }

    private void StopLayoutRoutines()
    {
        UtilRoutine.ClearRoutine(ref m_EventRoutine, this);
        UtilRoutine.ClearRoutine(ref m_LuckyBoxRoutine, this);
        UtilRoutine.ClearRoutine(ref m_SponsorActiveRoutine, this);
        UtilRoutine.ClearRoutine(ref m_SponsorCoolRoutine, this);
    }

    private void RepositionButtons()
    {
        if (m_btnGrid.IsAlive())
            m_btnGrid.Reposition();
    }

    private static void SetObject(SceneObject? obj, bool isActive)
    {
        if (obj.IsAlive())
            obj.SetActive(isActive);
    }
}
