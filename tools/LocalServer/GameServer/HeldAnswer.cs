namespace GolfGame.LocalServer.GameServer;

/// <summary>
/// An answer of the link (a pong, an acknowledgement) held behind the handling of the frames that came before it, so
/// that it leaves after what their handling sends; sent once, in its turn or when it has waited its longest.
/// </summary>
/// <remarks>Thread-safe: the socket's handling loop and the server's tick loop may both try to send it.</remarks>
internal sealed class HeldAnswer(Action send, DateTime latest)
{
    private int m_Sent;

    /// <summary>When it is sent at the latest, on the link's clock.</summary>
    public DateTime Latest { get; } = latest;

    /// <summary>Sends the answer unless it was sent already.</summary>
    public void Send()
    {
        if (Interlocked.Exchange(ref m_Sent, 1) == 0)
            send();
    }
}
