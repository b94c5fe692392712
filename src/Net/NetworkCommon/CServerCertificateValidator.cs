using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace VORN.Engine.NetworkCommon;

/// <summary>
/// Standard server-certificate validation (chain of trust and host name), with one optional extra trusted root
/// for a deployment whose servers are signed by a certificate authority of its own.
/// </summary>
/// <remarks>Immutable after construction; the callback may run on any thread.</remarks>
public sealed class CServerCertificateValidator : IDisposable
{
    private const string ServerAuthentication = "1.3.6.1.5.5.7.3.1";

    private readonly X509Certificate2? m_ExtraRoot;

    /// <summary>Loads the extra root from a PEM or DER file; an absent or empty path trusts the system's roots only.</summary>
    /// <exception cref="CryptographicException">The file is not a certificate.</exception>
    public CServerCertificateValidator(string? extraRootPath)
    {
        if (!string.IsNullOrEmpty(extraRootPath))
            m_ExtraRoot = X509CertificateLoader.LoadCertificateFromFile(extraRootPath);
    }

    /// <summary>The TLS validation callback.</summary>
    public bool Validate(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        if (errors == SslPolicyErrors.None)
            return true;
        // The extra root can only stand in for the system's roots: a wrong or missing host name never passes.
        if (m_ExtraRoot is null || certificate is not X509Certificate2 leaf || errors != SslPolicyErrors.RemoteCertificateChainErrors)
            return false;

        using var custom = new X509Chain();
        custom.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        custom.ChainPolicy.CustomTrustStore.Add(m_ExtraRoot);
        // A private authority publishes no revocation list.
        custom.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        custom.ChainPolicy.ApplicationPolicy.Add(new Oid(ServerAuthentication));
        if (chain is not null)
        {
            foreach (X509ChainElement element in chain.ChainElements)
                custom.ChainPolicy.ExtraStore.Add(element.Certificate);
        }
        return custom.Build(leaf);
    }

    /// <inheritdoc />
    public void Dispose() => m_ExtraRoot?.Dispose();
}
