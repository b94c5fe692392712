using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace VORN.Engine.NetworkCommon;

/// <summary>
/// The values a deployment shares between the client and its servers: the three Diffie-Hellman groups,
/// the resource-server key text and an optional extra trusted root certificate. Read from deployment.json.
/// </summary>
/// <remarks>
/// Immutable once loaded, so safe to read from any thread. The values are secrets or must match the servers';
/// they never appear in <see cref="ToString"/>, in a failure text or in a log line.
/// </remarks>
public sealed class CDeploymentSettings
{
    /// <summary>The settings file's name, next to the binaries of the network library.</summary>
    public const string FILE_NAME = "deployment.json";

    private static readonly Lazy<CDeploymentSettings> s_Default =
        new(() => Load(Path.Combine(AppContext.BaseDirectory, FILE_NAME)), LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly Dictionary<int, (BigInteger P, BigInteger G)> m_Groups;

    private CDeploymentSettings(Dictionary<int, (BigInteger P, BigInteger G)> groups, string resourceServerKeyText, string extraTrustedRootCertificatePath)
    {
        m_Groups = groups;
        ResourceServerKeyText = resourceServerKeyText;
        ExtraTrustedRootCertificatePath = extraTrustedRootCertificatePath;
    }

    /// <summary>The settings file beside the running program's binaries, loaded on first use.</summary>
    /// <exception cref="InvalidDataException">The file is missing or a value is invalid (raised on first use).</exception>
    public static CDeploymentSettings Default => s_Default.Value;

    /// <summary>The 16-character key text of the resource-server query.</summary>
    public string ResourceServerKeyText { get; }

    /// <summary>
    /// Full path of a PEM or DER root certificate trusted besides the system's; empty when there is none. A relative
    /// path in the settings is taken from the settings file's folder (from the program's folder for settings given as text).
    /// </summary>
    public string ExtraTrustedRootCertificatePath { get; }

    /// <summary>The prime modulus of the group of <paramref name="keySizeBits"/> bits (256, 512 or 1024).</summary>
    /// <exception cref="ArgumentOutOfRangeException">No group of that size.</exception>
    public BigInteger GetPrime(int keySizeBits) => _FindGroup(keySizeBits).P;

    /// <summary>The generator of the group of <paramref name="keySizeBits"/> bits (256, 512 or 1024).</summary>
    /// <exception cref="ArgumentOutOfRangeException">No group of that size.</exception>
    public BigInteger GetGenerator(int keySizeBits) => _FindGroup(keySizeBits).G;

    /// <summary>Reads the settings from a JSON file.</summary>
    /// <exception cref="InvalidDataException">The file is missing or unreadable, not JSON, or a value is absent or invalid.</exception>
    public static CDeploymentSettings Load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string fullPath = Path.GetFullPath(path);
        if (!File.Exists(fullPath))
            throw new InvalidDataException($"Deployment settings not found: {fullPath}");
        string json;
        try
        {
            json = File.ReadAllText(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"Deployment settings unreadable: {fullPath}", e);
        }
        return Parse(json, Path.GetDirectoryName(fullPath)!);
    }

    /// <summary>Reads the settings from the text of a settings file; a relative certificate path is taken from the program's folder.</summary>
    /// <exception cref="InvalidDataException">Not JSON, or a value is absent or invalid.</exception>
    public static CDeploymentSettings Parse(string json) => Parse(json, AppContext.BaseDirectory);

    /// <summary>Reads the settings from the text of a settings file; a relative certificate path is taken from <paramref name="baseDirectory"/>.</summary>
    /// <exception cref="ArgumentException"><paramref name="baseDirectory"/> is null or empty.</exception>
    /// <exception cref="InvalidDataException">Not JSON, or a value is absent or invalid.</exception>
    public static CDeploymentSettings Parse(string json, string baseDirectory)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentException.ThrowIfNullOrEmpty(baseDirectory);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            // The parser's message quotes the offending text, which may be a secret.
            throw new InvalidDataException("Invalid deployment settings: not a JSON document");
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("DiffieHellman", out var dh) || dh.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("Invalid deployment setting: DiffieHellman");

            var groups = new Dictionary<int, (BigInteger, BigInteger)>();
            foreach (int bits in new[] { 256, 512, 1024 })
            {
                var p = _ReadHex(dh, $"P_{bits}");
                var g = _ReadHex(dh, $"G_{bits}");
                if (p.GetBitLength() != bits)
                    throw new InvalidDataException($"Invalid deployment setting: P_{bits} is not a {bits}-bit number");
                if (g <= 1 || g >= p - 1)
                    throw new InvalidDataException($"Invalid deployment setting: G_{bits} is outside 1 < g < p - 1");
                groups[bits] = (p, g);
            }

            string keyText = _ReadText(root, "ResourceServerKeyText");
            if (keyText.Length != 16)
                throw new InvalidDataException("Invalid deployment setting: ResourceServerKeyText must be 16 characters");

            string certificatePath = root.TryGetProperty("ExtraTrustedRootCertificatePath", out var cert) && cert.ValueKind == JsonValueKind.String
                ? cert.GetString() ?? string.Empty
                : string.Empty;
            return new CDeploymentSettings(groups, keyText, _ResolvePath(certificatePath, baseDirectory));
        }
    }

    /// <summary>The same settings trusting <paramref name="path"/> as the extra root certificate (a deployment's own authority).</summary>
    /// <exception cref="InvalidDataException">The path is not a path.</exception>
    public CDeploymentSettings WithExtraTrustedRoot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return new CDeploymentSettings(m_Groups, ResourceServerKeyText, _ResolvePath(path, Directory.GetCurrentDirectory()));
    }

    /// <summary>A fixed text: the settings hold secrets and are never written out.</summary>
    public override string ToString() => nameof(CDeploymentSettings);

    private (BigInteger P, BigInteger G) _FindGroup(int keySizeBits) =>
        m_Groups.TryGetValue(keySizeBits, out var group)
            ? group
            : throw new ArgumentOutOfRangeException(nameof(keySizeBits), keySizeBits, "No Diffie-Hellman group of this size");

    // The settings travel with the program, not with whatever folder it was started from.
    private static string _ResolvePath(string path, string baseDirectory)
    {
        if (path.Length == 0)
            return path;
        try
        {
            return Path.GetFullPath(path, Path.GetFullPath(baseDirectory));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new InvalidDataException("Invalid deployment setting: ExtraTrustedRootCertificatePath is not a path");
        }
    }

    private static string _ReadText(JsonElement parent, string name) =>
        parent.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String && !string.IsNullOrEmpty(value.GetString())
            ? value.GetString()!
            : throw new InvalidDataException($"Invalid deployment setting: {name}");

    private static BigInteger _ReadHex(JsonElement parent, string name)
    {
        string text = _ReadText(parent, name);
        // A leading zero digit keeps the parse unsigned whatever the first digit is.
        if (!BigInteger.TryParse("0" + text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value) || value.IsZero)
            throw new InvalidDataException($"Invalid deployment setting: {name} is not a hexadecimal number");
        return value;
    }
}
