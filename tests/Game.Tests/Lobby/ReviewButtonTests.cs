/*
 * Checks that the home screen's report button is shown, and does its work, only when the settings
 * flag is on. Each test plays the main panel, invokes the button's handler and counts the search
 * requests sent.
 */
using Galloran.Protocol;
using GolfGame.Game.Lobby;
using GolfGame.Game.Results.Review;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Lobby;

// The review tool's button on the home screen: hidden and inert unless the program was started for review.
public sealed class ReviewButtonTests : PanelScene
{
    public ReviewButtonTests()
    {
        LobbyScene.Build(Host);
        Tick();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Button_ShownOnlyForAReviewRun_ItsPressOpensTheTool(bool isReviewRun)
    {
        ReviewToolSettings.Current.IsButtonShown = isReviewRun;
        var main = TemplateManager.panelMain!;
        Manager.Play(main, [TemplateManager.panelMainLeft!, TemplateManager.panelMainTop!]);
        Tick(2);

        Assert.Equal(isReviewRun, main.m_btnReportReplay!.ActiveInHierarchy);
        // Calls the handler directly, so the press arrives even when the button is hidden. That
        // proves the handler itself checks the flag: no popup and no request.
        main.OnClickFunction(main.m_btnReportReplay);
        Tick(2);

        Assert.Equal(isReviewRun, PanelPopupReportReplay.Created is { IsActive: true });
        Assert.Equal(isReviewRun ? 1 : 0, SentMessages.OfCurrentHost.Count(C2GSProtocol.SearchHackingPlayersReq));
    }
}
