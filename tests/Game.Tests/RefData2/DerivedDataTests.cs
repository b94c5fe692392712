/*
 * Runs the whole game-data load over tiny hand-written archives and checks the lists and
 * dictionaries that DataManager derives from them. Each fixture is laid out so that a wrong sort
 * key, an unstable sort or a missed filter changes the expected ids. Rows are written as raw cells
 * in column order, so a fixture depends on the column order of its row class. The colour tests
 * also touch static settings of CommonDefine, which outlive the data manager that wrote them.
 */
using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Game.RefData;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData2;

// Small fixtures where the ordering, grouping and skipping rules of the derived data decide the result.
public sealed class DerivedDataTests : HostedTest
{
    /// <summary>
    /// Builds the archive, loads it into a fresh registry and asserts that the load succeeded, so
    /// tables a test does not name stay empty.
    /// </summary>
    private static DataManager Load(params (string Table, string[] Rows)[] tables) => GameDataArchives.Loaded(GameDataArchives.Raw(tables));

    [Fact]
    public void Clubs_SeveralTypes_GroupedByTypeAndOrderedByStageRarityTier()
    {
        // ID;name;rarity;tier;type;assetID;assetIconID;levelUpGroupID;statGroupID;skill1ID;skill2ID;skill3ID;dropStageID
        var data = Load(("RefClub", [
            "1;a;2;1;1;-;-;0;0;0;0;0;3",
            "2;b;1;2;1;-;-;0;0;0;0;0;3",
            "3;c;1;1;1;-;-;0;0;0;0;0;3",
            "4;d;4;4;1;-;-;0;0;0;0;0;-1",
            "5;e;1;1;8;-;-;0;0;0;0;0;1",
        ]));

        // Stage decides first, so club 4 with stage -1 leads in spite of its rarity 4. The others
        // share stage 3: clubs 3 and 2 have rarity 1 and are split by tier 1 and 2, and club 1
        // with rarity 2 comes last.
        Assert.Equal([4, 3, 2, 1], data.m_dicClubs[EClubType.Driver].Select(c => c.ID));
        Assert.Equal([5], data.m_dicClubs[EClubType.Putter].Select(c => c.ID));
        Assert.Equal(2, data.m_dicClubs.Count);
    }

    [Fact]
    public void Balls_TableOutOfOrder_SortedById()
    {
        var data = Load(("RefBall", ["30;c", "10;a", "20;b"]));

        Assert.Equal([10, 20, 30], data.m_listBalls.Select(b => b.ID));
    }

    [Fact]
    public void Costumes_SetsAndParts_SkipHiddenSetPiecesAndPartlessRows()
    {
        // Fills the columns not named here with defaults, so that each row shows just the cells
        // the rules look at.
        string Row(int id, int set, int display, int part, int subscribe = 0) => GameDataArchives.Row<CRefCostume>(
            ("ID", id), ("setID", set), ("isDisplay", display), ("gender", 1), ("costumePart", part), ("isInSubscribe", subscribe));
        var data = Load(("RefCostume", [Row(1, 7, 1, 1), Row(2, 7, 0, 3), Row(3, 0, 1, 3), Row(4, 7, 1, 0), Row(5, 8, 1, 7, 1), Row(6, -1, 1, 7, 2), Row(7, 8, 1, 2, 1)]));

        // Row 2 is in set 7 but hidden, so it is left out; row 4 has no part and still belongs to
        // the set. The set ids 0 and -1 form no set, which leaves two keys.
        Assert.Equal([1, 4], data.m_dicSetItem[7].Select(c => c.ID));
        Assert.Equal([5, 7], data.m_dicSetItem[8].Select(c => c.ID));
        Assert.Equal(2, data.m_dicSetItem.Count);
        // Display matters for sets only: the hidden row 2 is still listed under its part.
        Assert.Equal([2, 3], data.m_dicCostumeItem[ECostumePart.Top].Select(c => c.ID));
        Assert.Equal([5, 6], data.m_dicCostumeItem[ECostumePart.Emote].Select(c => c.ID));
        Assert.False(data.m_dicCostumeItem.ContainsKey(ECostumePart.None));
        // Both conditions must hold: row 6 is an emote with the value 2, and row 7 has the value 1
        // but another part.
        Assert.Equal([5], data.m_listCostumeInSubscribe.Select(c => c.ID));
    }

    [Fact]
    public void CareerPath_RowsWithoutTrophiesAndRepeatedUnlocks_FirstRowInTableOrderWins()
    {
        // ID;requireTrophies;rewardType;rewardKey;rewardAmount;isEmphasis;unlockContentType;unlockContentKey
        var data = Load(("RefCareerPath", [
            "1;0;4;500;1;0;6;9",
            "2;400;4;600;1;0;6;2",
            "3;200;4;600;1;0;6;2",
            "4;300;4;500;1;0;6;3",
            "5;100;1;0;100;0;3;3",
        ]));

        // Row 1 needs 0 trophies and is left off; the rest are sorted by trophies: 100, 200, 300,
        // 400.
        Assert.Equal([5, 3, 4, 2], data.m_listCareerPath.Select(r => (int)r.ID));
        // Stage 9 is unlocked only by a row without trophies, which is not on the path.
        Assert.Equal(new Dictionary<int, int> { [2] = 400, [3] = 300 }, data.m_dicRequireTrophyStageInfos);
        // Unlike the stage map, this one does take the row without trophies: key 500 stands in row
        // 1 with 0 and in row 4 with 300, and the first wins. Key 600 keeps 400 from row 2, though
        // row 3 asks for only 200.
        Assert.Equal(new Dictionary<int, int> { [500] = 0, [600] = 400 }, data.m_dicRequireTrophyClubItem);
    }

    [Fact]
    public void Shop_TabsAndOffers_TabsByViewOrderOffersByTabInTableOrder()
    {
        // indexID;offerType;sortID;productID;tabID
        var data = Load(
            ("RefShopTab", ["1;30", "2;10", "3;20"]),
            ("RefShopOffer", ["0;5;9;101;2", "0;5;1;102;1", "0;5;5;103;2", "0;5;1;104;3"]));

        Assert.Equal([2, 3, 1], data.m_listShopTab.Select(t => t.tabID));
        // The sortID cells are 9 and 5, so sorting by them would swap these two; table order has
        // to survive.
        Assert.Equal([101, 103], data.m_dicShopOffers[2].Select(o => o.productID));
        Assert.Equal([102], data.m_dicShopOffers[1].Select(o => o.productID));
    }

    [Fact]
    public void CostumeShop_TabsOfEqualOrder_KeepTableOrder()
    {
        // tabID;viewOrder;tabName;tabType and ID;name;desc;assetID;gender;subscribeType;rewardType;rewardPart
        var data = Load(
            ("RefCostumeShopTab", ["5;2;a;1", "6;1;b;2", "7;2;c;3", "8;1;d;3"]),
            ("RefEmoteSubscribe", ["1;a;-;-;1;0;7;7", "2;b;-;-;1;0;7;1", "3;c;-;-;2;1;6;7", "4;d;-;-;2;1;7;7"]));

        // Tabs 6 and 8 share order 1, and tabs 5 and 7 share order 2. An unstable sort such as
        // List.Sort could swap either pair.
        Assert.Equal([6, 8, 5, 7], data.m_listCostumeShopTab.Select(t => t.tabID));
        // Type and part must both be 7: row 2 fails on the part and row 3 on the type.
        Assert.Equal([1, 4], data.m_listCostumeShopEmoteSubscribe.Select(s => s.ID));
    }

    [Fact]
    public void EmoticonsAndShortcuts_TableOrder_SplitAndCollected()
    {
        var data = Load(
            ("RefEmoticon", ["4;2;1;t4", "1;1;2;p1", "3;7;3;t3", "2;1;4;p2"]),
            ("RefQuestPass", ["3;3;1", "1;1;0", "5;5;1", "2;2;1"]));

        // The second cell splits the table: 1 goes to the emoticons, while 2 and 7 both go to the
        // texticons. Neither list is sorted by id.
        Assert.Equal([1, 2], data.m_listEmoticon.Select(e => e.ID));
        Assert.Equal([4, 3], data.m_listTexticon.Select(e => e.ID));
        // The row ending in 0 is skipped, and the others keep their table order.
        Assert.Equal([3, 5, 2], data.m_listQuestPassShortcut.Select(b => (int)b));
    }

    [Theory]
    [InlineData("1,2,x", new[] { EClubType.Driver, EClubType.Wood, EClubType.None })]
    [InlineData("8, 9 ,10,-1", new[] { EClubType.Putter, EClubType.Max })]
    [InlineData("-", new[] { EClubType.None })]
    public void AvailableClubs_ListCell_PartsConvertedAndFiltered(string cell, EClubType[] expected)
    {
        var data = Load(("RefEquipConfig", [$"acceptClubOnTee;{cell}", "acceptClubOnGreen;8"]), ("RefCommonConfig", [$"allowedShootOut;{cell}"]));

        // A part that is not a number becomes None and stays in the list, as does a lone "-".
        // Numbers out of range are dropped instead, so "8, 9 ,10,-1" yields two entries, and
        // blanks around a number do no harm.
        Assert.Equal(expected, data.m_dicAvailableClubs[EBallState.Tee]);
        Assert.Equal(expected, data.m_AvailableClubsInShootout);
        // Only the two lies configured here get a key; a lie without a cell has no entry at all,
        // not an empty list.
        Assert.Equal([EBallState.Green, EBallState.Tee], data.m_dicAvailableClubs.Keys.Order());
    }

    [Fact]
    public void MapConfig_LieWithOneOfItsTwoValues_IsLeftOut()
    {
        var data = Load(("RefMapConfig", ["fairwayFrictionBase;0.3", "fairwayBouncinessBase;0.6", "greenFrictionBase;0.1", "Rough2FrictionBase;0.5", "Rough2BouncinessBase;0.5"]));

        // The pair holds bounciness first and friction second, the reverse of the order of the
        // cells above.
        Assert.Equal((0.6f, 0.3f), data.m_dicMapConfig[EBallState.Fairway]);
        // Green lacks its bounciness and is left out. The two Rough2 keys add no entry either.
        Assert.Single(data.m_dicMapConfig);
    }

    [Theory]
    [InlineData("2,2,4", new[] { EBallState.Rough, EBallState.Rough2, EBallState.Green })]
    [InlineData("x,3,9,1,3", new[] { EBallState.Bunker, EBallState.Fairway })]
    [InlineData("-", new EBallState[0])]
    public void IgnoredCollisions_FieldList_EachLieOnce(string cell, EBallState[] expected)
    {
        var data = Load(("RefCommonConfig", [$"IgnrField;{cell}"]));

        // The number 2 stands for both Rough and Rough2, so "2,2,4" gives three lies. Parts that
        // are no number or no known lie, such as x and 9, are passed over, and the order of first
        // mention is kept.
        Assert.Equal(expected, data.m_listIgnoreCollision);
    }

    [Fact]
    public void SkinColours_MissingNumber_EndsTheList()
    {
        var data = Load(("RefCommonConfig", ["skinColor_1;255,128,0", "skinColor_3;1,1,1", "skinColor_F_1;10", "skinColor_F_2;0,255,0,7"]));

        var male = Assert.Single(data.m_arrMaleSkinColors!);
        // Channels are divided by 255, so 128 becomes about 0.50196, hence the rounding to three
        // digits; alpha is 1. Colour 3 is not reached because number 2 is missing.
        Assert.Equal((1f, 0.502f, 0f, 1f), (male.R, MathF.Round(male.G, 3), male.B, male.A));
        // A cell with too few parts still takes its place as black, and a fourth part is ignored.
        Assert.Equal([Color.Black, new Color(0f, 1f, 0f, 1f)], data.m_arrFemaleSkinColors!);
    }

    [Fact]
    public void RarityColours_ThreeParts_TakenAsTheyStand()
    {
        // The setting is static, so its value before the load is taken as the reference instead of
        // a fixed colour.
        var before = CommonDefine.EpicColor;

        Load(("RefCommonConfig", ["rarityColor_Rare;0.2,0.4,0.6", "rarityColor_Epic;0.5,0.5", "rarityColor_Legendary;-"]));

        // Unlike the skin colours, these parts are already fractions and are not divided by 255.
        // Two parts are too few, so the epic colour below stays as it was.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), CommonDefine.RareColor);
        Assert.Equal(before, CommonDefine.EpicColor);
    }

    [Fact]
    public void DefaultLooks_ConfiguredIds_FirstPerGenderAndTypeAlternativesPerPart()
    {
        var data = Load(
            ("RefEquipConfig", ["defaultCharacter;1:7,2,3:1", "defaultClub;11,12,13,99", "defaultCostume;21,22,23,99"]),
            // ID;isDisplay;sortID;gender;rarity;name;desc;assetID;hairAssetID
            ("RefCharacter", ["1;1;0;1;1;-;-;Face_A;Hair_A", "2;1;0;2;1;-;-;Face_B;-", "3;1;0;1;1;-;-;Face_C;Hair_C"]),
            // ID;name;rarity;tier;type;assetID
            ("RefClub", ["11;-;1;1;1;Club_A", "12;-;1;1;1;Club_B", "13;-;1;1;8;-"]),
            ("RefMaterialData_Club", ["Club_A;Tex_A;-;Tex_A_CT", "Club_B;Tex_B;Tex_B_N;Tex_B_CT"]),
            // ID;setID;isDisplay;sortID;gender;costumePart;rarity;name;desc;assetID;materialID
            ("RefCostume", ["21;0;1;0;2;1;1;-;-;Cap_A;Mat_A", "22;0;1;0;2;1;1;-;-;Cap_B;Mat_Missing", "23;0;1;0;2;3;1;-;-;-;Mat_A"]),
            ("RefMaterialData", ["Mat_A;Tex_A;Tex_Cap_N;-;0"]));

        // Characters 1 and 3 are both male and the first listed wins. A hair cell of "-" becomes
        // null.
        Assert.Equal(("Face_A", "Hair_A"), data.m_dicDefaultCharacter[EGender.Male]);
        Assert.Equal(("Face_B", (string?)null), data.m_dicDefaultCharacter[EGender.Female]);
        // Club 12 is a driver too, but 11 comes first. The model name is doubled around "^", and
        // the "-" in the material row leaves out key 4 instead of storing a placeholder.
        Assert.Equal(new Dictionary<int, string> { [1] = "Club_A^Club_A", [2] = "Tex_A", [32] = "Tex_A_CT" }, data.m_dicDefaultClub[EClubType.Driver]);
        // Club 13 names no asset, yet its type still gets a key with an empty dictionary.
        Assert.Empty(data.m_dicDefaultClub[EClubType.Putter]);
        var caps = data.m_dicDefaultCostumes[EGender.Female][ECostumePart.Cap];
        // Unlike clubs, both caps are kept as alternatives. The second names a material without a
        // row, so only its model remains.
        Assert.Equal([new Dictionary<int, string> { [1] = "Cap_A", [2] = "Tex_A", [4] = "Tex_Cap_N" }, new Dictionary<int, string> { [1] = "Cap_B" }], caps);
        Assert.Equal(new Dictionary<int, string> { [2] = "Tex_A", [4] = "Tex_Cap_N" }, Assert.Single(data.m_dicDefaultCostumes[EGender.Female][ECostumePart.Top]));
        // Names are collected in the order characters, clubs, costumes, and each is listed once:
        // Tex_A is used by the club, a cap and the top.
        Assert.Equal(["Face_A", "Hair_A", "Face_B", "Club_A^Club_A", "Tex_A", "Tex_A_CT", "Cap_A", "Tex_Cap_N", "Cap_B"], data.m_listDefaultPartsNames);
        // Ids without a row are skipped as the data allows; nothing to report.
        Assert.DoesNotContain(data.LoadProblems, p => p.Table == "RefEquipConfig");
    }
}
