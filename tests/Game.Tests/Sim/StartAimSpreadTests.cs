using System.Globalization;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Equipment;
using GolfGame.Game.Sim;
using Xunit.Abstractions;

namespace GolfGame.Game.Tests.Sim;

/// <summary>
/// The own turn's set-up on the holes whose green lies within the bag's reach from the tee, where the start aim is
/// searched over several precomputations: the frames of the set-up share out each of them, and the aim they find is the one
/// the placement finds in one call.
/// </summary>
public sealed class StartAimSpreadTests(ITestOutputHelper output) : SampleBagTurnTest(null)
{
    [Theory]
    [InlineData(1001)]
    [InlineData(1102)]
    [InlineData(1203)]
    [InlineData(1302)]
    public async Task OwnTurnSetUp_WithTheHoleInReach_StepsNoFrameLongerThanAShareOfOnePrecomputation_AndAimsAsTheOneCallPlacement(int map)
    {
        var turn = await StartTurnAsync(map, null, EBallState.Tee);
        var camera = turn.Camera;
        var controller = turn.Course.Controller;
        var world = SimPhysics.World;
        Tick(600, () => !controller.IsInSimulation());

        // One precomputation steps the world at most its longest time, spread over its share of frames; a frame steps it
        // a few times more of its own.
        var bound = (long)MathF.Ceiling(GolfBallController.MAX_SIMULATION_TIME / controller.m_oriFixedTime / GolfFollowCamera.StartAimRunFrames) + 5;
        var steps = new List<long>();
        var before = world.StepCount;
        camera.NextPlayRound(turn.Golfer, turn.Golfer.m_targetBall!._transform, true, false, false);
        // What the match does once the marker stands (the golfer's stance for the chosen club) sees it standing.
        (Vector3 Aim, ClubEquipment? Club, bool Searching)? placed = null;
        camera.AfterTurnStartPlacement(() => placed = (camera.m_LookAtStartPos, turn.Golfer.m_activatedClub, camera.IsStartAimSearching));
        steps.Add(world.StepCount - before);
        for (var i = 0; i < 300 && camera.IsCameraViewMove; i++)
        {
            before = world.StepCount;
            Tick(1);
            steps.Add(world.StepCount - before);
        }

        Assert.False(camera.IsCameraViewMove);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{map}: world steps per frame {string.Join(", ", steps)} (bound {bound})"));
        Assert.True(steps.Sum() > bound, $"the search ran {steps.Sum()} steps in all: one precomputation's worth, no fixture for the spread");
        Assert.All(steps, s => Assert.InRange(s, 0, bound));
        var spread = camera.m_LookAtStartPos;
        Assert.NotNull(turn.Golfer.m_activatedClub);
        Assert.Equal((spread, turn.Golfer.m_activatedClub, false), placed);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{map}: the aim {spread.X:R}, {spread.Z:R}"));

        Tick(600, () => !controller.IsInSimulation());
        turn.Golfer.ClearActivatedClub();
        camera.SetStartProjectorPos(turn.Golfer.m_targetBall._position, true, turn.Golfer.GetClubDistanceList());

        Assert.Equal(camera.m_LookAtStartPos, spread);
    }
}
