using System.Collections.Concurrent;

namespace GolfGame.LocalServer.ResourceServer;

/// <summary>
/// Test hooks of the file endpoint: faults per requested path (or for every path) and a count of requests per path.
/// </summary>
/// <remarks>Thread-safe: set from the test while Kestrel's threads answer.</remarks>
public sealed class FileEndpointHooks
{
    private readonly ConcurrentDictionary<string, FileFault> m_Faults = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> m_Requests = new(StringComparer.Ordinal);
    private volatile FileFault? m_All;
    private volatile MatchingFault? m_Matching;

    /// <summary>Makes requests for <paramref name="path"/> (relative to the file endpoint) misbehave; null restores it.</summary>
    public void SetFault(string path, FileFault? fault)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (fault is null)
            m_Faults.TryRemove(path, out _);
        else
            m_Faults[path] = fault;
    }

    /// <summary>
    /// Makes every path that holds <paramref name="part"/> and has no fault of its own misbehave, before the fault for
    /// all paths; a null fault restores them.
    /// </summary>
    public void SetFaultForMatching(string part, FileFault? fault)
    {
        ArgumentException.ThrowIfNullOrEmpty(part);
        m_Matching = fault is null ? null : new MatchingFault(part, fault);
    }

    /// <summary>Makes every path without a fault of its own misbehave; null restores them.</summary>
    public void SetFaultForAll(FileFault? fault) => m_All = fault;

    /// <summary>How many requests named <paramref name="path"/>, whatever they were answered.</summary>
    public int RequestCount(string path) => m_Requests.TryGetValue(path, out int count) ? count : 0;

    /// <summary>Every request so far, in no order.</summary>
    public int TotalRequests => m_Requests.Values.Sum();

    /// <summary>Removes every fault and forgets the counts.</summary>
    public void Reset()
    {
        m_Faults.Clear();
        m_Requests.Clear();
        m_All = null;
        m_Matching = null;
    }

    internal FileFault? Count(string path)
    {
        m_Requests.AddOrUpdate(path, 1, (_, count) => count + 1);
        if (m_Faults.TryGetValue(path, out FileFault? fault))
            return fault;
        return m_Matching is { } matching && path.Contains(matching.Part, StringComparison.Ordinal) ? matching.Fault : m_All;
    }

    private sealed record MatchingFault(string Part, FileFault Fault);
}
