/*
 * Checks which addresses a configuration gets for the data files of a folder, one for each kind of
 * file. xUnit makes a new instance per test, so each starts on an empty temporary folder that
 * Dispose removes.
 */
using GolfGame.LocalServer.ResourceServer;

namespace GolfGame.LocalServer.Tests.ResourceServer;

public sealed class DataFileAddressesTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "golf-announce-" + Guid.NewGuid().ToString("N"));
    private static readonly Uri Files = new("https://127.0.0.1:5000/files/");

    public DataFileAddressesTests() => Directory.CreateDirectory(m_Folder);

    [Fact]
    public void Announce_HighestNumberedFileOfEachKind_AsAbsoluteAddress()
    {
        // Numbers compare as numbers: 13 beats 3, though "3" sorts after "13" as text. The
        // unnumbered, prefixed, partial and .txt names must not win, 99 included.
        foreach (string name in new[] { "3.refs", "13.refs", "table.refs", "13.refs.partial", "8.av", "x8.av", "2.loc", "99.txt" })
            File.WriteAllBytes(Path.Combine(m_Folder, name), [1]);
        var announced = DataFileAddresses.Announce(new ResourceServerConfiguration(), Files, m_Folder);
        Assert.Equal("https://127.0.0.1:5000/files/13.refs", announced.RefsFileName);
        Assert.Equal("https://127.0.0.1:5000/files/8.av", announced.AvFileName);
        Assert.Equal("https://127.0.0.1:5000/files/2.loc", announced.LocalFileName);
        announced.Validate();
    }

    [Fact]
    public void Announce_NoDataFiles_AnnouncesNothing()
    {
        // The folder was never created, which must give empty names, not an exception.
        var announced = DataFileAddresses.Announce(new ResourceServerConfiguration(), Files, Path.Combine(m_Folder, "missing"));
        Assert.Equal((string.Empty, string.Empty, string.Empty), (announced.RefsFileName, announced.AvFileName, announced.LocalFileName));
    }

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);
}
