using System.Globalization;

namespace GolfGame.Game.Assets.Bundles;

/// <summary>The 128-bit content hash of a bundle in its text form of 32 hexadecimal digits.</summary>
public static class DownloadHash
{
    /// <summary>The hash written in <paramref name="text"/>; zero for empty text or text that is not 32 hexadecimal digits.</summary>
    public static UInt128 Parse(string? text) =>
        text is { Length: 32 } && UInt128.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out UInt128 value)
            ? value
            : UInt128.Zero;
}
