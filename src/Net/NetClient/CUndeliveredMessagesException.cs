using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

/// <summary>
/// Reports the game frames of an ended session that the server never acknowledged: the server answered a resumption
/// with a new session, which cannot place them, so they are handed back instead of being sent into it.
/// </summary>
public sealed class CUndeliveredMessagesException : Exception
{
    /// <summary>Creates the report for <paramref name="messages"/>, in the order the game sent them.</summary>
    public CUndeliveredMessagesException(IReadOnlyList<IMessage> messages)
        : base($"Undelivered By New Session - {string.Join(", ", messages.Select(x => CExtensionMethod.ToName(x.ProtocolID)))}")
    {
        Messages = messages;
    }

    /// <summary>The frames that may not have reached the server, in the order the game sent them.</summary>
    public IReadOnlyList<IMessage> Messages { get; }
}
