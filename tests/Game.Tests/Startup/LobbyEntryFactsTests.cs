/*
 * Checks which side panels LobbyEntryFacts picks when the player enters the lobby. Each case fills
 * the facts, and only the middle of the returned list varies, since the left panel comes first and
 * the top panel last.
 */
using GolfGame.Game.Startup;

namespace GolfGame.Game.Tests.Startup;

public class LobbyEntryFactsTests
{
    /// <summary>
    /// A sponsor panel needs the match, two infos and changed points; with one info the ordinary
    /// pair appears. A level-up swaps the sponsor panel for another. Pay-back needs its pack
    /// active, two infos and changed coins, and yields to the sponsor when both qualify.
    /// </summary>
    [Theory]
    // sponsor match | sponsor infos | points changed | level up | pay-back active | pay-back infos | coins changed | expected middle panels
    [InlineData(true, 2, true, false, false, 0, false, "PanelSponsorNoti")]
    [InlineData(true, 2, true, true, false, 0, false, "PanelPopupSponsorPackLvUp")]
    [InlineData(true, 1, true, false, false, 0, false, "PanelQuestNoti,PanelFriendMatchNoti")]
    [InlineData(true, 2, false, false, true, 2, true, "PanelPayBackNoti")]
    [InlineData(true, 2, true, false, true, 2, true, "PanelSponsorNoti")]
    [InlineData(false, 0, false, false, true, 1, true, "PanelQuestNoti,PanelFriendMatchNoti")]
    [InlineData(false, 0, false, false, true, 2, false, "PanelQuestNoti,PanelFriendMatchNoti")]
    public void ChooseSidePanels_SponsorBeforePayBackBeforeOrdinary(bool sponsorMatch, int sponsorInfos, bool pointsChanged, bool levelUp,
        bool payBack, int payBackInfos, bool coinsChanged, string middle)
    {
        var facts = new LobbyEntryFacts
        {
            IsSponsorMatch = sponsorMatch,
            SponsorInfoUpdatedCount = sponsorInfos,
            IsRewardSponsorPointChanged = pointsChanged,
            IsRewardLevelUped = levelUp,
            IsPayBackPackActive = payBack,
            PayBackPackInfoUpdatedCount = payBackInfos,
            PrevCoinAccumulated = 10,
            CurrCoinAccumulated = coinsChanged ? 20 : 10,
        };

        var panels = facts.ChooseSidePanels();

        Assert.Equal("PanelMainLeft", panels[0]);
        Assert.Equal("PanelMainTop", panels[^1]);
        // Cuts off the first and last panel, which are checked above, and joins the rest for
        // comparison.
        Assert.Equal(middle, string.Join(",", panels.Skip(1).Take(panels.Count - 2)));
    }
}
