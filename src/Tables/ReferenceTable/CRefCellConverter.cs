using System.Globalization;

namespace VORN.ReferenceTable;

/// <summary>Turns the text of one table cell into a column's value, the same way for the client and the tools.</summary>
/// <remarks>
/// Numbers are invariant: an optional sign and surrounding white space for integers, "." as the decimal point and ","
/// as a group separator for floats (so "1,5" is fifteen). A bool cell is an integer, true when not 0.
/// </remarks>
public static class CRefCellConverter
{
    private const NumberStyles IntegerStyle = NumberStyles.Integer;
    private const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    public static bool TryBool(ReadOnlySpan<char> cell, out bool value)
    {
        bool ok = int.TryParse(cell, IntegerStyle, CultureInfo.InvariantCulture, out int number);
        value = ok && number != 0;
        return ok;
    }

    public static bool TryByte(ReadOnlySpan<char> cell, out byte value) =>
        byte.TryParse(cell, IntegerStyle, CultureInfo.InvariantCulture, out value);

    public static bool TryShort(ReadOnlySpan<char> cell, out short value) =>
        short.TryParse(cell, IntegerStyle, CultureInfo.InvariantCulture, out value);

    public static bool TryInt(ReadOnlySpan<char> cell, out int value) =>
        int.TryParse(cell, IntegerStyle, CultureInfo.InvariantCulture, out value);

    public static bool TryLong(ReadOnlySpan<char> cell, out long value) =>
        long.TryParse(cell, IntegerStyle, CultureInfo.InvariantCulture, out value);

    public static bool TryFloat(ReadOnlySpan<char> cell, out float value) =>
        float.TryParse(cell, FloatStyle, CultureInfo.InvariantCulture, out value);

    public static bool TryDateTime(ReadOnlySpan<char> cell, out DateTime value) =>
        DateTime.TryParse(cell, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);

    public static bool TryString(ReadOnlySpan<char> cell, out string? value)
    {
        value = cell.ToString();
        return true;
    }
}
