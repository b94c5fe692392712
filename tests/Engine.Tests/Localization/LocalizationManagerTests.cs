/*
 * Exercises the localization package that a test host carries: which language it starts in, what a
 * language change does, and how several sources share one key. A test builds a host, lets
 * `WithTerms` load a small English and German table where it needs words, and then works through
 * `env.Package`. Setting `CurrentLanguage` drives the event, the language code and the lookups, so
 * tests subscribe before they set it. A stored choice lives in the host's settings and is read
 * back by a later host on the same folder.
 */
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Localization;

namespace GolfGame.Engine.Tests.Localization;

public class LocalizationManagerTests
{
    [Fact]
    public void NewPackage_HasOneSourceThatCannotBeRemoved()
    {
        using var env = new LocalizationHost();

        Assert.Single(env.Package.Sources);
        Assert.False(env.Package.RemoveSource(env.Package.MainSource));
        Assert.Equal(string.Empty, env.Package.CurrentLanguage);
        Assert.Null(env.Package.GetTranslation("Hello"));
    }

    /// <summary>
    /// The stored name wins if the table has that language, then the device's code is matched by
    /// its language part ("de-AT" gives German), then the first language stands in. "Klingon" is
    /// not in the table, so the choice passes on to the device.
    /// </summary>
    [Theory]
    [InlineData("", "", "English")]
    [InlineData("", "de-AT", "German")]
    [InlineData("", "fr-FR", "English")]
    [InlineData("English", "de-DE", "English")]
    [InlineData("Klingon", "de", "German")]
    public void CurrentLanguage_AtStart_StoredElseDeviceElseFirst(string stored, string device, string expected)
    {
        using var env = new LocalizationHost(deviceLanguage: device);
        // The setting has to be there before the terms are loaded, because the start language is
        // picked from the languages they bring.
        if (stored.Length > 0)
            env.Host.Settings.SetString(LocalizationManager.LanguageSettingKey, stored);
        env.WithTerms();

        Assert.Equal(expected, env.Package.CurrentLanguage);
    }

    [Fact]
    public void SetLanguage_RaisesOneEventPerChangeAndTranslatesInTheNewLanguage()
    {
        using var env = new LocalizationHost().WithTerms();
        int events = 0;
        env.Package.LanguageChanged += () => events++;

        env.Package.CurrentLanguage = "German";
        // Setting the language that is already current must not raise the event, so the count
        // stays at 1.
        env.Package.CurrentLanguage = "German";

        Assert.Equal(1, events);
        Assert.Equal("Hallo", env.Package.GetTranslation("Hello"));
        Assert.Equal("de", env.Package.CurrentLanguageCode);
        Assert.Null(env.Package.GetTranslation("Missing"));
    }

    [Fact]
    public void SetLanguage_Unknown_KeepsTheCurrentAndLogs()
    {
        using var log = TestLogSink.Start(LogLevel.Error);
        using var env = new LocalizationHost().WithTerms();
        int events = 0;
        env.Package.LanguageChanged += () => events++;

        env.Package.CurrentLanguage = "Klingon";

        Assert.Equal("English", env.Package.CurrentLanguage);
        Assert.Equal(0, events);
        Assert.Equal(1, log.CountContaining("Klingon"));
    }

    [Fact]
    public void ChosenLanguage_HoldsInANewHostOnTheSameSettings()
    {
        string folder;
        using (var first = new LocalizationHost().WithTerms())
        {
            first.Package.CurrentLanguage = "German";
            folder = first.Folder;
            // The second host opens while the first is still alive, so the choice must reach the
            // shared folder when it is set and not when the host is disposed.
            using var second = new LocalizationHost(folder).WithTerms();
            Assert.Equal("German", second.Package.CurrentLanguage);
        }
    }

    [Fact]
    public void Sources_FirstTranslationWins_LaterSourceFillsGaps()
    {
        using var env = new LocalizationHost().WithTerms();
        var extra = new LanguageSource("extra");
        // The extra source clashes on Hello, adds the key New and brings French. The clash keeps
        // the main source's word, and French joins behind the languages already known.
        CsvImport.Import(extra, "Key,English (en),French (fr)\nHello,Howdy,Bonjour\nNew,Fresh,Neuf\n");
        env.Package.AddSource(extra);

        Assert.Equal("Hello", env.Package.GetTranslation("Hello"));
        Assert.Equal("Fresh", env.Package.GetTranslation("New"));
        Assert.Equal(["English", "German", "French"], env.Package.Languages.Select(l => l.Name));
    }

    [Fact]
    public void EnabledLanguages_LeaveOutDisabledOnes()
    {
        using var env = new LocalizationHost().WithTerms();

        env.Package.SetLanguageEnabled("German", false);

        Assert.Equal(["English"], env.Package.GetEnabledLanguages());
    }
}
