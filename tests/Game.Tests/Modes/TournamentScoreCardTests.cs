/*
 * Opens the tournament popup on its main page, then gives the score card lists of round scores and
 * checks what it keeps, sums and displays. Open has to come first, because the card is part of
 * that page. Each test then calls Card.Activate with its own scores, mostly written in the short
 * form that Scores parses, and reads the result from the card's dictionary, labels and tab
 * buttons.
 */
using Galloran.Shared;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using static GolfGame.Game.RefData.CommonDefine;
using static GolfGame.Game.Tests.Modes.TournamentFixture;

namespace GolfGame.Game.Tests.Modes;

/// <summary>The score card of the rankings tab: which rounds it keeps, the round it opens on, its tabs, cells and totals.</summary>
public sealed class TournamentScoreCardTests : TournamentScene
{
    private static UITournamentProfileScore Card => TemplateManager.panelPopupTournament!.uiMain!.uiRankings!.scriptProfileScore!;

    private void Open()
    {
        Run(Now, 1);
        Enter(1, 1, played: 1);
        var popup = TemplateManager.panelPopupTournament!;
        popup.SetInfo(PanelPopupTournamentTypes.Main);
        Manager.PlayPopup(popup, true, UIPopupLevel.Bottom);
        Tick(2);
    }

    /// <summary>
    /// Entries are split by spaces and each by a colon, so "3:4,4,4" means round type 3 with the
    /// shots 4, 4 and 4; the commas are left for the card to parse.
    /// </summary>
    private static List<CTournamentRoundHoleScoreInfo> Scores(string cells) =>
        [.. cells.Split(' ').Select(p => p.Split(':')).Select(p => new CTournamentRoundHoleScoreInfo { RoundType = (ETournamentRoundType)int.Parse(p[0]), HoleScore = p[1] })];

    private static string Shots() => string.Join(' ', Card.scriptItems.Select(c => c.labelShot!.Text));

    /// <summary>
    /// One flag for each stage, in the order qualifying, opening, final; the selected tab is the
    /// one that is on.
    /// </summary>
    private static bool[] Tabs() => [Card.btn1st!.m_bEnabled, Card.btn2nd!.m_bEnabled, Card.btnFinal!.m_bEnabled];

    /// <summary>
    /// The card keeps a single qualifying round, the highest: rounds 1, 3 and 4 leave 3 and 4, and
    /// 2 followed by 1 leaves 2, so the order of arrival does not decide. Types 0 and 6 are
    /// dropped, and with nothing kept the card stays hidden.
    /// </summary>
    [Theory]
    // rounds as type:shots | rounds kept | opened on
    [InlineData("1:4 4:5 5:3", "1 4 5", 5)]
    [InlineData("1:4 3:5 4:3", "3 4", 4)]
    [InlineData("2:4 1:5", "2", 2)]
    [InlineData("0:4 6:5", "", 0)]
    public void Rounds_KeptAndOpenedOnTheLatest(string rounds, string kept, int opened)
    {
        Open();
        Card.Activate(Scores(rounds));

        Assert.Equal(kept, string.Join(' ', Card.m_dicData.Keys.Order().Select(k => (int)k)));
        Assert.Equal((ETournamentRoundType)opened, Card.ShownRound);
        Assert.Equal(opened != 0, Card.objSelf!.ActiveSelf);
    }

    [Fact]
    public void Tabs_ShowEachStage_TheQualifyingTabTheRoundStored()
    {
        Open();
        Card.Activate(Scores("3:4,4,4 4:5,5 5:3"));
        Assert.Equal([false, false, true], Tabs());

        // There is one tab for all qualifying rounds, so it must open round 3, the one stored, and
        // not round 1.
        Click(Card.btn1st!.objRootDisable!);
        Assert.Equal((ETournamentRoundType.Qualifying_3, "4 4 4"), (Card.ShownRound, string.Join(' ', Shots().Split(' ').Take(3))));
        Assert.Equal([true, false, false], Tabs());

        Click(Card.btn2nd!.objRootDisable!);
        Assert.Equal(ETournamentRoundType.Opening, Card.ShownRound);
        Assert.Equal([false, true, false], Tabs());
    }

    /// <summary>
    /// Nine shots fill nine cells but give no totals, only dashes. With 20 shots the cells stop at
    /// 18 while the second total takes in the surplus: 9 x 4 + 7 + 8 = 51. An empty entry is
    /// skipped, whereas one that is no number empties the whole round.
    /// </summary>
    [Theory]
    // shots | first total | second total | cells active | first heading active
    [InlineData("4,4,4,4,4,4,4,4,4,5,5,5,5,5,5,5,5,5", "36", "45", 18, true)]
    [InlineData("3,3,3,3,3,3,3,3,3", "-", "-", 9, false)]
    [InlineData("3,3,3,3,3,3,3,3,3,4,4,4,4,4,4,4,4,4,7,8", "27", "51", 18, true)]
    [InlineData("4,5,,3", "-", "-", 3, false)]
    [InlineData("4,x,3", "-", "-", 0, false)]
    public void Totals_CoverEachHalf(string shots, string first, string second, int active, bool firstOn)
    {
        Open();
        Card.Activate([new CTournamentRoundHoleScoreInfo { RoundType = ETournamentRoundType.Final, HoleScore = shots }]);

        Assert.Equal((first, second), (Card.scriptSum[0].labelShot!.Text, Card.scriptSum[1].labelShot!.Text));
        Assert.Equal(active, Card.scriptItems.Count(c => c.IsEnabled));
        Assert.All(Card.scriptItems.Skip(active), c => Assert.Equal(("-", "-"), (c.labelHole!.Text, c.labelShot!.Text)));
        Assert.Equal(firstOn, Card.scriptTitle[0].IsEnabled);
        Assert.True(Card.objSelf!.ActiveSelf);
    }

    /// <summary>
    /// Numbers are given after the empty entry is dropped, so the shot 3, fourth in the text, is
    /// shown as hole 3 and the fourth cell stays blank.
    /// </summary>
    [Fact]
    public void Holes_NumberedInOrder()
    {
        Open();
        Card.Activate([new CTournamentRoundHoleScoreInfo { RoundType = ETournamentRoundType.Opening, HoleScore = "4,5,,3" }]);

        Assert.Equal(["1", "2", "3", "-"], Card.scriptItems.Take(4).Select(c => c.labelHole!.Text));
        Assert.Equal(["4", "5", "3", "-"], Card.scriptItems.Take(4).Select(c => c.labelShot!.Text));
    }
}
