/*
 * Exercises CFileCompressor against real files: unpacking archives to disk or to strings, and
 * packing a folder. Each test works in its own temporary folder, which the constructor creates and
 * Dispose removes. WriteArchive makes ordinary archives, while WriteHostileArchive can carry entry
 * names that point outside the target. The refusal tests share one rule: a refused extraction
 * returns false, leaves nothing written and keeps the archive, whereas a successful
 * ExtractToTextFiles deletes it.
 */
using GolfGame.Tables;
using VORN.Engine.Utility;

namespace GolfGame.Game.Tests.RefData;

public sealed class ExtractTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives each case a folder of its
    /// own and cases cannot see each other's files.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), $"refdata-extract-{Guid.NewGuid():N}");

    public ExtractTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    /// <summary>
    /// The file name is fixed, so a second call within one test would overwrite the first archive.
    /// </summary>
    private string WriteArchive(params (string, string)[] entries)
    {
        string path = Path.Combine(m_Folder, "table.refs");
        File.WriteAllBytes(path, TestArchives.Raw(entries));
        return path;
    }

    // The archive writer cleans entry names, so hostile names come from another writer, without encryption.
    private string WriteHostileArchive(string entryName)
    {
        string path = Path.Combine(m_Folder, "hostile.refs");
        using (var zip = new System.IO.Compression.ZipArchive(File.Create(path), System.IO.Compression.ZipArchiveMode.Create))
        {
            // The harmless RefBall.ref comes first. Code that checked names while writing would
            // already have left that file behind when it reached the bad name, which the callers'
            // assertions would catch.
            foreach (string name in new[] { "RefBall.ref", entryName })
            {
                using var writer = new StreamWriter(zip.CreateEntry(name).Open());
                writer.Write("1;A");
            }
        }
        return path;
    }

    /// <summary>
    /// "sub/../../x.ref" goes down one folder and up two, so it ends outside although it starts
    /// inside. The backslash and drive-letter names run without a platform condition, so they must
    /// be refused where they would be legal file names too.
    /// </summary>
    [Theory]
    [InlineData("../x.ref")]
    [InlineData("sub/../../x.ref")]
    [InlineData("/tmp/x.ref")]
    [InlineData("\\x.ref")]
    [InlineData("C:/x.ref")]
    [InlineData("..\\x.ref")]
    public void ExtractToFiles_EntryOutsideTheTarget_RefusesAndWritesNothing(string entryName)
    {
        string archive = WriteHostileArchive(entryName);
        string target = Path.Combine(m_Folder, "out");

        Assert.False(CFileCompressor.ExtractToFiles(archive, target));
        // The second call can use the same archive because the refused first call left it in
        // place.
        Assert.False(CFileCompressor.ExtractToTextFiles(archive, target));

        Assert.False(Directory.Exists(target));
        // With the target at "out", "../x.ref" would land exactly here, one level up.
        Assert.False(File.Exists(Path.Combine(m_Folder, "x.ref")));
        Assert.True(File.Exists(archive));
    }

    /// <summary>
    /// The counterpart to the refusals: the same unencrypted writer with an inside name succeeds,
    /// so the refusals above come from the name and not from the archive's format.
    /// </summary>
    [Fact]
    public void ExtractToFiles_SameWriterWithAnInsideName_Extracts()
    {
        string archive = WriteHostileArchive("sub/x.ref");

        Assert.True(CFileCompressor.ExtractToFiles(archive, Path.Combine(m_Folder, "out")));
        Assert.True(File.Exists(Path.Combine(m_Folder, "out", "sub", "x.ref")));
    }

    /// <summary>
    /// All three links exist in each case; the entry name selects which one the extraction would
    /// pass through.
    /// </summary>
    [Theory]
    [InlineData("a folder", "sub/x.ref")]
    [InlineData("a file", "x.ref")]
    [InlineData("a link to a link", "chain/x.ref")]
    public void ExtractToFiles_LinkInTheTargetLeadingOutside_RefusesAndWritesNothing(string what, string entryName)
    {
        string target = Directory.CreateDirectory(Path.Combine(m_Folder, "out")).FullName;
        string outside = Directory.CreateDirectory(Path.Combine(m_Folder, "outside")).FullName;
        File.WriteAllText(Path.Combine(outside, "x.ref"), "kept");
        Directory.CreateSymbolicLink(Path.Combine(target, "sub"), outside);
        File.CreateSymbolicLink(Path.Combine(target, "x.ref"), Path.Combine(outside, "x.ref"));
        // The first hop, from chain to sub, stays inside the target, and the second leaves it.
        // Resolving a single link would therefore miss the escape.
        Directory.CreateSymbolicLink(Path.Combine(target, "chain"), Path.Combine(target, "sub"));
        string archive = WriteHostileArchive(entryName);

        Assert.False(CFileCompressor.ExtractToFiles(archive, target), what);

        Assert.Equal("kept", File.ReadAllText(Path.Combine(outside, "x.ref")));
        Assert.Equal(["x.ref"], Directory.GetFiles(outside).Select(Path.GetFileName));
        // RefBall.ref has a valid path and precedes the bad entry, so its absence shows that the
        // paths are checked before the first write.
        Assert.False(File.Exists(Path.Combine(target, "RefBall.ref")));
        Assert.True(File.Exists(archive));
    }

    /// <summary>
    /// A link is not refused for being a link: its final destination decides. Here sub leads to
    /// real, still under the target, so the file appears in real.
    /// </summary>
    [Fact]
    public void ExtractToFiles_LinkInTheTargetLeadingInside_Extracts()
    {
        string target = Directory.CreateDirectory(Path.Combine(m_Folder, "out")).FullName;
        Directory.CreateDirectory(Path.Combine(target, "real"));
        Directory.CreateSymbolicLink(Path.Combine(target, "sub"), Path.Combine(target, "real"));

        Assert.True(CFileCompressor.ExtractToFiles(WriteHostileArchive("sub/x.ref"), target));

        Assert.Equal("1;A", File.ReadAllText(Path.Combine(target, "real", "x.ref")));
    }

    [Fact]
    public void ExtractToTextFiles_GoodArchive_WritesEveryEntryInsideTheTargetAndDeletesTheArchive()
    {
        // The Ä takes more than one byte in UTF-8, so a wrong decoding or encoding on the way
        // would show in the text read back.
        string archive = WriteArchive(("RefBall.ref", "1;Ä"), ("sub/RefClub.ref", "2;B"));
        string target = Path.Combine(m_Folder, "out");

        Assert.True(CFileCompressor.ExtractToTextFiles(archive, target));

        Assert.Equal("1;Ä", File.ReadAllText(Path.Combine(target, "RefBall.ref")));
        Assert.Equal("2;B", File.ReadAllText(Path.Combine(target, "sub", "RefClub.ref")));
        Assert.False(File.Exists(archive));
    }

    // Three entries of 30 MiB each pass the archive's inflation caps, but their texts, decoded and encoded again, take
    // more than one read's budget: the extraction is refused before anything is written.
    [Fact]
    public void ExtractToTextFiles_TextsPastTheReadBudget_RefusesAndWritesNothing()
    {
        byte[] text = new byte[30 * 1024 * 1024];
        Array.Fill(text, (byte)'a');
        string archive = Path.Combine(m_Folder, "large.refs");
        using (var output = File.Create(archive))
        {
            // The entries share one 30 MiB array, so the test itself does not hold 90 MiB of
            // input.
            var entries = new[] { "RefBall.ref", "RefClub.ref", "RefShaft.ref" }.Select(name => new CFileCompressor.Entry(name, text, new DateTime(2026, 1, 1)));
            CFileCompressor.CompressEntries(output, entries, RefArchiveSettings.ArchivePassword);
        }
        string target = Path.Combine(m_Folder, "out");

        Assert.False(CFileCompressor.ExtractToTextFiles(archive, target));

        Assert.False(Directory.Exists(target));
        Assert.True(File.Exists(archive));
    }

    [Fact]
    public void ExtractToDataStrings_EntryWithByteOrderMark_DropsIt()
    {
        // The table name is the entry name without folder and extension, so "dir/RefClub.txt"
        // becomes RefClub. A mark left in place would become part of the first cell and spoil the
        // key "1".
        byte[] archive = TestArchives.Raw(("RefBall.ref", "\uFEFF1;A"), ("dir/RefClub.txt", "2;B"));

        Assert.True(CFileCompressor.ExtractToDataStrings(archive, out var tables));

        Assert.Equal(["RefBall", "RefClub"], tables!.Keys);
        Assert.Equal("1;A", tables["RefBall"]);
    }

    [Fact]
    public void CompressFiles_Folder_TakesTablesAndServerBuildFilesOnly()
    {
        string source = Path.Combine(m_Folder, "src");
        Directory.CreateDirectory(source);
        // "Server.DLL" in capitals shows that the extension is matched without regard to case;
        // notes.txt is the file that must be left out.
        foreach (string name in new[] { "RefBall.ref", "Schema.sch", "Server.DLL", "notes.txt" })
            File.WriteAllText(Path.Combine(source, name), name);
        string archive = Path.Combine(m_Folder, "built.refs");

        Assert.True(CFileCompressor.CompressFiles(source, archive));
        Assert.True(CFileCompressor.ExtractToDataStrings(archive, out var tables));

        // Sorted first, because the order in which a folder lists its files is not guaranteed.
        Assert.Equal(["RefBall", "Schema", "Server"], tables!.Keys.Order(StringComparer.Ordinal));
        string empty = Directory.CreateDirectory(Path.Combine(m_Folder, "empty")).FullName;
        // A folder with nothing to pack gives false, not an empty archive.
        Assert.False(CFileCompressor.CompressFiles(empty, archive));
    }
}
