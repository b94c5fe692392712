using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Results;

/// <summary>
/// The lobby's replay popup: the recent matches (Recently) and the favourite turns (Like), with the loading icon
/// while a list or a record is on its way. In clan-share mode its rows only share.
/// </summary>
/// <remarks>Main thread only; created once from its template and reused.</remarks>
public class PanelPopupReplay : UIPopupPanel
{
    /// <summary>The popup's tabs.</summary>
    public enum PopupReplayTabState
    {
        Recently = 0,
        Like = 1,
    }

    /// <summary>The close button.</summary>
    public SceneObject? m_btnClose;

    /// <summary>The two tab toggles: 0 Recently, 1 Like.</summary>
    public UIObjectToggleController? m_ToggleController;

    /// <summary>The loading icon.</summary>
    public SceneObject? m_objLoadingProgress;

    /// <summary>The Recently tab.</summary>
    public UIReplayRecently? m_UIReplayRecently;

    /// <summary>The Like tab.</summary>
    public UIReplayLike? m_UIReplayLike;

    /// <summary>The favourite count on the Like toggle, selected look.</summary>
    public UILabel? m_labelLikeCountOn;

    /// <summary>The favourite count on the Like toggle, unselected look.</summary>
    public UILabel? m_labelLikeCountOff;

    /// <summary>The background of normal mode.</summary>
    public SceneObject? m_objBackground;

    /// <summary>The background of clan-share mode.</summary>
    public SceneObject? m_objClanShareBackground;

    private PopupReplayTabState m_ReplayTabState;

    /// <summary>The current tab.</summary>
    public PopupReplayTabState ReplayTabState => m_ReplayTabState;

    /// <summary>This host's popup when it exists and is open; never creates it.</summary>
    public static PanelPopupReplay? Shown =>
        TemplateManager.Instance.FindCached(ReplayTemplates.PanelPopupReplayPath) is PanelPopupReplay { IsActive: true } popup ? popup : null;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClickFunction);
        m_ToggleController?.SetCallback(OnToggle);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        ReplayManager.Instance.InitPrevFavoriteCount();
        m_ToggleController?.ResetToggle((int)PopupReplayTabState.Recently, true);
        bool isShare = ReplayManager.Instance.IsClanReplayShareBtn;
        m_objBackground?.SetActive(!isShare);
        m_objClanShareBackground?.SetActive(isShare);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        ReplayManager.Instance.IsClanReplayShareBtn = false;
        if (TemplateManager.Instance.FindCached(LobbyTemplates.PanelMainRightPath) is PanelMainRight { IsActive: true } right)
            right.SetNoti();
    }

    /// <inheritdoc />
    public override void OnBackButton()
    {
        ReplayManager.Instance.InitReplayData();
        OutNow();
    }

    /// <summary>The close button acts as the back key.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnClose)
            OnBackButton();
    }

    /// <summary>A tab was chosen: the current replay is forgotten, and a tab whose list has not come shows the loading icon.</summary>
    public void OnToggle(UIObjectToggle? toggle)
    {
        SetLikeCount();
        ReplayManager.Instance.InitReplayData();
        if (toggle is null)
            return;
        m_ReplayTabState = (PopupReplayTabState)toggle.ToggleIndex;
        var replays = ReplayManager.Instance;
        if (m_ReplayTabState == PopupReplayTabState.Like)
        {
            if (!replays.IsFavoriteReplayInfos)
            {
                SetVisibleLodingIcon(true, true);
                return;
            }
            m_UIReplayRecently?.SetActive(false);
            m_UIReplayLike?.SetActive(true);
            return;
        }
        if (!replays.IsReplayInfos)
        {
            SetVisibleLodingIcon(true, true);
            return;
        }
        m_UIReplayRecently?.SetActive(true);
        m_UIReplayLike?.SetActive(false);
    }

    /// <summary>The favourite count and maximum on the Like toggle.</summary>
    public void SetLikeCount()
    {
        var replays = ReplayManager.Instance;
        if (m_labelLikeCountOn.IsAlive())
            m_labelLikeCountOn.Text = Utility.SafeStringFormat("{0}[78879C]/{1}[-]", replays.FavoriteShotCount, replays.MaxFavoriteShotCount);
        if (m_labelLikeCountOff.IsAlive())
            m_labelLikeCountOff.Text = Utility.SafeStringFormat("{0}/{1}", replays.FavoriteShotCount, replays.MaxFavoriteShotCount);
    }

    /// <summary>Shows or hides the loading icon; with <paramref name="hideInfo"/> both tabs hide. Nothing while the popup is closed.</summary>
    public void SetVisibleLodingIcon(bool isVisible, bool hideInfo)
    {
        if (!IsActive)
            return;
        m_objLoadingProgress?.SetActive(isVisible);
        if (hideInfo)
            HideVisibleInfo();
    }

    /// <summary>Hides both tabs.</summary>
    public void HideVisibleInfo()
    {
        m_UIReplayRecently?.SetActive(false);
        m_UIReplayLike?.SetActive(false);
    }

    private bool IsRecentlyShown => m_ReplayTabState == PopupReplayTabState.Recently && m_UIReplayRecently.IsAlive() && m_UIReplayRecently._activeSelf;

    private bool IsLikeShown => m_ReplayTabState == PopupReplayTabState.Like && m_UIReplayLike.IsAlive() && m_UIReplayLike._activeSelf;

    /// <summary>Opens the turn list under <paramref name="slot"/> while the Recently tab shows.</summary>
    public void SetTurnInfoList(UIReplayRecentlySlot? slot)
    {
        if (IsRecentlyShown)
            m_UIReplayRecently!.SetTurnInfoList(slot);
    }

    /// <summary>Closes the turn list while the Recently tab shows.</summary>
    public void HideTurnInfoList(UIReplayRecentlySlot? slot)
    {
        if (IsRecentlyShown)
            m_UIReplayRecently!.HideTurnInfoList(slot);
    }

    /// <summary>A favourite row's check box changed.</summary>
    public void SetSelectLikeSlot()
    {
        if (IsLikeShown)
            m_UIReplayLike!.SetSelectLikeSlot();
    }

    /// <summary>A favourite row asks to be renamed.</summary>
    public void SetFavroiteNamechange(string? defaultname, int index)
    {
        if (IsLikeShown)
            m_UIReplayLike!.SetFavroiteNamechange(defaultname, index);
    }

    /// <summary>A list push arrived: the count, and the tab it concerns when it is the current one.</summary>
    public void RefreshUI(PopupReplayTabState state)
    {
        SetLikeCount();
        if (state != m_ReplayTabState)
            return;
        if (state == PopupReplayTabState.Like)
            m_UIReplayLike?.RefreshUI();
        else
            m_UIReplayRecently?.RefreshUI();
    }
}
