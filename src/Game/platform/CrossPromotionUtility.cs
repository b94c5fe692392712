using System.IO.Compression;
using System.Text;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>The promotion service's helpers: the installed-app check, its text codec and its scrambler.</summary>
public static class CrossPromotionUtility
{
    // A reply of a few hundred pages inflates to well under this; anything bigger is not a reply.
    private const int MaxInflatedBytes = 8 * 1024 * 1024;

    /// <summary>True when the application <paramref name="checkAppString"/> is installed on this device; asked every time.</summary>
    public static bool IsAppInstalled(string? checkAppString) => AppUtility.IsAppInstalled(checkAppString);

    /// <summary>The service's codec: Base64 over raw DEFLATE over UTF-8.</summary>
    public static class CCompressor
    {
        /// <summary>Base64-decodes, inflates and reads UTF-8.</summary>
        /// <exception cref="FormatException">Not Base64.</exception>
        /// <exception cref="InvalidDataException">Not DEFLATE data, or too large.</exception>
        /// <exception cref="DecoderFallbackException">Not UTF-8.</exception>
        public static string DeCompress(string strCompressData)
        {
            byte[] packed = Convert.FromBase64String(strCompressData ?? string.Empty);
            using var inflater = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var text = new MemoryStream();
            var buffer = new byte[16 * 1024];
            int read;
            while ((read = inflater.Read(buffer, 0, buffer.Length)) > 0)
            {
                if (text.Length + read > MaxInflatedBytes)
                    throw new InvalidDataException("the reply inflates beyond its bound");
                text.Write(buffer, 0, read);
            }
            return new UTF8Encoding(false, true).GetString(text.GetBuffer(), 0, (int)text.Length);
        }

        /// <summary>UTF-8, raw DEFLATE, Base64: the inverse of <see cref="DeCompress"/>.</summary>
        public static string Compress(string strData)
        {
            using var packed = new MemoryStream();
            using (var deflater = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true))
                deflater.Write(Encoding.UTF8.GetBytes(strData ?? string.Empty));
            return Convert.ToBase64String(packed.GetBuffer(), 0, (int)packed.Length);
        }
    }

    /// <summary>The service's scrambler: UTF-8 bytes XORed with the build's nine-letter key, as Base64.</summary>
    public static class CEncryptor
    {
        private static byte[] Key => Encoding.ASCII.GetBytes(GameServices.Get<PlatformEndpoints>().ScramblerKey);

        /// <summary>Scrambles <paramref name="strData"/>; an empty text stays empty.</summary>
        public static string Encrypt(string? strData) => string.IsNullOrEmpty(strData) ? strData ?? string.Empty : Convert.ToBase64String(Xor(Encoding.UTF8.GetBytes(strData)));

        /// <summary>Unscrambles <paramref name="strEncryptData"/>, spaces read as "+" (a text that passed a query string); an empty text stays empty.</summary>
        /// <exception cref="FormatException">Not Base64.</exception>
        public static string Decrypt(string? strEncryptData) =>
            string.IsNullOrEmpty(strEncryptData) ? strEncryptData ?? string.Empty : Encoding.UTF8.GetString(Xor(Convert.FromBase64String(strEncryptData.Replace(' ', '+'))));

        private static byte[] Xor(byte[] bytes)
        {
            byte[] key = Key;
            for (int i = 0; i < bytes.Length; i++)
                bytes[i] ^= key[i % key.Length];
            return bytes;
        }
    }
}
