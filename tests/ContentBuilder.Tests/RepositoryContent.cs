using System.Runtime.CompilerServices;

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
