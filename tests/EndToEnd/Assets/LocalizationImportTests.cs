/*
 * Takes a term table through the whole chain: LocalizationBuilder packs it, the file server or the
 * cache folder supplies it, LocalVersionChecker imports it and LocalizeUtility looks the terms up.
 * No recording import is installed here, so the results are read as translated texts from the
 * LocalizationManager of the test's host.
 */
using GolfGame.ContentBuilder.Localization;
using GolfGame.Engine.Localization;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI;

namespace GolfGame.EndToEnd.Tests.Assets;

/// <summary>The localization check with the package's own import: a file packed by the content builder gives its terms.</summary>
public sealed class LocalizationImportTests : WebTestBase, IClassFixture<FileServerFixture>
{
    /// <summary>
    /// The greetings contain a comma and are therefore quoted in the CSV; the import must drop the
    /// quotes and leave {0} as it is.
    /// </summary>
    private const string Terms = "Key,English (en),German (de)\nButton_OK,OK,OK\nPopupCommon_Title,Notice,Hinweis\nGreeting,\"Hello, {0}\",\"Hallo, {0}\"\n";
    private int m_Callbacks;

    public LocalizationImportTests(FileServerFixture files)
        : base(files)
    {
        files.Put("7.loc", LocalizationBuilder.Pack(Terms));
        // Set before any check runs, because the tests expect the English column without choosing
        // a language themselves.
        LocalizationManager.Of(Host).DeviceLanguageCode = "en-US";
    }

    private async Task CheckAsync(string url)
    {
        LocalVersionChecker.Instance.CheckLocalizationVersion(url, () => m_Callbacks++);
        await PumpUntilAsync(() => m_Callbacks > 0, "the callback");
    }

    [Fact]
    public async Task Downloaded_TermsAreTranslatedInEveryLanguageOfTheFile()
    {
        // An unknown term gives an empty text, so the "Notice" found below can only come from the
        // import.
        Assert.Equal("", LocalizeUtility.Localize("PopupCommon_Title"));

        await CheckAsync(Files.Url("7.loc"));

        Assert.Equal(1, Files.Hooks.RequestCount("7.loc"));
        Assert.Equal("Notice", LocalizeUtility.Localize("PopupCommon_Title"));
        Assert.Equal("Hello, {0}", LocalizeUtility.Localize("Greeting"));
        var package = LocalizationManager.Of(Host);
        Assert.Equal(["English", "German"], package.MainSource.Languages.Select(l => l.Name));
        package.CurrentLanguage = "German";
        // The same key now gives the German column of the table already imported.
        Assert.Equal("Hinweis", LocalizeUtility.Localize("PopupCommon_Title"));
    }

    [Fact]
    public async Task StoredCopy_GivesTheTermsWithoutADownload()
    {
        Directory.CreateDirectory(Host.TemporaryCacheFolder);
        // "Stored OK" differs from the served "OK", so the text shows which copy was imported.
        File.WriteAllBytes(Path.Combine(Host.TemporaryCacheFolder, "7.loc"), LocalizationBuilder.Pack("Key,English (en)\nButton_OK,Stored OK\n"));

        await CheckAsync(Files.Url("7.loc"));

        Assert.Equal(0, Files.Hooks.RequestCount("7.loc"));
        Assert.Equal("Stored OK", LocalizeUtility.Localize("Button_OK"));
    }
}
