using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace GolfGame.LocalServer.ResourceServer;

/// <summary>
/// The resource server's TLS certificate, kept in the local server's data folder: a certificate authority made at
/// first start and a server certificate for "localhost" and 127.0.0.1 signed by it.
/// </summary>
/// <remarks>
/// The authority's private key signs the server certificate once and is then dropped, never written: nothing on
/// disk can mint further certificates that a client trusting this authority would accept. The server
/// certificate's key is written readable by the owner only.
/// </remarks>
public static class ResourceServerCertificates
{
    /// <summary>File name of the authority's public certificate (PEM): the extra trusted root a client points to.</summary>
    public const string AuthorityFileName = "resource-server-ca.crt";

    /// <summary>File name of the server certificate with its key (PKCS #12).</summary>
    public const string ServerFileName = "resource-server.pfx";

    /// <summary>Loads the server certificate from the data folder, or makes the authority and the certificate there.</summary>
    /// <returns>The server certificate with its key; the caller owns and disposes it.</returns>
    public static X509Certificate2 LoadOrCreate(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        Directory.CreateDirectory(dataFolder);
        string serverPath = Path.Combine(dataFolder, ServerFileName);
        string authorityPath = Path.Combine(dataFolder, AuthorityFileName);

        X509Certificate2? existing = TryLoad(serverPath, authorityPath);
        if (existing is not null)
            return existing;

        using LocalCertificateAuthority authority = LocalCertificateAuthority.Create("GolfGame Local Server CA");
        X509Certificate2 server = authority.IssueServerCertificate(["localhost"], [IPAddress.Loopback, IPAddress.IPv6Loopback]);
        WriteOwnerOnly(serverPath, server.Export(X509ContentType.Pkcs12));
        authority.ExportPublicCertificate(authorityPath);
        return server;
    }

    private static X509Certificate2? TryLoad(string serverPath, string authorityPath)
    {
        if (!File.Exists(serverPath) || !File.Exists(authorityPath))
            return null;
        try
        {
            X509Certificate2 server = X509CertificateLoader.LoadPkcs12FromFile(serverPath, null);
            if (server.HasPrivateKey && server.NotAfter.ToUniversalTime() > DateTime.UtcNow.AddDays(1))
                return server;
            server.Dispose();
        }
        catch (CryptographicException)
        {
            // A damaged file is replaced like a missing one.
        }
        return null;
    }

    private static void WriteOwnerOnly(string path, byte[] content)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // The mode applies only to a new file, so an older file with wider access is removed first.
        File.Delete(path);
        using var stream = new FileStream(path, options);
        stream.Write(content);
    }
}
