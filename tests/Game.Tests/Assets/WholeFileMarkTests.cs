/*
 * Checks that WholeFileMark recognises a file's bytes as the ones marked for its path, and misses
 * when the bytes differ or no mark exists. Each test works in a temporary folder of its own, which
 * Dispose removes.
 */
using GolfGame.Game.Assets.Web;

namespace GolfGame.Game.Tests.Assets;

public sealed class WholeFileMarkTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "golf-mark-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The cast keeps only the low byte, so values wrap: index 37 gives 259, stored as 3.
    /// </summary>
    private readonly byte[] m_Bytes = Enumerable.Range(0, 300).Select(i => (byte)(i * 7)).ToArray();

    private string Saved => Path.Combine(m_Folder, "13.refs");

    public void Dispose()
    {
        if (Directory.Exists(m_Folder))
            Directory.Delete(m_Folder, recursive: true);
    }

    public static TheoryData<string> OtherBytes => ["cut", "flip", "grown", "empty"];

    [Fact]
    public void Marked_SameBytes_Match_AndTheFolderHoldsOnlyTheFile()
    {
        Directory.CreateDirectory(m_Folder);
        File.WriteAllBytes(Saved, m_Bytes);
        WholeFileMark.Write(Saved, m_Bytes);

        Assert.True(WholeFileMark.Matches(Saved, File.ReadAllBytes(Saved)));
        // The mark must not appear as a second file beside the saved one.
        Assert.Equal(["13.refs"], Directory.GetFiles(m_Folder).Select(Path.GetFileName));
    }

    [Theory]
    [MemberData(nameof(OtherBytes))]
    public void Marked_OtherBytes_Miss(string change)
    {
        WholeFileMark.Write(Saved, m_Bytes);
        // "flip" changes one bit at index 150 and keeps the length, so comparing sizes alone would
        // not pass. The default arm serves "empty".
        byte[] other = change switch
        {
            "cut" => m_Bytes[..^1],
            "flip" => m_Bytes.Select((b, i) => i == 150 ? (byte)(b ^ 1) : b).ToArray(),
            "grown" => [.. m_Bytes, 0],
            _ => [],
        };

        Assert.False(WholeFileMark.Matches(Saved, other));
    }

    [Fact]
    public void NoMarkOrDeletedMark_Misses()
    {
        Assert.False(WholeFileMark.Matches(Saved, m_Bytes));
        WholeFileMark.Write(Saved, m_Bytes);
        WholeFileMark.Delete(Saved);
        Assert.False(WholeFileMark.Matches(Saved, m_Bytes));
    }
}
