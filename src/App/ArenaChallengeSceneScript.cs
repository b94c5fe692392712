/*
 * Stages an arena hole and then a challenge try over an already built course, advanced frame by
 * frame from Update, with a picture asked for at each stage. The first frame registers the map
 * rows and the player, on which the later lookups by map and player id depend. From then on m_Step
 * picks the stage and m_Held counts frames within it, so a picture is asked for only after the
 * display has stood for a while. Steps that follow a camera move wait until IsCameraViewMove is
 * false.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.Modes.Shootout;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.App;

/// <summary>
/// Plays the arena's and the challenge's openings over the sample hole with the sample's map rows: the arena splash
/// of the hole, the match screen of the arena hole at the tee, then the challenge try with the ball and camera at
/// the map's shoot-out point and the challenge's banner. At "[Checkpoint] arena-splash", "arena-hole" and
/// "challenge-shot" it asks for a screenshot.
/// </summary>
public sealed class ArenaChallengeSceneScript : GolferSceneScript
{
    private const long Me = 1;
    /// <summary>
    /// The key shared by the rows of RegisterMapRows and the FindRefMap lookups, so a change here
    /// moves both together.
    /// </summary>
    private const int Map = 1101;
    /// <summary>
    /// Frames a stage stands before its screenshot is asked for. The splash and the arena hole stay
    /// a little over ten frames longer, so the screen is not replaced before the picture is taken.
    /// </summary>
    private const int HoldFrames = 45;
    private const int StrokeLimit = 3;

    private PanelInGameUI? m_Screen;
    private PanelPopupArenaSplash? m_Splash;
    private int m_Frame;
    /// <summary>
    /// Raised inside the case guards rather than in the case bodies. In the challenge stage, zero
    /// also means that the shot's view has not been asked for yet.
    /// </summary>
    private int m_Held;
    private Step m_Step;

    /// <summary>
    /// Splash is the zero value and so the starting step. Done has no case in Update, which leaves
    /// the last picture's display standing.
    /// </summary>
    private enum Step
    {
        Splash,
        ArenaTurn,
        ArenaHole,
        Challenge,
        Done,
    }

    protected override void Update()
    {
        if (!IsSetUp)
            return;
        m_Frame++;
        var players = GolfPlayerManager.Instance;
        switch (m_Step)
        {
            // Runs once, on the first frame after set-up, since frames before IsSetUp are not
            // counted. The rows go in first because the splash and the match screen are given this
            // map.
            case Step.Splash when m_Frame == 1:
                RegisterMapRows();
                GolfAccountManager.Instance.m_PID = Me;
                GolfAccountManager.Instance.IsRightHanded = true;
                ArenaManager.Instance.SetArenaParticipationInfo(new CArenaParticipationInfo { DivisionID = 1 });
                players.SetMatchType(CommonDefine.MatchTypes.Arena);
                players.SetStageType(CommonDefine.StageTypes.Single);
                players.RegisterPlayer(Me, "Player", 5, 0, null, "KR", 0, [], null, false, CommonDefine.AITypes.None);
                players.MaxRound = StrokeLimit;
                m_Splash = TemplateManager.panelArenaSplash;
                m_Splash?.SetData(Map);
                UIPopupPanelManager.Instance.PlayPopup(m_Splash, false, UIPopupLevel.Bottom);
                break;
            // The guard counts even when it fails, and control then falls to the next Splash case.
            // So m_Held is 1 on frame 2, 45 on frame 46 (the checkpoint) and 56 on frame 57, when
            // the splash is sent out.
            case Step.Splash when ++m_Held == HoldFrames:
                Checkpoint("arena-splash");
                break;
            case Step.Splash when m_Held > HoldFrames + 10:
                m_Splash?.OutNow();
                m_Screen = TemplateManager.panelInGameUI;
                UIPopupPanelManager.Instance.Play(m_Screen);
                m_Screen?.SetMapInfo(CommonDefine.MatchTypes.Arena, CReferenceManager.Instance.FindRefMap(Map));
                m_Screen?.UpdateMatchType(CommonDefine.MatchTypes.Arena, null);
                m_Screen?.SetProfile_Arena(players.GetPlayer(Me), null);
                players.m_isMyTurn = true;
                StartTurn();
                m_Held = 0;
                m_Step = Step.ArenaTurn;
                break;
            case Step.ArenaTurn when !m_Camera!.IsCameraViewMove:
                m_Screen?.Activate(true, 1, Me, false, false);
                m_Screen?.SetPlayTurn(EBallState.Tee, 1, players.GetPlayer(Me), false, false);
                m_Step = Step.ArenaHole;
                break;
            case Step.ArenaHole when ++m_Held == HoldFrames:
                Checkpoint("arena-hole");
                break;
            case Step.ArenaHole when m_Held > HoldFrames + 10:
                // The challenge try: its start is the map's shoot-out point stood on the ground, not the tee.
                players.SetMatchType(CommonDefine.MatchTypes.Challenge);
                var start = ChallengeManager.Instance.GetStartPos(CReferenceManager.Instance.FindRefMap(Map), m_Round!.GetShootoutPoint());
                // The ball and the stand are moved before NextPlayRound gets the ball's transform,
                // so the camera starts the round from the new spot. The ball sits 0.025 above the
                // start point and the stand 1.2 along X from it.
                m_Ball!._position = start + new Vector3(0f, 0.025f, 0f);
                m_Stand!.Position = start + new Vector3(1.2f, 0f, 0f);
                m_Screen?.Clear(false);
                m_Screen?.SetMapInfo(CommonDefine.MatchTypes.Challenge, CReferenceManager.Instance.FindRefMap(Map));
                m_Screen?.UpdateMatchType(CommonDefine.MatchTypes.Challenge, null);
                m_Screen?.SetProfile(players.GetPlayer(Me), null);
                m_Camera!.NextPlayRound(m_Golfer!, m_Ball._transform, true, false, true);
                m_Screen?.Activate(true, 1, Me, false, false);
                m_Screen?.SetPlayTurn(EBallState.Fairway, 1, players.GetPlayer(Me), true, false);
                m_Held = 0;
                m_Step = Step.Challenge;
                break;
            case Step.Challenge when m_Held == 0 && !m_Camera!.IsCameraViewMove:
                // The shot's own view, behind the golfer at the start.
                EventManager.ExecuteEvent_ViewChange(CommonDefine.FollowCameraState.NomalView);
                m_Held = 1;
                break;
            // The increment comes last in the condition, so only frames with a still camera count.
            // From 1 it takes 44 of them to reach 45.
            case Step.Challenge when m_Held > 0 && !m_Camera!.IsCameraViewMove && ++m_Held == HoldFrames:
                Checkpoint("challenge-shot");
                m_Step = Step.Done;
                break;
        }
    }

    // The sample's rows of map 1101: the map, its place in division 1's arena holes, its shoot-out point.
    private static void RegisterMapRows()
    {
        var refs = CReferenceManager.Instance;
        refs.RegistRefMap([new CRefMap { mapID = Map, mapName = "Map_Meadow_01", mapAssetName = "Map_Meadow_01", parRound = 4, maxRound = 9 }]);
        refs.RegistRefArenaMap([new CRefArenaMap { DivisionID = 1, MapID = Map, ShotCountLimit = 3, Probability = 50 }]);
        refs.RegistRefShootoutpoint([new CRefShootoutpoint { mapID = Map, holeCupPosX = -2.5f, holeCupPosZ = 150f }]);
    }

    /// <summary>
    /// Asks for the picture by leaving a file name on the StartupWatch, and only prints when the
    /// host has none. The name "arena-hole" gives "arena-challenge-arena-hole.png".
    /// </summary>
    private void Checkpoint(string name)
    {
        Console.WriteLine($"[Checkpoint] {name}");
        if (Host.FindFirst<StartupWatch>() is { } watch)
            watch.PendingScreenshot = $"arena-challenge-{name}.png";
    }
}
