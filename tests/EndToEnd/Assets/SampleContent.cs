using GolfGame.ContentBuilder.Art;
using GolfGame.ContentBuilder.Bundles;
using GolfGame.ContentBuilder.Data;
using GolfGame.LocalServer.ResourceServer;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Assets;

/// <summary>The repository's sample content, built as a release is, and the file faults the bundle tests serve it with.</summary>
internal static class SampleContent
{
    /// <summary>The content folder of the repository.</summary>
    public static string Folder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir!.FullName, "GolfGame.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir.FullName, "content");
    }

    /// <summary>
    /// The bundles that hold only pictures drawn from content/art: the folders whose manifest names a bundle that has
    /// no sample folder and is no course (art drawn into a clubhouse's or the course ground's bundle joins its files).
    /// </summary>
    public static IEnumerable<string> DrawnBundles()
    {
        string content = Folder();
        var courses = CourseBundles().ToHashSet();
        return ArtManifest.BundleTargets(content)
            .Where(bundle => !courses.Contains(bundle) && !Directory.Exists(Path.Combine(content, "bundles", bundle)));
    }

    /// <summary>The course bundles content/courses/courses.txt lists, in its order.</summary>
    public static IEnumerable<string> CourseBundles() =>
        File.ReadLines(Path.Combine(Folder(), "courses", "courses.txt"))
            .Where(line => !line.StartsWith('#') && line.Contains(',')).Select(line => line[(line.IndexOf(',') + 1)..].Trim());

    // The content is packed once per test run, into a folder of its own, and each test gets a copy: packing draws the
    // pictures and makes the figures anew, which is most of a short test's time, and a test that spoils a served file
    // spoils its own copy only.
    private static readonly Lazy<TempFolder> s_Built = new(Pack);

    /// <summary>The server's files of the packed content, shared by every test of the run: copy them, never change them.</summary>
    public static string PackedFiles => Path.Combine(s_Built.Value.Path, "files");

    /// <summary>
    /// The files of the data command, then the bundles command, in the server's and the packaged folders: what those
    /// commands leave there, over whatever else the folders hold.
    /// </summary>
    public static void Build(string filesFolder, string packagedFolder)
    {
        string built = s_Built.Value.Path;
        CopyTree(Path.Combine(built, "files"), filesFolder);
        CopyTree(Path.Combine(built, "packaged"), packagedFolder);
    }

    /// <summary>
    /// The packaged UI atlases alone (the currency icons, the close and emoticon marks), into each platform's folder of
    /// <paramref name="packagedFolder"/>: a client on content served by a test of its own draws them as the program does.
    /// </summary>
    public static void BuildAtlases(string packagedFolder)
    {
        foreach (string platform in Directory.EnumerateDirectories(PackagedFolder()))
        {
            string atlases = Path.Combine(platform, "UI");
            if (Directory.Exists(atlases))
                CopyTree(atlases, Path.Combine(packagedFolder, Path.GetFileName(platform), "UI"));
        }
    }

    /// <summary>The packaged folder the data and bundles commands wrote for the sample content (built once a run; read only).</summary>
    public static string PackagedFolder() => Path.Combine(s_Built.Value.Path, "packaged");

    private static TempFolder Pack()
    {
        var built = new TempFolder("golf-sample-content");
        string content = Folder();
        Assert.Empty(DataFilesBuilder.Build(content, Path.Combine(built.Path, "files"), Path.Combine(built.Path, "packaged")));
        Assert.Empty(BundlesBuilder.Build(content, Path.Combine(built.Path, "files"), Path.Combine(built.Path, "packaged")));
        AppDomain.CurrentDomain.ProcessExit += (_, _) => built.Dispose();
        return built;
    }

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    /// <summary>The names of <see cref="Fault"/>.</summary>
    public static TheoryData<string> Faults => ["500", "cut"];

    /// <summary>A download failure: the endpoint answering 500, or the body cut short.</summary>
    public static FileFault Fault(string name) => name == "500" ? new FileFault { StatusCode = 500 } : new FileFault { CutAfterBytes = 100 };
}
