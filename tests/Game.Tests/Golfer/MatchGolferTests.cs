/*
 * Drives the golfer manager through the game's static events and through direct calls, then reads
 * the outcome from the golfers, the camera and the round. The constructor subscribes the manager's
 * handlers, and Current() registers a golfer and gives him the turn, without which the view and
 * shot handlers do nothing. Round, phase, account and camera state lives in shared singletons, so
 * a test sets it before raising the event that reads it. The host is never ticked here: every
 * assertion sees what the call itself did, before any later frame.
 */
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Sim;
using GolfGame.TestSupport;
using GolfGame.Game.Tests.Match;
using State = GolfGame.Game.RefData.CommonDefine.FollowCameraState;

namespace GolfGame.Game.Tests.Golfer;

public sealed class MatchGolferTests : HostedTest
{
    /// <summary>
    /// This literal is float.MinValue. As a shot's indicator angle it means a putt; the nearby
    /// -3.4e38 is still an ordinary angle, as the StartShot test shows.
    /// </summary>
    private const float PuttMarker = -3.4028235e38f;
    private GolfPlayerManager Players => GolfPlayerManager.Instance;

    /// <summary>
    /// xUnit builds a new instance for each case, so the handlers are subscribed before every test
    /// body runs.
    /// </summary>
    public MatchGolferTests() => Players.InitEvent();

    /// <summary>
    /// Registers a golfer whose bag reaches 10 to 100 with the iron, 100 to 230 with the wood and 1
    /// to 20 with the putter, then makes him the current one. The caddie is attached by hand
    /// because the view handlers show and hide it.
    /// </summary>
    private GolfPlayer Current(long pid = 1)
    {
        var golfer = Golfers.Register(pid, 0, Golfers.Set(
            Golfers.Club(EClubType.LongIron, 1, 10, 100), Golfers.Club(EClubType.Wood, 1, 100, 230), Golfers.Club(EClubType.Putter, 1, 1, 20)));
        Players.SetNextTurn();
        golfer.m_caddie = new SceneObject(Host, "caddie").AddComponent<Caddie>();
        return golfer;
    }

    /// <summary>
    /// A null in the last column means the view must leave the shader alone. The golfer starts
    /// see-through, so a rival in the putter view stays see-through, while the normal and top views
    /// turn the golfer opaque again.
    /// </summary>
    [Theory]
    [InlineData(true, State.PutterView, true)]
    [InlineData(false, State.PutterView, null)]
    [InlineData(true, State.NomalView, false)]
    [InlineData(false, State.TopView, false)]
    [InlineData(true, State.ChaseBallPutter, true)]
    [InlineData(true, State.ChaseBallStep1, false)]
    public void ViewChange_PutterView_TurnsOnlyTheOwnGolferTransparent(bool own, State view, bool? switched)
    {
        // The golfer counts as the own character only when the account holds the id he is
        // registered under, which the assertion on MyCharacter confirms.
        if (own)
            GolfAccountManager.Instance.m_PID = 1;
        var golfer = Current();
        Assert.Equal(own, golfer == Players.MyCharacter);

        golfer.ChangeTransparentShader(true);
        var before = SeeThrough(golfer);

        EventManager.ExecuteEvent_ViewChange(view);

        Assert.True(before);
        Assert.Equal(switched ?? true, SeeThrough(golfer));
    }

    // A full shot's chase starts where the camera stands: behind the own golfer (the normal view's place) the golfer
    // turns see-through for the flight, until the chase moves on; from the top view's height, for a tee shot's camera
    // clip and for the rival it stays opaque. The tee shot is the lie the ball leaves, whatever shot the camera saw
    // last: after the rival's drive the own second shot from behind the golfer must not keep the golfer in the way.
    [Theory]
    [InlineData(true, 2.6f, EBallState.Fairway, false, true)]
    [InlineData(true, 2.6f, EBallState.Rough, true, true)]
    [InlineData(true, 30f, EBallState.Fairway, false, false)]
    [InlineData(true, 2.6f, EBallState.Tee, false, false)]
    [InlineData(true, 2.6f, EBallState.Tee, true, false)]
    [InlineData(false, 2.6f, EBallState.Fairway, true, false)]
    public void ChaseStep1_FromBesideTheOwnGolfer_SeesThroughIt_UntilTheChaseMovesOn(bool own, float cameraDistance, EBallState lie,
        bool lastShotFromTee, bool seeThrough)
    {
        if (own)
            GolfAccountManager.Instance.m_PID = 1;
        var golfer = Current();
        // The lie the golfer's ball is struck from.
        GolfBallController.Instance.GetGolfBall(golfer.m_PID)!.InStageType = lie;
        var camera = MatchCameraFactory.Create(Host);
        // One metre up and the square root of d² - 1 back puts the camera exactly d from the
        // golfer: for 2.6 that is 1 up and 2.4 behind. The distance must be at least 1, or the
        // root is not a number.
        camera.Transform.Position = golfer.Transform.Position + new Vector3(0f, 1f, -MathF.Sqrt(cameraDistance * cameraDistance - 1f));
        // The shot before this one, as its launch told the camera.
        camera.StartShotAnimation(lastShotFromTee ? EBallState.Tee : EBallState.Fairway);

        EventManager.ExecuteEvent_ViewChange(State.ChaseBallStep1);
        var inFlight = SeeThrough(golfer);
        // The second chase step must undo the effect in the rows that had it and change nothing in
        // the others, so the golfer is opaque at the end of every case.
        EventManager.ExecuteEvent_ViewChange(State.ChaseBallStep2);

        Assert.Equal(seeThrough, inFlight);
        Assert.False(SeeThrough(golfer));
    }

    /// <summary>
    /// Turning the effect on twice must not record the materials twice. A second recording would
    /// take the see-through shader and the missing keyword for the originals, and turning the
    /// effect off would then restore those.
    /// </summary>
    [Fact]
    public void ChangeTransparentShader_OnAndOff_GivesEveryMaterialItsShaderAndKeywordsBack()
    {
        var golfer = Current();
        var materials = golfer.m_objShape!.GetComponentsInChildren<Renderer>(true).Select(r => r.Material!).ToList();
        var shader = materials[0].Shader;
        materials[0].EnableKeyword("_NORMALMAP");

        golfer.ChangeTransparentShader(true);
        // The keyword is dropped while the effect is on, so finding it enabled at the end proves
        // that it came back from what the first call stored.
        materials[0].DisableKeyword("_NORMALMAP");
        golfer.ChangeTransparentShader(true);
        golfer.ChangeTransparentShader(false);

        Assert.NotEmpty(materials);
        Assert.All(materials, m => Assert.Same(shader, m.Shader));
        Assert.True(materials[0].IsKeywordEnabled("_NORMALMAP"));
        Assert.Empty(golfer.m_dicTransparentTarget);
    }

    /// <summary>
    /// Single fails when the renderers disagree, so a half-switched model breaks the test instead
    /// of giving an answer. A renderer without a material or shader counts as opaque.
    /// </summary>
    private static bool SeeThrough(GolfPlayer golfer)
    {
        var renderers = golfer.m_objShape!.GetComponentsInChildren<Renderer>(true);
        Assert.NotEmpty(renderers);
        var blended = renderers.Select(r => r.SharedMaterial?.Shader?.IsBlended == true).Distinct().ToList();
        return Assert.Single(blended);
    }

    [Theory]
    [InlineData(EClubType.Putter, false)]
    [InlineData(EClubType.Wood, true)]
    public void TopView_Opening_StandsUnlessThePutterIsInHandAndHidesTheCaddie(EClubType club, bool stands)
    {
        var golfer = Current();
        golfer.m_activatedClub = golfer.GetClubItemSlot(club, 1);
        // The caddie is shown first so that finding it inactive afterwards proves the handler hid
        // it.
        golfer.m_caddie!.SetActive(true);
        // With the putter in hand the shot state must stay what it was, so the earlier value
        // serves as the expected one.
        var before = golfer.m_stateShot;

        EventManager.ExecuteEvent_ViewChangeState(State.TopView, true);

        Assert.Equal(stands ? GolfPlayer.AniState.Stand : before, golfer.m_stateShot);
        Assert.False(golfer.m_caddie.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The aim lies 250 away and the longest club reaches 230, so no club covers it and the wood is
    /// the closest choice. The wood swings with the driver's motion. GetDirection points away from
    /// the target: aiming along +Z gives a Z of -1.
    /// </summary>
    [Fact]
    public void NormalView_AimBeyondTheBag_TakesTheClubForTheLongestReach()
    {
        Golfers.UsableClubs(EClubType.LongIron, EClubType.Wood);
        var golfer = Current();
        GolfFollowCamera.Instance.m_LookAtStartPos = new Vector3(0f, 3f, 250f);

        EventManager.ExecuteEvent_ViewChangeState(State.NomalView, true);

        Assert.Equal((EClubType.Wood, GolfPlayer.AniState.Idle), (golfer.GetActivatedClubType(), golfer.m_stateShot));
        Assert.Equal((int)GolfPlayer.ClubMotionType.Driver, golfer.m_anim!.GetInteger(GolfPlayer.HashID_Param_ClubType));
        Assert.Equal(-1f, golfer.GetDirection().Z, 4);
    }

    /// <summary>
    /// The hole lies along +X and the expected direction is -1 in X, the same reversed sense as in
    /// the normal view.
    /// </summary>
    [Fact]
    public void PutterView_Opening_FacesTheHoleAndShowsTheCaddie()
    {
        Golfers.UsableClubs(EClubType.Putter);
        var golfer = Current();
        RoundManager.Instance.m_HoleCheckPos = new Vector3(8f, 0f, 0f);

        EventManager.ExecuteEvent_ViewChangeState(State.PutterView, true);

        Assert.Equal(EClubType.Putter, golfer.GetActivatedClubType());
        Assert.Equal((int)GolfPlayer.ClubMotionType.Putter, golfer.m_anim!.GetInteger(GolfPlayer.HashID_Param_ClubType));
        Assert.True(golfer.m_caddie!.SceneObject.ActiveSelf);
        Assert.Equal(-1f, golfer.GetDirection().X, 4);
    }

    /// <summary>
    /// The indicator alone decides between putt and shot. Exactly one of the two routines may be
    /// running afterwards, and only a putt fades the flag.
    /// </summary>
    [Theory]
    [InlineData(PuttMarker, true)]
    [InlineData(0f, false)]
    [InlineData(-3.4e38f, false)]
    public void StartShot_PuttMarker_PuttsAndAnyOtherAngleShoots(float indicator, bool putt)
    {
        var golfer = Current();
        golfer.SetActive(true);
        // With five seconds until the club meets the ball, the routine started by the event is
        // still waiting when it is checked.
        Golfers.SwingDelay(golfer, 5f);
        RoundManager.Instance.m_HoleFlag = new SceneObject(Host, "flag").AddComponent<HoleFlag>();
        // An obstacle passable while the golfer aimed.
        var obstacle = new SceneObject(Host, "tree").AddComponent<BoxCollider>();
        obstacle.IsTrigger = true;
        RoundManager.Instance.AddObstacle(obstacle);

        EventManager.ExecuteEvent_StartShot(0f, indicator, 1f, 1f, 0);

        Assert.Equal(putt, golfer.m_PuttingRoutine is not null);
        Assert.Equal(!putt, golfer.m_ShotRoutine is not null);
        Assert.Equal(1, golfer.BallCount);
        Assert.Equal(putt ? HoleFlag.HoleFlagState.Fade : HoleFlag.HoleFlagState.None, RoundManager.Instance.m_flagState);
        // The ball flies against a solid obstacle.
        Assert.False(obstacle.IsTrigger);
    }

    [Fact]
    public void Inputting_SameRateTwice_AnimatesOnce()
    {
        var golfer = Current();

        golfer.ResetAniValues();
        var smb = golfer.m_scriptSMB[0];

        EventManager.ExecuteEvent_Inputting(0.4f, 0f, true, golfer, 0.2f);
        // The expected 0.25 equals (0.4 - 0.2) / (1 - 0.2): the pull counted from the last
        // argument, 0.2, up to full.
        Assert.Equal(0.25f, smb.TargetRate, 5);
        // No pull produces 9, so it marks the field. If the repeated event animated again, it
        // would overwrite the mark with 0.25.
        smb.TargetRate = 9f;
        EventManager.ExecuteEvent_Inputting(0.4f, 0f, true, golfer, 0.2f);
        Assert.Equal(9f, smb.TargetRate);
        Assert.True(golfer.m_anim!.GetBool(GolfPlayer.HashID_Param_InputActivated));
        // Once the input is no longer active the rate is ignored: 0.5 would give 0.375, but the
        // target drops to 0.
        EventManager.ExecuteEvent_Inputting(0.5f, 0f, false, golfer, 0.2f);

        Assert.Equal(0f, smb.TargetRate);
        Assert.False(golfer.m_anim.GetBool(GolfPlayer.HashID_Param_InputActivated));
    }

    [Fact]
    public void ChangeActiveClubSlot_GolferNotPlaying_ChangesItsSlotWithoutTellingTheCamera()
    {
        Current(1);
        var other = Golfers.Register(2, 1, Golfers.Set(Golfers.Club(EClubType.Wood, 1, 100, 200), Golfers.Club(EClubType.Wood, 2, 110, 210)));
        var spare = other.GetClubItemSlot(EClubType.Wood, 2);

        // The camera re-reads the reach only for the golfer whose turn it is.
        var camera = GolfFollowCamera.Instance;
        // A reach of -1 marks the field: it survives the change for golfer 2, who is waiting, and
        // is replaced by the change for golfer 1, whose turn it is.
        camera.m_ClubMaxRange = -1f;
        EventManager.ExecuteEvent_ChangeActiveClubSlot(2, spare, false, true);
        Assert.Equal(2, other.GetActiveClubSlotIndex(EClubType.Wood));
        Assert.Equal(-1f, camera.m_ClubMaxRange);

        var mine = Players.GetPlayer(1)!.GetClubItemSlot(EClubType.Wood, 1);
        EventManager.ExecuteEvent_ChangeActiveClubSlot(1, mine, true, false);
        Assert.NotEqual(-1f, camera.m_ClubMaxRange);
    }

    /// <summary>
    /// A refresh for a player with nothing pending still discards what is pending for others. The
    /// call for 3 drops the change stored for 2, so the next call finds nothing and ball 201 stays
    /// equipped.
    /// </summary>
    [Fact]
    public void RefreshOpponentEquipment_WithoutPendingChange_StillEmptiesTheMap()
    {
        // ChangeIngameEquipment does nothing outside a match phase, so the phase is set to keep
        // that from being the reason the ball stays.
        PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.Golf;
        var golfer = Golfers.Register(2, 0, Golfers.Set(Golfers.Ball(201, 2, true), Golfers.Ball(202, 2, false)));
        Players.SetOpponentChangeEquip(new GS2CProtocolData.CNotifyChangeEquipInMatchInfo { PID = 2, BallID = 202 });

        Players.RefreshOpponentEquipment(3);
        Players.RefreshOpponentEquipment(2);

        Assert.Equal(201, golfer.GetEquippedBallID());
    }

    [Fact]
    public void ConsumeBallInfo_UnknownBall_IsSkippedAndTheRestApplied()
    {
        var golfer = Golfers.Register(2, 0, Golfers.Set(Golfers.Ball(201, 5, true), Golfers.Ball(202, 5, false)));

        // The unknown ball comes first, so a loop that stopped there would leave ball 202 at 5.
        // Ball 201 is not in the list and keeps its amount.
        Players.ConsumeBallInfo(new GS2CProtocolData.CNotifyConsumedBallInMatchInfo
        {
            PID = 2,
            BallInfos = [new CBallInfo { ID = 999, Amount = 1 }, new CBallInfo { ID = 202, Amount = 3, IsAttached = true }],
        });

        Assert.Equal(3, golfer.GetBallItem(202)!.Amount);
        Assert.True(golfer.GetBallItem(202)!.IsAttach);
        Assert.Equal(5, golfer.GetBallItem(201)!.Amount);
    }

    [Fact]
    public void ChangeIngameEquipment_OutsideAMatchPhase_ChangesNothing()
    {
        var golfer = Golfers.Register(2, 0, Golfers.Set(Golfers.Ball(201, 2, true), Golfers.Ball(202, 2, false)));
        using var bus = new BusListener();

        // The same call is made twice with only the phase changed between, so the phase alone
        // explains the different outcome.
        Players.ChangeIngameEquipment(2, EClubType.None, 0, 202, true);
        Assert.Equal(201, golfer.GetEquippedBallID());
        Assert.Empty(bus.EquipmentChanges);

        PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.Golf;
        Players.ChangeIngameEquipment(2, EClubType.None, 0, 202, true);
        Assert.Equal(202, golfer.GetEquippedBallID());
        // Single also proves that one notice was sent. Its club id and level are 0 because only a
        // ball was changed.
        Assert.Equal((0, 0), bus.EquipmentChanges.Select(c => (c.ClubID, c.Level)).Single());
    }

    /// <summary>
    /// The tee at Z -3 and the shoot-out tee at Z 200 lie far apart, so a ball's Z tells which of
    /// them was used.
    /// </summary>
    private RoundBase Hole()
    {
        var hole = new SceneObject(Host, "hole").AddComponent<RoundBase>();
        hole.m_CurrStartPos = new Vector3(0f, 0f, -3f);
        hole.m_CurrShootOutPos = new Vector3(0f, 0f, 200f);
        RoundManager.Instance.m_RoundBase = hole;
        return hole;
    }

    /// <summary>
    /// The shoot-out tee wins over a reported position, as the second row has both. Outside a
    /// shoot-out the reported position is used, and the tee only when there is none.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, -3f)]
    [InlineData(true, true, 0f, 200f)]
    [InlineData(false, true, 7f, 50f)]
    public void SetBallPosAndState_ReEntry_PlacesAtTheTeeTheShootOutTeeOrTheReportedBall(bool shootOut, bool hasPos, float x, float z)
    {
        _ = new SampleCourse(Host);
        Hole();
        var round = RoundManager.Instance;
        round.m_isShootOut = shootOut;
        round.IsShootOutSameTurn = shootOut;
        var a = Golfers.Register(1, 0);
        var b = Golfers.Register(2, 1);
        var pos = hasPos ? new CVector { X = 7f, Y = 0f, Z = 50f } : null;

        Players.SetBallPosAndState(new Dictionary<long, CFieldBallInfo>
        {
            [1] = new() { BallID = 0, BallPos = pos, BallState = EBallState.Fairway },
            [2] = new() { BallID = 0, BallPos = pos, BallState = EBallState.Fairway },
        }, 0, 1);

        foreach (var g in new[] { a, b })
        {
            Assert.Equal(x, g.GetBallPosition().X, 4);
            Assert.Equal(z, g.GetBallPosition().Z, 4);
        }
    }

    /// <summary>
    /// The two samples lie at Z 0 and Z 40. A ball in the water goes back to the first, where the
    /// stroke began, and any other lie tested takes the last. The reported lie is kept in both
    /// cases, even for the ball moved back out of the water.
    /// </summary>
    [Theory]
    [InlineData(EBallState.Water, 0f, EBallState.Water)]
    [InlineData(EBallState.Green, 40f, EBallState.Green)]
    public void SetBallPosAndState_TurnUnderWay_WaterBackToTheFirstSampleElseTheLast(EBallState state, float z, EBallState lie)
    {
        var golfer = Golfers.Register(1, 0);
        var turn = new CMatchPlayRecordInfo.CTurnPlayInfo
        {
            BallState = state,
            BallSimulateInfos = [new CBallSimulateInfo(0f, new CVector { Z = 0f }), new CBallSimulateInfo(1f, new CVector { Z = 40f })],
        };

        Players.SetBallPosAndState(1, turn, true);

        Assert.Equal(z, golfer.GetBallPosition().Z);
        Assert.Equal(lie, golfer.CurrBallState);
    }

    [Fact]
    public void GetActivatedClubPowerRate_WithoutClub_IsHalfAndOne()
    {
        Assert.Equal((0.5f, 1f), (Players.GetActivatedClubPowerRate(true), Players.GetActivatedClubPowerRate(false)));
    }

    /// <summary>
    /// The pose lasts 2.5 seconds, and without camera points one more is added, giving 3.5. A null
    /// golfer gives 0 and leaves the camera routine already started in place.
    /// </summary>
    [Theory]
    [InlineData(false, 3.5f)]
    [InlineData(true, 2.5f)]
    public void PlayResult_WithoutCameraPoints_AddsOneSecondToThePose(bool cams, float expected)
    {
        var golfer = Current();
        golfer.SetWinPoseClip(new AnimationClip("Win", 2.5f), null, null, null);
        golfer.m_transResultCamera = cams ? [new SceneObject(Host, "c0").Transform, new SceneObject(Host, "c1").Transform] : null;

        Assert.Equal(expected, Players.PlayResult(golfer));
        Assert.Equal(0f, Players.PlayResult(null));
        Assert.NotNull(GolfFollowCamera.Instance.m_CameraFocusCharacterRoutine);
    }

    /// <summary>
    /// Current() is not called, so nobody has the turn. The events must pass without an exception,
    /// no shot may be announced, and the club handed over must not be kept.
    /// </summary>
    [Fact]
    public void Handlers_WithoutACurrentGolfer_DoNothing()
    {
        using var bus = new BusListener();
        EventManager.ExecuteEvent_ViewChange(State.PutterView);
        EventManager.ExecuteEvent_ViewChangeState(State.TopView, true);
        EventManager.ExecuteEvent_ViewChangeState(State.NomalView, true);
        EventManager.ExecuteEvent_UpdateProjectorPos(Vector3.One, Vector3.One, true, true);
        EventManager.ExecuteEvent_StartInput(false);
        EventManager.ExecuteEvent_StartShot(0f, 0f, 1f, 1f, 0);
        Players.SetCurrActivatedClub(Golfers.Club(EClubType.Wood, 1, 1, 2));

        Assert.Null(Players.GetCurrActvatedClub());
        Assert.Empty(bus.Shots);
    }

    [Fact]
    public void ClearEvent_Unsubscribes_SoViewsReachNoGolfer()
    {
        var golfer = Current();
        golfer.ChangeTransparentShader(true);

        Players.ClearEvent();
        // While subscribed, the top view would turn the golfer opaque, so his staying see-through
        // shows that the handler is gone.
        EventManager.ExecuteEvent_ViewChange(State.TopView);

        Assert.True(SeeThrough(golfer));
    }
}
