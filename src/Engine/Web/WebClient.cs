using System.Net.Security;

namespace GolfGame.Engine.Web;

/// <summary>
/// The host's plain web transfers: GETs, url-encoded form POSTs and reads of the host's own files. Each call answers
/// a <see cref="WebRequest"/> at once; the transfer runs on the HTTP client's threads and the caller polls the
/// request once per frame on the main thread.
/// </summary>
/// <remarks>
/// HTTPS trusts the system's roots; <see cref="CertificateCheck"/> may add a deployment's own root but is called
/// only after the platform's own check, whose host-name result it receives. Validation is never switched off.
/// Set <see cref="CertificateCheck"/> and <see cref="Timeout"/> before the first transfer.
/// </remarks>
public sealed class WebClient : IDisposable
{
    /// <summary>The stall limit a new client starts with: as long as the resource query waits.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    private readonly Func<string> _temporaryCacheFolder;
    private readonly Func<string> _packagedDataFolder;
    private readonly object _gate = new();
    private HttpClient? _http;
    private RemoteCertificateValidationCallback? _certificateCheck;
    private TimeSpan _timeout = DefaultTimeout;
    private bool _disposed;

    internal WebClient(Func<string> temporaryCacheFolder, Func<string> packagedDataFolder)
    {
        _temporaryCacheFolder = temporaryCacheFolder;
        _packagedDataFolder = packagedDataFolder;
    }

    /// <summary>
    /// The server-certificate check; null leaves the platform's verdict as it is. It sees the platform's errors and
    /// must refuse any name mismatch.
    /// </summary>
    /// <exception cref="InvalidOperationException">A transfer has already started.</exception>
    public RemoteCertificateValidationCallback? CertificateCheck
    {
        get => _certificateCheck;
        set
        {
            lock (_gate)
            {
                if (_http is not null)
                    throw new InvalidOperationException("The certificate check is fixed once a transfer has started.");
                _certificateCheck = value;
            }
        }
    }

    /// <summary>How long a transfer may go without any progress (no answer, no bytes) before it fails.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Not a positive, finite span.</exception>
    public TimeSpan Timeout
    {
        get => _timeout;
        set
        {
            if (value <= TimeSpan.Zero || value == System.Threading.Timeout.InfiniteTimeSpan)
                throw new ArgumentOutOfRangeException(nameof(value), "The time-out must be positive and finite.");
            _timeout = value;
        }
    }

    /// <summary>Starts a GET of an "http://", "https://" or confined "file://" address.</summary>
    public WebRequest Get(string url) => Start(url, null);

    /// <summary>Starts a POST of <paramref name="fields"/> as a url-encoded form; a "file://" address is an error.</summary>
    public WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        return Start(url, fields.ToList());
    }

    /// <summary>Starts a read of a file by its path; only files inside the temporary-cache and packaged-data folders are read.</summary>
    public WebRequest ReadFile(string path)
    {
        var request = new WebRequest(path ?? string.Empty);
        if (!TryConfine(path, out string fullPath, out string error))
        {
            request.Fail(error);
            return request;
        }
        request.Run(token => ReadFileAsync(fullPath, request, token));
        return request;
    }

    /// <summary>Aborts nothing already running but stops new transfers and releases the HTTP client.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _http?.Dispose();
            _http = null;
        }
    }

    private WebRequest Start(string url, List<KeyValuePair<string, string>>? form)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (url.StartsWith("file://", StringComparison.OrdinalIgnoreCase) && form is null && FilePathOf(url) is { } raw)
            return ReadFile(raw);
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri))
        {
            var bad = new WebRequest(url);
            bad.Fail("Not an absolute address");
            return bad;
        }
        if (uri.IsFile)
        {
            if (form is not null)
            {
                var post = new WebRequest(url);
                post.Fail("A file cannot take a form");
                return post;
            }
            WebRequest file = ReadFile(uri.LocalPath);
            return file;
        }

        var request = new WebRequest(url);
        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp)
        {
            request.Fail($"Unsupported scheme \"{uri.Scheme}\"");
            return request;
        }
        HttpClient? http = Http();
        if (http is null)
        {
            request.Fail("The web client is closed");
            return request;
        }
        request.Run(token => SendAsync(http, uri, form, request, token));
        return request;
    }

    // Paths are joined to "file://" as they stand, so a folder name holding "#", "%" or "?" must not be read as an
    // address's fragment, escape or query: the text is tried as a path first, and as an address only when no such file exists.
    private static string? FilePathOf(string url)
    {
        string raw = url["file://".Length..];
        if (raw.Length >= 3 && raw[0] == '/' && raw[2] == ':')
            raw = raw[1..];
        return File.Exists(raw) ? raw : null;
    }

    private HttpClient? Http()
    {
        lock (_gate)
        {
            if (_disposed)
                return null;
            if (_http is null)
            {
                RemoteCertificateValidationCallback? check = _certificateCheck;
                var handler = new SocketsHttpHandler
                {
                    AllowAutoRedirect = false,
                    AutomaticDecompression = System.Net.DecompressionMethods.None,
                    ConnectTimeout = _timeout,
                };
                if (check is not null)
                    handler.SslOptions.RemoteCertificateValidationCallback = check;
                // The stall watch of each transfer does the timing; the client's own limit would cut long, healthy bodies.
                _http = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
            }
            return _http;
        }
    }

    private async Task SendAsync(HttpClient http, Uri uri, List<KeyValuePair<string, string>>? form, WebRequest request, CancellationToken token)
    {
        using var stall = CancellationTokenSource.CreateLinkedTokenSource(token);
        stall.CancelAfter(_timeout);
        try
        {
            using var message = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, uri);
            if (form is not null)
                message.Content = new FormUrlEncodedContent(form);
            using HttpResponseMessage response = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, stall.Token).ConfigureAwait(false);
            long? length = response.Content.Headers.ContentLength;
            request.SetLength(length ?? 0);
            await using Stream body = await response.Content.ReadAsStreamAsync(stall.Token).ConfigureAwait(false);
            byte[] bytes = await ReadAllAsync(body, length, request, stall, token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                request.Complete(bytes, $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}");
                return;
            }
            request.Complete(bytes, string.Empty);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            request.Fail("Aborted");
        }
        catch (OperationCanceledException)
        {
            request.Fail("Request timeout");
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or InvalidDataException)
        {
            request.Fail(ex.InnerException is { } inner ? $"{ex.Message} ({inner.Message})" : ex.Message);
        }
    }

    private async Task<byte[]> ReadAllAsync(Stream body, long? length, WebRequest request, CancellationTokenSource stall, CancellationToken token)
    {
        if (length > WebRequest.MaxBodyBytes)
            throw new InvalidDataException("The body is too large");
        if (length is { } known)
        {
            // The announced length is the whole body: read straight into the one array that is handed out.
            byte[] exact = new byte[known];
            int at = 0;
            while (at < exact.Length)
            {
                int got = await body.ReadAsync(exact.AsMemory(at), stall.Token).ConfigureAwait(false);
                if (got == 0)
                    throw new IOException("The body ended before its announced length");
                at += got;
                request.AddReceived(got);
                token.ThrowIfCancellationRequested();
                stall.CancelAfter(_timeout);
            }
            if (await body.ReadAsync(new byte[1], stall.Token).ConfigureAwait(false) != 0)
                throw new IOException("The body is longer than its announced length");
            return exact;
        }

        using var buffer = new MemoryStream();
        byte[] chunk = new byte[81920];
        while (true)
        {
            int read = await body.ReadAsync(chunk, stall.Token).ConfigureAwait(false);
            if (read == 0)
                break;
            if (buffer.Length + read > WebRequest.MaxBodyBytes)
                throw new InvalidDataException("The body is too large");
            buffer.Write(chunk, 0, read);
            request.AddReceived(read);
            token.ThrowIfCancellationRequested();
            stall.CancelAfter(_timeout);
        }
        return buffer.ToArray();
    }

    private static async Task ReadFileAsync(string fullPath, WebRequest request, CancellationToken token)
    {
        try
        {
            byte[] bytes = await File.ReadAllBytesAsync(fullPath, token).ConfigureAwait(false);
            request.SetLength(bytes.Length);
            request.AddReceived(bytes.Length);
            request.Complete(bytes, string.Empty);
        }
        catch (OperationCanceledException)
        {
            request.Fail("Aborted");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            request.Fail(ex is FileNotFoundException or DirectoryNotFoundException ? "File not found" : "The file cannot be read");
        }
    }

    private bool TryConfine(string? path, out string fullPath, out string error)
    {
        fullPath = string.Empty;
        error = "The file is outside the readable folders";
        if (string.IsNullOrEmpty(path) || path.Contains('\0'))
            return false;
        string candidate;
        try
        {
            candidate = Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
        foreach (string root in new[] { _temporaryCacheFolder(), _packagedDataFolder() })
        {
            if (IsInside(candidate, root))
            {
                fullPath = candidate;
                return true;
            }
        }
        return false;
    }

    private static bool IsInside(string candidate, string root)
    {
        if (string.IsNullOrEmpty(root))
            return false;
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        if (!candidate.StartsWith(full + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return false;
        // A link inside the folder could point anywhere: nothing below the root may be one.
        string current = full;
        foreach (string segment in candidate[(full.Length + 1)..].Split(Path.DirectorySeparatorChar))
        {
            current = Path.Combine(current, segment);
            FileSystemInfo entry = Directory.Exists(current) ? new DirectoryInfo(current) : new FileInfo(current);
            if (entry.Exists && entry.LinkTarget is not null)
                return false;
        }
        return true;
    }
}
