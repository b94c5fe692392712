using System.Numerics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Lobby;

// The shop's ground fills the lobby between its top bar and its tab bar, so no row of the lobby's world is left open
// under it and the window draws none of it; the home screen leaves the band between the bars open.
public sealed class LobbyWorldCoverTests : EquipScene
{
    public LobbyWorldCoverTests()
    {
        LobbyScene.Build(Host).SetGameState(CommonDefine.GameStateTypes.MainHome, true);
        PanelMainLeft.MainStateType = CommonDefine.MainStateTypes.Home;
        Manager.Play(TemplateManager.panelMainTop!);
        Manager.Play(TemplateManager.panelMainLeft!);
        Tick(2);
    }

    [Theory]
    [InlineData(CommonDefine.MainStateTypes.Home, true)]
    [InlineData(CommonDefine.MainStateTypes.Shop, false)]
    public void Tab_LeavesRowsOfTheLobbyWorldOpen_OnlyWhereItShows(CommonDefine.MainStateTypes tab, bool shown)
    {
        if (tab != CommonDefine.MainStateTypes.Home)
            Tap(TemplateManager.panelMainLeft!.m_dicTabs[tab]);
        Tick(60);
        var frame = new RenderFrame();
        RenderCollector.Collect(Host, frame);

        var (top, bottom) = ScreenCover.OpenRows(frame.ScreenItems, new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight));

        Assert.NotEmpty(frame.Views);
        Assert.Equal(shown, bottom > top);
    }
}
