using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using GolfGame.Net.Diagnostics;

namespace VORN.Engine.NetworkCommon;

/// <summary>
/// The resource-server query: one HTTPS POST whose form field "MSG" carries the encrypted JSON request, answered
/// by an encrypted list of keys and values that becomes a <see cref="CResultResourceServer"/>.
/// </summary>
/// <remarks>
/// The network manager runs it for <c>CheckResourceServer</c>. The server's certificate is validated the standard
/// way, optionally against one extra trusted root; validation is never switched off.
/// <see cref="Query"/> blocks the calling thread until the answer or the time-out; one query runs at a time.
/// </remarks>
public sealed partial class CResourceServerQuery : IDisposable
{
    /// <summary>How long a query waits for the whole answer when the caller names no time-out.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    private const string LogTag = "Resource";

    private readonly Uri m_ResourceServerURL;
    private readonly string m_KeyText;
    private readonly CServerCertificateValidator m_Validator;
    private readonly HttpClient m_Http;

    /// <summary>Prepares queries to one resource server.</summary>
    /// <param name="resourceServerURL">The absolute HTTPS address to post to.</param>
    /// <param name="keyText">The resource-server key text shared with the server.</param>
    /// <param name="extraTrustedRootCertificatePath">A PEM or DER root certificate trusted besides the system's; absent or empty for none.</param>
    /// <param name="timeout">How long a query waits for the whole answer.</param>
    /// <exception cref="ArgumentException">The address is not an absolute HTTPS address, or the time-out is not positive.</exception>
    /// <exception cref="System.Security.Cryptography.CryptographicException">The extra root is not a certificate.</exception>
    public CResourceServerQuery(string resourceServerURL, string keyText, string? extraTrustedRootCertificatePath, TimeSpan timeout)
    {
        ArgumentNullException.ThrowIfNull(keyText);
        if (!Uri.TryCreate(resourceServerURL, UriKind.Absolute, out Uri? address) || address.Scheme != Uri.UriSchemeHttps)
            throw new ArgumentException("The resource-server address is not an absolute HTTPS address", nameof(resourceServerURL));
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(timeout, TimeSpan.Zero);

        m_ResourceServerURL = address;
        m_KeyText = keyText;
        // The key text stays in use for the life of the process, so it is never unregistered.
        NetLog.RegisterSecret(keyText);
        NetLog.RegisterSecret(Encoding.Unicode.GetBytes(keyText));
        m_Validator = new CServerCertificateValidator(extraTrustedRootCertificatePath);
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            UseCookies = false,
            UseProxy = false,
        };
        handler.SslOptions.RemoteCertificateValidationCallback = m_Validator.Validate;
        m_Http = new HttpClient(handler, disposeHandler: true) { Timeout = timeout };
    }

    /// <summary>
    /// Asks the server where to connect and what to download. Never throws for a failed query: any failure
    /// (network, HTTP, certificate, time-out, an answer that does not decrypt or parse) is passed to
    /// <paramref name="onFailure"/> and the result's <see cref="CResultResourceServer.ErrorCode"/> is
    /// <see cref="EResourceErrorCode.INVALID"/>, keeping the fields set before the failure.
    /// </summary>
    /// <param name="buildVersion">The client build's protocol version.</param>
    /// <param name="storeType">The store the build comes from.</param>
    /// <param name="curResourceVersion">The reference-data version the client holds.</param>
    /// <param name="forcedServerGroupType">The server group asked for; <see cref="EServerGroupType.None"/> for none.</param>
    /// <param name="onFailure">Told of a failure, on the calling thread; failure texts hold no key material.</param>
    public CResultResourceServer Query(CBuildVersion buildVersion, EStoreType storeType, int curResourceVersion,
        EServerGroupType forcedServerGroupType, Action<Exception>? onFailure)
    {
        ArgumentNullException.ThrowIfNull(buildVersion);
        var result = new CResultResourceServer();
        try
        {
            string request = BuildRequestText(buildVersion, storeType, curResourceVersion, forcedServerGroupType);
            string reply = Post(CEncryptor.Encrypt(request, m_KeyText)!);
            ApplyReply(CEncryptor.Decrypt(reply, m_KeyText), result);
            NetLog.Info(LogTag, $"answer {result.ErrorCode}, group {result.ServerGroupType}, data version {result.ResourceVersion}");
        }
        catch (Exception ex)
        {
            result.ErrorCode = EResourceErrorCode.INVALID;
            NetLog.Warning(LogTag, $"query failed: {ex.GetType().Name}");
            onFailure?.Invoke(ex);
        }
        return result;
    }

    /// <summary>
    /// The request text: five string members in a fixed order, ", " between members. A local server group, which
    /// has no member name, goes as its decimal number.
    /// </summary>
    internal static string BuildRequestText(CBuildVersion buildVersion, EStoreType storeType, int curResourceVersion,
        EServerGroupType forcedServerGroupType)
    {
        var text = new StringBuilder("{");
        AppendMember(text, CJsonKey.BuildVersion, buildVersion.ToDetailString());
        text.Append(", ");
        AppendMember(text, CJsonKey.StoreType, storeType.ToString());
        text.Append(", ");
        AppendMember(text, CJsonKey.ResourceVersion, curResourceVersion.ToString(System.Globalization.CultureInfo.InvariantCulture));
        text.Append(", ");
        AppendMember(text, CJsonKey.ServerGroupType, forcedServerGroupType.ToString());
        text.Append(", ");
        AppendMember(text, "IsKestrel2020", "true");
        return text.Append('}').ToString();
    }

    private static void AppendMember(StringBuilder text, string name, string value) =>
        text.Append(JsonSerializer.Serialize(name)).Append(':').Append(JsonSerializer.Serialize(value));

    private string Post(string encryptedRequest)
    {
        // The Base64 text goes as it is: the server's form reading turns "+" into spaces, which decryption undoes.
        using var content = new StringContent(CJsonKey.MSG + "=" + encryptedRequest, Encoding.UTF8);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded") { CharSet = "utf-8" };
        using var message = new HttpRequestMessage(HttpMethod.Post, m_ResourceServerURL) { Content = content };
        try
        {
            using HttpResponseMessage response = m_Http.Send(message);
            response.EnsureSuccessStatusCode();
            using var reader = new StreamReader(response.Content.ReadAsStream(), Encoding.UTF8);
            return reader.ReadToEnd();
        }
        catch (TaskCanceledException ex) when (ex.InnerException is TimeoutException)
        {
            throw new TimeoutException($"Resource server did not answer within {m_Http.Timeout.TotalSeconds:0.###} seconds", ex);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        m_Http.Dispose();
        m_Validator.Dispose();
    }
}
