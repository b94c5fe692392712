using GolfGame.LocalServer.ResourceServer;

namespace GolfGame.Net.Tests.Resource;

public sealed class StaticFileFolderTests : IDisposable
{
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "golf-files-" + Guid.NewGuid().ToString("N"));
    private readonly StaticFileFolder m_Folder;

    public StaticFileFolderTests()
    {
        string content = Path.Combine(m_Root, "content");
        Directory.CreateDirectory(Path.Combine(content, "sub"));
        File.WriteAllText(Path.Combine(content, "a.refs"), "a");
        File.WriteAllText(Path.Combine(content, "sub", "b.bin"), "b");
        File.WriteAllText(Path.Combine(m_Root, "secret.txt"), "outside");
        Directory.CreateDirectory(Path.Combine(m_Root, "outside-dir"));
        File.WriteAllText(Path.Combine(m_Root, "outside-dir", "c.txt"), "outside");
        File.CreateSymbolicLink(Path.Combine(content, "link-out.txt"), Path.Combine(m_Root, "secret.txt"));
        Directory.CreateSymbolicLink(Path.Combine(content, "dir-out"), Path.Combine(m_Root, "outside-dir"));
        File.CreateSymbolicLink(Path.Combine(content, "link-in.refs"), Path.Combine(content, "a.refs"));
        m_Folder = new StaticFileFolder(content);
    }

    public void Dispose() => Directory.Delete(m_Root, recursive: true);

    [Theory]
    [InlineData("a.refs")]
    [InlineData("sub/b.bin")]
    public void TryResolve_FileInsideFolder_GivesItsPath(string path)
    {
        Assert.True(m_Folder.TryResolve(path, out string full));
        Assert.Equal(Path.Combine(m_Folder.Root, path.Replace('/', Path.DirectorySeparatorChar)), full);
    }

    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("sub/../../secret.txt")]
    [InlineData("sub/../a.refs")]
    [InlineData("./a.refs")]
    [InlineData("sub//b.bin")]
    [InlineData("/etc/passwd")]
    [InlineData("..\\secret.txt")]
    [InlineData("sub\\b.bin")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("a.refs\0.txt")]
    [InlineData("link-out.txt")]
    [InlineData("dir-out/c.txt")]
    [InlineData("link-in.refs")]
    [InlineData("sub")]
    [InlineData("missing.bin")]
    [InlineData("")]
    [InlineData(null)]
    public void TryResolve_PathNotAFileInsideFolder_IsRefused(string? path)
    {
        Assert.False(m_Folder.TryResolve(path, out string full));
        Assert.Equal(string.Empty, full);
    }
}
