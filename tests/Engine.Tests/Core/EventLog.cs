namespace GolfGame.Engine.Tests.Core;

/// <summary>An ordered record of what scripts did, shared by the scripts of one test.</summary>
public sealed class EventLog
{
    private readonly List<string> _entries = new();

    public IReadOnlyList<string> Entries => _entries;

    public void Add(string entry) => _entries.Add(entry);

    public void Clear() => _entries.Clear();

    /// <summary>The entries that start with <paramref name="prefix"/>, in order.</summary>
    public List<string> WithPrefix(string prefix) => _entries.Where(e => e.StartsWith(prefix, StringComparison.Ordinal)).ToList();
}
