namespace GolfGame.ContentBuilder.RefData;

/// <summary>The source of one table: a file named after the table whose first line names the columns and each further line is one row.</summary>
/// <param name="FileName">The file's name ("RefBall.txt"); the table's name is the name without extension.</param>
/// <param name="Text">The file's text.</param>
public sealed record RefSourceFile(string FileName, string Text)
{
    /// <summary>The extension of table source files.</summary>
    public const string Extension = ".txt";

    public string TableName => Path.GetFileNameWithoutExtension(FileName);

    /// <summary>Reads every table source file directly inside <paramref name="folder"/>, in ordinal name order.</summary>
    public static List<RefSourceFile> ReadFolder(string folder) =>
        Directory.GetFiles(folder, "*" + Extension)
            .Order(StringComparer.Ordinal)
            .Select(path => new RefSourceFile(Path.GetFileName(path), File.ReadAllText(path)))
            .ToList();
}
