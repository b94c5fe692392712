namespace GolfGame.Engine.UI;

/// <summary>Thrown when a UI font or its glyph metrics cannot be read; the program cannot show text without them.</summary>
public sealed class FontNotFoundException : Exception
{
    /// <summary>Creates the exception for the file at <paramref name="path"/>.</summary>
    public FontNotFoundException(string path, string reason, Exception? inner = null)
        : base($"The UI font cannot be used: {reason}: {path}", inner)
    {
        Path = path;
    }

    /// <summary>The file that is missing or unreadable.</summary>
    public string Path { get; }
}
