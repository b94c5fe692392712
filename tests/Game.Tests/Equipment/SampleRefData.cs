using GolfGame.Game.Tests.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Equipment;

/// <summary>Puts the sample tables into the process's registry, which the item records read.</summary>
/// <remarks>Tests that use it run in the registry's serial collection.</remarks>
internal static class SampleRefData
{
    public static void Load() => Assert.True(CReferenceManager.Instance.Load(TestArchives.Sample), CReferenceManager.Instance.LastLoadError?.ToString());

    /// <summary>Replaces the tables named in <paramref name="tables"/> (others stay); call <see cref="Load"/> afterwards to restore them.</summary>
    public static void Replace(params (string Table, string Source)[] tables) =>
        Assert.True(CReferenceManager.Instance.Load(TestArchives.Tables(tables)), CReferenceManager.Instance.LastLoadError?.ToString());

    /// <summary>The header line of a sample table, so that replacement tables keep its columns.</summary>
    public static string Header(string table) => File.ReadLines(Path.Combine(TestArchives.SampleFolder(), table + ".txt")).First();

    /// <summary>A sample table's source with each line passed through <paramref name="edit"/> (null drops the line).</summary>
    public static string Edited(string table, Func<string, string?> edit)
    {
        var lines = File.ReadLines(Path.Combine(TestArchives.SampleFolder(), table + ".txt")).ToList();
        return string.Join("\n", lines.Take(1).Concat(lines.Skip(1).Select(edit).OfType<string>()));
    }
}
