/*
 * Checks JsonTokenReader by running the same UTF-8 bytes through it and through Utf8JsonReader, so
 * the expected results come from the framework at run time and are not written down here.
 * FrameworkTokens and OurTokens flatten a whole document into a list of strings, and the two walk
 * tests compare those lists or the refusals. One walk takes the fixed texts, the other takes 400
 * seeded mutants of a record found through ContentFolder. The number test skips the lists and
 * compares the numeric getters directly on one token.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using VORN.Engine.Utility;

namespace GolfGame.Net.Tests.Utility;

// The record tokenizer against the framework's reader: the same texts accepted, the same tokens and values read,
// the same texts refused, and refused only as malformed text.
public class JsonTokenReaderTests
{
    /// <summary>
    /// The two groups only help the reader: the test asks the framework which texts are valid, so a
    /// text under the wrong heading would still be tested correctly. In the ordinary literals a
    /// doubled backslash reaches the readers as a JSON escape, while "é" reaches them as raw UTF-8
    /// bytes.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        // Well formed.
        """{"a":1,"b":[true,false,null],"c":{"d":"e"},"f":[]}""",
        """ [ 1 , -0 , 0.5 , -1.25e+3 , 2E-2 , 1e0 ] """,
        "\t\r\n{ \"x\" : \"a\\\"b\\\\c\\/d\\b\\f\\n\\r\\t\\u00e9\\uD83D\\uDE00\" }\n",
        """{"":{"":[[[]]]}}""",
        """ "just text" """,
        "12",
        "{\"é\":\"ü\"}",
        // Malformed.
        "",
        "   ",
        "{",
        """{"a":1,}""",
        "[1,]",
        "[1 2]",
        """{"a" 1}""",
        """{"a":}""",
        """{a:1}""",
        "{'a':1}",
        "[01]",
        "[-]",
        "[1.]",
        "[.5]",
        "[1e]",
        "[1e+]",
        "[+1]",
        "[0x10]",
        "[1a]",
        "[tru]",
        "[truex]",
        "[nul]",
        "[NaN]",
        "[Infinity]",
        "\"open",
        "\"bad \\x escape\"",
        "\"short \\u12 escape\"",
        "\"control \u0001 character\"",
        "[1] 2",
        "{} {}",
        "[1]]",
        "{\"a\":1}}",
        "[/* comment */ 1]",
        "\uFEFF[1]",
        "]",
        "[}",
        "{]",
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Walk_AnyText_ReadsOrRefusesAsTheFrameworkReaderDoes(string text)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(text);

        // The framework walk runs once to see whether it throws and again for its tokens; null
        // stands for "refused".
        var expected = Record.Exception(() => FrameworkTokens(utf8)) is null ? FrameworkTokens(utf8) : null;
        List<string>? actual = null;
        // The assignment happens only when the walk completes, so a refusal leaves the list null
        // and the equality check below fails if the framework accepted the text.
        var error = Record.Exception(() => actual = OurTokens(utf8));

        // IsType demands exactly JsonException; a derived type, or an index or format error
        // escaping from the reader, fails here.
        if (expected is null)
            Assert.IsType<JsonException>(error);
        else
            Assert.Equal(expected, actual);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-0")]
    [InlineData("-0.0")]
    [InlineData("0.1")]
    [InlineData("0.09999943")]
    [InlineData("165.59999")]
    [InlineData("12345678.123456789")]
    [InlineData("9007199254740993")]
    [InlineData("9007199254740993.5")]
    [InlineData("1e22")]
    [InlineData("1e23")]
    [InlineData("1.7976931348623157e308")]
    [InlineData("4.9e-324")]
    [InlineData("2.2250738585072014e-308")]
    [InlineData("1e-400")]
    [InlineData("1e400")]
    [InlineData("-157.7e6852")]
    [InlineData("123456789012345678901234567890")]
    [InlineData("0.000000000000000000000000000001234")]
    [InlineData("9223372036854775807")]
    [InlineData("-9223372036854775808")]
    [InlineData("9223372036854775808")]
    [InlineData("18446744073709551615")]
    [InlineData("18446744073709551616")]
    [InlineData("1E+2")]
    [InlineData("-12345678901234567890.5")]
    public void Number_ReadsTheFrameworkReadersValues(string number)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(number);
        var framework = new Utf8JsonReader(utf8);
        framework.Read();
        var ours = new JsonTokenReader(utf8, JsonConvert.MaxDepth);
        ours.Read();

        // Comparing bits tells -0 from 0, which compare equal as doubles, and shows a rounding
        // difference of a single last bit.
        Assert.Equal(BitConverter.DoubleToInt64Bits(framework.GetDouble()), BitConverter.DoubleToInt64Bits(ours.GetDouble()));
        // Tuple items are evaluated left to right, so the out variable is set before it is read.
        // Both the verdict and the value left on failure must match: 9223372036854775808 is one
        // above long.MaxValue, so it fits only the unsigned getter below.
        Assert.Equal((framework.TryGetInt64(out long a), a), (ours.TryGetInt64(out long b), b));
        Assert.Equal((framework.TryGetUInt64(out ulong c), c), (ours.TryGetUInt64(out ulong d), d));
    }

    // Cuts, flips and spliced delimiters in the sample record: each mutant read or refused as the framework reader does.
    [Fact]
    public void Walk_MutatedSampleRecord_ReadsOrRefusesAsTheFrameworkReaderDoes()
    {
        byte[] record = File.ReadAllBytes(Path.Combine(ContentFolder(), "records", "full-match.json"));
        // The fixed seed makes the mutants repeatable. Each draw depends on the ones before it, so
        // an added or removed call to random changes the later mutants.
        var random = new Random(56);
        byte[] inserts = "{}[],:\"\\-.e0 tn"u8.ToArray();
        for (int i = 0; i < 400; i++)
        {
            // Each mutation starts from the untouched record, so damage does not build up over the
            // rounds.
            byte[] mutant = (byte[])record.Clone();
            int at = random.Next(mutant.Length);
            switch (i % 3)
            {
                case 0:
                    // A cut at 0 leaves no bytes at all, which is a case of its own.
                    mutant = mutant[..at];
                    break;
                case 1:
                    // The drawn byte may equal the one it replaces or land inside a string, so a
                    // mutant can still be valid; that is why both outcomes are handled below.
                    mutant[at] = inserts[random.Next(inserts.Length)];
                    break;
                default:
                    mutant = [.. mutant[..at], inserts[random.Next(inserts.Length)], .. mutant[at..]];
                    break;
            }

            var expected = Record.Exception(() => FrameworkTokens(mutant)) is null ? FrameworkTokens(mutant) : null;
            List<string>? actual = null;
            var error = Record.Exception(() => actual = OurTokens(mutant));

            if (expected is null)
            {
                // The index is enough to find a failing mutant again, given the fixed seed.
                Assert.True(error is JsonException, $"mutant {i}: {error?.GetType().Name ?? "accepted"}");
            }
            else
            {
                Assert.True(error is null, $"mutant {i}: {error}");
                Assert.Equal(expected, actual);
            }
        }
    }

    // Each token as its type and value: strings unescaped, numbers as their double's bits.
    private static List<string> FrameworkTokens(byte[] utf8)
    {
        var tokens = new List<string>();
        // Both readers get the same depth limit; otherwise deep nesting could be refused by one
        // and read by the other.
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = JsonConvert.MaxDepth });
        while (reader.Read())
        {
            tokens.Add(reader.TokenType switch
            {
                JsonTokenType.String or JsonTokenType.PropertyName => $"{reader.TokenType} {reader.GetString()}",
                JsonTokenType.Number => $"Number {BitConverter.DoubleToInt64Bits(reader.GetDouble()).ToString(CultureInfo.InvariantCulture)}",
                _ => reader.TokenType.ToString(),
            });
        }
        return tokens;
    }

    private static List<string> OurTokens(byte[] utf8)
    {
        var tokens = new List<string>();
        var reader = new JsonTokenReader(utf8, JsonConvert.MaxDepth);
        while (reader.Read())
        {
            // The text forms must stay identical to those in FrameworkTokens, or equal tokens
            // would compare as different.
            tokens.Add(reader.TokenType switch
            {
                JsonTokenType.String or JsonTokenType.PropertyName => $"{reader.TokenType} {reader.GetString()}",
                JsonTokenType.Number => $"Number {BitConverter.DoubleToInt64Bits(reader.GetDouble()).ToString(CultureInfo.InvariantCulture)}",
                _ => reader.TokenType.ToString(),
            });
        }
        return tokens;
    }

    /// <summary>
    /// Climbs from the test binaries to the folder that holds GolfGame.slnx, so the tests must run
    /// from somewhere below it.
    /// </summary>
    private static string ContentFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir!.FullName, "GolfGame.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir.FullName, "content");
    }
}
