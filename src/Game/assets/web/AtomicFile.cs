using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.Assets.Web;

/// <summary>
/// Writes a file whole or not at all: the bytes go to a temporary name in the target's folder, are flushed to disk,
/// then renamed over the target. A reader sees the old file or the new one, never half of one.
/// </summary>
public static class AtomicFile
{
    /// <summary>The suffix of temporary files; a file with it is never a finished file.</summary>
    public const string TemporarySuffix = ".partial";

    private const string LogTag = "Files";

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>, replacing a file there when <paramref name="overwrite"/> is set.</summary>
    /// <returns>False on an input/output failure, or when the file exists and <paramref name="overwrite"/> is clear.</returns>
    public static bool Write(string path, byte[] bytes, bool overwrite)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        string temporary = path + "." + Guid.NewGuid().ToString("N") + TemporarySuffix;
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (overwrite)
            {
                File.Move(temporary, path, overwrite: true);
            }
            else
            {
                if (File.Exists(path))
                {
                    File.Delete(temporary);
                    return false;
                }
                File.Move(temporary, path, overwrite: false);
            }
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogTag, $"A file could not be written: {ex.GetType().Name}");
            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>Deletes a file; a failure is ignored (the file then stays as it was).</summary>
    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left for the next attempt.
        }
    }
}
