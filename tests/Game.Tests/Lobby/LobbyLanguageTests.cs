/*
 * Checks the text the lobby panels print once the current language is switched. The constructor
 * prepares the shipped terms, builds the lobby and runs a frame; every test then calls OpenLobby
 * first, because the labels are read from open panels. Setting CurrentLanguage is followed by a
 * Tick before a result is judged. Some tests sweep the four panels of Screens for leftover English
 * or misfitting text, others compare single labels with the exact word expected.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using GolfGame.Game.Tests.UI.Localization;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Lobby;

// The lobby's screens built in English with the terms the game ships, then the language changed while they are open:
// no label keeps an English text, one shown later reads the new language too, and the way back restores English.
public sealed class LobbyLanguageTests : PanelScene
{
    private readonly LocalizationManager m_language;
    private readonly ShippedTerms m_terms;

    public LobbyLanguageTests()
    {
        // The terms and their language manager exist before the scene is built, so the panels come
        // up with a language already in place.
        m_terms = new ShippedTerms(Host);
        m_language = m_terms.Language;
        LobbyScene.Build(Host);
        // The open sponsor would have the lobby's queue offer its one-time invitation over the screens.
        Host.Settings.SetInt(DisplayPopupManager.KeySponsorGoPopupExposed, 1);
        Tick();
    }

    /// <summary>
    /// Read afresh on each use, because the panels hang on TemplateManager and exist only after
    /// LobbyScene.Build has run.
    /// </summary>
    private static UIPopupPanel[] Screens =>
        [TemplateManager.panelMain!, TemplateManager.panelMainLeft!, TemplateManager.panelMainTop!, TemplateManager.panelMainRight!];

    /// <summary>
    /// The right panel is opened on its own as a popup at the bottom level, since the Play call
    /// brings up just the main, left and top panels. Thirty frames then pass before a test reads
    /// anything.
    /// </summary>
    private void OpenLobby()
    {
        Manager.Play(TemplateManager.panelMain!, [TemplateManager.panelMainLeft!, TemplateManager.panelMainTop!]);
        Manager.PlayPopup(TemplateManager.panelMainRight!, false, UIPopupLevel.Bottom);
        Tick(30);
    }

    // The shown labels whose text is an English term that German words otherwise.
    private List<string> EnglishLabels() =>
        Screens.SelectMany(s => s.SceneObject.GetComponentsInChildren<UILabel>())
            .Where(l => l.SceneObject.ActiveInHierarchy && m_terms.IsEnglishOnly(l.Text))
            .Select(l => ShippedTerms.PathOf(l) + ": " + l.Text)
            .ToList();

    /// <summary>
    /// The caption has to sit on the button's first child. Putting an icon in front of it makes
    /// this throw instead of returning a wrong text.
    /// </summary>
    private static string Text(SceneObject button) => button.Transform.GetChild(0).SceneObject.GetComponent<UILabel>()!.Text;

    [Fact]
    public void LanguageChanged_WhileTheLobbyIsOpen_EveryLabelReadsTheNewTerms()
    {
        OpenLobby();
        var main = TemplateManager.panelMain!;
        Assert.Equal("PLAY", Text(main.m_btnPlayBig!));
        // Shows that the sweep does find English at this point. Without it the empty list expected
        // after the switch could come from a sweep that finds nothing in any language.
        Assert.NotEmpty(EnglishLabels());

        m_language.CurrentLanguage = "German";
        Tick();

        Assert.Empty(EnglishLabels());
        // An empty sweep only proves that no English is left, so a few captions are also compared
        // with their exact German word.
        Assert.Equal("SPIELEN", Text(main.m_btnPlayBig!));
        Assert.Equal("Start", Text(TemplateManager.panelMainLeft!.m_dicTabs[GolfGame.Game.RefData.CommonDefine.MainStateTypes.Home]));
        Assert.Equal("Einstellungen", Text(TemplateManager.panelMainRight!.m_btnSettings!));

        m_language.CurrentLanguage = "English";
        Tick();

        Assert.Equal("PLAY", Text(main.m_btnPlayBig!));
        Assert.Equal("Settings", Text(TemplateManager.panelMainRight!.m_btnSettings!));
    }

    [Fact]
    public void LanguageChanged_WhileTheLobbyIsOpen_TheQuestLockAndNumbersReadTheNewLanguage()
    {
        // Quests open at 1,500 trophies: the number shows its thousands separator.
        GolfGame.Game.RefData.DataManager.Instance.m_listCareerPath.Add(new VORN.ReferenceTable.CRefCareerPath
        {
            unlockContentType = (byte)Galloran.Shared.EUnlockContentType.Quest, requireTrophies = 1500,
        });
        OpenLobby();
        // The label is fetched once and read again after the switch, so the new sentence has to be
        // written into the same label.
        var locked = TemplateManager.panelMain!.dataQuestBtn.m_goQuestLocked!.GetComponent<UILabel>()!;
        Assert.True(locked.SceneObject.ActiveInHierarchy);
        Assert.Equal("Opens at 1,500 trophies", locked.Text);
        // The same formatter is asked directly too, so a wrong separator can be told apart from a
        // quest label that was not rewritten.
        Assert.Equal("12,345", UIUtility.GetNumberChange(12345));

        m_language.CurrentLanguage = "German";
        Tick();

        Assert.Equal("Ab 1.500 Trophäen", locked.Text);
        Assert.Equal("12.345", UIUtility.GetNumberChange(12345));
    }

    [Theory]
    // the hidden label | its German text
    [InlineData("the free badge", "FREI")]
    [InlineData("the clan tab's new badge", "NEU")]
    [InlineData("the play hint", "Tippe auf SPIELEN!")]
    [InlineData("the costume hint", "Deine Kostüme")]
    public void LanguageChanged_WhileALabelIsHidden_TheLabelReadsTheNewTermWhenShown(string which, string german)
    {
        OpenLobby();
        var left = TemplateManager.panelMainLeft!;
        // The last arm serves the clan tab's badge, found by its child name "New", and it would
        // also catch a mistyped row name.
        var hidden = which switch
        {
            "the free badge" => TemplateManager.panelMain!.m_objNotiFree!,
            "the play hint" => left.m_StagePlayTutorial!,
            "the costume hint" => left.m_costumeEquipTutorialStepOne!,
            _ => left.m_dicTabs[GolfGame.Game.RefData.CommonDefine.MainStateTypes.Clan].Transform.Find("New")!.SceneObject,
        };
        // The label must be off while the language changes; a visible one would only repeat the
        // open-lobby case.
        Assert.False(hidden.ActiveInHierarchy);

        m_language.CurrentLanguage = "German";
        Tick();
        // A hint shows inside the tab bar's hint layer.
        hidden.Transform.Parent!.SceneObject.SetActive(true);
        // No Tick follows, so the German text has to be in place by the time the activation
        // returns, not a frame later.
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

        // Misfits are collected over all four panels and compared as one list, so a failure shows
        // them together and not just the first.
        var misfits = ShippedTerms.Misfits(Screens.Select(s => s.SceneObject));
        Assert.Empty(misfits);
    }

    [Theory]
    [InlineData("English", "Next")]
    [InlineData("German", "Nächste")]
    public void NextRewardCaption_InEachLanguage_KeepsToItsStripAtTheTypeFloor(string language, string caption)
    {
        OpenLobby();
        m_language.CurrentLanguage = language;
        Tick();

        var strip = TemplateManager.panelMainTop!.m_objNextReward!.Transform.Find("CaptionBack")!;
        var label = strip.Find("Caption")!.SceneObject.GetComponent<UILabel>()!;
        // Refreshed by hand, so the caption read below does not depend on the badge having been
        // shown since the language changed.
        label.GetComponent<LocalizedLabel>()!.Refresh();
        Assert.Equal(caption, label.Text);
        // The word stands whole on the strip across the badge's foot, neither shrunk under the floor nor broken.
        float width = strip.SceneObject.GetComponent<UIWidget>()!.Width;
        Assert.True(label.PrintedSize.X <= width, $"\"{label.Text}\" printed {label.PrintedSize.X:0} wide on a strip of {width:0}");
        // The printed size is checked as well as the width, because a long word such as "Nächste"
        // could otherwise pass by being shrunk until it fits.
        Assert.True(label.PrintedFontSize >= UIStyle.MinTextSize, $"\"{label.Text}\" printed at {label.PrintedFontSize:0.0} px");
        Assert.Equal(-1, label.BreakInsideWord);
    }
}
