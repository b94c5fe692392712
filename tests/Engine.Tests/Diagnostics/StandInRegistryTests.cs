using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Tests.Diagnostics;

public sealed class StandInRegistryTests
{
    /// <summary>
    /// Scanned once and shared by the theory rows, which only read it.
    /// </summary>
    private static readonly IReadOnlyList<OutlivedStandIn> Outlived = StandInRegistry.FindOutlived([typeof(StandInRegistryTests).Assembly]);

    [Theory]
    [InlineData("FixtureStandInForBuiltByType", true)]
    [InlineData("FixtureStandInForBuiltByName", true)]
    [InlineData("FixtureRealWithSeam.Seam", true)]
    [InlineData("FixtureStandInForUnmarkedDerived", true)]
    [InlineData("FixtureStandInForMissing", false)]
    [InlineData("FixtureStandInForStandIn", false)]
    [InlineData("FixtureStandInForItself", false)]
    public void FindOutlived_PlantedStandIns_ReportsOnlyThoseWhoseRealTypeIsBuilt(string standIn, bool reported)
    {
        // Reflection puts "+" between an outer and a nested type's name, so the suffix with "+"
        // matches a whole fixture name and not merely the end of a longer one.
        var entry = Assert.Single(StandInRegistry.FindAll([typeof(StandInRegistryTests).Assembly]), e => e.Name.EndsWith("+" + standIn, StringComparison.Ordinal));
        var found = Outlived.Where(o => o.StandIn == entry).ToList();

        Assert.Equal(reported, found.Count == 1);
        if (reported)
        {
            Assert.Contains(entry.Name, found[0].Message);
            Assert.Contains(found[0].BuiltType.FullName!, found[0].Message);
            Assert.EndsWith("the real type is built, so the seam must go", found[0].Message);
        }
    }

    [Fact]
    public void FindAll_MemberMark_IsTheMemberNotItsType()
    {
        var entries = StandInRegistry.FindAll([typeof(StandInRegistryTests).Assembly]);

        var seam = Assert.Single(entries, e => e.Member.Name == nameof(FixtureRealWithSeam.Seam));
        Assert.False(seam.IsType);
        Assert.DoesNotContain(entries, e => e.Member == typeof(FixtureRealWithSeam));
        Assert.False(StandInRegistry.IsStandIn(typeof(FixtureRealWithSeam)));
        Assert.Equal("FixtureBuiltReal", seam.Mark.RealTypeName);
    }

    private sealed class FixtureBuiltReal;

    [StandIn(typeof(FixtureBuiltReal), "a real type built here")]
    private sealed class FixtureStandInForBuiltByType;

    /// <summary>
    /// The text holds only the simple name, without namespace or outer class, and must still find
    /// the nested type.
    /// </summary>
    [StandIn("FixtureBuiltReal", "a real type built here, named by text")]
    private sealed class FixtureStandInForBuiltByName;

    [StandIn("FixtureNeverBuilt", "a real type nobody wrote")]
    private class FixtureStandInForMissing;

    /// <summary>
    /// The named type exists but carries a mark itself, so it does not count as built and nothing
    /// is reported.
    /// </summary>
    [StandIn("FixtureStandInForMissing", "a real type that is only a stand-in so far")]
    private sealed class FixtureStandInForStandIn;

    [StandIn("FixtureStandInForItself", "its own real version")]
    private sealed class FixtureStandInForItself;

    // A mark is not inherited: deriving from a stand-in makes a real type.
    private sealed class FixtureUnmarkedDerived : FixtureStandInForMissing;

    [StandIn(typeof(FixtureUnmarkedDerived), "a type that only derives from a stand-in")]
    private sealed class FixtureStandInForUnmarkedDerived;

    private sealed class FixtureRealWithSeam
    {
        [StandIn(typeof(FixtureBuiltReal), "one member still waiting")]
        public void Seam()
        {
        }
    }
}
