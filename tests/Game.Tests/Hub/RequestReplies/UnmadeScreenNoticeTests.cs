/*
 * Sends notices while their screens do not exist and checks through FindCached that none was made
 * as a side effect. The constructor makes the hub first, since otherwise the network events would
 * have no handler to call. Reading a panel property of TemplateManager makes the panel, whereas
 * IfMade hands back a panel that already exists or null.
 */
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.Hub.RequestReplies;

/// <summary>The login's notices refresh only the screens shown: one never made is made on its first opening, not for them.</summary>
public sealed class UnmadeScreenNoticeTests : HostedTest
{
    private static readonly string[] s_Screens = ["UI/PanelSelectStage", "UI/PanelMainTop", "UI/PanelPopupSponsor", "UI/PanelMain", "UI/PanelPopupReplay"];

    public UnmadeScreenNoticeTests()
    {
        // The hub binds its handlers when it is made.
        _ = GolfNetworkManager.Instance;
    }

    [Fact]
    public void SponsorAndReplayNotices_ScreensNotMade_MakeNone_TheFirstOpeningMakesIt()
    {
        // Rules out a screen that was there beforehand, which would make the later check fail for
        // the wrong reason.
        Assert.All(s_Screens, path => Assert.Null(TemplateManager.Instance.FindCached(path)));

        CNetworkManager.Instance.NotifySponsorInfoEvent!(new() { SponsorLevel = 2, SponsorPoint = 50 });
        UIPopupPanelManager.Instance.RefreshReplay(default);

        Assert.All(s_Screens, path => Assert.Null(TemplateManager.Instance.FindCached(path)));
        // This read is the first opening. IfMade must then return the same object, while
        // panelMain, not opened yet, still gives null.
        var sponsor = TemplateManager.panelPopupSponsor;
        Assert.NotNull(sponsor);
        Assert.Same(sponsor, TemplateManager.IfMade(() => TemplateManager.panelPopupSponsor));
        Assert.Null(TemplateManager.IfMade(() => TemplateManager.panelMain));
    }

    [Fact]
    public void ArenaNoticesAndClosingTheTurnShield_ScreensNotMade_MakeNone()
    {
        string[] screens = ["UI/PanelArena", "UI/PanelPopupArenaRefill", "UI/PanelRivalTouchDefence"];
        var network = CNetworkManager.Instance;

        network.NotifyArenaParticipationInfoEvent!(new() { ArenaParticipationInfo = new() });
        network.NotifyArenaHeartInfoEvent!(new() { ArenaHeartInfo = new() });
        // Passing false closes a shield that was not shown, which must not make its panel either.
        UIPopupPanelManager.Instance.RivalTouchDefence(false);

        Assert.All(screens, path => Assert.Null(TemplateManager.Instance.FindCached(path)));
    }
}
