/*
 * Checks the aim marker while a finger drags it: where it stops at the ends of the clubs' reach,
 * how its alpha and the indicator's change there, and which club it stays with. Play registers a
 * golfer with the given clubs, starts the turn and puts the ball at the origin; a test then calls
 * MoveTargetProjector and reads the marker back. As the drags run along +Z from the origin, the
 * marker's Z is its distance. The last tests call the camera's range and angle calculations
 * directly.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.Golfer;

namespace GolfGame.Game.Tests.Sim.FollowCamera;

public sealed class AimMarkerTests : FollowCameraTest
{
    /// <summary>
    /// Null until Play has run; a test that needs the golfer calls Play first.
    /// </summary>
    private GolfPlayer? _golfer;

    private GolfProjector Marker => Camera.m_TargetProjector!;

    private float MarkerDistance => Camera.GetTargetProjectorPosition().Z;

    private void Play(params ClubEquipment[] clubs)
    {
        Golfers.UsableClubs([.. clubs.Select(c => c.GetClubType())]);
        _golfer = Golfers.Register(1, 0, Golfers.Set(clubs));
        GolfPlayerManager.Instance.SetNextTurn();
        _golfer.m_targetBall!._position = Vector3.Zero;
        // StartTurn hands the camera the test golfer with its fixed reach of 20 to 50, so the ball
        // position and the reach of these clubs are written after it.
        StartTurn();
        Camera.m_BallPos = Vector3.Zero;
        _golfer.GetClubMinMaxRange(out Camera.m_ClubMinRange, out Camera.m_ClubMaxRange);
    }

    [Theory]
    [InlineData(10f, 20f, 20f)]   // Min look at its near end
    [InlineData(70f, 50f, 50f)]   // Max look at its far end
    public void Drag_OutsideTheReach_StopsAtItsEndWithTheFullLook(float finger, float at, float indicator)
    {
        Play(Golfers.Club(EClubType.LongIron, 1, 20f, 50f));

        Camera.MoveTargetProjector(new Vector3(0f, 0f, finger), false);

        Assert.Equal(at, MarkerDistance, 3);
        Assert.Equal(0.5f, Marker.GetAlpha());
        Assert.True(Marker.m_OverIndi!._activeSelf);
        Assert.Equal(indicator, Marker.m_OverIndi._position.Z, 3);
        Assert.Equal(0.7f, Marker.m_OverIndi.m_imgMat!.GetFloat(GolfOverIndicator._AlphaID), 4);
    }

    [Fact]
    public void Drag_InsideTheReach_FollowsTheFingerWithoutALook()
    {
        Play(Golfers.Club(EClubType.LongIron, 1, 20f, 50f));

        Camera.MoveTargetProjector(new Vector3(0f, 0f, 35f), false);

        Assert.Equal(35f, MarkerDistance, 3);
        Assert.Equal(1f, Marker.GetAlpha());
        Assert.False(Marker.m_OverIndi!._activeSelf);
    }

    [Fact]
    public void Drag_ExtraReach_ShakesAt55AndIsPulledBackTo50()
    {
        var club = Golfers.Club(EClubType.LongIron, 1, 20f, 50f);
        club.RefStatData!.maxOverPower = 10f;
        Play(club);
        _golfer!.m_activatedClub = club;
        CommonDefine.IsOverPowerGuidelineOn = true;

        // With a reach of 50 and 10 of over power the marker goes halfway into the extra, to 55,
        // while the landing position stays at 50. The second call, with false, brings the marker
        // itself back to 50.
        Camera.MoveTargetProjector(new Vector3(0f, 0f, 70f), true);

        Assert.Equal(55f, MarkerDistance, 3);
        Assert.Equal(50f, Marker.GetShootLandPosition().Z, 3);
        Assert.True(Marker.m_IsShake);
        Assert.Equal(0.5f, Marker.GetAlpha());   // an alpha rate of 5 shows the full look
        Assert.Equal(0.7f, Marker.m_OverIndi!.m_imgMat!.GetFloat(GolfOverIndicator._AlphaID), 4);
        Assert.True(Camera.IsTargetProjectorOverPower());

        Camera.MoveTargetProjector(new Vector3(0f, 0f, 70f), false);
        Assert.Equal(50f, MarkerDistance, 3);
        Assert.True(Marker.m_IsShake);   // the far end keeps the Extra look with the guide on
        Assert.False(Camera.IsTargetProjectorOverPower());
    }

    /// <summary>
    /// At 38.9 the fade gives 1 − 1.1 / 1 = −0.1, which must be held at 0 and not reach the
    /// material as a negative alpha.
    /// </summary>
    [Theory]
    [InlineData(39.5f, 0.35f)]   // 1 − 0.5 / 1 = 0.5 of the indicators' 0.7
    [InlineData(38.9f, 0f)]      // below 0: nothing shows
    public void Drag_NearTheFarEnd_FadesTheLookIn(float finger, float indicatorAlpha)
    {
        Play(Golfers.Club(EClubType.LongIron, 1, 30f, 40f));

        Camera.MoveTargetProjector(new Vector3(0f, 0f, finger), false);

        Assert.Equal(finger, MarkerDistance, 3);
        Assert.Equal(indicatorAlpha, Marker.m_OverIndi!.m_imgMat!.GetFloat(GolfOverIndicator._AlphaID), 3);
    }

    [Fact]
    public void Drag_OntoTheBall_WithAReachFromZero_KeepsTheLookANumber()
    {
        Play(Golfers.Club(EClubType.LongIron, 1, 0f, 50f));

        Camera.MoveTargetProjector(Vector3.Zero, false);

        // The fade band of a reach of 0 is empty: the near end's look shows at its full alpha.
        Assert.Equal(0.7f, Marker.m_OverIndi!.m_imgMat!.GetFloat(GolfOverIndicator._AlphaID), 4);
        Assert.True(float.IsFinite(Camera.GetTargetProjectorPosition().LengthSquared()));
        Assert.True(float.IsFinite(Marker.GetShootLandPosition().LengthSquared()));
    }

    [Fact]
    public void Drag_IntoAGapBetweenClubs_HoldsAtTheEndOfTheClubItCameFrom()
    {
        Play(Golfers.Club(EClubType.ShortIron, 1, 20f, 30f), Golfers.Club(EClubType.LongIron, 1, 40f, 50f));
        // This drag picks the short iron, whose reach ends at 30. The next one, to 35, lies in
        // neither reach, so the marker must stop at 30 and not jump to the long iron's 40.
        Camera.MoveTargetProjector(new Vector3(0f, 0f, 28f), false);

        Camera.MoveTargetProjector(new Vector3(0f, 0f, 35f), false);

        Assert.Equal(30f, MarkerDistance, 3);
        Assert.Equal(EClubType.ShortIron, _golfer!.GetActivatedClubType());
    }

    [Fact]
    public void Drag_WithThePutter_ShowsNoLook()
    {
        var putter = Golfers.Club(EClubType.Putter, 1, 20f, 50f);
        Play(putter);
        _golfer!.m_activatedClub = putter;

        // 70 is past the reach of 20 to 50, the same drag that gives the long iron its full look,
        // so only the putter can be what keeps the look away.
        Camera.MoveTargetProjector(new Vector3(0f, 0f, 70f), false);

        Assert.Equal(1f, Marker.GetAlpha());
        Assert.False(Marker.m_OverIndi!._activeSelf);
    }

    /// <summary>
    /// Distances are rounded to tenths, not cut: 50.06 becomes 50.1 and fails against 50, while
    /// 19.96 becomes 20.0 and passes. The position handed back lies within the limits even where
    /// 19.96 counts as valid.
    /// </summary>
    [Theory]
    [InlineData(49.96f, 50f, 20f, true)]
    [InlineData(50.06f, 50f, 20f, false)]
    [InlineData(19.96f, 50f, 20f, true)]
    public void GetValidProjectorPos_ComparesWholeTenths(float distance, float max, float min, bool valid)
    {
        Assert.Equal(valid, Camera.GetValidProjectorPos(new Vector3(0f, 0f, distance), max, min, out var inside));
        Assert.InRange(inside.Z, min, max);
    }

    /// <summary>
    /// At distance 0 the sign of the rate decides the side: 0 gives −80 and −0.5 gives 80. At
    /// distance 50 the same rate of 0 gives a plain 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 50f, GolfProjector.AreaType.Sweet, 0f)]
    [InlineData(0f, 0f, GolfProjector.AreaType.Sweet, -80f)]
    [InlineData(-0.5f, 0f, GolfProjector.AreaType.Sweet, 80f)]
    public void GetLandingAngleOnProjector_EdgeCases(float rate, float distance, GolfProjector.AreaType area, float angle)
    {
        Play(Golfers.Club(EClubType.LongIron, 1, 20f, 50f));

        Assert.Equal(angle, Camera.GetLandingAngleOnProjector(rate, distance, area), 3);
    }

    [Fact]
    public void GetLandingAngleOnProjector_NoAccuracyCone_StaysANumber()
    {
        var club = Golfers.Club(EClubType.LongIron, 1, 20f, 50f, accuracy: 0f);
        Play(club);
        _golfer!.m_activatedClub = club;

        // An accuracy of 0 leaves a cone without width, and a division by that width would give
        // infinity or NaN; the result only has to be finite.
        var angle = Camera.GetLandingAngleOnProjector(0.5f, 50f, GolfProjector.AreaType.Max);

        Assert.True(float.IsFinite(angle));
    }
}
