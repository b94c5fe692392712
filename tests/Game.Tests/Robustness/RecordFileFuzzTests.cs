/*
 * Drives AIManager's write, read and path methods with damaged, over-long and odd names. The fuzz
 * pass pairs a name with a compression choice, writes three bytes under it, then reads it back as
 * a local record and as a downloaded one. The fixed cases pin names that must be refused, and show
 * that a name of exactly MaxFileNameLength still makes the round trip.
 */
using GolfGame.Game.Match;
using GolfGame.TestSupport;
using GolfGame.TestSupport.Fuzz;

namespace GolfGame.Game.Tests.Robustness;

/// <summary>
/// Play-record files named after downloaded names: a name with separators, "..", a drive, controls or a length no
/// file system takes is refused (false, none) before it becomes a path; nothing is written outside the record folder.
/// </summary>
public sealed class RecordFileFuzzTests : HostedTest
{
    private static readonly FuzzBounds s_Bounds = new(TimeSpan.FromMinutes(2), TimeSpan.FromSeconds(20), 4 << 20, 64);

    private static AIManager AI => AIManager.Instance;

    [Fact]
    [Trait("Category", "Fuzz")]
    public void DownloadedNames_WrittenAndReadBack_StayInTheRecordFolder()
    {
        string sandbox = SettingsFolder;
        // One draw in three damages an ordinary name, so near-valid names are tried as well as
        // hostile ones.
        FuzzPass.Run("record files", 300, mutator => (Name: mutator.Random.Next(3) == 0 ? mutator.MutateText("match_1001_7") : mutator.HostileName(),
                Compress: mutator.Random.Next(2) == 0),
            input => input.Name.Length * 2L, input =>
            {
                Host.Activate();
                // A refused write is a valid outcome and asserts nothing; an accepted one must be
                // readable under the same name and compression flag.
                if (AI.WriteData([1, 2, 3], input.Name, input.Compress))
                    Assert.NotNull(AI.ReadData(input.Name, input.Compress, isDownload: false));
                // Runs whether or not the write was accepted, so refused names reach the download
                // read too.
                AI.ReadData(input.Name, input.Compress, isDownload: true);
            },
            _ => false, s_Bounds, sandbox, AI.GetFolderPath());
    }

    [Theory]
    [InlineData(129)]
    [InlineData(300)]
    [InlineData(5000)]
    public void LongName_IsRefused_BeforeItBecomesAPath(int length)
    {
        Assert.False(AI.WriteData([1, 2, 3], new string('n', length), true));
        Assert.Null(AI.GetFilePath(new string('n', length), AIManager.CompressedExtension));
        Assert.Null(AI.ReadData(new string('n', length), true, isDownload: true));
    }

    [Theory]
    [InlineData("...")]
    [InlineData(" ")]
    [InlineData("a\tb")]
    [InlineData("a\u0001b")]
    public void NameOfDotsSpacesOrControls_IsRefused(string name) => Assert.False(AI.WriteData([1, 2, 3], name, false));

    [Fact]
    public void NameOfTheLongestLength_IsWritten()
    {
        string name = new('n', AIManager.MaxFileNameLength);
        Assert.True(AI.WriteData([1, 2, 3], name, false));
        Assert.Equal([1, 2, 3], AI.ReadData(name, false, isDownload: false));
    }
}
