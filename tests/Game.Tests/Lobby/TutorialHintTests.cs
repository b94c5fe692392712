/*
 * Checks which tutorial hints PanelMainLeft shows under its tutorial root, and which step the
 * account holds afterwards. A test opens the lobby, calls Arrange to set the recorded step, the
 * games on stage 1 and the switches, then calls one of the panel's tutorial methods or clicks a
 * tab. Showing turns the active hints into one string to compare. The two costume routines run
 * over several ticks and wait on a stand-alone costume shop object that the test switches on and
 * off. Much of this state is static or held by shared managers, so the order of opening first and
 * arranging second matters.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Chests;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Lobby.Select;
using GolfGame.Game.UI;
using GolfGame.Game.Tests.Quests;

namespace GolfGame.Game.Tests.Lobby;

// The new player's hints on the tab bar: what Home, the stage selection and the shop show for each recorded step,
// what they report on the way, and the two costume routines.
public sealed class TutorialHintTests : SelectStageScene
{
    private static PanelMainLeft Left => TemplateManager.panelMainLeft!;

    // The sample tables switch tutorials on; each case switches them on itself once the lobby has opened.
    public TutorialHintTests() => CommonDefine.TutorialOnOff = false;

    /// <summary>
    /// Bits that can be combined for Arrange. Leaving out CostumeOn, BoxPending or Slot3Premium
    /// writes the matching switch as off; leaving out one of the others just leaves that part of
    /// the account or the chests untouched.
    /// </summary>
    [Flags]
    public enum Setup
    {
        None = 0,
        CostumeOn = 1,
        BoxPending = 2,
        ClickEquipDone = 4,
        Slot2 = 8,
        Slot3Premium = 16,
        Chest = 32,
    }

    // step recorded, stage-1 games, setup → result, hints showing, step reported (recorded after), sub-step 104 recorded
    public static TheoryData<EFTUEStep, int, Setup, bool, string, EFTUEStep, bool> HomeCases => new()
    {
        { EFTUEStep.UnlockChest, 0, Setup.None, true, "", EFTUEStep.UnlockChest, false },
        { EFTUEStep.UnlockChest, 0, Setup.ClickEquipDone, true, "StagePlay", EFTUEStep.UnlockChest, false },
        { EFTUEStep.UnlockChest, 1, Setup.None, false, "", EFTUEStep.TutorialOneStepComplete, false },
        { EFTUEStep.UnlockChest, 1, Setup.CostumeOn | Setup.BoxPending, true, "MoveCostume,ShopCostumeMsg", EFTUEStep.StageOneClear, false },
        { EFTUEStep.UnlockChest, 1, Setup.CostumeOn, false, "", EFTUEStep.StageOneClear, false },
        { EFTUEStep.StageOneClear, 1, Setup.CostumeOn | Setup.BoxPending, true, "MoveCostume,ShopCostumeMsg", EFTUEStep.StageOneClear, false },
        { EFTUEStep.TutorialOneStepComplete, 1, Setup.Slot2, true, "StagePlay", EFTUEStep.TutorialOneStepComplete, false },
        { EFTUEStep.TutorialOneStepComplete, 2, Setup.Slot2, true, "ClubSlotOpen,EquipMenuMove", EFTUEStep.TutorialOneStepComplete, true },
        { EFTUEStep.TutorialOneStepComplete, 2, Setup.Slot2 | Setup.Slot3Premium, false, "", EFTUEStep.TutorialOneStepComplete, true },
        { EFTUEStep.TutorialOneStepComplete, 2, Setup.None, false, "", EFTUEStep.TutorialOneStepComplete, false },
        { EFTUEStep.FirstStageWithAI, 0, Setup.Chest, true, "ChestOpen", EFTUEStep.FirstStageWithAI, false },
        { EFTUEStep.FirstStageWithAI, 0, Setup.None, false, "", EFTUEStep.UnlockChest, false },
    };

    /// <summary>
    /// The result and the hints are separate things: in the first case the method returns true and
    /// the root is active, yet no hint shows under it. The step may move as well: one game played
    /// at UnlockChest leads to StageOneClear with the costume tutorial on, and straight to
    /// TutorialOneStepComplete with it off.
    /// </summary>
    [Theory]
    [MemberData(nameof(HomeCases))]
    public void Home_ShowsTheHintOfTheRecordedStep_AndReportsWhatItPasses(EFTUEStep step, int plays, Setup setup, bool result, string hints, EFTUEStep after, bool openSlotRecorded)
    {
        OpenLobby();
        Arrange(step, plays, setup);

        bool shown = Left.SetHomeTutorial();

        Assert.Equal(result, shown);
        Assert.Equal(result, Left.m_objTutorial!.ActiveSelf);
        // Showing sorts by ordinal name, so the expected strings in the cases must list their
        // hints in that order, whatever order the objects have under the root.
        Assert.Equal(hints, Showing());
        Assert.Equal(after, Account.TutorialStep);
        Assert.Equal(openSlotRecorded, Account.SubTutorialSteps.Contains((int)EFTUESubStep.OpenEquipSlot));
        // The current sub-step moves only with the slot hint. A sub-step recorded beforehand, as
        // in the ClickEquipDone case, leaves it at None.
        Assert.Equal(openSlotRecorded ? EFTUESubStep.OpenEquipSlot : EFTUESubStep.None, Account.CurrSubTutorialStep);
        // Each hint shown stands inside the screen.
        Tick();
        Assert.DoesNotContain(GolfGame.Game.UI.GameScreenCheck.Run(Host, "home").Select(f => f.ToString()), f => f.Contains(" off-screen PanelMainLeft/Tutorial/", StringComparison.Ordinal));
        if (hints.Contains("ClubSlotOpen", StringComparison.Ordinal))
        {
            // The sample's career path has no entry for the second slot: no trophy count is named.
            Assert.Equal(-1, DataManager.Instance.GetRequireTrophyUnlockContent((int)EUnlockContentType.EquipSlot, 2));
            Assert.False(Left.m_labelClubSlotOpenTutorial!.SceneObject.ActiveSelf);
        }
    }

    /// <summary>
    /// Rebuilds the sample tables with one more career-path row, whose 1700 trophies must turn up
    /// in the hint's text. The sample has no such row for the second slot, and there the label
    /// stays hidden.
    /// </summary>
    [Fact]
    public void EquipSlotHint_NamesTheTrophiesOfTheSlotsCareerEntry()
    {
        // The file's trailing blank space is trimmed first, so the new row follows the last one
        // directly.
        var sources = GolfGame.ContentBuilder.RefData.RefSourceFile.ReadFolder(RefData.TestArchives.SampleFolder())
            .Select(f => f.FileName == "RefCareerPath.txt" ? f with { Text = f.Text.TrimEnd() + "\n11;1700;1;0;100;0;5;2\n" } : f);
        var data = DataManager.Instance;
        // The new source has to be in place before Clear and Load, and the load has to finish
        // before the lobby opens, so the panels work from the changed table.
        data.ArchiveSource = new BytesArchive(GolfGame.ContentBuilder.RefData.RefDataBuilder.BuildBytes(sources));
        data.Clear();
        Assert.True(data.Load(), data.LastArchiveError?.ToString());
        OpenLobby();
        Arrange(EFTUEStep.TutorialOneStepComplete, 2, Setup.Slot2);

        Assert.True(Left.SetHomeTutorial());

        Assert.True(Left.m_labelClubSlotOpenTutorial!.SceneObject.ActiveSelf);
        Assert.Equal(LocalizeUtility.LocalizeFormat("ClubSlotOpenTutorial", UIUtility.GetNumberChange(1700)), Left.m_labelClubSlotOpenTutorial.Text);
    }

    /// <summary>
    /// Hands the data manager an archive built in memory, so the changed table need not be written
    /// to disk.
    /// </summary>
    private sealed class BytesArchive(byte[] bytes) : IReferenceArchiveSource
    {
        public byte[]? GetCacheData() => bytes;
    }

    [Fact]
    public void TutorialSwitchedOff_HomeAndStageSelection_ShowNothingAndSendNothing()
    {
        OpenLobby();
        Arrange(EFTUEStep.UnlockChest, 1, Setup.CostumeOn | Setup.BoxPending | Setup.Slot2);
        // Arrange switches tutorials on, so this has to come after it. The state is one that would
        // show the costume hints and move the step on Home, which makes the silence below the work
        // of the switch.
        CommonDefine.TutorialOnOff = false;
        PhaseManager.Instance.m_lastPhase = CommonDefine.Phase.Golf;


        Assert.False(Left.SetHomeTutorial());
        Assert.False(Left.SetSelectStageTutorial());

        Assert.False(Left.m_objTutorial!.ActiveSelf);
        Assert.Equal(EFTUEStep.UnlockChest, Account.TutorialStep);
        Assert.Empty(Account.SubTutorialSteps);
    }

    /// <summary>
    /// The step moves on only where a match was the last phase and a game is recorded; GolfReady,
    /// or no games, leaves it alone. With the costume tutorial off it goes straight to complete.
    /// After GolfResult with two games the step still moves, but no hint shows.
    /// </summary>
    [Theory]
    [InlineData(CommonDefine.Phase.Golf, 1, true, true, EFTUEStep.StageOneClear)]
    [InlineData(CommonDefine.Phase.GolfResult, 2, true, false, EFTUEStep.StageOneClear)]
    [InlineData(CommonDefine.Phase.Golf, 1, false, false, EFTUEStep.TutorialOneStepComplete)]
    [InlineData(CommonDefine.Phase.GolfReady, 1, true, false, EFTUEStep.UnlockChest)]
    [InlineData(CommonDefine.Phase.Golf, 0, true, false, EFTUEStep.UnlockChest)]
    public void StageSelection_AfterTheFirstMatch_PointsToTheShopOnce(CommonDefine.Phase last, int plays, bool costume, bool result, EFTUEStep after)
    {
        OpenLobby();
        Arrange(EFTUEStep.UnlockChest, plays, Setup.BoxPending | (costume ? Setup.CostumeOn : Setup.None));
        PhaseManager.Instance.m_lastPhase = last;

        Assert.Equal(result, Left.SetSelectStageTutorial());

        Assert.Equal(result ? "ShopCostume,ShopCostumeMsg" : "", Showing());
        Assert.Equal(after, Account.TutorialStep);
    }

    /// <summary>
    /// At StageOneClear the random-box hint depends on the box still pending, and the step stays as
    /// it is either way. The two later costume steps are closed as complete, as no won costume is
    /// arranged here.
    /// </summary>
    [Theory]
    [InlineData(EFTUEStep.StageOneClear, true, "ShopRandombox", EFTUEStep.StageOneClear)]
    [InlineData(EFTUEStep.StageOneClear, false, "", EFTUEStep.StageOneClear)]
    [InlineData(EFTUEStep.ShopCostumeBox, false, "", EFTUEStep.TutorialOneStepComplete)]
    [InlineData(EFTUEStep.MoveCostume, false, "", EFTUEStep.TutorialOneStepComplete)]
    public void Shop_CostumeSteps_WithoutTheWonCostume_FinishTheTutorial(EFTUEStep step, bool pending, string hints, EFTUEStep after)
    {
        OpenLobby();
        Arrange(step, 1, Setup.CostumeOn | (pending ? Setup.BoxPending : Setup.None));

        Assert.Equal(hints.Length > 0, Left.SetShopTutorial());

        Assert.Equal(hints, Showing());
        Assert.Equal(after, Account.TutorialStep);
    }

    [Fact]
    public void HomeTab_ByTheHitPath_ShowsThePlayHand()
    {
        OpenLobby();
        Arrange(EFTUEStep.TutorialOneStepComplete, 1, Setup.None);
        // The lobby already stands on Home, so another tab is visited first to make the Home click
        // a real change. That visit also shows that the hints go away on other tabs.
        Click(Left.m_dicTabs[CommonDefine.MainStateTypes.Equip]);
        Tick(2);
        Assert.False(Left.m_objTutorial!.ActiveSelf);

        Click(Left.m_dicTabs[CommonDefine.MainStateTypes.Home]);
        Tick(2);

        Assert.True(Left.m_objTutorial.ActiveSelf);
        Assert.Equal("StagePlay", Showing());
    }

    [Fact]
    public void MoveCostumeRoutine_StepsOnWhenTheCostumeShopOpens_AndEndsWithTheHints()
    {
        OpenLobby();
        CommonDefine.TutorialOnOff = true;
        var shop = CostumeShop();
        shop.SetActive(false);

        Left.SetMoveCostumeTutorial();
        // Called a second time while the first wait is still running. A single opening of the shop
        // must be enough to end it, so the second call may not leave another wait behind.
        Left.SetMoveCostumeTutorial();
        Tick(3);
        Assert.True(Left.IsMoveCostumeTutorialRunning);
        Assert.Equal("CostumeMoveOne", Showing());
        shop.SetActive(true);
        Tick(2);
        Assert.Equal("CostumeMoveTwo", Showing());
        // The routine is over while its last hint stays up: the running flag speaks for the wait,
        // not for what is on screen.
        Assert.False(Left.IsMoveCostumeTutorialRunning);

        // A costume shop that never opens: hiding the hints ends the wait.
        shop.SetActive(false);
        Left.SetMoveCostumeTutorial();
        Tick(2);
        Assert.True(Left.IsMoveCostumeTutorialRunning);
        Left.HideTutorial();
        Tick(2);
        Assert.False(Left.IsMoveCostumeTutorialRunning);
        Assert.Equal("", Showing());
    }

    /// <summary>
    /// No costume shop object is put in place, so there is nothing to wait for. The step must still
    /// go from ShopCostumeBox to MoveCostume, or the tutorial would stay on the same step.
    /// </summary>
    [Fact]
    public void EquipCostumeRoutine_WithoutACostumeShopPart_EndsAtOnceAndReportsTheMove()
    {
        OpenLobby();
        Arrange(EFTUEStep.ShopCostumeBox, 1, Setup.CostumeOn);

        Left.StartEquipCostumeTutorial();
        Tick(2);

        Assert.False(Left.IsEquipCostumeTutorialRunning);
        Assert.True(Left.m_objTutorial!.ActiveSelf);
        Assert.Equal(EFTUEStep.MoveCostume, Account.TutorialStep);
        // The wardrobe was rebuilt from the account.
        Assert.True(GolfGame.Game.Costume.CostumeManager.Instance.m_isCoustumDataActive);
    }

    [Fact]
    public void EquipCostumeRoutine_WaitsWhileTheCostumeShopShows()
    {
        OpenLobby();
        Arrange(EFTUEStep.ShopCostumeBox, 1, Setup.CostumeOn);
        var shop = CostumeShop();

        Left.StartEquipCostumeTutorial();
        Tick(3);
        Assert.True(Left.IsEquipCostumeTutorialRunning);
        Assert.Equal("CostumeEquipOne", Showing());
        // Hiding the shop is what lets the routine go on: it then clears its hint and records the
        // move.
        shop.SetActive(false);
        Tick(2);

        Assert.False(Left.IsEquipCostumeTutorialRunning);
        Assert.Equal("", Showing());
        Assert.Equal(EFTUEStep.MoveCostume, Account.TutorialStep);
    }

    [Fact]
    public void FinishEquipCostume_ReportsTheTutorialDone_AndPointsHome()
    {
        OpenLobby();
        Arrange(EFTUEStep.EquipCostume, 1, Setup.CostumeOn);
        // Puts the second equip hint up first, so the check for "BackHome" alone also proves that
        // the finish clears what was showing before.
        Left.ActivateCostumeEquipTutorialStepTwo();

        Left.FinishEquipCostumeTutorial();

        Assert.Equal("BackHome", Showing());
        Assert.Equal(EFTUEStep.TutorialOneStepComplete, Account.TutorialStep);
    }

    /// <summary>
    /// Hangs an empty object in the costume panel as its shop. It starts active, so a test that
    /// needs a closed shop must switch it off before starting a routine.
    /// </summary>
    private SceneObject CostumeShop()
    {
        var costume = TemplateManager.panelCostume!;
        var shop = new SceneObject(Host, "CostumeShop");
        costume.uIShopCostume = shop;
        return shop;
    }

    // Tutorials switch on only after the lobby has opened, so its first Home visit reports nothing.
    private static void Arrange(EFTUEStep step, int plays, Setup setup)
    {
        CommonDefine.TutorialOnOff = true;
        // Written directly to the account, so the starting step does not depend on any earlier
        // report.
        Account.TutorialStep = step;
        // The games played are entered as wins on stage 1. With 0 plays the record is still there,
        // holding no wins.
        Account.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos
        {
            MaxUnlockStageID = 1,
            StageRecordInfos = [new CStageRecordInfo { StageID = 1, WinCnt = plays }],
        });
        CommonDefine.IsCostumeTutorialOnOff = setup.HasFlag(Setup.CostumeOn);
        ShopManager.Instance.IsTutorialRandomBox = setup.HasFlag(Setup.BoxPending);
        if (setup.HasFlag(Setup.ClickEquipDone))
            Account.AddSubTutorial([(int)EFTUESubStep.ClickEquipButton]);
        if (setup.HasFlag(Setup.Slot2))
            Account.UnlockContent(EUnlockContentType.EquipSlot, 2, false);
        CommonDefine.IsSlot3_OnOff = setup.HasFlag(Setup.Slot3Premium);
        // Pushed for both values, so that the quest pass agrees with the slot switch set just
        // above.
        QuestPassFixture.Push(setup.HasFlag(Setup.Slot3Premium));
        if (setup.HasFlag(Setup.Chest))
            ChestManager.Instance.SetVictoryChestInfo(new GS2CProtocolData.CNotifyVictoryChestInfos { VictoryChestInfos = [new CVictoryChestInfo { ChestID = 1, Slot = 1 }] });
    }

    // The hints showing under the root, by their object names.
    private static string Showing() => string.Join(",", Left.m_objTutorial!.Transform.Children
        .Select(c => c.SceneObject).Where(o => o.ActiveSelf).Select(o => o.Name).Order(StringComparer.Ordinal));
}
