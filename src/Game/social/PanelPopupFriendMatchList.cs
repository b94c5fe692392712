using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Widgets;
using GolfGame.Game.UI;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Social;

/// <summary>
/// The popup in which the player picks a friend to challenge on a stage: the stage, its friend-match prize and fee,
/// every friend as a row, a name filter, and a button that asks for a share invitation.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class PanelPopupFriendMatchList : UIPopupPanel
{
    /// <summary>Asks the server for a share invitation.</summary>
    public SceneObject? m_btnShareInvites;

    /// <summary>Closes the popup.</summary>
    public SceneObject? m_btnClose;

    /// <summary>The rows' scroll view.</summary>
    public UIScrollView? m_ScrollView;

    /// <summary>The recycling rows.</summary>
    public CustomUIWrapContent? m_WrapContent;

    /// <summary>Shown when there is no row.</summary>
    public UILabel? m_labelNoti;

    /// <summary>The stage's number.</summary>
    public UILabel? m_labelStage;

    /// <summary>The friend-match prize.</summary>
    public UILabel? m_labelPrize;

    /// <summary>The friend-match entry fee.</summary>
    public UILabel? m_labelEntryFee;

    /// <summary>The name filter.</summary>
    public UICustomInput? m_Input;

    /// <summary>The search hint shown in the empty field.</summary>
    public SceneObject? m_objSearch;

    /// <summary>The input had focus at the last frame.</summary>
    public bool m_isSelect;

    /// <summary>The rows are a search result.</summary>
    public bool m_isSearch;

    /// <summary>The rows shown; -1 before the first fill.</summary>
    public int m_MaxCount = -1;

    /// <summary>The chosen stage; 0 while closed.</summary>
    public int m_StageID;

    /// <summary>The slots of the rows, collected at creation.</summary>
    public readonly List<PanelPopupFriendMatchSlot> m_listChilds = [];

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        if (m_WrapContent is not null)
        {
            m_WrapContent.onInitializeItem = UpdateItem;
            foreach (var child in m_WrapContent.Transform.Children)
            {
                if (child.SceneObject.GetComponent<PanelPopupFriendMatchSlot>() is { } slot)
                    m_listChilds.Add(slot);
            }
        }
        ButtonEventUtility.SetSafeClickEvent(m_btnShareInvites, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClickFunction);
        if (m_Input is not null)
            m_Input.OnChange += OnChangeInput;
    }

    /// <summary>Takes a stage that allows friend matches: its number, prize and fee; any other leaves the popup as it is.</summary>
    public void SetStageInfo(int stageID)
    {
        if (DataManager.Instance.GetGolfStageData(stageID) is not { isAllowFriendMatch: true } stage)
            return;
        m_StageID = stage.stageID;
        if (m_labelStage.IsAlive())
            m_labelStage.Text = stageID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_labelPrize.IsAlive())
            m_labelPrize.Text = UIUtility.GetNumberChange(stage.friendMatchPrize);
        if (m_labelEntryFee.IsAlive())
            m_labelEntryFee.Text = UIUtility.GetNumberChange(stage.friendMatchEntryFee);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (m_StageID < 1)
        {
            OutNow();
            return;
        }
        FriendManager.Instance.SortFriendList(false);
        InitInput();
        UITools.SetActive(m_btnShareInvites, CommonDefine.StoreType != EStoreType.Steam);
        SetWrapContent(FriendManager.Instance.GetFriendCount());
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        InitInput();
        m_StageID = 0;
        foreach (var slot in m_listChilds)
            slot.Clear();
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <inheritdoc />
    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!m_Input.IsAlive())
            return;
        if (m_Input.IsSelected && !m_isSelect)
        {
            m_isSelect = true;
            UITools.SetActive(m_objSearch, false);
        }
        else if (!m_Input.IsSelected && m_isSelect)
        {
            m_isSelect = false;
            if (ValidInputValue(m_Input.Value))
            {
                m_isSearch = false;
                UITools.SetActive(m_objSearch, true);
            }
        }
    }

    /// <summary>The filter's text changed: a name searches, a blank after a search shows every friend again.</summary>
    public void OnChangeInput()
    {
        if (!m_Input.IsAlive())
            return;
        string text = m_Input.Value;
        if (!ValidInputValue(text))
        {
            m_isSearch = true;
            SearchList(text);
        }
        else if (m_isSearch)
        {
            m_isSearch = false;
            SetWrapContent(FriendManager.Instance.GetFriendCount());
        }
    }

    /// <summary>True when <paramref name="value"/> is empty once white space is trimmed.</summary>
    public static bool ValidInputValue(string? value) => string.IsNullOrWhiteSpace(value);

    /// <summary>Shows the friends whose name holds <paramref name="name"/>.</summary>
    public void SearchList(string name)
    {
        FriendManager.Instance.SearchFriend(name);
        SetWrapContent(FriendManager.Instance.GetSearchFriendCount());
    }

    /// <summary>Shows <paramref name="maxCount"/> rows from the top; the notice label when there is none.</summary>
    public void SetWrapContent(int maxCount)
    {
        if (m_WrapContent is null)
            return;
        m_MaxCount = maxCount;
        ResetPosition();
        UITools.SetActive(m_labelNoti?.SceneObject, maxCount < 1);
    }

    /// <summary>Rebinds the rows and scrolls back to the start.</summary>
    public void ResetPosition()
    {
        m_WrapContent?.ResetContents(m_MaxCount, 0, 0.05f, null);
        m_ScrollView?.ResetPosition();
    }

    /// <summary>Forgets the filter: no search, the field empty and without focus.</summary>
    public void InitInput()
    {
        m_isSelect = false;
        m_isSearch = false;
        FriendManager.Instance.InitSearchFriend();
        if (!m_Input.IsAlive())
            return;
        m_Input.IsSelected = false;
        m_Input.Value = string.Empty;
        m_Input.UpdateLabel();
        UITools.SetActive(m_objSearch, true);
    }

    /// <summary>The close and share buttons.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnClose)
            OnBackButton();
        else if (go == m_btnShareInvites)
            GolfNetworkManager.Instance.SendIssueShareInvitationTokenReq();
    }

    /// <summary>The recycling list's binder: the row shows the friend at <paramref name="realIndex"/>.</summary>
    public void UpdateItem(SceneObject go, int wrapIndex, int realIndex) =>
        go.GetComponent<PanelPopupFriendMatchSlot>()?.UpdateItem(realIndex, m_isSearch, m_StageID);
}
