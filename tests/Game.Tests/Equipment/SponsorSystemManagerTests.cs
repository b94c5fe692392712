/*
 * Pins what SponsorSystemManager answers about activity, claimable rewards, activation price and
 * reward brackets. The constructor swaps the shared instance's clock, configuration lookup, level
 * rows and reward rows for delegates the tests control. Most tests then build a server notice with
 * Notice, hand it over through SetSponsorInfo and read the answers back. Notices are cumulative
 * within a test: the points of one become the previous points of the next, so their order matters.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Equipment;

// The sponsor state against a clock the test sets, over level and reward rows of its own.
public sealed class SponsorSystemManagerTests : HostedTest
{
    private static readonly DateTime s_Now = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly Dictionary<string, double> m_config = new() { ["SponsorOnOff"] = 1, ["MaxGoldbarToActivate"] = 50, ["RequredGoldbarPerCoolTimeminute"] = 3 };
    private readonly SponsorSystemManager m_Sponsor;

    public SponsorSystemManagerTests()
    {
        m_Sponsor = SponsorSystemManager.Instance;
        m_Sponsor.Now = () => s_Now;
        // The delegate reads m_config at each call, so a test can change a value after
        // construction and the manager sees it. A key that is absent reads as 0.
        m_Sponsor.Config = key => m_config.GetValueOrDefault(key);
        // Level 1 leads to reward group 10 with three brackets, level 2 to group 20, which has no
        // rows, and any other level has no sponsor row.
        m_Sponsor.SponsorRows = level => level is 1 or 2 ? new CRefSponsor { SponsorLevel = level, RewardGroupID = level == 1 ? 10 : 20, DayLimitCount = 3, ActivateMinute = 60 } : null;
        m_Sponsor.RewardRows = group => group == 10
            ? [Bracket(0, 99), Bracket(100, 299), Bracket(300, 599)]
            : [];
    }

    private static CRefSponsorReward Bracket(int min, int max) => new() { RewardGroupID = 10, Pointmin = min, PointMax = max };

    /// <summary>
    /// Expiry is given in seconds and cool-down in minutes, both counted from s_Now; a null leaves
    /// that time unset. By default the notice carries a reward time one day back.
    /// </summary>
    private static GS2CProtocolData.CNotifySponsorInfo Notice(ESponsorAciveState state, double? expiresIn = null, double? coolIn = null, bool rewarded = true, int daily = 0, int points = 0, int level = 1) => new()
    {
        SponsorLevel = level,
        ActiveState = state,
        DailyActiveCount = daily,
        SponsorPoint = points,
        ExpirationTime = expiresIn is { } e ? s_Now.AddSeconds(e) : null,
        CoolExpirationTime = coolIn is { } c ? s_Now.AddMinutes(c) : null,
        RewardedTime = rewarded ? s_Now.AddDays(-1) : null,
    };

    /// <summary>
    /// An expiry equal to the current time already counts as over: at 0 seconds the sponsor is
    /// inactive and the reward is open. Switching off stops the 600 second case from being active
    /// but leaves the reward of the expired case claimable.
    /// </summary>
    [Theory]
    // state, expiry in seconds, switched on, active, reward to claim
    [InlineData(ESponsorAciveState.Active, 1.0, true, true, false)]
    [InlineData(ESponsorAciveState.Active, 0.0, true, false, true)]
    [InlineData(ESponsorAciveState.Active, -5.0, true, false, true)]
    [InlineData(ESponsorAciveState.Active, 600.0, false, false, false)]
    [InlineData(ESponsorAciveState.Active, -5.0, false, false, true)]
    [InlineData(ESponsorAciveState.Deactive, 600.0, true, false, false)]
    public void ActiveAndReward_SplitAtTheExpiry_RewardIgnoresTheSwitch(ESponsorAciveState state, double expiresIn, bool on, bool active, bool reward)
    {
        m_config["SponsorOnOff"] = on ? 1 : 0;
        m_Sponsor.SetSponsorInfo(Notice(state, expiresIn));

        Assert.Equal((active, reward), (m_Sponsor.IsSponsorActive(), m_Sponsor.IsRewardAvailable()));
    }

    /// <summary>
    /// Without a reward time nothing else is asked: count 3 with 10 minutes left is still free.
    /// With one, the cool-down must exist and be past, and the count must stay below 3.
    /// </summary>
    [Theory]
    // rewarded before, daily count, cool-down minutes left, free
    [InlineData(false, 3, 10.0, true)]
    [InlineData(true, 0, -1.0, true)]
    [InlineData(true, 0, 10.0, false)]
    [InlineData(true, 3, -1.0, false)]
    [InlineData(true, 0, null, false)]
    public void FreeActivation_WithoutRewardedTime_EvenPastTheLimitOrInCoolDown(bool rewarded, int daily, double? coolIn, bool free)
    {
        m_Sponsor.SetSponsorInfo(Notice(ESponsorAciveState.Deactive, -60, coolIn, rewarded, daily));

        Assert.Equal(free, m_Sponsor.IsFreeActivation());
        // The limit counts as exceeded on reaching DayLimitCount, so a count of 3 is enough.
        Assert.Equal(daily >= 3, m_Sponsor.DayLimitExceeded());
    }

    /// <summary>
    /// Rounding comes after the multiplication: 10.2 minutes at 3 a minute is 30.6, so 31, where
    /// whole minutes first would give 33. Twenty minutes would cost 60 and is held at 50, and a
    /// missing cool-down time costs the maximum too.
    /// </summary>
    [Theory]
    [InlineData(10.2, 31.0)]
    [InlineData(20.0, 50.0)]
    [InlineData(null, 50.0)]
    public void GoldBarPrice_RoundsUpTheRemainingMinutes_CappedAtTheMaximum(double? coolIn, double price)
    {
        m_Sponsor.SetSponsorInfo(Notice(ESponsorAciveState.Deactive, -60, coolIn));

        Assert.Equal(price, m_Sponsor.GoldBarToActivate());
    }

    [Fact]
    public void GoldBarPrice_WithoutANotice_IsZero() => Assert.Equal(0, m_Sponsor.GoldBarToActivate());

    [Theory]
    [InlineData(250, 100, 299)]
    [InlineData(700, 300, 599)]
    [InlineData(0, 0, 99)]
    public void Bracket_ContainsThePoints_PastTheTopStaysOnTop(int points, int min, int max)
    {
        var row = m_Sponsor.GetRefSponsorReward(1, points)!;

        Assert.Equal((min, max), (row.Pointmin, row.PointMax));
    }

    /// <summary>
    /// A repeated total of 120 leaves the previous points at 0 yet still raises the update count,
    /// which is why the count is 3 after the third notice.
    /// </summary>
    [Fact]
    public void PreviousPoints_FirstNoticeFromTheAccount_ThenOnlyOnAChange()
    {
        m_Sponsor.SetSponsorInfo(Notice(ESponsorAciveState.Deactive, points: 120));
        Assert.Equal((0L, 1), (m_Sponsor.PrevSponsorPoint, m_Sponsor.SponsorInfoUpdatedCount));

        m_Sponsor.SetSponsorInfo(Notice(ESponsorAciveState.Deactive, points: 120));
        Assert.Equal(0L, m_Sponsor.PrevSponsorPoint);

        m_Sponsor.SetSponsorInfo(Notice(ESponsorAciveState.Deactive, points: 150));
        Assert.Equal((120L, 3), (m_Sponsor.PrevSponsorPoint, m_Sponsor.SponsorInfoUpdatedCount));
        Assert.Equal(150L, GolfGame.Game.Account.GolfAccountManager.Instance.SponsorPoint);
    }

    /// <summary>
    /// From 90 (0 to 99) to 130 (100 to 299) crosses a bracket; from 100 to 130 stays in one. The
    /// points differ in both cases, so the change flag is true either way.
    /// </summary>
    [Theory]
    [InlineData(90, 130, true)]
    [InlineData(100, 130, false)]
    public void RewardLevelUp_WhenThePointsCrossABracket(int before, int after, bool crossed)
    {
        m_Sponsor.SetSponsorInfo(Notice(ESponsorAciveState.Deactive, points: before));
        m_Sponsor.UpdatePrevSponsorPoint();
        m_Sponsor.SetSponsorInfo(Notice(ESponsorAciveState.Deactive, points: after));

        Assert.Equal(crossed, m_Sponsor.IsRewardLevelUped());
        Assert.True(m_Sponsor.IsRewardSponsorPointChanged());
    }

    /// <summary>
    /// Level 2 has a sponsor row but an empty reward group. The list lookup gives null rather than
    /// an empty list, and going from 10 to 500 points raises no level-up.
    /// </summary>
    [Fact]
    public void EmptyRewardGroup_LookupsGiveNull_NoLevelUp()
    {
        m_Sponsor.SetSponsorInfo(Notice(ESponsorAciveState.Deactive, points: 10, level: 2));
        m_Sponsor.SetSponsorInfo(Notice(ESponsorAciveState.Deactive, points: 500, level: 2));

        Assert.Null(m_Sponsor.GetRefSponsorRewardList(2));
        Assert.Null(m_Sponsor.GetRefSponsorReward(2, 10));
        Assert.False(m_Sponsor.IsRewardLevelUped());
    }
}
