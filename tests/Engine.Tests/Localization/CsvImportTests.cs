/*
 * Checks how CsvImport fills a LanguageSource from a table: quoting, line ends, skipped rows, the
 * header and repeated imports. Each import test starts with an empty source, imports text and
 * reads the terms back by language name. Tests that expect dropped rows capture the log with Error
 * as the fail level, so lesser lines about those rows do not fail them.
 */
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Localization;

namespace GolfGame.Engine.Tests.Localization;

public class CsvImportTests
{
    // Each case: CSV text, then the expected "term=English|German" pairs (an absent translation written as "-").
    public static TheoryData<string, string[]> ImportCases => new()
    {
        { "Key,English (en),German (de)\nA,a,ä\n", ["A=a|ä"] },
        { "\uFEFFKey,English (en),German (de)\r\nA,a,ä\r\n", ["A=a|ä"] },
        { "Key,English (en),German (de)\nA,\"x, y\",\"say \"\"hi\"\"\"\n", ["A=x, y|say \"hi\""] },
        { "Key,English (en),German (de)\nA,\"two\nlines\",z\nB,b,\n", ["A=two\nlines|z", "B=b|-"] },
        { "Key,English (en),German (de)\nA,a\nB,b,bb\nC,c,cc,extra\n", ["B=b|bb"] },
        { "Key,English (en),German (de)\n\nA,a,ä\n\n", ["A=a|ä"] },
        { "Term,English (en),German (de)\nA,a,ä\n", [] },
        { "", [] },
        { "Key,English (en),German (de)\n,orphan,waise\nA,a,ä", ["A=a|ä"] },
    };

    /// <summary>
    /// The cases fix these rules: an empty cell is an absent translation, a row with too few or too
    /// many cells is dropped, and so is a row without a key. A first column not headed "Key"
    /// imports nothing, while a leading byte order mark, blank lines and a missing final line end
    /// do no harm.
    /// </summary>
    [Theory]
    [MemberData(nameof(ImportCases))]
    public void Import_Table_GivesTheSourceTerms(string csv, string[] expected)
    {
        using var log = TestLogSink.Start(LogLevel.Error);
        var source = new LanguageSource("test");

        CsvImport.Import(source, csv);

        // Terms are sorted by ordinal so the comparison does not depend on the order in which the
        // source lists them.
        var actual = source.Terms.Order(StringComparer.Ordinal)
            .Select(t => $"{t}={source.GetTranslation(t, "English") ?? "-"}|{source.GetTranslation(t, "German") ?? "-"}");
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Import_RowsWithWrongCellCount_AreSkippedAndLoggedByLine()
    {
        using var log = TestLogSink.Start(LogLevel.Error);
        var source = new LanguageSource("test");

        var result = CsvImport.Import(source, "Key,English (en)\nA,a\nB,b,extra\nC,\"multi\nline\",x\nD,d\n");

        // Lines are counted in the text, header included, and a row goes by the line it starts on:
        // B is on 3, and C starts on 4 and runs into 5. Only A and D are imported.
        Assert.Equal([3, 4], result.SkippedLines);
        Assert.Equal(2, result.ImportedTerms);
        Assert.Equal(1, log.CountContaining("line 3"));
        Assert.Equal(1, log.CountContaining("line 4"));
    }

    [Fact]
    public void Import_HeaderWithoutKey_ImportsNothingAndAddsNoLanguage()
    {
        var source = new LanguageSource("test");

        var result = CsvImport.Import(source, "Name,English (en)\nA,a\n");

        Assert.False(result.HeaderAccepted);
        // A refused header must leave the source untouched, so even the well-formed English column
        // adds no language.
        Assert.Empty(source.Languages);
        Assert.Equal(0, source.TermCount);
    }

    [Fact]
    public void Import_Again_ReplacesTheColumnsTermsAndKeepsOtherLanguages()
    {
        var source = new LanguageSource("test");
        CsvImport.Import(source, "Key,English (en),German (de)\nA,a,ä\nB,b,bb\n");

        // The second table has no English column, so English stays as it was. German is replaced:
        // A gets the new text and B's empty cell removes its old translation.
        CsvImport.Import(source, "Key,German (de)\nA,neu\nB,\n");

        Assert.Equal("neu", source.GetTranslation("A", "German"));
        Assert.Null(source.GetTranslation("B", "German"));
        Assert.Equal("a", source.GetTranslation("A", "English"));
        Assert.Equal([new LanguageInfo("English", "en"), new LanguageInfo("German", "de")], source.Languages);
    }

    /// <summary>
    /// Spaces around the header are trimmed, and a header without brackets is all name, with an
    /// empty code.
    /// </summary>
    [Theory]
    [InlineData("English (en)", "English", "en")]
    [InlineData(" Portuguese (pt-BR) ", "Portuguese", "pt-BR")]
    [InlineData("German", "German", "")]
    public void ParseLanguageHeader_SplitsNameAndCode(string header, string name, string code) =>
        Assert.Equal((name, code), CsvImport.ParseLanguageHeader(header));
}
