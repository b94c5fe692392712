namespace GolfGame.Net.Tests.Wire;

/// <summary>Byte fixtures written the way a packet dump reads: "01 00 00 00".</summary>
internal static class Hex
{
    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", string.Empty));

    public static string Of(byte[] bytes) => Convert.ToHexString(bytes);

    public static string Of(string hex) => hex.Replace(" ", string.Empty).ToUpperInvariant();
}
