using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace GolfGame.LocalServer.ResourceServer;

/// <summary>
/// A certificate authority made on this machine: one self-signed root that signs server certificates for loopback
/// names, so that clients validate the local server's certificate the standard way against this one extra root.
/// </summary>
public sealed class LocalCertificateAuthority : IDisposable
{
    private const string ServerAuthentication = "1.3.6.1.5.5.7.3.1";

    private LocalCertificateAuthority(X509Certificate2 certificate)
    {
        Certificate = certificate;
    }

    /// <summary>The root certificate, with its private key.</summary>
    public X509Certificate2 Certificate { get; }

    /// <summary>Makes a new root with a fresh key, valid for ten years.</summary>
    public static LocalCertificateAuthority Create(string commonName)
    {
        ArgumentException.ThrowIfNullOrEmpty(commonName);
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest(new X500DistinguishedName($"CN={commonName}"), key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, true, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.KeyCertSign | X509KeyUsageFlags.CrlSign, true));
        request.CertificateExtensions.Add(new X509SubjectKeyIdentifierExtension(request.PublicKey, false));
        DateTimeOffset now = DateTimeOffset.UtcNow;
        return new LocalCertificateAuthority(request.CreateSelfSigned(now.AddDays(-1), now.AddYears(10)));
    }

    /// <summary>Signs a server certificate for the given host names and addresses, valid for two years.</summary>
    /// <returns>The certificate with its private key, ready for a TLS listener.</returns>
    public X509Certificate2 IssueServerCertificate(IEnumerable<string> dnsNames, IEnumerable<IPAddress> addresses)
    {
        ArgumentNullException.ThrowIfNull(dnsNames);
        ArgumentNullException.ThrowIfNull(addresses);
        var names = new SubjectAlternativeNameBuilder();
        string? commonName = null;
        foreach (string name in dnsNames)
        {
            names.AddDnsName(name);
            commonName ??= name;
        }
        foreach (IPAddress address in addresses)
        {
            names.AddIpAddress(address);
            commonName ??= address.ToString();
        }
        if (commonName is null)
            throw new ArgumentException("A server certificate needs at least one name", nameof(dnsNames));

        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest(new X500DistinguishedName($"CN={commonName}"), key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.DigitalSignature, true));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid(ServerAuthentication)], false));
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509SubjectKeyIdentifierExtension(request.PublicKey, false));
        request.CertificateExtensions.Add(X509AuthorityKeyIdentifierExtension.CreateFromCertificate(Certificate, true, false));

        DateTimeOffset now = DateTimeOffset.UtcNow;
        DateTimeOffset notAfter = now.AddYears(2) < Certificate.NotAfter ? now.AddYears(2) : Certificate.NotAfter.ToUniversalTime();
        byte[] serial = RandomNumberGenerator.GetBytes(16);
        serial[0] &= 0x7F;
        using X509Certificate2 issued = request.Create(Certificate, now.AddDays(-1), notAfter, serial);
        using X509Certificate2 withKey = issued.CopyWithPrivateKey(key);
        // A listener on some platforms cannot use an in-memory key; a PKCS #12 round trip gives it a usable one.
        return X509CertificateLoader.LoadPkcs12(withKey.Export(X509ContentType.Pkcs12), null);
    }

    /// <summary>Writes the root's public certificate, without its key, as PEM: the file a client trusts.</summary>
    public void ExportPublicCertificate(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        File.WriteAllText(path, Certificate.ExportCertificatePem());
    }

    /// <inheritdoc />
    public void Dispose() => Certificate.Dispose();
}
