using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer;

/// <summary>The game server's table of what it does with each game message it receives, by message id.</summary>
/// <remarks>Handlers run on the session's receive thread, one frame at a time, in the client's order.</remarks>
public sealed class ServerMessageHandlers
{
    private readonly object m_Lock = new();
    private readonly Dictionary<EProtocolID, (Type RecordType, Action<GameSession, object?> Handler)> m_Handlers = new();

    internal ServerMessageHandlers(TimeProvider clock) => Clock = clock;

    /// <summary>
    /// The server's clock as its clients read it, with the game clock's timers: the clock a service registered here
    /// reads its times and waits its timers on, unless it is given its own.
    /// </summary>
    public TimeProvider Clock { get; }

    /// <summary>Called for a game message without a handler; the frame is otherwise ignored.</summary>
    public Action<GameSession, IMessage>? Unhandled { get; set; }

    /// <summary>Handles message <paramref name="protocolID"/> with its body decoded as <typeparamref name="TRecord"/> (absent for an empty body).</summary>
    /// <remarks>A later registration for the same id replaces the earlier one.</remarks>
    public void Register<TRecord>(EProtocolID protocolID, Action<GameSession, TRecord?> handler) where TRecord : CProtocolData
    {
        ArgumentNullException.ThrowIfNull(handler);
        lock (m_Lock)
            m_Handlers[protocolID] = (typeof(TRecord), (session, record) => handler(session, record as TRecord));
    }

    /// <summary>Removes the handler of <paramref name="protocolID"/>.</summary>
    public void Unregister(EProtocolID protocolID)
    {
        lock (m_Lock)
            m_Handlers.Remove(protocolID);
    }

    /// <summary>True when message <paramref name="protocolID"/> has a handler now.</summary>
    internal bool Handles(EProtocolID protocolID)
    {
        lock (m_Lock)
            return m_Handlers.ContainsKey(protocolID);
    }

    internal void Dispatch(GameSession session, CMessage frame)
    {
        (Type RecordType, Action<GameSession, object?> Handler) entry;
        bool isHandled;
        lock (m_Lock)
            isHandled = m_Handlers.TryGetValue(frame.ProtocolID, out entry);
        if (!isHandled)
        {
            Unhandled?.Invoke(session, frame);
            return;
        }
        entry.Handler(session, ServerFrameCodec.Decode(frame, entry.RecordType, session.SharedKey));
    }
}
