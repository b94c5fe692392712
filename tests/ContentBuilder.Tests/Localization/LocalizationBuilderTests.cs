/*
 * Checks the localization builder at its two steps: the check of a CSV term table, and the packing
 * of that table into the file the client imports. Small inline tables pin down the check's
 * messages and their positions. The repository's own terms.csv must pass the same check, then
 * survive Pack, Unpack and import with the translations a direct import of its text gives. A last
 * test opens the packed bytes with the platform's zip reader, so the format does not rest on
 * Unpack alone.
 */
using GolfGame.ContentBuilder.Localization;
using GolfGame.Engine.Localization;

namespace GolfGame.ContentBuilder.Tests.Localization;

public class LocalizationBuilderTests
{
    [Theory]
    [InlineData("Key,English (en),German (de)\nA,a,ä\nB,{0} of {1},{1} von {0}\nC,{0:n0},{0}\n", "")]
    [InlineData("Key,English (en),German (de)\nA,a,ä\nA,b,b\n", "t.csv(3,1): the key A is repeated (first on line 2)")]
    [InlineData("Key,English (en),German (de)\nA,,ä\n", "t.csv(2,2): A has no English text")]
    [InlineData("Key,German (de),English (en)\nA,{0} Münzen,{0} coins {1}\n", "t.csv(2,2): A: placeholders {0} differ from the English {0}, {1}")]
    [InlineData("Key,English (en),German (de)\nA,{{0}} literal,{0}\n", "t.csv(2,3): A: placeholders {0} differ from the English none")]
    [InlineData("Key,English (en),German (de)\nA,x,\n", "")]
    [InlineData("Key,English (en)\nA,x,y\n", "t.csv(2): 3 cells where the header has 2: a text with a comma must stand in double quotes")]
    [InlineData("Term,English (en)\n", "t.csv(1,1): the header must start with Key")]
    [InlineData("Key,German (de)\nA,x\n", "t.csv(1): the header has no English column")]
    public void Check_Table_NamesFileLineAndColumn(string csv, string expected)
    {
        var errors = LocalizationBuilder.Check("t.csv", csv);

        // The errors are joined into one string, so an empty expectation also proves that nothing
        // was reported.
        Assert.Equal(expected, string.Join(" | ", errors));
    }

    [Fact]
    public void ShippedTerms_PassTheChecks_AndThePackedFileImportsToTheSameTerms()
    {
        string path = Path.Combine(FindRepository(), "content", "localization", "terms.csv");
        string text = File.ReadAllText(path);
        Assert.Empty(LocalizationBuilder.Check(path, text));

        string unpacked = LocalizationBuilder.Unpack(LocalizationBuilder.Pack(text));
        var packed = new LanguageSource("packed");
        var direct = new LanguageSource("direct");
        var result = CsvImport.Import(packed, unpacked);
        CsvImport.Import(direct, text);

        Assert.Empty(result.SkippedLines);
        Assert.Equal(["English", "German"], packed.Languages.Select(l => l.Name));
        Assert.Equal(direct.TermCount, packed.TermCount);
        foreach (var term in direct.Terms)
        {
            Assert.Equal(direct.GetTranslation(term, "English"), packed.GetTranslation(term, "English"));
            Assert.Equal(direct.GetTranslation(term, "German"), packed.GetTranslation(term, "German"));
        }
        // A fixed translation shows that real text came through, which comparing two imports with
        // each other cannot.
        Assert.Equal("Deutsch", packed.GetTranslation("German", "German"));
    }

    [Fact]
    public void Pack_IsAZipWithOneUtf8EntryAndNoByteOrderMark()
    {
        // The input starts with a byte order mark, which the expected bytes below lack.
        byte[] packed = LocalizationBuilder.Pack("\uFEFFKey,English (en)\nA,ä\n");

        using var zip = new System.IO.Compression.ZipArchive(new MemoryStream(packed));
        var entry = Assert.Single(zip.Entries);
        Assert.Equal(LocalizationBuilder.EntryName, entry.Name);
        using var data = new MemoryStream();
        entry.Open().CopyTo(data);
        Assert.Equal("Key,English (en)\nA,ä\n"u8.ToArray(), data.ToArray());
        Assert.Equal("7.loc", LocalizationBuilder.FileNameFor(7));
    }

    private static string FindRepository()
    {
        // Climbs from the test's output folder until the solution file is found; Parent is null
        // above the root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "GolfGame.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("The repository was not found above the test's folder.");
    }
}
