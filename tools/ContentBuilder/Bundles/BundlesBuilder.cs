using System.Globalization;
using System.Text;
using GolfGame.ContentBuilder.Art;
using GolfGame.ContentBuilder.Courses;
using GolfGame.ContentBuilder.Data;
using GolfGame.ContentBuilder.Figures;
using GolfGame.Engine.Assets;

namespace GolfGame.ContentBuilder.Bundles;

/// <summary>
/// Builds the sample bundles: each folder listed in content/bundles/bundles.txt or content/courses/courses.txt becomes "{folder}.bundle" under
/// "{files}/{version}/", the file server's bundle address, and gets a line in the version list there (version, file,
/// revision 1, hash, its asset names for the lookup table). Bundles marked "attached" are also copied to the
/// packaged platform folder and listed in the packaged version list. The built-in preload list and the stand-in
/// pictures go to the packaged folder too. The vector art of content/art is drawn first: its pictures join their
/// bundles, and its atlases and built-in pictures go to the packaged folder (a drawn built-in picture replaces the
/// stand-in of the same path). Run after the data command, whose version lists it extends.
/// </summary>
public static class BundlesBuilder
{
    /// <summary>The list of bundles in content/bundles.</summary>
    public const string ListFileName = "bundles.txt";

    /// <summary>The built-in preload list, copied as it stands.</summary>
    public const string PreloadFileName = "preloadasset.txt";

    /// <summary>The extension of bundle files on the file server.</summary>
    public const string FileExtension = ".bundle";

    /// <summary>Builds every bundle; the problems found, none on success (no file is written then).</summary>
    public static IReadOnlyList<string> Build(string contentFolder, string filesFolder, string packagedFolder)
    {
        var errors = new List<string>();
        if (!DataFilesBuilder.TryReadVersions(Path.Combine(contentFolder, DataFilesBuilder.VersionsFileName), errors, out var versions))
            return errors;
        string bundlesFolder = Path.Combine(contentFolder, "bundles");
        string listPath = Path.Combine(bundlesFolder, ListFileName);
        if (!File.Exists(listPath))
            return [$"bundles/{ListFileName}: missing"];

        if (ArtBuilder.Render(contentFolder, errors) is not { } art)
            return errors;
        if (FiguresBuilder.Load(contentFolder, errors) is not { } figures)
            return errors;
        var made = figures.MakeBundleFiles();

        var built = new List<(int Version, string File, string Hash, IReadOnlyList<string> Names, bool Attached, byte[] Bytes)>();
        PackList(bundlesFolder, "bundles", ListFileName, course: false, art, made, built, errors);
        string coursesFolder = Path.Combine(contentFolder, "courses");
        if (File.Exists(Path.Combine(coursesFolder, CoursePacker.ListFileName)))
            PackList(coursesFolder, "courses", CoursePacker.ListFileName, course: true, art, made, built, errors);
        foreach (string folder in art.BundleFolders.Where(f => !built.Any(b => b.File == f + FileExtension)).Order(StringComparer.Ordinal))
            errors.Add($"{ArtBuilder.FolderName}: pictures are drawn for the bundle {folder}, which no bundle list names");
        foreach (string folder in made.Keys.Where(f => !built.Any(b => b.File == f + FileExtension)).Order(StringComparer.Ordinal))
            errors.Add($"{FiguresBuilder.FolderName}: figures are made for the bundle {folder}, which no bundle list names");
        string filesList = Path.Combine(filesFolder, $"{versions.List}.av");
        string platform = Path.Combine(packagedFolder, DataFilesBuilder.PlatformFolder);
        string packagedList = Path.Combine(platform, $"{versions.Attached}.av");
        foreach (string list in new[] { filesList, packagedList })
        {
            if (!File.Exists(list))
                errors.Add($"{list}: missing; run the data command first");
        }
        // Under one version number a client takes the packaged list for the served one and never learns of the
        // bundles only the server holds.
        if (versions.Attached == versions.List && built.Any(b => !b.Attached))
            errors.Add($"{DataFilesBuilder.VersionsFileName}: the served list names bundles the program does not ship, so its version (list={versions.List}) must be newer than the packaged list's (attached={versions.Attached})");
        if (errors.Count > 0)
            return errors;

        foreach (var bundle in built)
        {
            string folder = Path.Combine(filesFolder, bundle.Version.ToString(CultureInfo.InvariantCulture));
            Directory.CreateDirectory(folder);
            Write(Path.Combine(folder, bundle.File), bundle.Bytes);
            if (bundle.Attached)
                Write(Path.Combine(platform, bundle.File), bundle.Bytes);
        }
        var lines = built.Select(b => (b.File, Line: string.Create(CultureInfo.InvariantCulture, $"{b.Version},{b.File},1,{b.Hash},{string.Join(':', b.Names)}"), b.Attached)).ToList();
        Write(filesList, Extend(File.ReadAllBytes(filesList), lines.Select(l => (l.File, l.Line))));
        Write(packagedList, Extend(File.ReadAllBytes(packagedList), lines.Where(l => l.Attached).Select(l => (l.File, l.Line))));

        string preload = Path.Combine(bundlesFolder, PreloadFileName);
        if (File.Exists(preload))
            Write(Path.Combine(platform, PreloadFileName), File.ReadAllBytes(preload));
        DefaultPictures.Write(platform);
        InGamePictures.Write(platform);
        art.WritePackaged(platform, errors);
        figures.WriteBodies(platform);
        art.WriteServed(filesFolder);
        return errors;
    }

    // Packs each folder a list names; a course folder first gets its map description packed into its scene.
    private static void PackList(string folder, string label, string listName, bool course, ArtBuilder art,
        IReadOnlyDictionary<string, List<(string Name, byte[] Bytes)>> made, List<(int Version, string File, string Hash, IReadOnlyList<string> Names, bool Attached, byte[] Bytes)> built, List<string> errors)
    {
        // The holes are made first, side by side; each course folder then takes its own.
        var holes = course
            ? CoursePacker.GenerateHoles(File.ReadAllLines(Path.Combine(folder, listName))
                .Select(l => l.Trim().Split(','))
                .Where(p => p.Length >= 2 && !p[0].StartsWith('#') && BundleManifest.IsPlainEntry(p[1]))
                .Select(p => Path.Combine(folder, p[1])))
            : null;
        // The map table's camera bounds hold the top view over each generated course's ground.
        if (holes is not null)
            HoleCameraBounds.Check(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(folder))!, "refdata"), holes.Values.Select(h => h.Course).OfType<HoleGenerator.Result>(), errors);
        int number = 0;
        foreach (string raw in File.ReadAllLines(Path.Combine(folder, listName)))
        {
            number++;
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            string[] parts = line.Split(',');
            if (parts.Length is < 2 or > 3 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int version) || version < 1
                || !BundleManifest.IsPlainEntry(parts[1]) || parts[1] != parts[1].ToLowerInvariant() || (parts.Length == 3 && parts[2] != "attached"))
            {
                errors.Add($"{label}/{listName} line {number}: expected version,lower-case folder[,attached]");
                continue;
            }
            if (built.Any(b => b.File == parts[1] + FileExtension))
            {
                errors.Add($"{label}/{listName} line {number}: the bundle {parts[1]} is listed twice");
                continue;
            }
            string source = Path.Combine(folder, parts[1]);
            string? prepared = null;
            try
            {
                if (course)
                {
                    prepared = Path.Combine(Path.GetTempPath(), $"golf-course-{Guid.NewGuid():N}", parts[1]);
                    if (!CoursePacker.Prepare(source, prepared, errors, holes))
                        continue;
                    source = prepared;
                }
                var files = (art.PicturesFor(parts[1]) ?? []).Select(p => (p.Name + ".png", p.Png, ArtBuilder.FolderName))
                    .Concat(made.TryGetValue(parts[1], out var figures) ? figures.Select(f => (f.Name, f.Bytes, FiguresBuilder.FolderName)) : []).ToList();
                if (files.Count > 0)
                {
                    prepared ??= Path.Combine(Path.GetTempPath(), $"golf-art-{Guid.NewGuid():N}", parts[1]);
                    if (!AddFiles(source, prepared, files, $"{label}/{parts[1]}", errors))
                        continue;
                    source = prepared;
                }
                if (BundlePacker.Pack(source, errors) is { } packed)
                    built.Add((version, parts[1] + FileExtension, BundleHash.ToText(BundleHash.Of(packed.Bytes)), packed.Names, parts.Length == 3, packed.Bytes));
            }
            finally
            {
                if (prepared is not null)
                    Directory.Delete(Path.GetDirectoryName(prepared)!, recursive: true);
            }
        }
    }

    // Copies the bundle's folder to a staging one (unless it is that already) and adds the drawn pictures and made
    // figures; a file whose name the folder already has is a conflict, not a silent replacement.
    private static bool AddFiles(string source, string staging, IReadOnlyList<(string Name, byte[] Bytes, string From)> made, string label, List<string> errors)
    {
        if (!string.Equals(Path.GetFullPath(source), Path.GetFullPath(staging), StringComparison.Ordinal))
        {
            Directory.CreateDirectory(staging);
            if (Directory.Exists(source))
            {
                foreach (string file in Directory.GetFiles(source))
                    File.Copy(file, Path.Combine(staging, Path.GetFileName(file)));
            }
        }
        bool ok = true;
        foreach (var (name, bytes, from) in made)
        {
            string file = Path.Combine(staging, name);
            if (File.Exists(file))
            {
                errors.Add($"{label}/{name}: also made from {from}; keep one of the two");
                ok = false;
                continue;
            }
            File.WriteAllBytes(file, bytes);
        }
        return ok;
    }

    /// <summary>
    /// The version list <paramref name="list"/> with a line per bundle: a line naming the same file is replaced, so
    /// that building twice lists each bundle once.
    /// </summary>
    public static byte[] Extend(byte[] list, IEnumerable<(string File, string Line)> lines)
    {
        var added = lines.ToList();
        var files = added.Select(l => l.File).ToHashSet(StringComparer.Ordinal);
        var text = new StringBuilder();
        foreach (string line in Encoding.UTF8.GetString(list).Split('\n'))
        {
            string trimmed = line.TrimEnd('\r');
            if (trimmed.Length == 0)
                continue;
            string[] fields = trimmed.Split(',');
            if (fields.Length > 1 && files.Contains(fields[1]))
                continue;
            text.Append(trimmed).Append('\n');
        }
        foreach (var (_, line) in added)
            text.Append(line).Append('\n');
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    private static void Write(string path, byte[] bytes)
    {
        string temporary = path + ".partial";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }
}
