namespace GolfGame.Game.Results.Review;

/// <summary>
/// Joins a reported record's relative path to the record-store base address, refusing any path that would leave the
/// store: only segments of letters, digits, ".", "_" and "-" (never "." or ".." or empty), joined with one "/".
/// </summary>
public static class ReportRecordAddress
{
    /// <summary>
    /// The full address of <paramref name="path"/> under <paramref name="baseAddress"/>: the base alone for an empty
    /// path, null when the path is refused or the result would not keep the base's scheme, host, port and path prefix.
    /// </summary>
    public static string? Join(string? baseAddress, string? path)
    {
        if (!Uri.TryCreate(baseAddress, UriKind.Absolute, out var store) || store.Scheme != Uri.UriSchemeHttps)
            return null;
        if (string.IsNullOrEmpty(path))
            return baseAddress;
        var segments = path.Split('/');
        if (!segments.All(IsSegment))
            return null;
        string prefix = store.AbsoluteUri.EndsWith('/') ? store.AbsoluteUri : store.AbsoluteUri + "/";
        if (!Uri.TryCreate(prefix + string.Join("/", segments), UriKind.Absolute, out var full))
            return null;
        // The checks above already keep the address in the store; this holds even if they are loosened later.
        bool isInStore = full.Scheme == store.Scheme && full.Host == store.Host && full.Port == store.Port
            && full.AbsolutePath.StartsWith(new Uri(prefix).AbsolutePath, StringComparison.Ordinal);
        return isInStore ? full.AbsoluteUri : null;
    }

    private static bool IsSegment(string segment) =>
        segment.Length > 0 && segment != "." && segment != ".." && segment.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-');
}
