using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Social;

/// <summary>Friends, invitations, gifts and friend matches.</summary>
public class FriendManager : Singleton<FriendManager>
{
    private readonly List<(long Pid, int StageID, bool IsRequest)> m_FriendMatchInfos = [];

    /// <summary>A friend-match request is waiting for an answer.</summary>
    public bool m_isFriendMatchRequest;

    /// <summary>The player of the pending friend match.</summary>
    public long m_FriendMatchPID;

    /// <summary>The stage chosen for the friend match.</summary>
    public int m_FriendMatchStageID;

    /// <summary>Every friend match recorded by <see cref="SetFriendMatchInfo"/>, in order.</summary>
    public IReadOnlyList<(long Pid, int StageID, bool IsRequest)> FriendMatchInfos => m_FriendMatchInfos;

    /// <summary>Records the friend match in progress: with whom, on which stage, and whether the local player asked for it.</summary>
    public void SetFriendMatchInfo(long pid, int stageID, bool isRequest)
    {
        m_FriendMatchInfos.Add((pid, stageID, isRequest));
        m_FriendMatchPID = pid;
        m_FriendMatchStageID = stageID;
        m_isFriendMatchRequest = isRequest;
    }

    public void Clear()
    {
    }
}
