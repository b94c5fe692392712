/*
 * Opens the chest information popup from the lobby and checks its contents: rarity counts,
 * division bonuses, the bottom area and the guaranteed rewards. The constructor builds the lobby
 * and registers two chests with their reward groups. Open then fills two victory slots, shows the
 * main panels and opens the info for slot 1. Configuration, quest pass and division live in shared
 * singletons and are set before Open, because the popup chooses its contents from them.
 * DivisionBonusText is also tested directly, without a popup.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Lobby;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;
using GolfGame.Game.Tests.Quests;

namespace GolfGame.Game.Tests.Chests;

// What the chest information popup shows besides its buttons: the rarity counts with the division bonus, the bottom
// area the configuration and the quest pass choose, and the guaranteed-reward list in its order with its heading.
public sealed class PackInfoContentsTests : PanelScene
{
    /// <summary>
    /// The lobby is built first because Open plays its main, left and top panels before it asks for
    /// the chest popup.
    /// </summary>
    public PackInfoContentsTests()
    {
        LobbyScene.Build(Host);
        Assert.True(CReferenceManager.Instance.RegistRefChest([
            // Rare 2 to 4, epic 3 to 3, no legendary; a guaranteed ball group and club group.
            new CRefChest { chestID = 1, chestType = 2, totalOpenTime = 3600, totalOpenCost = 60, totalCardAmount = 20,
                minRareCardAmount = 2, maxRareCardAmount = 4, minEpicCardAmount = 3, maxEpicCardAmount = 3, guaranteedBallGroupID = 7, guaranteedClubGroupID = 8 },
            // A random-ball count instead of the guaranteed balls, and a sponsorship.
            new CRefChest { chestID = 2, chestType = 2, totalOpenTime = 3600, totalOpenCost = 60, totalCardAmount = 4,
                BalltotalCount = 3, guaranteedBallGroupID = 7, SponsorShipTotalAmount = 1, SponsorShipIconID = "Icon_Sponsorship_01" },
        ]));
        // The second ball has an amount of 0, so it should be made as a row but not shown.
        Assert.True(CReferenceManager.Instance.RegistRefGuaranteedBallGroup([
            new CRefGuaranteedBallGroup { guaranteedBallGroupID = 7, categoryGroup = 1, ballID = 101, ballAmount = 2 },
            new CRefGuaranteedBallGroup { guaranteedBallGroupID = 7, categoryGroup = 1, ballID = 102, ballAmount = 0 },
        ]));
        Assert.True(CReferenceManager.Instance.RegistRefGuaranteedClubGroup([
            new CRefGuaranteedClubGroup { guaranteedClubGroupID = 8, categoryGroupID = 1, clubID = 11, cardAmount = 5 },
        ]));
        GolfAccountManager.Instance.TutorialStep = EFTUEStep.UnlockChest;
        GolfAccountManager.Instance.UnlockContent(EUnlockContentType.VictoryChestSlot, 3, true);
        var terms = LocalizationManager.Of(Host);
        terms.DeviceLanguageCode = string.Empty;
        CsvImport.Import(terms.MainSource, "Key,English (en)\nPackageInfo_AddReward,Guaranteed\nPackageInfo_ProcAddReward,Possible\n");
        Tick();
    }

    private static PanelPopupPackInfo Popup => TemplateManager.panelPopupPackInfo!;

    private static DateTime Now => CNetworkManager.Instance.ServerTime;

    private static bool Shown(SceneObject? part) => part is not null && part.ActiveInHierarchy;

    /// <summary>
    /// Null registers nothing, which is how the case of a missing configuration entry is made. It
    /// must run before Open, as the value chooses the bottom area.
    /// </summary>
    private static void Config(string? emphasis)
    {
        if (emphasis is not null)
            Assert.True(CReferenceManager.Instance.RegistRefCommonConfig([new CRefCommonConfig { name = "WinnerChestEmphasizeType", value = emphasis }]));
    }

    /// <summary>
    /// Slot 1 holds the chest under test and slot 2 holds chest 1. An open time one hour ahead
    /// makes slot 2 count as unlocking, and null leaves it locked. The records have to be in place
    /// before the info for slot 1 is asked for.
    /// </summary>
    private void Open(int chestID, bool otherUnlocking = false)
    {
        ChestManager.Instance.SetVictoryChestInfo(new GS2CProtocolData.CNotifyVictoryChestInfos
        {
            VictoryChestInfos = [new CVictoryChestInfo { ChestID = chestID, Slot = 1 }, new CVictoryChestInfo { ChestID = 1, Slot = 2, OpenTime = otherUnlocking ? Now.AddHours(1) : null }],
            UnlockReservedVictoryChestSlots = [],
        });
        UIPopupPanelManager.Instance.Play(TemplateManager.panelMain, [TemplateManager.panelMainLeft, TemplateManager.panelMainTop]);
        Tick(2);
        ChestManager.Instance.OpenVictoryChestInfo(1);
        Tick(2);
    }

    /// <summary>
    /// Both ends are rounded separately, and the text is empty when the upper one is 0. At 15 %, 2
    /// and 4 cards give 0.3 and 0.6, so "+0~1", while 3 and 3 give 0.45 and nothing. At 50 %, 3
    /// cards give 1.5 and round to 2, but 1 card gives 0.5 and rounds to 0. Equal ends that are not
    /// 0 show one number.
    /// </summary>
    [Theory]
    // bonus percent, least and most cards | label ("" hides it)
    [InlineData(15, 2, 4, "+0~1")]
    [InlineData(15, 3, 3, "")]
    [InlineData(0, 2, 4, "")]
    [InlineData(50, 3, 3, "+2")]
    [InlineData(50, 1, 1, "")]
    [InlineData(25, 2, 6, "+0~2")]
    [InlineData(100, 2, 4, "+2~4")]
    public void DivisionBonus_RoundsEachEndToTheEvenNeighbour_AndHidesWhenTheTopIsNothing(int bonus, int min, int max, string text)
    {
        Assert.Equal(text, PanelPopupPackInfo.DivisionBonusText(bonus, min, max));
    }

    // The player's weekly-league division gives the bonus: a division row of its own carries it.
    private static void DivisionBonus(int percent)
    {
        // The account's DivisionID has to match this row's ID for the percentage to reach the
        // popup.
        Assert.True(CReferenceManager.Instance.RegistRefLeagueDivision([new CRefLeagueDivision { ID = 99, divisionBonusValue = percent }]));
        GolfAccountManager.Instance.DivisionID = 99;
    }

    /// <summary>
    /// Chest 1 has 2 to 4 rare and 3 epic cards. At 15 % the rare bonus is "+0~1", and the epic one
    /// is 0.45, which rounds to nothing, so its part hides though the epic row itself shows.
    /// </summary>
    [Fact]
    public void Rarities_BelowOneAreHidden_EachWithItsDivisionBonus()
    {
        DivisionBonus(15);
        Open(1);

        var p = Popup;
        Assert.Equal((true, true, false), (Shown(p.m_Rare?.SceneObject), Shown(p.m_Epic?.SceneObject), Shown(p.m_Legendary?.SceneObject)));
        // The rare label shows the lower count, "2", and not a range, although the chest can hold
        // up to 4.
        Assert.Equal(("2", "3"), (p.m_Rare!.Text, p.m_Epic!.Text));
        Assert.Equal(("+0~1", true), (p.labelRareDivisionBonus!.Text, Shown(p.objRootRareDivisionBonus)));
        Assert.Equal(("", false), (p.labelEpicDivisionBonus!.Text, Shown(p.objRootEpicDivisionBonus)));
        // 15 % of 20 cards.
        Assert.Equal(("+3", true), (p.labelCardDivisionBonus!.Text, Shown(p.objRootCardDivisionBonus)));
    }

    /// <summary>
    /// A missing entry and "0" both lead to root 1, and "2" to root 2. With "1" the perks come
    /// first and give root 4. Without them, root 3, the offer to buy the pass, needs the season on
    /// and no other chest unlocking, and otherwise root 1 is used. A value such as "7" shows no
    /// root at all.
    /// </summary>
    public static TheoryData<string, string?, bool, int, bool, int> Bottoms => new()
    {
        // because, "WinnerChestEmphasizeType" (null: missing), premium perks, quest-pass season state, another chest unlocking | root shown (0: none)
        { "missing", null, false, 2, false, 1 },
        { "0", "0", true, 2, false, 1 },
        { "2: the guaranteed rewards", "2", false, 0, false, 2 },
        { "1 with the perks", "1", true, 0, false, 4 },
        { "1, the season on, none unlocking", "1", false, 2, false, 3 },
        { "1, the season on, one unlocking", "1", false, 2, true, 1 },
        { "1, the season off", "1", false, 3, false, 1 },
        { "another value", "7", false, 2, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Bottoms))]
    public void BottomArea_ShowsTheRootTheConfigurationAndTheQuestPassChoose(string because, string? emphasis, bool premium, int season, bool otherUnlocking, int root)
    {
        Config(emphasis);
        QuestPassFixture.Push(premium, (EQuestPassSeasonState)season);
        Open(1, otherUnlocking);

        var p = Popup;
        // The array follows the root numbers 1 to 4. Comparing all four places means that the
        // expected root must be on and the others off, and for root 0 all four must be off.
        var shown = new[] { p.goType1Desc, p.goType2AdditionalReward, p.goType3BuyPremiumPass, p.goType4PremiumPassActivated }.Select(Shown).ToArray();
        Assert.True(Enumerable.Range(1, 4).Select(i => i == root).SequenceEqual(shown), $"{because}: {string.Join(",", shown)}");
    }

    /// <summary>
    /// The value "2" selects the area that holds this list. Ball 102 has an amount of 0: its row
    /// keeps its place in the list and is switched off, so it still counts towards the numbering.
    /// The club's name is thus 100 plus its place 2, which gives 102.
    /// </summary>
    [Fact]
    public void GuaranteedRewards_BallsBeforeClubs_AnEmptyAmountHidden_UnderThePlainHeading()
    {
        Config("2");
        Open(1);

        var rows = Popup.additionalRewardList;
        Assert.Equal(["0000000000", "0000000001", "0000000102"], rows.Select(r => r.SceneObject.Name));
        Assert.Equal([(EItemType.Ball, 101, true), (EItemType.Ball, 102, false), (EItemType.Club, 11, true)],
            rows.Select(r => (r.m_ItemType, r.m_ItemID, r.SceneObject.ActiveSelf)));
        Assert.Equal("X5", rows[2].m_labelNum!.Text);
        Assert.Equal("Guaranteed", Popup.labelAdditionalReward!.Text);
    }

    /// <summary>
    /// Chest 2 has both a random ball count and ball group 7. The count wins: one generic ball row
    /// with X3 stands in place of the group's balls, and the heading changes to the one for
    /// possible rewards.
    /// </summary>
    [Fact]
    public void GuaranteedRewards_ARandomBallCount_OneRandomBallRowAfterTheSponsorship_UnderTheChanceHeading_AndAReopeningRebuildsThem()
    {
        Config("2");
        Open(2);

        var rows = Popup.additionalRewardList;
        Assert.Equal(["0000000000", "0000000001"], rows.Select(r => r.SceneObject.Name));
        Assert.Equal(("Icon_Sponsorship_01", "Currency^GolfBall", "X3"), (rows[0].m_AssetID, rows[1].m_AssetID, rows[1].m_labelNum!.Text));
        Assert.Equal("Possible", Popup.labelAdditionalReward!.Text);

        // Slot 2 holds the other chest: its rows replace these.
        Popup.OutNow();
        // Gives the closed popup time to finish before the next opening.
        Tick(30);
        ChestManager.Instance.OpenVictoryChestInfo(2);
        Tick(2);
        Assert.Equal(3, Popup.additionalRewardList.Count);
        // The grid's children are counted as well as the list. Had the two rows of the chest
        // before stayed in the grid, there would be five here.
        Assert.Equal(3, Popup.gridAdditionalReward!.Transform.ChildCount);
    }

    /// <summary>
    /// The buy button belongs to root 3, so the test needs the value "1", a running season and no
    /// other chest unlocking. A click must close this popup and open the offer in its place.
    /// </summary>
    [Fact]
    public void BuyPremiumPass_ClosesThePopup_AndOpensThePassOffer()
    {
        Config("1");
        QuestPassFixture.Push(state: EQuestPassSeasonState.Running);
        Open(1);

        Click(Popup.btnBuyPremiumPass!);

        Assert.False(Popup.IsActive);
        Assert.True(TemplateManager.panelPopupQuestPassOffer!.IsActive);
    }
}
