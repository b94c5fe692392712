using System.Globalization;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

// Amounts with group separators, compact K/M/B forms, sort names and ordinal ranks.
public static partial class UIUtility
{
    /// <summary>The value with group separators and no decimals in the UI culture (1,234,567 in English).</summary>
    public static string GetNumberChange(int value) => value.ToString("n0", CultureInfo);

    /// <summary>The value with group separators and no decimals in the UI culture.</summary>
    public static string GetNumberChange(long value) => value.ToString("n0", CultureInfo);

    /// <summary>The value in <paramref name="strType"/> format under the UI culture; NaN and infinities show as 0.</summary>
    public static string GetNumberChange(float value, string strType)
    {
        if (float.IsNaN(value) || float.IsInfinity(value))
            value = 0f;
        try
        {
            return value.ToString(strType, CultureInfo);
        }
        catch (FormatException)
        {
            return string.Empty;
        }
    }

    /// <summary>Up to 999 plain digits; above, one decimal at most with the unit K, M or B (1,250 gives 1.3K).</summary>
    public static string NumToString(long num)
    {
        if (num <= 999)
            return num.ToString(CultureInfo.InvariantCulture);
        float value = num;
        string format;
        if (num >= 1_000_000_000)
        {
            value /= 1_000_000_000f;
            format = "{0:#.#}B";
        }
        else if (num >= 1_000_000)
        {
            value /= 1_000_000f;
            format = "{0:#.#}M";
        }
        else
        {
            value /= 1_000f;
            format = "{0:#.#}K";
        }
        // Rounding to two decimals first keeps 1.25 from printing as 1.2 through the float's 1.2499…
        double rounded = Math.Round((double)(decimal)value, 2, MidpointRounding.AwayFromZero);
        return Utility.SafeStringFormat(format, rounded);
    }

    /// <summary>The number capped at 10^<paramref name="max_digit"/> - 1, with group separators when <paramref name="use_comma"/>.</summary>
    public static string NumToString(int num, int max_digit, bool use_comma) => NumToString((long)num, max_digit, use_comma);

    /// <summary>The number capped at 10^<paramref name="max_digit"/> - 1, with group separators when <paramref name="use_comma"/>.</summary>
    public static string NumToString(long num, int max_digit, bool use_comma)
    {
        long cap = (long)MathF.Pow(10f, max_digit) - 1;
        long value = Math.Min(num, cap);
        return use_comma ? GetNumberChange(value) : Utility.SafeStringFormat("{0}", value);
    }

    /// <summary>The index padded to ten digits, so rows sorted by name come in numeric order.</summary>
    public static string GetSortName(int index) => index.ToString("0000000000", CultureInfo.InvariantCulture);

    /// <summary>The rank with its ordinal term: "RankDisplay_1" to "RankDisplay_3", else "RankDisplay_etc".</summary>
    public static string GetOrdinalNumber(int rank) => rank switch
    {
        1 => LocalizeUtility.LocalizeFormat("RankDisplay_1", rank),
        2 => LocalizeUtility.LocalizeFormat("RankDisplay_2", rank),
        3 => LocalizeUtility.LocalizeFormat("RankDisplay_3", rank),
        _ => LocalizeUtility.LocalizeFormat("RankDisplay_etc", rank),
    };
}
