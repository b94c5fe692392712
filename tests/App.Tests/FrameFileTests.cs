/*
 * Checks that FrameFile keeps one short line, the frame number and the screen, and replaces it
 * whole at each frame. Each test writes under a folder name of its own, removed afterwards.
 */
namespace GolfGame.App.Tests;

public sealed class FrameFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "frame-file-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Frame_EachFrame_LeavesOnlyTheLatestFrameAndScreen()
    {
        // Nothing here creates the folder or its "run" subfolder, so FrameFile has to make the
        // missing folders itself.
        string path = Path.Combine(_folder, "run", ".frame");
        var file = new FrameFile(path);

        file.Frame(1, string.Empty);
        file.Frame(2, "GolfMain-TabHome");
        file.Frame(3, "Golf-MyTurn");

        Assert.Equal("3 Golf-MyTurn\n", File.ReadAllText(path));
        // Only the file itself stays: the next frame's line is moved over it.
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    /// <summary>
    /// An empty screen becomes "-" and a space an underscore, so the line splits at its single
    /// space.
    /// </summary>
    [Theory]
    [InlineData("", "7 -\n")]
    [InlineData("Title screen", "7 Title_screen\n")]
    public void Frame_ScreenNoneOrSpaced_KeepsTheLineTwoWords(string screen, string expected)
    {
        string path = Path.Combine(_folder, ".frame");
        new FrameFile(path).Frame(7, screen);

        Assert.Equal(expected, File.ReadAllText(path));
    }
}
