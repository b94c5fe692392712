/*
 * Covers the manager that picks a language, swaps the glyphs inside existing UIFont objects and
 * serves translated text. The static helpers, device code lookup and XML record reading, are
 * tested directly. The other tests set the device or stored language on the host first and then
 * create the manager from a template, because creating it already applies the language. The
 * results are read from the font, the settings, the log and the shared LabelScaleFactor.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Localization;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.UI.Localization;

public class KUITLocalizationManagerTests : HostedTest
{
    /// <summary>
    /// Instances are compared by reference to see which source a font holds; the advance plays no
    /// part in the assertions.
    /// </summary>
    private sealed class Glyphs(float advance) : IGlyphSource
    {
        public float BaseSize => 10f;
        public string FontPath => string.Empty;
        public float GetAdvance(int codePoint) => advance;
    }

    /// <summary>
    /// A regional code can fall back to its language, as de-AT does to German, but the region is
    /// not simply dropped: zh gives Chinese while zh-CN and zh-TW give English. Unlisted and empty
    /// codes end in English.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("zh-CN", "English")]
    [InlineData("zh-TW", "English")]
    [InlineData("zh", "Chinese")]
    [InlineData("de-AT", "German")]
    [InlineData("nl-NL", "English")]
    [InlineData("", "English")]
    public void LanguageForDevice_MatchesTheTable(string code, string expected) =>
        Assert.Equal(expected, KUITLocalizationManager.LanguageForDevice(code));

    /// <summary>
    /// The second record names no German values, so its null and 0 prove that nothing carries over
    /// from the first. The repeated German_ScaleRev ends at 0.75, and english_font is skipped
    /// because element names are matched with their case.
    /// </summary>
    [Fact]
    public void ReadLocalInfo_TwoRecords_EachStartsZeroed_LastValueWins_NumbersInvariant()
    {
        var records = KUITLocalizationManager.ReadLocalInfo(
            "<root><localinfo><Font>A</Font><German_font>Serif</German_font><German_ScaleRev>0.9</German_ScaleRev><German_ScaleRev>0.75</German_ScaleRev><english_font>ignored</english_font></localinfo>" +
            "<localinfo><Font>B</Font><Korean_pos_x>1.5</Korean_pos_x></localinfo></root>");

        Assert.Equal(2, records.Count);
        Assert.Equal("A", records[0].fontName);
        Assert.Equal("Serif", records[0].german.fontName);
        Assert.Equal(0.75f, records[0].german.scaleRev);
        Assert.Null(records[0].english.fontName);
        Assert.Equal("B", records[1].fontName);
        Assert.Null(records[1].german.fontName);
        Assert.Equal(0f, records[1].german.scaleRev);
        Assert.Equal(1.5f, records[1].korean.posX);
    }

    [Fact]
    public void Wake_NoStoredLanguage_UsesTheDeviceLanguage_SwapsFontsAndStoresIt()
    {
        // The device code has to be in place before NewManager, since the manager reads it while
        // being created. Nothing is stored yet, so the device decides and its choice is then
        // written to the settings.
        LocalizationManager.Of(Host).DeviceLanguageCode = "de-DE";
        var font = new UIFont("Main", new Glyphs(5f));
        var german = new Glyphs(7f);
        // The loader answers one path only, which pins down how it is built: the record's
        // German_font "Serif" behind the "Fonts/" folder.
        var manager = NewManager(font, path => path == "Fonts/Serif" ? german : null);

        Assert.Same(german, font.GlyphSource);
        Assert.Equal(0.9f, KUITLocalizationManager.LabelScaleFactor);
        Assert.Equal("German", UILocalization.Of(Host).Language);
        Assert.Equal("Hallo", manager.Get("Hi"));
        Assert.Equal("German", Host.Settings.GetString(KUITLocalizationManager.LanguageSettingKey));
        Assert.Equal(["English", "German"], manager.GetLanguageList());
    }

    [Fact]
    public void Apply_MissingFontResource_KeepsTheCurrentGlyphsAndLogs()
    {
        // The sink starts before the manager is created, because the failed load is logged during
        // creation.
        using var log = TestLogSink.Start(LogLevel.Error);
        Host.Settings.SetString(KUITLocalizationManager.LanguageSettingKey, "German");
        var original = new Glyphs(5f);
        var font = new UIFont("Main", original);

        NewManager(font, _ => null);

        Assert.Same(original, font.GlyphSource);
        Assert.Equal(1, log.CountContaining("Fonts/Serif"));
    }

    [Fact]
    public void Apply_UnknownLanguageName_ChangesNoFont()
    {
        Host.Settings.SetString(KUITLocalizationManager.LanguageSettingKey, "Klingon");
        var original = new Glyphs(5f);
        var font = new UIFont("Main", original);

        // This loader succeeds for every path, so unchanged glyphs mean that no swap took place,
        // not that a load failed. The unknown name is still passed on as the current language.
        NewManager(font, _ => new Glyphs(9f));

        Assert.Same(original, font.GlyphSource);
        Assert.Equal("Klingon", UILocalization.Of(Host).Language);
    }

    [Fact]
    public void Instance_FromTheShippedTemplate_LoadsTheLocalInfoAndTables()
    {
        string content = FindContent();
        Host.UI.DefaultFont = new UIFont("DejaVuSans", new Glyphs(5f));
        LocalizationManager.Of(Host).DeviceLanguageCode = "en-US";
        // Reading instance builds the manager from the registered template, so the font, the
        // device language and the template must all be set up before that first read.
        KUITLocalizationManagerTemplate.Register(Host, content);

        var manager = KUITLocalizationManager.instance;

        Assert.NotNull(manager);
        Assert.Same(manager, KUITLocalizationManager.ms_intance);
        Assert.Equal("KUITLocalizationManager", manager!.Name);
        Assert.Single(manager.m_listLocalInfo);
        Assert.Equal("English", manager.m_strCurrentLanguage);
        Assert.Equal("OK", manager.Get("OK"));
        Assert.Equal(1f, KUITLocalizationManager.LabelScaleFactor);
    }

    private sealed class Fonts(Func<string, IGlyphSource?> load) : IFontResources
    {
        public IGlyphSource? Load(string path) => load(path);
    }

    /// <summary>
    /// Fields are filled inside the template's build function, so they are complete by the time
    /// Instantiate returns an object that has applied its language. The record applies to the font
    /// because its Font element, "Main", equals the UIFont's name.
    /// </summary>
    private KUITLocalizationManager NewManager(UIFont font, Func<string, IGlyphSource?> loader)
    {
        Host.Templates.Register("test/kuit", h =>
        {
            var obj = new SceneObject(h, "kuit");
            var m = obj.AddComponent<KUITLocalizationManager>();
            m.arrUiFont = [font];
            m.arrLanguage = [new TextResource("English", "Hi = Hello"), new TextResource("German", "Hi = Hallo")];
            m.m_localInfoText = "<x><localinfo><Font>Main</Font><German_font>Serif</German_font><German_ScaleRev>0.9</German_ScaleRev><English_font>Sans</English_font><English_ScaleRev>1</English_ScaleRev></localinfo></x>";
            m.m_fontResources = new Fonts(loader);
            return obj;
        });
        return Host.Templates.Instantiate("test/kuit")!.GetComponent<KUITLocalizationManager>()!;
    }

    /// <summary>
    /// Climbs from the test's output folder until a parent holds the solution file, so the result
    /// doesn't depend on the build folder's depth. At the drive's root Parent is null and the loop
    /// ends in an exception.
    /// </summary>
    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "GolfGame.slnx")))
                return Path.Combine(dir.FullName, "content");
        }
        throw new InvalidOperationException("The repository was not found above the test's folder.");
    }
}
