/*
 * Speaks HTTP by hand over a TLS connection: it writes the request text, reads until the server
 * closes, and splits the reply into status and body. GetAsync and PostFormAsync only build the
 * request text and hand it to SendAsync. The server's certificate is checked against the root file
 * the caller names.
 */
using System.Net.Security;
using System.Net.Sockets;
using System.Text;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Resource;

/// <summary>Sends a request exactly as written, so that no client library tidies the path before the server sees it.</summary>
internal static class RawHttps
{
    public static async Task<(int Status, string Body)> SendAsync(Uri server, string trustedRootPath, string request)
    {
        // One ten-second limit covers connecting, the handshake, writing and reading together.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(server.Host, server.Port, timeout.Token);
        using var validator = new CServerCertificateValidator(trustedRootPath);
        await using var tls = new SslStream(tcp.GetStream(), false, validator.Validate);
        await tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = server.Host }, timeout.Token);
        await tls.WriteAsync(Encoding.ASCII.GetBytes(request), timeout.Token);

        using var received = new MemoryStream();
        // Returns only when the server closes the connection, so a request has to ask for
        // "Connection: close" or the read runs into the time limit.
        await tls.CopyToAsync(received, timeout.Token);
        string response = Encoding.UTF8.GetString(received.ToArray());
        // "HTTP/1.1 404 Not Found" splits into three parts, and the second is the status.
        int status = int.Parse(response.Split(' ', 3)[1], System.Globalization.CultureInfo.InvariantCulture);
        int bodyStart = response.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        // The blank line that ends the headers is four characters long; a reply without one gives
        // an empty body.
        return (status, bodyStart < 0 ? string.Empty : response[(bodyStart + 4)..]);
    }

    /// <summary>
    /// The target goes into the request line unchanged, so dot segments or odd escapes reach the
    /// server as given.
    /// </summary>
    public static Task<(int Status, string Body)> GetAsync(Uri server, string trustedRootPath, string target) =>
        SendAsync(server, trustedRootPath, $"GET {target} HTTP/1.1\r\nHost: 127.0.0.1\r\nConnection: close\r\n\r\n");

    public static Task<(int Status, string Body)> PostFormAsync(Uri server, string trustedRootPath, string contentType, string body)
    {
        int length = Encoding.UTF8.GetByteCount(body);
        return SendAsync(server, trustedRootPath,
            $"POST /resource HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: {contentType}\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n{body}");
    }
}
