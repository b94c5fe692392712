using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>The holder of the log file's path, "log.txt" in the application's data folder; its writer writes nothing.</summary>
/// <remarks>Main thread only. Nothing in the client calls it.</remarks>
public sealed class FileLog : Singleton<FileLog>
{
    /// <summary>The log file's path: the application's data folder followed by "/log.txt".</summary>
    public readonly string fileUrl;

    /// <summary>Takes the path from the current host's data folder.</summary>
    public FileLog() => fileUrl = GameServices.Host.Settings.Folder + "/log.txt";

    /// <summary>Does nothing: no log file is written.</summary>
    public void WriteLog(string log) => _ = log;
}
