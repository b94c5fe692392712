using System.IO.Compression;

namespace GolfGame.Engine.Assets;

/// <summary>
/// Packs entries into a bundle file: a zip of the entries and their "manifest.json". The same entries give the same
/// bytes, so a bundle's hash changes only when its content does.
/// </summary>
public sealed class BundleWriter
{
    private static readonly DateTimeOffset s_fixedTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private readonly List<BundleAssetEntry> _assets = [];
    private readonly List<BundleSceneEntry> _scenes = [];
    private readonly List<(string File, byte[] Bytes)> _files = [];
    private readonly HashSet<string> _fileNames = new(StringComparer.Ordinal);

    /// <summary>Adds a loose asset held in the entry <paramref name="file"/>.</summary>
    /// <exception cref="ArgumentException">The file is not a plain name or is already in the bundle.</exception>
    public BundleWriter AddAsset(string name, BundleAssetKind kind, string file, byte[] bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        AddFile(file, bytes);
        _assets.Add(new BundleAssetEntry { Name = name, Kind = kind, File = file });
        return this;
    }

    /// <summary>Adds a scene at <paramref name="path"/> whose hierarchy is the entry <paramref name="file"/>.</summary>
    public BundleWriter AddScene(string path, string file, byte[] bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        AddFile(file, bytes);
        _scenes.Add(new BundleSceneEntry { Path = path, File = file });
        return this;
    }

    /// <summary>Adds an entry that no manifest line names as an asset (the image of an atlas).</summary>
    public BundleWriter AddFile(string file, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (!BundleManifest.IsPlainEntry(file) || file == BundleFormat.ManifestEntryName)
            throw new ArgumentException($"\"{file}\" cannot be a bundle entry.", nameof(file));
        if (!_fileNames.Add(file))
            throw new ArgumentException($"The entry \"{file}\" is already in the bundle.", nameof(file));
        _files.Add((file, bytes));
        return this;
    }

    /// <summary>The bundle file.</summary>
    /// <exception cref="InvalidDataException">The manifest would be malformed (a repeated name, assets mixed with scenes).</exception>
    public byte[] ToBytes()
    {
        var manifest = new BundleManifest { Assets = [.. _assets], Scenes = [.. _scenes] };
        byte[] manifestBytes = manifest.Write();
        using var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            Write(zip, BundleFormat.ManifestEntryName, manifestBytes);
            foreach (var (file, bytes) in _files)
                Write(zip, file, bytes);
        }
        return output.ToArray();
    }

    private static void Write(ZipArchive zip, string name, byte[] bytes)
    {
        var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
        entry.LastWriteTime = s_fixedTime;
        using var stream = entry.Open();
        stream.Write(bytes);
    }
}
