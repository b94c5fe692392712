using GolfGame.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GolfGame.Engine.Raylib;

/// <summary>
/// Reads a font file's glyph advances with the drawing library's own font loader, which needs no window: the
/// metrics that headless runs measure with, taken from the glyphs the window draws.
/// </summary>
public static class RaylibFontMetrics
{
    /// <summary>
    /// The advances of the window's characters (<see cref="GlyphRanges"/>) at <paramref name="baseSize"/> pixels, or of
    /// <paramref name="codePoints"/> when given (a fallback font's).
    /// </summary>
    /// <exception cref="FontNotFoundException">The font file is missing or holds no glyphs.</exception>
    public static unsafe FontMetrics Read(string fontPath, int baseSize, int[]? codePoints = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(fontPath);
        ArgumentOutOfRangeException.ThrowIfLessThan(baseSize, 1);
        if (!File.Exists(fontPath))
            throw new FontNotFoundException(fontPath, "the font file is missing");
        byte[] data = File.ReadAllBytes(fontPath);
        codePoints ??= GlyphRanges.CodePoints();
        RaylibLog.Quiet();
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codePoints)
            glyphs = LoadFontData(bytes, data.Length, baseSize, points, codePoints.Length, FontType.Default);
        if (glyphs is null)
            throw new FontNotFoundException(fontPath, "the font file holds no readable glyphs");
        try
        {
            var advances = new Dictionary<int, float>(codePoints.Length);
            for (int i = 0; i < codePoints.Length; i++)
                advances[glyphs[i].Value] = Advance(glyphs[i]);
            return new FontMetrics(fontPath, baseSize, advances);
        }
        finally
        {
            UnloadFontData(glyphs, codePoints.Length);
        }
    }

    /// <summary>How far the library moves its pen after a glyph: its advance, or for a glyph without one its image's width and offset.</summary>
    internal static float Advance(GlyphInfo glyph) => glyph.AdvanceX != 0 ? glyph.AdvanceX : glyph.Image.Width + glyph.OffsetX;
}
