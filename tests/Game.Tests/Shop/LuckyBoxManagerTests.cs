/*
 * Puts LuckyBoxManager on two clocks the tests control, the server's for the expiry and the
 * device's for the stored day, and asks it whether to show or offer the box. The constructor sets
 * up a state in which an offer is due once Offer has supplied a reward, and each test then changes
 * one condition. The check and the storing of its marks are separate calls, and BackFromMatch
 * joins them in the order the popup would.
 */
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.UI.Panels;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

// The lucky box's visibility and its automatic offer: the switch, the expiry, the phase come back from, and the
// stored day and reward marks on a device clock the test sets.
public sealed class LuckyBoxManagerTests : PanelScene
{
    private static readonly DateTime ServerNow = new(2026, 3, 5, 12, 0, 0, DateTimeKind.Utc);

    private DateTime m_device = new(2026, 3, 5, 8, 0, 0, DateTimeKind.Utc);

    public LuckyBoxManagerTests()
    {
        Switch(1);
        var luckyBox = LuckyBoxManager.Instance;
        // Both clocks are delegates. The device clock reads the field at each call, so a test
        // moves the day on by assigning m_device.
        luckyBox.ServerTime = () => ServerNow;
        luckyBox.DeviceUtcNow = () => m_device;
        PhaseManager.Instance.m_lastPhase = CommonDefine.Phase.GolfResult;
    }

    /// <summary>
    /// Replaces the switch row; the assertion stops a test whose table was refused, which would
    /// otherwise judge the wrong setting.
    /// </summary>
    private static void Switch(int on) =>
        Assert.True(CReferenceManager.Instance.RegistRefLuckyBoxConfig([new CRefLuckyBoxConfig { name = "LuckyBoxOnOff", value = on.ToString(System.Globalization.CultureInfo.InvariantCulture) }]));

    /// <summary>
    /// Hours count from the fixed server time: null sends no expiry, and a negative value one
    /// already past.
    /// </summary>
    private static void Offer(int rewardID, double? hours = 6) =>
        LuckyBoxManager.Instance.OnNotifyLuckyBoxInfoEvent(rewardID, hours is { } h ? ServerNow.AddHours(h) : null);

    // Back from a match: offered when due, and the marks stored as the popup would on opening.
    private bool BackFromMatch()
    {
        var luckyBox = LuckyBoxManager.Instance;
        if (!luckyBox.IsLuckyBoxReward())
            return false;
        luckyBox.MarkRewardOffered();
        return true;
    }

    /// <summary>
    /// One row passes and each other row breaks one condition. An expiry of -0.01 hours is 36
    /// seconds ago and is enough to hide the box.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 6.0, true)]
    [InlineData(0, 2, 6.0, false)]
    [InlineData(1, 0, 6.0, false)]
    [InlineData(1, 2, null, false)]
    [InlineData(1, 2, -0.01, false)]
    public void IsLuckyBoxMainHome_BySwitchRewardAndExpiry(int on, int rewardID, double? hours, bool shown)
    {
        Switch(on);
        Offer(rewardID, hours);
        Assert.Equal(shown, LuckyBoxManager.Instance.IsLuckyBoxMainHome());
        Assert.Equal(shown, LuckyBoxManager.Instance.IsLuckyBoxReward());
    }

    /// <summary>
    /// The day mark holds just the day of the month. Stored on 5 March, it also blocks the new
    /// reward 3 on 5 April; on 6 April both the reward and the day differ from the marks, so the
    /// offer goes through and stores 6 and 3.
    /// </summary>
    [Fact]
    public void IsLuckyBoxReward_OncePerRewardAndNeverTwiceOnTheSameDayOfTheMonth()
    {
        Offer(2);
        Assert.True(BackFromMatch());
        Assert.False(BackFromMatch());

        Offer(3);
        m_device = new DateTime(2026, 4, 5, 9, 0, 0, DateTimeKind.Utc);
        Assert.False(BackFromMatch());
        m_device = new DateTime(2026, 4, 6, 9, 0, 0, DateTimeKind.Utc);
        Assert.True(BackFromMatch());
        Assert.Equal(6, Host.Settings.GetInt(LuckyBoxManager.playerpref_LuckyBoxRewardDayliyCheck));
        Assert.Equal(3, Host.Settings.GetInt(LuckyBoxManager.playerpref_LuckyBoxRewardIDCheck));
    }

    /// <summary>
    /// A phase counts as a match here when it is one of the play phases; coming from GolfReady or
    /// GolfMain leaves the same valid reward unoffered.
    /// </summary>
    [Theory]
    [InlineData(CommonDefine.Phase.Golf, true)]
    [InlineData(CommonDefine.Phase.GolfShootout, true)]
    [InlineData(CommonDefine.Phase.Arena, true)]
    [InlineData(CommonDefine.Phase.GolfReady, false)]
    [InlineData(CommonDefine.Phase.GolfMain, false)]
    public void IsLuckyBoxReward_OnlyBackFromAMatchNotFromTheMatchingScreen(CommonDefine.Phase last, bool offered)
    {
        Offer(2);
        PhaseManager.Instance.m_lastPhase = last;
        Assert.Equal(offered, LuckyBoxManager.Instance.IsLuckyBoxReward());
    }

    /// <summary>
    /// Asking twice gives the same answer because the check leaves the settings alone. A caller
    /// must call MarkRewardOffered itself, or the offer repeats.
    /// </summary>
    [Fact]
    public void IsLuckyBoxReward_StoresNothingByItself()
    {
        Offer(2);
        Assert.True(LuckyBoxManager.Instance.IsLuckyBoxReward());
        Assert.True(LuckyBoxManager.Instance.IsLuckyBoxReward());
        Assert.Equal(0, Host.Settings.GetInt(LuckyBoxManager.playerpref_LuckyBoxRewardIDCheck));
    }
}
