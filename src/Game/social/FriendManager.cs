namespace GolfGame.Game.Social;

/// <summary>Friends, invitations, gifts and friend matches.</summary>
public class FriendManager : Singleton<FriendManager>
{
    /// <summary>A friend-match request is waiting for an answer.</summary>
    public bool m_isFriendMatchRequest;

    /// <summary>The player of the pending friend match.</summary>
    public long m_FriendMatchPID;

    /// <summary>The stage chosen for the friend match.</summary>
    public int m_FriendMatchStageID;

    public void Clear()
    {
    }
}
