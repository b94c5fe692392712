/*
 * Drives the tournament's rules popup and its level and main pages as a player would, then checks
 * what is active, the texts and sprites shown, and whether the reward rows hold their parts. The
 * page tests push a season first, and an entry where needed, then call Open, which picks the page,
 * plays the popup and ticks; widgets are read after that. Box gives the edges for the frame check.
 */
using GolfGame.Engine.UI;
using GolfGame.Game.Modes;
using GolfGame.Game.Tests.Modes;
using GolfGame.Game.UI;
using static GolfGame.Game.RefData.CommonDefine;
using static GolfGame.Game.Tests.Modes.TournamentFixture;

namespace GolfGame.Game.Tests.Regression.Modes;

// What a player sees on the tournament's screens: the rules' X going back, the level page's reward rows within their
// frame with every reward shown and each rank range whole, and the qualifying arrow drawn as an arrow.
public sealed class TournamentScreensRegressionTests : TournamentScene
{
    private static PanelPopupTournament Popup => TemplateManager.panelPopupTournament!;

    private static PanelPopupTournamentRules Rules => TemplateManager.panelPopupTournamentRules!;

    /// <summary>
    /// SetInfo comes before PlayPopup so that the popup starts on the wanted page; the two ticks
    /// let it build before anything is read.
    /// </summary>
    private void Open(PanelPopupTournamentTypes page)
    {
        Popup.SetInfo(page);
        Manager.PlayPopup(Popup, true, UIPopupLevel.Bottom);
        Tick(2);
    }

    /// <summary>
    /// Sorts two diagonally opposite corners on each axis, so Left and Bottom are the smaller
    /// values whichever corner comes first.
    /// </summary>
    private static (float Left, float Bottom, float Right, float Top) Box(UIWidget widget)
    {
        var c = widget.WorldCorners;
        return (MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
    }

    [Theory]
    // first entry (its callback opens the tournament popup) | pages turned before the X
    [InlineData(true, 0)]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void Rules_TheX_ClosesTheRulesOnAnyPage_AndGoesBack(bool isFirst, int turned)
    {
        // The callback would open the tournament popup. Closing with the X must not run it, which
        // is why the test ends by asserting that this popup is inactive, also for a first entry.
        Rules.SetInfo(TournamentRulesTypes.Rounds, isFirst, () => Manager.PlayPopup(Popup, true, UIPopupLevel.Bottom));
        Manager.PlayPopup(Rules, true, UIPopupLevel.Bottom);
        Tick(2);
        for (int i = 0; i < turned; i++)
            Click(Rules.btnContinue!);
        // Makes sure that turning pages has not closed the rules already; otherwise the check
        // after the X would pass without the X doing anything.
        Assert.True(Rules.IsActive);

        Click(Rules.btnClose!);
        Tick(2);

        Assert.False(Rules.IsActive);
        Assert.False(Popup.IsActive);
    }

    [Fact]
    public void LevelPage_RewardRows_StayInTheirFrame_ShowEveryReward_AndTheirWholeRankRange()
    {
        Push(Season(Now, 1));
        Open(PanelPopupTournamentTypes.SelectLevel);
        Tick(3);

        var select = Popup.uiSelectLevel!;
        // Slots that are hidden or carry no reward data are dropped, and the rest are sorted by
        // first rank, so the indexes below follow the ranks and not the order of the children.
        var rows = select.uiWrapContent!.Transform.Children.Select(c => c.SceneObject.GetComponent<UITournamentRewardSlot>()!)
            .Where(r => r.SceneObject.ActiveSelf && r.m_refData is not null).OrderBy(r => r.m_refData!.RankStart).ToList();
        // The sample's Rookie final: rank 1 a gold chest, ranks 2 to 3 a silver chest, ranks 4 to 10 500 coins.
        Assert.Equal([1, 2, 4], rows.Select(r => r.m_refData!.RankStart));
        // The first two rows write their range in the top medal label, the row from rank 4 on in
        // the normal one. A single rank reads "1", a range "2~3".
        Assert.Equal("1", rows[0].labelTopMedal!.Text);
        Assert.Equal("2~3", rows[1].labelTopMedal!.Text);
        Assert.Equal("4~10", rows[2].labelNormalMedal!.Text);
        Assert.True(rows[2].objReward!.ActiveInHierarchy);
        Assert.Equal(("500", UIUtility.GetCostIconName(Galloran.Shared.ECostType.Coin)), (rows[2].labelReward!.Text, rows[2].spriteReward!.SpriteName));

        foreach (var row in rows)
        {
            var frame = Box(row.SceneObject.GetComponent<UIWidget>()!);
            // The search also returns the row's own widget, which is left out because it is the
            // frame; inactive parts are skipped since the player does not see them.
            foreach (var part in row.SceneObject.GetComponentsInChildren<UIWidget>().Where(w => w.SceneObject.ActiveInHierarchy && w.SceneObject != row.SceneObject))
            {
                var box = Box(part);
                // Half a unit of slack on each side absorbs rounding: with a frame from 0 to 100,
                // a part from -0.4 to 100.4 passes and one ending at 101 fails.
                Assert.True(box.Left >= frame.Left - 0.5f && box.Right <= frame.Right + 0.5f && box.Bottom >= frame.Bottom - 0.5f && box.Top <= frame.Top + 0.5f,
                    $"rank {row.m_refData!.RankStart}: {part.SceneObject.Name} at {box} outside the row {frame}");
            }
        }
    }

    [Fact]
    public void MainPage_TheQualifyingArrow_IsAnArrowPicture_AndTheEntryFeeCarriesTheCoin()
    {
        // Season and entry are both in place before the page opens, with one round played; the
        // arrow checked is the one on the second slot, index 1.
        Push(Season(Now, 2, secondsLeft: 3600));
        Enter(1, 2, played: 1);
        Open(PanelPopupTournamentTypes.Main);

        var arrow = Popup.uiMain!.listQualifyingRoundSlot[1].objArrow!;
        Assert.True(arrow.ActiveInHierarchy);
        // Without a sprite component the left side is null, so the comparison fails instead of
        // throwing.
        Assert.Equal(TournamentTemplates.QualifyArrowSprite, arrow.GetComponent<UISprite>()?.SpriteName);
        // No label may lie on or under the arrow, so a text character cannot stand in for the
        // picture.
        Assert.Empty(arrow.GetComponentsInChildren<UILabel>());
        // The play button's entry fee carries the coin's picture.
        var fee = Popup.uiMain.labelBtnEnterEntryFee!;
        Assert.Equal("50", fee.Text);
        // Single requires exactly one sprite at or below the fee label, so a missing or doubled
        // coin fails here.
        var coin = fee.SceneObject.GetComponentsInChildren<UISprite>().Single();
        Assert.True(coin.SceneObject.ActiveInHierarchy);
        Assert.Equal(UIUtility.GetCostIconName(Galloran.Shared.ECostType.Coin), coin.SpriteName);
    }
}
