/*
 * Follows one click path from the home screen to the ready phase, checking after each click that
 * the expected panel or state is there before the next click relies on it.
 */
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;

namespace GolfGame.Game.Tests.Lobby.Select;

// The road to a match through the UI's hit path: home play button, mode carousel, enter, stage carousel, play.
public sealed class StageSelectionRoadTests : SelectStageScene
{
    [Fact]
    public void PlayEnterPlay_OnTheCentredStage_SetsItAndMovesToTheOneOnOneReadyPhase()
    {
        Records(3);
        Coins(1000);

        ClickPlay();
        Assert.True(Stage.IsActive && Modes._activeSelf);
        Assert.Equal(CommonDefine.PanelSelectStageType.SelectMode, Stage.GetSelectType);
        Assert.IsType<PanelSelectStageStageModeSlot>(Modes.m_ScrollView!.CenteredObject!.GetComponent<BaseSelectStageSlot>());

        ClickEnter();
        Assert.True(Stages._activeSelf);
        Assert.False(Modes._activeSelf);
        Assert.Equal(3, CentredStage);

        Click(Slot(3).m_btnEntryFee!);

        // The fee button's click leaves stage 3 in RoundManager as both current and previous
        // stage, and the single GolfReady entry shows that the phase changed once.
        Assert.Equal(3, RoundManager.Instance.CurrStageID);
        Assert.Equal(3, RoundManager.Instance.m_PrevStage);
        Assert.Equal([CommonDefine.Phase.GolfReady], Phases);
        Assert.Equal(CommonDefine.MatchTypes.OneVsOne, GolfPlayerManager.Instance.m_MatchType);
    }
}
