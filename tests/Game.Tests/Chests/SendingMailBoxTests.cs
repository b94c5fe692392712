/*
 * Plays the notice with a list of rewards and checks which entries it makes and where its buttons
 * lead. Show hands over the rewards, opens the popup and ticks twice, after which the entries can
 * be read from listOfItems. The popup instance is shared between showings, so one test opens it
 * twice to catch entries left over from the first.
 */
using Galloran.Shared;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Chests;

// The sent-to-inbox notice: only graded club points are listed, a second showing lists only its own, the
// opener's list survives, and OK goes to the gift inbox.
public sealed class SendingMailBoxTests : ChestOpeningScene
{
    private static PanelPopupSendingMailBox Notice => TemplateManager.panelPopupSendingMailBox!;

    private void Show(List<CRewardInfo> rewards)
    {
        Notice.SetInfo(rewards);
        Manager.PlayPopup(Notice, false, UIPopupLevel.Bottom);
        Tick(2);
    }

    [Fact]
    public void Entries_OnlyGradedClubPoints_WithPlainAmounts()
    {
        // The coin and the ball must be left out. 1200 is written without a thousands separator.
        Show([Reward(EItemType.Coin, 0, 1000), Reward(EItemType.Ball, 102, 1), Reward(EItemType.EpicClubPoint, 0, 5), Reward(EItemType.MasterClubPoint, 0, 1200)]);

        Assert.Equal(["X5", "X1200"], Notice.listOfItems.Select(e => e.m_labelAmount!.Text));
        Assert.All(Notice.listOfItems, e => Assert.True(e.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void SecondShowing_ListsOnlyItsOwnEntries_AndTheOpenersListSurvives()
    {
        var first = new List<CRewardInfo> { Reward(EItemType.RareClubPoint, 0, 2), Reward(EItemType.EpicClubPoint, 0, 3) };
        Show(first);
        Click(Notice.m_btnClose!);
        Assert.False(Notice.IsActive);
        // The list belongs to the caller, so closing the notice may drop its entries but must not
        // empty this list.
        Assert.Equal(2, first.Count);

        Show([Reward(EItemType.LegendaryClubPoint, 0, 9)]);

        Assert.Equal(["X9"], Notice.listOfItems.Select(e => e.m_labelAmount!.Text));
        // Counts the grid's own children as well, since objects from the first showing could
        // remain there although the list is right.
        Assert.Single(Notice.m_Grid!.GetChildList());
    }

    [Fact]
    public void Ok_GoesToTheGiftInboxAndCloses()
    {
        Show([Reward(EItemType.EpicClubPoint, 0, 5)]);

        Click(Notice.m_btnOk!);

        Assert.False(Notice.IsActive);
        Assert.True(TemplateManager.panelPopupRewardBox!.IsActive);
    }
}
