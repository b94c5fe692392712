using System.Buffers;
using System.Diagnostics.Tracing;

namespace GolfGame.EndToEnd.Tests.Match;

/// <summary>
/// Counts the bytes the runtime's shared byte pool holds in spare buffers, from the pools' own events: a buffer given
/// back is held until it is rented again, dropped or trimmed. The pool trims by age and memory pressure, so what it
/// holds after a collection depends on when each buffer was last used, not on what the program keeps. The bundles'
/// and the network's buffers come from that pool; the other element types' pools hold little.
/// </summary>
public sealed class SharedPoolWatch : EventListener
{
    // The events name a pool by its hash code.
    private static readonly int s_BytePool = ArrayPool<byte>.Shared.GetHashCode();
    private readonly Dictionary<int, long> m_Held = [];
    private long m_HeldBytes;

    /// <summary>The bytes of the spare buffers the shared pools hold now.</summary>
    public long HeldBytes
    {
        get
        {
            lock (m_Held)
                return m_HeldBytes;
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        ArgumentNullException.ThrowIfNull(eventSource);
        if (eventSource.Name == "System.Buffers.ArrayPoolEventSource")
            EnableEvents(eventSource, EventLevel.Verbose);
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Payload is not { Count: >= 3 } payload || payload[0] is not int id || payload[1] is not int size || payload[2] is not int poolId
            || poolId != s_BytePool)
            return;
        lock (m_Held)
        {
            switch (eventData.EventName)
            {
                case "BufferReturned":
                    if (m_Held.TryAdd(id, size))
                        m_HeldBytes += size;
                    break;
                case "BufferRented" or "BufferDropped" or "BufferTrimmed":
                    if (m_Held.Remove(id, out var held))
                        m_HeldBytes -= held;
                    break;
            }
        }
    }
}
