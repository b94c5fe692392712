using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Lobby;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.Root;

public sealed class StandInTests
{
    private const string BlockBegin = "<!-- stand-ins:begin -->";
    private const string BlockEnd = "<!-- stand-ins:end -->";
    private const int ReadmeWidth = 120;

    /// <summary>
    /// One type from each assembly is enough to reach it.
    /// </summary>
    private static readonly Assembly[] Product = [typeof(EngineHost).Assembly, typeof(LobbyServices).Assembly, typeof(CNetworkManager).Assembly];

    // Seams whose real type is built but whose replacement is more than a small fold; each waits for a decision.
    // An entry that no longer holds fails the test, so the list shrinks as the seams go.
    private static readonly (string StandIn, string BuiltType)[] KnownOutlived =
    [
    ];

    [Fact]
    public void StandIns_NoneOutlivesItsRealType()
    {
        var outlived = StandInRegistry.FindOutlived(Product);
        var known = KnownOutlived.ToHashSet();
        var found = outlived.Select(o => (o.StandIn.Name, o.BuiltType.FullName!)).ToHashSet();

        var fresh = outlived.Where(o => !known.Contains((o.StandIn.Name, o.BuiltType.FullName!))).Select(o => o.Message).ToList();
        var stale = known.Where(k => !found.Contains(k)).Select(k => $"{k.StandIn} no longer outlives {k.BuiltType}: drop it from the known list").ToList();
        Assert.True(fresh.Count == 0 && stale.Count == 0, string.Join(Environment.NewLine, fresh.Concat(stale)));
    }

    [Fact]
    public void Readme_NotBuiltYet_ListsEveryStandIn()
    {
        string path = ReadmePath();
        string text = File.ReadAllText(path);
        int begin = text.IndexOf(BlockBegin, StringComparison.Ordinal);
        int end = text.IndexOf(BlockEnd, StringComparison.Ordinal);
        Assert.True(begin >= 0 && end > begin, $"README.md has no {BlockBegin} ... {BlockEnd} block");

        string expected = Block(StandInRegistry.FindAll(Product), StandInRegistry.FindOutlived(Product));
        // The range leaves out both markers. The comparison is exact, so the newline after the
        // opening marker and the \n line ends count too.
        string actual = text[(begin + BlockBegin.Length)..end];
        if (actual == expected)
            return;
        if (Environment.GetEnvironmentVariable("GOLF_WRITE_README") == "1")
        {
            // Only the text between the markers is replaced; what stands before and after them is
            // written back unchanged.
            File.WriteAllText(path, text[..(begin + BlockBegin.Length)] + expected + text[end..]);
            return;
        }
        Assert.Fail($"README.md's stand-in list is out of date (GOLF_WRITE_README=1 rewrites it); it should read:{Environment.NewLine}{BlockBegin}{expected}{BlockEnd}");
    }

    // One bullet per thing waited for, in its words, with the real types its seams stand in for; a real type that is
    // built already says so, its seam waiting to go. Wrapped as the rest of the README is.
    private static string Block(IEnumerable<StandInEntry> entries, IEnumerable<OutlivedStandIn> outlived)
    {
        var built = outlived.Select(o => o.StandIn.Mark.RealTypeName).ToHashSet(StringComparer.Ordinal);
        var text = new StringBuilder("\n");
        // Ordinal grouping and sorting give the same text on each machine, whatever its culture.
        foreach (var group in entries.GroupBy(e => e.Mark.WaitsFor, StringComparer.Ordinal).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var names = group.Select(e => e.Mark.RealTypeName).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal)
                .Select(n => built.Contains(n) ? $"`{n}` (built)" : $"`{n}`");
            // Indexing the first character requires a WaitsFor text that is not empty.
            string line = $"{char.ToUpperInvariant(group.Key[0])}{group.Key[1..]}: {string.Join(", ", names)}";
            Wrap(text, line);
        }
        return text.ToString();
    }

    private static void Wrap(StringBuilder text, string line)
    {
        string prefix = "- ";
        var current = new StringBuilder();
        foreach (string word in line.Split(' '))
        {
            // The 1 is the space before the word. With the two-character prefix and 110 characters
            // collected, a 7-letter word makes 120 and stays, while an 8-letter word makes 121 and
            // starts a new line. A word too long for the width is kept whole on its own line.
            if (current.Length > 0 && prefix.Length + current.Length + 1 + word.Length > ReadmeWidth)
            {
                text.Append(prefix).Append(current).Append('\n');
                current.Clear();
                // Continuation lines are indented to stay inside the same bullet.
                prefix = "  ";
            }
            if (current.Length > 0)
                current.Append(' ');
            current.Append(word);
        }
        text.Append(prefix).Append(current).Append('\n');
    }

    /// <summary>
    /// The compiler fills in this source file's path, and the search climbs from there to the
    /// folder holding GolfGame.slnx. It throws if it passes the drive's root without finding it.
    /// </summary>
    private static string ReadmePath([CallerFilePath] string thisFile = "")
    {
        var dir = new DirectoryInfo(Path.GetDirectoryName(thisFile)!);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "GolfGame.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("repository root"), "README.md");
    }
}
