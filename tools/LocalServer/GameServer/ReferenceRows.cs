namespace GolfGame.LocalServer.GameServer;

/// <summary>
/// The rows of a reference table file, as the content builder writes them: cells separated by ';', the column names
/// on the first line. Each row is a map from column name to cell; a row with fewer cells than the header is skipped.
/// </summary>
public static class ReferenceRows
{
    /// <summary>
    /// The rows of the table <paramref name="file"/> in <paramref name="folder"/>. A table the server cannot run
    /// without is <paramref name="required"/>: its absence fails as a missing file; any other missing table has no rows.
    /// </summary>
    public static IEnumerable<Dictionary<string, string>> Read(string folder, string file, bool required = false)
    {
        string path = Path.Combine(folder, file);
        if (!required && !File.Exists(path))
            yield break;
        var lines = File.ReadAllLines(path);
        if (lines.Length == 0)
            yield break;
        var header = lines[0].Split(';');
        foreach (var line in lines.Skip(1))
        {
            var cells = line.Split(';');
            if (cells.Length < header.Length)
                continue;
            var row = new Dictionary<string, string>(StringComparer.Ordinal);
            for (int i = 0; i < header.Length; i++)
                row[header[i]] = cells[i];
            yield return row;
        }
    }
}
