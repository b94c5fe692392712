using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.Golfer;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

/// <summary>Which view a turn on the sample course opens in, by the sample data's clubs for the ball's lie.</summary>
public sealed class SampleCourseTurnViewTests : HostedTest
{
    // The turn opens in the putter view exactly when the putter may be used from the ball: on the green and the fringe.
    // A shoot-out is played with full shots from its spot, so it opens in the top view with a full-shot club in hand.
    [Theory]
    [InlineData(0f, 0f, EBallState.Tee, false, false)]
    [InlineData(0f, 100f, EBallState.Fairway, false, false)]
    [InlineData(6f, 205f, EBallState.Green, false, true)]
    [InlineData(10f, 226f, EBallState.Fringe, false, true)]
    [InlineData(0f, 0f, EBallState.Tee, true, false)]
    [InlineData(0f, 100f, EBallState.Fairway, true, false)]
    public async Task Activates_AtTheBallsLie_AnswersThePutterViewOnlyWhereThePutterMayBeUsed(float x, float z, EBallState lie,
        bool shootOut, bool putter)
    {
        var course = await LoadedSampleCourse.LoadAsync(Host);
        var golfer = Golfers.Register(1, 0, Golfers.Set(Golfers.Club(EClubType.Driver, 1, 100, 250), Golfers.Club(EClubType.Putter, 1, 1, 20)));
        GolfPlayerManager.Instance.SetNextTurn();
        RoundManager.Instance.m_isShootOut = shootOut;
        golfer.SetBallPosition(course.BallOnGround(x, z), 0f, lie);

        Assert.Equal(putter, golfer.Activates());
    }
}
