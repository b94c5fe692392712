using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Game.Sim.Golfer;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Golfer;

// The golfer's swing as a player drives it: the pull of the handle winds him up, the release swings him down from
// there, and the ball leaves on the frame the club meets it.
public sealed class GolferSwingTests : HostedTest
{
    private const float Frame = 1f / 60f;

    private GolfPlayer Golfer() => Golfers.Register(1, 0, Golfers.Set(
        Golfers.Club(EClubType.Driver, 1, 150, 230), Golfers.Club(EClubType.LongIron, 1, 100, 160), Golfers.Club(EClubType.Putter, 1, 1, 20)));

    private static Transform Grip(GolfPlayer golfer) =>
        golfer.m_anim!.SceneObject.GetComponentsInChildren<Transform>(true).Single(t => t.SceneObject.Name == GolfPlayer.DRIVER_ROOT_NAME);

    private void Step(int frames)
    {
        for (var f = 0; f < frames; f++)
            Host.Tick(Frame);
    }

    // Where the grip is and where the club points when the club's backswing clip shows the given share of its length.
    private static (Vector3 At, Vector3 Shaft) Backswing(GolfPlayer golfer, string clipName, float share)
    {
        var clip = SampleGolferAnimation.Build(SampleGolferAnimation.MaleName).AnimationClips.Single(c => c.Name == clipName);
        clip.Sample(golfer.m_anim!.SceneObject, share * clip.Length);
        var grip = Grip(golfer);
        return (grip.Position, Vector3.Transform(-Vector3.UnitY, grip.Rotation));
    }

    [Theory]
    [InlineData(EClubType.Driver, 200f, "Drive Ing")]
    [InlineData(EClubType.LongIron, 130f, "Iron Ing")]
    [InlineData(EClubType.Putter, 10f, "Putting Ing")]
    public void Pulling_WindsTheGolferUpToThePullsShare_AndReleasingSwingsDownFromThere(EClubType type, float distance, string backswing)
    {
        var golfer = Golfer();
        golfer.SetActive(true);
        golfer.ActivateClub(golfer.GetClubItemSlot(type, 1), GolfPlayer.AniState.Idle, distance);
        Step(2);
        var heights = new List<float>();
        // Drawn down to half, to full, and back up to a third: the pose follows the handle both ways.
        foreach (var pull in new[] { 0f, 0.5f, 1f, 0.3f })
        {
            golfer.UpdateInputAni(pull, 0f, true);
            Step(30);
            var grip = Grip(golfer);
            var (at, shaft) = (grip.Position, Vector3.Transform(-Vector3.UnitY, grip.Rotation));
            var expected = Backswing(golfer, backswing, pull);
            Assert.True(Vector3.Distance(at, expected.At) < 0.01f, $"pulled {pull}: the grip is {Vector3.Distance(at, expected.At):0.000} m from the backswing's");
            Assert.True(Vector3.Dot(shaft, expected.Shaft) > 0.999f, $"pulled {pull}: the club points {shaft}, the backswing's {expected.Shaft}");
            heights.Add(at.Y);
        }

        Assert.True(heights[0] < heights[3] && heights[3] < heights[1] && heights[1] < heights[2], $"the grip's heights {string.Join(", ", heights)}");

        // Released from a third of the way back: the first frame of the downswing is next to the pose the pull left.
        golfer.UpdateInputAni(0.3f, 0f, true);
        Step(1);
        var before = Grip(golfer).Position;
        golfer.SetAniState(GolfPlayer.AniState.Shot, false);
        Step(1);
        Assert.True(Vector3.Distance(before, Grip(golfer).Position) < 0.03f, $"the grip jumps {Vector3.Distance(before, Grip(golfer).Position):0.000} m at release");
    }

    // The ball leaves after the shot's delay; the clip meets it at its impact event. They are the same frame for every
    // motion, every blend of the iron's reach, a pulled and an unpulled (recorded) swing.
    [Theory]
    [InlineData(EClubType.Driver, 200f, 1f)]
    [InlineData(EClubType.Driver, 200f, 0.4f)]
    [InlineData(EClubType.Driver, 200f, 0f)]
    [InlineData(EClubType.LongIron, 160f, 1f)]   // blend 0
    [InlineData(EClubType.LongIron, 130f, 0.6f)] // blend 0.5
    [InlineData(EClubType.LongIron, 103f, 1f)]   // blend 0.95
    [InlineData(EClubType.LongIron, 103f, 0f)]
    [InlineData(EClubType.LongIron, 0.5f, 1f)]   // short of the reach: blend 1
    [InlineData(EClubType.Putter, 10f, 0.5f)]
    [InlineData(EClubType.Putter, 10f, 0f)]
    public void TheBall_LeavesOnTheFrame_TheClubMeetsIt(EClubType type, float distance, float pull)
    {
        var golfer = Golfer();
        golfer.SetActive(true);
        golfer.ActivateClub(golfer.GetClubItemSlot(type, 1), GolfPlayer.AniState.Idle, distance);
        Step(2);
        var anim = golfer.m_anim!;
        anim.SetFloat(GolfPlayer.HashID_Param_AvailablePowerRate, pull);
        golfer.SetAniState(GolfPlayer.AniState.Shot, false);
        var delay = golfer.GetShootAniDelay(distance);

        var graph = SampleGolferAnimation.Build(SampleGolferAnimation.MaleName);
        int? met = null;
        for (var f = 1; f <= 240 && met is null; f++)
        {
            Host.Tick(Frame);
            var info = anim.GetCurrentAnimatorStateInfo(0);
            if (graph.FindState(info.FullPathHash)?.Clip is { Events.Count: > 0 } clip && info.NormalizedTime * info.Length >= clip.Events[0].Time - 1e-4f)
                met = f;
        }

        Assert.NotNull(met);
        // The first step enters the swing; the ball waits delay seconds from there.
        var leaves = 1 + (int)MathF.Ceiling(delay / Frame - 1e-3f);
        Assert.True(Math.Abs(leaves - met.Value) <= 1, $"the ball leaves at frame {leaves}, the club meets it at frame {met}");
    }

    // Every bone of the golfer's model, by name, where it stands in the world now.
    private static Dictionary<Transform, Vector3> Bones(GolfPlayer golfer) =>
        golfer.m_anim!.SceneObject.GetComponentsInChildren<Transform>(true).ToDictionary(t => t, t => t.Position);

    // The shot's view opens on a golfer standing with the club of his last shot (or his putter) and hands him the
    // club for the distance: he blends into its address and steps to its stance, no bone moving more than a few
    // centimetres in a frame, and ends in that club's address.
    [Theory]
    [InlineData(EClubType.Driver, 200f, EClubType.Driver, 200f, "Ingame Layer.Driver.Start Pose")]
    [InlineData(EClubType.Putter, 10f, EClubType.LongIron, 130f, "Ingame Layer.Iron.Start Pose")]
    [InlineData(EClubType.LongIron, 130f, EClubType.Putter, 10f, "Ingame Layer.Putter.Idle")]
    public void OpeningTheShotView_BlendsFromTheStanceToTheAddress(EClubType stood, float stoodAt, EClubType type, float distance, string address)
    {
        var golfer = Golfer();
        golfer.SetActive(true);
        golfer.ActivateClub(golfer.GetClubItemSlot(stood, 1), GolfPlayer.AniState.Stand, stoodAt);
        Step(30);
        AssertNoBoneJumps(golfer, () => golfer.ActivateClub(golfer.GetClubItemSlot(type, 1), GolfPlayer.AniState.Idle, distance), 40);
        Assert.Equal(Animator.StringToHash(address), golfer.m_anim!.GetCurrentAnimatorStateInfo(0).FullPathHash);
    }

    // A golfer at the putt's address handed a driver or an iron (the ball off the green again) takes that club's
    // address, blended, with the grip where its address clip holds it; at a full club's address handed the putter,
    // the putt's.
    [Theory]
    [InlineData(EClubType.Putter, 10f, EClubType.Driver, 200f, "Ingame Layer.Driver.Start Pose", "Address")]
    [InlineData(EClubType.Putter, 10f, EClubType.LongIron, 130f, "Ingame Layer.Iron.Start Pose", "Iron Address")]
    [InlineData(EClubType.Driver, 200f, EClubType.Putter, 10f, "Ingame Layer.Putter.Idle", "Putting Address")]
    public void FromThePuttingAddress_AnotherClub_TakesItsAddress(EClubType held, float heldAt, EClubType type, float distance, string state, string clip)
    {
        var golfer = Golfer();
        golfer.SetActive(true);
        golfer.ActivateClub(golfer.GetClubItemSlot(held, 1), GolfPlayer.AniState.Idle, heldAt);
        Step(30);
        AssertNoBoneJumps(golfer, () => golfer.ActivateClub(golfer.GetClubItemSlot(type, 1), GolfPlayer.AniState.Idle, distance), 40);
        Assert.Equal(Animator.StringToHash(state), golfer.m_anim!.GetCurrentAnimatorStateInfo(0).FullPathHash);
        var at = Grip(golfer).Position;
        var expected = Backswing(golfer, clip, 0f).At;
        Assert.True(Vector3.Distance(at, expected) < 0.01f, $"the grip is {Vector3.Distance(at, expected):0.000} m from the address's");
    }

    // The most any bone moves in one frame, from the frame before a change of pose over the frames after it.
    private void AssertNoBoneJumps(GolfPlayer golfer, Action change, int frames)
    {
        var before = Bones(golfer);
        change();
        var (worst, bone, frame) = (0f, "", 0);
        for (var f = 1; f <= frames; f++)
        {
            Step(1);
            var now = Bones(golfer);
            foreach (var (t, at) in now)
            {
                var moved = Vector3.Distance(at, before[t]);
                if (moved > worst)
                    (worst, bone, frame) = (moved, t.SceneObject.Name, f);
            }

            before = now;
        }

        Assert.True(worst < MostPerFrame, $"{bone} moves {worst * 100f:0.0} cm in frame {frame}");
    }

    // How far a bone may move in one frame while the golfer blends between poses.
    private const float MostPerFrame = 0.05f;
}
