using System.Globalization;

namespace GolfGame.Engine.Reflection;

/// <summary>
/// Fits a value read from stored data (a JSON reader gives whole numbers as 64-bit integers and others as doubles)
/// into a field of a given type: a number fills a numeric field of any width when its value fits there.
/// </summary>
public static class FieldValueConverter
{
    /// <summary>
    /// <paramref name="value"/> as a value a field of <paramref name="fieldType"/> holds. True with the value itself when
    /// the field can hold it as it is; true with the converted number when a number fits the field's numeric type
    /// (a whole number for an integer field, within its range; any finite number within range for a floating field);
    /// false otherwise. Null fits reference and nullable fields.
    /// </summary>
    public static bool TryConvert(object? value, Type fieldType, out object? converted)
    {
        ArgumentNullException.ThrowIfNull(fieldType);
        converted = null;
        var target = Nullable.GetUnderlyingType(fieldType) ?? fieldType;
        if (value is null)
            return !fieldType.IsValueType || target != fieldType;
        if (target.IsInstanceOfType(value))
        {
            converted = value;
            return true;
        }
        if (!IsNumber(value) || !IsNumericType(target) || target.IsEnum)
            return false;

        if (IsFloating(target))
        {
            double d = Convert.ToDouble(value, CultureInfo.InvariantCulture);
            if (target == typeof(float))
            {
                if (double.IsFinite(d) && (d > float.MaxValue || d < float.MinValue))
                    return false;
                converted = (float)d;
            }
            else if (target == typeof(double))
            {
                converted = d;
            }
            else
            {
                if (!double.IsFinite(d) || d > (double)decimal.MaxValue || d < (double)decimal.MinValue)
                    return false;
                converted = Convert.ToDecimal(value, CultureInfo.InvariantCulture);
            }
            return true;
        }

        // Integer fields: a fractional or out-of-range number does not fit.
        decimal whole;
        switch (value)
        {
            case double or float:
                double real = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                if (!double.IsFinite(real) || Math.Floor(real) != real || real > (double)decimal.MaxValue || real < (double)decimal.MinValue)
                    return false;
                whole = (decimal)real;
                break;
            case decimal m:
                if (decimal.Truncate(m) != m)
                    return false;
                whole = m;
                break;
            default:
                whole = Convert.ToDecimal(value, CultureInfo.InvariantCulture);
                break;
        }
        var (min, max) = RangeOf(target);
        if (whole < min || whole > max)
            return false;
        converted = Convert.ChangeType(whole, target, CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>
    /// <paramref name="value"/> fitted to <paramref name="fieldType"/> as <see cref="TryConvert"/> does, or the field's
    /// empty value (null, zero, false) when it does not fit.
    /// </summary>
    public static object? ConvertOrEmpty(object? value, Type fieldType) =>
        TryConvert(value, fieldType, out var converted) ? converted : EmptyOf(fieldType);

    /// <summary>The empty value of a field of <paramref name="fieldType"/>: null for references and nullables, else the zero value.</summary>
    public static object? EmptyOf(Type fieldType)
    {
        ArgumentNullException.ThrowIfNull(fieldType);
        return fieldType.IsValueType && Nullable.GetUnderlyingType(fieldType) is null ? Activator.CreateInstance(fieldType) : null;
    }

    private static bool IsNumber(object value) =>
        value is sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal;

    private static bool IsNumericType(Type type) =>
        type == typeof(sbyte) || type == typeof(byte) || type == typeof(short) || type == typeof(ushort)
        || type == typeof(int) || type == typeof(uint) || type == typeof(long) || type == typeof(ulong)
        || IsFloating(type);

    private static bool IsFloating(Type type) => type == typeof(float) || type == typeof(double) || type == typeof(decimal);

    private static (decimal Min, decimal Max) RangeOf(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.SByte => (sbyte.MinValue, sbyte.MaxValue),
        TypeCode.Byte => (byte.MinValue, byte.MaxValue),
        TypeCode.Int16 => (short.MinValue, short.MaxValue),
        TypeCode.UInt16 => (ushort.MinValue, ushort.MaxValue),
        TypeCode.Int32 => (int.MinValue, int.MaxValue),
        TypeCode.UInt32 => (uint.MinValue, uint.MaxValue),
        TypeCode.Int64 => (long.MinValue, long.MaxValue),
        _ => (ulong.MinValue, ulong.MaxValue),
    };
}
