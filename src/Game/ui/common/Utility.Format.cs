using System.Globalization;

namespace GolfGame.Game.UI.Common;

public static partial class Utility
{
    /// <summary>Composite formatting of <paramref name="args"/>; the empty string instead of an error when formatting fails.</summary>
    public static string SafeStringFormat(string? format, params object?[] args) => SafeFormat(CultureInfo.CurrentCulture, format, args);

    /// <summary>
    /// As <see cref="SafeStringFormat"/>, in the player's language (<see cref="UIUtility.CultureInfo"/>), so decimal and
    /// group separators follow the language the screens speak rather than the machine's.
    /// </summary>
    public static string SafeStringFormatCulture(string? format, params object?[] args) => SafeFormat(UIUtility.CultureInfo, format, args);

    private static string SafeFormat(CultureInfo culture, string? format, object?[] args)
    {
        if (string.IsNullOrEmpty(format))
            return string.Empty;
        try
        {
            return string.Format(culture, format, args);
        }
        // A bad format string, or an argument whose own formatting throws: the text is left empty either way.
        catch (Exception)
        {
            return string.Empty;
        }
    }
}
