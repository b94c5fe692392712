using System.Collections.Concurrent;
using GolfGame.ContentBuilder.UI;

namespace GolfGame.ContentBuilder.Art;

/// <summary>
/// Draws the vector art under content/art: every folder's manifest says at which size each SVG file (or hole's picture) is drawn and
/// where the picture goes (an atlas, a bundle, a built-in picture path, or a path beside the served data files). An atlas folder's "borders.txt" gives
/// its sliced sprites' borders, as for the UI image folders.
/// </summary>
public sealed class ArtBuilder
{
    /// <summary>The art folder under the content folder.</summary>
    public const string FolderName = "art";

    /// <summary>The folder under the packaged platform folder that the atlases go to.</summary>
    public const string AtlasFolder = "UI";

    private readonly List<(string Name, List<(string Name, int Width, int Height, byte[] Rgba)> Images, Dictionary<string, int[]> Borders)> _atlases = [];
    private readonly Dictionary<string, List<(string Name, byte[] Png)>> _bundles = new(StringComparer.Ordinal);
    private readonly List<(string Path, byte[] Png)> _pictures = [];
    private readonly List<(string Path, byte[] Png)> _served = [];

    private ArtBuilder()
    {
    }

    /// <summary>The bundle folders that get pictures.</summary>
    public IEnumerable<string> BundleFolders => _bundles.Keys;

    /// <summary>
    /// Draws all art of <paramref name="contentFolder"/> (none when it has no art folder); null with the problems
    /// added to <paramref name="errors"/>, each naming its file.
    /// </summary>
    public static ArtBuilder? Render(string contentFolder, List<string> errors)
    {
        var art = new ArtBuilder();
        string root = Path.Combine(contentFolder, FolderName);
        if (!Directory.Exists(root))
            return art;
        int before = errors.Count;
        var manifests = new List<ArtManifest>();
        foreach (string folder in Directory.GetDirectories(root).Order(StringComparer.Ordinal))
        {
            if (ArtManifest.Read(folder, errors) is { } manifest)
                manifests.Add(manifest);
        }
        foreach (var group in manifests.Where(m => m.Kind is ArtTargetKind.Atlas or ArtTargetKind.Bundle).GroupBy(m => (m.Kind, m.Target)).Where(g => g.Count() > 1))
            errors.Add($"{FolderName}: the folders {string.Join(", ", group.Select(m => Path.GetFileName(m.Folder)))} all go to {group.Key.Kind.ToString().ToLowerInvariant()} {group.Key.Target}; one folder per target");
        foreach (var kind in new[] { ArtTargetKind.Packaged, ArtTargetKind.Served })
        {
            foreach (var group in manifests.Where(m => m.Kind == kind).SelectMany(m => m.Entries).GroupBy(e => e.Name).Where(g => g.Count() > 1))
                errors.Add($"{FolderName}: the {(kind == ArtTargetKind.Served ? "served" : "built-in")} picture {group.Key} is drawn from {string.Join(" and ", group.Select(e => e.Source))}");
        }
        if (errors.Count > before)
            return null;

        // The files are independent, so they are drawn side by side; the order of the results does not depend on it.
        var entries = manifests.SelectMany(m => m.Entries.Select(e => (Manifest: m, Entry: e))).ToList();
        var drawn = new ConcurrentDictionary<string, byte[]>(StringComparer.Ordinal);
        var failures = new ConcurrentBag<string>();
        Parallel.ForEach(entries, item =>
        {
            try
            {
                var e = item.Entry;
                drawn[Key(item.Manifest, e)] = e.Source.EndsWith(Courses.HoleDescription.FileEnding, StringComparison.Ordinal)
                    ? HolePicture(e, item.Manifest.Kind == ArtTargetKind.Atlas)
                    : item.Manifest.Kind == ArtTargetKind.Atlas
                        ? SvgRenderer.RenderRgba(e.Source, e.Width, e.Height)
                        : SvgRenderer.RenderPng(e.Source, e.Width, e.Height);
            }
            catch (ArtSourceException e)
            {
                failures.Add(e.Message);
            }
        });
        if (!failures.IsEmpty)
        {
            errors.AddRange(failures.Order(StringComparer.Ordinal));
            return null;
        }

        foreach (var manifest in manifests)
        {
            switch (manifest.Kind)
            {
                case ArtTargetKind.Atlas:
                    var images = manifest.Entries.Select(e => (e.Name, e.Width, e.Height, drawn[Key(manifest, e)])).ToList();
                    var borders = AtlasBuilder.ReadBorders(Path.Combine(manifest.Folder, AtlasBuilder.BordersFileName), images.Select(i => i.Name).ToHashSet(), errors);
                    art._atlases.Add((manifest.Target, images, borders));
                    break;
                case ArtTargetKind.Bundle:
                    art._bundles[manifest.Target] = manifest.Entries.Select(e => (e.Name, drawn[Key(manifest, e)])).ToList();
                    break;
                case ArtTargetKind.Served:
                    art._served.AddRange(manifest.Entries.Select(e => (e.Name, drawn[Key(manifest, e)])));
                    break;
                default:
                    art._pictures.AddRange(manifest.Entries.Select(e => (e.Name, drawn[Key(manifest, e)])));
                    break;
            }
        }
        return errors.Count > before ? null : art;
    }

    /// <summary>The pictures drawn for the bundle folder <paramref name="folder"/>: asset names and PNG bytes.</summary>
    public IReadOnlyList<(string Name, byte[] Png)> PicturesFor(string folder) => _bundles.GetValueOrDefault(folder) ?? [];

    /// <summary>Writes the atlases and the built-in pictures under <paramref name="platformFolder"/>; the problems found.</summary>
    public void WritePackaged(string platformFolder, List<string> errors)
    {
        foreach (var (name, images, borders) in _atlases)
            AtlasBuilder.Write(name, images, borders, Path.Combine(platformFolder, AtlasFolder), errors);
        WritePictures(_pictures, platformFolder);
    }

    /// <summary>Writes the served pictures under the file server's folder <paramref name="filesFolder"/>.</summary>
    public void WriteServed(string filesFolder) => WritePictures(_served, filesFolder);

    private static void WritePictures(List<(string Path, byte[] Png)> pictures, string folder)
    {
        foreach (var (path, png) in pictures)
        {
            string file = Path.Combine(folder, (path + ".png").Replace('/', Path.DirectorySeparatorChar));
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, png);
        }
    }

    // The hole's picture from above, made from the same description its course is generated from.
    private static byte[] HolePicture(ArtManifest.Entry entry, bool rgba)
    {
        var errors = new List<string>();
        if (Courses.HoleDescription.Read(entry.Source, entry.Source, errors) is not { } hole)
            throw new ArtSourceException(entry.Source, errors.Count > 0 ? errors[0][(entry.Source.Length + 2)..] : "it cannot be read");
        var terrain = new Courses.HoleTerrain(hole);
        return rgba ? Courses.HolePicture.RenderRgba(terrain, entry.Width, entry.Height) : Courses.HolePicture.RenderPng(terrain, entry.Width, entry.Height);
    }

    private static string Key(ArtManifest manifest, ArtManifest.Entry entry) => manifest.Folder + "|" + entry.Name;
}
