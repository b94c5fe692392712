using System.Globalization;

namespace GolfGame.ContentBuilder.Art;

/// <summary>
/// The manifest of one folder under content/art ("art.txt"): a line "target atlas {name}", "target bundle {folder}",
/// "target packaged" or "target served", then a line per picture, "{file}.svg {width} {height} [{name}]" (or, for the
/// picture of a hole seen from above, "courses/{folder}/{file}.hole.json {width} {height} [{name}]"), the name being the sprite
/// name, the bundle asset name, the built-in picture path ("DefaultObject/Currency/Coin") or the served picture's path
/// ("photos/sample_01"); the file's own name
/// when left out. Blank lines and lines starting with "#" are skipped.
/// </summary>
public sealed record ArtManifest(string Folder, ArtTargetKind Kind, string Target, IReadOnlyList<ArtManifest.Entry> Entries)
{
    /// <summary>The manifest's file name in each folder.</summary>
    public const string FileName = "art.txt";

    /// <summary>One picture: its source file (full path), the size it is drawn at and its name in the target.</summary>
    public sealed record Entry(string Source, int Width, int Height, string Name);

    /// <summary>
    /// The bundle folders the art of <paramref name="contentFolder"/> draws into, in the order the folders are drawn;
    /// folders whose manifest cannot be read are left out (the build reports them).
    /// </summary>
    public static IEnumerable<string> BundleTargets(string contentFolder)
    {
        string root = Path.Combine(contentFolder, ArtBuilder.FolderName);
        if (!Directory.Exists(root))
            yield break;
        foreach (string folder in Directory.GetDirectories(root).Order(StringComparer.Ordinal))
        {
            if (Read(folder, []) is { Kind: ArtTargetKind.Bundle } manifest)
                yield return manifest.Target;
        }
    }

    /// <summary>The manifest of <paramref name="folder"/>; null with the problems added to <paramref name="errors"/>.</summary>
    public static ArtManifest? Read(string folder, List<string> errors)
    {
        string path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            errors.Add($"{path}: missing");
            return null;
        }
        int before = errors.Count;
        ArtTargetKind? kind = null;
        string target = "";
        var entries = new List<Entry>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        string[] lines = File.ReadAllLines(path);
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            string where = $"{path}:{i + 1}";
            string[] parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (kind is null)
            {
                kind = ReadTarget(parts, out target);
                if (kind is null)
                {
                    errors.Add($"{where}: expected \"target atlas {{name}}\", \"target bundle {{folder}}\", \"target packaged\" or \"target served\" first");
                    return null;
                }
                continue;
            }
            bool hole = parts.Length > 0 && IsHoleFile(parts[0]);
            if (parts.Length is < 3 or > 4 || !(hole || (parts[0].EndsWith(".svg", StringComparison.Ordinal) && Path.GetFileName(parts[0]) == parts[0]))
                || !TryReadSize(parts[1], out int width) || !TryReadSize(parts[2], out int height))
            {
                errors.Add($"{where}: expected \"{{file}}.svg {{width}} {{height}} [{{name}}]\" or \"courses/{{folder}}/{{file}}{Courses.HoleDescription.FileEnding} {{width}} {{height}} [{{name}}]\" with sizes from 1 to 4096");
                continue;
            }
            string name = parts.Length == 4 ? parts[3]
                : hole ? Path.GetFileName(parts[0])[..^Courses.HoleDescription.FileEnding.Length] : parts[0][..^4];
            if (!IsPlainName(name, kind is ArtTargetKind.Packaged or ArtTargetKind.Served))
            {
                errors.Add($"{where}: \"{name}\" is not a plain name");
                continue;
            }
            if (!names.Add(name))
            {
                errors.Add($"{where}: \"{name}\" is named twice");
                continue;
            }
            // A hole's picture is drawn from its hole file, which lives with its course, two folders up from the art.
            string source = hole
                ? Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(Path.GetFullPath(folder)))!, parts[0].Replace('/', Path.DirectorySeparatorChar))
                : Path.Combine(folder, parts[0]);
            entries.Add(new Entry(source, width, height, name));
        }
        if (kind is null)
            errors.Add($"{path}: no target line");
        return errors.Count == before ? new ArtManifest(folder, kind!.Value, target, entries) : null;
    }

    private static ArtTargetKind? ReadTarget(string[] parts, out string target)
    {
        target = parts.Length == 3 ? parts[2] : "";
        if (parts.Length == 0 || parts[0] != "target")
            return null;
        return parts switch
        {
            [_, "atlas", var name] when IsPlainName(name, false) => ArtTargetKind.Atlas,
            [_, "bundle", var name] when IsPlainName(name, false) && name == name.ToLowerInvariant() => ArtTargetKind.Bundle,
            [_, "packaged"] => ArtTargetKind.Packaged,
            [_, "served"] => ArtTargetKind.Served,
            _ => null,
        };
    }

    // "courses/{folder}/{file}.hole.json": a hole of the content's courses, by plain names only.
    private static bool IsHoleFile(string text) =>
        text.Split('/') is ["courses", var course, var file] && IsPlainName(course, false) && IsPlainName(file, false)
        && file.Length > Courses.HoleDescription.FileEnding.Length && file.EndsWith(Courses.HoleDescription.FileEnding, StringComparison.Ordinal);

    private static bool TryReadSize(string text, out int size) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out size) && size is >= 1 and <= 4096;

    // Names become file names (and, for built-in pictures, folders below the packaged one): nothing that climbs out.
    private static bool IsPlainName(string name, bool path) =>
        name.Length > 0 && name.Split('/').All(part => part.Length > 0 && part is not "." and not ".."
            && part.IndexOfAny([.. Path.GetInvalidFileNameChars(), '\\', ',', ':', '^', '#']) < 0)
        && (path || !name.Contains('/'));
}
