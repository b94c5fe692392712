/*
 * Checks that the settings popup follows the language, using the terms file from the content
 * folder. The constructor imports the terms, starts in English and builds a map from English to
 * German texts. One test switches to German before opening and looks for labels whose text is
 * still a key of that map. The other switches while the popup is open and compares a few labels
 * before and after.
 */
using GolfGame.Engine.Localization;
using GolfGame.Engine.UI;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.UI.Popups;

/// <summary>The settings popup in German, with the terms the game ships: no label keeps its English text.</summary>
public sealed class SettingsPopupLanguageTests : PanelScene
{
    private readonly PanelPopupOption _popup;
    private readonly Dictionary<string, string> _germanOf = new(StringComparer.Ordinal);

    public SettingsPopupLanguageTests()
    {
        string terms = File.ReadAllText(Path.Combine(FindContent(), "localization", "terms.csv"));
        var localization = LocalizationManager.Of(Host);
        CsvImport.Import(localization.MainSource, terms);
        localization.CurrentLanguage = "English";
        _popup = TemplateManager.panelPopupOption!;
        // Terms without one of the two texts, or with the same text in both, are left out, since a
        // label showing them could not reveal a missed translation. TryAdd keeps the first German
        // text when several terms share their English one.
        foreach (string term in localization.MainSource.Terms)
        {
            string? english = localization.MainSource.GetTranslation(term, "English");
            string? german = localization.MainSource.GetTranslation(term, "German");
            if (!string.IsNullOrEmpty(english) && !string.IsNullOrEmpty(german) && english != german)
                _germanOf.TryAdd(english, german);
        }
    }

    [Fact]
    public void InGerman_EveryStaticLabelOfTheSettings_ShowsItsGermanText()
    {
        LocalizationManager.Of(Host).CurrentLanguage = "German";
        _popup.Open(UIPopupLevel.Middle);
        Tick();

        // Inactive labels are searched too, so parts of the popup that are hidden at opening
        // count. Name and text are joined so that a failure tells which label was missed.
        var english = _popup.SceneObject.GetComponentsInChildren<UILabel>(includeInactive: true)
            .Where(l => _germanOf.ContainsKey(l.Text))
            .Select(l => l.SceneObject.Name + ": " + l.Text)
            .ToList();
        Assert.Empty(english);
        Assert.Equal("Aus", Text(_popup.btnAllNotiOff!));
        Assert.Equal("Nachts aus", Text(_popup.btnNightNotiOff!));
    }

    [Fact]
    public void ALanguageChangedWhileTheSettingsAreOpen_ReachesTheirLabels()
    {
        // Opened in English first, so the German texts below must come from a refresh of labels
        // already on screen.
        _popup.Open(UIPopupLevel.Middle);
        Tick();
        var caption = _popup.objSoundRoot!.Transform.Find("Caption")!.SceneObject.GetComponent<UILabel>()!;
        Assert.Equal("Sound", caption.Text);
        // The account line the popup writes as it opens.
        Assert.Equal("Your account is not secured.", _popup.labelSecured!.Text);

        LocalizationManager.Of(Host).CurrentLanguage = "German";
        Tick();

        Assert.Equal("Ton", caption.Text);
        Assert.Equal("Sprache", Text(_popup.objLanguageRoot!));
        Assert.Equal("Dein Konto ist nicht gesichert.", _popup.labelSecured.Text);
    }

    /// <summary>
    /// Relies on the button's first child carrying the label; another child order would break it.
    /// </summary>
    private static string Text(Engine.Core.SceneObject button) =>
        button.Transform.GetChild(0).SceneObject.GetComponent<UILabel>()!.Text;

    private static string FindContent()
    {
        // Climbs from the test's output folder until a folder holds the solution file, so the
        // build configuration's folder depth does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "GolfGame.slnx")))
                return Path.Combine(dir.FullName, "content");
        }
        throw new InvalidOperationException("The repository was not found above the test's folder.");
    }
}
