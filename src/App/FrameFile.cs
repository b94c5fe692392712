using System.Globalization;

namespace GolfGame.App;

/// <summary>
/// A file that always holds the frame the game has reached and the screen it shows, "FRAME SCREEN", for a script that
/// counts its waits in the game's frames rather than in seconds: a slow machine then only makes the run longer.
/// </summary>
/// <remarks>
/// Main thread. Each frame's line is written beside the file and moved over it, so a reader never sees half a line;
/// the line of the last frame stays once the game has ended.
/// </remarks>
public sealed class FrameFile
{
    private readonly string _path;
    private readonly string _next;

    /// <summary>Keeps the frame at <paramref name="path"/>, creating its folder; nothing is written before the first frame.</summary>
    public FrameFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _path = Path.GetFullPath(path);
        if (Path.GetDirectoryName(_path) is { } folder)
            Directory.CreateDirectory(folder);
        _next = _path + ".next";
    }

    /// <summary>Records that <paramref name="frame"/> frames have run, the last showing <paramref name="screen"/>.</summary>
    public void Frame(int frame, string screen)
    {
        // A screen name is one word in the script's reading; before the first screen there is none.
        string shown = screen.Length == 0 ? "-" : screen.Replace(' ', '_');
        File.WriteAllText(_next, string.Create(CultureInfo.InvariantCulture, $"{frame} {shown}\n"));
        File.Move(_next, _path, overwrite: true);
    }
}
