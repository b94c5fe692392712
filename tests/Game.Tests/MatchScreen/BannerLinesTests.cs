using Galloran.Shared;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.MatchScreen;

/// <summary>
/// The lines the match screen adds by match kind: the arena's hole number on the stage line and its last-turn score
/// line, and the shoot-out banner's rule line.
/// </summary>
public sealed class BannerLinesTests
{
    private sealed class Scene : MatchScreenScene
    {
        public Scene()
            : base(false)
        {
            // Division 1 plays maps 1101 and 1201, division 2 map 1202; map 1101 is a par 4.
            Assert.True(CReferenceManager.Instance.RegistRefArenaMap([
                new CRefArenaMap { DivisionID = 1, MapID = 1101 }, new CRefArenaMap { DivisionID = 1, MapID = 1201 }, new CRefArenaMap { DivisionID = 2, MapID = 1202 }]));
            Assert.True(CReferenceManager.Instance.RegistRefMap([new CRefMap { mapID = 1101, mapName = "Meadow", parRound = 4 }]));
        }

        public PanelInGameUI Ui => Screen;

        public Game.Sim.Golfer.GolfPlayer Me => Golfer;
    }

    // division, map: hole number (0 for a map outside the player's list)
    [Theory]
    [InlineData(1, 1101, 1)]
    [InlineData(1, 1201, 2)]
    [InlineData(2, 1202, 1)]
    [InlineData(2, 1101, 0)]
    [InlineData(-1, 1101, 0)]
    public void StageLine_InAnArenaMatch_NamesTheArenaAndTheHoleNumberOfTheMap(int division, int map, int hole)
    {
        using var s = new Scene();
        ArenaManager.Instance.SetArenaParticipationInfo(division < 0 ? null : new CArenaParticipationInfo { DivisionID = division });
        GolfPlayerManager.Instance.SetMatchType(CommonDefine.MatchTypes.Arena);

        s.Ui.SetMapInfo(CommonDefine.MatchTypes.Arena, new CRefMap { mapID = map, parRound = 4 });

        Assert.Equal(hole, ArenaManager.Instance.GetHoleNumber(map));
        Assert.Equal(LocalizeUtility.Localize("Arena") + " - " + LocalizeUtility.LocalizeFormat("ArenaHoleNo", hole), s.Ui.labelIntroStageInfo!.Text);
    }

    // In an arena match the last turn on the green names the score a hole-out would give on the chosen map; without
    // the map's row, or in another match, it is the plain "hole out to win".
    [Theory]
    [InlineData(CommonDefine.MatchTypes.Arena, 1101, 3, true)]
    [InlineData(CommonDefine.MatchTypes.Arena, 1101, 5, true)]
    [InlineData(CommonDefine.MatchTypes.Arena, 4242, 3, false)]
    [InlineData(CommonDefine.MatchTypes.OneVsOne, 1101, 3, false)]
    public void TurnBanner_LastTurnOnTheGreen_InTheArena_NamesTheHoleOutScore(CommonDefine.MatchTypes type, int map, int round, bool scored)
    {
        using var s = new Scene();
        GolfPlayerManager.Instance.SetMatchType(type);
        ArenaManager.Instance.selectedMapID = map;

        s.Ui.SetPlayTurn(EBallState.Green, round, s.Me, false, false);

        var expected = scored
            ? LocalizeUtility.LocalizeFormat("UIObjectTurn_Arena", UIUtility.PointToString(RoundManager.GetPointTable(round, 4)))
            : LocalizeUtility.Localize("UIObjectTurn_NotiWin");
        Assert.Equal(expected, s.Ui.scriptTurn!.m_labelLastShot!.Text);
        Assert.Equal("LastOnGreenTurn", s.Ui.scriptTurn.m_playedAni);
    }

    [Theory]
    [InlineData(true, CommonDefine.MatchTypes.OneVsOne, "IngameUI_SORule")]
    [InlineData(true, CommonDefine.MatchTypes.Challenge, "IngameUI_SOCrule")]
    [InlineData(false, CommonDefine.MatchTypes.OneVsOne, null)]
    public void TurnBanner_ShootOutTurn_ShowsTheRuleOfItsKind_ANormalTurnNone(bool shootOut, CommonDefine.MatchTypes type, string? rule)
    {
        using var s = new Scene();
        GolfPlayerManager.Instance.SetMatchType(type);

        s.Ui.SetPlayTurn(EBallState.Fairway, 1, s.Me, shootOut, false);

        var label = s.Ui.scriptTurn!.m_labelShootoutRule!;
        Assert.Equal(rule is not null, label.SceneObject.ActiveSelf);
        if (rule is not null)
            Assert.Equal(LocalizeUtility.Localize(rule), label.Text);
    }
}
