using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Lobby;

// The lobby's screens built in English with the terms the game ships, then the language changed while they are open:
// no label keeps an English text, one shown later reads the new language too, and the way back restores English.
public sealed class LobbyLanguageTests : PanelScene
{
    private readonly LocalizationManager m_language;
    private readonly Dictionary<string, string> m_germanOf = new(StringComparer.Ordinal);

    public LobbyLanguageTests()
    {
        // The game's font, so that a label measures its text as the window prints it.
        Host.UI.DefaultFont = UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        LobbyScene.Build(Host);
        // The open sponsor would have the lobby's queue offer its one-time invitation over the screens.
        Host.Settings.SetInt(DisplayPopupManager.KeySponsorGoPopupExposed, 1);
        string terms = File.ReadAllText(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "localization", "terms.csv"));
        m_language = LocalizationManager.Of(Host);
        CsvImport.Import(m_language.MainSource, terms);
        m_language.CurrentLanguage = "English";
        var keptInGerman = new HashSet<string>(StringComparer.Ordinal);
        foreach (string term in m_language.MainSource.Terms)
        {
            string? english = m_language.MainSource.GetTranslation(term, "English");
            string? german = m_language.MainSource.GetTranslation(term, "German");
            if (string.IsNullOrEmpty(english) || string.IsNullOrEmpty(german))
                continue;
            if (english == german)
                keptInGerman.Add(english);
            else
                m_germanOf.TryAdd(english, german);
        }
        // A word that some term keeps in German ("Quests") may rightly stay.
        foreach (string english in keptInGerman)
            m_germanOf.Remove(english);
        Tick();
    }

    private static UIPopupPanel[] Screens =>
        [TemplateManager.panelMain!, TemplateManager.panelMainLeft!, TemplateManager.panelMainTop!, TemplateManager.panelMainRight!];

    private void OpenLobby()
    {
        Manager.Play(TemplateManager.panelMain!, [TemplateManager.panelMainLeft!, TemplateManager.panelMainTop!]);
        Manager.PlayPopup(TemplateManager.panelMainRight!, false, UIPopupLevel.Bottom);
        Tick(30);
    }

    // The shown labels whose text is an English term that German words otherwise.
    private List<string> EnglishLabels() =>
        Screens.SelectMany(s => s.SceneObject.GetComponentsInChildren<UILabel>())
            .Where(l => l.SceneObject.ActiveInHierarchy && m_germanOf.ContainsKey(l.Text))
            .Select(l => l.SceneObject.Transform.Parent?.SceneObject.Name + "/" + l.SceneObject.Name + ": " + l.Text)
            .ToList();

    private static string Text(SceneObject button) => button.Transform.GetChild(0).SceneObject.GetComponent<UILabel>()!.Text;

    [Fact]
    public void LanguageChanged_WhileTheLobbyIsOpen_EveryLabelReadsTheNewTerms()
    {
        OpenLobby();
        var main = TemplateManager.panelMain!;
        Assert.Equal("PLAY", Text(main.m_btnPlayBig!));
        Assert.NotEmpty(EnglishLabels());

        m_language.CurrentLanguage = "German";
        Tick();

        Assert.Empty(EnglishLabels());
        Assert.Equal("SPIELEN", Text(main.m_btnPlayBig!));
        Assert.Equal("Start", Text(TemplateManager.panelMainLeft!.m_dicTabs[GolfGame.Game.RefData.CommonDefine.MainStateTypes.Home]));
        Assert.Equal("Einstellungen", Text(TemplateManager.panelMainRight!.m_btnSettings!));

        m_language.CurrentLanguage = "English";
        Tick();

        Assert.Equal("PLAY", Text(main.m_btnPlayBig!));
        Assert.Equal("Settings", Text(TemplateManager.panelMainRight!.m_btnSettings!));
    }

    [Theory]
    // the hidden label | its German text
    [InlineData("the free badge", "FREI")]
    [InlineData("the clan tab's new badge", "NEU")]
    public void LanguageChanged_WhileALabelIsHidden_TheLabelReadsTheNewTermWhenShown(string which, string german)
    {
        OpenLobby();
        var hidden = which == "the free badge"
            ? TemplateManager.panelMain!.m_objNotiFree!
            : TemplateManager.panelMainLeft!.m_dicTabs[GolfGame.Game.RefData.CommonDefine.MainStateTypes.Clan].Transform.Find("New")!.SceneObject;
        Assert.False(hidden.ActiveInHierarchy);

        m_language.CurrentLanguage = "German";
        Tick();
        hidden.SetActive(true);

        Assert.Equal(german, hidden.GetComponentInChildren<UILabel>()!.Text);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void EveryTranslatedLabel_InEachLanguage_FitsItsBoxWithoutBreakingAWord(string language)
    {
        OpenLobby();
        m_language.CurrentLanguage = language;
        Tick();

        var misfits = new List<string>();
        foreach (var localized in Screens.SelectMany(s => s.SceneObject.GetComponentsInChildren<LocalizedLabel>(includeInactive: true)))
        {
            // A hidden label reads its term when it is shown; it is read here as it will be.
            localized.Refresh();
            var label = localized.GetComponent<UILabel>()!;
            if (label.PrintedSize.X > label.Width + 0.5f || label.BreakInsideWord >= 0 || label.IsTextCut)
                misfits.Add($"{localized.Term}: \"{label.Text}\" printed {label.PrintedSize.X:0} of {label.Width} at {label.PrintedFontSize:0}");
        }

        Assert.Empty(misfits);
    }
}
