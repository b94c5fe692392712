/*
 * Checks how an error code becomes a translation term and then display text: a notice term is
 * built from the code's number and doubles as the text when no translation exists, while clan
 * creation has its own table of terms.
 */
using Galloran.Shared;

namespace GolfGame.Net.Tests.Catalogue;

public class ErrorTermTests
{
    [Theory]
    [InlineData(7027, "Error_7027")]
    [InlineData(2016, "Error_2016")]
    [InlineData(-300, "Error_-300")]
    [InlineData(15008, "Error_15008")]
    public void ForNotice_AnyCode_FormsTheTermFromItsNumber(int code, string term)
    {
        Assert.Equal(term, ErrorTerm.ForNotice((EErrorCode)code));
    }

    [Fact]
    public void NoticeText_TranslationFound_IsTheTranslation()
    {
        // The lookup answers only Error_14, so a term built from the member's name would get ""
        // and the test would fail.
        var text = ErrorTerm.NoticeText(EErrorCode.NOT_ENOUGH_COIN, term => term == "Error_14" ? "Not enough coins" : "");
        Assert.Equal("Not enough coins", text);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void NoticeText_NoTranslation_IsTheTermItself(string? translation)
    {
        Assert.Equal("Error_2016", ErrorTerm.NoticeText((EErrorCode)2016, _ => translation));
    }

    /// <summary>
    /// Codes without an entry, here 18005 and 0, give null rather than a numbered Error_ term.
    /// </summary>
    [Theory]
    [InlineData(18001, "CLAN_INVALID_NAME")]
    [InlineData(18002, "CLAN_INVALID_NAME_LENGTH")]
    [InlineData(18003, "CLAN_INVALID_FIRST_NAME")]
    [InlineData(18004, "PanelClan_ClanName_Used")]
    [InlineData(18005, null)]
    [InlineData(0, null)]
    public void ForClanCreation_Code_IsTheScreensTerm(int code, string? term)
    {
        Assert.Equal(term, ErrorTerm.ForClanCreation((EErrorCode)code));
    }
}
