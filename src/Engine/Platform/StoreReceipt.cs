using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace GolfGame.Engine.Platform;

/// <summary>
/// The purchase data the store stand-in signs: a JSON text of order id, product id, account id and purchase time
/// (Unix milliseconds), in base64, a dot, and the ECDSA P-256 SHA-256 signature of those JSON bytes in base64.
/// </summary>
/// <remarks>The game server holds only the public half of the key; the client never checks its own receipts.</remarks>
public static class StoreReceipt
{
    /// <summary>The fields a receipt carries.</summary>
    /// <param name="OrderId">The store's order id.</param>
    /// <param name="ProductId">The store product paid.</param>
    /// <param name="AccountId">The account the payment was made for.</param>
    /// <param name="PurchaseTime">Unix milliseconds of the payment.</param>
    public sealed record Fields(string OrderId, string ProductId, string AccountId, long PurchaseTime);

    /// <summary>Signs <paramref name="fields"/> with <paramref name="key"/>.</summary>
    public static string Sign(Fields fields, ECDsa key)
    {
        ArgumentNullException.ThrowIfNull(fields);
        ArgumentNullException.ThrowIfNull(key);
        byte[] payload = JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, object>
        {
            ["orderId"] = fields.OrderId,
            ["productId"] = fields.ProductId,
            ["accountId"] = fields.AccountId,
            ["purchaseTime"] = fields.PurchaseTime,
        });
        byte[] signature = key.SignData(payload, HashAlgorithmName.SHA256);
        return Convert.ToBase64String(payload) + "." + Convert.ToBase64String(signature);
    }

    /// <summary>A fresh order id.</summary>
    public static string NewOrderId() => "DS." + Convert.ToHexString(RandomNumberGenerator.GetBytes(8));

    /// <summary>The public half of <paramref name="key"/> as PEM text, for the game server.</summary>
    public static string PublicKeyPem(ECDsa key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key.ExportSubjectPublicKeyInfoPem();
    }

    /// <summary>
    /// The signing key kept in <paramref name="folder"/> as <see cref="SigningKeyFile"/>, made at first use together with
    /// its public half <see cref="VerifyKeyFile"/>, which is what the local game server is given.
    /// </summary>
    public static ECDsa LoadOrCreateKey(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        string privatePath = Path.Combine(folder, SigningKeyFile);
        string publicPath = Path.Combine(folder, VerifyKeyFile);
        var key = ECDsa.Create();
        if (File.Exists(privatePath))
        {
            key.ImportFromPem(File.ReadAllText(privatePath, Encoding.ASCII));
            if (!File.Exists(publicPath))
                _WriteWhole(publicPath, PublicKeyPem(key));
            return key;
        }
        key.GenerateKey(ECCurve.NamedCurves.nistP256);
        Directory.CreateDirectory(folder);
        _WriteWhole(privatePath, key.ExportPkcs8PrivateKeyPem());
        _WriteWhole(publicPath, PublicKeyPem(key));
        return key;
    }

    // Each key file appears whole or not at all: a reader that finds the file (the local server's set-up copying the
    // public half) never reads half a key, nor does the next start after a write cut short.
    private static void _WriteWhole(string path, string text)
    {
        string partial = path + ".partial";
        File.WriteAllText(partial, text, Encoding.ASCII);
        File.Move(partial, path, overwrite: true);
    }

    /// <summary>The file of the signing key in the settings folder.</summary>
    public const string SigningKeyFile = "store-signing-key.pem";

    /// <summary>The file of the key's public half in the settings folder.</summary>
    public const string VerifyKeyFile = "store-verify-key.pem";
}
