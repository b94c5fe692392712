using System.Globalization;

namespace GolfGame.Game.RefData;

/// <summary>The app-version bounds of shop offers: version texts such as "1.01.01.000094" read as the number of their digits.</summary>
/// <remarks>The digits of a version overflow 32 bits, so versions are 64-bit numbers.</remarks>
public static class ShopBundleVersion
{
    /// <summary>An open bound.</summary>
    public const long Open = -1;

    /// <summary>The number that <paramref name="text"/> reads as once its dots are removed; <see cref="Open"/> for "-1" or a text that does not read.</summary>
    public static long Parse(string? text)
    {
        if (text is null || text == "-1")
            return Open;
        return long.TryParse(text.Replace(".", string.Empty, StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture, out long number)
            ? number
            : Open;
    }

    /// <summary>True when <paramref name="version"/> lies within the bounds: no limit when either bound text is empty, an open bound limits nothing.</summary>
    public static bool IsWithin(string? minText, string? maxText, string version)
    {
        if (string.IsNullOrEmpty(minText) || string.IsNullOrEmpty(maxText))
            return true;
        long min = Parse(minText);
        long max = Parse(maxText);
        long own = Parse(version);
        return (min == Open || min <= own) && (max == Open || own <= max);
    }
}
