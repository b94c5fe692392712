/*
 * Follows the floating invitation card through its steps, from None to Intro while it shows, to
 * Outtro while it slides out, and back to None. Invite puts an invitation in the friend manager's
 * queue, and the open notice takes it from there over the next frames. It drops those that are too
 * short or not from a friend. The tests move time on with Seconds and Tick, so their waits have to
 * fit the slide times and the five-second limit.
 */
using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.Quests;
using GolfGame.Game.Social;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using static GolfGame.Game.RefData.CommonDefine;

namespace GolfGame.Game.Tests.Friends;

// The floating invitation: how long each invitation shows, which are dropped, the order of two, what holds it back,
// and what finishes it. The server clock runs with the frames, so a time to expiry is engine time too.
public sealed class FriendMatchNoticeTests : FriendScene
{
    private const long Mate = 41;
    private const long Pal = 42;

    /// <summary>
    /// Both must be on the friend list, or their invitations would be dropped. Only Mate has a
    /// Facebook name, which the card prefers; Pal's card falls back to the nickname.
    /// </summary>
    public FriendMatchNoticeTests() => PushFriends(new CFriendInfo_V4 { PID = Mate, Nickname = "Mate", FacebookName = "Mate F" }, new CFriendInfo_V4 { PID = Pal, Nickname = "Pal" });

    private static PanelFriendMatchNoti Notice => TemplateManager.panelFriendMatchNoti!;

    private static void Invite(long pid, double secondsLeft, int stage = 1) =>
        Friends.NotifyWaitingFriendMatchInfos([new CWaitingFriendMatchInfo { PID = pid, RequesterPID = pid, StageID = stage, ExpirationTime = ServerNow.AddSeconds(secondsLeft) }]);

    private void OpenNotice()
    {
        Manager.Play(Notice);
        Tick();
    }

    /// <summary>
    /// Seconds still to go until the card's end, so it shrinks as frames pass.
    /// </summary>
    private float ShownFor() => Notice.m_NotiEndTime - TimeHelper.time;

    /// <summary>
    /// With 30 or 6 seconds left the expiry decides, while 600 is cut to the longest time of 60.
    /// </summary>
    [Theory]
    [InlineData(30d, 30f)]
    [InlineData(600d, 60f)]
    [InlineData(6d, 6f)]
    public void Invitation_ShowsUntilItExpiresOrForTheLongestTime_ThenSlidesOut(double left, float shown)
    {
        OpenNotice();
        Invite(Mate, left);
        Seconds(0.2);

        Assert.Equal(PopupNotiStep.Intro, Notice.m_CurrStep);
        // The 0.2 seconds already run are added back, and the tolerance takes up the frames before
        // the card started.
        Assert.Equal(shown, ShownFor() + 0.2f, 0.25f);
        Assert.True(Notice.m_objContents!.ActiveInHierarchy);
        Assert.Equal(("Mate F", Term("Stage_Name_1001")), (Notice.m_labelName!.Text, Notice.m_labelStage!.Text));

        // Together with the first 0.2 this stops 0.4 seconds before the end, and the next 0.8
        // lands 0.4 after it. For 30 seconds that is 29.6 and then 30.4.
        Seconds(shown - 0.6);
        Assert.Equal(PopupNotiStep.Intro, Notice.m_CurrStep);
        Seconds(0.8);
        Assert.Equal(PopupNotiStep.Outtro, Notice.m_CurrStep);
        // The friend is forgotten as soon as the card starts to leave, while it is still sliding.
        Assert.Equal(0, Notice.m_PID);
        Seconds(1);
        Assert.Equal(PopupNotiStep.None, Notice.m_CurrStep);
        Assert.False(Notice.m_objContents.ActiveInHierarchy);
    }

    /// <summary>
    /// Exactly five seconds is already too little, whereas the six seconds in the test above still
    /// show. A negative value is an invitation that has expired before it arrives.
    /// </summary>
    [Theory]
    [InlineData(5d)]
    [InlineData(-3d)]
    public void Invitation_WithFiveSecondsOrLessLeft_IsDropped(double left)
    {
        OpenNotice();
        Invite(Mate, left);
        Seconds(0.5);

        // The empty queue tells a dropped invitation from one that is merely held back.
        Assert.Equal((PopupNotiStep.None, 0), (Notice.m_CurrStep, Friends.GetQueueMatchInfoCount));
        Assert.False(Notice.m_objContents!.ActiveInHierarchy);
    }

    [Fact]
    public void Invitation_FromSomeoneNotOnTheList_IsDropped()
    {
        OpenNotice();
        Invite(77, 30);
        Seconds(0.5);

        Assert.Equal((PopupNotiStep.None, 0), (Notice.m_CurrStep, Friends.GetQueueMatchInfoCount));
    }

    [Fact]
    public void TwoQueued_TheSecondShowsOnlyOnceTheFirstHasSlidOut()
    {
        OpenNotice();
        Invite(Mate, 10);
        Invite(Pal, 40);
        Seconds(0.3);
        // An invitation leaves the queue when its card shows, so the one still counted is Pal's.
        Assert.Equal((Mate, 1), (Notice.m_PID, Friends.GetQueueMatchInfoCount));

        Click(Notice.m_btnPlayCancel!);
        Assert.Equal(PopupNotiStep.Outtro, WaitFor(() => Notice.m_CurrStep != PopupNotiStep.Intro));
        // Pal's invitation stays queued during the slide-out and is taken only after it.
        Assert.Equal(1, Friends.GetQueueMatchInfoCount);
        Seconds(0.8);

        Assert.Equal((PopupNotiStep.Intro, Pal), (Notice.m_CurrStep, Notice.m_PID));
        Assert.Equal("Pal", Notice.m_labelName!.Text);
    }

    /// <summary>
    /// Gives up after 120 frames and returns the step as it then is, so a condition that never
    /// comes true fails the caller's assertion instead of hanging.
    /// </summary>
    private PopupNotiStep WaitFor(Func<bool> condition)
    {
        for (int i = 0; i < 120 && !condition(); i++)
            Tick();
        return Notice.m_CurrStep;
    }

    [Fact]
    public void FriendWithdraws_WhileShown_TheCardFinishesAndSlidesOut()
    {
        OpenNotice();
        Invite(Mate, 30);
        Seconds(0.3);

        // Mate's invitation has already left the queue, so the withdrawal has to reach the card
        // itself. The cancel mark is set at once, and the slide-out follows over the next frames.
        Friends.RemoveMathInfo(Mate);
        Assert.True(Notice.m_isCancel);
        Seconds(0.5);
        Assert.Equal(PopupNotiStep.Outtro, Notice.m_CurrStep);
    }

    // A quest that moved, waiting for its progress toast.
    private static QuestData Toast() => new() { QuestInfo = Tests.Quests.QuestManagerTests.Quest(1, 3) };

    [Fact]
    public void QuestToastsQueuedAtTheOpening_ComeFirst_LaterOnesDoNotHoldInvitationsBack()
    {
        // Must come before the opening, because only toasts already waiting at that moment hold
        // invitations back.
        QuestManager.Instance.AddProgressInfo(Toast());
        OpenNotice();
        Invite(Mate, 30);
        Seconds(1);
        Assert.Equal(PopupNotiStep.None, Notice.m_CurrStep);

        // With the toasts gone, the invitation that waited in the queue shows without being sent
        // again.
        QuestManager.Instance.ClearProgressInfo();
        Seconds(0.3);
        Assert.Equal(PopupNotiStep.Intro, Notice.m_CurrStep);
        Click(Notice.m_btnPlayCancel!);
        Seconds(1);

        QuestManager.Instance.AddProgressInfo(Toast());
        QuestManager.Instance.AddProgressInfo(Toast());
        Invite(Pal, 30);
        Seconds(0.3);
        Assert.Equal((PopupNotiStep.Intro, Pal), (Notice.m_CurrStep, Notice.m_PID));
    }

    [Fact]
    public void LeavingTheLobby_WhileShown_LeavesTheInvitationGoneFromTheQueue_AndTheNextOpeningStartsFromNone()
    {
        OpenNotice();
        Invite(Mate, 30);
        Seconds(0.3);

        Notice.OutNow();
        Tick();
        // The invitation was taken when the card showed and is not put back on leaving, so the
        // next opening finds nothing to show.
        Assert.Equal(0, Friends.GetQueueMatchInfoCount);
        Assert.Equal(string.Empty, Notice.m_FacebookID);

        OpenNotice();
        Assert.Equal((PopupNotiStep.None, 0L), (Notice.m_CurrStep, Notice.m_PID));
    }

    [Theory]
    [InlineData("20", 20f)]
    [InlineData("0", 60f)]
    public void DurationSetting_AboveZeroSetsTheLongestTime_Else60(string configured, float shown)
    {
        // The setting is replaced before the notice opens. The invitation below has 600 seconds
        // left, so the longest time decides and not the expiry.
        SampleRefData.Replace(("RefMatchingConfig", SampleRefData.Edited("RefMatchingConfig",
            line => line.StartsWith("FriendMatch_FloatingPopUp_Duration_Second;", StringComparison.Ordinal) ? "FriendMatch_FloatingPopUp_Duration_Second;" + configured : line)));
        OpenNotice();
        Invite(Mate, 600);
        Seconds(0.2);

        Assert.Equal(shown, ShownFor() + 0.2f, 0.25f);
    }

    [Fact]
    public void SponsorActive_ClosingTheNotice_FinishesTheShownInvitation()
    {
        var sponsor = SponsorSystemManager.Instance;
        // Answers 1 for the on/off setting and 0 for any other key.
        sponsor.Config = key => key is "SponsorOnOff" ? 1 : 0;
        sponsor.SetSponsorInfo(new Galloran.Protocol.GS2CProtocolData.CNotifySponsorInfo { SponsorLevel = 1, ActiveState = ESponsorAciveState.Active, ExpirationTime = ServerNow.AddHours(1) });
        OpenNotice();
        Invite(Mate, 30);
        Seconds(0.3);

        sponsor.CloseFriendMatchNoti();

        // Unlike the button's slide-out, this is checked without a tick: the cancel mark and the
        // cleared PID are set within the call.
        Assert.True(Notice.m_isCancel);
        Assert.Equal(0, Notice.m_PID);
    }

    [Fact]
    public void PlayNow_SendsTheAcceptance_AndTheCardsEndThenHoldsItsDecline_UntilARefusalForgetsTheMatch()
    {
        OpenNotice();
        Invite(Mate, 8, stage: 2);
        Seconds(0.3);

        Click(Notice.m_btnPlayNow!);
        // The last value is false because this side accepts a match and did not ask for one.
        Assert.Equal((Mate, 2, false), (Friends.CurrFriendMatchPID, Friends.ChoiceStage, Friends.IsRequestFriendMatch));
        // The wait for the reply is tied to the friend's id and lasts until the friend match is
        // cleared.
        Assert.True(Notice.IsAwaitingAcceptance(Mate));
        Assert.Equal("SendAcceptFriendMatchReq", Manager.InputDefenceName);

        // The refusal forgets the friend match: the acceptance no longer awaits its reply.
        Friends.ClearFriendMatch();
        Assert.False(Notice.IsAwaitingAcceptance(Mate));
    }
}
