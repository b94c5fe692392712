using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Web;

namespace GolfGame.Engine.Assets;

/// <summary>
/// A fetch of one bundle: opened from the cache when stored there at its hash; otherwise downloaded over the
/// host's web layer, checked (hash, checksum, that it opens), stored in the cache and opened from there.
/// </summary>
/// <remarks>Main thread only: polling <see cref="IsDone"/> (or any result) moves it on; the transfer runs off the main thread.</remarks>
internal sealed class BundleRequest : IBundleRequest
{
    private const string LogTag = "Bundles";

    private readonly BundleSystem _system;
    private readonly string _name;
    private readonly UInt128 _hash;
    private readonly uint _crc;
    private WebRequest? _web;
    private AssetBundle? _bundle;
    private string _error = string.Empty;
    private bool _done;

    internal BundleRequest(BundleSystem system, string url, UInt128 hash, uint crc)
    {
        _system = system;
        Url = url;
        _name = BundleCache.NameOf(url);
        _hash = hash;
        _crc = crc;
        if (_name.Length == 0)
        {
            Finish(null, "The address names no bundle");
            return;
        }
        if (system.FindOpen(_name) is not null)
        {
            Finish(null, $"The bundle \"{_name}\" is already open");
            return;
        }
        if (system.BundleCache.PathIfCached(_name, hash) is { } path)
        {
            try
            {
                Finish(system.OpenFile(_name, hash, path), string.Empty);
                return;
            }
            catch (InvalidDataException e)
            {
                Log.Warning(LogTag, $"{_name}: the stored copy does not open ({e.Message}); fetching it again");
                system.BundleCache.Discard(_name, hash);
            }
        }
        _web = Uri.TryCreate(url, UriKind.Absolute, out _) ? system.Host.Web.Get(url) : system.Host.Web.ReadFile(url);
    }

    /// <summary>The address as given.</summary>
    public string Url { get; }

    /// <summary>True when the bundle came from the cache without a transfer.</summary>
    public bool FromCache => _web is null && _bundle is not null;

    public bool IsDone
    {
        get
        {
            Advance();
            return _done;
        }
    }

    public float Progress
    {
        get
        {
            Advance();
            return _done ? 1f : Math.Min(_web?.Progress ?? 0f, 0.99f);
        }
    }

    public string Error
    {
        get
        {
            Advance();
            return _error;
        }
    }

    public IAssetBundle? Bundle
    {
        get
        {
            Advance();
            return _bundle;
        }
    }

    public void Dispose() => _web?.Abort();

    private void Advance()
    {
        if (_done || _web is not { IsDone: true } web)
            return;
        if (web.Error.Length > 0 || web.Bytes is not { } bytes)
        {
            Finish(null, web.Error.Length > 0 ? web.Error : "Nothing arrived");
            return;
        }
        if (_crc != 0 && Crc32.Of(bytes) != _crc)
        {
            Finish(null, "The downloaded bundle fails its checksum");
            return;
        }
        if (_hash != UInt128.Zero && BundleHash.Of(bytes) != _hash)
        {
            Finish(null, "The downloaded bundle does not match its hash");
            return;
        }
        if (_system.FindOpen(_name) is not null)
        {
            Finish(null, $"The bundle \"{_name}\" is already open");
            return;
        }
        try
        {
            // Opened from memory first, so that only a bundle that opens enters the cache.
            var inMemory = _system.OpenMemory(_name, _hash, bytes);
            if (_hash != UInt128.Zero && _system.BundleCache.Store(_name, _hash, bytes))
            {
                inMemory.Unload(false);
                Finish(_system.OpenFile(_name, _hash, _system.BundleCache.PathIfCached(_name, _hash)!), string.Empty);
            }
            else
            {
                Finish(inMemory, string.Empty);
            }
        }
        catch (InvalidDataException e)
        {
            Finish(null, $"The downloaded bundle cannot be opened: {e.Message}");
        }
    }

    private void Finish(AssetBundle? bundle, string error)
    {
        _bundle = bundle;
        _error = error;
        _done = true;
        if (error.Length > 0)
            Log.Warning(LogTag, $"{_name}: {error}");
    }
}
