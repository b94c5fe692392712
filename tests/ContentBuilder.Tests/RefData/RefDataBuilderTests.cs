/*
 * Feeds semicolon-separated reference tables to the archive builder and checks both outcomes: an
 * archive the client's CReferenceManager can load, or errors that name file, line and column. The
 * Build helper serves the failing cases and holds the rule that output is written exactly when
 * there are no errors. The passing cases use BuildBytes, on the sample content and on one small
 * table.
 */
using System.Runtime.CompilerServices;
using GolfGame.ContentBuilder.RefData;
using VORN.ReferenceTable;

namespace GolfGame.ContentBuilder.Tests.RefData;

public class RefDataBuilderTests
{
    private const string BallGroupHeader = "BallGroupID;BallID;proc";

    private static List<RefSourceError> Build(params (string File, string Text)[] sources)
    {
        using var output = new MemoryStream();
        var errors = RefDataBuilder.Build(sources.Select(s => new RefSourceFile(s.File, s.Text)), output);
        // Checked on each call, so a test that expects errors also proves that the stream stayed
        // empty.
        Assert.Equal(errors.Count == 0, output.Length > 0);
        return errors;
    }

    /// <summary>
    /// The compiler fills in this source file's path, so the climb to the solution starts from the
    /// sources, not from the output folder.
    /// </summary>
    private static string SampleFolder([CallerFilePath] string thisFile = "")
    {
        var dir = new DirectoryInfo(Path.GetDirectoryName(thisFile)!);
        while (!File.Exists(Path.Combine(dir!.FullName, "GolfGame.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir.FullName, "content", "refdata");
    }

    [Fact]
    public void Build_SampleContent_GivesAnArchiveTheClientLoadsWhole()
    {
        var sources = RefSourceFile.ReadFolder(SampleFolder());

        byte[] archive = RefDataBuilder.BuildBytes(sources);

        var refs = new CReferenceManager();
        Assert.True(refs.Load(archive), refs.LastLoadError?.ToString());
        Assert.All(sources, s => Assert.True(refs.FindTable(s.TableName)!.Count > 0, s.TableName));
        // Assert.All passes on an empty list; this lower bound keeps a missed folder from passing.
        Assert.True(sources.Count >= 40);
    }

    [Fact]
    public void Build_Rows_JoinsThemAsTheArchiveFormatWants()
    {
        // Windows line ends and a blank line go in; the header and the blank line must be gone
        // from the joined rows, and the table's key is the file name without its extension.
        byte[] archive = RefDataBuilder.BuildBytes([new RefSourceFile("RefBallGroup.txt", BallGroupHeader + "\r\n1;101;60\r\n\r\n1;102;40\r\n")]);

        Assert.True(VORN.Engine.Utility.CFileCompressor.ExtractToDataStrings(archive, out var tables));
        Assert.Equal("1;101;60##1;102;40", tables!["RefBallGroup"]);
    }

    public static TheoryData<string, string, int, int> BadSources => new()
    {
        { "RefBallGroup.txt", BallGroupHeader + "\n1;101", 2, 3 },
        { "RefBallGroup.txt", BallGroupHeader + "\n1;101;60;9", 2, 4 },
        { "RefBallGroup.txt", BallGroupHeader + "\n1;101;60\n1;10x;60", 3, 2 },
        { "RefBall.txt", "ID;name;grade;assetID;assetIconID;isUnlimitedUsable;isInvisibleWhenNotOwn;skill1ID;skill2ID;skill3ID;DisplayOrder;IsInNormalRandomBox;IsInPremiumRandomBox;IsInPromotionRandomBox\n1;A;300;a;i;0;0;0;0;0;1;0;0;0", 2, 3 },
        { "RefBallGroup.txt", "BallGroupID;Ball;proc\n1;101;60", 1, 2 },
        { "RefBallGroup.txt", BallGroupHeader + ";extra\n1;101;60", 1, 4 },
        { "RefNewsData.txt", "NewsBoxLocalID;NewsBoxTitleKey;NewsBoxMsgKey\n1;A;B\n2;C;D\n1;E;F", 4, 1 },
        { "RefNewsData.txt", "NewsBoxLocalID;NewsBoxTitleKey;NewsBoxMsgKey\n1;A##B;C", 2, 0 },
        { "RefNewsData.txt", "NewsBoxLocalID;NewsBoxTitleKey;NewsBoxMsgKey\n", 0, 0 },
        { "RefNoSuchTable.txt", "ID\n1", 0, 0 },
    };

    [Theory]
    [MemberData(nameof(BadSources))]
    public void Build_SourceThatDoesNotFit_IsRefusedNamingFileLineAndColumn(string file, string text, int line, int column)
    {
        // Single also demands that one mistake does not raise follow-on errors.
        var error = Assert.Single(Build((file, text)));

        Assert.Equal((file, line, column), (error.FileName, error.Line, error.Column));
    }

    [Fact]
    public void Build_SeveralProblems_ReportsEveryOneAndWritesNothing()
    {
        // Bad cells in two rows and two files show that the builder goes on after an error and
        // reports in source order.
        var errors = Build(
            ("RefBallGroup.txt", BallGroupHeader + "\nx;101;60\n1;y;60"),
            ("RefLoadingTip.txt", "ID;contentsType;loadingTipName;proc\n1;0;Tip;w"));

        Assert.Equal([("RefBallGroup.txt", 2), ("RefBallGroup.txt", 3), ("RefLoadingTip.txt", 2)], errors.Select(e => (e.FileName, e.Line)));
    }
}
