using System.Runtime.CompilerServices;
using GolfGame.ContentBuilder.Bundles;
using GolfGame.ContentBuilder.Data;

namespace GolfGame.ContentBuilder.Tests;

/// <summary>The repository's content/ folder, for the tests that build or read the sample content itself.</summary>
internal static class RepositoryContent
{
    /// <summary>content/ beside the solution file above this test project's sources.</summary>
    public static string Folder([CallerFilePath] string thisFile = "")
    {
        var dir = new DirectoryInfo(Path.GetDirectoryName(thisFile)!);
        while (!File.Exists(Path.Combine(dir!.FullName, "GolfGame.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir.FullName, "content");
    }
}

/// <summary>
/// The sample content as the data and bundles commands build it, once per test run: building draws every picture and
/// makes every figure anew, the most of a test's time. Shared by the tests that read it; a test that writes beside
/// the built files takes a copy.
/// </summary>
internal static class SampleBuild
{
    private static readonly Lazy<string> s_Root = new(Build);

    /// <summary>The served files' folder; read it, never change it.</summary>
    public static string Files => Path.Combine(s_Root.Value, "files");

    /// <summary>The packaged folder; read it, never change it.</summary>
    public static string Packaged => Path.Combine(s_Root.Value, "packaged");

    /// <summary>Copies the built served and packaged files into <paramref name="files"/> and <paramref name="packaged"/>.</summary>
    public static void CopyTo(string files, string packaged)
    {
        CopyFolder(Files, files);
        CopyFolder(Packaged, packaged);
    }

    private static string Build()
    {
        string root = Directory.CreateTempSubdirectory("golf-sample-build-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(root, recursive: true);
        string content = RepositoryContent.Folder();
        string files = Path.Combine(root, "files");
        string packaged = Path.Combine(root, "packaged");
        var errors = DataFilesBuilder.Build(content, files, packaged).Concat(BundlesBuilder.Build(content, files, packaged)).ToList();
        Assert.True(errors.Count == 0, string.Join("; ", errors));
        return root;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
