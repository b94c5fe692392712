namespace GolfGame.Engine.Web;

/// <summary>
/// One transfer started by <see cref="WebClient"/>. The transfer's threads publish its outcome whole; the main
/// thread reads <see cref="IsDone"/>, <see cref="Progress"/> and the results. No callback ever runs off the main thread.
/// </summary>
/// <remarks>A finished request's body is an immutable array that stays readable after <see cref="Dispose"/>.</remarks>
public sealed class WebRequest : IDisposable
{
    /// <summary>The largest body a transfer accepts.</summary>
    public const long MaxBodyBytes = 512L * 1024 * 1024;

    private readonly CancellationTokenSource _abort = new();
    private readonly TaskCompletionSource _finished = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Outcome? _outcome;
    private long _length;
    private long _received;

    internal WebRequest(string url)
    {
        Url = url;
    }

    /// <summary>The address or path as given.</summary>
    public string Url { get; }

    /// <summary>True once the transfer succeeded, failed or was aborted.</summary>
    public bool IsDone => Volatile.Read(ref _outcome) is not null;

    /// <summary>Bytes received over the announced length, 0 to 1; 0 while the length is unknown, 1 when done.</summary>
    public float Progress
    {
        get
        {
            if (Volatile.Read(ref _outcome) is not null)
                return 1f;
            long length = Interlocked.Read(ref _length);
            return length <= 0 ? 0f : Math.Clamp((float)((double)Interlocked.Read(ref _received) / length), 0f, 1f);
        }
    }

    /// <summary>Bytes received so far.</summary>
    public long ReceivedBytes => Interlocked.Read(ref _received);

    /// <summary>Empty on success; otherwise what went wrong (network, HTTP status, time-out, refused address). Empty while running.</summary>
    public string Error => Volatile.Read(ref _outcome)?.Error ?? string.Empty;

    /// <summary>The body once done (an HTTP error's body too); null while running or when nothing arrived.</summary>
    public byte[]? Bytes => Volatile.Read(ref _outcome)?.Bytes;

    /// <summary>The body decoded as an image; null while running, on failure, or when the body is no image this engine reads.</summary>
    public WebTexture? AsTexture()
    {
        Outcome? outcome = Volatile.Read(ref _outcome);
        if (outcome is null || outcome.Error.Length > 0 || outcome.Bytes is null)
            return null;
        return WebTexture.TryDecode(outcome.Bytes);
    }

    /// <summary>Stops a running transfer; it ends as failed with "Aborted". A finished one keeps its results.</summary>
    public void Abort()
    {
        if (Volatile.Read(ref _outcome) is null)
        {
            try
            {
                _abort.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // Already released.
            }
        }
    }

    /// <summary>Aborts a running transfer; the results of a finished one stay readable.</summary>
    public void Dispose() => Abort();

    internal void Run(Func<CancellationToken, Task> transfer)
    {
        CancellationToken token = _abort.Token;
        _ = Task.Run(() => transfer(token), CancellationToken.None);
    }

    internal void SetLength(long length) => Interlocked.Exchange(ref _length, length);

    internal void AddReceived(long bytes) => Interlocked.Add(ref _received, bytes);

    internal void Complete(byte[]? bytes, string error)
    {
        if (Interlocked.CompareExchange(ref _outcome, new Outcome(bytes, error), null) is null)
            _finished.TrySetResult();
    }

    // Completes once the outcome is published, on a pool thread; for the engine's own services that answer off the
    // main thread as their platform's do.
    internal Task Finished => _finished.Task;

    internal void Fail(string error) => Complete(null, error);

    private sealed record Outcome(byte[]? Bytes, string Error);
}
