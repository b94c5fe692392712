/*
 * Checks the hole flag without loading a course: the constructor builds a flag object with a cloth
 * child and puts it straight into RoundManager's public fields. Tests then call SetHoleFlagState
 * or SetWindDirHoleFlag and read back the transform and the cloth material. Rising, sinking and
 * fading advance only as the host ticks, while storing a state, resetting to None and turning with
 * the wind take effect within the call. Some tests write m_flagState directly to choose a starting
 * state without setting off its movement.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Match;
using GolfGame.Game.Sim.Ball;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Match;

// The hole flag's state machine, its rise and sink on the game clock, its fade and its lean with the wind.
public sealed class RoundManagerFlagTests : HostedTest
{
    /// <summary>
    /// The height is not zero, so a movement measured from the ground instead of from the rest
    /// position would show up.
    /// </summary>
    private static readonly Vector3 Rest = new(0f, 1f, 100f);

    private readonly RoundManager _round;
    private readonly HoleFlag _flag;
    private readonly Material _cloth;

    public RoundManagerFlagTests()
    {
        _round = RoundManager.Instance;
        var obj = new SceneObject(Host, "Flag");
        obj.Transform.Position = Rest;
        _flag = obj.AddComponent<HoleFlag>();
        var head = new SceneObject(Host, "Cloth");
        head.Transform.SetParent(obj.Transform);
        var renderer = head.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material("cloth", null) { Color = new Color(1f, 0.2f, 0.2f) };
        _flag.m_FlagHead = renderer;
        // Read after the shared material is assigned, since the renderer needs one to return. The
        // same object goes into the round's fade list, so the tests see the changes the round
        // makes.
        _cloth = renderer.Materials[0]!;
        _round.m_HoleFlag = _flag;
        _round.m_DefaultHoleFlagPos = Rest;
        _round.m_listHoleFlagMat.Add(_cloth);
    }

    /// <summary>
    /// Rise above rest: 0 when down and 1 when fully up, at a world height of 2.
    /// </summary>
    private float Height => _flag.Transform.Position.Y - Rest.Y;

    private void Frames(int n, float dt = 0.025f)
    {
        for (var i = 0; i < n; i++)
            Host.Tick(dt);
    }

    /// <summary>
    /// The new state is stored in each row, but only Idle to Up and None to Up lift the flag. A
    /// flag already up, or one that was fading, stays where it is.
    /// </summary>
    [Theory]
    [InlineData(HoleFlag.HoleFlagState.None, HoleFlag.HoleFlagState.Idle, 0f)]
    [InlineData(HoleFlag.HoleFlagState.Up, HoleFlag.HoleFlagState.Up, 0f)]
    [InlineData(HoleFlag.HoleFlagState.Fade, HoleFlag.HoleFlagState.Up, 0f)]
    [InlineData(HoleFlag.HoleFlagState.Idle, HoleFlag.HoleFlagState.Up, 1f)]
    [InlineData(HoleFlag.HoleFlagState.None, HoleFlag.HoleFlagState.Up, 1f)]
    public void SetHoleFlagState_FromState_MovesOnlyWhereTheTableSays(HoleFlag.HoleFlagState from, HoleFlag.HoleFlagState to, float height)
    {
        _round.m_flagState = from;

        _round.SetHoleFlagState(to);
        // 30 frames of 0.025 s make 0.75 s, longer than the half-second rise, so a flag that moves
        // has arrived.
        Frames(30);

        Assert.Equal(to, _round.m_flagState);
        Assert.Equal(height, Height, 3);
    }

    // Game seconds, in steps of 10 ms, until the condition holds.
    private float SecondsUntil(Func<bool> condition)
    {
        var seconds = 0f;
        // The condition is tested before each tick, so one that already holds gives 0. The 5 s cap
        // makes a movement that never ends fail the range check instead of hanging the run.
        while (!condition() && seconds < 5f)
        {
            Host.Tick(0.01f);
            seconds += 0.01f;
        }

        return seconds;
    }

    [Fact]
    public void MoveHoleFlag_RiseFromRest_TakesHalfASecond()
    {
        _round.SetHoleFlagState(HoleFlag.HoleFlagState.Up);

        // At 10 ms a tick the range accepts 50 to 52 ticks, and the threshold just under 1 absorbs
        // rounding.
        Assert.InRange(SecondsUntil(() => Height >= 0.9999f), 0.495f, 0.525f);
        Assert.Equal(1f, Height, 4);
    }

    [Fact]
    public void MoveHoleFlag_SinkFromHalfHeight_TakesAnEighthOfASecond()
    {
        // Placed half up by hand. Sinking 0.5 in 0.125 s is twice the average speed of the rise,
        // and the first whole tick past that time is the 13th.
        _flag.Transform.Position = Rest + new Vector3(0f, 0.5f, 0f);
        _round.m_flagState = HoleFlag.HoleFlagState.Up;

        _round.SetHoleFlagState(HoleFlag.HoleFlagState.Idle);

        Assert.InRange(SecondsUntil(() => Height <= 0.0001f), 0.12f, 0.145f);
        Assert.Equal(0f, Height, 4);
    }

    [Fact]
    public void FadeThenNone_FadesOverASecondThenIsBackAtRestAndOpaque()
    {
        _round.m_flagState = HoleFlag.HoleFlagState.Idle;
        _round.SetHoleFlagState(HoleFlag.HoleFlagState.Up);
        // Only 0.2 s of the rise has run, so the flag is off its rest position and the later
        // return to Rest proves something.
        Frames(8);

        _round.SetHoleFlagState(HoleFlag.HoleFlagState.Fade);
        Assert.True(_cloth.IsKeywordEnabled("_Color"));
        Assert.InRange(SecondsUntil(() => _cloth.Color.A <= 0.5f), 0.49f, 0.52f);
        // The second half takes as long as the first, so the fade is even, and it must land on
        // exactly 0. Red stays at 1 because only alpha changes.
        Assert.InRange(SecondsUntil(() => _cloth.Color.A == 0f), 0.49f, 0.52f);
        Assert.Equal(1f, _cloth.Color.R);

        _round.SetHoleFlagState(HoleFlag.HoleFlagState.None);
        Assert.Equal(Rest, _flag.Transform.Position);
        Assert.Equal(1f, _cloth.Color.A);
    }

    [Fact]
    public void SetHoleFlagState_NoFlag_StoresNothing()
    {
        _round.m_HoleFlag = null;

        _round.SetHoleFlagState(HoleFlag.HoleFlagState.Up);

        Assert.Equal(HoleFlag.HoleFlagState.None, _round.m_flagState);
    }

    /// <summary>
    /// A turn by an angle a about the vertical takes the X axis to (cos a, 0, -sin a), so wind
    /// along +Z needs -90 degrees. That is also why Z is negated in the Atan2 below.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, -90f)]
    [InlineData(-1f, 0f, 180f)]
    public void SetWindDirHoleFlag_TurnsTheClothAlongTheWind(float x, float z, float yawDegrees)
    {
        _round.SetWindDirHoleFlag(new Vector3(x, 0f, z) * 2.5f);

        var along = Vector3.Transform(Vector3.UnitX, _flag.m_FlagHead!.Transform.Rotation);
        Assert.Equal(new Vector3(x, 0f, z).X, along.X, 4);
        Assert.Equal(new Vector3(x, 0f, z).Z, along.Z, 4);
        Assert.Equal(yawDegrees * MathF.PI / 180f, MathF.Atan2(-along.Z, along.X), 3);
    }

    [Fact]
    public void SetWindDirHoleFlag_GivesTheClothTheWindAsItsAcceleration_AndAFlagWithoutClothStillTurns()
    {
        // Wind along +X would need no turn and prove nothing, so this one blows along +Z, with no
        // cloth component set yet.
        _round.SetWindDirHoleFlag(new Vector3(0f, 0f, 1f) * 3f);
        Assert.NotEqual(Quaternion.Identity, _flag.m_FlagHead!.Transform.Rotation);

        _flag.m_ClothFlag = _flag.m_FlagHead!.SceneObject.AddComponent<Cloth>();
        _round.SetWindDirHoleFlag(new Vector3(1f, 0f, 0f) * 2f);

        Assert.Equal(new Vector3(2f, 0f, 0f), _flag.m_ClothFlag.ExternalAcceleration);
    }
}
