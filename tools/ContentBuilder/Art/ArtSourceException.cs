namespace GolfGame.ContentBuilder.Art;

/// <summary>An art source that cannot be drawn: the file and the reason.</summary>
public sealed class ArtSourceException : Exception
{
    /// <summary>Creates the error for <paramref name="file"/>.</summary>
    public ArtSourceException(string file, string reason)
        : base($"{file}: {reason}")
    {
        File = file;
        Reason = reason;
    }

    /// <summary>The source file.</summary>
    public string File { get; }

    /// <summary>Why it cannot be drawn.</summary>
    public string Reason { get; }
}
