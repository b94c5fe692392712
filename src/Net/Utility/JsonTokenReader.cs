using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;

namespace VORN.Engine.Utility;

/// <summary>
/// A forward-only reader of UTF-8 JSON text held whole in memory: one token at a time, its raw bytes and its value,
/// the grammar checked as it goes (strict JSON: one value, no comments, no trailing commas, nesting capped).
/// </summary>
/// <remarks>
/// Malformed text fails with a <see cref="JsonException"/> naming the byte offset, at the token where it goes wrong.
/// A number keeps the digits it was read with, so that a whole number or a short decimal becomes its value without a
/// second parse (JsonTokenReader.Numbers.cs). Bytes that are not UTF-8 inside a string read as their decoding does,
/// each bad sequence a replacement character.
/// </remarks>
internal ref partial struct JsonTokenReader
{
    private readonly ReadOnlySpan<byte> _text;
    private readonly int _maxDepth;
    private int _position;
    private int _valueStart;
    private int _valueLength;
    private bool _escaped;
    private int _depth;
    // Bit d - 1 is set when the container at depth d is an object; the cap keeps d within 64.
    private ulong _objects;
    private Expect _expect;
    // The current number's digits as a whole number, the power of ten that scales them, and what else it had.
    private ulong _significand;
    private int _scale;
    private bool _negative;
    private bool _whole;
    private bool _allDigitsKept;

    /// <summary>A reader at the start of <paramref name="utf8"/>, failing past <paramref name="maxDepth"/> levels of nesting.</summary>
    public JsonTokenReader(ReadOnlySpan<byte> utf8, int maxDepth)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxDepth);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(maxDepth, 64);
        _text = utf8;
        _maxDepth = maxDepth;
        _expect = Expect.Value;
        TokenType = JsonTokenType.None;
    }

    private enum Expect : byte
    {
        // A value: the text's first, a member's, or an array's item after a comma.
        Value,
        // An array's first item or its end.
        ValueOrEnd,
        // An object's first member name or its end.
        NameOrEnd,
        // A member name after a comma.
        Name,
        // A comma or the end of the container; at the top, the end of the text.
        Separator,
    }

    /// <summary>The token last read.</summary>
    public JsonTokenType TokenType { get; private set; }

    /// <summary>The containers open around the reader.</summary>
    public readonly int Depth => _depth;

    /// <summary>The token's raw bytes: a string's or a name's without its quotes and not unescaped, a number's digits, a literal's letters.</summary>
    public readonly ReadOnlySpan<byte> ValueSpan => _text.Slice(_valueStart, _valueLength);

    /// <summary>Reads the next token; false at the end of the text after its one value.</summary>
    /// <exception cref="JsonException">The text is malformed here, ends inside a value, or nests too deep.</exception>
    public bool Read()
    {
        SkipWhiteSpace();
        if (_position >= _text.Length)
        {
            if (_expect == Expect.Separator && _depth == 0)
            {
                TokenType = JsonTokenType.None;
                return false;
            }
            throw Fail(_text.Length == 0 || TokenType == JsonTokenType.None ? "The text holds no JSON value" : "The text ends inside a value");
        }

        byte next = _text[_position];
        switch (_expect)
        {
            case Expect.Separator:
                if (_depth == 0)
                    throw Fail("Text follows the JSON value");
                bool inObject = InObject;
                if (next == (byte)',')
                {
                    _position++;
                    SkipWhiteSpace();
                    if (inObject)
                        ReadName();
                    else
                        ReadValue();
                    return true;
                }
                if (next == (inObject ? (byte)'}' : (byte)']'))
                {
                    EndContainer(inObject ? JsonTokenType.EndObject : JsonTokenType.EndArray);
                    return true;
                }
                throw Fail(inObject ? "Expected ',' or '}'" : "Expected ',' or ']'");
            case Expect.NameOrEnd:
                if (next == (byte)'}')
                    EndContainer(JsonTokenType.EndObject);
                else
                    ReadName();
                return true;
            case Expect.Name:
                ReadName();
                return true;
            case Expect.ValueOrEnd:
                if (next == (byte)']')
                    EndContainer(JsonTokenType.EndArray);
                else
                    ReadValue();
                return true;
            default:
                ReadValue();
                return true;
        }
    }

    /// <summary>
    /// Reads the next token when it is the member name <paramref name="quotedName"/> (its UTF-8 bytes and both quotes,
    /// nothing in it escaped), as <see cref="Read"/> would; otherwise reads nothing and answers false.
    /// </summary>
    /// <remarks>A record's reader knows which name comes next: comparing it whole passes over the name without looking at each byte.</remarks>
    public bool TryReadName(ReadOnlySpan<byte> quotedName)
    {
        var text = _text;
        int position = SkipWhiteSpace(text, _position);
        if (_expect == Expect.Separator)
        {
            if (_depth == 0 || !InObject || position >= text.Length || text[position] != (byte)',')
                return false;
            position = SkipWhiteSpace(text, position + 1);
        }
        else if (_expect is not (Expect.NameOrEnd or Expect.Name))
        {
            return false;
        }
        if (!text[position..].StartsWith(quotedName))
            return false;
        int colon = SkipWhiteSpace(text, position + quotedName.Length);
        if (colon >= text.Length || text[colon] != (byte)':')
            return false;
        _valueStart = position + 1;
        _valueLength = quotedName.Length - 2;
        _escaped = false;
        _position = colon + 1;
        TokenType = JsonTokenType.PropertyName;
        _expect = Expect.Value;
        return true;
    }

    /// <summary>Reads the next token when it is the start of an object where a value belongs, as <see cref="Read"/> would; otherwise reads nothing and answers false.</summary>
    /// <remarks>Records and lists of records are most of a record file's values: their start needs no look at what else a value could be.</remarks>
    public bool TryReadObjectStart()
    {
        var text = _text;
        int position = SkipWhiteSpace(text, _position);
        if (_expect == Expect.Separator)
        {
            // Only an array's next item: an object's next token is a name.
            if (_depth == 0 || InObject || position >= text.Length || text[position] != (byte)',')
                return false;
            position = SkipWhiteSpace(text, position + 1);
        }
        else if (_expect is not (Expect.Value or Expect.ValueOrEnd))
        {
            return false;
        }
        if (position >= text.Length || text[position] != (byte)'{' || _depth >= _maxDepth)
            return false;
        _position = position;
        StartContainer(JsonTokenType.StartObject);
        _expect = Expect.NameOrEnd;
        return true;
    }

    /// <summary>Reads the next token when it is the end of the object the reader is in, as <see cref="Read"/> would; otherwise reads nothing and answers false.</summary>
    public bool TryReadObjectEnd()
    {
        if (_expect is not (Expect.Separator or Expect.NameOrEnd) || _depth == 0 || !InObject)
            return false;
        int position = SkipWhiteSpace(_text, _position);
        if (position >= _text.Length || _text[position] != (byte)'}')
            return false;
        _position = position;
        EndContainer(JsonTokenType.EndObject);
        return true;
    }

    /// <summary>Reads the next token when it is a number where a value belongs, as <see cref="Read"/> would; otherwise reads nothing and answers false.</summary>
    /// <exception cref="JsonException">The number is malformed.</exception>
    public bool TryReadNumber()
    {
        if (_expect != Expect.Value)
            return false;
        int position = SkipWhiteSpace(_text, _position);
        if (position >= _text.Length)
            return false;
        byte first = _text[position];
        if (first != (byte)'-' && (uint)(first - '0') > 9)
            return false;
        _position = position;
        ReadNumberToken();
        TokenType = JsonTokenType.Number;
        _expect = Expect.Separator;
        return true;
    }

    /// <summary>
    /// Passes over the current value: from a member name, its value; from the start of an object or array, everything
    /// up to its end. Any other token is a whole value already.
    /// </summary>
    /// <exception cref="JsonException">The text is malformed inside the skipped value.</exception>
    public void Skip()
    {
        if (TokenType == JsonTokenType.PropertyName)
            Read();
        if (TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
        {
            int depth = _depth;
            while (_depth >= depth)
                Read();
        }
    }

    /// <summary>Whether the current string or name, unescaped, is the UTF-8 text <paramref name="utf8"/>.</summary>
    public readonly bool ValueTextEquals(ReadOnlySpan<byte> utf8)
    {
        if (!_escaped)
            return ValueSpan.SequenceEqual(utf8);
        return GetString() == Encoding.UTF8.GetString(utf8);
    }

    /// <summary>The current string or name, unescaped.</summary>
    public readonly string GetString()
    {
        var raw = ValueSpan;
        if (!_escaped)
            return Encoding.UTF8.GetString(raw);
        const int StackChars = 256;
        char[]? rented = null;
        Span<char> chars = raw.Length <= StackChars ? stackalloc char[StackChars] : (rented = ArrayPool<char>.Shared.Rent(raw.Length));
        try
        {
            return new string(chars[..Unescape(raw, chars)]);
        }
        finally
        {
            if (rented is not null)
                ArrayPool<char>.Shared.Return(rented);
        }
    }

    /// <summary>Copies the current string or name, unescaped, into <paramref name="destination"/>; the characters written.</summary>
    /// <remarks>A text never has more characters than raw bytes, so a destination of <see cref="ValueSpan"/>'s length always holds it.</remarks>
    public readonly int CopyString(Span<char> destination) =>
        _escaped ? Unescape(ValueSpan, destination) : Encoding.UTF8.GetChars(ValueSpan, destination);

    private readonly bool InObject => (_objects & (1UL << (_depth - 1))) != 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void SkipWhiteSpace() => _position = SkipWhiteSpace(_text, _position);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int SkipWhiteSpace(ReadOnlySpan<byte> text, int position)
    {
        while (position < text.Length)
        {
            byte b = text[position];
            if (b != (byte)' ' && b != (byte)'\n' && b != (byte)'\r' && b != (byte)'\t')
                break;
            position++;
        }
        return position;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void ReadName()
    {
        if (_position >= _text.Length || _text[_position] != (byte)'"')
            throw Fail("Expected a member name");
        ReadStringBody();
        SkipWhiteSpace();
        if (_position >= _text.Length || _text[_position] != (byte)':')
            throw Fail("Expected ':' after a member name");
        _position++;
        TokenType = JsonTokenType.PropertyName;
        _expect = Expect.Value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void ReadValue()
    {
        if (_position >= _text.Length)
            throw Fail("The text ends inside a value");
        byte first = _text[_position];
        switch (first)
        {
            case (byte)'{':
                StartContainer(JsonTokenType.StartObject);
                _expect = Expect.NameOrEnd;
                return;
            case (byte)'[':
                StartContainer(JsonTokenType.StartArray);
                _expect = Expect.ValueOrEnd;
                return;
            case (byte)'"':
                ReadStringBody();
                TokenType = JsonTokenType.String;
                break;
            case (byte)'t':
                ReadLiteral("true"u8, JsonTokenType.True);
                break;
            case (byte)'f':
                ReadLiteral("false"u8, JsonTokenType.False);
                break;
            case (byte)'n':
                ReadLiteral("null"u8, JsonTokenType.Null);
                break;
            default:
                if (first != (byte)'-' && (uint)(first - '0') > 9)
                    throw Fail($"'{(char)first}' does not start a JSON value");
                ReadNumberToken();
                TokenType = JsonTokenType.Number;
                break;
        }
        _expect = Expect.Separator;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void StartContainer(JsonTokenType type)
    {
        if (_depth >= _maxDepth)
            throw Fail($"The text nests deeper than {_maxDepth} levels");
        if (type == JsonTokenType.StartObject)
            _objects |= 1UL << _depth;
        else
            _objects &= ~(1UL << _depth);
        _depth++;
        _valueStart = _position;
        _valueLength = 1;
        _position++;
        TokenType = type;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void EndContainer(JsonTokenType type)
    {
        _depth--;
        _valueStart = _position;
        _valueLength = 1;
        _position++;
        TokenType = type;
        _expect = Expect.Separator;
    }

    private void ReadLiteral(ReadOnlySpan<byte> literal, JsonTokenType type)
    {
        if (!_text[_position..].StartsWith(literal))
            throw Fail("Not a JSON literal");
        _valueStart = _position;
        _valueLength = literal.Length;
        _position += literal.Length;
        EndOfPrimitive();
        TokenType = type;
    }

    // A number or a literal runs up to a delimiter: "truex" or "12a" is malformed where it stands.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private readonly void EndOfPrimitive()
    {
        if (_position >= _text.Length)
            return;
        byte b = _text[_position];
        if (b is not ((byte)',' or (byte)'}' or (byte)']' or (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t'))
            throw Fail($"'{(char)b}' follows a value where a delimiter belongs");
    }

    // From the opening quote to just past the closing one; the value is the bytes between them.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void ReadStringBody()
    {
        var text = _text;
        int start = _position + 1;
        int position = start;
        bool escaped = false;
        while (true)
        {
            // Names and short texts are the common strings: a byte at a time beats a vector search's set-up for them.
            while (position < text.Length && !IsStringStop(text[position]))
                position++;
            if (position >= text.Length)
                throw Fail("The text ends inside a string");
            byte b = text[position];
            if (b == (byte)'"')
                break;
            if (b != (byte)'\\')
                throw Fail("A control character inside a string");
            escaped = true;
            position = CheckEscape(position);
        }
        _valueStart = start;
        _valueLength = position - start;
        _escaped = escaped;
        _position = position + 1;
    }

    // What ends the plain run of a string: its closing quote, an escape, or a control character it may not hold.
    private static bool IsStringStop(byte b) => b < 0x20 || b == (byte)'"' || b == (byte)'\\';

    // The escape at the backslash at position: one of \" \\ \/ \b \f \n \r \t or \u and four hex digits. Where the string goes on.
    private readonly int CheckEscape(int position)
    {
        if (position + 1 >= _text.Length)
            throw Fail("The text ends inside a string");
        switch (_text[position + 1])
        {
            case (byte)'"' or (byte)'\\' or (byte)'/' or (byte)'b' or (byte)'f' or (byte)'n' or (byte)'r' or (byte)'t':
                return position + 2;
            case (byte)'u':
                if (position + 6 > _text.Length)
                    throw Fail("The text ends inside a string");
                for (int i = position + 2; i < position + 6; i++)
                {
                    if (HexValue(_text[i]) < 0)
                        throw Fail("A \\u escape without four hex digits");
                }
                return position + 6;
            default:
                throw Fail("An escape that JSON does not have");
        }
    }

    private static int HexValue(byte b) => b switch
    {
        >= (byte)'0' and <= (byte)'9' => b - '0',
        >= (byte)'a' and <= (byte)'f' => b - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => b - 'A' + 10,
        _ => -1,
    };

    // The escapes were checked when the string was read, so each is whole here.
    private static int Unescape(ReadOnlySpan<byte> raw, Span<char> destination)
    {
        int written = 0;
        while (true)
        {
            int slash = raw.IndexOf((byte)'\\');
            written += Encoding.UTF8.GetChars(slash < 0 ? raw : raw[..slash], destination[written..]);
            if (slash < 0)
                return written;
            int used = 2;
            char unit;
            switch (raw[slash + 1])
            {
                case (byte)'b': unit = '\b'; break;
                case (byte)'f': unit = '\f'; break;
                case (byte)'n': unit = '\n'; break;
                case (byte)'r': unit = '\r'; break;
                case (byte)'t': unit = '\t'; break;
                case (byte)'u':
                    unit = (char)((HexValue(raw[slash + 2]) << 12) | (HexValue(raw[slash + 3]) << 8) | (HexValue(raw[slash + 4]) << 4) | HexValue(raw[slash + 5]));
                    used = 6;
                    break;
                default: unit = (char)raw[slash + 1]; break;
            }
            destination[written++] = unit;
            raw = raw[(slash + used)..];
        }
    }

    private readonly JsonException Fail(string what) => new($"{what} (byte {_position}).");
}
