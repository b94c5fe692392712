using System.Globalization;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

/// <summary>
/// Inline colour codes of label text: "[rrggbb]" (or "[rrggbbaa]") starts a colour, "[-]" goes back to the one
/// before. Anything else in brackets, a malformed code included, is plain text.
/// </summary>
public static class UITextMarkup
{
    /// <summary>One printed character and its colour.</summary>
    public readonly record struct StyledChar(char Char, Color Color);

    /// <summary>
    /// The characters to print with their colours. With <paramref name="enabled"/> false every character prints as it
    /// stands. A code's colour replaces the tint's red, green and blue; its alpha multiplies the tint's.
    /// </summary>
    public static List<StyledChar> Parse(string text, Color tint, bool enabled = true)
    {
        ArgumentNullException.ThrowIfNull(text);
        var result = new List<StyledChar>(text.Length);
        var stack = new Stack<Color>();
        var current = tint;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            // A carriage return before a line feed belongs to the line break; printed, it would be a missing glyph.
            if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
                continue;
            if (enabled && c == '[')
            {
                if (Matches(text, i, "[-]"))
                {
                    current = stack.Count > 0 ? stack.Pop() : tint;
                    i += 2;
                    continue;
                }
                if (TryReadColor(text, i, out var color, out int length))
                {
                    stack.Push(current);
                    current = new Color(color.R, color.G, color.B, color.A * tint.A);
                    i += length - 1;
                    continue;
                }
            }
            result.Add(new StyledChar(c, current));
        }
        return result;
    }

    /// <summary>The text without its colour codes.</summary>
    public static string Strip(string text)
    {
        var chars = Parse(text, Color.White);
        return string.Create(chars.Count, chars, (span, list) =>
        {
            for (int i = 0; i < span.Length; i++)
                span[i] = list[i].Char;
        });
    }

    private static bool Matches(string text, int at, string code) =>
        string.CompareOrdinal(text, at, code, 0, code.Length) == 0 && at + code.Length <= text.Length;

    private static bool TryReadColor(string text, int at, out Color color, out int length)
    {
        color = default;
        foreach (int digits in (ReadOnlySpan<int>)[6, 8])
        {
            length = digits + 2;
            if (at + length > text.Length || text[at + length - 1] != ']')
                continue;
            var hex = text.AsSpan(at + 1, digits);
            if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
                continue;
            if (digits == 6)
                value = (value << 8) | 0xFF;
            color = Color.FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
            return true;
        }
        length = 0;
        return false;
    }
}
