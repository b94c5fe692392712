using System.Buffers;
using GolfGame.Engine.Core;
using GolfGame.Engine.Reflection;
using Microsoft.Win32.SafeHandles;

namespace GolfGame.Engine.Assets;

/// <summary>
/// The bundle service of one host: its cache, its fetches, the bundles it has open and the scenes they hold.
/// Template prototypes taken from bundles are kept under an inactive holder in a scene of their own, which no scene
/// load destroys and no find searches.
/// </summary>
/// <remarks>Main thread of <see cref="Host"/> only.</remarks>
public sealed class BundleSystem : IBundleSystem
{
    private const string StoreSceneName = "Bundles";
    private const string OpenFilesFolderName = "open";

    private readonly Dictionary<string, AssetBundle> _open = new(StringComparer.Ordinal);
    private readonly ObjectStore _store;
    private readonly string _folder;
    private int _uncachedOpens;
    private int _maxEntryInflatedBytes = DefaultMaxEntryInflatedBytes;

    /// <summary>A bundle system over the cache in <paramref name="cacheFolder"/>, reading templates through <paramref name="types"/>.</summary>
    public BundleSystem(EngineHost host, string cacheFolder, TypeRegistry types)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentException.ThrowIfNullOrEmpty(cacheFolder);
        ArgumentNullException.ThrowIfNull(types);
        Host = host;
        Types = types;
        _store = new ObjectStore(host, StoreSceneName);
        _folder = Path.GetFullPath(cacheFolder);
        BundleCache = new BundleCache(_folder, (name, hash) => _open.TryGetValue(name, out var b) && b.Hash == hash);
        host.AddFrameEndWrite(BundleCache.WriteIndexAtFrameEnd);
        Scenes = new BundleScenes(this);
    }

    /// <summary>Default of <see cref="MaxEntryInflatedBytes"/>: 32 MiB, many times the largest picture or sound of a bundle.</summary>
    public const int DefaultMaxEntryInflatedBytes = 32 * 1024 * 1024;

    /// <summary>The host the bundles are opened on.</summary>
    public EngineHost Host { get; }

    /// <summary>
    /// The most bytes one entry of a bundle may inflate to; a bundle whose manifest, asset or scene entry claims more is
    /// refused when it opens, and no entry is ever read past it whatever its headers claim.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is below 1.</exception>
    public int MaxEntryInflatedBytes
    {
        get => _maxEntryInflatedBytes;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            _maxEntryInflatedBytes = value;
        }
    }

    /// <summary>The component and record types that templates and scenes may name.</summary>
    public TypeRegistry Types { get; }

    /// <summary>The host's bundle cache, with what the contract leaves out.</summary>
    public BundleCache BundleCache { get; }

    /// <inheritdoc />
    public IBundleCache Cache => BundleCache;

    /// <inheritdoc />
    public IBundleScenes Scenes { get; }

    /// <summary>The bundles open now, in no order.</summary>
    public IReadOnlyCollection<AssetBundle> OpenBundles => _open.Values;

    /// <inheritdoc />
    /// <remarks>A zero hash fetches without the cache: the bundle is downloaded every time and opened from memory.</remarks>
    public IBundleRequest Fetch(string url, UInt128 hash, uint crc)
    {
        ArgumentNullException.ThrowIfNull(url);
        return new BundleRequest(this, url, hash, crc);
    }

    /// <summary>Opens a bundle from bytes at hand (a built-in file, a test's fixture), without the cache.</summary>
    /// <exception cref="InvalidDataException">The bytes are no bundle.</exception>
    /// <exception cref="InvalidOperationException">A bundle of that name is open.</exception>
    public AssetBundle OpenFromBytes(string name, byte[] bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(bytes);
        name = name.ToLowerInvariant();
        if (_open.ContainsKey(name))
            throw new InvalidOperationException($"The bundle \"{name}\" is already open.");
        return OpenMemory(name, UInt128.Zero, bytes);
    }

    /// <summary>The open bundle named <paramref name="name"/> (lower case), or null.</summary>
    public AssetBundle? FindOpen(string name) => _open.GetValueOrDefault(name);

    internal AssetBundle OpenMemory(string name, UInt128 hash, byte[] bytes) =>
        Register(new AssetBundle(this, name, hash, new MemoryStream(bytes, writable: false)));

    /// <summary>
    /// Stored copies of at most this many bytes are read whole when they open and read from memory after, so that
    /// opening one and taking its entries costs one read of the file rather than reads and size checks per entry;
    /// larger ones are read from the file as their entries are taken.
    /// </summary>
    internal const int WholeReadBytes = 1024 * 1024;

    internal AssetBundle OpenFile(string name, UInt128 hash, string path)
    {
        Stream stream;
        SafeFileHandle? handle = null;
        try
        {
            // Shared for deletion, so that the cache may drop the file of a bundle that is still open on another host.
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            long length = RandomAccess.GetLength(handle);
            if (length > WholeReadBytes)
            {
                stream = new FileStream(handle, FileAccess.Read);
                handle = null;
            }
            else
            {
                var bytes = ArrayPool<byte>.Shared.Rent((int)length);
                int read = 0;
                try
                {
                    for (int n; read < length && (n = RandomAccess.Read(handle, bytes.AsSpan(read, (int)length - read), read)) > 0;)
                        read += n;
                }
                catch
                {
                    ArrayPool<byte>.Shared.Return(bytes);
                    throw;
                }
                // A file cut short since its size was read is read as what is there, which then fails as a damaged bundle.
                stream = new LentBytesStream(bytes, read);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"The stored copy cannot be read: {e.Message}", e);
        }
        finally
        {
            handle?.Dispose();
        }
        return Register(new AssetBundle(this, name, hash, stream));
    }

    internal void Closed(AssetBundle bundle)
    {
        if (_open.TryGetValue(bundle.Name, out var open) && open == bundle)
            _open.Remove(bundle.Name);
    }

    /// <summary>
    /// The folder that a bundle's pictures are written to: the cache's folder of that version, or, for a bundle that is
    /// not cached, a folder of its own per opening, deleted when it is unloaded with its objects.
    /// </summary>
    internal string FileFolder(string name, UInt128 hash) =>
        hash != UInt128.Zero
            ? BundleCache.WrittenFilesFolder(name, hash)
            : Path.Combine(_folder, OpenFilesFolderName, $"{name}.{Environment.ProcessId}.{++_uncachedOpens}");

    /// <summary>
    /// The pictures of stored versions written out beside the cache in this run, by file, with the length and size
    /// read from their entries: a later opening of the same version takes them without reading the entries again.
    /// </summary>
    internal Dictionary<string, WrittenPicture> WrittenPictures { get; } = new(StringComparer.Ordinal);

    /// <summary>A picture written out of a stored version: its entry's length and the picture's size.</summary>
    internal readonly record struct WrittenPicture(long Length, int Width, int Height);

    /// <summary>Builds a prototype with wakes held back and puts it under the store's inactive holder.</summary>
    internal SceneObject BuildPrototype(Func<EngineHost, SceneObject> build)
    {
        var holder = _store.Holder;
        Host.BeginDeferredWake();
        try
        {
            var root = build(Host);
            root.Transform.SetParent(holder.Transform, keepWorld: false);
            return root;
        }
        finally
        {
            Host.EndDeferredWake();
        }
    }

    // A stored copy's bytes in a buffer lent from the shared pool, given back when the bundle closes its stream.
    private sealed class LentBytesStream(byte[] bytes, int length) : MemoryStream(bytes, 0, length, writable: false)
    {
        private byte[]? _bytes = bytes;

        protected override void Dispose(bool disposing)
        {
            base.Dispose(disposing);
            if (disposing && Interlocked.Exchange(ref _bytes, null) is { } lent)
                ArrayPool<byte>.Shared.Return(lent);
        }
    }

    private AssetBundle Register(AssetBundle bundle)
    {
        _open[bundle.Name] = bundle;
        return bundle;
    }
}
