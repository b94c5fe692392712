using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using VORN.ReferenceTable;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using Galloran.Shared;

namespace GolfGame.Game.Results;

/// <summary>One turn of the turn list: who played it in which round, play, favourite mark and share.</summary>
/// <remarks>Main thread only; the marks change when the server's next list pushes arrive.</remarks>
public class UIReplayRecentlyTurnInfoListSlot : SceneBehaviourObject
{
    /// <summary>Who played the turn, and in which round.</summary>
    public UILabel? m_labelPlayerName;

    /// <summary>The play-this-turn button.</summary>
    public SceneObject? m_btnReplayTurn;

    /// <summary>The not-playable marker.</summary>
    public SceneObject? m_objNoDataTurn;

    /// <summary>The favourite mark; a tap removes the favourite.</summary>
    public SceneObject? m_objLikeOn;

    /// <summary>The no-favourite mark; a tap adds the turn to the favourites.</summary>
    public SceneObject? m_objLikeOff;

    /// <summary>The share-to-clan button.</summary>
    public SceneObject? m_btnClanShare;

    private byte m_SlotIndex;
    private int m_Turn;
    private string m_ReplayURL = string.Empty;
    private bool m_isLike;

    /// <summary>The turn number of the row.</summary>
    public int Turn => m_Turn;

    /// <summary>The turn is a favourite.</summary>
    public bool IsLike => m_isLike;

    /// <inheritdoc />
    protected override void Wake()
    {
        ButtonEventUtility.SetSafeClickEvent(m_btnReplayTurn, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_objLikeOn, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_objLikeOff, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnClanShare, OnClickFunction);
    }

    /// <summary>Fills the row; the map and stage are not shown.</summary>
    public void SetSlotData(byte slotIndex, string url, long pid, string? nickName, CRefMap? map, CRefStage? stage, int turn, int round,
        bool isValidData, bool isShootOut, bool isCompatibility)
    {
        m_SlotIndex = slotIndex;
        m_Turn = turn;
        m_ReplayURL = url ?? string.Empty;
        _sceneObject.Name = UIUtility.GetSortName(turn);
        var account = GolfAccountManager.Instance;
        bool isMine = account.IsMyPidCheck(pid);
        string name = isMine ? account.NickName : nickName ?? string.Empty;
        if (m_labelPlayerName.IsAlive())
        {
            m_labelPlayerName.Text = isShootOut
                ? LocalizeUtility.LocalizeFormat(isMine ? "Replay_ShootOutTurnInfo_Player" : "Replay_ShootOutTurnInfo_Rival", name)
                : LocalizeUtility.LocalizeFormat(isMine ? "Replay_TurnInfo_Player" : "Replay_TurnInfo_Rival", name, round);
        }
        if (ReplayManager.Instance.IsClanReplayShareBtn)
            SetClanShare();
        else
            SetVisiblePlay(isValidData && isCompatibility);
        RefreshUI();
    }

    /// <summary>The favourite mark as the recent entry names the turn.</summary>
    public void RefreshUI() => SetLike(ReplayManager.Instance.IsReplayFavoriteTurn(m_SlotIndex, m_Turn));

    /// <summary>Shows the favourite or the no-favourite mark.</summary>
    public void SetLike(bool isLike)
    {
        m_isLike = isLike;
        m_objLikeOn?.SetActive(isLike);
        m_objLikeOff?.SetActive(!isLike);
    }

    /// <summary>The play button when playable, else the not-playable marker.</summary>
    public void SetVisiblePlay(bool isAble)
    {
        m_btnReplayTurn?.SetActive(isAble);
        m_objNoDataTurn?.SetActive(!isAble);
    }

    /// <summary>Only the share button beside the favourite mark.</summary>
    public void SetClanShare()
    {
        m_btnReplayTurn?.SetActive(false);
        m_objNoDataTurn?.SetActive(false);
        m_btnClanShare?.SetActive(true);
    }

    /// <summary>Play, unmark, mark (unless the favourites are full) or share.</summary>
    public void OnClickFunction(SceneObject go)
    {
        var replays = ReplayManager.Instance;
        if (go == m_btnReplayTurn)
        {
            if (m_ReplayURL.Length > 0)
                replays.LoadReplayData(m_ReplayURL, m_Turn, OnCompleteReplayDownloadPlay);
        }
        else if (go == m_objLikeOn)
            GolfNetworkManager.Instance.SendToggleFavoriteMatchReplayTurnReq(m_SlotIndex, m_Turn, false);
        else if (go == m_objLikeOff)
        {
            if (!replays.ValidFavoriteShot)
                UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.ReplayFavoriteMax, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
            else
                GolfNetworkManager.Instance.SendToggleFavoriteMatchReplayTurnReq(m_SlotIndex, m_Turn, true);
        }
        else if (go == m_btnClanShare)
            Clan.PanelPopupClanReplay.Share(EClanChatType.ShareMatchReplay, m_SlotIndex, m_Turn);
    }

    /// <summary>The one-turn load: prepares the replay and goes to the ready phase, or shows the replay error.</summary>
    public void OnCompleteReplayDownloadPlay(string url, bool isResult)
    {
        if (string.IsNullOrEmpty(url) || url != m_ReplayURL)
            return;
        if (!isResult)
        {
            SetVisiblePlay(false);
            UIReplayRecentlySlot.ShowReplayError();
            return;
        }
        if (ReplayManager.Instance.SetReplayMapInfo(false, m_SlotIndex, m_Turn))
            PhaseManager.Instance.MovePhaseReplayReady();
        else
            UIReplayRecentlySlot.ShowReplayError();
    }
}
