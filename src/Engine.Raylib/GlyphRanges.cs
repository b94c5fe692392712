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
    ];

    /// <summary>Every code point of the ranges, ascending, each once.</summary>
    public static int[] CodePoints()
    {
        var result = new List<int>();
        foreach (var (first, last) in s_ranges)
        {
            for (int c = first; c <= last; c++)
                result.Add(c);
        }
        return result.ToArray();
    }
}
