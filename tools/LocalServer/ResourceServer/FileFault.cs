namespace GolfGame.LocalServer.ResourceServer;

/// <summary>How the file endpoint misbehaves for one path: for tests of clients that must survive bad file servers.</summary>
public sealed record FileFault
{
    /// <summary>Answer with this status and no body (404, 500) in place of the file.</summary>
    public int? StatusCode { get; init; }

    /// <summary>Wait this long before answering.</summary>
    public TimeSpan Delay { get; init; }

    /// <summary>Announce the whole length, send this many bytes, then drop the connection.</summary>
    public long? CutAfterBytes { get; init; }

    /// <summary>Send at most this many bytes per second.</summary>
    public int? BytesPerSecond { get; init; }

    /// <summary>
    /// Send a damaged copy: the whole announced length, every byte of its second half inverted, as a broken store or
    /// a hostile mirror would serve it.
    /// </summary>
    public bool Damaged { get; init; }
}
