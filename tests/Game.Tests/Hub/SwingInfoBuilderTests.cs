using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Hub;

/// <summary>The swing record of a released shot, the same for the arena and a one-on-one match.</summary>
public sealed class SwingInfoBuilderTests : HostedTest
{
    private sealed class Sources : ISwingInfoSources
    {
        public float ShotIndicatorAngle { get; set; }
        public EBallState BallStopState { get; set; }
        public float? CurrentGolferWindPower { get; set; }
        public Vector3 WindDirection { get; set; }
        public float SpinPower { get; set; }
        public float TopBack { get; set; }
        public float Side { get; set; }
        public List<SimulateInfo?> Path { get; } = [];
        public Dictionary<int, List<SimulateEvent>> Events { get; } = [];

        /// <summary>
        /// One method serves both axes: true asks for the top/back rate, false for the side rate.
        /// </summary>
        public float GetSpinRate(bool isTopDown) => isTopDown ? TopBack : Side;

        public IReadOnlyList<SimulateInfo?> SimulatedPath => Path;

        public IReadOnlyDictionary<int, List<SimulateEvent>> SimulatedEvents => Events;
    }

    /// <summary>
    /// The rate times 100 is rounded and then limited to 0 to 255. 0.125 gives 12.5 and so 13,
    /// where rounding to even would give 12; a rate of 3 gives 300 and stops at 255, and -0.5 stops
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 13)]
    [InlineData(0.004f, 0)]
    [InlineData(0.005f, 1)]
    [InlineData(1f, 100)]
    [InlineData(3f, 255)]
    [InlineData(-0.5f, 0)]
    public void SwingPower_PercentRoundedHalfAwayFromZero_KeptWithinAByte(float rate, byte power) =>
        Assert.Equal(power, SwingInfoBuilder.Build(null, rate, new Sources()).SwingPower);

    /// <summary>
    /// The sign of the top/back rate decides between Top (negative) and Back (positive), while a
    /// side rate counts whatever its sign. Spin power of zero or below gives None even when rates
    /// are set.
    /// </summary>
    [Theory]
    // spin power | top/back rate | side rate | spin type
    [InlineData(1f, -0.3f, 0.2f, (EClubSpinType)5)]
    [InlineData(1f, -0.3f, 0f, EClubSpinType.Top)]
    [InlineData(1f, 0.3f, 0f, EClubSpinType.Back)]
    [InlineData(1f, 0f, -0.1f, EClubSpinType.Side)]
    [InlineData(1f, 0f, 0f, EClubSpinType.None)]
    [InlineData(0f, -0.3f, 0.2f, EClubSpinType.None)]
    [InlineData(-1f, 0.3f, 0.2f, EClubSpinType.None)]
    public void ClubSpinType_FromTheRatesOnlyWhenThereIsSpin(float power, float topBack, float side, EClubSpinType type)
    {
        var info = SwingInfoBuilder.Build(null, 0.5f, new Sources { SpinPower = power, TopBack = topBack, Side = side });

        Assert.Equal(type, info.ClubSpinType);
    }

    [Fact]
    public void Build_ReadsIndicatorBallWindAndClub()
    {
        var club = new ClubEquipment { RefData = new CRefClub { type = (byte)EClubType.Wood }, SlotIndex = 2 };
        var sources = new Sources
        {
            ShotIndicatorAngle = 12.5f, BallStopState = EBallState.Green, CurrentGolferWindPower = 3.25f, WindDirection = new Vector3(0.6f, 0.1f, -0.8f),
        };

        var info = SwingInfoBuilder.Build(club, 0.5f, sources);

        Assert.Equal((12.5f, EBallState.Green, (byte)50, 3.25f), (info.ShotIndicatorAngle, info.BallState, info.SwingPower, info.WindPower));
        // The record's Y is the vector's Z: -0.8 is expected, and the height part 0.1 is left out.
        Assert.Equal((0.6f, -0.8f), (info.WindDirectionX, info.WindDirectionY));
        // The slot joins club type and slot index: Wood with index 2 becomes Wood2.
        Assert.Equal(EClubSlot.Wood2, info.ClubSlot);
    }

    [Fact]
    public void Build_NoGolferNoClub_WindPowerZeroAndNoSlot()
    {
        var info = SwingInfoBuilder.Build(null, 0.5f, new Sources { CurrentGolferWindPower = null });

        Assert.Equal((0f, EClubSlot.None), (info.WindPower, info.ClubSlot));
    }

    [Fact]
    public void Build_PathAndEvents_MissingEntriesLeftOutAndEmptyKeysDropped()
    {
        var sources = new Sources();
        sources.Path.AddRange([new SimulateInfo(0f, Vector3.Zero, 0f), null, new SimulateInfo(0.1f, new Vector3(1f, 2f, 3f), 3.7f)]);
        // Key 4 keeps its one real event. Keys 7 and 9, one holding nothing but nulls and one
        // empty, must both vanish from the result.
        sources.Events[4] = [null!, new SimulateEvent(4, EBallSimulateEventType.WaterEnter, new Vector3(1f, 0f, 1f))];
        sources.Events[7] = [null!, null!];
        sources.Events[9] = [];

        var info = SwingInfoBuilder.Build(null, 0.5f, sources);

        // Two of the three path entries remain, in their order, with the null between them
        // skipped.
        Assert.Equal([(0f, 0f, 0f, 0f), (0.1f, 1f, 2f, 3f)], info.BallSimulateInfos!.Select(s => (s.Time, s.Pos!.X, s.Pos.Y, s.Pos.Z)));
        var only = Assert.Single(info.DicBallSimulateEvent!);
        Assert.Equal(4, only.Key);
        var e = Assert.Single(only.Value);
        Assert.Equal((4, EBallSimulateEventType.WaterEnter, 1f, 0f, 1f), (e.Index, e.EventType, e.Pos!.X, e.Pos.Y, e.Pos.Z));
    }
}
