using System.Text;
using System.Text.Json;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Assets.Web;

namespace GolfGame.Game.Results.Review;

// The marks file: the ids of the players ticked off as reviewed, in the user data folder, written whole or not at
// all. A file that does not parse is kept aside as ".bad" and the list starts empty.
public partial class UIReportReplay
{
    /// <summary>The marks file's name in the user data folder.</summary>
    public const string MarksFileName = "reportReplayData.json";

    /// <summary>The suffix a marks file that does not parse is kept under.</summary>
    public const string BadSuffix = ".bad";

    private const string LogTag = "Review";

    private static readonly JsonSerializerOptions s_Json = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>The marks file's record: the ticked player ids in the order they were ticked.</summary>
    public sealed class CheckedUser
    {
        /// <summary>The ticked player ids.</summary>
        public List<long> listOfCheckedUserSlot = [];
    }

    /// <summary>The ticked players.</summary>
    public CheckedUser checedkUser = new();

    /// <summary>The marks file's path.</summary>
    public string filePath = string.Empty;

    /// <summary>Where the marks file of <paramref name="host"/> lives.</summary>
    public static string MarksFilePath(EngineHost host) => Path.Combine(host.Settings.Folder, MarksFileName);

    /// <summary>Reads the marks file; a missing one is written empty, one that does not parse is kept aside.</summary>
    public void LoadReplayDataFromLocal()
    {
        if (filePath.Length == 0)
            return;
        if (File.Exists(filePath))
        {
            string text;
            try
            {
                text = File.ReadAllText(filePath);
            }
            catch (IOException e)
            {
                Log.Warning(LogTag, $"marks file not read: {e.GetType().Name}");
                return;
            }
            if (text.Trim().Length == 0)
                return;
            try
            {
                if (JsonSerializer.Deserialize<CheckedUser>(text, s_Json) is { } read)
                {
                    read.listOfCheckedUserSlot ??= [];
                    checedkUser = read;
                    return;
                }
            }
            catch (JsonException)
            {
            }
            Log.Warning(LogTag, "marks file does not parse; kept as " + MarksFileName + BadSuffix);
            try
            {
                File.Move(filePath, filePath + BadSuffix, overwrite: true);
            }
            catch (IOException e)
            {
                Log.Warning(LogTag, $"marks file not moved aside: {e.GetType().Name}");
                return;
            }
        }
        SaveReplayDataToLocal();
    }

    /// <summary>Writes the marks whole, indented.</summary>
    public void SaveReplayDataToLocal()
    {
        if (filePath.Length == 0)
            return;
        string text = JsonSerializer.Serialize(checedkUser, s_Json);
        if (text.Length == 0)
            return;
        if (!AtomicFile.Write(filePath, Encoding.UTF8.GetBytes(text), true))
            Log.Warning(LogTag, "marks file not written");
    }
}
