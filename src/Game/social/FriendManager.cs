using System.Collections;
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

/// <summary>
/// The client's copy of the player's social state as the game server pushes it: friends, suggestions, invitations,
/// the friend gift box, the waiting friend-match invitations, the friend match in progress and the accepted share
/// invitation. It sends nothing; it keeps the lists, answers queries and runs two expiry checks on its own object.
/// </summary>
/// <remarks>Main thread only. The records in the lists are the ones received, handed out by reference.</remarks>
public partial class FriendManager : SceneSingleton<FriendManager>
{
    /// <summary>The friend list, in the order the pushes left it (screens sort it when they open).</summary>
    public readonly List<CFriendInfo_V4> m_listFriends = [];

    /// <summary>The friend suggestions, latest played first.</summary>
    public readonly List<CSuggestedFriendInfo> m_listSuggested = [];

    /// <summary>The friend invitations received, latest first.</summary>
    public readonly List<CFriendInvitationMessageInfo> m_listInvites = [];

    /// <summary>The friend gift box, latest first.</summary>
    public readonly List<CFriendGiftInfo> m_listGiftBox = [];

    /// <summary>The last friend search's result; null while no search is active.</summary>
    public List<CFriendInfo_V4>? m_listSearchFriend;

    /// <summary>The running suggestion expiry check.</summary>
    public IEnumerator? m_SuggestCheckRoutine;

    /// <summary>The running invitation expiry check.</summary>
    public IEnumerator? m_InviteCheckRoutine;

    /// <summary>A friend push came since the last reset: later pushes are changes.</summary>
    public bool m_isFriends;

    /// <summary>A suggestion push came since the last reset.</summary>
    public bool m_isSuggested;

    /// <summary>An invitation push came since the last reset.</summary>
    public bool m_isInvites;

    /// <summary>A gift-box push came since the last reset.</summary>
    public bool m_isGiftBox;

    /// <summary>The friend of an accepted share invitation; 0 when none is waiting to be announced.</summary>
    public long m_ShareInviteFriendPID;

    /// <summary>The suggestions the player has seen.</summary>
    public readonly List<CSuggestedFriendInfo> m_listNewCheckSuggest = [];

    /// <summary>The chat-app invitation counters; null until told.</summary>
    public CLineFriendInvitationInfo? m_lineFriendInvitationInfo;

    /// <summary>The chat-app friends already invited.</summary>
    public readonly List<CLineFriendInvitationHistoryInfo> m_listLineFriendInvitationHistoryInfos = [];

    /// <summary>The lobby was entered with the friends popup open; the top bar then shows a pending coin gain without its count-up.</summary>
    public bool m_isSocialPopupExposed;

    /// <summary>The waiting friend-match invitations, oldest first.</summary>
    public readonly List<CWaitingFriendMatchInfo> m_listMatchInfos = [];

    /// <summary>The friend of the friend match in progress; 0 when none.</summary>
    public long m_CurrFriendMatchPID;

    /// <summary>The stage chosen for the friend match in progress; 0 when none.</summary>
    public int m_OriChoiceStage;

    /// <summary>The player asked for the friend match in progress (false: the player accepted one).</summary>
    public bool m_isRequestFriendMatch;

    /// <inheritdoc />
    public override void OnAwake()
    {
        // The friend lists outlive every scene, as the pushes that fill them come only after a login.
        SceneObject.KeepAcrossLoads();
    }

    /// <summary>The friend of an accepted share invitation; set by its notice, set back to 0 once announced.</summary>
    public long ShareInviteFriendPID
    {
        get => m_ShareInviteFriendPID;
        set => m_ShareInviteFriendPID = value;
    }

    /// <summary>An accepted share invitation waits to be announced.</summary>
    public bool IsShareInvite => m_ShareInviteFriendPID > 0;

    /// <summary>The social screen was opened straight from a match result.</summary>
    public bool IsSocialPopupExposed
    {
        get => m_isSocialPopupExposed;
        set => m_isSocialPopupExposed = value;
    }

    /// <summary>The player asked for the friend match in progress.</summary>
    public bool IsRequestFriendMatch => m_isRequestFriendMatch;

    /// <summary>The friend of the friend match in progress; 0 when none.</summary>
    public long CurrFriendMatchPID => m_CurrFriendMatchPID;

    /// <summary>The stage chosen when the friend match was asked for or accepted; 0 when none.</summary>
    public int ChoiceStage => m_OriChoiceStage;

    /// <summary>The number of waiting friend-match invitations.</summary>
    public int GetQueueMatchInfoCount => m_listMatchInfos.Count;

    /// <summary>Takes the first waiting friend-match invitation out of the queue; null when it is empty.</summary>
    public CWaitingFriendMatchInfo? DequeueMatchInfo
    {
        get
        {
            if (m_listMatchInfos.Count == 0)
                return null;
            var first = m_listMatchInfos[0];
            m_listMatchInfos.RemoveAt(0);
            return first;
        }
    }

    /// <summary>Records the friend match in progress: with whom, on which stage, and whether this player asked for it.</summary>
    public void SetFriendMatchInfo(long pid, int stageID, bool isRequestFriendMatch)
    {
        m_CurrFriendMatchPID = pid;
        m_OriChoiceStage = stageID;
        m_isRequestFriendMatch = isRequestFriendMatch;
    }

    /// <summary>Forgets the friend match in progress.</summary>
    public void ClearFriendMatch()
    {
        m_CurrFriendMatchPID = 0;
        m_OriChoiceStage = 0;
        m_isRequestFriendMatch = false;
    }

    /// <summary>Resets everything at log-out, in order; whether the social screen was opened from a result is kept.</summary>
    public void Clear()
    {
        m_ShareInviteFriendPID = 0;
        m_isFriends = m_isSuggested = m_isInvites = m_isGiftBox = false;
        m_listFriends.Clear();
        m_listSuggested.Clear();
        m_listInvites.Clear();
        m_listGiftBox.Clear();
        m_lineFriendInvitationInfo = null;
        m_listLineFriendInvitationHistoryInfos.Clear();
        m_listNewCheckSuggest.Clear();
        m_listSearchFriend = null;
        m_listMatchInfos.Clear();
        ClearFriendMatch();
        UtilRoutine.ClearRoutine(ref m_SuggestCheckRoutine, this);
        UtilRoutine.ClearRoutine(ref m_InviteCheckRoutine, this);
    }

    // The social popup, only while the lobby shows it: the friend pushes and replies refresh and play through it.
    private static PanelPopupSocial? _ShownSocial() =>
        Startup.PhaseManager.Instance.IsMainMenu() && TemplateManager.FindCachedPanelPopupSocial() is { IsActive: true } social ? social : null;

    private static void _RefreshSocial(CommonDefine.SocialFriendTabTypes tab) => _ShownSocial()?.RefreshFriend(tab);

    /// <summary>Refreshes the social popup's chat-app invitation column, when the lobby shows it.</summary>
    public void SetRefreshLineFriendInvite() => _ShownSocial()?.RefreshFriendInvite();
}
