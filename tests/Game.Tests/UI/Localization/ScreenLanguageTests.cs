using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Engine.UI;
using GolfGame.Game.Tests.UI.Panels;

namespace GolfGame.Game.Tests.UI.Localization;

// Every screen of the game made from its template in English, then the language changed: no label keeps an English
// text, and each translated text fits its box in both languages.
public sealed class ScreenLanguageTests : PanelScene
{
    private readonly ShippedTerms m_terms;

    public ScreenLanguageTests()
    {
        m_terms = new ShippedTerms(Host);
        Tick();
    }

    // One copy of every template, as a screen opened before the change is.
    private List<SceneObject> MakeEveryScreen()
    {
        var screens = new List<SceneObject>();
        foreach (string path in Host.Templates.Paths.Order(StringComparer.Ordinal))
        {
            var copy = Host.Templates.Instantiate(path, Registry.m_tfParent);
            if (copy is not null)
                screens.Add(copy);
        }
        Tick();
        return screens;
    }

    // The labels, shown or to be shown, that read an English term's text German words otherwise.
    private List<string> EnglishLabels(IEnumerable<SceneObject> screens)
    {
        var left = new List<string>();
        foreach (var screen in screens)
        {
            foreach (var label in screen.GetComponentsInChildren<UILabel>(includeInactive: true))
            {
                // A hidden label reads its term when it is shown; it is read here as it will be.
                label.GetComponent<LocalizedLabel>()?.Refresh();
                if (m_terms.IsEnglishOnly(label.Text))
                    left.Add(screen.Name + ": " + ShippedTerms.PathOf(label) + ": " + label.Text);
            }
        }
        return left;
    }

    [Fact]
    public void LanguageChanged_AfterEveryScreenWasMade_NoLabelKeepsTheOldLanguage()
    {
        var screens = MakeEveryScreen();
        Assert.NotEmpty(EnglishLabels(screens));

        m_terms.Language.CurrentLanguage = "German";
        Tick();

        var left = EnglishLabels(screens);
        Assert.True(left.Count == 0, left.Count + " labels left in English:\n" + string.Join("\n", left));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void EveryTranslatedLabel_InEachLanguage_FitsItsBoxWithoutBreakingAWord(string language)
    {
        var screens = MakeEveryScreen();
        m_terms.Language.CurrentLanguage = language;
        Tick();

        Assert.Empty(ShippedTerms.Misfits(screens));
    }
}
