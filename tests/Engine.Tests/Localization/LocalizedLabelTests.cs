/*
 * Checks how a `LocalizedLabel` writes the translation of its term into the `UILabel` on the same
 * scene object. Setting `Term`, changing the package's language or enabling the component leads to
 * a new text, while a text that other code put into the label is left alone until a term is set
 * again. A term without translation shows `Fallback`, or its own name where no fallback is given.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Tests.Localization;

public class LocalizedLabelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for a test case, so a language chosen in one case
    /// does not reach another.
    /// </summary>
    private readonly LocalizationHost _env = new LocalizationHost().WithTerms();

    public void Dispose() => _env.Dispose();

    [Fact]
    public void Label_FollowsTheTermAndEveryLanguageChange_UntilDisabled()
    {
        var obj = new SceneObject(_env.Host, "label");
        var label = obj.AddComponent<UILabel>();
        var localized = obj.AddComponent<LocalizedLabel>();
        localized.Term = "Hello";
        Assert.Equal("Hello", label.Text);

        _env.Package.CurrentLanguage = "German";
        Assert.Equal("Hallo", label.Text);

        localized.Term = "Missing";
        Assert.Equal("Missing", label.Text);

        localized.Term = "Bye";
        // Disabled, the component misses the change to English and the label keeps its German
        // word; enabling it must catch up with the language of that moment.
        localized.Enabled = false;
        _env.Package.CurrentLanguage = "English";
        Assert.Equal("Tschüss", label.Text);

        localized.Enabled = true;
        Assert.Equal("Bye", label.Text);
    }

    [Fact]
    public void Fallback_StandsForATermWithoutTranslation_UntilTheLanguageHasOne()
    {
        var obj = new SceneObject(_env.Host, "label");
        var label = obj.AddComponent<UILabel>();
        var localized = obj.AddComponent<LocalizedLabel>();
        localized.Fallback = "Built-in";
        localized.Term = "Missing";
        Assert.Equal("Built-in", label.Text);

        // The fallback is still set here, but a term that has a translation takes precedence over
        // it.
        localized.Term = "Hello";
        _env.Package.CurrentLanguage = "German";
        Assert.Equal("Hallo", label.Text);
    }

    [Fact]
    public void TextWrittenByOtherCode_IsKeptOverLanguageChanges_UntilATermIsSetAgain()
    {
        var obj = new SceneObject(_env.Host, "label");
        var label = obj.AddComponent<UILabel>();
        var localized = obj.AddComponent<LocalizedLabel>();
        localized.Term = "Hello";
        label.Text = "Level 7";

        _env.Package.CurrentLanguage = "German";
        // Switching the object off and on enables the component again, which by itself would
        // refresh the text. The foreign text has to survive that as well as the language change.
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal("Level 7", label.Text);

        localized.Term = "Bye";
        Assert.Equal("Tschüss", label.Text);
        _env.Package.CurrentLanguage = "English";
        Assert.Equal("Bye", label.Text);
    }

    [Theory]
    [InlineData("Slot {0}", "Platz {0}", "Slot 3", "Platz 3")]
    [InlineData("Slot {1}", "Platz {0}", "Slot {1}", "Platz 3")]
    public void Arguments_FillEachTranslation_AFormatThatDoesNotMatchShowsAsItStands(string english, string german, string shownEnglish, string shownGerman)
    {
        var env = _env.WithTerms($"Key,English (en),German (de)\nSlot,{english},{german}\n");
        var obj = new SceneObject(env.Host, "label");
        var label = obj.AddComponent<UILabel>();
        var localized = obj.AddComponent<LocalizedLabel>();
        // The arguments are set before the term, so the first text written is already filled in.
        // With the one argument 3, "Slot {0}" gives "Slot 3", while "Slot {1}" asks for a second
        // argument and is shown raw. The German format is judged on its own and still fills.
        localized.Arguments = [3];
        localized.Term = "Slot";
        Assert.Equal(shownEnglish, label.Text);

        env.Package.CurrentLanguage = "German";
        Assert.Equal(shownGerman, label.Text);
    }
}
