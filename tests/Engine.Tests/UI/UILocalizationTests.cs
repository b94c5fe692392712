/*
 * Checks the text tables of the UI localization: parsing, switching language, formatting and
 * missing keys.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.UI;

public class UILocalizationTests
{
    private readonly UILocalization _toolkit = UILocalization.Of(new EngineHost());

    [Fact]
    public void Tables_ByLanguage_KeyValueLines_MissingKeyGivesTheKeyWithAWarning()
    {
        using var log = TestLogSink.Start(LogLevel.Error);
        // Covers a comment, spaces around the equals sign, both line endings, a backslash-n that
        // becomes a line break, and a line without an equals sign.
        _toolkit.Load("English", "// comment\nHi = Hello\r\nTwo=Line one\\nline two\nbroken line\n");
        _toolkit.Load("German", "Hi = Hallo\nCount = {0} Stück\n");

        _toolkit.Language = "German";
        Assert.Equal("Hallo", _toolkit.Get("Hi"));
        Assert.Equal("3 Stück", _toolkit.Get("Count", 3));
        // The text asks for a second argument but gets only one, so the unformatted text comes
        // back instead of an exception.
        Assert.Equal("{1}", FormatWith("{1}", 1));

        _toolkit.Language = "English";
        Assert.Equal("Line one\nline two", _toolkit.Get("Two"));
        Assert.Equal("Count", _toolkit.Get("Count"));
        Assert.Equal(1, log.CountContaining("Count"));
        Assert.Equal(["English", "German", "Probe"], _toolkit.Languages);
    }

    /// <summary>
    /// Loads the text under a language of its own and restores the previous language afterwards.
    /// The extra table stays, so Probe appears in Languages.
    /// </summary>
    private string FormatWith(string text, params object?[] args)
    {
        _toolkit.Load("Probe", "X = " + text);
        string language = _toolkit.Language;
        _toolkit.Language = "Probe";
        string result = _toolkit.Get("X", args);
        _toolkit.Language = language;
        return result;
    }

    [Fact]
    public void Language_WithoutTable_TranslatesNothingButKeepsTheName()
    {
        _toolkit.Load("English", "Hi = Hello");

        _toolkit.Language = "Klingon";

        Assert.Equal("Klingon", _toolkit.Language);
        Assert.False(_toolkit.Exists("Hi"));
    }
}
