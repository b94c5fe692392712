/*
 * Calls hub requests and the country reply directly, then checks what they leave in the popup,
 * account, round and friend managers; the later tests check stage selection, map lists and
 * tournament round ids on their managers. Those managers are singletons that keep their state, so
 * the constructor loads the sample data and resets the popup records and the rematch flag first.
 * Tests that depend on other shared values set or clear them before acting.
 */
using Galloran.Protocol;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.Social;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Hub;

/// <summary>
/// What the requests and the country reply do besides sending: the popup before the first login, the round and
/// friend-match records, and the maps on the device, over the sample stages 1-3 (maps 1101-1303).
/// </summary>
public sealed class HubRequestBookkeepingTests : HostedTest
{
    public HubRequestBookkeepingTests()
    {
        SampleRefData.Load();
        UIPopupPanelManager.Instance.ResetRecords();
        RoundManager.Instance.m_isRematch = false;
    }

    private static GolfNetworkManager Hub => GolfNetworkManager.Instance;

    private static UIPopupPanelManager Popups => UIPopupPanelManager.Instance;

    [Theory]
    // the sample asks for targeted-ads consent in AT, BE, DE, FR, IT and NL
    [InlineData("DE", UIPopupPanelManager.AgreePopupType.GDPRAgreeTerm)]
    [InlineData("US", UIPopupPanelManager.AgreePopupType.AgreePush)]
    public void OnCheckCountryCodeAck_OpensTheCountrysTermsPopup_WhoseConfirmationAloneLogsIn(string country, UIPopupPanelManager.AgreePopupType popup)
    {
        // The blocker is raised by hand, as if the country request were still waiting, so finding
        // it gone afterwards proves that the reply closed it.
        Popups.SetInputDefenceLoadingIcon("SendCheckCountryCodeReq", 0f, 1f, null);
        Hub.m_isSendPushPacket = true;
        Assert.True(Popups.IsInputDefence);

        Hub.OnCheckCountryCodeAckEvent(new GS2CProtocolData.CCheckCountryCodeAck { CountryCode = country });

        Assert.False(Popups.IsInputDefence);
        Assert.Equal(country, GolfAccountManager.Instance.CountryCode);
        Assert.Equal(popup, Popups.OpenAgreePopup);
        var terms = popup == UIPopupPanelManager.AgreePopupType.AgreePush ? StartupTemplates.panelPopupAgreePush : StartupTemplates.panelPopupGDPRAgreeTerm;
        Assert.Equal([terms], Popups.OpenPopups);
        Assert.Same(terms, Popups.OpenAgreePopupPanel);
        // The login clears the push-change flag first thing; it is still set until the player confirms.
        Assert.True(Hub.m_isSendPushPacket);

        Assert.True(Popups.ConfirmAgreePopup());
        Assert.False(Hub.m_isSendPushPacket);
        Assert.Null(Popups.OpenAgreePopup);
        // The flag is raised again as a probe: with no popup left to confirm, the second
        // confirmation must return false and leave it set, so one popup can't log in twice.
        Hub.m_isSendPushPacket = true;
        Assert.False(Popups.ConfirmAgreePopup());
        Assert.True(Hub.m_isSendPushPacket);
        Hub.m_isSendPushPacket = false;
    }

    [Fact]
    public void OnCheckCountryCodeAck_WithoutRecord_ClosesTheBlockerAndOpensNothing()
    {
        Popups.SetInputDefenceLoadingIcon("SendCheckCountryCodeReq", 0f, 1f, null);

        Hub.OnCheckCountryCodeAckEvent(null);

        Assert.False(Popups.IsInputDefence);
        Assert.Null(Popups.OpenAgreePopup);
        Assert.Empty(Popups.OpenPopups);
    }

    [Fact]
    public void SendRematchReq_MarksTheRoundAsARematch()
    {
        Hub.SendRematchReq();

        Assert.True(RoundManager.Instance.m_isRematch);
        RoundManager.Instance.m_isRematch = false;
    }

    [Fact]
    public void SendRequestFriendMatchReq_RecordsTheMatchAsAskedByThePlayerAndAsksForTheCachedMaps()
    {
        Hub.SendRequestFriendMatchReq(1, 77);

        var friends = FriendManager.Instance;
        Assert.Equal((77L, 1, true), (friends.CurrFriendMatchPID, friends.ChoiceStage, friends.IsRequestFriendMatch));
        Assert.Equal("SendRequestFriendMatchReq", Popups.InputDefenceName);
    }

    [Theory]
    // stage | known to the reference data: the stage is set, the match recorded as the friend's, the request sent
    [InlineData(2, true)]
    [InlineData(4242, false)]
    public void SendAcceptFriendMatchReq_OnlyForAStageThatCanBeSet(int stageID, bool isKnown)
    {
        // Both managers are cleared first, so the zeros expected for stage 4242 come from this
        // request being dropped and not from an earlier match.
        RoundManager.Instance.Clear(false);
        FriendManager.Instance.ClearFriendMatch();
        // Only messages sent after this mark are compared, which keeps earlier traffic on the host
        // out of the count.
        int mark = SentMessages.OfCurrentHost.Mark;

        Hub.SendAcceptFriendMatchReq(stageID, 78);

        Assert.Equal(isKnown ? stageID : 0, RoundManager.Instance.CurrStageID);
        var friends = FriendManager.Instance;
        Assert.Equal(isKnown ? (78L, stageID, false) : (0L, 0, false), (friends.CurrFriendMatchPID, friends.ChoiceStage, friends.IsRequestFriendMatch));
        Assert.Equal(isKnown ? [C2GSProtocol.AcceptFriendMatchReq] : [], SentMessages.OfCurrentHost.GameIdsSince(mark));
        Assert.Equal(isKnown, Popups.IsInputDefence);
    }

    [Fact]
    public void SetGolfStage_UnknownStage_ChangesNothing_KnownOneRemembersThePreviousStageWhenAsked()
    {
        var round = RoundManager.Instance;
        Assert.True(round.SetGolfStage(3, true));
        Assert.True(round.SetGolfStage(2, false));

        // The refused call also passes true, yet neither value may move: stage 3 with true and
        // then stage 2 with false left the pair at (2, 3).
        Assert.False(round.SetGolfStage(4242, true));

        Assert.Equal((2, 3), (round.CurrStageID, round.m_PrevStage));
    }

    [Fact]
    public void GetAvailableMapID_ListsTheStagesMapsInOrder_OnlyThoseDownloadedWhenAskedFor()
    {
        var assets = AssetManager.Instance;
        // The list starts with junk so that the first result shows the old content is dropped, not
        // appended to; the last call starts from null and must come back with an empty list.
        List<int>? maps = [9, 9];
        // Marked out of order on purpose: stage 1 must still answer 1101 before 1103. Maps 1001
        // and 1102 are not marked and drop out of the filtered list, and the Links map must not
        // appear.
        MapCache.Mark(assets, "Map_Meadow_03", "Map_Meadow_01", "Map_Links_01");

        assets.GetAvailableMapID(1, ref maps, false);
        Assert.Equal([1001, 1101, 1102, 1103], maps);
        assets.GetAvailableMapID(1, ref maps, true);
        Assert.Equal([1101, 1103], maps);
        assets.GetTournamentAvailableMapID(101, ref maps, true);
        Assert.Equal([1101, 1103], maps);
        List<int>? none = null;
        assets.GetAvailableMapID(4242, ref none, false);
        Assert.Equal([], none);
    }

    [Theory]
    // participation level | round type | round id ("1", level and round type in two digits each)
    [InlineData(0, 1, 0)]
    [InlineData(1, 1, 10101)]
    [InlineData(12, 5, 11205)]
    [InlineData(100, 2, 110002)]
    public void TournamentGetRoundID_ReadsTheRoundIdText(int level, int roundType, int roundID)
    {
        // Without participation info the id is 0. Two digits are a minimum width, not a limit:
        // level 12 and type 5 join as 1, 12, 05 to 11205, while level 100 and type 2 join as 1,
        // 100, 02 to 110002.
        TournamentManager.Instance.m_ParticipationInfo = level == 0 ? null : new() { LevelID = level };

        Assert.Equal(roundID, TournamentManager.Instance.GetRoundID(roundType));
        TournamentManager.Instance.m_ParticipationInfo = null;
    }
}
