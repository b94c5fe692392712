namespace VORN.Engine.NetworkCommon;

/// <summary>Every number of the delivery protocol that both ends must agree on, and the client's own limits.</summary>
public static class CProtocolConstants
{
    /// <summary>The sequence number of a frame that is never numbered, acknowledged or resent.</summary>
    public const long UNNUMBERED_SEQUENCE_NUM = CMessage.NEVER_NUMBERED;

    /// <summary>The sequence number of a content frame not numbered yet; the first numbered frame is 1.</summary>
    public const long NEW_SEQUENCE_NUM = 0;

    /// <summary>Delay before the first resend of a frame that was not acknowledged.</summary>
    public static readonly TimeSpan FIRST_RESEND_DELAY = TimeSpan.FromMilliseconds(500);

    /// <summary>Interval of the resend check.</summary>
    public static readonly TimeSpan RESEND_CHECK_INTERVAL = TimeSpan.FromSeconds(1);

    /// <summary>The longest gap between two resends of one frame, in seconds; the gap grows by one second per resend.</summary>
    public const int MAX_RESEND_GAP_SEC = 5;

    /// <summary>The smallest resend limit, whatever the server announces.</summary>
    public const int MIN_RESEND_COUNT = 5;

    /// <summary>The largest resend limit; the count is kept in one byte.</summary>
    public const int MAX_RESEND_COUNT = byte.MaxValue;

    /// <summary>Frames sent per update when bulk sending is off.</summary>
    public const int MAX_SEND_PER_UPDATE = 20;

    /// <summary>Frames moved from the pending-send queue to the waiting-send queue per update.</summary>
    public const int MAX_PENDING_SEND_PER_UPDATE = 20;

    /// <summary>Initial room of the waiting-send and waiting-receive queues.</summary>
    public const int WAITING_QUEUE_CAPACITY = 100;

    /// <summary>How far ahead of the last released frame a received frame may be; further frames are neither kept nor acknowledged.</summary>
    public const int MAX_PENDING_RECV_COUNT = 8192;

    /// <summary>The bulk-packing limit in bytes before the handshake reply gives the server's.</summary>
    public const int DEFAULT_MAX_PROTOCOL_LENGTH = 8192;

    /// <summary>Bytes per unit of the handshake reply's <c>MaxProtocolLength</c>.</summary>
    public const int MAX_PROTOCOL_LENGTH_UNIT = 1024;

    /// <summary>How long the client waits for the handshake reply.</summary>
    public static readonly TimeSpan AUTH_TIMEOUT = TimeSpan.FromSeconds(5);

    /// <summary>Interval between reconnect attempts.</summary>
    public static readonly TimeSpan RECONNECT_RETRY_INTERVAL = TimeSpan.FromSeconds(2);

    /// <summary>Ping intervals without a pong after which the connection counts as lost.</summary>
    public const int PING_TIMEOUT_INTERVALS = 2;

    /// <summary>The longest ping round trip that counts when the server announced no ping interval.</summary>
    public static readonly TimeSpan DEFAULT_PING_TIMEOUT = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The largest body a message may carry, decrypted and inflated, unless a side is set otherwise: far above any
    /// record of the game (the largest lists are a few hundred kilobytes), small enough that no frame can exhaust memory.
    /// </summary>
    public const int DEFAULT_MAX_MESSAGE_BODY_SIZE = 4 * 1024 * 1024;

    /// <summary>
    /// The largest WebSocket message that can hold a frame whose body is at most <paramref name="maxBodySize"/> bytes:
    /// the header, the body, and what compression of data that does not compress and the cipher's padding may add.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="maxBodySize"/> is negative.</exception>
    public static int MaxMessageSize(int maxBodySize)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBodySize);
        // A stored deflate block adds 5 bytes per 64 KiB at most; the zlib header and trailer 6; the padding 16.
        long size = CMessage.WIRE_HEADER_SIZE + (long)maxBodySize + maxBodySize / 8192 + 64;
        return (int)Math.Min(size, Array.MaxLength);
    }
}
