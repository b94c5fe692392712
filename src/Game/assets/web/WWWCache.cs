using System.Collections;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Web;

/// <summary>
/// Downloaded bodies kept as plain files, one per key, in the "cache" folder of the temporary cache. Only plain
/// file names are keys: a key that could name another folder or file is never cached.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class WWWCache
{
    private string? m_cacheDirectoryPath;

    /// <summary>The piecewise read's callback; it receives the whole file once read.</summary>
    public delegate void CacheCallback(byte[]? cache);

    /// <summary>The cache folder, worked out on first use.</summary>
    public string MakeStringCacheDirectoryPath() =>
        m_cacheDirectoryPath ??= Path.Combine(GameServices.Host.TemporaryCacheFolder, "cache");

    /// <summary>The file of a key: the folder joined with the lower-cased key.</summary>
    /// <exception cref="ArgumentException">The key is not a plain file name.</exception>
    public string MakeStringCachePath(string fileName)
    {
        if (!IsUsableKey(fileName))
            throw new ArgumentException("A cache key must be a plain file name", nameof(fileName));
        return Path.Combine(MakeStringCacheDirectoryPath(), fileName.ToLowerInvariant());
    }

    /// <summary>The file address of a key, "file:///" and the path; informative only, cache files are read by path.</summary>
    public string MakeStringCacheWWWPath(string fileName) => "file:///" + MakeStringCachePath(fileName).TrimStart('/');

    /// <summary>Creates the folder when it does not exist.</summary>
    public void MakeCacheDirectory() => Directory.CreateDirectory(MakeStringCacheDirectoryPath());

    /// <summary>True when a file exists for the key; false for an empty key or one that is no plain file name.</summary>
    public bool IsExistFile(string? key) => IsUsableKey(key) && File.Exists(MakeStringCachePath(key!));

    /// <summary>Writes the bytes whole to the key's file; without <paramref name="isOverlap"/> an existing file makes it fail.</summary>
    /// <returns>False on an input/output failure, an existing file without overlap, or a key that is no plain file name.</returns>
    public bool SaveCache(string fileName, byte[] bytes, bool isOverlap)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (!IsUsableKey(fileName))
            return false;
        return AtomicFile.Write(MakeStringCachePath(fileName), bytes, isOverlap);
    }

    /// <summary>The whole file; null when it, or the folder, does not exist or cannot be read.</summary>
    public byte[]? LoadCache(string fileName)
    {
        if (!IsUsableKey(fileName))
            return null;
        try
        {
            return File.ReadAllBytes(MakeStringCachePath(fileName));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Reads the file in pieces of at most 512 bytes, one per frame, then hands the bytes (null when missing) to the callback.</summary>
    public IEnumerator LoadCacheAsync(string fileName, CacheCallback? callback)
    {
        FileStream? stream = null;
        byte[]? buffer = null;
        try
        {
            if (IsUsableKey(fileName))
            {
                stream = new FileStream(MakeStringCachePath(fileName), FileMode.Open, FileAccess.Read, FileShare.Read);
                buffer = new byte[stream.Length];
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            stream = null;
        }
        if (stream is null || buffer is null)
        {
            callback?.Invoke(null);
            yield break;
        }
        using (stream)
        {
            int offset = 0;
            while (true)
            {
                int read = stream.Read(buffer, offset, Math.Min(512, buffer.Length - offset));
                if (read == 0)
                    break;
                offset += read;
                yield return null;
            }
            callback?.Invoke(offset == buffer.Length ? buffer : buffer[..offset]);
        }
    }

    /// <summary>Deletes every file in the folder.</summary>
    public void ClearCacheFiles()
    {
        string folder = MakeStringCacheDirectoryPath();
        if (!Directory.Exists(folder))
            return;
        foreach (string file in Directory.GetFiles(folder))
            AtomicFile.TryDelete(file);
    }

    private static bool IsUsableKey(string? key) =>
        PlainFileName.IsPlain(key) && !key!.EndsWith(AtomicFile.TemporarySuffix, StringComparison.OrdinalIgnoreCase);
}
