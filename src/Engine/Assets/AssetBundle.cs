using System.Buffers;
using System.IO.Compression;
using System.Text;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Engine.Web;

namespace GolfGame.Engine.Assets;

/// <summary>
/// An open bundle file: its manifest read, its entries read on first load and kept, so that every load of a name
/// answers the same object. Templates and atlases become prototypes that never wake (clone them); pictures are
/// written beside the cache once, because drawing backends read images by path.
/// </summary>
/// <remarks>Main thread of the owning host only.</remarks>
public sealed class AssetBundle : IAssetBundle
{
    private const string LogTag = "Bundles";

    private readonly BundleSystem _system;
    private readonly Stream _stream;
    private readonly ZipArchive _zip;
    private readonly BundleManifest _manifest;
    private readonly Dictionary<string, BundleAssetEntry> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> _loaded = new(StringComparer.Ordinal);
    private readonly List<SceneObject> _prototypes = [];
    private readonly string[] _assetNames;
    private readonly string[] _scenePaths;
    private readonly int _maxEntryBytes;
    private string? _fileFolder;

    internal AssetBundle(BundleSystem system, string name, UInt128 hash, Stream stream)
    {
        _system = system;
        Name = name;
        Hash = hash;
        _stream = stream;
        _maxEntryBytes = system.MaxEntryInflatedBytes;
        try
        {
            _zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: true);
            var manifestEntry = _zip.GetEntry(BundleFormat.ManifestEntryName)
                ?? throw new InvalidDataException($"The bundle \"{name}\" has no {BundleFormat.ManifestEntryName}.");
            _manifest = BundleManifest.Read(ReadEntry(manifestEntry));
            foreach (var asset in _manifest.Assets)
            {
                CheckEntry(_zip.GetEntry(asset.File), asset.File, $"the asset \"{asset.Name}\"");
                _byName.Add(asset.Name, asset);
            }
            foreach (var scene in _manifest.Scenes)
                CheckEntry(_zip.GetEntry(scene.File), scene.File, $"the scene \"{scene.Path}\"");
        }
        // Damaged zip structures surface from the archive reader as more than one kind; they are all one damaged file.
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException or NotSupportedException)
        {
            _zip?.Dispose();
            stream.Dispose();
            throw e as InvalidDataException ?? new InvalidDataException($"The bundle \"{name}\" cannot be read: {e.Message}", e);
        }
        _assetNames = _manifest.Assets.Select(a => a.Name).ToArray();
        _scenePaths = _manifest.Scenes.Select(s => s.Path).ToArray();
    }

    /// <inheritdoc />
    public string Name { get; }

    /// <summary>The host the bundle was opened on.</summary>
    public EngineHost Host => _system.Host;

    /// <summary>The version hash the bundle was opened at; zero for a bundle that is not cached.</summary>
    public UInt128 Hash { get; }

    /// <inheritdoc />
    public bool HoldsScenes => _scenePaths.Length > 0;

    /// <inheritdoc />
    public IReadOnlyList<string> ScenePaths => _scenePaths;

    /// <inheritdoc />
    public IReadOnlyList<string> AssetNames => _assetNames;

    /// <inheritdoc />
    public bool IsUnloaded { get; private set; }

    /// <summary>The kind of the asset named <paramref name="name"/>, or null when the bundle has none.</summary>
    public BundleAssetKind? KindOf(string name) => Find(name)?.Kind;

    /// <inheritdoc />
    /// <remarks>
    /// A template or atlas is asked for as a <see cref="SceneObject"/> (an atlas also as its <see cref="UIAtlas"/>);
    /// a picture as a <see cref="TextureRef"/>, a sound as an <see cref="AudioClip"/>, a text as a <see cref="TextResource"/>,
    /// a material as a <see cref="Material"/>, a clip as an <see cref="AnimationClip"/>. An entry that cannot be read
    /// is logged once and answers null.
    /// </remarks>
    public T? Load<T>(string name) where T : class
    {
        ArgumentNullException.ThrowIfNull(name);
        if (IsUnloaded || Find(name) is not { } entry)
            return null;
        object? asset = Take(entry);
        if (asset is T wanted)
            return wanted;
        if (typeof(T) == typeof(UIAtlas) && asset is SceneObject holder)
            return holder.GetComponent<UIAtlas>() as T;
        return null;
    }

    /// <inheritdoc />
    public IAssetLoad<T> LoadLater<T>(string name) where T : class
    {
        ArgumentNullException.ThrowIfNull(name);
        return new AssetLoad<T>(this, name, _system.Host.Time.FrameCount);
    }

    /// <inheritdoc />
    public void Unload(bool destroyTakenObjects)
    {
        if (IsUnloaded)
            return;
        IsUnloaded = true;
        _zip.Dispose();
        _stream.Dispose();
        if (destroyTakenObjects)
        {
            foreach (var prototype in _prototypes)
            {
                if (!prototype.IsDestroyed)
                    prototype.DestroyNow();
            }
        }
        _prototypes.Clear();
        _loaded.Clear();
        // Pictures of a bundle that is not cached have no other owner; with the objects gone, nothing draws them.
        if (destroyTakenObjects && Hash == UInt128.Zero && _fileFolder is not null && Directory.Exists(_fileFolder))
        {
            try
            {
                Directory.Delete(_fileFolder, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning(LogTag, $"{Name}: its written files cannot be deleted: {e.Message}");
            }
        }
        _system.Closed(this);
    }

    /// <summary>
    /// The hierarchy bytes of the scene at <paramref name="path"/>, the first <paramref name="length"/> of a buffer lent
    /// from the shared pool, which the caller gives back once the scene is built; null when the bundle holds no such scene.
    /// </summary>
    internal byte[]? LendSceneBytes(string path, out int length)
    {
        length = 0;
        if (IsUnloaded)
            return null;
        foreach (var scene in _manifest.Scenes)
        {
            if (scene.Path == path)
                return ReadEntryLent(_zip.GetEntry(scene.File)!, out length);
        }
        return null;
    }

    /// <summary>An asset of this bundle for a field of a template: the entry's object when it is of the field's type.</summary>
    internal object? AssetForField(string name, Type type)
    {
        if (Find(name) is not { } entry)
            return null;
        object? asset = Take(entry);
        return type.IsInstanceOfType(asset) ? asset : null;
    }

    private BundleAssetEntry? Find(string name)
    {
        if (_byName.TryGetValue(name, out var entry))
            return entry;
        if (name.EndsWith(BundleFormat.TemplateExtension, StringComparison.Ordinal)
            && _byName.TryGetValue(name[..^BundleFormat.TemplateExtension.Length], out entry)
            && entry.Kind is BundleAssetKind.Template or BundleAssetKind.Atlas)
            return entry;
        return null;
    }

    private object? Take(BundleAssetEntry entry)
    {
        if (_loaded.TryGetValue(entry.Name, out var known))
            return known;
        // Marked before reading, so a template naming itself in a field does not recurse.
        _loaded[entry.Name] = null;
        object? asset = null;
        try
        {
            asset = Read(entry);
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or IOException or ArgumentException or NotSupportedException)
        {
            Log.Error(LogTag, $"{Name}: the asset \"{entry.Name}\" cannot be read: {e.Message}");
        }
        _loaded[entry.Name] = asset;
        return asset;
    }

    private object? Read(BundleAssetEntry entry)
    {
        var zipEntry = _zip.GetEntry(entry.File)!;
        if (entry.Kind is not (BundleAssetKind.Texture or BundleAssetKind.Atlas))
        {
            // What is made from these keeps nothing of the entry's bytes, so they are read into a lent buffer.
            byte[] lent = ReadEntryLent(zipEntry, out int length);
            try
            {
                return ReadMade(entry, lent, length);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(lent);
            }
        }
        if (entry.Kind == BundleAssetKind.Texture && WrittenPicture(entry.File, zipEntry.Length) is { } written)
            return written;
        byte[] bytes = ReadEntry(zipEntry);
        switch (entry.Kind)
        {
            case BundleAssetKind.Texture:
                var picture = WebTexture.TryDecode(bytes) ?? throw new InvalidDataException("not a PNG or JPEG picture");
                string path = WriteOut(entry.File, bytes);
                if (Hash != UInt128.Zero)
                    _system.WrittenPictures[path] = new(bytes.Length, picture.Width, picture.Height);
                return new TextureRef(path, picture.Width, picture.Height);
            default:
                string description = WriteOut(entry.File, bytes);
                // The description names its image beside it; the image comes out of the bundle to that place.
                if (AtlasImageOf(bytes) is { } image && BundleManifest.IsPlainEntry(image) && _zip.GetEntry(image) is { } imageEntry)
                    WriteOut(image, ReadEntry(imageEntry));
                return Keep(_system.BuildPrototype(host =>
                {
                    var holder = new SceneObject(host, entry.Name);
                    try
                    {
                        holder.AddComponent<UIAtlas>().Load(description);
                    }
                    catch (InvalidDataException)
                    {
                        holder.DestroyNow();
                        throw;
                    }
                    return holder;
                }));
        }
    }

    // An asset made from the first length bytes of bytes.
    private object? ReadMade(BundleAssetEntry entry, byte[] bytes, int length)
    {
        var text = new ReadOnlySpan<byte>(bytes, 0, length);
        switch (entry.Kind)
        {
            case BundleAssetKind.Sound:
                return WavReader.Read(entry.Name, text);
            case BundleAssetKind.Text:
                return new TextResource(entry.Name, Encoding.UTF8.GetString(text));
            case BundleAssetKind.Material:
                return MaterialFile.Read(entry.Name, text, texture => AssetForField(texture, typeof(TextureRef)) as TextureRef);
            case BundleAssetKind.Animation:
                return ClipFile.Read(Encoding.UTF8.GetString(text));
            case BundleAssetKind.Template:
                return Keep(_system.BuildPrototype(host => HierarchyFile.Read(host, new ReadOnlySpan<byte>(bytes, 0, length), _system.Types, AssetForField)));
            default:
                return null;
        }
    }

    private SceneObject Keep(SceneObject prototype)
    {
        _prototypes.Add(prototype);
        return prototype;
    }

    private static string? AtlasImageOf(byte[] description)
    {
        try
        {
            using var document = System.Text.Json.JsonDocument.Parse(description);
            return document.RootElement.TryGetProperty("image", out var image) && image.ValueKind == System.Text.Json.JsonValueKind.String
                ? image.GetString()
                : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    // A picture of this stored version read before and still written out whole beside the cache: its file and size
    // are known without reading the entry again. A version's entries never change, so its first reading holds.
    private TextureRef? WrittenPicture(string file, long length)
    {
        if (Hash == UInt128.Zero)
            return null;
        _fileFolder ??= _system.FileFolder(Name, Hash);
        string path = Path.Combine(_fileFolder, file);
        if (!_system.WrittenPictures.TryGetValue(path, out var known) || known.Length != length)
            return null;
        var written = new FileInfo(path);
        return written.Exists && written.Length == length ? new TextureRef(path, known.Width, known.Height) : null;
    }

    private string WriteOut(string file, byte[] bytes)
    {
        _fileFolder ??= _system.FileFolder(Name, Hash);
        string path = Path.Combine(_fileFolder, file);
        var written = new FileInfo(path);
        if (!written.Exists || written.Length != bytes.Length)
        {
            Directory.CreateDirectory(_fileFolder);
            string partial = path + ".partial";
            File.WriteAllBytes(partial, bytes);
            File.Move(partial, path, overwrite: true);
        }
        return path;
    }

    // Every entry the manifest names is there and within the bound, so that a bundle either opens sound or not at all.
    private void CheckEntry(ZipArchiveEntry? entry, string file, string what)
    {
        if (entry is null)
            throw new InvalidDataException($"The bundle \"{Name}\" lacks the entry \"{file}\" of {what}.");
        if (entry.Length > _maxEntryBytes)
            throw new InvalidDataException($"The bundle \"{Name}\" has the entry \"{file}\" of {what} inflating to {entry.Length} bytes, past {_maxEntryBytes}.");
    }

    private byte[] ReadEntry(ZipArchiveEntry entry) => ReadEntryLent(entry, out _, lend: false);

    // The entry's bytes: in an array of their length, or with lend in one lent from the shared pool (at least their
    // length long), which the caller gives back.
    private byte[] ReadEntryLent(ZipArchiveEntry entry, out int length, bool lend = true)
    {
        // The size is the file's claim: it sets the allocation only within the bound, and the reader stops there.
        if (entry.Length > _maxEntryBytes)
            throw new InvalidDataException($"The entry \"{entry.FullName}\" claims {entry.Length} bytes, past {_maxEntryBytes}.");
        length = (int)entry.Length;
        // Every byte is read over, so the array need not be cleared first.
        var bytes = lend ? ArrayPool<byte>.Shared.Rent(length) : GC.AllocateUninitializedArray<byte>(length);
        try
        {
            using var stream = entry.Open();
            stream.ReadExactly(bytes, 0, length);
            return bytes;
        }
        // A body shorter than its header, a broken deflate stream, an unknown method: one damaged entry.
        catch (Exception e) when (e is IOException or NotSupportedException or ArgumentException && e is not InvalidDataException)
        {
            if (lend)
                ArrayPool<byte>.Shared.Return(bytes);
            throw new InvalidDataException($"The entry \"{entry.FullName}\" of the bundle \"{Name}\" cannot be read: {e.Message}", e);
        }
    }
}
