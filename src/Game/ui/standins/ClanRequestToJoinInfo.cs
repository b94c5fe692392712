namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of one clan join request.</summary>
public sealed class ClanRequestToJoinInfo
{
    /// <summary>The requesting player.</summary>
    public long PID;

    /// <summary>True while the request waits for an answer.</summary>
    public bool IsRequestToJoin = true;
}
