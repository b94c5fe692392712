using GolfGame.Engine.Animation;
using GolfGame.Game.Assets;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>
/// The sample golfer's animation graph, served as the built-in controllers "Character/MaleAni_new" and
/// "Character/FemaleAni_new": layers "Ingame Layer" and "Face" with every state the golfer plays, its parameters,
/// the five wind-up and swing clip pairs (one impact event per swing clip), the wind-up behaviour on the start poses,
/// and the result, lobby and matching poses. The clips swing the sample figure's arms and club.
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
    public const float ReactionBlend = 0.6f;

    // At address the body turns to face the ball, which lies beside the golfer (−x of the rotate node); the result,
    // lobby and matching poses face the model's front.
    private const float AddressFacing = 90f;

    // How far the arms reach out toward the ball at address, so the club head meets it from the stance beside it.
    private const float FullReach = 45f;
    private const float PuttReach = 24f;

    private const string BodyPath = "Bip001";
    private const string ArmsPath = "Bip001/Bip001 Spine2/Arms";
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
        AddSwing(body, "Ingame Layer.Putter", Swings[1], PuttReach, -5f);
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

    private static void AddSwing(AnimatorLayer layer, string group, (string Ing, float IngLength, string Shot, float ShotLength, float Impact) row,
        float reach, float bend)
    {
        // The arms reach toward the ball as at address; the wind-up lifts the club back along the shot line, away
        // from the target, and the swing brings it through the ball at the impact time and on toward the target.
        layer.AddState(new AnimatorState(group + ".Start Shot", LineSwing(row.Ing, row.IngLength, reach, bend, 0f, -150f, null)))
            .Transitions.Add(Exit(group + ".Shot"));
        layer.AddState(new AnimatorState(group + ".Shot", LineSwing(row.Shot, row.ShotLength, reach, bend, -150f, 160f, row.Impact)));
    }

    private static AnimatorTransition Exit(string to) => new(to) { HasExitTime = true, ExitTime = 1f };

    private static AnimationClip Pose(string name, float arms, float spine, bool loop = false, float facing = 0f) =>
        new AnimationClip(name, 1f, loop ? WrapMode.Loop : WrapMode.ClampForever)
            .AddCurve(new CurveBinding(BodyPath, CurveTarget.RotationY), AnimationCurve.Line(0f, facing, 1f, facing))
            .AddCurve(new CurveBinding(ArmsPath, CurveTarget.RotationX), AnimationCurve.Line(0f, arms, 1f, arms))
            .AddCurve(new CurveBinding(ArmsPath, CurveTarget.RotationZ), AnimationCurve.Line(0f, 0f, 1f, 0f))
            .AddCurve(new CurveBinding(SpinePath, CurveTarget.RotationX), AnimationCurve.Line(0f, spine, 1f, spine))
            .AddCurve(new CurveBinding(SpinePath, CurveTarget.RotationY), AnimationCurve.Line(0f, 0f, 1f, 0f));

    // Every clip of the body layer sets the same channels: a channel one clip leaves alone keeps whatever the clip
    // before it left there, and jumps when a later clip sets it again.
    private static AnimationClip Swing(string name, float length, float from, float to, float facing = 0f, float spine = 0f)
    {
        var clip = new AnimationClip(name, length, WrapMode.ClampForever);
        clip.AddCurve(new CurveBinding(BodyPath, CurveTarget.RotationY), AnimationCurve.Line(0f, facing, length, facing));
        clip.AddCurve(new CurveBinding(ArmsPath, CurveTarget.RotationX), AnimationCurve.Line(0f, from, length, to));
        clip.AddCurve(new CurveBinding(ArmsPath, CurveTarget.RotationZ), AnimationCurve.Line(0f, 0f, length, 0f));
        clip.AddCurve(new CurveBinding(SpinePath, CurveTarget.RotationX), AnimationCurve.Line(0f, spine, length, spine));
        clip.AddCurve(new CurveBinding(SpinePath, CurveTarget.RotationY), AnimationCurve.Line(0f, 0f, length, 0f));
        return clip;
    }

    // A swing along the shot line: the arms turn about the axis toward the ball (the figure's own z), negative away
    // from the target, with the body facing the ball, bent over it as at address, and the arms reaching toward it.
    private static AnimationClip LineSwing(string name, float length, float reach, float bend, float from, float to, float? impact)
    {
        var clip = new AnimationClip(name, length, WrapMode.ClampForever);
        clip.AddCurve(new CurveBinding(BodyPath, CurveTarget.RotationY), AnimationCurve.Line(0f, AddressFacing, length, AddressFacing));
        clip.AddCurve(new CurveBinding(ArmsPath, CurveTarget.RotationX), AnimationCurve.Line(0f, reach, length, reach));
        if (impact is { } at)
        {
            // Straight through the ball (arms hanging along the body's plane) at the impact time.
            clip.AddCurve(new CurveBinding(ArmsPath, CurveTarget.RotationZ),
                new AnimationCurve([new Keyframe(0f, from), new Keyframe(at, 0f), new Keyframe(length, to)]));
            clip.AddEvent(new ClipEvent(at, ImpactEvent));
        }
        else
        {
            clip.AddCurve(new CurveBinding(ArmsPath, CurveTarget.RotationZ), AnimationCurve.Line(0f, from, length, to));
        }

        clip.AddCurve(new CurveBinding(SpinePath, CurveTarget.RotationX), AnimationCurve.Line(0f, bend, length, bend));
        clip.AddCurve(new CurveBinding(SpinePath, CurveTarget.RotationY), AnimationCurve.Line(0f, 0f, length, impact is null ? 0f : 30f));
        return clip;
    }

    private static AnimationClip Head(string name, float nod) =>
        new AnimationClip(name, 1f, WrapMode.Loop).AddCurve(new CurveBinding(HeadPath, CurveTarget.RotationX), AnimationCurve.Line(0f, nod, 1f, nod));
}
