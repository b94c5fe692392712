/*
 * Checks the text helpers behind the legal pages: the address for a country, line wrapping,
 * endless row lookup and the choice of the terms update link. All are called statically, with no
 * host or popup.
 */
using GolfGame.Game.Startup;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Startup;

public class LegalTextTests
{
    /// <summary>
    /// The code is upper-cased and put before the extension. An address without an extension, or a
    /// code that is not two or three letters, leaves the address unchanged, so "d/../e" cannot
    /// alter the path.
    /// </summary>
    [Theory]
    [InlineData("https://x/privacy.txt", "de", "https://x/privacy_DE.txt")]
    [InlineData("https://x/privacy.txt", "", "https://x/privacy.txt")]
    [InlineData("https://x/privacy", "de", "https://x/privacy")]
    [InlineData("https://x/privacy.txt", "d/../e", "https://x/privacy.txt")]
    [InlineData("https://x/privacy.txt", "deut", "https://x/privacy.txt")]
    [InlineData("https://x/privacy.txt", "KOR", "https://x/privacy_KOR.txt")]
    public void CountrySuffix_OnlyForTwoOrThreeLetters(string url, string country, string expected) =>
        Assert.Equal(expected, LegalText.WithCountrySuffix(url, country));

    [Theory]
    [InlineData(0, "a")]
    [InlineData(4, "b")]
    [InlineData(-1, "c")]
    [InlineData(-3, "a")]
    public void RowLine_WrapsAroundBothWays(int realIndex, string expected) =>
        Assert.Equal(expected, LegalText.RowLine(["a", "b", "c"], realIndex));

    [Fact]
    public void Wrap_WithoutSample_BreaksAtLineFeedsOnly_KeepsEmptyLines() =>
        Assert.Equal(["one", "", "two"], LegalText.Wrap("one\r\n\r\ntwo", null));

    [Theory]
    // row codes, in table order | account code | link found
    [InlineData("DE", "de", "1")]
    [InlineData("KR,JP", "JP", "1")]
    [InlineData("de", "DE", "")]
    [InlineData("US|DE", "DE", "2")]
    [InlineData("", "DE", "")]
    public void TermsUpdateLink_FirstRowWhoseCodesMatch(string rows, string account, string expected)
    {
        // The bar splits the test data into rows, and each link is its row number, so "2" means
        // the second row matched. Only the account code is upper-cased: "de" finds "DE", but a row
        // holding "de" is not found.
        var table = rows.Split('|').Select((codes, i) => new CRefReagreeCountryLink { ID = (short)(i + 1), countryCode = codes, link = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) });

        Assert.Equal(expected, PanelPopupAgreeTermsUpdate.FindLink(table, account));
    }
}
