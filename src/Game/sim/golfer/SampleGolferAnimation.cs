using System.Numerics;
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

    /// <summary>
    /// Seconds from the wind-up's start to its top and from the swing's start to impact, per motion row, and how much
    /// of the full backswing the wind-up takes: the shorter the club, the shorter the swing back.
    /// </summary>
    public static readonly (string Ing, float IngLength, string Shot, float ShotLength, float Impact, float Back)[] Swings =
    [
        ("Drive Ing", 1.0f, "Drive Shot", 1.2f, 0.4f, 1f),
        ("Putting Ing", 0.6f, "Putting Shot", 0.8f, 0.3f, 1f),
        ("Chip Ing", 0.7f, "Chip Shot", 1.0f, 0.35f, 0.55f),
        ("Iron Ing", 0.9f, "Iron Shot", 1.1f, 0.38f, 0.95f),
        // The wedge's clips stand in the iron motion's blend, which the graph plays with the iron's clips alone: they
        // keep the iron's timing, so the shot waits for the club to meet the ball at every blend.
        ("Wedge Ing", 0.9f, "Wedge Shot", 1.1f, 0.38f, 0.8f),
    ];

    /// <summary>The parameter that places the address states' backswing while the player pulls the handle.</summary>
    public const string PullParameter = "AvailablePowerRate";

    /// <summary>Seconds over which a standing golfer blends to address when a pull starts.</summary>
    public const float AddressBlend = 0.25f;

    /// <summary>Seconds over which the result reaction blends in from the pose it starts at in a match.</summary>
    public const float ReactionBlend = 0.8f;

    // At address the body turns to face the ball, which lies beside the golfer (−x of the rotate node); the result,
    // lobby and matching poses face the model's front.
    private const float AddressFacing = 90f;

    // How far the arms come forward when the golfer stands holding his club in front of him, and how high a cheer
    // raises them.
    private const float RestArms = 30f;
    private const float CheerArms = 165f;

    // How far the arms reach out toward the ball at address, so the club head meets it from the stance beside it.
    private const float FullReach = 45f;
    private const float PuttReach = 24f;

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
        var intro = Swing("Intro", 1f, 0f, 0f, AddressFacing, spine: -10f);
        body.AddState(new AnimatorState("Ingame Layer.Intro", intro)).Transitions.Add(Exit("Ingame Layer.Driver.Stand.Default"));
        string[] groups = ["Driver", "Iron", "ChipShot"];
        string[] addresses = ["Address", "Iron Address", "Chip Address"];
        int[] rows = [0, 3, 2];
        for (var g = 0; g < groups.Length; g++)
        {
            var group = "Ingame Layer." + groups[g];
            // A pull that reaches the club's minimum takes a standing golfer (a pull started from the top view, as a
            // rival's relayed or recorded pull often is) to address, blended, so that the backswing can follow it.
            var toAddress = new AnimatorTransition(group + ".Start Pose") { Duration = AddressBlend };
            toAddress.Conditions.Add(new AnimatorCondition(AnimatorConditionMode.If, "InputActivated"));
            body.AddState(new AnimatorState(group + ".Stand.Default", stand)).Transitions.Add(toAddress);
            AddWindUp(body.AddState(new AnimatorState(group + ".Start Pose", Pull(addresses[g], Swings[rows[g]], FullReach, -25f, false))
                { TimeParameter = PullParameter }));
            AddSwing(body, group, Swings[rows[g]], FullReach, -25f);
        }

        AddWindUp(body.AddState(new AnimatorState("Ingame Layer.Putter.Idle", Pull("Putting Address", Swings[1], PuttReach, -5f, true))
            { TimeParameter = PullParameter }));
        AddSwing(body, "Ingame Layer.Putter", Swings[1], PuttReach, -5f, putt: true);
        // The wedge pair belongs to the iron motion's blend; its states keep the clips in the graph's clip list.
        AddSwing(body, "Ingame Layer.Wedge", Swings[4], FullReach, -25f);

        // The cheer raises both hands over the head, clear of the face.
        var success = Swing(GolfPlayer.RESULT_ANINAME, 1.5f, 0f, CheerArms);
        body.AddState(new AnimatorState("Ingame Layer.Result.Success", success)).Transitions.Add(Exit("Ingame Layer.Result.Success Loop"));
        body.AddState(new AnimatorState("Ingame Layer.Result.Success Loop", Pose(GolfPlayer.RESULT_ANINAME_LOOP, CheerArms, 0f, loop: true)));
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
            body.AddState(new AnimatorState("Ingame Layer." + path, Pose(path.Split('.')[1], RestArms, -10f, loop: true)));
        // The entry ends with the arms raised; the loop's rest lower, so it blends down into it.
        var entryToLoop = Exit("Ingame Layer.Matching.Loop");
        entryToLoop.Duration = 0.3f;
        body.AddState(new AnimatorState("Ingame Layer.Matching.Entry", Swing("Entry", 1f, RestArms, 60f, spine: -10f)))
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
        (-130f, -65f, 0.4f, 0f), (-117f, -58.5f, 0.39f, 0f), (-104f, -52f, 0.395f, 0f), (-91f, -45.5f, 0.405f, 0f),
        (-78f, -39f, 0.42f, 0f), (-65f, -32.5f, 0.44f, 0f), (-52f, -26f, 0.47f, 0f), (-39f, -19.5f, 0.51f, 0f),
        (-26f, -13f, 0.55f, 0f), (-13f, -6.5f, 0.585f, 0f), (0f, 0f, Radius, 0f),
        (15f, 0f, 0.54f, -4f), (30f, 0f, 0.49f, -8f), (45f, 0f, 0.45f, -12f), (60f, 0f, 0.42f, -16f),
        (75f, 0f, 0.41f, -20f), (90f, -5f, 0.4f, -26f), (105f, -10f, 0.4f, -32f), (120f, -20f, 0.4f, -40f),
        (135f, -30f, 0.41f, -55f),
    ];

    // A putt is a short pendulum from the shoulders with the wrists still.
    private static readonly (float Turn, float Rise, float Radius, float Hinge)[] PuttPath =
    [
        (-20f, 0f, 0.56f, 0f), (0f, 0f, Radius, 0f), (20f, 0f, 0.55f, 0f),
    ];

    // How far the grip hangs from the chest at address, where the club's head meets the ball.
    private const float Radius = 0.6f;

    private static void AddSwing(AnimatorLayer layer, string group, (string Ing, float IngLength, string Shot, float ShotLength, float Impact, float Back) row,
        float reach, float bend, bool putt = false)
    {
        // The arms reach toward the ball as at address; the wind-up lifts the club back along the shot line, away
        // from the target, and the swing brings it through the ball at the impact time and on toward the target.
        var full = putt ? PuttPath : FullPath;
        var path = Shortened(full, row.Back);
        layer.AddState(new AnimatorState(group + ".Start Shot", LineSwing(row.Ing, row.IngLength, reach, bend, path, full[0].Turn, putt, null)))
            .Transitions.Add(Exit(group + ".Shot"));
        layer.AddState(new AnimatorState(group + ".Shot", LineSwing(row.Shot, row.ShotLength, reach, bend, path, full[0].Turn, putt, row.Impact)));
    }

    // The address pose that follows the pull: the club's own backswing placed by the pulled share, from address at no
    // pull to the top at full power; the swing at release starts down from wherever the pull has taken it.
    private static AnimationClip Pull(string name, (string Ing, float IngLength, string Shot, float ShotLength, float Impact, float Back) row,
        float reach, float bend, bool putt)
    {
        var full = putt ? PuttPath : FullPath;
        return LineSwing(name, row.IngLength, reach, bend, Shortened(full, row.Back), full[0].Turn, putt, null);
    }

    // The path with its backswing cut at the share back of the full one's turn: the body, the arms and the wrists
    // stop where the full swing passes that point, and the swing through is the full one's.
    private static (float Turn, float Rise, float Radius, float Hinge)[] Shortened((float Turn, float Rise, float Radius, float Hinge)[] path, float back)
    {
        float top = path[0].Turn * back;
        int next = Array.FindIndex(path, p => p.Turn > top);
        if (back >= 1f || next <= 0)
            return path;
        var (a, b) = (path[next - 1], path[next]);
        float t = (top - a.Turn) / (b.Turn - a.Turn);
        return [(top, float.Lerp(a.Rise, b.Rise, t), float.Lerp(a.Radius, b.Radius, t), float.Lerp(a.Hinge, b.Hinge, t)), .. path[next..]];
    }

    private static AnimatorTransition Exit(string to) => new(to) { HasExitTime = true, ExitTime = 1f };

    private static AnimationClip Pose(string name, float arms, float spine, bool loop = false, float facing = 0f, float tilt = 0f) =>
        Clip(name, 1f, loop ? WrapMode.Loop : WrapMode.ClampForever, [(0f, Still(facing, spine, tilt, arms)), (1f, Still(facing, spine, tilt, arms))]);

    // A standing pose with the arms raised to arms degrees; a tilt of the spine (the trail shoulder lower) leaves the
    // grip where it was and leans the club with it, which the wrists take back, so the club head stays at the ball.
    private static SampleGolferPose Still(float facing, float spine, float tilt, float arms) =>
        new(facing, 0f, spine, tilt, 0f, arms, 0f, RaisedRadius(arms), TiltHinge * tilt);

    // How far the wrists turn back per degree of the spine's tilt.
    private const float TiltHinge = -0.7f;

    // The spine's tilt at address for a full shot and for a putt: the trail shoulder a little lower than the lead.
    private const float FullTilt = 7f;
    private const float PuttTilt = 3f;

    // Arms raised ahead (a cheer) bring the grip in toward the chest, so that the hands still reach it.
    private static float RaisedRadius(float arms) => arms <= FullReach ? Radius : Radius - 0.2f * MathF.Min(arms - FullReach, 75f) / 75f;

    // Every clip of the body layer sets the same channels: a channel one clip leaves alone keeps whatever the clip
    // before it left there, and jumps when a later clip sets it again.
    private static AnimationClip Clip(string name, float length, WrapMode wrap, IReadOnlyList<(float Time, SampleGolferPose Pose)> keys)
    {
        var clip = new AnimationClip(name, length, wrap);
        var values = keys.Select(k => k.Pose.Channels()).ToList();
        for (int c = 0; c < SampleGolferPose.Bindings.Length; c++)
        {
            var (path, target) = SampleGolferPose.Bindings[c];
            clip.AddCurve(new CurveBinding(path, target), new AnimationCurve(keys.Select((k, i) => new Keyframe(k.Time, values[i][c]))));
        }
        return clip;
    }

    private static AnimationClip Swing(string name, float length, float from, float to, float facing = 0f, float spine = 0f)
    {
        // The radius follows the arms' rise: keyed where the rise passes the reach at which it starts to shorten.
        var keys = new List<(float, SampleGolferPose)> { (0f, Still(facing, spine, 0f, from)) };
        if ((from - FullReach) * (to - FullReach) < 0f)
            keys.Add((length * (FullReach - from) / (to - from), Still(facing, spine, 0f, FullReach)));
        keys.Add((length, Still(facing, spine, 0f, to)));
        return Clip(name, length, WrapMode.ClampForever, keys);
    }

    // A swing along the shot line: the arms turn about the axis toward the ball (the figure's own z), negative away
    // from the target, with the body facing the ball, bent over it as at address, and the arms reaching toward it.
    // The wind-up (no impact) runs the path from address to its top; the swing from the top through the ball at the
    // impact time to the finish. The shoulders and hips turn with the arms, square to the ball at address and at
    // impact; through the finish the body comes up and round to face the target.
    private static AnimationClip LineSwing(string name, float length, float reach, float bend,
        (float Turn, float Rise, float Radius, float Hinge)[] path, float fullTop, bool putt, float? impact)
    {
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
        var keys = points.Select(p => (p.Time, Along(p.At, fullTop, finish, reach, bend, putt))).ToList();
        var clip = Clip(name, length, WrapMode.ClampForever, keys);
        if (impact is { } hit)
            clip.AddEvent(new ClipEvent(hit, ImpactEvent));
        return clip;
    }

    // The body at one point of a swing's path: toward the top the hips and shoulders turn away from the target and
    // the wrists set the club, so that at the top of a full swing it lies level over the shoulders, pointing along the
    // shot line toward the target; from the ball on they turn toward it, the spine comes up out of its bend and its
    // tilt evens out.
    private static SampleGolferPose Along((float Turn, float Rise, float Radius, float Hinge) at, float top, float finish, float reach, float bend, bool putt)
    {
        float tilt = putt ? PuttTilt : FullTilt;
        if (putt)
            return new(AddressFacing, 0f, bend, tilt, 0f, reach + at.Rise, at.Turn, at.Radius, at.Hinge + TiltHinge * tilt);
        float back = at.Turn < 0f ? at.Turn / top : 0f, through = at.Turn > 0f ? at.Turn / finish : 0f;
        // The eyes stay on the ball going back and coming down; after impact the head comes up and round with the
        // body toward the target.
        var pose = new SampleGolferPose(AddressFacing,
            TopHipTurn * back - FinishHipTurn * through,
            bend * (1f - FinishStandUp * through),
            tilt * (1f - through),
            TopShoulderTurn * back - FinishShoulderTurn * through,
            reach + at.Rise, at.Turn, at.Radius, at.Hinge + TiltHinge * tilt, EyesOnBall: 1f - through);
        if (back <= 0f)
            return pose;
        // Going back the club turns in the swing's plane (the one through the shot line and the club at address):
        // away from the target, up, and over to lie level toward the target at the top.
        var address = new SampleGolferPose(AddressFacing, 0f, bend, tilt, 0f, reach, 0f, Radius, TiltHinge * tilt).Club();
        var target = Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, AddressFacing * MathF.PI / 180f));
        var across = Vector3.Normalize(Vector3.Cross(target, address));
        float angle = TopClubTurn * back * MathF.PI / 180f;
        return pose.WithClubToward(address * MathF.Cos(angle) + Vector3.Cross(across, address) * MathF.Sin(angle)).WithinReach(LeadReach);
    }

    // How far along its length the lead arm reaches for the grip going back: long, with the elbow a little soft.
    private const float LeadReach = 0.98f;

    // How far the club turns in the swing's plane from address to the top of a full swing, in degrees.
    private const float TopClubTurn = 270f;

    // The hips' and the shoulders' turns (the shoulders' on top of the hips') away from the target at the top and
    // toward it at the finish, and how much of its bend the spine gives up at the finish.
    private const float TopHipTurn = 20f;
    private const float TopShoulderTurn = 60f;
    private const float FinishHipTurn = 75f;
    private const float FinishShoulderTurn = 25f;
    private const float FinishStandUp = 0.8f;

    private static AnimationClip Head(string name, float nod) =>
        new AnimationClip(name, 1f, WrapMode.Loop).AddCurve(new CurveBinding(HeadPath, CurveTarget.RotationX), AnimationCurve.Line(0f, nod, 1f, nod));
}
