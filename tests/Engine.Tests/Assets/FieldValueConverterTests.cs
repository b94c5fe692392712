using GolfGame.Engine.Reflection;

namespace GolfGame.Engine.Tests.Assets;

/// <summary>Numbers read from stored data fitted into fields of other widths.</summary>
public sealed class FieldValueConverterTests
{
    public static TheoryData<object?, Type, object?> Cases => new()
    {
        // A JSON reader's 64-bit whole number into narrower and wider fields.
        { 42L, typeof(int), 42 },
        { 42L, typeof(byte), (byte)42 },
        { -1L, typeof(sbyte), (sbyte)-1 },
        { 300L, typeof(byte), (byte)0 },
        { -1L, typeof(uint), 0u },
        { 3_000_000_000L, typeof(int), 0 },
        { 3_000_000_000L, typeof(uint), 3_000_000_000u },
        { long.MaxValue, typeof(ulong), (ulong)long.MaxValue },
        { 7L, typeof(float), 7f },
        { 7L, typeof(double), 7d },
        { 7L, typeof(decimal), 7m },
        { 7L, typeof(int?), 7 },
        // Doubles: whole ones fill integer fields; fractions and overflows do not.
        { 2.0, typeof(short), (short)2 },
        { 2.5, typeof(int), 0 },
        { 2.5, typeof(float), 2.5f },
        { 1e300, typeof(float), 0f },
        { 1e300, typeof(double), 1e300 },
        { 1e20, typeof(long), 0L },
        { double.NaN, typeof(int), 0 },
        // Values that are no number leave a numeric field empty; null empties nullables and references.
        { "12", typeof(int), 0 },
        { null, typeof(int?), null },
        { null, typeof(int), 0 },
        { true, typeof(int), 0 },
        { "text", typeof(string), "text" },
        { 5L, typeof(string), null },
        { 5L, typeof(object), 5L },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ConvertOrEmpty_FitsOrEmpties(object? value, Type fieldType, object? expected) =>
        Assert.Equal(expected, FieldValueConverter.ConvertOrEmpty(value, fieldType));

    [Theory]
    [InlineData(300L, false)]
    [InlineData(255L, true)]
    [InlineData(2.5, false)]
    public void TryConvert_ToByte_TellsWhetherItFits(object value, bool fits) =>
        Assert.Equal(fits, FieldValueConverter.TryConvert(value, typeof(byte), out _));
}
