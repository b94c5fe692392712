using Galloran.Shared;
using GolfGame.Engine.Localization;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.MatchScreen;

/// <summary>
/// The lines the match screen adds by match kind: the arena's hole number on the stage line and its last-turn score
/// line, and the shoot-out banner's rule line.
/// </summary>
public sealed class BannerLinesTests
{
    private const string StagePicture = "DefaultObject/Stage/Bg_Stage";
    private const string StageLogo = "DefaultObject/Stage/Tex_Default_Logo";

    private sealed class Scene : MatchScreenScene
    {
        public Scene()
            : base(false)
        {
            // Division 1 plays maps 1101 and 1201, division 2 map 1202; map 1101 is a par 4.
            Assert.True(CReferenceManager.Instance.RegistRefArenaMap([
                new CRefArenaMap { DivisionID = 1, MapID = 1101 }, new CRefArenaMap { DivisionID = 1, MapID = 1201 }, new CRefArenaMap { DivisionID = 2, MapID = 1202 }]));
            Assert.True(CReferenceManager.Instance.RegistRefMap([new CRefMap { mapID = 1101, mapName = "Meadow", parRound = 4 }]));
            // The game's own terms, so that each line reads as the player sees it.
            CsvImport.Import(LocalizationManager.Of(Host).MainSource, File.ReadAllText(Path.Combine(TestArchives.SampleFolder(), "..", "localization", "terms.csv")));
        }

        /// <summary>Plays the match kind: "arena", "arena replay", "replay" (a normal one) or "one-on-one".</summary>
        public static void Play(string kind)
        {
            GolfPlayerManager.Instance.SetMatchType(kind switch
            {
                "arena" => CommonDefine.MatchTypes.Arena,
                "arena replay" or "replay" => CommonDefine.MatchTypes.Replay,
                _ => CommonDefine.MatchTypes.OneVsOne,
            });
            ReplayManager.Instance.SetReplayType(kind == "arena replay" ? CommonDefine.ReplayType.Arena : CommonDefine.ReplayType.Normal);
        }

        public PanelInGameUI Ui => Screen;

        public Game.Sim.Golfer.GolfPlayer Me => Golfer;

        public void Step() => Tick();

        /// <summary>The corners of every quad the last frame drew with the picture at <paramref name="path"/>.</summary>
        public List<ScreenVertex> Drawn(string path) =>
            [.. ((HeadlessGraphics)Host.Graphics).LastFrame!.ScreenItems.OfType<ScreenMeshItem>().Where(m => m.Texture?.Path == path).SelectMany(m => m.Vertices)];
    }

    // kind, division, map: hole number (0 for a map outside the player's list); a replay of an arena match reads alike
    [Theory]
    [InlineData("arena", 1, 1101, 1)]
    [InlineData("arena", 1, 1201, 2)]
    [InlineData("arena", 2, 1202, 1)]
    [InlineData("arena", 2, 1101, 0)]
    [InlineData("arena", -1, 1101, 0)]
    [InlineData("arena replay", 1, 1201, 2)]
    public void StageLine_InAnArenaMatchOrItsReplay_NamesTheArenaAndTheHoleNumberOfTheMap(string kind, int division, int map, int hole)
    {
        using var s = new Scene();
        ArenaManager.Instance.SetArenaParticipationInfo(division < 0 ? null : new CArenaParticipationInfo { DivisionID = division });
        Scene.Play(kind);

        s.Ui.SetMapInfo(GolfPlayerManager.Instance.m_MatchType, new CRefMap { mapID = map, parRound = 4 });

        Assert.Equal(hole, ArenaManager.Instance.GetHoleNumber(map));
        Assert.Equal(FormattableString.Invariant($"Arena - Hole {hole}"), s.Ui.labelIntroStageInfo!.Text);
    }

    // The arena's emblem is asked among the stage pictures, in its replay too (headless, its placeholder answers);
    // the challenges' are built in and land at once; any other match asks for the stage's logo (without a stage row
    // here, its placeholder answers).
    [Theory]
    [InlineData("arena", StagePicture)]
    [InlineData("arena replay", StagePicture)]
    [InlineData("challenge", CommonDefine.ChallengeStageLogoImagePath)]
    [InlineData("golden", CommonDefine.GoldenChallengeStageLogoImagePath)]
    [InlineData("replay", StageLogo)]
    [InlineData("one-on-one", StageLogo)]
    public void StageEmblem_ByMatchKind_ShowsItsPicture(string kind, string picture)
    {
        using var s = new Scene();
        foreach (var builtIn in new[] { CommonDefine.ChallengeStageLogoImagePath, CommonDefine.GoldenChallengeStageLogoImagePath, StagePicture, StageLogo })
            BuiltInText.Resources.Register(builtIn, new TextureRef(builtIn, 4, 4));
        Scene.Play(kind);
        if (kind is "challenge" or "golden")
            GolfPlayerManager.Instance.SetMatchType(kind == "challenge" ? CommonDefine.MatchTypes.Challenge : CommonDefine.MatchTypes.GoldenChallenge);

        s.Ui.SetMapInfo(GolfPlayerManager.Instance.m_MatchType, new CRefMap { mapID = 1101, parRound = 4 });

        Assert.Equal(picture, s.Ui.texStageImg!.MainTexture?.Path);
    }

    // The intro draws the emblem it was given: the widget's quads carry the picture and can be seen. Built as a clear
    // box, it held the shoot-out's bullseye and every other emblem and drew them fully transparent.
    [Theory]
    [InlineData("challenge", CommonDefine.ChallengeStageLogoImagePath)]
    [InlineData("golden", CommonDefine.GoldenChallengeStageLogoImagePath)]
    [InlineData("one-on-one", StageLogo)]
    public void StageEmblem_InTheIntro_IsDrawnSeen(string kind, string picture)
    {
        using var s = new Scene();
        BuiltInText.Resources.Register(picture, new TextureRef(picture, 4, 4));
        Scene.Play(kind);
        if (kind is "challenge" or "golden")
            GolfPlayerManager.Instance.SetMatchType(kind == "challenge" ? CommonDefine.MatchTypes.Challenge : CommonDefine.MatchTypes.GoldenChallenge);

        s.Ui.SetMapInfo(GolfPlayerManager.Instance.m_MatchType, new CRefMap { mapID = 1101, parRound = 4 });
        s.Ui.SetPlayIntro(true, 0f);
        s.Step();

        var drawn = s.Drawn(picture);
        Assert.NotEmpty(drawn);
        Assert.All(drawn, v => Assert.True(v.Color.A > 0.99f, $"the emblem's corner drawn at alpha {v.Color.A}"));
    }

    [Theory]
    [InlineData("replay")]
    [InlineData("one-on-one")]
    public void StageLine_OutsideTheArena_IsTheStageName(string kind)
    {
        using var s = new Scene();
        ArenaManager.Instance.SetArenaParticipationInfo(new CArenaParticipationInfo { DivisionID = 1 });
        Scene.Play(kind);
        s.Ui.labelIntroStageInfo!.Text = "before";

        s.Ui.SetMapInfo(GolfPlayerManager.Instance.m_MatchType, new CRefMap { mapID = 1101, parRound = 4 });

        Assert.DoesNotContain("Arena", s.Ui.labelIntroStageInfo.Text, StringComparison.Ordinal);
        Assert.NotEqual("before", s.Ui.labelIntroStageInfo.Text);
    }

    // In an arena match the last turn on the green names the score a hole-out would give on the chosen map; without
    // the map's row, or in another match, it is the plain "hole out to win".
    [Theory]
    [InlineData("arena", 1101, 3, true)]
    [InlineData("arena", 1101, 5, true)]
    [InlineData("arena", 4242, 3, false)]
    [InlineData("arena replay", 1101, 3, true)]
    [InlineData("replay", 1101, 3, false)]
    [InlineData("one-on-one", 1101, 3, false)]
    public void TurnBanner_LastTurnOnTheGreen_InTheArenaOrItsReplay_NamesTheHoleOutScore(string kind, int map, int round, bool scored)
    {
        using var s = new Scene();
        Scene.Play(kind);
        ArenaManager.Instance.selectedMapID = map;

        s.Ui.SetPlayTurn(EBallState.Green, round, s.Me, false, false);

        var expected = scored
            ? LocalizeUtility.LocalizeFormat("UIObjectTurn_Arena", UIUtility.PointToString(RoundManager.GetPointTable(round, 4)))
            : LocalizeUtility.Localize("UIObjectTurn_NotiWin");
        Assert.NotEqual(string.Empty, expected);
        Assert.Equal(expected, s.Ui.scriptTurn!.m_labelLastShot!.Text);
        Assert.Equal("LastOnGreenTurn", s.Ui.scriptTurn.m_playedAni);
        // The arena, and its replay, count shots instead of turns.
        Assert.Equal(!kind.StartsWith("arena", StringComparison.Ordinal), s.Ui.scriptTurn.labelTurnCount!.SceneObject.ActiveSelf);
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
