using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

/// <summary>Friends, invitations, gifts and friend matches.</summary>
[StandIn("FriendManager", "the friends list, gifts and friend matches")]
public class FriendManager : Singleton<FriendManager>
{
    private readonly List<(long Pid, int StageID, bool IsRequest)> m_FriendMatchInfos = [];
    private readonly List<string> m_calls = [];

    /// <summary>The lobby was entered with the friends popup open; the top bar then shows a pending coin gain without its count-up.</summary>
    public bool m_isSocialPopupExposed;

    /// <summary>A friend-match request is waiting for an answer.</summary>
    public bool m_isFriendMatchRequest;

    /// <summary>The player of the pending friend match.</summary>
    public long m_FriendMatchPID;

    /// <summary>The stage chosen for the friend match.</summary>
    public int m_FriendMatchStageID;

    /// <summary>The friend whose answer to a friend match is being waited for; 0 when none.</summary>
    public long m_CurrFriendMatchPID;

    /// <summary>The player whose share invitation this player accepted; 0 when none.</summary>
    public long ShareInviteFriendPID;

    /// <summary>Every friend match recorded by <see cref="SetFriendMatchInfo"/>, in order.</summary>
    public IReadOnlyList<(long Pid, int StageID, bool IsRequest)> FriendMatchInfos => m_FriendMatchInfos;

    /// <summary>The calls the replies made, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Records the friend match in progress: with whom, on which stage, and whether the local player asked for it.</summary>
    public void SetFriendMatchInfo(long pid, int stageID, bool isRequest)
    {
        m_FriendMatchInfos.Add((pid, stageID, isRequest));
        m_FriendMatchPID = pid;
        m_FriendMatchStageID = stageID;
        m_isFriendMatchRequest = isRequest;
    }

    /// <summary>Forgets the friend match in progress.</summary>
    public void ClearFriendMatch()
    {
        m_calls.Add("ClearFriendMatch()");
        m_CurrFriendMatchPID = 0;
        m_FriendMatchPID = 0;
        m_FriendMatchStageID = 0;
        m_isFriendMatchRequest = false;
    }

    /// <summary>The friend list changed.</summary>
    public void SetFriendInfos(GS2CProtocolData.CNotifyFriendInfos_V4 record) => m_calls.Add($"SetFriendInfos({record.FriendInfos?.Count ?? 0})");

    /// <summary>The suggested players changed.</summary>
    public void SetSuggestedFriendInfos(GS2CProtocolData.CNotifySuggestedFriendInfos record) => m_calls.Add($"SetSuggestedFriendInfos({record.SuggestedFriendInfos?.Count ?? 0})");

    /// <summary>The friend invitations changed.</summary>
    public void SetFriendInvitationMessageInfos(GS2CProtocolData.CNotifyFriendInvitationMessageInfos record) =>
        m_calls.Add($"SetFriendInvitationMessageInfos({record.FriendInvitationMessageInfos?.Count ?? 0})");

    /// <summary>The friend gifts changed.</summary>
    public void SetFriendGiftInfos(GS2CProtocolData.CNotifyFriendGiftInfos record) => m_calls.Add($"SetFriendGiftInfos({record.FriendGiftInfos?.Count ?? 0})");

    /// <summary>A friend was removed.</summary>
    public void RemoveFriend(long pid) => m_calls.Add($"RemoveFriend({pid})");

    /// <summary>A friend invitation was declined.</summary>
    public void RejectFriendInvitaiton(long pid) => m_calls.Add($"RejectFriendInvitaiton({pid})");

    /// <summary>A friend invitation was accepted.</summary>
    public void AceeptFriendInvitation(long pid) => m_calls.Add($"AceeptFriendInvitation({pid})");

    /// <summary>Gifts went to <paramref name="count"/> friends.</summary>
    public void SendFriendGift(int count) => m_calls.Add($"SendFriendGift({count})");

    /// <summary>The gifts of these friends were taken.</summary>
    public void RecvGiftBox(List<long>? pids) => m_calls.Add($"RecvGiftBox({string.Join(",", pids ?? [])})");

    /// <summary>The outcome of an invitation sent to a suggested player.</summary>
    public void SendInviteSuggested(long pid, bool isSuccess, bool isRefresh) => m_calls.Add($"SendInviteSuggested({pid},{isSuccess},{isRefresh})");

    /// <summary>A friend withdrew a friend match.</summary>
    public void RemoveMathInfo(long pid) => m_calls.Add($"RemoveMathInfo({pid})");

    /// <summary>The friend matches waiting for this player.</summary>
    public void NotifyWaitingFriendMatchInfos(List<CWaitingFriendMatchInfo>? infos) => m_calls.Add($"NotifyWaitingFriendMatchInfos({infos?.Count ?? 0})");

    public void Clear()
    {
    }
}
