using System.Collections;

namespace GolfGame.Game.UI.Common;

/// <summary>
/// The record a stand-in or manager keeps of what it was given, for a test or a diagnosis to read: the latest entries
/// in order, at least the last <see cref="Kept"/>; older ones are let go in batches.
/// </summary>
/// <remarks>Managers and screens live as long as the client: kept whole, their records would grow with every match
/// played, and records that hold a match's objects would keep those alive too.</remarks>
public sealed class RecentLog<T> : IReadOnlyList<T>
{
    /// <summary>How many of the latest entries are always kept.</summary>
    public const int Kept = 256;

    private readonly List<T> m_entries = [];

    /// <inheritdoc />
    public int Count => m_entries.Count;

    /// <inheritdoc />
    public T this[int index] => m_entries[index];

    /// <summary>Records one entry, letting the oldest go once twice <see cref="Kept"/> are held.</summary>
    public void Add(T entry)
    {
        if (m_entries.Count >= 2 * Kept)
            m_entries.RemoveRange(0, m_entries.Count - Kept + 1);
        m_entries.Add(entry);
    }

    /// <summary>Where <paramref name="entry"/> first stands among the kept entries; -1 when it is not kept.</summary>
    public int IndexOf(T entry) => m_entries.IndexOf(entry);

    /// <summary>Forgets every entry.</summary>
    public void Clear() => m_entries.Clear();

    /// <inheritdoc />
    public IEnumerator<T> GetEnumerator() => m_entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
