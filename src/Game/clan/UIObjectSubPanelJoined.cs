using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

/// <summary>
/// The clan member's half of the clan screen: the clan header, the buttons the player's role allows, and five tabs of
/// which one shows at a time. It keeps the leader-mail button's cool time current, counts the header's league points
/// up after a clan gift, and tells transient menus of every click on it.
/// </summary>
/// <remarks>Main thread only.</remarks>
public partial class UIObjectSubPanelJoined : SceneBehaviourObject
{
    /// <summary>The clan header.</summary>
    public UIObjectDetailClanInfo? scriptClanInfo;

    /// <summary>The personal clan settings.</summary>
    public SceneObject? btnSetting;

    /// <summary>The clan search.</summary>
    public SceneObject? btnSearch;

    /// <summary>Shares an invitation link.</summary>
    public SceneObject? btnInvite;

    /// <summary>Leader mail (Leader and CoLeader).</summary>
    public UIOnOffButton? btnLeaderMail;

    /// <summary>The clan settings editor (Leader and CoLeader).</summary>
    public SceneObject? btnLeaderSetting;

    /// <summary>The background: a click only closes transient menus.</summary>
    public SceneObject? objBG;

    /// <summary>Back from a screen that replaces this panel.</summary>
    public SceneObject? btnBack;

    /// <summary>The clan-point effect.</summary>
    public SceneObject? objFBXClainPoint;

    /// <summary>The length of one beat of the clan-point effect, in seconds; the count-up waits half of it per point.</summary>
    public float clanPointClipLength = 0.3f;

    /// <summary>The tabs, in button order.</summary>
    public TabData[] scriptTabData = [];

    /// <summary>The running count-up, or null.</summary>
    public Routine? activateClanPointFBXRoutine;

    /// <summary>The count-up runs.</summary>
    public bool isClanPointRoutinePlaying;

    /// <summary>The tab shown, or null.</summary>
    public TabData? m_activatedTab;

    /// <summary>Told of every click on the clan screen; per host.</summary>
    public static event Action? callbackClicked
    {
        add => GameServices.Get<Clicks>().Listeners += value;
        remove => GameServices.Get<Clicks>().Listeners -= value;
    }

    /// <summary>The clan header.</summary>
    public UIObjectDetailClanInfo? ScriptClanInfo => scriptClanInfo;

    /// <summary>A tab is shown.</summary>
    public bool IsActivated => m_activatedTab is not null;

    /// <summary>The tab shown; None without one.</summary>
    public SubState ActivatedState => m_activatedTab?.targetState ?? SubState.None;

    /// <summary>Tells every listener of <see cref="callbackClicked"/>.</summary>
    public static void ExecuteClicked() => GameServices.Find<Clicks>()?.Listeners?.Invoke();

    /// <inheritdoc />
    protected override void Wake()
    {
        foreach (var button in new[] { btnSetting, btnSearch, btnInvite, btnLeaderSetting, objBG })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickBtn);
        UIOnOffButtonUtil.SetSafeClickEvent(btnLeaderMail, OnClickBtn);
        foreach (var tab in scriptTabData)
        {
            tab.Clear();
            UIOnOffButtonUtil.SetSafeClickEvent(tab.tabButton, OnClickTab);
        }
    }

    /// <summary>Shows the panel with the clan state as it is, on the chat tab.</summary>
    public void Activate()
    {
        _sceneObject.SetActive(true);
        ButtonEventUtility.SetSafeClickEvent(btnBack, OnClickBtn);
        FillHeader();
        UpdateBtnState(ClanManager.Instance.ClanMynfo);
        ChangeTabState(SubState.Chat);
        ClanManager.Instance.callbackUpdateMedal = OnUpdateMedal;
        GolfNetworkManager.Instance.OnSendClanLeaderMailAckCallback = OnSendClanLeaderMailAck;
    }

    /// <summary>Hides the panel and forgets its listeners, tab and count-up.</summary>
    public void Clear()
    {
        scriptCreate?.Clear();
        ClearFind();
        scriptClanInfo?.Clear();
        ChangeTabState(SubState.None);
        ButtonEventUtility.SetSafeClickEvent(btnBack, null);
        UITools.SetActive(btnBack, false);
        _sceneObject.SetActive(false);
        CancelCall(nameof(IvkCheckLeaderMailDelay));
        if (GameServices.Find<Clicks>() is { } clicks)
            clicks.Listeners = null;
        ClanManager.Instance.callbackUpdateMedal = null;
        GolfNetworkManager.Instance.OnSendClanLeaderMailAckCallback = null;
        StopRoutine(activateClanPointFBXRoutine);
        activateClanPointFBXRoutine = null;
        isClanPointRoutinePlaying = false;
        UITools.SetActive(objFBXClainPoint, false);
    }

    /// <summary>Shows the tab of <paramref name="state"/>; None only closes the shown tab.</summary>
    public void ChangeTabState(SubState state)
    {
        if (m_activatedTab?.IsTabState(state) is not null)
            return;
        m_activatedTab?.Clear();
        m_activatedTab = null;
        foreach (var tab in scriptTabData)
        {
            if (tab.IsTabState(state) is not { } found)
                continue;
            m_activatedTab = found;
            found.ActivateTab();
            break;
        }
    }

    /// <summary>Fills the header again; with <paramref name="update_membercount"/> also the buttons and a shown members tab, in place.</summary>
    public void UpdateMemberInfos(bool update_membercount)
    {
        FillHeader();
        if (!update_membercount)
            return;
        UpdateBtnState(ClanManager.Instance.ClanMynfo);
        if (m_activatedTab?.targetState == SubState.Members && m_activatedTab.scriptTab is UIObjectClanTabMembers members)
            members.UpdateState(true);
    }

    /// <summary>Shows the buttons <paramref name="member_info"/>'s role allows; none without an own record.</summary>
    public void UpdateBtnState(CClanMemberInfo_V2? member_info)
    {
        var role = member_info?.Role;
        bool isLead = role is EClanRoleType.Leader or EClanRoleType.CoLeader;
        UITools.SetActive(btnSetting, member_info is not null);
        UITools.SetActive(btnInvite, role is EClanRoleType.Leader or EClanRoleType.CoLeader or EClanRoleType.Senior or EClanRoleType.Member);
        UITools.SetActive(btnLeaderSetting, isLead);
        if (btnLeaderMail.IsAlive())
            btnLeaderMail.SetActive(isLead);
        if (isLead)
            IvkCheckLeaderMailDelay();
    }

    /// <summary>
    /// The leader-mail button's look from its cool time; while the time runs the check comes again when it ends.
    /// </summary>
    public void IvkCheckLeaderMailDelay()
    {
        double remaining = ClanManager.Instance.GetLeaderMailCoolTime(GolfAccountManager.Instance.PID);
        if (btnLeaderMail.IsAlive())
            btnLeaderMail.SetEnable(remaining <= 0);
        CancelCall(nameof(IvkCheckLeaderMailDelay));
        // Only while time remains: with none left a hidden button would check again every frame.
        if (remaining > 0 && (!btnLeaderMail.IsAlive() || !btnLeaderMail.IsEnabled))
            ScheduleCall(nameof(IvkCheckLeaderMailDelay), (float)remaining);
    }

    /// <summary>Whether the chat's on-screen keyboard is open.</summary>
    public bool IsClanChatKeyboardActive() => ScriptClanChat?.InputTouchScreenKeyboard is { Active: true };

    /// <summary>The chat tab's content.</summary>
    public UIObjectClanChat? ScriptClanChat => scriptTabData.Select(t => t.scriptTab).OfType<UIObjectClanChat>().FirstOrDefault();

    /// <summary>A tab's button: menus close, then the tab shows.</summary>
    public void OnClickTab(SceneObject obj)
    {
        foreach (var tab in scriptTabData)
        {
            if (tab.tabButton.IsAlive() && tab.tabButton.SceneObject == obj)
            {
                ExecuteClicked();
                ChangeTabState(tab.targetState);
                return;
            }
        }
    }

    /// <summary>The panel's buttons; while the chat's keyboard is open they do nothing at all.</summary>
    public void OnClickBtn(SceneObject obj)
    {
        if (obj != objBG && IsClanChatKeyboardActive())
            return;
        if (OnClickManage(obj))
        {
            ExecuteClicked();
            return;
        }
        if (obj == btnInvite)
        {
            GolfNetworkManager.Instance.SendShareInviteClanTokenReq();
        }
        else if (btnLeaderMail.IsAlive() && obj == btnLeaderMail.SceneObject)
        {
            double seconds = ClanManager.Instance.GetLeaderMailCoolTime(GolfAccountManager.Instance.PID);
            if (seconds > 0)
                TemplateManager.panelPopupClanMsgNoti?.Show(LocalizeUtility.LocalizeFormat("ClanLeaderMail_CoolTimeError", UIUtility.GetTimeString(seconds)), 1f, UIPopupLevel.Bottom);
            IvkCheckLeaderMailDelay();
        }
        else if (obj == btnBack)
        {
            UITools.SetActive(btnBack, false);
            _sceneObject.SetActive(true);
        }
        ExecuteClicked();
    }

    /// <summary>Starts the header's count-up to the clan's league points after a clan gift.</summary>
    public void ActivateClanPointFBX()
    {
        if (isClanPointRoutinePlaying && scriptClanInfo is { } header)
            header.UpdateLeaugePoint(header.TargetClanLeaguePoint);
        StopRoutine(activateClanPointFBXRoutine);
        activateClanPointFBXRoutine = StartRoutine(ClanPointRoutine());
    }

    private System.Collections.IEnumerator ClanPointRoutine()
    {
        if (!objFBXClainPoint.IsAlive() || clanPointClipLength <= 0f)
            yield break;
        isClanPointRoutinePlaying = true;
        objFBXClainPoint.SetActive(false);
        objFBXClainPoint.SetActive(true);
        yield return new WaitSeconds(0.6f);
        var clans = ClanManager.Instance;
        if (scriptClanInfo is { } header)
        {
            int start = header.CurrentTxtClanLeaguePoint;
            int target = clans.ClanLeaguePoint;
            header.TargetClanLeaguePoint = target;
            while (start < target)
            {
                yield return new WaitSeconds(clanPointClipLength / 2f);
                header.UpdateLeaugePoint(start);
                yield return new WaitSeconds(clanPointClipLength / 2f);
                start++;
                yield return null;
            }
            header.UpdateLeaugePoint(clans.ClanLeaguePoint);
        }
        yield return new WaitSeconds(2f);
        clans.IsClanGiftSend = false;
        objFBXClainPoint.SetActive(false);
        isClanPointRoutinePlaying = false;
    }

    /// <summary>The leader mail went out: its cool time begins.</summary>
    public void OnSendClanLeaderMailAck() => IvkCheckLeaderMailDelay();

    /// <summary>A new medal: the header shows it.</summary>
    public void OnUpdateMedal(int medal_id)
    {
        _ = medal_id;
        UpdateMemberInfos(false);
    }

    private void FillHeader()
    {
        var clans = ClanManager.Instance;
        scriptClanInfo?.SetData(clans.ActivatedClan, clans.ClanPrevRank, clans.MemberCount, clans.MemberOnlineCount, clans.ClanLeaguePoint, clans.GetClanLeagueDivisionID(true), clans.ClanMedalID);
    }

    private sealed class Clicks
    {
        public Action? Listeners;
    }
}
