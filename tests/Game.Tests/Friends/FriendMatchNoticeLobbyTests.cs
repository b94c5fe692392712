using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using static GolfGame.Game.RefData.CommonDefine;

namespace GolfGame.Game.Tests.Friends;

// The floating invitation over the home screen as the lobby opens it, beside the top bar and the side buttons: while
// it shows, the lobby's buttons under it take no tap, and once it has slid out they take taps again.
public sealed class FriendMatchNoticeLobbyTests : FriendScene
{
    private const long Mate = 41;

    public FriendMatchNoticeLobbyTests()
    {
        LobbyScene.Build(Host);
        PushFriends(new CFriendInfo_V4 { PID = Mate, Nickname = "Mate", FacebookName = "Mate F" });
        GolfAccountManager.Instance.UnlockContent(EUnlockContentType.Quest, 0, true);
        Tick();
    }

    private static PanelFriendMatchNoti Notice => TemplateManager.panelFriendMatchNoti!;

    private static PanelMain Main => TemplateManager.panelMain!;

    private void OpenLobbyWithTheCard()
    {
        Manager.Play(Main, [TemplateManager.panelMainLeft!, TemplateManager.panelMainTop!, Notice]);
        Tick(2);
        Friends.NotifyWaitingFriendMatchInfos([new CWaitingFriendMatchInfo { PID = Mate, RequesterPID = Mate, StageID = 1, ExpirationTime = ServerNow.AddSeconds(30) }]);
        // Past the slide-in: the card at rest.
        Seconds(1);
        Assert.Equal(PopupNotiStep.Intro, Notice.m_CurrStep);
    }

    [Fact]
    public void CardShown_NoLobbyControlLiesUnderIt_AndItsButtonsAreOnTop()
    {
        OpenLobbyWithTheCard();

        var findings = GameScreenCheck.Run(Host, "home")
            .Where(f => f.Rule is UIScreenRule.Covered or UIScreenRule.OverBar or UIScreenRule.TextCovered)
            .Select(f => f.ToString());

        Assert.Empty(findings);
    }

    [Fact]
    public void CardShown_ATapOnTheQuestButtonOpensNothing_AfterNotNowItOpensTheQuests()
    {
        OpenLobbyWithTheCard();

        Click(Main.m_btnQuest!);
        Assert.False(TemplateManager.panelPopupQuestSystem!.IsActive);
        Assert.Equal((PopupNotiStep.Intro, Mate), (Notice.m_CurrStep, Notice.m_PID));

        Click(Notice.m_btnPlayCancel!);
        Seconds(1);
        Assert.Equal(PopupNotiStep.None, Notice.m_CurrStep);
        Click(Main.m_btnQuest!);
        Assert.True(TemplateManager.panelPopupQuestSystem.IsActive);
    }
}
