using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Support;

public sealed class PacedClockTests
{
    [Fact]
    public void Readings_MoveByTheSmallerStepOfWorldAndDevice_NothingWhileEitherStandsStill()
    {
        var (world, device) = (new WorldClock(), new WorldClock());
        var clock = new PacedClock(world, device);
        DateTime start = clock.UtcNow;

        // The device ran on while the frames stood still, then the frames ran while the device did not.
        device.Skip(TimeSpan.FromSeconds(3));
        Assert.Equal(start, clock.UtcNow);
        world.Skip(TimeSpan.FromSeconds(3));
        Assert.Equal(start, clock.UtcNow);
        // Frames faster than real time, then slower.
        world.Skip(TimeSpan.FromSeconds(5));
        device.Skip(TimeSpan.FromSeconds(1));
        Assert.Equal(start.AddSeconds(1), clock.UtcNow);
        world.Skip(TimeSpan.FromSeconds(0.5));
        device.Skip(TimeSpan.FromSeconds(2));
        Assert.Equal(start.AddSeconds(1.5), clock.UtcNow);
    }
}
