/*
 * Covers where the caddie stands and faces during a match, and how its model is set up when it
 * arrives. Placement starts at the hole, turns the line from the ball by a configured angle, goes
 * out a configured distance and then looks for ground below. NewCaddie registers the configuration
 * rows and builds the ground, while Model supplies what a finished load would deliver. The mode
 * can be set before or after the model arrives, and the tests cover both orders.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.Sim.Golfer;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Golfer.Course;

public sealed class CaddiePlacementTests : HostedTest
{
    private static readonly Vector3 Hole = new(10f, 0.5f, 0f);
    private static readonly Vector3 Golfer = new(0f, 0.5f, 2f);

    /// <summary>
    /// Without rows nothing is registered, which is how a test gets the built-in angle and
    /// distance. The ground spans x from 0 to 20 and z from -10 to 10, so spots outside that find
    /// nothing below.
    /// </summary>
    private Caddie NewCaddie(params (int Below, int Angle, int Distance)[] rows)
    {
        if (rows.Length > 0)
            Assert.True(CReferenceManager.Instance.RegistRefCaddieConfig([.. rows.Select(r =>
                (object)new CRefCaddieConfig { distanceHole = r.Below, CaddiePositionAngle = r.Angle, caddiePositionDistance = r.Distance })]));
        // The green: ground at height 0.5 around the hole.
        Ground.Box(Host, 10f, 0f, 0.5f, width: 20f, depth: 20f);
        return new SceneObject(Host, "caddie").AddComponent<Caddie>();
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The ball at the origin and the hole at x = 10 give the direction +X. Angle 0 and distance 5
    /// lead to x = 15; a turn of 90 degrees makes the direction -Z, so distance 4 leads to z = -4.
    /// </summary>
    [Theory]
    // Angle 0: on the far side of the hole, on the line from the ball.
    [InlineData(0f, 0f, 0, 5, 15f, 0f)]
    // A quarter turn about the up axis from the ball's line.
    [InlineData(0f, 0f, 90, 4, 10f, -4f)]
    // The ball on the hole: no direction, the caddie stands at the hole.
    [InlineData(10f, 0f, 45, 5, 10f, 0f)]
    public void SetPosIngame_StandsAtTheRowsAngleAndDistanceFromTheHole_OnTheGround(float ballX, float ballZ, int angle, int distance, float x, float z)
    {
        var caddie = NewCaddie((300, angle, distance));
        caddie.SetPosIngame(Golfer, Hole, new Vector3(ballX, 0.5f, ballZ));

        AssertNear(new Vector3(x, 0.5f, z), caddie.Transform.Position);
        // Guards the row with the ball on the hole: normalising a zero-length direction would give
        // NaN, which would then spread into the rotation.
        Assert.False(float.IsNaN(caddie.Transform.Rotation.W));
    }

    [Fact]
    public void SetPosIngame_EmptyTable_Uses60DegreesAnd3Units_AndFacesAcrossTheGolfer()
    {
        var caddie = NewCaddie();
        caddie.SetPosIngame(Golfer, Hole, new Vector3(0f, 0.5f, 0f));

        var offset = caddie.Transform.Position - Hole;
        Assert.Equal(3f, offset.Length(), 3);
        // The angle is measured from +X, the direction from ball to hole. An arccosine has no
        // sign, so this does not check to which side the caddie turns.
        Assert.Equal(60f, MathF.Acos(Vector3.Dot(Vector3.Normalize(offset), Vector3.UnitX)) * 180f / MathF.PI, 2);
        // Across the golfer: a quarter turn from looking at it.
        var toGolfer = Vector3.Normalize(Golfer - caddie.Transform.Position);
        Assert.Equal(0f, Vector3.Dot(caddie.Transform.Forward, toGolfer), 3);
    }

    [Fact]
    public void SetPosIngame_NoGroundAtTheSpot_KeepsTheLastPlacement_AndFacingItsOwnSpotKeepsTheTurn()
    {
        var caddie = NewCaddie((300, 0, 5));
        // A first placement on real ground, so that there is a position and a turn to keep when
        // the next one fails.
        caddie.SetPosIngame(Golfer, Hole, Vector3.Zero);
        var (position, rotation) = (caddie.Transform.Position, caddie.Transform.Rotation);

        // A hole far off the green: nothing below the spot.
        caddie.SetPosIngame(Golfer, new Vector3(500f, 0f, 500f), new Vector3(400f, 0f, 500f));
        Assert.Equal(position, caddie.Transform.Position);
        Assert.Equal(rotation, caddie.Transform.Rotation);

        // Looking at its own position gives no direction, so the old rotation has to stay.
        caddie.SetRotate(caddie.Transform.Position);
        Assert.Equal(rotation, caddie.Transform.Rotation);
    }

    /// <summary>
    /// The mode is set while there is no model, so its set-up must be applied on arrival. In a
    /// match the capsule is off and the leg IK present; in the lobby it is the other way round.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ModelArrival_GetsTheSetUpOfTheModeTheCaddieIsIn_EvenWhenSwitchedBeforeItArrived(bool ingame)
    {
        var caddie = NewCaddie();
        caddie.SetIngameMode(ingame);
        caddie.OnCompleteLoad(false, "Caddie_01", Model());

        Assert.Equal(!ingame, caddie.m_CapsuleCollider!.Enabled);
        Assert.Equal(ingame, caddie.m_Shape!.GetComponent<CharLegIK>() is not null);
        // And back: the other mode's set-up.
        caddie.SetIngameMode(!ingame);
        Host.Tick(1f / 30f);
        Assert.Equal(ingame, caddie.m_CapsuleCollider.Enabled);
        Assert.Equal(!ingame, caddie.m_Shape.GetComponent<CharLegIK>() is not null);
    }

    [Fact]
    public void ModelArrival_DefaultOrEmptyDelivery_IsIgnored_AndIdleBeforeAModelDoesNothing()
    {
        var caddie = NewCaddie();
        // There is no animator yet, so this call must pass without throwing.
        caddie.PlayIdleAnimation(false);
        // Neither delivery may be taken as the model: the first is marked by its flag although it
        // carries an object, the second carries none.
        caddie.OnCompleteLoad(true, "Caddie_01", Model());
        caddie.OnCompleteLoad(false, "Caddie_01", null);

        Assert.Null(caddie.m_Shape);
        caddie.OnCompleteLoad(false, "Caddie_01", Model());
        // Passing false selects the in-game idle, even though this test never switches the caddie
        // to match mode.
        caddie.PlayIdleAnimation(false);
        Host.Tick(1f / 30f);
        Assert.True(caddie.m_Anim!.GetCurrentAnimatorStateInfo(0).IsHash(Caddie.HashID_State_IngameIdle));
    }

    /// <summary>
    /// The ground top is 0.5 and the caddie is put 0.01 above it, at 0.51. A new caddie is not in
    /// match mode, so the first call leaves the height at 3.
    /// </summary>
    [Fact]
    public void RePositionOnGround_InMatchMode_StandsJustAboveTheGround_InTheLobbyLeavesIt()
    {
        var caddie = NewCaddie();
        caddie.Transform.Position = new Vector3(10f, 3f, 1f);
        caddie.RePositionOnGround();
        Assert.Equal(3f, caddie.Transform.Position.Y);

        caddie.SetIngameMode(true);
        caddie.RePositionOnGround();
        Assert.Equal(0.51f, caddie.Transform.Position.Y, 4);
    }

    // A sample caddie model as its bundle makes it: pieces, the capsule and the idles.
    private SceneObject Model()
    {
        var model = new SceneObject(Host, "Caddie_01");
        new SceneObject(Host, "Head").Transform.SetParent(model.Transform, false);
        // Adding the rig must also bring the capsule the mode switch turns on and off; the check
        // makes a missing one fail here and not later in a test.
        model.AddComponent<SampleCaddieRig>();
        Assert.NotNull(model.GetComponent<CapsuleCollider>());
        return model;
    }
}
