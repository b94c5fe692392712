/*
 * Drives one settings popup, taken from TemplateManager and opened in the constructor, so each
 * test starts with it open and English current. The tests press buttons through OnClickBtn,
 * OnClickSelf or a click on screen, then read which button of a group is active, the message label
 * and the stored settings. What the popup shows is settled when it opens, so a test about stored
 * values first calls OutNow, changes them and opens again. The language tests work on the row
 * components under the scroll root, which Rows reads afresh on each call.
 */
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Account2;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.UI.Popups;

/// <summary>The settings popup on its own layout: the steps, the indicator, the language panel and the back key.</summary>
public sealed class SettingsPopupTests : PanelScene
{
    /// <summary>
    /// The header row gives each language as a name with its code. The French cell carries extra
    /// spaces, yet the tests expect plain "French", so the import has to trim it. The rows keyed
    /// English, German and French hold the names the language panel shows: the German row's German
    /// cell is "Deutsch". The description rows are filled in for English alone, so the message
    /// checks are made in that language.
    /// </summary>
    private const string Terms =
        "Key,English (en),German (de),  French  (fr),日本語 (ja)\n" +
        "English,English,Englisch,Anglais,英語\n" +
        "German,German,Deutsch,Allemand,ドイツ語\n" +
        "French,French,Französisch,Français,フランス語\n" +
        "Settings_Policy,Privacy,Datenschutz,Confidentialité,プライバシー\n" +
        "Settings_PushNightOff_desc,Night off,,,\n" +
        "Settings_PushOff_desc,Push off,,,\n" +
        "Settings_PushOn_desc,Push on,,,\n" +
        "Settings_SoundsAllOn_desc,All sound on,,,\n";

    private readonly PanelPopupOption _popup;

    public SettingsPopupTests()
    {
        // The terms go in before the language is chosen and the popup opens, because both the
        // listed languages and the label texts come from them.
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, Terms);
        LocalizationManager.Of(Host).CurrentLanguage = "English";
        _popup = TemplateManager.panelPopupOption!;
        _popup.Open(UIPopupLevel.Middle);
        Tick();
    }

    /// <summary>
    /// The order is the click cycle and also the index that the opening theory passes as its shown
    /// argument, so reordering the array changes the meaning of those cases.
    /// </summary>
    private SceneObject?[] PushButtons => [_popup.btnAllNotiOn, _popup.btnNightNotiOff, _popup.btnAllNotiOff];

    private SceneObject?[] SoundButtons => [_popup.btnAllSoundOn, _popup.btnOnlyEffectSound, _popup.btnAllSoundOff];

    /// <summary>
    /// Assert.Single fails on no match as well as on two, so every call also checks that exactly
    /// one button of the group is active.
    /// </summary>
    private static SceneObject? Shown(SceneObject?[] buttons) => Assert.Single(buttons, b => b!.ActiveSelf);

    /// <summary>
    /// Returns the rows in child order as they are now. A list taken before the panel is opened
    /// again keeps its old members, which the reuse test depends on.
    /// </summary>
    private List<UIObjectLanguage> Rows() =>
        [.. _popup.transScrollRoot!.Children.Select(c => c.SceneObject.GetComponent<UIObjectLanguage>()!)];

    /// <summary>
    /// Names are trimmed and blank ones dropped. A name then stays only if its letters come from
    /// scripts with upper and lower case: Russian and Greek pass, Korean and Chinese do not. One
    /// caseless letter is enough to drop a name, as "Deutsch (日)" shows, although the rest of it is
    /// Latin.
    /// </summary>
    [Theory]
    [InlineData(new[] { "English", " German ", "", "   " }, new[] { "English", "German" })]
    [InlineData(new[] { "日本語", "English" }, new[] { "English" })]
    [InlineData(new[] { "한국어", "中文", "Русский", "Ελληνικά" }, new[] { "Русский", "Ελληνικά" })]
    [InlineData(new[] { "Deutsch (日)", "Français" }, new[] { "Français" })]
    public void ListedLanguages_DropsEmptyAndCaselessScriptNames(string[] names, string[] listed) =>
        Assert.Equal(listed, PanelPopupOption.ListedLanguages(names));

    [Fact]
    public void PushStep_ThreeClicksFromAllOn_CycleBackToAllOnWithTheirMessages()
    {
        Assert.Same(_popup.btnAllNotiOn, Shown(PushButtons));
        string[] messages = ["Night off", "Push off", "Push on"];
        SceneObject?[] next = [_popup.btnNightNotiOff, _popup.btnAllNotiOff, _popup.btnAllNotiOn];
        for (int i = 0; i < 3; i++)
        {
            // The visible button stands for the current step, so clicking it means "go on to the
            // next one". Clicking all-on brings up night-off, and its message describes the new
            // step, not the one clicked.
            _popup.OnClickBtn(Shown(PushButtons)!);
            Assert.Same(next[i], Shown(PushButtons));
            Assert.Equal(messages[i], _popup.labelMessage!.Text);
        }
        // The switches are the server's to change: the popup leaves them as they were.
        Assert.True(CommonDefine.GetLocalConfig(EPlayerConfigType.Push));
        Assert.True(CommonDefine.GetLocalConfig(EPlayerConfigType.NightTimePush));
    }

    // push, night push | the push button shown (0 all on, 1 night off, 2 all off)
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(0, 1, 2)]
    [InlineData(0, 0, 2)]
    public void Opening_ShowsTheStoredPushStep(int push, int night, int shown)
    {
        // The constructor already opened the popup with the earlier switches, so it must go out
        // and open again to pick up the new ones. With push at 0 the night value makes no
        // difference: (0, 1) and (0, 0) both show index 2.
        _popup.OutNow();
        CommonDefine.UpdateLocalConfig(EPlayerConfigType.Push, push);
        CommonDefine.UpdateLocalConfig(EPlayerConfigType.NightTimePush, night);
        _popup.Open(UIPopupLevel.Middle);

        Assert.Same(PushButtons[shown], Shown(PushButtons));
    }

    // lobby music, effects | the sound button shown (0 all on, 1 effects only, 2 all off)
    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 2)]
    public void Opening_ShowsTheStoredSoundStep(bool music, bool effects, int shown)
    {
        // Lobby music decides first: while it is on, index 0 is shown even with effects off. The
        // effects switch matters only once music is off, where it separates index 1 from index 2.
        _popup.OutNow();
        AudioManager.Instance.SetEnable(CommonDefine.ePlayerPrefType.SoundBGMLobby, music);
        AudioManager.Instance.SetEnable(CommonDefine.ePlayerPrefType.SoundSfx, effects);
        _popup.Open(UIPopupLevel.Middle);

        Assert.Same(SoundButtons[shown], Shown(SoundButtons));
    }

    [Fact]
    public void SoundStep_ThreeClicksFromAllOn_MusicOffThenEffectsOffThenAllOn()
    {
        var audio = AudioManager.Instance;
        // Reads the live switches at each call, in the order lobby music, round music, effects.
        // [false, false, true] therefore means effects only, and the two music switches have to
        // move together.
        bool[] Switches() =>
        [
            audio.IsAudioPlayable(CommonDefine.ePlayerPrefType.SoundBGMLobby),
            audio.IsAudioPlayable(CommonDefine.ePlayerPrefType.SoundBGMRounding),
            audio.IsAudioPlayable(CommonDefine.ePlayerPrefType.SoundSfx),
        ];
        Assert.Same(_popup.btnAllSoundOn, Shown(SoundButtons));

        _popup.OnClickBtn(Shown(SoundButtons)!);
        Assert.Equal([false, false, true], Switches());
        Assert.Same(_popup.btnOnlyEffectSound, Shown(SoundButtons));
        _popup.OnClickBtn(Shown(SoundButtons)!);
        Assert.Equal([false, false, false], Switches());
        Assert.Same(_popup.btnAllSoundOff, Shown(SoundButtons));
        _popup.OnClickBtn(Shown(SoundButtons)!);
        Assert.Equal([true, true, true], Switches());
        Assert.Same(_popup.btnAllSoundOn, Shown(SoundButtons));
        Assert.Equal("All sound on", _popup.labelMessage!.Text);
    }

    [Fact]
    public void HandAndIndicator_SwitchOnTheirButtons_TheSelectedIndicatorDoesNothing()
    {
        // The starting hand is read, not assumed. The button of the current hand is the one to
        // click, and it switches to the other: starting right-handed, the right button disappears
        // and the left one shows.
        bool right = GolfAccountManager.Instance.IsRightHanded;
        _popup.OnClickBtn(right ? _popup.btnRightHand! : _popup.btnLeftHand!);
        Assert.Equal(!right, GolfAccountManager.Instance.IsRightHanded);
        Assert.Equal(!right, _popup.btnRightHand!.ActiveSelf);
        Assert.Equal(right, _popup.btnLeftHand!.ActiveSelf);

        // Starts from type one, where IsWindIndicator is false. Unlike the hand buttons these
        // select and do not toggle: clicking type one keeps false, type two gives true, and a
        // second click on type two leaves it true.
        GolfAccountManager.Instance.SetIndicatorType(false);
        _popup.OnClickBtn(_popup.btnIndicatorTypeOne!);
        Assert.False(CommonDefine.IsWindIndicator);
        _popup.OnClickBtn(_popup.btnIndicatorTypeTwo!);
        Assert.True(CommonDefine.IsWindIndicator);
        Assert.True(_popup.objIndicatorTwoON!.ActiveSelf);
        Assert.False(_popup.objIndicatorOneON!.ActiveSelf);
        _popup.OnClickBtn(_popup.btnIndicatorTypeTwo!);
        Assert.True(CommonDefine.IsWindIndicator);
    }

    [Fact]
    public void LanguagePanel_ListsCasedNames_SelectsTheCurrent_AndSwitchesOnAnotherRow()
    {
        // Counts the callback, to tell a click on the selected row, which must not raise it, from
        // a real change, which must raise it once.
        int changes = 0;
        _popup.onChangeLanguageCallback += () => changes++;

        _popup.OnClickBtn(_popup.objLanguageRoot!);

        Assert.True(_popup.objRootLanguage!.ActiveSelf);
        var rows = Rows();
        // Language holds the name from the header and is what CurrentLanguage is set to, while the
        // label shows the translated name. Japanese was imported too but is left out, because its
        // name has no letter case.
        Assert.Equal(["English", "German", "French"], rows.Select(r => r.Language));
        // Each language is named in its own language, whatever the current one.
        Assert.Equal(["English", "Deutsch", "Français"], rows.Select(r => r.labelLanguage!.Text));
        Assert.Same(rows[0], _popup.m_activatedLanguage);
        Assert.True(rows[0].objSelected!.ActiveSelf);

        rows[0].OnClickSelf();
        Assert.Equal(0, changes);

        rows[1].OnClickSelf();
        Assert.Equal("German", LocalizationManager.Of(Host).CurrentLanguage);
        Assert.Equal(1, changes);
        Assert.True(rows[1].objSelected!.ActiveSelf);
        Assert.False(rows[0].objSelected!.ActiveSelf);
        Assert.Equal("Datenschutz", _popup.labelPrivacyPolicy!.Text);
        // Choosing a language leaves the panel open. Opening it again with German current must
        // still give "English" for the first row; a lookup in the current language would give
        // "Englisch".
        Assert.True(_popup.IsLanguagePanelOpen);
        _popup.OpenLanguagePanel();
        Assert.Equal(["English", "Deutsch", "Français"], Rows().Select(r => r.labelLanguage!.Text));
    }

    [Fact]
    public void LanguagePanel_ClickedOnScreen_OpensAndSwitchesTheLanguage()
    {
        // Clicks the objects on screen instead of calling the handlers, so this also needs the
        // buttons to be reachable by the pointer and wired to their handlers.
        Click(_popup.objLanguageRoot!);
        Assert.True(_popup.IsLanguagePanelOpen);

        Click(Rows()[1].btnSelf!);

        Assert.Equal("German", LocalizationManager.Of(Host).CurrentLanguage);
    }

    [Fact]
    public void LanguagePanel_Reopened_ReusesRowsAndDestroysTheSurplus()
    {
        _popup.OpenLanguagePanel();
        var first = Rows();
        LocalizationManager.Of(Host).SetLanguageEnabled("French", false);

        _popup.OpenLanguagePanel();

        // Disabling French shrinks the list from three rows to two. The first two must be the same
        // components as before, and the third must be gone from the scroll root.
        var second = Rows();
        Assert.Equal(["English", "German"], second.Select(r => r.Language));
        Assert.Same(first[0], second[0]);
        Assert.Same(first[1], second[1]);
    }

    [Fact]
    public void BackKey_WithTheLanguagePanelOpen_ClosesOnlyThePanel()
    {
        _popup.OpenLanguagePanel();

        // One press takes away one layer: the first closes the language panel and empties
        // m_prevLanguage while the popup stays, the second takes the popup out.
        _popup.OnBackButton();
        Assert.False(_popup.objRootLanguage!.ActiveSelf);
        Assert.Empty(_popup.m_prevLanguage);
        Assert.False(_popup.IsOut);

        _popup.OnBackButton();
        Assert.True(_popup.IsOut);
    }

    [Fact]
    public void GermanChosenInThePanel_HoldsInANewHostOnTheSameSettings()
    {
        _popup.OpenLanguagePanel();
        Rows().Single(r => r.Language == "German").OnClickSelf();

        // The first host is still running and nobody asked it to save, so the row click itself
        // must have stored the choice in the shared settings folder. The new host gets its own
        // import of the terms, but no language is assigned to it, so German can only come from the
        // settings.
        var next = new EngineHost(new EngineHostOptions { SettingsFolder = SettingsFolder });
        try
        {
            CsvImport.Import(LocalizationManager.Of(next).MainSource, Terms);
            Assert.Equal("German", LocalizationManager.Of(next).CurrentLanguage);
        }
        finally
        {
            // Runs even when the assertion fails, so the second host does not stay up after the
            // test.
            next.Shutdown();
        }
    }

    [Fact]
    public void SocialEntry_Linked_ShowsTheMarkWithoutReward_AndTheButtonStartsNoSignIn()
    {
        var services = new RecordingDetailServices();
        GolfAccountManager.Instance.DetailServices = services;
        // The mark and the reward are set on opening, so the account is linked while the popup is
        // out.
        _popup.OutNow();
        GolfAccountManager.Instance.SetPlatformID(EPlatform.Facebook, "fb-7");
        _popup.Open(UIPopupLevel.Middle);

        Assert.True(_popup.objConnectedFB!.ActiveSelf);
        Assert.False(_popup.objRootFacebookReward!.ActiveSelf);
        _popup.OnClickBtn(_popup.btnFB!);
        // The press is still logged once under the connect key, although a linked account starts
        // no sign-in.
        Assert.Equal(1, GolfGame.Game.Tests.Platform.AttributionLog.Count(AdjustManager.SnsConnectKey));
        Assert.Equal(0, services.Social.SignInCount);
    }

    [Fact]
    public void SocialEntry_NotLinked_HidesTheMark_AndTheButtonStartsTheSignIn()
    {
        Assert.False(_popup.objConnectedFB!.ActiveSelf);
        Assert.True(_popup.objFB!.ActiveSelf);
        // The recorder is put in place after the popup opened, so the button has to look the
        // services up at the time of the click.
        var services = new RecordingDetailServices();
        GolfAccountManager.Instance.DetailServices = services;

        _popup.OnClickBtn(_popup.btnFB!);

        Assert.Equal(1, services.Social.SignInCount);
        Assert.Equal(FacebookManager.LinkPermissions, services.Social.LastReadPermissions);
    }
}
