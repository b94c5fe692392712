/*
 * Drives the shoot-out overlay through a whole attempt without a server. Season info is pushed,
 * Activate fills the rows, reported distances light them, and ShowResult opens the reward or
 * failure view, after which a click or simulated seconds may send the claim. Claims are counted
 * from the host's recorded messages and exits through the callback handed to Activate. Time passes
 * only through ticks, so the 30-second timer is tested without waiting.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;
using static GolfGame.Game.Tests.Modes.ShootoutFixture;
using Item = GolfGame.Game.InGame.UIObjectIngameChallengeRewardItem;

namespace GolfGame.Game.Tests.MatchScreen;

/// <summary>
/// The match screen's shoot-out overlay over the sample's Normal rewards (0-5, 5-15, 15-30 yards): the rows the ball
/// lights on its way, the judged reward or the failure view, and the claim sent once by a tap or the 30-second timer.
/// </summary>
public sealed class ShootoutOverlayTests : EquipScene
{
    /// <summary>
    /// The server clock and the pushed season info are both built on this instant, which keeps them
    /// consistent whatever the real date is.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);
    private readonly UIObjectIngameChallenge m_Overlay;
    /// <summary>
    /// Raised by the callback given to Activate, so it counts how often the overlay asked to leave.
    /// </summary>
    private int m_Quits;

    public ShootoutOverlayTests()
    {
        CNetworkManager.Instance.UseServerTimeClock(new Modes.GoldenChallengeFixture.MovableClock { UtcNow = Noon });
        var root = UITemplateParts.Root<UIPanel>(Host, "MatchScreen", 5).SceneObject;
        m_Overlay = UIObjectIngameChallengeTemplate.Build(UITemplateParts.Child(root.Transform, "Challenge"));
        RoundManager.Instance.ChallengeDifficulty = EShootOutChallengeDifficulty.Normal;
        Tick();
    }

    private Item Row(int i) => m_Overlay.rewards[i]!;

    // A lit row's light bar is drawn at its full width, an unlit one's at none.
    private bool IsLit(int i) => Row(i).SceneObject.Transform.Find("Light")!.LocalScale.X > 0.5f;

    // The row's pop as the judged reward: it is drawn taller while the pop plays.
    private bool Pops(int i) => Row(i).SceneObject.Transform.LocalScale.Y > 1.01f;

    private int Claims => SentMessages.OfCurrentHost.Count(C2GSProtocol.RewardShootOutChallengeReq);

    /// <summary>
    /// The info is pushed first because Activate builds its rows from the rewards still open in it.
    /// The starting 40 yards lies beyond the last range, which ends at 30, so no row begins lit.
    /// </summary>
    private void Activate(params int[] claimed)
    {
        Push(Info(Season(Noon), claimed: claimed));
        m_Overlay.Activate(() => m_Quits++);
        m_Overlay.ShowDistance(true, 40f);
        Tick();
    }

    /// <summary>
    /// Rounds up to whole frames, so at least the given time has passed.
    /// </summary>
    private void TickSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));

    [Fact]
    public void Activate_FillsARowPerOpenReward_WithItsRange_AndClearsTheRest()
    {
        Activate(1);

        // Three rewards less the claimed one leave two rows in use, and the other slots must be
        // hidden.
        Assert.Equal([true, true, false, false], m_Overlay.rewards.Select(r => r!.SceneObject.ActiveSelf));
        // The claimed 0-5 merged into the next open reward.
        Assert.Equal(("[ff0000]0[-]~[00e235]15[-]", "[ff0000]15[-]~[00e235]30[-]"), (Row(0).labelDistance!.Text, Row(1).labelDistance!.Text));
        // Activate puts the overlay's own handler into the network manager's reply slot; delegates
        // are equal when target and method match.
        Assert.Equal((Action<EErrorCode>)m_Overlay.OnCallbackReward, GolfGame.Game.Account.GolfNetworkManager.Instance.OnRewardShootOutChallengeCallback);
        Assert.Equal((true, "40.0"), (m_Overlay.objRootRewardList!.ActiveSelf, m_Overlay.labelMoveDist!.Text));
    }

    /// <summary>
    /// Both ends of a range belong to it, so 5 lies in 0-5 and in 5-15 and lights two rows, while
    /// 16 lies in 15-30 alone.
    /// </summary>
    public static TheoryData<string, float[], bool[]> Flights => new()
    {
        // case | distances reported in flight | rows 0, 1, 2 lit at the end
        { "enters, leaves, enters again", [20f, 10f, 20f, 16f], [false, false, true] },
        { "on a shared bound", [5f], [true, true, false] },
        { "a hole-in ends at 0", [12f, 0f], [true, false, false] },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void Flight_LightsTheRowsWhoseRangeHoldsTheBall_BoundsInside(string situation, float[] distances, bool[] lit)
    {
        Activate();

        foreach (var d in distances)
        {
            m_Overlay.UpdateShowDistance(d);
            Tick();
        }

        // IsLit judges by the bar's drawn width, so the bars get half a second to settle first.
        TickSeconds(0.5f);
        Assert.True(lit.Length == 3, situation);
        Assert.Equal(lit, Enumerable.Range(0, 3).Select(IsLit));
        Assert.Equal(distances[^1].ToString("F1", UIUtility.CultureInfo), m_Overlay.labelMoveDist!.Text);
    }

    [Fact]
    public void AResultMatchingNoOpenReward_ShowsTheFailureView_AndClaimsNothing_ItsExitLeaves()
    {
        Activate();

        m_Overlay.ShowResult(0);
        // Runs past the 30 seconds to show that the timer sends no claim from the failure view
        // either.
        TickSeconds(31f);

        Assert.True(m_Overlay.objRootFail!.ActiveSelf);
        Assert.False(m_Overlay.scriptReward!.SceneObject.ActiveSelf);
        Assert.Equal(0, Claims);
        Click(m_Overlay.btnFailExit!);
        Assert.Equal(1, m_Quits);
    }

    [Fact]
    public void AClaimTappedBefore30Seconds_IsSentOnce_AndTheTimerSendsNoSecond()
    {
        Activate();
        m_Overlay.UpdateShowDistance(3f);
        TickSeconds(0.5f);
        Assert.Equal((true, false), (IsLit(0), IsLit(1)));

        // The argument is a reward's number, not a row: reward 1 is the 0-5 range, shown in row 0.
        m_Overlay.ShowResult(1);
        Tick();
        Assert.True(m_Overlay.scriptReward!.SceneObject.ActiveSelf);
        Assert.Equal((true, false), (Pops(0), Pops(1)));
        TickSeconds(10f);
        Click(m_Overlay.btnClaim!);
        Assert.Equal(1, Claims);
        Click(m_Overlay.btnClaim!);
        // With the 10 seconds before the click this makes 35, so the timer's moment passes after
        // the claim was sent.
        TickSeconds(25f);

        Assert.Equal(1, Claims);
    }

    [Fact]
    public void NothingTapped_TheRewardIsClaimedAfter30Seconds_Once()
    {
        Activate();
        m_Overlay.ShowResult(2);

        // Stops just short of the 30 seconds; the next second crosses them, and a further 31 would
        // reveal a repeating timer.
        TickSeconds(29.5f);
        Assert.Equal(0, Claims);
        TickSeconds(1f);
        Assert.Equal(1, Claims);
        TickSeconds(31f);
        Assert.Equal(1, Claims);
    }

    [Fact]
    public void AWinClaimedByAPushBeforeTheResult_StillShowsTheReward()
    {
        Activate();
        // Another connection's claim, or a late push, marks the won reward claimed before the judgement arrives.
        Push(Info(Season(Noon), claimed: [2]));

        // Reward 2 was open when the overlay was activated, and that must still count although the
        // latest info lists it as claimed.
        m_Overlay.ShowResult(2);

        Assert.False(m_Overlay.objRootFail!.ActiveSelf);
        Assert.True(m_Overlay.scriptReward!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ARangeWithEqualEnds_ShowsOneGreenValue()
    {
        // Distances in the reference data are tenths of a yard, so 150 raises the lower end to 15,
        // equal to the upper one. It must be set before Activate, which writes the labels.
        GolfGame.Game.RefData.DataManager.Instance.RefManager.FindRefShootoutReward(2)!.minDistance = 150;
        Activate();

        Assert.Equal("[00e235]15[-]", Row(1).labelDistance!.Text);
    }

    [Fact]
    public void AClaimRefused_OpensTheErrorNotice_WhoseOkLeaves_AndClearReleasesTheReplySlot()
    {
        Activate();

        m_Overlay.OnCallbackReward(EErrorCode.SHOOTOUT_CHALLENGE_ALREADY_RECEIVED_REWARD);
        Tick();
        var notice = TemplateManager.panelPopupCommon!;
        Assert.True(notice.IsActive);
        Assert.Equal("Error_17008", notice.m_NoticeLabel!.Text);
        // Clicks whichever OK button the notice is showing, so the test doesn't depend on its
        // layout.
        Click(new[] { notice.m_CenterOkBtn, notice.m_RightOkBtn }.First(b => b!.ActiveInHierarchy)!);
        Assert.Equal(1, m_Quits);

        // Clear must empty the reply slot, or a later answer would still reach this overlay.
        m_Overlay.Clear();
        Assert.Null(GolfGame.Game.Account.GolfNetworkManager.Instance.OnRewardShootOutChallengeCallback);
        Assert.False(m_Overlay.objActivate[0]!.ActiveSelf);
    }
}
