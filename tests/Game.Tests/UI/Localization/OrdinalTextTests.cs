/*
 * Checks rank endings and formatted terms against the term file in the content folder instead of a
 * small test table. The constructor clears the device language and imports the file into the
 * host's main source, so each test starts with the terms loaded.
 */
using GolfGame.Engine.Localization;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.UI.Localization;

// Ranks as the game's own terms write them: every rank past the third reads with its own English ending.
public sealed class OrdinalTextTests : HostedTest
{
    public OrdinalTextTests()
    {
        var package = LocalizationManager.Of(Host);
        package.DeviceLanguageCode = string.Empty;
        CsvImport.Import(package.MainSource, File.ReadAllText(Path.Combine(TestArchives.SampleFolder(), "..", "localization", "terms.csv")));
    }

    /// <summary>
    /// The last digit chooses the ending, as in 21st and 103rd, except when the last two digits are
    /// 11 to 13: 112 reads 112th.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(22, "22nd")]
    [InlineData(32, "32nd")]
    [InlineData(103, "103rd")]
    [InlineData(112, "112th")]
    [InlineData(0, "0th")]
    public void GetOrdinalNumber_English_EndsAsTheNumberReads(int rank, string expected) =>
        Assert.Equal(expected, UIUtility.GetOrdinalNumber(rank));

    [Fact]
    public void GetOrdinalNumber_German_KeepsItsOwnMark()
    {
        // English would give 32nd; the German term's full stop must survive.
        LocalizationManager.Of(Host).CurrentLanguage = "German";

        Assert.Equal(("32.", "2."), (UIUtility.GetOrdinalNumber(32), UIUtility.GetOrdinalNumber(2)));
    }

    [Fact]
    public void LocalizeFormat_OtherPlaceholders_KeepTheirUsualFormats()
    {
        Assert.Equal("Chest 1,234", LocalizeUtility.LocalizeFormat("Lobby_Chest_Name", 1234.ToString("n0", UIUtility.CultureInfo)));
        // The arguments are plain integers, so the leading zeros in 01/05 come from the term's
        // placeholders.
        Assert.Equal("2026/01/05 09:08:07", LocalizeUtility.LocalizeFormat("Replay_SlotDate", 2026, 1, 5, 9, 8, 7));
    }
}
