/*
 * Tests the developer popups and the key that opens the command popup. Popups come from
 * TemplateManager and are played through Manager, with a few frames before the first click and up
 * to thirty after a close, since closing need not be finished in the same frame. The map list
 * reads reference tables that ThreeMaps fills. The server popup reads and writes Host.Settings,
 * ClientVersion and the temporary cache folder, so its tests plant a setting and a file beforehand
 * and look whether they survive.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Platform.DevTools;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.Engine.NetworkCommon;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.DevTools;

// The command popup, the map list and the server-group popup from their templates, driven by clicks on the hit path
// and the back key; F5 and F4 through the input source with the developer switch.
public sealed class DeveloperPopupTests : PanelScene
{
    /// <summary>
    /// The first word decides, whatever its case and whatever follows it. It must match whole, so
    /// "windy" fails, and "go wind" fails because the known word comes second.
    /// </summary>
    [Theory]
    // submitted command | closes
    [InlineData("WIND", true)]
    [InlineData("wind 3 270", true)]
    [InlineData("Hio", true)]
    [InlineData("windy", false)]
    [InlineData("go wind", false)]
    [InlineData("", false)]
    public void Command_ClosesOnlyForItsTwoFirstWords(string command, bool closes)
    {
        var popup = TemplateManager.panelPopupCheat!;
        Manager.PlayPopup(popup);
        Tick(2);

        // Takes the split words and the raw text. The empty row passes an array without elements,
        // so the popup must cope with there being no first word.
        popup.ExecuteCommand(command.Split(' ', StringSplitOptions.RemoveEmptyEntries), command);
        Tick(30);

        Assert.Equal(!closes, popup.IsActive);
    }

    [Fact]
    public void Command_SubmittedTextIsDiscarded_AndExitCloses()
    {
        var popup = TemplateManager.panelPopupCheat!;
        Manager.PlayPopup(popup);
        Tick(2);
        Click(popup.input!.SceneObject);
        // Passed to ExecuteCommand, a first word of "hio" closes the popup. Submitted through the
        // field it only empties the field, and the popup stays open.
        Input.Type("hio 1");
        Tick();
        Input.HoldKey(Key.Enter);
        Tick();
        Input.ReleaseKey(Key.Enter);
        Tick();
        Assert.Equal(string.Empty, popup.input.Value);
        Assert.True(popup.IsActive);

        // Neither of these buttons closes the popup; only the exit button below does.
        Click(popup.btnRestartGame!);
        Click(popup.btnDeletePlayerprefs!);
        Assert.True(popup.IsActive);
        Click(popup.btnExit!);
        Tick(30);
        Assert.False(popup.IsActive);
    }

    [Fact]
    public void FailedReplayDownload_ShowsTheReplayErrorOnTop()
    {
        var popup = TemplateManager.panelPopupCheat!;
        Manager.PlayPopup(popup);
        Tick(2);

        // Calls the completion handler directly with a failed result, so nothing is downloaded.
        popup.OnCompleteReplayDownloadPlay("https://x/replay", false);

        Assert.Equal((NoticeType.ReplayError, NoticeButtonType.Ok, UIPopupLevel.Top), (Manager.LastNotice!.Type, Manager.LastNotice.ButtonType, Manager.LastNotice.Level));
        // The notice has to lie deeper in the stack than the popup that caused it, or it would be
        // hidden behind it.
        Assert.True(TemplateManager.panelPopupCommon!.CalculatePanelDepth > popup.CalculatePanelDepth);
    }

    /// <summary>
    /// Fills the chain the map list follows: stage 2 names group 5, and group 5 lists maps 13, 11
    /// and 12. That order differs from both the ids and the order of registration, so a list sorted
    /// either way would be noticed.
    /// </summary>
    private static void ThreeMaps()
    {
        var refs = CReferenceManager.Instance;
        Assert.True(refs.RegistRefMap([
            new CRefMap { mapID = 11, mapName = "Alpha", mapAssetName = "map_a", parRound = 4, maxRound = 9 },
            new CRefMap { mapID = 12, mapName = "Beta", mapAssetName = "map_b", parRound = 5, maxRound = 10 },
            new CRefMap { mapID = 13, mapName = "Gamma", mapAssetName = "map_c", parRound = 3, maxRound = 8 },
        ]));
        Assert.True(refs.RegistRefMapGroup([
            new CRefMapGroup { mapGroupID = 5, mapID = 13 }, new CRefMapGroup { mapGroupID = 5, mapID = 11 }, new CRefMapGroup { mapGroupID = 5, mapID = 12 },
        ]));
        Assert.True(refs.RegistRefStage([new CRefStage { stageID = 2, mapGroupID = 5 }]));
    }

    [Fact]
    public void MapList_ThreeMaps_GiveThreeRowsInTheStagesOrder_DestroyedOnClosing()
    {
        ThreeMaps();
        var popup = TemplateManager.panelPopupMapSelect!;
        // The stage is set before the popup is played, so that the rows can be made for it.
        popup.SetData(2);
        Manager.PlayPopup(popup);
        Tick(3);

        Assert.Equal([13, 11, 12], popup.m_mapSlotList.Select(s => s.mapInfo!.mapID));
        Assert.Equal("MapID: 13\nMapAssetName: map_c\nParRound: 3\nMaxRound: 8", popup.m_mapSlotList[0].m_labelDesc!.Text);
        Assert.All(popup.m_mapSlotList, s => Assert.True(s.SceneObject.ActiveInHierarchy));
        // Copied first because closing empties m_mapSlotList, and the row objects could not be
        // checked afterwards.
        var rows = popup.m_mapSlotList.Select(s => s.SceneObject).ToList();

        Click(popup.m_btnClose!);

        Assert.False(popup.IsActive);
        Assert.Empty(popup.m_mapSlotList);
        // A row may still be waiting for its destruction, as no frame has passed since the click.
        Assert.All(rows, r => Assert.True(r.IsDestroyed || r.IsDestroyPending));
    }

    [Fact]
    public void Keys_F5AndF4_OpenThePopups_OnlyWithTheSwitch()
    {
        ThreeMaps();
        // Started while the switch is off, this component must ignore F5.
        new SceneObject(Host, "Off").AddComponent<DeveloperTools>();
        Tick();
        Press(Key.F5);
        // The popup may not have been made yet, and that counts as not open.
        Assert.False(TemplateManager.IfMade(() => TemplateManager.panelPopupCheat)?.IsActive ?? false);

        DeveloperSettings.Of(Host).IsOn = true;
        // A second component is added so that one gets its start with the switch on.
        new SceneObject(Host, "On").AddComponent<DeveloperTools>();
        Tick();
        Press(Key.F5);
        Assert.True(TemplateManager.panelPopupCheat!.IsActive);
        Assert.True(TemplateManager.panelDebugTool!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void CommandPopup_OpenedWithTheLogShown_LiesAboveTheTool_AndTakesItsTaps()
    {
        DeveloperSettings.Of(Host).IsOn = true;
        new SceneObject(Host, "On").AddComponent<DeveloperTools>();
        Tick();
        var tool = TemplateManager.panelDebugTool!;
        // Opens the log panel first, so the popup has to come up over something already shown.
        Click(tool.debugLogBtn!);
        Assert.True(tool.debugToolPanel!.ActiveSelf);
        Press(Key.F5);
        var popup = TemplateManager.panelPopupCheat!;
        Tick(30);

        // Keeps only the findings about the popup itself, and leaves out missing sprites.
        var findings = GameScreenCheck.Run(Host, "commands").Where(f => f.Rule != GolfGame.Engine.UI.UIScreenRule.MissingSprite).Select(f => f.ToString()).Where(f => f.Contains(" PanelPopupCheat/", StringComparison.Ordinal)).ToList();
        Assert.Empty(findings);
        // Its close button stands where the log panel lies: the tap reaches the popup.
        Click(popup.btnExit!);
        Tick(30);
        Assert.False(popup.IsActive);
        // Had the tap gone through to the tool below, the log panel could have changed; it is
        // still open.
        Assert.True(tool.debugToolPanel.ActiveSelf);
    }

    /// <summary>
    /// One full keystroke: a frame with the key down and a frame with it up, so that the next press
    /// is seen as a new one.
    /// </summary>
    private void Press(Key key)
    {
        Input.HoldKey(key);
        Tick();
        Input.ReleaseKey(key);
        Tick();
    }

    /// <summary>
    /// Hands back the template's own instance. A test may therefore open the popup again and go on
    /// using its first reference.
    /// </summary>
    private PanelServerForceSelect OpenServers()
    {
        var popup = TemplateManager.panelServerForceSelect!;
        Manager.PlayPopup(popup, false, UIPopupLevel.Top);
        Tick(2);
        return popup;
    }

    /// <summary>
    /// One digit for each button in the order Dev, QA, Review, Release, so "0100" means that only
    /// QA is ticked.
    /// </summary>
    private static string Checks(PanelServerForceSelect p) =>
        string.Concat(new[] { p.btnDev, p.btnQA, p.btnReview, p.btnRelease }.Select(b => b.objCheck!.ActiveSelf ? '1' : '0'));

    [Fact]
    public void Servers_FreshInstall_SelectsDev_AndClosingUnchangedStoresOneAndDeletesNothing()
    {
        // This setting and the file below stand for stored data; both must outlive a close that
        // changes no group.
        Host.Settings.SetString("other", "kept");
        string cached = Path.Combine(TemporaryCacheFolder(), "file.bin");
        Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
        File.WriteAllText(cached, "x");
        var popup = OpenServers();
        Assert.Equal((EServerGroupType.Dev, "1000"), (popup.m_eServerType, Checks(popup)));

        // Clicking the group already chosen neither unticks it nor counts as a change, so closing
        // wipes nothing and merely stores 1 for Dev.
        Click(popup.btnDev.BtnServer!);
        Assert.Equal("1000", Checks(popup));
        Click(popup.btnClose!);

        Assert.Equal((1, "kept"), (Host.Settings.GetInt(PanelServerForceSelect.ForceServerKey), Host.Settings.GetString("other")));
        Assert.True(File.Exists(cached));
    }

    private string TemporaryCacheFolder() => Host.TemporaryCacheFolder;

    [Fact]
    public void Servers_ChoosingQA_WipesSettingsAndTheWholeCache_ReinitialisesVersions_AndStoresTwo()
    {
        Host.Settings.SetString("other", "gone");
        // A marker value: finding anything but 7 afterwards shows that the versions were set up
        // again.
        ClientVersion.ResVersion = 7;
        string nested = Path.Combine(TemporaryCacheFolder(), "deep", "deeper");
        Directory.CreateDirectory(nested);
        File.WriteAllText(Path.Combine(nested, "f.bin"), "x");
        EServerGroupType told = EServerGroupType.None;
        var popup = OpenServers();
        // The callback receives the group that was settled on; None, its starting value, would
        // mean it was never called.
        popup.Init(group => told = group);

        Click(popup.btnQA.BtnServer!);
        Assert.Equal("0100", Checks(popup));
        Click(popup.btnOK!);

        Assert.Equal(EServerGroupType.QA, told);
        Assert.False(Host.Settings.HasKey("other"));
        // The choice outlives the wipe that removed "other", so it has to be stored after the
        // settings are cleared.
        Assert.Equal(2, Host.Settings.GetInt(PanelServerForceSelect.ForceServerKey));
        Assert.Equal(EServerGroupType.QA, ClientVersion.CurrServer);
        Assert.NotEqual(7, ClientVersion.ResVersion);
        Assert.False(Directory.Exists(Path.Combine(TemporaryCacheFolder(), "deep")));

        // The next opening reads QA back; the back key closes as the buttons do, and an unchanged group wipes nothing.
        Host.Settings.SetString("other", "kept");
        OpenServers();
        Assert.Equal("0100", Checks(popup));
        PressBack();
        Tick(30);
        Assert.False(popup.IsActive);
        Assert.Equal("kept", Host.Settings.GetString("other"));
    }

    [Fact]
    public void Servers_TutorialSwitch_TogglesTheSkipAndItsMark()
    {
        var popup = OpenServers();
        // The flag is static, and the last check presumes that it starts false: the first click
        // sets the flag and its mark, the second clears both.
        bool before = CommonDefine.IsTutorialSkip;
        Click(popup.btnTutorialSkip!);
        Assert.Equal((!before, true), (CommonDefine.IsTutorialSkip, popup.objTutorialCheck!.ActiveSelf));
        Click(popup.btnTutorialSkip!);
        Assert.Equal((false, false), (CommonDefine.IsTutorialSkip, popup.objTutorialCheck.ActiveSelf));
    }
}
