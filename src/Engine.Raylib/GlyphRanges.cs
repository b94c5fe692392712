namespace GolfGame.Engine.Raylib;

/// <summary>The characters the window's font atlas holds: the scripts the game's texts are written in.</summary>
public static class GlyphRanges
{
    private static readonly (int First, int Last)[] s_ranges =
    [
        (0x0020, 0x007E), // Basic Latin
        (0x00A0, 0x00FF), // Latin-1 Supplement
        (0x0100, 0x024F), // Latin Extended-A and -B
        (0x0370, 0x03FF), // Greek and Coptic
        (0x0400, 0x04FF), // Cyrillic
        (0x2010, 0x2027), // dashes, quotation marks, bullet, ellipsis
        (0x20A0, 0x20BF), // currency signs
        (0x25B2, 0x25BC), // the triangles of the up and down marks
    ];

    // The scripts the shipped font lacks, drawn with its fallback font.
    private static readonly (int First, int Last)[] s_fallbackRanges =
    [
        (0x1100, 0x11FF), // Hangul Jamo
        (0x3130, 0x318F), // Hangul Compatibility Jamo
        (0xAC00, 0xD7A3), // Hangul Syllables
    ];

    /// <summary>Every code point of the ranges, ascending, each once.</summary>
    public static int[] CodePoints() => Expand(s_ranges);

    /// <summary>Every code point the fallback font is read for, ascending, each once.</summary>
    public static int[] FallbackCodePoints() => Expand(s_fallbackRanges);

    /// <summary>True when <paramref name="codePoint"/> is one the fallback font draws.</summary>
    public static bool IsFallback(int codePoint)
    {
        foreach (var (first, last) in s_fallbackRanges)
        {
            if (codePoint >= first && codePoint <= last)
                return true;
        }
        return false;
    }

    private static int[] Expand((int First, int Last)[] ranges)
    {
        var result = new List<int>();
        foreach (var (first, last) in ranges)
        {
            for (int c = first; c <= last; c++)
                result.Add(c);
        }
        return result.ToArray();
    }
}
