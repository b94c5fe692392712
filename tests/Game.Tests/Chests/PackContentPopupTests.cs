/*
 * Drives the chest content popup with a scene host from PanelScene and checks what its labels,
 * grids and rows hold. The constructor fills the reference tables that the tests share and the
 * English terms. A test then registers its own chest row, sets any player state, calls Open or
 * Reopen, and reads the popup through Popup, Shown, Text and Rows. Tables and account data are
 * reached through singletons, so they have to be set before the popup opens. Reopen closes the
 * popup first and opens the same instance with another chest, which is how the reuse of list rows
 * is tested.
 */
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.Root;
using GolfGame.Game.Social;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Chests;

// The chest content popup opened as the item-information opener opens it: the currency ranges, the card counts
// with the division bonus, the guaranteed list with its caption, its centring and its reused rows, and the faults
// mended (an amount-0 row shown by what the chest before left behind, an empty list shown with its caption).
public sealed class PackContentPopupTests : PanelScene
{
    /// <summary>
    /// Chests 1 and 2 stay clear of the IDs the tests use for their own chests, 3 and 4. The group
    /// IDs set here are what those chests refer to, so changing an amount here changes the expected
    /// texts further down.
    /// </summary>
    public PackContentPopupTests()
    {
        var references = CReferenceManager.Instance;
        // Group 1 repeats one amount, so lowest and highest are equal and a single number is
        // expected. Group 2 is out of order on purpose: taking its first and last rows would give
        // 1500 and 250 instead of 100 and 1500.
        Assert.True(references.RegistRefChestCoinGroup([
            new CRefChestCoinGroup { coinGroupID = 1, coinAmount = 50 },
            new CRefChestCoinGroup { coinGroupID = 1, coinAmount = 50 },
            new CRefChestCoinGroup { coinGroupID = 2, coinAmount = 1500 },
            new CRefChestCoinGroup { coinGroupID = 2, coinAmount = 100 },
            new CRefChestCoinGroup { coinGroupID = 2, coinAmount = 250 },
        ]));
        Assert.True(references.RegistRefChestCashGroup([new CRefChestCashGroup { cashGroupID = 1, cashAmount = 5 }]));
        Assert.True(references.RegistRefGuaranteedBallGroup([
            new CRefGuaranteedBallGroup { guaranteedBallGroupID = 1, categoryGroup = 1, ballID = 101, ballAmount = 2 },
            new CRefGuaranteedBallGroup { guaranteedBallGroupID = 1, categoryGroup = 1, ballID = 102, ballAmount = 3 },
            // The second row gives nothing: it must take no place wherever it falls.
            new CRefGuaranteedBallGroup { guaranteedBallGroupID = 2, categoryGroup = 1, ballID = 101, ballAmount = 4 },
            new CRefGuaranteedBallGroup { guaranteedBallGroupID = 2, categoryGroup = 1, ballID = 102, ballAmount = 0 },
        ]));
        // Group 1 keeps its three clubs in one category, group 2 spreads two clubs over two
        // categories. That difference decides the caption: one category is expected under "Always
        // inside", two under "May be inside".
        Assert.True(references.RegistRefGuaranteedClubGroup([
            new CRefGuaranteedClubGroup { guaranteedClubGroupID = 1, categoryGroupID = 1, clubID = 101, cardAmount = 3 },
            new CRefGuaranteedClubGroup { guaranteedClubGroupID = 1, categoryGroupID = 1, clubID = 201, cardAmount = 3 },
            new CRefGuaranteedClubGroup { guaranteedClubGroupID = 1, categoryGroupID = 1, clubID = 301, cardAmount = 3 },
            new CRefGuaranteedClubGroup { guaranteedClubGroupID = 2, categoryGroupID = 1, clubID = 101, cardAmount = 1 },
            new CRefGuaranteedClubGroup { guaranteedClubGroupID = 2, categoryGroupID = 2, clubID = 201, cardAmount = 1 },
        ]));
        // Group 7 gives chest 1 from stage 1 and chest 2 from stage 3. Group 8 has a row for stage
        // 0 alone, and the popup is expected to bind nothing for it.
        Assert.True(references.RegistRefChestVariationGroup([
            new CRefChestVariationGroup { variationGroupID = 7, stageID = 1, chestID = 1 },
            new CRefChestVariationGroup { variationGroupID = 7, stageID = 3, chestID = 2 },
            new CRefChestVariationGroup { variationGroupID = 8, stageID = 0, chestID = 2 },
        ]));
        Chests(new CRefChest { chestID = 1, chestName = "Chest_Wood", chestIconID = "Icon_Chest_Wood", coinGroupID = 1, totalCardAmount = 4 },
            new CRefChest { chestID = 2, chestName = "Chest_Silver", chestIconID = "Icon_Chest_Silver", coinGroupID = 2, totalCardAmount = 8 });
        var terms = LocalizationManager.Of(Host);
        terms.DeviceLanguageCode = string.Empty;
        // The tests compare the text on screen, so the terms for both chest names and both
        // captions need known English values.
        CsvImport.Import(terms.MainSource, "Key,English (en)\nChest_Wood,Wooden chest\nChest_Silver,Silver chest\nPackageInfo_AddReward,Always inside\nPackageInfo_ProcAddReward,May be inside\n");
        Manager.ResetRecords();
    }

    private static PanelPopupCommonPackInfo Popup => TemplateManager.panelPopupCommonPackInfo!;

    // The player's weekly-league division gives the bonus: a division row of its own carries it.
    private static void DivisionBonus(int percent)
    {
        // The row's ID and the account's DivisionID must be the same number, as that is what ties
        // the player to this percentage. Call this before the popup opens.
        Assert.True(CReferenceManager.Instance.RegistRefLeagueDivision([new CRefLeagueDivision { ID = 99, divisionBonusValue = percent }]));
        GolfAccountManager.Instance.DivisionID = 99;
    }

    private static void Chests(params CRefChest[] rows) => Assert.True(CReferenceManager.Instance.RegistRefChest([.. rows]));

    /// <summary>
    /// Looks at the whole hierarchy, so a part under a hidden parent counts as hidden even when its
    /// own switch is on. A missing part counts as hidden too.
    /// </summary>
    private static bool Shown(SceneObject? part) => part is not null && part.ActiveInHierarchy;

    private static string Text(GolfGame.Game.UI.Widgets.UILabelButton? row) => row!.m_label!.Text;

    /// <summary>
    /// Builds a new list at each read, so a stored result is a snapshot that later openings do not
    /// alter. Sorting by name with ordinal comparison matches numeric order because the row names
    /// are digits padded with zeros to ten places.
    /// </summary>
    private List<UIShopPackageInfoSlotView> Rows => [.. Popup.m_listGraranteed.Where(r => r.SceneObject.ActiveInHierarchy)
        .OrderBy(r => r.SceneObject.Name, StringComparer.Ordinal).Select(r => new UIShopPackageInfoSlotView(r.SceneObject.Name, r.m_labelNum!.Text, r.m_ItemType, r.m_ItemID))];

    /// <summary>
    /// A record compares by value, so two snapshots taken at different openings are equal when
    /// their names, counts, types and IDs are equal.
    /// </summary>
    private sealed record UIShopPackageInfoSlotView(string Name, string Count, EItemType Type, int ItemID);

    /// <summary>
    /// Takes the same route as an item tap, with no position given. The two ticks let the popup run
    /// before anything is read from it.
    /// </summary>
    private void Open(int chestID, EItemType type = EItemType.Chest)
    {
        Manager.ShowPopupItemInfo(type, chestID, null, UIPopupLevel.Bottom);
        Tick(2);
    }

    /// <summary>
    /// The popup is closed before the new row is registered and opened, and it stays the same
    /// instance, so list rows made for the chest before are still there to be reused. Chest 1 is
    /// registered again next to the new row.
    /// </summary>
    private void Reopen(CRefChest row)
    {
        Popup.OutNow();
        Chests(new CRefChest { chestID = 1, chestName = "Chest_Wood", chestIconID = "Icon_Chest_Wood", coinGroupID = 1, totalCardAmount = 4 }, row);
        Open(row.chestID);
    }

    /// <summary>
    /// Group 2 holds 1500, 100 and 250, so the text runs from 100 to 1,500 with a thousands
    /// separator. Group 9 is not registered and must behave like group 0: the coin row hides
    /// instead of showing an empty amount.
    /// </summary>
    public static TheoryData<string, int, int, string?> Ranges => new()
    {
        // because, coin group, gold-bar group, coin text (null: hidden); the gold-bar row follows its group alone
        { "one amount", 1, 1, "50" },
        { "several amounts, lowest and highest", 2, 0, "100~1,500" },
        { "no group", 0, 0, null },
        { "a group the tables lack", 9, 0, null },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void CurrencyRow_ShowsTheGroupsRange_OrHides(string because, int coinGroup, int cashGroup, string? coins)
    {
        Chests(new CRefChest { chestID = 3, chestName = "Chest_Wood", coinGroupID = coinGroup, cashGroupID = cashGroup, totalCardAmount = 6 });

        Open(3);

        Assert.True(Popup.IsActive, because);
        // The name comes out as "Wooden chest" because the chest's name is a term key that the
        // imported table translates.
        Assert.Equal(("Wooden chest", coins is not null, cashGroup > 0), (Popup.m_labelPackName!.Text, Shown(Popup.m_Coin!.SceneObject), Shown(Popup.m_Gold!.SceneObject)));
        if (coins is not null)
            Assert.True(coins == Text(Popup.m_Coin), $"{because}: {Text(Popup.m_Coin)}");
        if (cashGroup > 0)
            Assert.Equal("5", Text(Popup.m_Gold));
        // The card row shows the chest's total of 6 in each case, while credit, kingdom life and
        // arena life stay hidden because the chest row sets nothing for them.
        Assert.Equal(("6", false, false, false), (Text(Popup.m_Card), Shown(Popup.m_Credit!.SceneObject), Shown(Popup.m_KingdomLife!.SceneObject), Shown(Popup.m_ArenaLife!.SceneObject)));
        // Hidden rows take no place: the card row follows the last row shown.
        float step = Popup.m_gridReward!.CellHeight;
        // Counts the currency rows above the card row. With coins and gold bars it is 2, so the
        // card row lies two cell heights down; with neither it is 0 and the card row moves to the
        // top.
        int before = (coins is not null ? 1 : 0) + (cashGroup > 0 ? 1 : 0);
        Assert.Equal(-step * before, Popup.m_Card!.Transform.LocalPosition.Y, 3);
    }

    /// <summary>
    /// The bonus is worked out for the least and the most cards separately. At 25 %, 2 cards give
    /// 0.5 and 3 give 0.75, which round to 0 and 1, hence "+0~1". With 2 and 2 both ends are 0 and
    /// the part hides. Rounding halves up would turn the 0.5 into 1 and break the first two cases.
    /// </summary>
    public static TheoryData<string, int, short, short, string?> Bonuses => new()
    {
        // because, division bonus %, rare min, rare max, rare bonus text (null: hidden)
        { "a range: 0.5 rounds to 0, 0.75 to 1", 25, 2, 3, "+0~1" },
        { "both ends round to nothing", 25, 2, 2, null },
        { "one count", 50, 2, 2, "+1" },
        { "no bonus", 0, 2, 3, null },
    };

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void DivisionBonus_RoundsHalvesToEven_AndHidesWhenNothingIsAdded(string because, int bonus, short min, short max, string? text)
    {
        DivisionBonus(bonus);
        Chests(new CRefChest { chestID = 3, chestName = "Chest_Wood", totalCardAmount = 8, minRareCardAmount = min, maxRareCardAmount = max, DivisionBonus = 1 });

        Open(3);

        // When the bonus is hidden its label must be empty as well, so no text from an earlier
        // chest can stay behind.
        Assert.True((text is not null, text ?? string.Empty) == (Shown(Popup.objRootRareDivisionBonus), Popup.labelRareDivisionBonus!.Text), because);
        Assert.Equal(min == max ? $"{min}" : $"{min}~{max}", Text(Popup.m_Rare));
        // The total's bonus is a share of the 8 cards: 25 % gives "+2" and 50 % gives "+4". It
        // depends on the percentage alone here, so it shows even where the rare bonus rounds to
        // nothing.
        Assert.Equal((bonus > 0, bonus > 0 ? $"+{bonus * 8 / 100}" : string.Empty), (Shown(Popup.objRootCardDivisionBonus), Popup.labelCardDivisionBonus!.Text));
        // No epic or legendary cards: those rows are hidden.
        Assert.Equal((true, false, false), (Shown(Popup.m_Rare!.SceneObject), Shown(Popup.m_Epic!.SceneObject), Shown(Popup.m_Legendary!.SceneObject)));
        Assert.NotEqual(RankingState.None, RankingManager.Instance.GetRankingState(ERankingType.WeeklyLeague, false));
    }

    /// <summary>
    /// The chest leaves its DivisionBonus field unset while the player does have 25 %. Had the
    /// bonus been applied, 4 to 8 rare cards would give "+1~2" and the total "+2", so both parts
    /// being hidden shows that the chest's own field decides.
    /// </summary>
    [Fact]
    public void DivisionBonus_OfAChestWithoutIt_IsHidden()
    {
        DivisionBonus(25);
        Chests(new CRefChest { chestID = 3, chestName = "Chest_Wood", totalCardAmount = 8, minRareCardAmount = 4, maxRareCardAmount = 8 });

        Open(3);

        Assert.Equal((false, false), (Shown(Popup.objRootRareDivisionBonus), Shown(Popup.objRootCardDivisionBonus)));
    }

    /// <summary>
    /// Row names carry the block and the place. Balls, sponsorship and club points count from 0,
    /// and clubs add 100 to the running place: after two balls the first club is 102, with nothing
    /// before it 100. A random ball count replaces the ball group with one row. It, or a club group
    /// of several categories, calls for the "May be inside" caption. No row is expected for the
    /// legendary club points.
    /// </summary>
    public static TheoryData<string, CRefChest, string[], string> Guaranteed => new()
    {
        // because, chest, rows shown as name:count, caption
        { "five random balls, whatever the ball group holds", new CRefChest { chestID = 3, BalltotalCount = 5, guaranteedBallGroupID = 1 }, ["0000000000:X5"], "May be inside" },
        { "single categories", new CRefChest { chestID = 3, guaranteedBallGroupID = 1, guaranteedClubGroupID = 1 },
            ["0000000000:X2", "0000000001:X3", "0000000102:X3", "0000000103:X3", "0000000104:X3"], "Always inside" },
        { "a club group of two categories", new CRefChest { chestID = 3, guaranteedClubGroupID = 2 }, ["0000000100:X1", "0000000101:X1"], "May be inside" },
        { "sponsorship and club points first", new CRefChest { chestID = 3, SponsorShipTotalAmount = 2, SponsorShipIconID = "Icon_Sponsorship_01", RareClubPointCount = 4, EpicClubPointCount = 1, LegendaryClubPointCount = 9 },
            ["0000000000:X2", "0000000001:X4", "0000000002:X1"], "Always inside" },
    };

    [Theory]
    [MemberData(nameof(Guaranteed))]
    public void GuaranteedList_RowsInTheirBlocks_AndTheCaptionOfChance(string because, CRefChest chest, string[] rows, string caption)
    {
        chest.chestName = "Chest_Wood";
        Chests(chest);

        Open(3);

        // Order and number of rows both count in this comparison, and the message lists the rows
        // found, since a bare false would not tell which block went wrong.
        Assert.True(rows.SequenceEqual(Rows.Select(r => $"{r.Name}:{r.Count}")), $"{because}: {string.Join(' ', Rows.Select(r => $"{r.Name}:{r.Count}"))}");
        Assert.Equal(caption, Popup.labelAdditionalReward!.Text);
        Assert.True(Shown(Popup.m_scrollViewGuaranteed!.SceneObject));
    }

    /// <summary>
    /// The view holds four rows. Three leave room to spare and are centred as a block, while five
    /// overflow and have to start at the left edge so that the first row can be seen.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(5, false)]
    public void GuaranteedList_FewerRowsThanTheViewHolds_AreCentred_MoreStartAtTheLeftEdge(int count, bool centred)
    {
        // Replaces the group's three clubs with as many as the case needs. Card amounts start at
        // 1, so no row is lost for having an amount of 0.
        Assert.True(CReferenceManager.Instance.RegistRefGuaranteedClubGroup([.. Enumerable.Range(1, count)
            .Select(i => (object)new CRefGuaranteedClubGroup { guaranteedClubGroupID = 1, categoryGroupID = 1, clubID = i * 100 + 1, cardAmount = i })]));
        Chests(new CRefChest { chestID = 3, chestName = "Chest_Wood", guaranteedClubGroupID = 1 });

        Open(3);

        Assert.Equal(4, Popup.m_ViewCount);
        Assert.Equal(count, Rows.Count);
        var view = Popup.m_scrollViewGuaranteed!;
        var clip = view.Panel!;
        // In the view's own space, the clip region as the player sees it and the rows' cells.
        float left = clip.BaseClipRegion.X + clip.ClipOffset.X - clip.BaseClipRegion.Z / 2f;
        float right = left + clip.BaseClipRegion.Z;
        // Row positions are turned from world space into the view's space, the same space as the
        // clip edges, or the two could not be compared. Sorting puts the outermost rows first and
        // last, whatever their order in the list.
        var xs = Popup.m_listGraranteed.Where(r => r.SceneObject.ActiveInHierarchy)
            .Select(r => view.Transform.InverseTransformPoint(r.Transform.Position).X).OrderBy(x => x).ToList();
        // The content's edges are its rows' outer edges.
        float half = Popup.m_listGraranteed[0].SceneObject.GetComponent<GolfGame.Engine.UI.UIWidget>()!.Width / 2f;
        float first = xs[0] - half, last = xs[^1] + half;
        if (centred)
            Assert.Equal((left + right) / 2f, (first + last) / 2f, 1);
        else
            Assert.Equal(left, first, 1);
    }

    /// <summary>
    /// Two balls and three clubs make five rows, then a chest with two clubs needs just two. The
    /// three left over must be switched off and kept, ready for a later chest.
    /// </summary>
    [Fact]
    public void GuaranteedList_AChestWithFewerRows_LeavesTheExtraRowsHidden_NotDestroyed()
    {
        Chests(new CRefChest { chestID = 3, chestName = "Chest_Wood", guaranteedBallGroupID = 1, guaranteedClubGroupID = 1 });
        Open(3);
        // A copy of the list, so that the later comparison notices rows added, removed or replaced
        // in the popup's own list.
        var made = Popup.m_listGraranteed.ToList();
        Assert.Equal(5, made.Count);

        Reopen(new CRefChest { chestID = 4, chestName = "Chest_Silver", guaranteedClubGroupID = 2 });

        Assert.Equal(made, Popup.m_listGraranteed);
        Assert.All(made, r => Assert.True(r.IsAlive()));
        Assert.Equal(["0000000100:X1", "0000000101:X1"], Rows.Select(r => $"{r.Name}:{r.Count}"));
        Assert.Equal(3, made.Count(r => !r.SceneObject.ActiveSelf));
    }

    [Fact]
    public void GuaranteedRow_OfAmountZero_IsLeftOut_WhateverTheChestBeforeLeft()
    {
        // A chest before with more rows leaves a row at the place the amount-0 row would take.
        Chests(new CRefChest { chestID = 3, chestName = "Chest_Wood", guaranteedBallGroupID = 1, guaranteedClubGroupID = 1 });
        Open(3);
        Reopen(new CRefChest { chestID = 4, chestName = "Chest_Silver", guaranteedBallGroupID = 2 });
        // Taken after a chest with five rows, when hidden rows lie ready at the places that follow
        // the first.
        var afterMore = Rows;

        // The second opening follows a chest that showed one row. Both histories must give the
        // same list, a single X4 row for ball 101.
        Reopen(new CRefChest { chestID = 4, chestName = "Chest_Silver", guaranteedBallGroupID = 2 });

        Assert.Equal([new UIShopPackageInfoSlotView("0000000000", "X4", EItemType.Ball, 101)], afterMore);
        Assert.Equal(afterMore, Rows);
    }

    [Fact]
    public void GuaranteedList_OfAChestWithoutGuaranteedItems_IsHidden()
    {
        Chests(new CRefChest { chestID = 3, chestName = "Chest_Wood", guaranteedBallGroupID = 1 });
        Open(3);
        Assert.True(Shown(Popup.m_scrollViewGuaranteed!.SceneObject));

        Reopen(new CRefChest { chestID = 4, chestName = "Chest_Silver", coinGroupID = 1 });

        // Take(1) turns this into a check for at least one row: the ball rows stay in the list
        // although the view that shows them is hidden.
        Assert.Single(Popup.m_listGraranteed.Take(1));
        Assert.False(Shown(Popup.m_scrollViewGuaranteed.SceneObject));
        Assert.Empty(Rows);
    }

    /// <summary>
    /// With stage 1 as the highest unlocked, group 7 leads to chest 1. With stage 3 the row for
    /// stage 3 applies and leads to chest 2.
    /// </summary>
    [Theory]
    [InlineData(1, "Wooden chest")]
    [InlineData(3, "Silver chest")]
    public void VariationChest_ResolvesThroughTheHighestUnlockedStage(int stage, string name)
    {
        DataManager.Instance.QueryServices = new GameDataQueryServices();
        GolfAccountManager.Instance.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { MaxUnlockStageID = stage, StageRecordInfos = [] });

        Open(7, EItemType.VariationChest);

        Assert.True(Popup.IsActive);
        Assert.Equal(name, Popup.m_labelPackName!.Text);
    }

    /// <summary>
    /// Three ways to find no chest: an ID missing from the table, a variation group that gives no
    /// chest, and an ID that does exist as a chest but is asked for as a ball. The direct call
    /// checks the refusal itself, and Open then checks that the opener respects it.
    /// </summary>
    [Theory]
    [InlineData(99, EItemType.Chest)]
    [InlineData(8, EItemType.VariationChest)]
    [InlineData(1, EItemType.Ball)]
    public void UnknownChest_OrNotAChest_BindsNothing_AndOpensNothing(int id, EItemType type)
    {
        Assert.False(Popup.SetCardPack(id, type));
        Assert.Null(Popup.m_CurrChestInfo);

        Open(id, type);

        Assert.False(Popup.IsActive);
    }

    /// <summary>
    /// Playing the popup directly skips SetCardPack, so no chest is bound, and one tick later the
    /// popup must have closed itself.
    /// </summary>
    [Fact]
    public void OpenedWithoutABoundRow_ClosesAtOnce()
    {
        Manager.PlayPopup(Popup, true, UIPopupLevel.Bottom);
        Tick();

        Assert.False(Popup.IsActive);
    }

    /// <summary>
    /// Icons arrive through a callback, possibly after the popup has moved on to another chest. The
    /// picture stays hidden until a texture comes whose path matches the bound chest's icon ID
    /// under "CardPack/"; the silver icon must therefore be ignored while chest 1 is open.
    /// </summary>
    [Fact]
    public void Picture_OnlyTheBoundChestsIcon_IsShown()
    {
        Open(1);
        var tex = Popup.m_texPack!;
        Assert.False(Shown(tex.SceneObject));

        Popup.OnCallbackIcon(false, "CardPack/Icon_Chest_Silver", AssetDefines.AssetObjectEnum.None, new TextureRef("silver.png", 8, 8));
        Assert.False(Shown(tex.SceneObject));
        var wood = new TextureRef("wood.png", 8, 8);
        Popup.OnCallbackIcon(false, "CardPack/Icon_Chest_Wood", AssetDefines.AssetObjectEnum.None, wood);

        Assert.True(Shown(tex.SceneObject));
        Assert.Same(wood, tex.MainTexture);
    }

    /// <summary>
    /// The popup is one reused instance, so a position given for one opening must not carry over to
    /// the next. Closing has to reset the local position and drop the chest. The second opening
    /// also shows that the popup can be used again after the back key.
    /// </summary>
    [Fact]
    public void Closing_PutsThePopupBack_AndForgetsTheChest_BackKeyAndCloseButton()
    {
        Manager.ShowPopupItemInfo(EItemType.Chest, 1, new Vector3(40f, 50f, 0f), UIPopupLevel.Bottom);
        Tick(2);
        Assert.Equal(new Vector3(40f, 50f, 0f), Popup.Transform.Position);

        PressBack();
        Tick(2);
        Assert.Equal((false, Vector3.Zero, null), (Popup.IsActive, Popup.Transform.LocalPosition, Popup.m_CurrChestInfo));

        Open(2);
        Click(Popup.m_btnClose!);
        Tick();
        Assert.False(Popup.IsActive);
    }
}
