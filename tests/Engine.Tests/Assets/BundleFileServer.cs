using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace GolfGame.Engine.Tests.Assets;

/// <summary>A loopback HTTP server of bundle files for cache tests: serves bytes by path and counts requests.</summary>
internal sealed class BundleFileServer : IDisposable
{
    private readonly HttpListener _listener;
    private readonly ConcurrentDictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> _requests = new(StringComparer.Ordinal);

    public BundleFileServer()
    {
        // A free port found by probing can be taken by another test before the listener starts: try a few.
        for (int attempt = 1; ; attempt++)
        {
            // Port 0 makes the system pick a free port; the probe must stop before the listener
            // can bind the number it got.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                listener.Start();
                _listener = listener;
                BaseUrl = $"http://127.0.0.1:{port}/";
                break;
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                // After nine failed tries the filter lets the tenth exception out of the
                // constructor, so a server that exists has a started listener.
                listener.Close();
            }
        }
        _ = Task.Run(ServeAsync);
    }

    public string BaseUrl { get; }

    public void Put(string path, byte[] bytes) => _files[path] = bytes;

    public int Requests(string path) => _requests.GetValueOrDefault(path);

    /// <summary>
    /// Closing makes the pending GetContextAsync throw, which is how the loop ends.
    /// </summary>
    public void Dispose() => _listener.Close();

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            string path = context.Request.Url!.AbsolutePath.TrimStart('/');
            // Counted before the lookup, so a path that gets a 404 counts too.
            _requests.AddOrUpdate(path, 1, (_, n) => n + 1);
            try
            {
                if (_files.TryGetValue(path, out var bytes))
                {
                    context.Response.ContentLength64 = bytes.Length;
                    await context.Response.OutputStream.WriteAsync(bytes);
                }
                else
                {
                    context.Response.StatusCode = 404;
                }
                context.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or IOException)
            {
                // The client went away.
            }
        }
    }
}
