/*
 * Checks that the clan mark on the lobby's left panel shows on opening exactly when a bonus road
 * result was stored beforehand, and that clearing it hides it.
 */
using Galloran.Shared;
using GolfGame.Game.Clan;
using GolfGame.Game.Lobby;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Lobby;

public sealed class ClanNoticeMarkTests : PanelScene
{
    private static PanelMainLeft Left => TemplateManager.panelMainLeft!;

    private void OpenLobby()
    {
        LobbyScene.Build(Host);
        Tick();
        Manager.Play(TemplateManager.panelMain!, [TemplateManager.panelMainLeft!, TemplateManager.panelMainTop!]);
        Tick(2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LobbyOpens_MarkShowsExactlyWhileABonusRoadResultWaits_TheClanScreenClearsIt(bool result)
    {
        // Stored before the lobby opens, because the mark is read straight after opening, with no
        // later push.
        if (result)
            ClanManager.Instance.UpdateBonusRoadResult(EErrorCode.SUCCESS, 3, 120, 900, 2, 5, []);

        OpenLobby();

        Assert.Equal(result, Left.m_clanNewNoti!.ActiveSelf);
        Left.ClearClanNewNoti();
        Assert.False(Left.m_clanNewNoti.ActiveSelf);
    }
}
