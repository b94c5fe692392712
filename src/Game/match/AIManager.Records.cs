using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetworkCommon;
using VORN.Engine.Utility;

namespace GolfGame.Game.Match;

// Play-record files: recorded opponents, shoot-outs, replays and arena plays arrive as zlib-compressed UTF-8 JSON
// from other players' matches, so every failure reads as "no record" and the match goes on without it.
public partial class AIManager
{
    private const string RecordLogTag = "PlayRecord";

    /// <summary>The extension of a plain play-record file.</summary>
    public const string PlainExtension = ".txt";

    /// <summary>The extension of a compressed play-record file.</summary>
    public const string CompressedExtension = ".bytes";

    private string m_FolderPath = "";
    private string m_DownloadFolderPath = "";

    /// <summary>Reads a recorded match file; none when the bytes are not a usable one. Replaceable for set-up tests.</summary>
    public Func<byte[], CMatchPlayRecordInfo?> PlaydataReader { get; set; } = ReadPlaydata;

    /// <summary>Reads a recorded shoot-out file; none when the bytes are not a usable one. Replaceable for set-up tests.</summary>
    public Func<byte[], CShootOutPlayRecordInfo?> ShootoutReader { get; set; } = ReadShootout;

    /// <summary>The recorded match in <paramref name="bytedata"/>; none for no bytes or an unusable record.</summary>
    public CMatchPlayRecordInfo? PlaydataLoad(byte[]? bytedata) => bytedata is { Length: > 0 } ? PlaydataReader(bytedata) : null;

    /// <summary>The recorded shoot-out in <paramref name="bytedata"/>; none for no bytes or an unusable record.</summary>
    public CShootOutPlayRecordInfo? ShootoutLoad(byte[]? bytedata) => bytedata is { Length: > 0 } ? ShootoutReader(bytedata) : null;

    /// <summary>The replay in <paramref name="bytedata"/>; none unless it holds at least two players' records.</summary>
    public static CMatchReplayRecordInfo? ReplayDataLoad(byte[]? bytedata) =>
        Valid(Load<CMatchReplayRecordInfo>(bytedata), r => r.MatchPlayRecordInfos is { Count: >= 2 }, "replay");

    /// <summary>The arena play in <paramref name="bytedata"/>; none without a player or a turn list.</summary>
    public static CArenaPlayRecordInfo? ReplayArenaLoad(byte[]? bytedata) =>
        Valid(Load<CArenaPlayRecordInfo>(bytedata), r => r.PID > 0 && r.TurnPlayInfos is not null, "arena play");

    /// <summary>A usable recorded match: a player, a map, at least one turn and no empty one, and the equipment the golfer is built from.</summary>
    public static CMatchPlayRecordInfo? ReadPlaydata(byte[]? bytedata) =>
        Valid(Load<CMatchPlayRecordInfo>(bytedata), r => r.PID > 0 && r.MapID > 0 && r.TurnPlayInfos is { Count: > 0 } turns && turns.TrueForAll(t => t is not null)
            && r.BallInfos is not null && r.AttachedClubInfos is not null && r.AttachedCharacterInfo is not null
            && r.AttachedCostumeInfos is not null, "recorded match");

    /// <summary>A usable recorded shoot-out: a player and a turn with an event list.</summary>
    public static CShootOutPlayRecordInfo? ReadShootout(byte[]? bytedata) =>
        Valid(Load<CShootOutPlayRecordInfo>(bytedata), r => r.PID > 0 && r.TurnPlayInfo?.ActionEventInfos is not null, "recorded shoot-out");

    /// <summary>
    /// Inflates, decodes and reads one record; none for no bytes and for any failure (not a zlib stream, past the
    /// inflation or nesting caps, not text, not the record's JSON), which is logged once.
    /// </summary>
    public static T? Load<T>(byte[]? byteData)
        where T : class
    {
        if (byteData is not { Length: > 0 })
            return null;
        try
        {
            return CCompressedJsonReader.Read<T>(byteData);
        }
        // The bytes are another player's: whatever they hold, they are no record, never a failure of the match.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning(RecordLogTag, $"a {typeof(T).Name} file was not read ({byteData.Length} bytes): {e.GetType().Name}");
            return null;
        }
    }

    private static T? Valid<T>(T? record, Func<T, bool> usable, string kind)
        where T : class
    {
        if (record is null)
            return null;
        if (usable(record))
            return record;
        Log.Warning(RecordLogTag, $"a {kind} file was refused: it lacks what playing it needs");
        return null;
    }

    /// <summary>The cache folder of written play records, built on first use.</summary>
    public string GetFolderPath()
    {
        if (m_FolderPath.Length == 0)
            m_FolderPath = $"{GameServices.Host.TemporaryCacheFolder}/PlayRecord";
        return m_FolderPath;
    }

    /// <summary>The cache folder of downloaded play records, built on first use.</summary>
    public string GetDownloadFolderPath()
    {
        if (m_DownloadFolderPath.Length == 0)
            m_DownloadFolderPath = $"{GameServices.Host.TemporaryCacheFolder}/DownloadPlayRecord";
        return m_DownloadFolderPath;
    }

    /// <summary>The path of a written play record; none for a name that is not a plain file name.</summary>
    public string? GetFilePath(string fileName, string extension) =>
        IsPlainFileName(fileName) ? $"{GetFolderPath()}/{fileName}{extension}" : null;

    /// <summary>The path of a downloaded play record, the extension appended only when the name lacks it; none for a name that is not a plain file name.</summary>
    public string? GetDownloadFilePath(string fileName, string extension)
    {
        if (!IsPlainFileName(fileName))
            return null;
        return fileName.EndsWith(extension, StringComparison.Ordinal)
            ? $"{GetDownloadFolderPath()}/{fileName}"
            : $"{GetDownloadFolderPath()}/{fileName}{extension}";
    }

    /// <summary>
    /// Writes a play record to the cache folder, replacing one of that name: compressed as ".bytes", plain as ".txt".
    /// False for no data, or a name that is empty or not a plain file name.
    /// </summary>
    /// <exception cref="IOException">The folder or the file could not be written.</exception>
    public bool WriteData(byte[]? data, string? fileName, bool isCompress)
    {
        if (data is not { Length: > 0 } || string.IsNullOrEmpty(fileName)
            || GetFilePath(fileName, isCompress ? CompressedExtension : PlainExtension) is not { } path)
            return false;
        Directory.CreateDirectory(GetFolderPath());
        File.WriteAllBytes(path, isCompress ? CCompressor.Compress(data) : data);
        return true;
    }

    /// <summary>
    /// Reads a play record back from the cache (or download) folder: a compressed one is inflated within the
    /// record cap. None for an empty or unsafe name, a missing file or a compressed file that does not inflate.
    /// </summary>
    public byte[]? ReadData(string? fileName, bool isCompress, bool isDownload)
    {
        if (string.IsNullOrEmpty(fileName))
            return null;
        var extension = isCompress ? CompressedExtension : PlainExtension;
        var path = isDownload ? GetDownloadFilePath(fileName, extension) : GetFilePath(fileName, extension);
        if (path is null || !File.Exists(path))
            return null;
        var bytes = File.ReadAllBytes(path);
        if (!isCompress)
            return bytes;
        try
        {
            return CCompressor.Decompress(bytes, CCompressedJsonReader.MaxInflatedSize);
        }
        catch (InvalidDataException e)
        {
            Log.Warning(RecordLogTag, $"a stored play record did not inflate: {e.GetType().Name}");
            return null;
        }
    }

    /// <summary>The longest name a play-record file may have, its extension left out; every file system takes it whole.</summary>
    public const int MaxFileNameLength = 128;

    // Names come from server messages and downloads: one short path segment, nothing that climbs or roots a path,
    // checked again once resolved, so that no name a file system reads otherwise leaves the folder.
    private bool IsPlainFileName(string? fileName)
    {
        if (string.IsNullOrEmpty(fileName) || fileName.Length > MaxFileNameLength || fileName.Trim('.', ' ').Length == 0
            || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || fileName.IndexOfAny(['/', '\\', ':']) >= 0
            || fileName.Any(char.IsControl))
        {
            Log.Warning(RecordLogTag, $"a play-record name was refused ({fileName?.Length ?? 0} characters)");
            return false;
        }
        string folder = Path.GetFullPath(GetFolderPath());
        return Path.GetDirectoryName(Path.GetFullPath(Path.Combine(folder, fileName))) == folder;
    }
}
