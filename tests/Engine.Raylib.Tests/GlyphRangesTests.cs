/*
 * Checks that the code points chosen for the font atlas cover sample text in Latin, Cyrillic and
 * Greek with common symbols, and that the list is sorted, without repeats and free of control
 * characters.
 */
using System.Text;

namespace GolfGame.Engine.Raylib.Tests;

public class GlyphRangesTests
{
    [Theory]
    [InlineData("Golf Game 0123456789 !?.,:;()[]")]
    [InlineData("Café, naïve, Ærø, ß, ¿¡, ©, ½")]
    [InlineData("Łódź, Šťastný, Ğüzel, Ő, ș")]
    [InlineData("Привет, Ёж, Їжак, Ґ")]
    [InlineData("Καλημέρα, Ωμέγα")]
    [InlineData("“quoted” – dash … € ₽")]
    [InlineData("▲ ▼ ▶")]
    public void CodePoints_TextOfTheGamesScripts_IsCovered(string text)
    {
        var covered = GlyphRanges.CodePoints().ToHashSet();

        foreach (var rune in text.EnumerateRunes())
            Assert.True(covered.Contains(rune.Value), $"U+{rune.Value:X4} '{rune}' is missing");
    }

    [Fact]
    public void CodePoints_AreAscendingPrintableAndUnique()
    {
        int[] codePoints = GlyphRanges.CodePoints();

        // Sorting and removing repeats must change nothing, which proves order and uniqueness in
        // one comparison.
        Assert.Equal(codePoints.OrderBy(c => c).Distinct(), codePoints);
        Assert.All(codePoints, c => Assert.False(Rune.IsControl(new Rune(c)), $"U+{c:X4} is a control character"));
    }
}
