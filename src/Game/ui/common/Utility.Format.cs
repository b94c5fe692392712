using System.Globalization;

namespace GolfGame.Game.UI.Common;

public static partial class Utility
{
    /// <summary>Composite formatting of <paramref name="args"/>; the empty string instead of an error when formatting fails.</summary>
    public static string SafeStringFormat(string? format, params object?[] args)
    {
        if (string.IsNullOrEmpty(format))
            return string.Empty;
        try
        {
            return string.Format(CultureInfo.CurrentCulture, format, args);
        }
        catch (FormatException)
        {
            return string.Empty;
        }
    }
}
