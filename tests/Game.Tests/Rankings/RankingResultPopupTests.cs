/*
 * Checks the season result popup and the division result popup by opening them in a built lobby
 * scene and stepping frames by hand. The constructor prepares what both popups read: the scene,
 * the saved account id, the localized terms and a table of divisions 1 to 5. The tests that open a
 * popup then call Show on a panel held by TemplateManager, tick two frames so it can lay itself
 * out, and read its fields directly. Timed tests go on with Seconds, measured against the delay
 * constants of the division popup, so the order of waits in a test is part of what it checks.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Localization;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Lobby;
using GolfGame.Game.Social;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Rankings;

/// <summary>
/// The season result popup and the division result popup on their templates, driven by taps and a fixed frame step:
/// the rows sorted and the player's found, the headers and reward texts of both kinds, the scroll to the player's
/// row, a notice without rows; the division list's order, the photo's move and the highlight, divisions the table
/// lacks, and closing during the move.
/// </summary>
public sealed class RankingResultPopupTests : PanelScene
{
    /// <summary>
    /// The popup finds the player's row by this id. Notice gives the other rows 9000 + rank, so
    /// none of them can match it.
    /// </summary>
    private const long Me = 4242;

    /// <summary>
    /// The scene comes first because the terms are imported into the localization source belonging
    /// to Host. League_Standard "0" goes with promotion range 3 and demotion range 8, which put the
    /// lines after rank 3 and before rank 8. Ids run from 1 to 5, so the tests use 99 for a
    /// division the table lacks.
    /// </summary>
    public RankingResultPopupTests()
    {
        LobbyScene.Build(Host);
        GolfAccountManager.Instance.Save(Me, "key");
        string terms = File.ReadAllText(Path.Combine(TestArchives.SampleFolder(), "..", "localization", "terms.csv"));
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, terms);
        Assert.True(CReferenceManager.Instance.RegistRefCommonConfig([new CRefCommonConfig { name = "League_Standard", value = "0" }]));
        Assert.True(CReferenceManager.Instance.RegistRefLeagueDivision([.. Enumerable.Range(1, 5).Select(id => new CRefLeagueDivision
        {
            ID = id, divisionName = "League_Division_" + id, divisionAssetID = "Icon_League_" + id, groupUserCnt = 30, groupPromotionRange = 3, groupDemotionRange = 8,
        })]));
        Tick();
    }

    private static PanelPopupRankingResult Result => TemplateManager.panelRankingResult!;

    private static PanelPopupDivisionResult Division => TemplateManager.panelDivisionResult!;

    /// <summary>
    /// Rounds to whole frames, so a wait may be up to half a frame off. Checks around a delay
    /// therefore keep a margin, such as 0.1 s.
    /// </summary>
    private void Seconds(float seconds) => Tick((int)MathF.Round(seconds / Frame));

    /// <summary>
    /// Builds ranks n down to 1 and puts the reward on the player's row alone; a myRank outside 1
    /// to n leaves the notice without a player's row. With n = 10 and myRank = 2 the list starts at
    /// rank 10 (PID 9010) and its ninth entry is the player's.
    /// </summary>
    private static GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2 Notice(ERankingType type, int n, int myRank, EItemType? item = EItemType.Coin, int? id = 0, int? amount = 1500, int division = 3) => new()
    {
        RankingType = type,
        DivisionID = division,
        CurDivisionID = division,
        // Unsorted, as a server may send them.
        PrevSeasonRankingRecordInfos = [.. Enumerable.Range(1, n).Reverse().Select(rank => new CPrevSeasonRankingRecordInfo_V2
        {
            PID = rank == myRank ? Me : 9000 + rank,
            Rank = rank,
            Score = 1000 - rank,
            Nickname = "P" + rank,
            ItemType = rank == myRank ? item : null,
            ItemID = rank == myRank ? id : null,
            ItemAmount = rank == myRank ? amount : null,
        })],
    };

    public static TheoryData<string, ERankingType, EItemType?, int?, bool> Headers => new()
    {
        // because | kind | reward kind, id | header A (with the reward text) shown
        { "a coin-rush reward of kind None with an id still shows header A", ERankingType.CoinRush, EItemType.None, 5, true },
        { "the weekly league shows header B for the same", ERankingType.WeeklyLeague, EItemType.None, 5, false },
        { "a weekly-league coin reward shows header A", ERankingType.WeeklyLeague, EItemType.Coin, 0, true },
        { "no reward kind: header B", ERankingType.CoinRush, null, null, false },
    };

    /// <summary>
    /// Exactly one of the two headers may be active, and the ordinal must be on the label of that
    /// header: a hidden header holding the right rank would not pass.
    /// </summary>
    [Theory]
    [MemberData(nameof(Headers))]
    public void Result_TheHeaderOfEachKind_FollowsTheReward(string because, ERankingType type, EItemType? item, int? id, bool withReward)
    {
        Result.Show(Notice(type, 6, 4, item, id));
        Tick(2);

        bool rush = type == ERankingType.CoinRush;
        var (a, b) = rush ? (Result.objRootCoinHeaderA!, Result.objRootCoinHeaderB!) : (Result.objRootLeagueHeaderA!, Result.objRootLeagueHeaderB!);
        Assert.True(withReward == a.ActiveSelf, because);
        Assert.Equal(!withReward, b.ActiveSelf);
        // Picks one of four labels: the reward decides between A and B first, then the kind
        // between rush and league. Rank 4 comes from the Notice call above.
        Assert.Equal(UIUtility.GetOrdinalNumber(4), (withReward ? rush ? Result.labelRushRankA : Result.labelLeagueRankA : rush ? Result.labelRushRankB : Result.labelLeagueRankB)!.Text);
    }

    [Fact]
    public void Result_AnUnsortedList_IsShownAndSearchedInRankOrder_WithTheLinesOfTheDivision()
    {
        var notice = Notice(ERankingType.WeeklyLeague, 10, 2);
        Result.Show(notice);
        Tick(2);

        // Read from the notice that was passed in, so this also pins that Show leaves the caller's
        // list in rank order.
        Assert.Equal(Enumerable.Range(1, 10), notice.PrevSeasonRankingRecordInfos!.Select(r => r.Rank));
        // A null entry in m_listData stands for a line and is mapped to -1 here. Ten rows and two
        // lines make twelve entries.
        Assert.Equal([1, 2, 3, -1, 4, 5, 6, 7, -1, 8, 9, 10], Result.m_listData.Select(r => r?.Rank ?? -1));
        Assert.Equal(Me, Result.m_myData!.PID);
        // Lines take a slot but no row number: the slot after PromotionLine is Row004, not Row005.
        Assert.Equal(["Row001", "Row002", "Row003", "PromotionLine", "Row004", "Row005", "Row006", "Row007", "DemotionLine", "Row008", "Row009", "Row010"], Result.m_listLeagueSlots.Select(s => s.Name));
        // Index 1 is rank 2, the player's; index and rank - 1 agree only above the first line.
        Assert.True(Result.m_listLeagueSlots[1].GetComponent<UIObjectRankingResultItem>()!.objMyBack!.ActiveSelf);
        Assert.Equal(LocalizeUtility.Localize("League_Division_3"), Result.labelDivisionName!.Text);
    }

    /// <summary>
    /// Scrolling is measured, not asked for: the clip offset is noted, ResetPosition returns the
    /// list to its start, and a difference above 1 means Show had moved it. The offset must be read
    /// before the reset.
    /// </summary>
    [Theory]
    // the player's rank | the list is scrolled to the player's row
    [InlineData(2, false)]
    [InlineData(9, true)]
    public void Result_ThePlayersRowAmongTheFirstTwo_IsNotScrolled_LaterOnesAreCentred(int myRank, bool scrolled)
    {
        Result.Show(Notice(ERankingType.WeeklyLeague, 20, myRank));
        Tick(2);

        var panel = Result.scrollLeague!.Panel!;
        var shown = panel.ClipOffset;
        Result.scrollLeague.ResetPosition();
        Assert.Equal(scrolled, MathF.Abs(shown.Y - panel.ClipOffset.Y) > 1f);
    }

    /// <summary>
    /// RewardText is static and takes a bare record, so no popup is opened here.
    /// </summary>
    [Fact]
    public void Result_RewardTexts_CurrencyReadsTheAmountFirst_AChestWithoutAmountItsNameAlone()
    {
        var coins = new CPrevSeasonRankingRecordInfo_V2 { ItemType = EItemType.Coin, ItemID = 0, ItemAmount = 1500 };
        var chest = new CPrevSeasonRankingRecordInfo_V2 { ItemType = EItemType.Chest, ItemID = 3 };
        string coinName = LocalizeUtility.Localize(RewardManager.Instance.GetRewardItemName(EItemType.Coin, 0));
        string chestName = LocalizeUtility.Localize(RewardManager.Instance.GetRewardItemName(EItemType.Chest, 3));

        Assert.Equal(LocalizeUtility.LocalizeFormat("Ranking_GetRankWithRewardsMoney", 1500, coinName), PanelPopupRankingResult.RewardText(coins));
        // Comparing with LocalizeFormat alone would also hold if the term were missing, as both
        // sides would fall back alike; the literal start proves that the imported text is used and
        // that the amount comes first.
        Assert.StartsWith("Your reward: 1500", PanelPopupRankingResult.RewardText(coins), StringComparison.Ordinal);
        Assert.Equal(LocalizeUtility.LocalizeFormat("Ranking_GetRankWithReward", chestName), PanelPopupRankingResult.RewardText(chest));
    }

    /// <summary>
    /// The row list is left unset, and division 99 is not in the table, so the popup has to open
    /// with neither rows nor a division name and still close through its continue button.
    /// </summary>
    [Theory]
    [InlineData(ERankingType.WeeklyLeague)]
    [InlineData(ERankingType.CoinRush)]
    public void Result_ANoticeWithoutRows_ShowsAnEmptyListWithoutHeader(ERankingType type)
    {
        Result.Show(new GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2 { RankingType = type, DivisionID = 99 });
        Tick(2);

        Assert.True(Result.IsActive);
        Assert.Empty(Result.m_listData);
        var (a, b) = type == ERankingType.CoinRush ? (Result.objRootCoinHeaderA!, Result.objRootCoinHeaderB!) : (Result.objRootLeagueHeaderA!, Result.objRootLeagueHeaderB!);
        Assert.False(a.ActiveSelf || b.ActiveSelf);
        Assert.Equal(string.Empty, Result.labelDivisionName!.Text);
        Click(Result.btnContinue!);
        Tick(30);
        Assert.False(Result.IsActive);
    }

    /// <summary>
    /// Height of the photo within the list. Divisions run from 5 at the top to 1, and the photo
    /// stands at -240 for division 3 and at -360 for division 2, so one row is 120.
    /// </summary>
    private float PhotoY => Division.transPhoto!.LocalPosition.Y;

    /// <summary>
    /// Usable only while the popup is shown: closing sets the slot ids to 0, and Single throws when
    /// no slot or more than one matches.
    /// </summary>
    private UIObjectDivisionItem Row(int id) => Division.m_listSlots.Single(s => s.ID == id);

    [Fact]
    public void Division_SameDivision_ShowsItsTitleAndThePhotoBesideIt_AndNothingMoves()
    {
        Division.Show(3, 3);
        Tick(2);
        Seconds(2f);

        Assert.True(Division.objSame!.ActiveSelf);
        Assert.False(Division.objPromotion!.ActiveSelf || Division.objDemotion!.ActiveSelf);
        Assert.Equal(-240f, PhotoY);
        // Expects no spring component at all, which is stronger than a disabled one: the move was
        // not even started.
        Assert.Null(Division.transPhoto!.SceneObject.GetComponent<Engine.UI.SpringPosition>());
        Assert.All(Division.m_listChildDrag, d => Assert.True(d.Enabled));
    }

    /// <summary>
    /// Follows one timeline: still at -360 just before MoveDelay ends, on its way 0.3 s after it,
    /// settled near -240 once HighlightDelay has passed too. Dragging the list is off until then,
    /// since a drag would compete with the move.
    /// </summary>
    [Fact]
    public void Division_Promotion2To3_ListsFromTheTop_MovesThePhotoAfterAPause_ThenHighlightsTheNewRow()
    {
        Division.Show(2, 3);
        Tick(2);

        Assert.True(Division.objPromotion!.ActiveSelf);
        Assert.Equal([5, 4, 3, 2, 1], Division.m_listData!.Select(d => d.ID));
        Assert.Equal(-360f, PhotoY);
        Assert.All(Division.m_listChildDrag, d => Assert.False(d.Enabled));
        Seconds(PanelPopupDivisionResult.MoveDelay - 0.1f);
        Assert.Equal(-360f, PhotoY);

        Seconds(0.4f);
        // The lower bound shows the photo has left -360; the upper one leaves room for a spring
        // that has already reached -240.
        Assert.InRange(PhotoY, -359f, -230f);
        Seconds(PanelPopupDivisionResult.HighlightDelay);

        Assert.InRange(PhotoY, -245f, -235f);
        Assert.True(Row(3).objMyBack!.ActiveSelf);
        Assert.False(Row(2).objMyBack!.ActiveSelf);
        Assert.All(Division.m_listChildDrag, d => Assert.True(d.Enabled));
    }

    // The rows and the player's picture beside the own row keep inside the list's frame.
    [Fact]
    public void Division_RowsAndPhoto_KeepInsideTheList()
    {
        Division.Show(2, 3);
        Tick(2);
        Seconds(PanelPopupDivisionResult.MoveDelay + PanelPopupDivisionResult.HighlightDelay + 0.2f);

        // The check runs over the whole Host, lobby included, so findings are narrowed to paths
        // below this popup.
        var findings = GolfGame.Game.UI.GameScreenCheck.Run(Host, "division result").Where(f => f.Path.StartsWith("PanelPopupDivisionResult/", StringComparison.Ordinal)).Select(f => f.ToString());

        Assert.Empty(findings);
    }

    public static TheoryData<string, int, int, bool, int> Unknown => new()
    {
        // because | from, to | photo shown | highlighted division at the end
        { "no previous division: no photo, still the highlight", 0, 3, false, 3 },
        { "an old division the table lacks: no photo", 99, 3, false, 3 },
        { "a new division the table lacks: no move, the old row keeps its mark", 3, 99, true, 3 },
    };

    /// <summary>
    /// Waits beyond the full move and highlight time, so a move or a mark that came late would
    /// still be seen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unknown))]
    public void Division_MissingDivisions_PlaceNothing(string because, int from, int to, bool photo, int highlighted)
    {
        Division.Show(from, to);
        Tick(2);
        Seconds(PanelPopupDivisionResult.MoveDelay + PanelPopupDivisionResult.HighlightDelay + 0.2f);

        Assert.True(photo == Division.transPhoto!.SceneObject.ActiveSelf, because);
        // SingleOrDefault throws on two marked rows and gives 0 for none, so the expected id
        // proves that exactly one row is marked.
        Assert.Equal(highlighted, Division.m_listSlots.Where(s => s.objMyBack!.ActiveSelf).Select(s => s.ID).SingleOrDefault());
        if (photo)
            Assert.Equal(-240f, PhotoY);
    }

    /// <summary>
    /// Going from 1 to 5 is the longest move the table allows, which leaves the photo well under
    /// way 0.1 s after MoveDelay.
    /// </summary>
    [Fact]
    public void Division_ClosingDuringTheMove_StopsTheSpringWhereItIs_AndClearsTheRows()
    {
        Division.Show(1, 5);
        Tick(2);
        Seconds(PanelPopupDivisionResult.MoveDelay + 0.1f);
        float moving = PhotoY;

        PressBack();
        Tick(30);
        // Read once the popup has had 30 frames to close, then compared after 30 more; a spring
        // still running would change it.
        float after = PhotoY;
        Tick(30);

        Assert.False(Division.IsActive);
        Assert.Equal(after, PhotoY);
        Assert.NotEqual(0f, moving);
        Assert.All(Division.m_listSlots, s => Assert.Equal(0, s.ID));
        // Both ids return to -1 on closing, which differs from 0, the value that Show accepts for
        // no previous division.
        Assert.Equal((-1, -1), (Division.m_fromDivisionID, Division.m_toDivisionID));
    }
}
