using GolfGame.Engine.Animation;
using GolfGame.Game.Assets;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>
/// The sample golfer's animation graph, served as the built-in controllers "Character/MaleAni_new" and
/// "Character/FemaleAni_new": layers "Ingame Layer" and "Face" with every state the golfer plays, its parameters,
/// the five wind-up and swing clip pairs (one impact event per swing clip), the wind-up behaviour on the start poses,
/// and the result, lobby and matching poses. The clips swing the sample figure's grip and club, turn its shoulders
/// and bring the grip in toward the chest as it rises; the arm IK keeps both hands on the grip.
/// </summary>
public static class SampleGolferAnimation
{
    public const string MaleName = "MaleAni_new";
    public const string FemaleName = "FemaleAni_new";

    /// <summary>The function the swing clips call at impact; the golfer ignores it (the shot has its own timing).</summary>
    public const string ImpactEvent = "OnSwingImpact";

    /// <summary>Seconds from the wind-up's start to its top and from the swing's start to impact, per motion row.</summary>
    public static readonly (string Ing, float IngLength, string Shot, float ShotLength, float Impact)[] Swings =
    [
        ("Drive Ing", 1.0f, "Drive Shot", 1.2f, 0.4f),
        ("Putting Ing", 0.6f, "Putting Shot", 0.8f, 0.3f),
        ("Chip Ing", 0.7f, "Chip Shot", 1.0f, 0.35f),
        ("Iron Ing", 0.9f, "Iron Shot", 1.1f, 0.38f),
        ("Wedge Ing", 0.8f, "Wedge Shot", 1.0f, 0.36f),
    ];

    /// <summary>Seconds over which the result reaction blends in from the pose it starts at in a match.</summary>
    public const float ReactionBlend = 0.8f;

    // At address the body turns to face the ball, which lies beside the golfer (−x of the rotate node); the result,
    // lobby and matching poses face the model's front.
    private const float AddressFacing = 90f;

    // How far the arms reach out toward the ball at address, so the club head meets it from the stance beside it.
    private const float FullReach = 45f;
    private const float PuttReach = 24f;

    private const string BodyPath = "Bip001";
    private const string ArmsPath = "Bip001/Bip001 Spine2/Arms";
    private const string HandsPath = "Bip001/Bip001 Spine2/Arms/Hands";
    private const string SpinePath = "Bip001/Bip001 Spine2";
    private const string HeadPath = "Bip001/Bip001 Spine2/Bip001 Neck/Bip001 Head";

    /// <summary>
    /// Registers the built-in controller <paramref name="name"/> (<see cref="MaleName"/> or <see cref="FemaleName"/>)
    /// on the current host unless it is there; the other is built only when a golfer first needs it.
    /// </summary>
    public static void EnsureRegistered(string name)
    {
        var resources = BuiltInText.Resources;
        if (resources.Load("Character/" + name) is not RuntimeAnimatorController)
            resources.Register("Character/" + name, Build(name));
    }

    /// <summary>Builds the graph under <paramref name="name"/>.</summary>
    public static AnimatorController Build(string name)
    {
        var controller = new AnimatorController(name)
            .AddParameter("PoseRestart", AnimatorParameterType.Trigger)
            .AddParameter("InGamePose", AnimatorParameterType.Bool)
            .AddParameter("BlendValue", AnimatorParameterType.Float)
            .AddParameter("ChangeClub", AnimatorParameterType.Trigger)
            .AddParameter("ClubType", AnimatorParameterType.Int)
            .AddParameter("AvailablePowerRate", AnimatorParameterType.Float)
            .AddParameter("PlayShotPose", AnimatorParameterType.Bool)
            .AddParameter("InputActivated", AnimatorParameterType.Bool)
            .AddParameter("StopAniSpeed", AnimatorParameterType.Float, 0.2f)
            .AddParameter("RightFootRotWeight", AnimatorParameterType.Float, 1f);
        var body = controller.AddLayer("Ingame Layer");
        // The body layer places the feet on the ground after it is sampled.
        body.IKPass = true;
        body.DefaultState = "Ingame Layer.Driver.Stand.Default";
        var stand = Pose("Stand", 0f, -10f, facing: AddressFacing);
        var address = Pose("Address", FullReach, -25f, facing: AddressFacing);
        var intro = Swing("Intro", 1f, 0f, 0f, AddressFacing, spine: -10f);
        body.AddState(new AnimatorState("Ingame Layer.Intro", intro)).Transitions.Add(Exit("Ingame Layer.Driver.Stand.Default"));
        string[] groups = ["Driver", "Iron", "ChipShot"];
        int[] rows = [0, 3, 2];
        for (var g = 0; g < groups.Length; g++)
        {
            var group = "Ingame Layer." + groups[g];
            body.AddState(new AnimatorState(group + ".Stand.Default", stand));
            AddWindUp(body.AddState(new AnimatorState(group + ".Start Pose", address)));
            AddSwing(body, group, Swings[rows[g]], FullReach, -25f);
        }

        AddWindUp(body.AddState(new AnimatorState("Ingame Layer.Putter.Idle", Pose("Putting Address", PuttReach, -5f, facing: AddressFacing))));
        AddSwing(body, "Ingame Layer.Putter", Swings[1], PuttReach, -5f, putt: true);
        // The wedge pair belongs to the iron motion's blend; its states keep the clips in the graph's clip list.
        AddSwing(body, "Ingame Layer.Wedge", Swings[4], FullReach, -25f);

        var success = Swing(GolfPlayer.RESULT_ANINAME, 1.5f, 0f, 120f);
        body.AddState(new AnimatorState("Ingame Layer.Result.Success", success)).Transitions.Add(Exit("Ingame Layer.Result.Success Loop"));
        body.AddState(new AnimatorState("Ingame Layer.Result.Success Loop", Pose(GolfPlayer.RESULT_ANINAME_LOOP, 120f, 0f, loop: true)));
        // In a match the reaction starts from the swing's finish, the club high over the far shoulder and the body
        // turned to the ball: it blends over long enough for the arms to come down and round to the front, not cut.
        var restart = new AnimatorTransition("Ingame Layer.Result.Success") { Duration = ReactionBlend };
        restart.Conditions.Add(new AnimatorCondition(AnimatorConditionMode.If, "PoseRestart"));
        restart.Conditions.Add(new AnimatorCondition(AnimatorConditionMode.If, "InGamePose"));
        body.AnyStateTransitions.Add(restart);
        // Outside a match the in-match flag is off: a tried-on emote's win pose restarts from the lobby's idles.
        var lobbyPose = new AnimatorTransition("Ingame Layer.Result.Success") { Duration = 0.1f };
        lobbyPose.Conditions.Add(new AnimatorCondition(AnimatorConditionMode.If, "PoseRestart"));
        lobbyPose.Conditions.Add(new AnimatorCondition(AnimatorConditionMode.IfNot, "InGamePose"));
        body.AnyStateTransitions.Add(lobbyPose);
        foreach (var path in new[] { "ResultDraw.Draw01", "ResultDraw.Draw02", "Lobby.LobbyIdle1", "Costume.CostumeIdle1", "Matching.Loop" })
            body.AddState(new AnimatorState("Ingame Layer." + path, Pose(path.Split('.')[1], 0f, -10f, loop: true)));
        // The entry ends with the arms raised; the loop's arms hang, so it blends down into it.
        var entryToLoop = Exit("Ingame Layer.Matching.Loop");
        entryToLoop.Duration = 0.3f;
        body.AddState(new AnimatorState("Ingame Layer.Matching.Entry", Swing("Entry", 1f, 0f, 30f, spine: -10f)))
            .Transitions.Add(entryToLoop);

        var face = controller.AddLayer("Face");
        face.DefaultState = "Face.F01_Idle";
        var idle = face.AddState(new AnimatorState("Face.F01_Idle", Head("F01_Idle", 0f)));
        var cheer = new AnimatorTransition("Face.Result.Success");
        cheer.Conditions.Add(new AnimatorCondition(AnimatorConditionMode.If, "InGamePose"));
        idle.Transitions.Add(cheer);
        face.AddState(new AnimatorState("Face.Result.Success", Head(GolfPlayer.RESULT_FACE_ANINAME, -15f)))
            .Transitions.Add(Exit("Face.Result.Success Loop"));
        face.AddState(new AnimatorState("Face.Result.Success Loop", Head(GolfPlayer.RESULT_FACE_ANINAME_LOOP, -15f)));
        foreach (var path in new[] { "ResultDraw.Draw01", "ResultDraw.Draw02", "Lobby.LobbyIdle1", "Costume.CostumeIdle1" })
            face.AddState(new AnimatorState("Face." + path, Head("F01_" + path.Split('.')[1], 5f)));
        return controller;
    }

    private static void AddWindUp(AnimatorState state) =>
        state.Behaviours.Add(new CharSMB { data = { type = CharSMB.CheckingManualData.DataChangeType.Chase, easeType = Ease.Linear } });

    // The path of a full swing: the arms' turn about the shot line, how far they rise from their reach at address
    // (negative: up and back over the trail shoulder), how far the grip hangs from the chest there and how far the
    // wrists turn the club on from the arms' line (rolled over through the finish). Both hands stay on the grip all
    // along it: the grip comes in toward the chest as the arms swing up to either side, so that the lead arm stays
    // long and the trail elbow folds under the hands at the top, with the club level toward the target, and the other
    // way round through the finish.
    private static readonly (float Turn, float Rise, float Radius, float Hinge)[] FullPath =
    [
        (-130f, -65f, 0.425f, 0f), (-117f, -58.5f, 0.415f, 0f), (-104f, -52f, 0.425f, 0f), (-91f, -45.5f, 0.435f, 0f),
        (-78f, -39f, 0.455f, 0f), (-65f, -32.5f, 0.475f, 0f), (-52f, -26f, 0.505f, 0f), (-39f, -19.5f, 0.545f, 0f),
        (-26f, -13f, 0.575f, 0f), (-13f, -6.5f, 0.595f, 0f), (0f, 0f, Radius, 0f),
        (15f, 0f, 0.54f, -4f), (30f, 0f, 0.49f, -8f), (45f, 0f, 0.45f, -12f), (60f, 0f, 0.42f, -16f),
        (75f, 0f, 0.41f, -20f), (90f, 0f, 0.39f, -24f), (105f, 0f, 0.39f, -28f), (120f, 0f, 0.39f, -32f),
    ];

    // A putt is a short pendulum from the shoulders with the wrists still.
    private static readonly (float Turn, float Rise, float Radius, float Hinge)[] PuttPath =
    [
        (-20f, 0f, 0.56f, 0f), (0f, 0f, Radius, 0f), (20f, 0f, 0.55f, 0f),
    ];

    // How far the grip hangs from the chest at address, where the club's head meets the ball.
    private const float Radius = 0.6f;

    // The shoulders' turn away from the target at the top and toward it at the finish (none at impact).
    private const float FullShoulderTurn = 50f;

    private static void AddSwing(AnimatorLayer layer, string group, (string Ing, float IngLength, string Shot, float ShotLength, float Impact) row,
        float reach, float bend, bool putt = false)
    {
        // The arms reach toward the ball as at address; the wind-up lifts the club back along the shot line, away
        // from the target, and the swing brings it through the ball at the impact time and on toward the target.
        var path = putt ? PuttPath : FullPath;
        float turn = putt ? 0f : FullShoulderTurn;
        layer.AddState(new AnimatorState(group + ".Start Shot", LineSwing(row.Ing, row.IngLength, reach, bend, path, turn, null)))
            .Transitions.Add(Exit(group + ".Shot"));
        layer.AddState(new AnimatorState(group + ".Shot", LineSwing(row.Shot, row.ShotLength, reach, bend, path, turn, row.Impact)));
    }

    private static AnimatorTransition Exit(string to) => new(to) { HasExitTime = true, ExitTime = 1f };

    private static AnimationClip Pose(string name, float arms, float spine, bool loop = false, float facing = 0f) =>
        new AnimationClip(name, 1f, loop ? WrapMode.Loop : WrapMode.ClampForever)
            .AddCurve(new CurveBinding(BodyPath, CurveTarget.RotationY), AnimationCurve.Line(0f, facing, 1f, facing))
            .AddCurve(new CurveBinding(ArmsPath, CurveTarget.RotationX), AnimationCurve.Line(0f, arms, 1f, arms))
            .AddCurve(new CurveBinding(ArmsPath, CurveTarget.RotationZ), AnimationCurve.Line(0f, 0f, 1f, 0f))
            .AddCurve(new CurveBinding(HandsPath, CurveTarget.PositionY), AnimationCurve.Line(0f, -RaisedRadius(arms), 1f, -RaisedRadius(arms)))
            .AddCurve(new CurveBinding(HandsPath, CurveTarget.RotationZ), AnimationCurve.Line(0f, 0f, 1f, 0f))
            .AddCurve(new CurveBinding(SpinePath, CurveTarget.RotationX), AnimationCurve.Line(0f, spine, 1f, spine))
            .AddCurve(new CurveBinding(SpinePath, CurveTarget.RotationY), AnimationCurve.Line(0f, 0f, 1f, 0f));

    // Arms raised ahead (a cheer) bring the grip in toward the chest, so that the hands still reach it.
    private static float RaisedRadius(float arms) => arms <= FullReach ? Radius : Radius - 0.2f * MathF.Min(arms - FullReach, 75f) / 75f;

    // Every clip of the body layer sets the same channels: a channel one clip leaves alone keeps whatever the clip
    // before it left there, and jumps when a later clip sets it again.
    private static AnimationClip Swing(string name, float length, float from, float to, float facing = 0f, float spine = 0f)
    {
        var clip = new AnimationClip(name, length, WrapMode.ClampForever);
        clip.AddCurve(new CurveBinding(BodyPath, CurveTarget.RotationY), AnimationCurve.Line(0f, facing, length, facing));
        clip.AddCurve(new CurveBinding(ArmsPath, CurveTarget.RotationX), AnimationCurve.Line(0f, from, length, to));
        clip.AddCurve(new CurveBinding(ArmsPath, CurveTarget.RotationZ), AnimationCurve.Line(0f, 0f, length, 0f));
        // The radius follows the arms' rise: keyed where the rise passes the reach at which it starts to shorten.
        var radius = new List<Keyframe> { new(0f, -RaisedRadius(from)) };
        if ((from - FullReach) * (to - FullReach) < 0f)
            radius.Add(new Keyframe(length * (FullReach - from) / (to - from), -Radius));
        radius.Add(new Keyframe(length, -RaisedRadius(to)));
        clip.AddCurve(new CurveBinding(HandsPath, CurveTarget.PositionY), new AnimationCurve(radius));
        clip.AddCurve(new CurveBinding(HandsPath, CurveTarget.RotationZ), AnimationCurve.Line(0f, 0f, length, 0f));
        clip.AddCurve(new CurveBinding(SpinePath, CurveTarget.RotationX), AnimationCurve.Line(0f, spine, length, spine));
        clip.AddCurve(new CurveBinding(SpinePath, CurveTarget.RotationY), AnimationCurve.Line(0f, 0f, length, 0f));
        return clip;
    }

    // A swing along the shot line: the arms turn about the axis toward the ball (the figure's own z), negative away
    // from the target, with the body facing the ball, bent over it as at address, and the arms reaching toward it.
    // The wind-up (no impact) runs the path from address to its top; the swing from the top through the ball at the
    // impact time to the finish. The shoulders turn with the arms, square to the ball at address and at impact.
    private static AnimationClip LineSwing(string name, float length, float reach, float bend,
        (float Turn, float Rise, float Radius, float Hinge)[] path, float shoulderTurn, float? impact)
    {
        var clip = new AnimationClip(name, length, WrapMode.ClampForever);
        clip.AddCurve(new CurveBinding(BodyPath, CurveTarget.RotationY), AnimationCurve.Line(0f, AddressFacing, length, AddressFacing));
        float top = path[0].Turn, finish = path[^1].Turn;
        // When each point of the path is passed: the arms' turn runs evenly in time from address to the top, and from
        // the top to the ball and on from the ball to the finish.
        var points = new List<(float Time, (float Turn, float Rise, float Radius, float Hinge) At)>();
        if (impact is { } at)
        {
            foreach (var point in path)
                points.Add((point.Turn <= 0f ? at * (1f - point.Turn / top) : at + (length - at) * point.Turn / finish, point));
        }
        else
        {
            foreach (var point in path.Where(p => p.Turn <= 0f).Reverse())
                points.Add((length * point.Turn / top, point));
        }
        clip.AddCurve(new CurveBinding(ArmsPath, CurveTarget.RotationX), new AnimationCurve(points.Select(p => new Keyframe(p.Time, reach + p.At.Rise))));
        clip.AddCurve(new CurveBinding(ArmsPath, CurveTarget.RotationZ), new AnimationCurve(points.Select(p => new Keyframe(p.Time, p.At.Turn))));
        clip.AddCurve(new CurveBinding(HandsPath, CurveTarget.PositionY), new AnimationCurve(points.Select(p => new Keyframe(p.Time, -p.At.Radius))));
        clip.AddCurve(new CurveBinding(HandsPath, CurveTarget.RotationZ), new AnimationCurve(points.Select(p => new Keyframe(p.Time, p.At.Hinge))));
        if (impact is { } hit)
        {
            clip.AddCurve(new CurveBinding(SpinePath, CurveTarget.RotationY),
                new AnimationCurve([new Keyframe(0f, -shoulderTurn), new Keyframe(hit, 0f), new Keyframe(length, shoulderTurn)]));
            clip.AddEvent(new ClipEvent(hit, ImpactEvent));
        }
        else
        {
            clip.AddCurve(new CurveBinding(SpinePath, CurveTarget.RotationY), AnimationCurve.Line(0f, 0f, length, -shoulderTurn));
        }

        clip.AddCurve(new CurveBinding(SpinePath, CurveTarget.RotationX), AnimationCurve.Line(0f, bend, length, bend));
        return clip;
    }

    private static AnimationClip Head(string name, float nod) =>
        new AnimationClip(name, 1f, WrapMode.Loop).AddCurve(new CurveBinding(HeadPath, CurveTarget.RotationX), AnimationCurve.Line(0f, nod, 1f, nod));
}
