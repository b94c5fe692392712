using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

/// <summary>
/// Breaks styled text into lines: at line breaks, and, when wrapping, at the last space (or character named to break
/// after) that keeps a line within the width. A word is not broken unless asked: one longer than the width stands alone
/// on its line, wider than the width, so that a label that shrinks to fit sees it does not fit; asked to break long
/// words, the layout ends such a word's line at the last character that fits and goes on with the word on the next.
/// The space a line is broken at is dropped; a character broken after ends its line.
/// </summary>
public static class UITextLayout
{
    /// <summary>One laid-out line: the characters from <see cref="Start"/> up to (not including) <see cref="End"/>.</summary>
    public readonly record struct Line(int Start, int End, float Width);

    /// <summary>
    /// Lays out <paramref name="chars"/> at <paramref name="size"/> pixels; <paramref name="maxWidth"/> applies only while
    /// <paramref name="wrap"/> is on. <paramref name="maxLines"/> above 0 keeps that many lines at most; a line may also
    /// break after any of <paramref name="breakAfter"/>'s characters. With <paramref name="breakLongWords"/>, a word wider
    /// than the width is broken between two characters instead of standing wider than the line.
    /// </summary>
    public static List<Line> Layout(IReadOnlyList<UITextMarkup.StyledChar> chars, UIFont font, float size, bool wrap, float maxWidth, int maxLines = 0, string? breakAfter = null,
        bool breakLongWords = false)
    {
        ArgumentNullException.ThrowIfNull(chars);
        ArgumentNullException.ThrowIfNull(font);
        var lines = new List<Line>();
        int start = 0;
        float width = 0f;
        // The last place the line could end: where it would end, where the next would start, and its width there.
        int breakEnd = -1, breakNext = -1;
        float widthAtBreak = 0f;
        for (int i = 0; i < chars.Count; i++)
        {
            char c = chars[i].Char;
            if (c == '\n')
            {
                lines.Add(new Line(start, i, width));
                start = i + 1;
                width = 0f;
                breakNext = -1;
                continue;
            }
            float advance = font.GetAdvance(c, size);
            if (wrap && width + advance > maxWidth && i > start)
            {
                if (c == ' ')
                {
                    lines.Add(new Line(start, i, width));
                    start = i + 1;
                    width = 0f;
                    breakNext = -1;
                    continue;
                }
                if (breakNext > start)
                {
                    lines.Add(new Line(start, breakEnd, widthAtBreak));
                    start = breakNext;
                    width = Measure(chars, start, i, font, size);
                    breakNext = -1;
                }
                else if (breakLongWords)
                {
                    // No space or break character on the line: the word itself goes on on the next line.
                    lines.Add(new Line(start, i, width));
                    start = i;
                    width = 0f;
                    breakNext = -1;
                }
            }
            if (c == ' ')
            {
                (breakEnd, breakNext, widthAtBreak) = (i, i + 1, width);
            }
            else if (breakAfter is { Length: > 0 } && breakAfter.Contains(c, StringComparison.Ordinal) && i + 1 < chars.Count)
            {
                (breakEnd, breakNext, widthAtBreak) = (i + 1, i + 1, width + advance);
            }
            width += advance;
        }
        lines.Add(new Line(start, chars.Count, width));
        if (maxLines > 0 && lines.Count > maxLines)
            lines.RemoveRange(maxLines, lines.Count - maxLines);
        return lines;
    }

    /// <summary>True when every line is at most <paramref name="maxWidth"/> wide.</summary>
    public static bool FitsWidth(IReadOnlyList<Line> lines, float maxWidth)
    {
        ArgumentNullException.ThrowIfNull(lines);
        foreach (var line in lines)
        {
            if (line.Width > maxWidth)
                return false;
        }
        return true;
    }

    /// <summary>
    /// The first break between two lines that falls inside a word (between two letters or digits, where the text has
    /// neither a space nor a line break), as the index of the character that starts the second line; -1 when none.
    /// </summary>
    public static int FindBreakInsideWord(IReadOnlyList<UITextMarkup.StyledChar> chars, IReadOnlyList<Line> lines)
    {
        ArgumentNullException.ThrowIfNull(chars);
        ArgumentNullException.ThrowIfNull(lines);
        for (int i = 1; i < lines.Count; i++)
        {
            int at = lines[i].Start;
            // A dropped space or line break lies between the two lines: the break is at it.
            if (at != lines[i - 1].End || at <= 0 || at >= chars.Count)
                continue;
            if (char.IsLetterOrDigit(chars[at - 1].Char) && char.IsLetterOrDigit(chars[at].Char))
                return at;
        }
        return -1;
    }

    /// <summary>The runs of one colour in a line, each with its offset from the line's start.</summary>
    internal static IEnumerable<(string Text, float Offset, Color Color)> Runs(IReadOnlyList<UITextMarkup.StyledChar> chars, Line line, UIFont font, float size)
    {
        int i = line.Start;
        float x = 0f;
        while (i < line.End)
        {
            var color = chars[i].Color;
            int end = i;
            float width = 0f;
            var text = new System.Text.StringBuilder();
            while (end < line.End && chars[end].Color == color)
            {
                text.Append(chars[end].Char);
                width += font.GetAdvance(chars[end].Char, size);
                end++;
            }
            yield return (text.ToString(), x, color);
            x += width;
            i = end;
        }
    }

    private static float Measure(IReadOnlyList<UITextMarkup.StyledChar> chars, int from, int to, UIFont font, float size)
    {
        float width = 0f;
        for (int i = from; i < to; i++)
            width += font.GetAdvance(chars[i].Char, size);
        return width;
    }
}
