using System.Numerics;
using System.Text;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Startup;
using VORN.Engine.NetworkCommon;
using VORN.Engine.Utility;

using static GolfGame.EndToEnd.Tests.Match.RecordedOpponentTests;

namespace GolfGame.EndToEnd.Tests.Match;

// The rival's swing as this client shows it: the server's scripted opponent relays its pull as a live player's client
// would, a recorded player's turn carries the pull it was played with. Either way the rival winds up over the frames
// before the shot, swings down from where the backswing is, and the ball leaves as the club meets it.
public sealed class RivalSwingTests
{
    // The grip may move this far in one frame from the backswing's start: a downswing's fastest is well under it, a
    // jump from address to the top well over.
    private const float GripStepLimit = 0.2f;

    private sealed class Watched
    {
        public List<float> Rates { get; } = [];
        public float LargestGripStep { get; set; }
        public Vector3? Grip { get; set; }
        public Vector3? BallAtRelease { get; set; }
        public int? Met { get; set; }
        public int? Left { get; set; }
        public string? Motion { get; set; }
    }

    // The scripted opponent; a recorded player as recorded; the same record with its pull taken out, as a turn whose
    // pull never arrived would be.
    [Theory]
    [InlineData("scripted")]
    [InlineData("recorded")]
    [InlineData("recorded without its pull")]
    public async Task RivalsTurn_WindsUpOverTheFramesBeforeTheShot_AndTheBallLeavesAsTheClubMeetsIt(string rival)
    {
        byte[]? record = null;
        if (rival != "scripted")
        {
            var played = SampleRecord("full-match");
            if (rival != "recorded")
            {
                foreach (var turn in played.TurnPlayInfos!)
                    turn.DicIndicatorActionInfo = [];
            }
            record = CCompressor.Compress(Encoding.UTF8.GetBytes(JsonConvert.Serialize(played)!));
        }

        await using var run = await Run.StartAsync(m =>
        {
            m.UseScriptedOpponent = rival == "scripted";
            m.TurnTime = TimeSpan.FromMinutes(3);
        }, 0, record);
        var graph = SampleGolferAnimation.Build(SampleGolferAnimation.MaleName);
        var turns = new Dictionary<int, Watched>();
        run.EachFrame = () =>
        {
            var players = GolfPlayerManager.Instance;
            if (PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.Golf || players.m_isMyTurn
                || players.GetCurrentPlayer() is not { m_anim: { } anim } golfer || golfer.m_PID == run.PID)
                return;
            if (!turns.TryGetValue(players.m_CurrTurn, out var turn))
                turns[players.m_CurrTurn] = turn = new Watched();
            var frame = golfer.Host.Time.FrameCount;
            var info = anim.GetCurrentAnimatorStateInfo(0);
            if (turn.Met is null && graph.FindState(info.FullPathHash) is { Clip: { Events.Count: > 0 } clip } state
                && info.NormalizedTime * info.Length >= clip.Events[0].Time - 1e-4f)
            {
                turn.Met = frame;
                turn.Motion = state.FullPath;
            }
            if (turn.Left is not null)
                return;
            turn.Rates.Add(anim.GetFloat(GolfPlayer.HashID_Param_AvailablePowerRate));
            var grip = anim.SceneObject.GetComponentsInChildren<Transform>(true).Single(t => t.SceneObject.Name == GolfPlayer.DRIVER_ROOT_NAME).Position;
            // From the backswing's start on: the stance and club the view change set up before it are not measured.
            if (turn.Grip is { } before && turn.Rates.Any(r => r > 0f))
                turn.LargestGripStep = MathF.Max(turn.LargestGripStep, Vector3.Distance(before, grip));
            turn.Grip = grip;
            if (GolfBallController.Instance.GetGolfBall(golfer.m_PID) is not { } ball)
                return;
            if (golfer.m_stateShot != GolfPlayer.AniState.Shot)
                turn.BallAtRelease = null;
            else if (turn.BallAtRelease is not { } rest)
                turn.BallAtRelease = ball._position;
            else if (Vector3.Distance(rest, ball._position) > 0.01f)
                turn.Left = frame;
        };

        await run.PlayToTheEndAsync();

        var shots = turns.Values.Where(t => t.Left is not null).ToList();
        Assert.Equal(Rounds, shots.Count);
        foreach (var shot in shots)
        {
            var upTo = shot.Rates;
            var top = upTo.Max();
            var rises = upTo.Zip(upTo.Skip(1), (a, b) => b - a).ToList();
            var describe = $"{shot.Motion}: rates {string.Join(" ", upTo.Select(r => r.ToString("0.00")).SkipWhile(r => r == "0.00"))}";
            // Wound up, through several frames in between, never more than a small step a frame.
            Assert.True(top > 0.3f, describe);
            Assert.True(upTo.Count(r => r > 0.02f && r < top - 0.02f) >= 5, describe);
            Assert.True(rises.Max() < 0.25f, describe);
            Assert.True(shot.LargestGripStep < GripStepLimit, $"{describe}: the grip moved {shot.LargestGripStep:0.000} m in a frame");
            Assert.True(shot.Met is not null, describe);
            Assert.True(Math.Abs(shot.Left!.Value - shot.Met!.Value) <= 1, $"{describe}: the ball left at frame {shot.Left}, the club met it at {shot.Met}");
        }

        Assert.Empty(run.Client.Failures);
    }
}
