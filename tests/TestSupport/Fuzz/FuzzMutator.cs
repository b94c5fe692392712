using System.IO.Compression;
using System.Text;

namespace GolfGame.TestSupport.Fuzz;

/// <summary>
/// Damages a sound input in one of the ways a broken or hostile download does. One mutator per case, seeded from the
/// pass's seed and the case's number, so that a case found by a long pass runs again alone from those two numbers.
/// </summary>
public sealed class FuzzMutator
{
    private static readonly string[] s_HostileNames = ["..", "../..", "a/../../b", "..\\..\\x", "/etc/passwd", "C:\\x", "a:b", "x\0y", " ", ".", "con", "nul.txt"];

    private readonly Random _random;

    /// <summary>A mutator for case <paramref name="caseNumber"/> of a pass seeded with <paramref name="seed"/>.</summary>
    public FuzzMutator(int seed, int caseNumber)
    {
        // A fixed mix, not HashCode.Combine: that one is seeded afresh in every process, and a case must be the same
        // case in the run that reports it and in the run that repeats it.
        _random = new Random(unchecked((seed * 1_000_003) ^ (caseNumber * 7919) ^ 0x5eed));
    }

    /// <summary>The case's random source, for choices a surface makes itself.</summary>
    public Random Random => _random;

    /// <summary>A name a downloaded file might carry to climb out of its folder, or to break a path.</summary>
    public string HostileName()
    {
        return _random.Next(4) switch
        {
            0 => s_HostileNames[_random.Next(s_HostileNames.Length)],
            1 => new string('n', 200 + _random.Next(5000)),
            2 => string.Concat(Enumerable.Repeat("../", 1 + _random.Next(20))) + "out",
            _ => RandomText(1 + _random.Next(40)),
        };
    }

    /// <summary>Random text with separators, quotes, brackets, controls and letters from beyond ASCII mixed in.</summary>
    public string RandomText(int length)
    {
        const string alphabet = "ab09_-.,:;/\\\"'()[]{}<>#%^&*=+!?~ \t\r\n\0\u00e9\u4e2d\uFEFF";
        var text = new StringBuilder(length);
        for (int i = 0; i < length; i++)
            text.Append(alphabet[_random.Next(alphabet.Length)]);
        return text.ToString();
    }

    /// <summary>One byte-level damage: bit flips, truncation, a splice, a repeated run or a huge run.</summary>
    public byte[] MutateBytes(byte[] input)
    {
        if (input.Length == 0)
            return [(byte)_random.Next(256)];
        byte[] bytes = (byte[])input.Clone();
        switch (_random.Next(6))
        {
            case 0:
            case 1:
                for (int flips = 1 + _random.Next(8); flips > 0; flips--)
                    bytes[_random.Next(bytes.Length)] ^= (byte)(1 << _random.Next(8));
                return bytes;
            case 2:
                return bytes[.._random.Next(bytes.Length)];
            case 3:
            {
                // Another stretch of the same file copied over a place: headers and bodies end up where they do not belong.
                int from = _random.Next(bytes.Length), to = _random.Next(bytes.Length);
                int length = Math.Min(_random.Next(1, 256), Math.Min(bytes.Length - from, bytes.Length - to));
                Array.Copy(input, from, bytes, to, length);
                return bytes;
            }
            case 4:
            {
                int at = _random.Next(bytes.Length);
                int length = Math.Min(1 + _random.Next(64), bytes.Length - at);
                var run = bytes.AsSpan(at, length).ToArray();
                int times = 1 + _random.Next(200);
                return [.. bytes[..at], .. Enumerable.Repeat(run, times).SelectMany(r => r), .. bytes[at..]];
            }
            default:
            {
                int at = _random.Next(bytes.Length);
                var run = new byte[1 + _random.Next(64 * 1024)];
                Array.Fill(run, (byte)_random.Next(256));
                return [.. bytes[..at], .. run, .. bytes[at..]];
            }
        }
    }

    /// <summary>
    /// One text-level damage for a JSON or CSV text: a byte-level damage of its UTF-8, deep nesting, a value of the
    /// wrong type, a huge or repeated field, a hostile name, or a number no integer holds.
    /// </summary>
    public string MutateText(string text)
    {
        switch (_random.Next(8))
        {
            case 0:
            case 1:
                return Encoding.UTF8.GetString(MutateBytes(Encoding.UTF8.GetBytes(text)));
            case 2:
            {
                int depth = 10 + _random.Next(5000);
                string open = _random.Next(2) == 0 ? "[" : "{\"a\":";
                string close = open == "[" ? "]" : "}";
                return Insert(text, string.Concat(Enumerable.Repeat(open, depth)) + "1" + string.Concat(Enumerable.Repeat(close, depth)));
            }
            case 3:
                return ReplaceToken(text, _random.Next(5) switch
                {
                    0 => "null",
                    1 => "[]",
                    2 => "{}",
                    3 => "true",
                    _ => "\"x\"",
                });
            case 4:
                return ReplaceToken(text, _random.Next(3) switch
                {
                    0 => "99999999999999999999999",
                    1 => "-1e400",
                    _ => "\"" + new string('9', 40) + "\"",
                });
            case 5:
                return Insert(text, new string((char)('a' + _random.Next(26)), 1 + _random.Next(256 * 1024)));
            case 6:
            {
                int at = _random.Next(text.Length + 1), length = Math.Min(text.Length - at, 1 + _random.Next(200));
                string piece = text.Substring(at, length);
                return Insert(text, string.Concat(Enumerable.Repeat(piece, 1 + _random.Next(2000))));
            }
            default:
                return Insert(text, HostileName());
        }
    }

    /// <summary>
    /// The JSON text with an escaped lone surrogate ("\ud800", "\udfff", or a high one before another letter) at the
    /// start of one of its strings, a name or a value: text that parses, and is no text once read.
    /// </summary>
    public string EscapedLoneSurrogate(string json)
    {
        var opening = new List<int>();
        bool inString = false;
        for (int i = 0; i < json.Length; i++)
        {
            if (json[i] == '\\' && inString)
                i++;
            else if (json[i] == '"')
            {
                if (!inString)
                    opening.Add(i);
                inString = !inString;
            }
        }
        string escape = _random.Next(3) switch { 0 => "\\ud800", 1 => "\\udfff", _ => "\\udbffx" };
        if (opening.Count == 0)
            return "\"" + escape + "\"";
        int at = opening[_random.Next(opening.Count)] + 1;
        return json.Insert(at, escape);
    }

    /// <summary>A zip whose one entry is <paramref name="inflatedBytes"/> bytes of one letter: small on the wire, large once inflated.</summary>
    public static byte[] ZipBomb(string entryName, long inflatedBytes)
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var stream = zip.CreateEntry(entryName, CompressionLevel.SmallestSize).Open();
            var block = new byte[64 * 1024];
            Array.Fill(block, (byte)'a');
            for (long left = inflatedBytes; left > 0; left -= block.Length)
                stream.Write(block, 0, (int)Math.Min(block.Length, left));
        }
        return memory.ToArray();
    }

    private string Insert(string text, string piece)
    {
        int at = _random.Next(text.Length + 1);
        return text[..at] + piece + text[at..];
    }

    // A JSON value token (number, string, literal) somewhere in the text swapped for another.
    private string ReplaceToken(string text, string replacement)
    {
        for (int tries = 0; tries < 16 && text.Length > 0; tries++)
        {
            int at = _random.Next(text.Length);
            char c = text[at];
            if (c == ':' || c == ',' || c == '[')
            {
                int start = at + 1;
                while (start < text.Length && text[start] == ' ')
                    start++;
                int end = start;
                if (end < text.Length && text[end] == '"')
                {
                    end++;
                    while (end < text.Length && text[end] != '"')
                        end += text[end] == '\\' ? 2 : 1;
                    end = Math.Min(end + 1, text.Length);
                }
                else
                {
                    while (end < text.Length && (char.IsLetterOrDigit(text[end]) || text[end] is '-' or '.' or '+'))
                        end++;
                }
                if (end > start)
                    return text[..start] + replacement + text[end..];
            }
        }
        return Insert(text, replacement);
    }
}
