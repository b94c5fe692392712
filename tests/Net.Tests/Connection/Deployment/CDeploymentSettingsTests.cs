/*
 * Checks the Diffie-Hellman groups and key text of the default deployment settings, the errors
 * Parse raises for damaged JSON, and how a certificate path becomes absolute. Valid() reads the
 * settings file lying beside the test program, and further inputs are made from it by text
 * replacement, so these tests depend on that file's exact spacing.
 */
using System.Numerics;
using System.Security.Cryptography;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Connection.Deployment;

public class CDeploymentSettingsTests
{
    /// <summary>
    /// Miller-Rabin test with random bases. False is certain, true only probable: a composite
    /// passes one round with a chance of at most 1/4, so 40 rounds leave at most 4^-40.
    /// </summary>
    private static bool IsProbablePrime(BigInteger n, int rounds = 40)
    {
        if (n < 2)
            return false;
        // Settles small n and leaves only odd n of 17 or more, so n - 3 below is positive.
        foreach (int small in new[] { 2, 3, 5, 7, 11, 13 })
        {
            if (n == small)
                return true;
            if (n % small == 0)
                return false;
        }
        // Writes n - 1 as d * 2^r with d odd: for n = 29, 28 gives d = 7 and r = 2.
        var d = n - 1;
        int r = 0;
        while (d.IsEven)
        {
            d >>= 1;
            r++;
        }
        var bytes = new byte[n.GetByteCount() + 1];
        for (int i = 0; i < rounds; i++)
        {
            RandomNumberGenerator.Fill(bytes);
            // BigInteger reads little-endian two's complement, so a zero top byte keeps the number
            // from being negative. The remainder, 0 to n - 4, plus 2 gives a base from 2 to n - 2.
            bytes[^1] = 0;
            var a = BigInteger.Remainder(new BigInteger(bytes), n - 3) + 2;
            var x = BigInteger.ModPow(a, d, n);
            if (x == 1 || x == n - 1)
                continue;
            bool composite = true;
            // Squares up to r - 1 times in search of n - 1; not meeting it proves n composite.
            for (int j = 1; j < r && composite; j++)
            {
                x = BigInteger.ModPow(x, 2, n);
                composite = x != n - 1;
            }
            if (composite)
                return false;
        }
        return true;
    }

    [Theory]
    [InlineData(256)]
    [InlineData(512)]
    [InlineData(1024)]
    public void Default_Group_IsSafePrimeWithGeneratorOfPrimeOrderSubgroup(int bits)
    {
        var settings = CDeploymentSettings.Default;
        var p = settings.GetPrime(bits);
        var g = settings.GetGenerator(bits);
        var q = (p - 1) / 2;

        Assert.Equal(bits, p.GetBitLength());
        Assert.True(IsProbablePrime(p), "p is not prime");
        Assert.True(IsProbablePrime(q), "(p - 1) / 2 is not prime");
        Assert.InRange(g, 2, p - 2);
        // With q prime and g not 1, this means g has order exactly q. For p = 23, q = 11, g = 2:
        // 2^11 = 2048 = 89 * 23 + 1.
        Assert.Equal(BigInteger.One, BigInteger.ModPow(g, q, p));
    }

    [Fact]
    public void Default_KeyTextAndCertificatePath_AsShipped()
    {
        var settings = CDeploymentSettings.Default;

        Assert.Equal(16, settings.ResourceServerKeyText.Length);
        Assert.True(settings.ResourceServerKeyText.All(char.IsAsciiLetterOrDigit));
        Assert.Equal(string.Empty, settings.ExtraTrustedRootCertificatePath);
        Assert.DoesNotContain(settings.ResourceServerKeyText, settings.ToString());
    }

    /// <summary>
    /// Each replacement puts characters in front of a value: "zz" breaks the hexadecimal, "01" adds
    /// a 257th bit, "x" makes the key text 17 characters. If the searched text were not found, the
    /// file would stay valid and Assert.Throws would fail.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "not json {", "not a JSON document" },
        { "{}", "DiffieHellman" },
        { Valid().Replace("\"P_512\": \"", "\"P_512\": \"zz", StringComparison.Ordinal), "P_512 is not a hexadecimal number" },
        { Valid().Replace("\"P_256\": \"", "\"P_256\": \"01", StringComparison.Ordinal), "P_256 is not a 256-bit number" },
        { Valid().Replace("\"ResourceServerKeyText\": \"", "\"ResourceServerKeyText\": \"x", StringComparison.Ordinal), "ResourceServerKeyText must be 16 characters" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Parse_InvalidFile_FailsNamingTheSettingButNotItsValue(string json, string expected)
    {
        var failure = Assert.Throws<InvalidDataException>(() => CDeploymentSettings.Parse(json));

        Assert.Contains(expected, failure.Message);
        Assert.DoesNotContain(CDeploymentSettings.Default.ResourceServerKeyText, failure.Message);
    }

    /// <summary>
    /// The serializer adds the quotes and escapes backslashes, so Windows paths stay valid JSON.
    /// </summary>
    private static string WithCertificatePath(string path) =>
        Valid().Replace("\"ExtraTrustedRootCertificatePath\": \"\"", $"\"ExtraTrustedRootCertificatePath\": {System.Text.Json.JsonSerializer.Serialize(path)}", StringComparison.Ordinal);

    [Theory]
    [InlineData("root.pem", "root.pem")]
    [InlineData("certs/root.pem", "certs/root.pem")]
    [InlineData("../root.pem", "../root.pem")]
    public void Load_RelativeCertificatePath_IsTakenFromTheSettingsFilesFolder(string setting, string relative)
    {
        string folder = Directory.CreateTempSubdirectory("deployment").FullName;
        try
        {
            string file = Path.Combine(folder, CDeploymentSettings.FILE_NAME);
            File.WriteAllText(file, WithCertificatePath(setting));

            var settings = CDeploymentSettings.Load(file);

            // GetFullPath folds the ".." away: "../root.pem" must end up beside the temporary
            // folder, not in it.
            Assert.Equal(Path.GetFullPath(Path.Combine(folder, relative)), settings.ExtraTrustedRootCertificatePath);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Parse_CertificatePath_RelativeFromTheGivenFolderOrTheProgramsAbsoluteAsItIs()
    {
        string absolute = Path.Combine(Path.GetTempPath(), "root.pem");

        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "root.pem"), CDeploymentSettings.Parse(WithCertificatePath("root.pem")).ExtraTrustedRootCertificatePath);
        // GetFullPath puts the expected path in the platform's own form; on Windows it gains a
        // drive letter.
        Assert.Equal(Path.GetFullPath("/srv/game/root.pem"), CDeploymentSettings.Parse(WithCertificatePath("root.pem"), "/srv/game").ExtraTrustedRootCertificatePath);
        Assert.Equal(absolute, CDeploymentSettings.Parse(WithCertificatePath(absolute), "/srv/game").ExtraTrustedRootCertificatePath);
        Assert.Equal(string.Empty, CDeploymentSettings.Parse(Valid(), "/srv/game").ExtraTrustedRootCertificatePath);
    }

    private static string Valid() => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, CDeploymentSettings.FILE_NAME));
}
