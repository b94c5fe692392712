/*
 * Checks how a golfer picks a club for a distance and how the reaches of the bag are combined.
 * Each test first sets the list of usable club types, whose order matters, and then asks the
 * golfer built by Bag. The find type decides whether the distance must lie within a reach, short
 * of it or beyond it; on the green the distance is ignored.
 */
using Galloran.Shared;
using GolfGame.Game.Sim.Golfer;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Golfer;

public sealed class ClubChoiceTests : HostedTest
{
    /// <summary>
    /// The reaches 100-150 and 140-200 overlap between 140 and 150. The second long iron sits in a
    /// slot that is not active, and its reach of 10-20 would show up in the results if it were
    /// counted.
    /// </summary>
    private static GolfPlayer Bag() => Golfers.Register(1, 0, Golfers.Set(
        Golfers.Club(EClubType.Wood, 1, 100, 150), Golfers.Club(EClubType.LongIron, 1, 140, 200),
        Golfers.Club(EClubType.LongIron, 2, 10, 20)));

    /// <summary>
    /// The bounds widen by 0.5 on both sides: 150.5 and 99.5 still find the wood, 150.51 and 99.49
    /// find nothing.
    /// </summary>
    [Theory]
    [InlineData(150.5f, EClubType.Wood)]
    [InlineData(99.5f, EClubType.Wood)]
    [InlineData(150.51f, EClubType.None)]
    [InlineData(99.49f, EClubType.None)]
    public void JustDist_HalfAUnitBeyondTheReach_StillCounts(float distance, EClubType expected)
    {
        Golfers.UsableClubs(EClubType.Wood);

        var club = Bag().GetClubFromDistance(distance, GolfPlayer.ClubFindType.JustDist, false);

        Assert.Equal(expected, club?.GetClubType() ?? EClubType.None);
    }

    /// <summary>
    /// 145 lies in both reaches, so only the order of the usable types decides.
    /// </summary>
    [Theory]
    [InlineData(new[] { EClubType.Wood, EClubType.LongIron }, EClubType.Wood)]
    [InlineData(new[] { EClubType.LongIron, EClubType.Wood }, EClubType.LongIron)]
    public void JustDist_OverlappingReaches_TakesTheEarlierUsableType(EClubType[] usable, EClubType expected)
    {
        Golfers.UsableClubs(usable);

        Assert.Equal(expected, Bag().GetClubFromDistance(145f, GolfPlayer.ClubFindType.JustDist, false)!.GetClubType());
    }

    /// <summary>
    /// At 90 the wood's lower bound of 100 is nearer than the iron's 140, although the iron is
    /// listed first. At 210 the iron's 200 is nearer than the wood's 150. At 50 nothing falls
    /// short, as the inactive 10-20 slot does not count.
    /// </summary>
    [Theory]
    [InlineData(90f, GolfPlayer.ClubFindType.MoreDist, EClubType.Wood)]
    [InlineData(210f, GolfPlayer.ClubFindType.LessDist, EClubType.LongIron)]
    [InlineData(250f, GolfPlayer.ClubFindType.MoreDist, EClubType.None)]
    [InlineData(50f, GolfPlayer.ClubFindType.LessDist, EClubType.None)]
    public void MoreAndLessDist_PickTheNearestClubBeyondOrShort(float distance, GolfPlayer.ClubFindType find, EClubType expected)
    {
        Golfers.UsableClubs(EClubType.LongIron, EClubType.Wood);

        Assert.Equal(expected, Bag().GetClubFromDistance(distance, find, false)?.GetClubType() ?? EClubType.None);
    }

    [Fact]
    public void OnTheGreen_TheFirstUsableTypesClubWhateverTheDistance()
    {
        // The putter is listed first but the bag holds none, so the choice moves on to the long
        // iron.
        Golfers.UsableClubs(EClubType.Putter, EClubType.LongIron, EClubType.Wood);
        var golfer = Bag();
        golfer.m_targetBall!.InStageType = EBallState.Green;

        var club = golfer.GetClubFromDistance(5000f, GolfPlayer.ClubFindType.JustDist, false);

        Assert.Equal((EClubType.LongIron, 1), (club!.GetClubType(), club.SlotIndex));
    }

    /// <summary>
    /// The lowest start, 100, and the highest end, 200, are combined; the inactive slot would have
    /// pulled the minimum down to 10.
    /// </summary>
    [Fact]
    public void GetClubMinMaxRange_ActiveSlotsOnly_FoldsTheirReaches()
    {
        Golfers.UsableClubs(EClubType.Wood, EClubType.LongIron);
        var golfer = Bag();

        Assert.True(golfer.GetClubMinMaxRange(out var min, out var max));
        Assert.Equal((100f, 200f), (min, max));
        Assert.Equal([(100f, 150f), (140f, 200f)], golfer.GetClubDistanceList());
    }

    /// <summary>
    /// Either no type is usable, or the usable one has no club in the bag.
    /// </summary>
    [Theory]
    [InlineData(new EClubType[0])]
    [InlineData(new[] { EClubType.Putter })]
    public void GetClubMinMaxRange_WithoutACandidate_IsFalseWithZeroes(EClubType[] usable)
    {
        Golfers.UsableClubs(usable);

        Assert.False(Bag().GetClubMinMaxRange(out var min, out var max));
        Assert.Equal((0f, 0f), (min, max));
    }
}
