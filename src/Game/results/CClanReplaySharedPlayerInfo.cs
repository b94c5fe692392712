using Galloran.Shared;

namespace GolfGame.Game.Results;

/// <summary>A replay shared in clan chat, as the replay set-up keeps it: who shared it, when, and the share record.</summary>
public class CClanReplaySharedPlayerInfo
{
    /// <summary>The player who shared it in chat.</summary>
    public long PID;

    /// <summary>When the chat message was written.</summary>
    public DateTime ChatCreateTime;

    /// <summary>The share record of the chat message.</summary>
    public CClanChatShareMatchReplayInfo? ChatInfo;
}
