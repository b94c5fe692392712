using System.Globalization;

namespace GolfGame.Game.UI.Common;

/// <summary>Bit tests over flag enumerations.</summary>
public static class EnumBitUtility
{
    /// <summary>True when every bit of <paramref name="enumValue"/> is set in the mask <paramref name="value"/>; no bits at all is always valid.</summary>
    /// <exception cref="ArgumentException"><typeparamref name="T"/> is not an enumeration.</exception>
    public static bool IsValidFlag<T>(T value, T enumValue) where T : struct
    {
        if (!typeof(T).IsEnum)
            throw new ArgumentException("T must be an Enumerated type");
        // Both as 32-bit masks, as the flags are declared.
        var mask = unchecked((int)Convert.ToInt64(value, CultureInfo.InvariantCulture));
        var flag = unchecked((int)Convert.ToInt64(enumValue, CultureInfo.InvariantCulture));
        return (mask & flag) == flag;
    }
}
