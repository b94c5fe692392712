using System.Buffers.Binary;
using System.Buffers.Text;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace VORN.Engine.Utility;

// Numbers: the grammar is checked and the digits gathered in one pass. A whole number that fits 64 bits is its value
// at once; a decimal of at most 2^53 in its digits and a power of ten within 10^22 is one exact double operation
// away from its correctly rounded value, as the framework's parser would give it; anything else goes to that parser.
internal ref partial struct JsonTokenReader
{
    private const ulong LastExactSignificand = 1UL << 53;
    private const int LargestExactPower = 22;

    // Every power of ten a double holds exactly.
    private static ReadOnlySpan<double> PowersOfTen =>
    [
        1e0, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11,
        1e12, 1e13, 1e14, 1e15, 1e16, 1e17, 1e18, 1e19, 1e20, 1e21, 1e22,
    ];

    /// <summary>Whether the current number has neither a fraction nor an exponent.</summary>
    public readonly bool IsWholeNumber => _whole;

    /// <summary>The current number as a 64-bit integer; false for a fraction, an exponent or a value outside the range.</summary>
    public readonly bool TryGetInt64(out long value)
    {
        value = 0;
        if (!_whole || !_allDigitsKept)
            return false;
        if (_negative)
        {
            if (_significand > (ulong)long.MaxValue + 1)
                return false;
            value = unchecked(-(long)_significand);
            return true;
        }
        if (_significand > long.MaxValue)
            return false;
        value = (long)_significand;
        return true;
    }

    /// <summary>The current number as an unsigned 64-bit integer; false for a sign, a fraction, an exponent or a value outside the range.</summary>
    public readonly bool TryGetUInt64(out ulong value)
    {
        bool fits = _whole && _allDigitsKept && !_negative;
        value = fits ? _significand : 0;
        return fits;
    }

    /// <summary>The current number as the nearest double; an infinity past a double's range.</summary>
    public readonly double GetDouble()
    {
        if (_allDigitsKept && _significand <= LastExactSignificand && _scale is >= -LargestExactPower and <= LargestExactPower)
        {
            double exact = _significand;
            exact = _scale < 0 ? exact / PowersOfTen[-_scale] : exact * PowersOfTen[_scale];
            return _negative ? -exact : exact;
        }
        if (!Utf8Parser.TryParse(ValueSpan, out double parsed, out int used) || used != _valueLength)
            throw Fail("A number the parser refuses");
        // Past a double's range the value is an infinity, as the framework's reader gives it.
        return parsed;
    }

    // -?(0|[1-9][0-9]*)(\.[0-9]+)?([eE][+-]?[0-9]+)?
    private void ReadNumberToken()
    {
        if (!TryReadShortNumber())
            ReadLongNumber();
    }

    // A number of at most nineteen digits and no exponent, nearly every number of a record: its digits gathered in one
    // loop with no check for overflow; false, having read nothing, for any other number, malformed ones included.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool TryReadShortNumber()
    {
        var text = _text;
        int start = _position;
        int position = start;
        bool negative = text[position] == (byte)'-';
        if (negative)
            position++;
        ulong significand = 0;
        uint digit;
        int first = position;
        if (position < text.Length && text[position] == (byte)'0')
        {
            position++;
        }
        else
        {
            while (position < text.Length && (digit = (uint)(text[position] - '0')) <= 9)
            {
                significand = (significand * 10) + digit;
                position++;
            }
        }
        if (position == first)
            return false;
        int count = position - first;
        int scale = 0;
        bool whole = true;
        if (position < text.Length && text[position] == (byte)'.')
        {
            int fraction = ++position;
            while (position < text.Length && (digit = (uint)(text[position] - '0')) <= 9)
            {
                significand = (significand * 10) + digit;
                position++;
            }
            if (position == fraction)
                return false;
            whole = false;
            scale = fraction - position;
            count -= scale;
        }
        // A lone "0" before the point is not gathered, as the long path does not gather it.
        if (text[first] == (byte)'0')
            count--;
        if (count > 19 || (position < text.Length && (text[position] | 0x20) == (byte)'e'))
            return false;

        _significand = significand;
        _scale = scale;
        _negative = negative;
        _whole = whole;
        _allDigitsKept = true;
        _valueStart = start;
        _valueLength = position - start;
        _position = position;
        EndOfPrimitive();
        return true;
    }

    private void ReadLongNumber()
    {
        var text = _text;
        int start = _position;
        int position = start;
        bool negative = false;
        bool whole = true;
        bool kept = true;
        ulong significand = 0;
        int scale = 0;
        int count = 0;
        if (text[position] == (byte)'-')
        {
            negative = true;
            position++;
        }
        if (position >= text.Length || (uint)(text[position] - '0') > 9)
            throw FailAt(position, "A number without digits");
        if (text[position] == (byte)'0')
            position++;
        else
            position = Digits(text, position, 0, ref significand, ref scale, ref count, ref kept);

        if (position < text.Length && text[position] == (byte)'.')
        {
            whole = false;
            position++;
            if (position >= text.Length || (uint)(text[position] - '0') > 9)
                throw FailAt(position, "A number without digits after its point");
            position = Digits(text, position, -1, ref significand, ref scale, ref count, ref kept);
        }

        if (position < text.Length && (text[position] | 0x20) == (byte)'e')
        {
            whole = false;
            position++;
            bool negativeExponent = false;
            if (position < text.Length && text[position] is (byte)'+' or (byte)'-')
            {
                negativeExponent = text[position] == (byte)'-';
                position++;
            }
            if (position >= text.Length || (uint)(text[position] - '0') > 9)
                throw FailAt(position, "A number without digits in its exponent");
            int exponent = 0;
            while (position < text.Length && (uint)(text[position] - '0') <= 9)
            {
                // Past any double's range either way: the parser answers such a number, so the count may stop growing.
                if (exponent < 100_000)
                    exponent = (exponent * 10) + (text[position] - '0');
                position++;
            }
            scale += negativeExponent ? -exponent : exponent;
        }

        _significand = significand;
        _scale = scale;
        _negative = negative;
        _whole = whole;
        _allDigitsKept = kept;
        _valueStart = start;
        _valueLength = position - start;
        _position = position;
        EndOfPrimitive();
    }

    // Gathers the digits from position into the significand, each kept one moving the scale by scaleStep and adding to
    // count; where they end.
    private static int Digits(ReadOnlySpan<byte> text, int position, int scaleStep, ref ulong significand, ref int scale, ref int count, ref bool kept)
    {
        // Nineteen digits always fit 64 bits, so the common number is gathered with no overflow check per digit.
        int room = 19 - count;
        ulong gathered = significand;
        int taken = 0;
        // Eight digits at a time where there are eight: a decimal's fraction is often that long.
        while (room - taken >= 8 && text.Length - position >= 8)
        {
            ulong eight = BinaryPrimitives.ReadUInt64LittleEndian(text.Slice(position, 8));
            if (!AreEightDigits(eight))
                break;
            gathered = (gathered * 100_000_000) + EightDigitsValue(eight);
            taken += 8;
            position += 8;
        }
        while (position < text.Length)
        {
            uint digit = (uint)(text[position] - '0');
            if (digit > 9)
                break;
            if (taken == room)
            {
                count = 19;
                return MoreDigits(text, position, scaleStep, gathered, taken, ref significand, ref scale, ref kept);
            }
            gathered = (gathered * 10) + digit;
            taken++;
            position++;
        }
        significand = gathered;
        scale += scaleStep * taken;
        count += taken;
        return position;
    }

    // Every byte is '0' to '9': its high half is 3, and adding 6 carries none of them into the next half.
    private static bool AreEightDigits(ulong eight) =>
        (eight & 0xF0F0F0F0F0F0F0F0UL) == 0x3030303030303030UL
        && ((eight + 0x0606060606060606UL) & 0xF0F0F0F0F0F0F0F0UL) == 0x3030303030303030UL;

    // The first digit in the lowest byte: pairs, then fours, then the eight are combined by multiplying and shifting.
    private static ulong EightDigitsValue(ulong eight)
    {
        eight = ((eight & 0x0F0F0F0F0F0F0F0FUL) * 2561) >> 8;
        eight = ((eight & 0x00FF00FF00FF00FFUL) * 6553601) >> 16;
        return ((eight & 0x0000FFFF0000FFFFUL) * 42949672960001) >> 32;
    }

    private static int MoreDigits(ReadOnlySpan<byte> text, int position, int scaleStep, ulong gathered, int taken, ref ulong significand, ref int scale, ref bool kept)
    {
        while (position < text.Length)
        {
            uint digit = (uint)(text[position] - '0');
            if (digit > 9)
                break;
            if (gathered < 1844674407370955161UL || (gathered == 1844674407370955161UL && digit <= 5))
            {
                gathered = (gathered * 10) + digit;
                taken++;
            }
            else
            {
                // A digit past 64 bits is dropped; the value then comes from the framework's parser.
                kept = false;
            }
            position++;
        }
        significand = gathered;
        scale += scaleStep * taken;
        return position;
    }

    private readonly JsonException FailAt(int position, string what) => new($"{what} (byte {position}).");
}
