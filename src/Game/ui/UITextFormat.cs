using System.Globalization;

namespace GolfGame.Game.UI;

/// <summary>
/// The formats a translation's placeholders may use: those of the UI culture, and "ordinal", which writes a whole
/// number with its English ordinal ending ("{0:ordinal}" of 32 is "32nd"). A language that marks ordinals otherwise
/// writes its own mark beside a plain placeholder.
/// </summary>
/// <remarks>Stateless apart from the culture it wraps; main thread only, as every text is.</remarks>
public sealed class UITextFormat : IFormatProvider, ICustomFormatter
{
    /// <summary>The placeholder format of an English ordinal.</summary>
    public const string Ordinal = "ordinal";

    private readonly CultureInfo m_Culture;

    /// <summary>The formats of <paramref name="culture"/>, with the ordinal.</summary>
    public UITextFormat(CultureInfo culture) => m_Culture = culture ?? throw new ArgumentNullException(nameof(culture));

    /// <inheritdoc />
    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : m_Culture.GetFormat(formatType);

    /// <inheritdoc />
    /// <remarks>Every placeholder but an ordinal of a whole number is written as the culture writes it.</remarks>
    public string Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        if (format == Ordinal && TryWhole(arg, out long value))
            return value.ToString(m_Culture) + Ending(value);
        return arg is IFormattable formattable ? formattable.ToString(format, m_Culture) : arg?.ToString() ?? string.Empty;
    }

    // 1st, 2nd, 3rd, but 11th, 12th, 13th in every hundred.
    private static string Ending(long value)
    {
        long n = Math.Abs(value % 100);
        if (n is >= 11 and <= 13)
            return "th";
        return (n % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
    }

    private static bool TryWhole(object? arg, out long value)
    {
        switch (arg)
        {
            case int i:
                value = i;
                return true;
            case long l:
                value = l;
                return true;
            case short s:
                value = s;
                return true;
            case byte b:
                value = b;
                return true;
            default:
                value = 0;
                return false;
        }
    }
}
