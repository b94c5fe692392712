/*
 * Runs the video-offer and offer-wall managers inside a built lobby, with the server messages,
 * configuration values, account data and the wall itself supplied by the tests. The constructor
 * loads the sample tables, builds the lobby, ticks once and then installs m_wall, so the wall that
 * AdsManager talks to is also the one the tests inspect. The eligibility tests set configuration
 * and account values first and then ask CheckShopOfferWall. The display tests press ShowOfferwall
 * and read back the placements, shown content and notices that follow.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.Platform;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Platform;

// The result's video offers as the server pushes them, and the offer wall: who is offered it, the placement per
// currency, content for a placement no longer current, and the notice's count kept across restarts.
public sealed class VideoAdsAndOfferWallTests : PanelScene
{
    private readonly OfflineOfferWall m_wall = new() { ConnectSucceeds = true };

    public VideoAdsAndOfferWallTests()
    {
        SampleRefData.Load();
        LobbyScene.Build(Host);
        Tick();
        Host.Services.Set(new StartupPlatformServices { OfferWall = m_wall });
    }

    private static VideoAdsManager Videos => VideoAdsManager.Instance;

    private static AdsManager Ads => AdsManager.Instance;

    /// <summary>
    /// Delivers the offers as one server notification. A call without arguments sends an empty
    /// list, which the manager treats differently from the null message that resets the choice.
    /// </summary>
    private static void Offers(params (byte ID, int Chest)[] offers) =>
        Videos.SetVideoAdsInfo(new GS2CProtocolData.CNotifyVideoAdsInfos { VideoAdsInfos = [.. offers.Select(static o => new CVideoAdsInfo { ID = o.ID, ChestID = o.Chest })] });

    /// <summary>
    /// The kind follows from the offer id: 3 gives WinCoinDouble, while 7 gives None. An offer of
    /// kind None still counts as existing and still carries its chest, so the kind alone must not
    /// decide whether an offer is there.
    /// </summary>
    [Theory]
    // offer id | kind | chest
    [InlineData(3, VideoAdsType.WinCoinDouble, 17)]
    [InlineData(7, VideoAdsType.None, 17)]
    public void OneOffer_ItsKindAndChest(byte id, VideoAdsType kind, int chest)
    {
        Offers((id, chest));

        Assert.Equal((id, kind, chest), (Videos.currentVideoAdsID, Videos.currentVideoAdsType, Videos.GetCurrentChestID()));
        Assert.True(Videos.IsVideoAdsExisting());
    }

    [Fact]
    public void AnEmptyList_KeepsTheChoice_ButNoOfferExists_NoneClearsIt()
    {
        Offers((3, 0));

        Offers();
        Assert.Equal(VideoAdsType.WinCoinDouble, Videos.currentVideoAdsType);
        Assert.False(Videos.IsVideoAdsExisting());

        Videos.SetVideoAdsInfo(null);
        Assert.Equal((0, VideoAdsType.None), (Videos.currentVideoAdsID, Videos.currentVideoAdsType));
    }

    /// <summary>
    /// Overwrites a loaded configuration row in place. The row has to exist in the sample data,
    /// because a missing one ends in a null reference here.
    /// </summary>
    private static void Config(string name, string value) => CReferenceManager.Instance.FindRefCommonConfig(name)!.value = value;

    /// <summary>
    /// Sets the private creation time by reflection, so renaming that field breaks these tests at
    /// run time rather than at compile time.
    /// </summary>
    private static void CreatedAt(DateTime created)
    {
        var account = GolfAccountManager.Instance;
        typeof(GolfAccountManager).GetField("m_CreatUserTime", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(account, created);
    }

    /// <summary>
    /// The two ages lie on either side of 96 hours: 3 * 24 + 23.9 = 95.9 is refused and 4 * 24 +
    /// 0.01 = 96.01 is offered. A start day of 3 therefore has to be over completely before the
    /// wall opens.
    /// </summary>
    [Theory]
    // server time past the creation (10:00 on day 0) | offered
    [InlineData(3 * 24 + 23.9, false)]
    [InlineData(4 * 24 + 0.01, true)]
    public void StartDayThree_OfferedFromDayFour(double hoursAfter, bool offered)
    {
        Config("Offerwall_OnOff_OS_NEW", "2");
        Config("Offerwall_Target", "0");
        Config("Offerwall_StartDay", "3");
        var now = CNetworkManager.Instance.ServerTime;
        CreatedAt(now.AddHours(-hoursAfter));

        Assert.Equal(offered, Ads.CheckShopOfferWall());
    }

    [Theory]
    // "Offerwall_Target" | paying | offered
    [InlineData("0", false, true)]
    [InlineData("0", true, false)]
    [InlineData("3", false, true)]
    [InlineData("3", true, false)]
    [InlineData("2", true, true)]
    [InlineData("1", true, true)]
    public void Target_ZeroOrThreeOffersNonPayingPlayersOnly(string target, bool paying, bool offered)
    {
        Config("Offerwall_OnOff_OS_NEW", "3");
        Config("Offerwall_Target", target);
        Config("Offerwall_StartDay", "0");
        // An account two days old is well past a start day of 0, so the age cannot decide the
        // result and only the target and the paying flag do.
        CreatedAt(CNetworkManager.Instance.ServerTime.AddDays(-2));
        GolfAccountManager.Instance.IsPU = paying;

        Assert.Equal(offered, Ads.CheckShopOfferWall());
    }

    [Fact]
    public void ShowOfferwall_FirstPressOnlyConnects_AnotherItemTypeKeepsTheLastPlacement()
    {
        var wall = m_wall;

        Ads.ShowOfferwall(EItemType.Cash);
        Assert.Equal((1, 0), (wall.ConnectAttempts, wall.Placements.Count));

        // Now connected, each press makes a placement. Ball has none of its own and gets "Coin",
        // Cash switches to "Gold Bar", and Club, again without its own, stays on "Gold Bar".
        Ads.ShowOfferwall(EItemType.Ball);
        Ads.ShowOfferwall(EItemType.Cash);
        Ads.ShowOfferwall(EItemType.Club);

        Assert.Equal(["Coin", "Gold Bar", "Gold Bar"], wall.Placements.Select(static p => p.Name));
    }

    [Fact]
    public void ContentForAPlacementNoLongerCurrent_NotShown_TheBlockerCloses()
    {
        m_wall.Connect();
        // Deferring holds both content requests open, so Credit has replaced Coin as the current
        // placement before either is answered.
        m_wall.DeferRequests = true;
        Ads.ShowOfferwall(EItemType.Coin);
        Ads.ShowOfferwall(EItemType.Credit);

        m_wall.AnswerRequests();

        Assert.Equal(["Credit"], m_wall.Shown);
        // The blocker has to close even though one of the two answers was discarded, or the lobby
        // would stay locked.
        Assert.False(Manager.IsInputDefence);
    }

    // The stand-in wall shows on the ads' screen until the player closes it.
    private void OpenAndLeaveTheWall()
    {
        Ads.ShowOfferwall(EItemType.Cash);
        Tick();
        var screen = (AdsVideoScreen)Registry.FindCached(AdsVideoScreen.Path)!;
        Assert.True(screen.IsPlaying);
        Click(screen.m_btnClose!);
        Tick();
    }

    [Fact]
    public void InfoCountTwo_TheFirstTwoClosingsShowTheNotice_LaterOnesNot_AcrossRestarts()
    {
        Config("Offerwall_InfoCount", "2");
        m_wall.Connect();

        var shown = new NoticesShown(Manager);
        for (int i = 0; i < 2; i++)
        {
            OpenAndLeaveTheWall();
            // Notices are collected after each closing and the result adds up, so the count below
            // covers both rounds.
            shown.Read();
        }
        Assert.Equal(2, shown.Read().Count(n => n.Type == NoticeType.OfferWallAlert));
        Assert.Equal(2, Host.Settings.GetInt(AdsManager.KeyOfferWallDismissCount));

        // A restart: a new manager reads the stored count.
        Host.Services.Set<AdsManager>(null);
        OpenAndLeaveTheWall();
        // The stored count of 2 has already reached the limit of 2, so this third closing adds no
        // notice.
        Assert.Equal(2, shown.Read().Count(n => n.Type == NoticeType.OfferWallAlert));
    }

    [Fact]
    public void RewardAndPurchaseRequests_MarkedCompleted()
    {
        m_wall.Connect();
        m_wall.DeferRequests = true;
        Ads.ShowOfferwall(EItemType.Cash);
        // Taken while its content request is still deferred, so both calls below act on a
        // placement that has not been shown.
        var placement = m_wall.Placements[^1];

        Assert.True(placement.RaiseReward().IsCompleted);
        Assert.True(placement.RaisePurchase().IsCompleted);
    }
}
