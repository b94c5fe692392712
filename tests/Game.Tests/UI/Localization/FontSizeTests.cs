/*
 * Checks how a label's font and size follow the current language through a FontSizeManager table
 * and a FontSizeLocal beside the label. A test builds the manager first, then the label, and then
 * changes the language or calls OnLocalize and reads the label back. Both builders fill their
 * components while the object is inactive and activate it last, so waking code finds complete
 * data. The fonts share the same metrics and are told apart by reference.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.UI.Localization;

public class FontSizeTests : LocalizedTest
{
    private sealed class Glyphs : IGlyphSource
    {
        public string FontPath => string.Empty;
        public float BaseSize => 10f;
        public float GetAdvance(int codePoint) => 5f;
    }

    private readonly UIFont _english = new("en", new Glyphs());
    private readonly UIFont _german = new("de", new Glyphs());
    private readonly UIFont _fallback = new("fallback", new Glyphs());

    private FontSizeManager NewManager(bool withDefault, params FontSizeManager.FontSizeData[] table)
    {
        var obj = new SceneObject(Host, "fonts");
        obj.SetActive(false);
        var manager = obj.AddComponent<FontSizeManager>();
        manager.fontSizeDatas = table;
        // The default entry doubles the size, a rate no language entry here uses, so a doubled
        // label shows that the default was taken.
        if (withDefault)
            manager.defaultData = new FontSizeManager.FontSizeData { language = "", fontSizeRate = 2f, font = _fallback };
        obj.SetActive(true);
        return manager;
    }

    private (UILabel Label, FontSizeLocal Local) NewLabel(int size, float germanFactor = 1f)
    {
        var obj = new SceneObject(Host, "label");
        obj.SetActive(false);
        var label = obj.AddComponent<UILabel>();
        label.FontSize = size;
        var local = obj.AddComponent<FontSizeLocal>();
        local.LinkLocalize();
        // A factor of 1 adds no special entry, so the label then depends on the manager's rate
        // alone.
        if (germanFactor != 1f)
            local.specialSizeData = [new FontSizeLocal.SizeData { language = "German", size = germanFactor }];
        obj.SetActive(true);
        // The first frame runs before the label is returned; a test may read the adjusted size
        // without changing the language.
        Host.Tick(0.01f);
        return (label, local);
    }

    private FontSizeManager.FontSizeData Entry(string language, float rate, UIFont? font) => new() { language = language, fontSizeRate = rate, font = font };

    /// <summary>
    /// The size is base × language rate × the label's own factor. German gives 30 × 0.9 = 27; with
    /// the factor 1.1 it is 29.7, which must come out as 30 and not be cut to 29.
    /// </summary>
    [Theory]
    [InlineData(1f, "English", 30)]
    [InlineData(1f, "German", 27)]
    [InlineData(1.1f, "German", 30)]
    public void Label_SizeFollowsTheLanguageAndItsOwnFactor(float germanFactor, string language, int expected)
    {
        NewManager(true, Entry("English", 1f, _english), Entry("German", 0.9f, _german));
        var (label, _) = NewLabel(30, germanFactor);

        Package.CurrentLanguage = language;

        Assert.Equal(expected, label.FontSize);
        Assert.Same(language == "German" ? _german : _english, label.Font);
    }

    [Fact]
    public void LanguageWithoutUsableEntry_TakesTheDefault_WithoutDefaultTheLabelStays()
    {
        // An entry without a font counts as unusable even though its rate is set, so German takes
        // the default: 30 × 2 = 60, not 27.
        NewManager(true, Entry("English", 1f, _english), Entry("German", 0.9f, null));
        var (label, _) = NewLabel(30);
        Package.CurrentLanguage = "German";
        Assert.Equal(60, label.FontSize);
        Assert.Same(_fallback, label.Font);
    }

    [Fact]
    public void NoDefault_LeavesTheLabelUnchanged_FirstEntryOfALanguageWins()
    {
        // With two English entries the first wins: 30 × 0.5 = 15, where the second would give 90.
        // German then has neither entry nor default, so the label keeps 15 instead of returning to
        // 30.
        var manager = NewManager(false, Entry("English", 0.5f, _english), Entry("English", 3f, _german));
        var (label, _) = NewLabel(30);
        Assert.Equal(15, label.FontSize);

        Package.CurrentLanguage = "German";

        Assert.Equal(15, label.FontSize);
        Assert.Null(manager.GetFontData());
    }

    [Fact]
    public void WithoutLabel_NothingChanges()
    {
        NewManager(true, Entry("English", 1f, _english));
        var (label, local) = NewLabel(30);
        local.m_label = null;
        // 12 differs from the 30 the English entry would produce, so a write to the label would
        // show.
        label.FontSize = 12;

        local.OnLocalize();

        Assert.Equal(12, label.FontSize);
    }
}
