namespace GolfGame.Game.Assets;

/// <summary>
/// Names that come from servers and become file names. Only a plain name may be joined to a folder or an address:
/// anything that could climb out of the folder, name a drive or end the name early is refused.
/// </summary>
public static class PlainFileName
{
    /// <summary>True for a non-empty name without "/", "\", NUL or ":" that is not "." or "..".</summary>
    public static bool IsPlain(string? name) =>
        !string.IsNullOrEmpty(name)
        && name != "." && name != ".."
        && name.IndexOfAny(['/', '\\', '\0', ':']) < 0;
}
