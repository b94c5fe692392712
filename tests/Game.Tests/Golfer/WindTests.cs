/*
 * Checks how the round's wind is chosen and shown. The wind manager takes it from a server list by
 * turn number, or draws it at random when the list has no entry, and passes it on to the hole's
 * flag. A separate effect turns direction and power into one of three particle strengths. Random
 * draws are made repeatable by seeding the host's generator before the call. The Flag and Effect
 * helpers build the small scenes that the wind is written to, so they run before the call under
 * test.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Effects;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Common;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Golfer;

public sealed class WindTests : HostedTest
{
    /// <summary>
    /// Values are in tenths and turns count from 1: turn 1 reads 23, 5 and -12 as power 2.3 and
    /// direction (0.5, 0, -1.2). PosY becomes the Z part, not the height.
    /// </summary>
    private static readonly List<CWindInfo> List = [new() { PosX = 5, PosY = -12, Power = 23 }, new() { PosX = -3, PosY = 4, Power = 10 }];

    [Theory]
    [InlineData(1, 2.3f, 0.5f, -1.2f)]
    [InlineData(2, 1f, -0.3f, 0.4f)]
    public void SetServerWind_TurnInTheList_TakesItsTenthsUnnormalised(int turn, float power, float x, float z)
    {
        var wind = WindManager.Instance;
        wind.SetServerWindInfos(List);
        var flag = Flag();

        wind.SetServerWind(turn);

        Assert.Equal(power, wind.WindPower, 5);
        // The direction keeps its own length, here 1.3 for turn 1, so the flag's vector is (1.15,
        // 0, -2.76) rather than one of length 2.3.
        Assert.Equal(new Vector3(x, 0f, z), wind.WindDir);
        Assert.Equal(power * new Vector3(x, 0f, z), flag.WindDir);
    }

    /// <summary>
    /// Turn 0 lies before the first entry and turn 3 after the second; the middle row has a valid
    /// turn but no list at all.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void SetServerWind_NoEntryForTheTurn_DrawsTheRandomWind(int turn, bool withList)
    {
        var wind = WindManager.Instance;
        wind.SetServerWindInfos(withList ? List : null);
        Host.Random.InitState(11);
        wind.SetServerWind(turn);
        var (power, dir) = (wind.WindPower, wind.WindDir);

        // Seeding again with 11 replays the same numbers. The two winds match only if the fallback
        // takes just the draws that SetRandomWind takes, in the same order.
        Host.Random.InitState(11);
        wind.SetRandomWind();

        Assert.Equal((wind.WindPower, wind.WindDir), (power, dir));
        Assert.InRange(power, 0f, 3f);
    }

    [Fact]
    public void SetRandomWind_SharedListOnTwoClients_GivesTheSameWind()
    {
        // The first shared value sets the power: 6400 ten-thousandths of the top power 3 is 1.92.
        // The hosts are seeded differently, so equal winds can come only from this list.
        short[] shared = [6400, 2000, 7000, 9000, 1500];
        (float, Vector3) Draw(EngineHost host, int seed)
        {
            // The host must be active before the managers are touched, since the calls below are
            // meant to act on that client.
            host.Activate();
            GolfPlayerManager.Instance.SetStageType(CommonDefine.StageTypes.Multi);
            Utility.SetRandValueInfo(shared);
            host.Random.InitState(seed);
            WindManager.Instance.SetRandomWind();
            return (WindManager.Instance.WindPower, WindManager.Instance.WindDir);
        }

        var other = new EngineHost();
        try
        {
            var mine = Draw(Host, 1);
            var theirs = Draw(other, 2);

            Assert.Equal(mine, theirs);
            Assert.Equal(0.64f * 3f, mine.Item1, 4);
            Assert.Equal(1f, mine.Item2.Length(), 4);
        }
        finally
        {
            // Runs even when an assertion fails, so the test's own host is active again for its
            // teardown.
            other.Shutdown();
            Host.Activate();
        }
    }

    [Fact]
    public void SetRandomWind_RangeZeroToZero_GivesNoWindAndAZeroFlag()
    {
        var hole = new SceneObject(Host, "hole").AddComponent<RoundBase>();
        hole.WindPowerMin = 0f;
        hole.WindPowerMax = 0f;
        RoundManager.Instance.m_RoundBase = hole;
        var flag = Flag();
        // The flag starts with a wind, so a zero afterwards proves that it was overwritten and not
        // merely left unset.
        flag.SetWindDir(Vector3.UnitX);

        WindManager.Instance.SetRandomWind();

        Assert.Equal(0f, WindManager.Instance.WindPower);
        Assert.Equal(Vector3.Zero, WindManager.Instance.WindDir);
        Assert.Equal(Vector3.Zero, flag.WindDir);
    }

    [Fact]
    public void SetRandomWind_PositivePower_GivesAHorizontalUnitDirection()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            Host.Random.InitState(seed);
            WindManager.Instance.SetRandomWind();
            var dir = WindManager.Instance.WindDir;
            Assert.Equal(0f, dir.Y);
            Assert.Equal(1f, dir.Length(), 4);
            // Each part is at least 0.1 of at most 1 before normalising: never below 0.1 / √2 after.
            Assert.True(MathF.Abs(dir.X) >= 0.07f && MathF.Abs(dir.Z) >= 0.07f, dir.ToString());
        }
    }

    [Fact]
    public void InitWind_ForgetsTheListAndTheWind()
    {
        var wind = WindManager.Instance;
        // A copy goes in, so whatever clearing does to it, the static list that other tests read
        // keeps its entries.
        wind.SetServerWindInfos([.. List]);
        wind.SetServerWind(1);

        wind.InitWind();

        Assert.Null(wind.m_listWindInfos);
        Assert.Equal((0f, Vector3.Zero), (wind.WindPower, wind.WindDir));
    }

    private WindEffect Effect()
    {
        var obj = new SceneObject(Host, "wind");
        // Kept inactive until the rotation and the three variants are in place, so the effect
        // starts up with its fields filled and finds the three particle systems below it.
        obj.SetActive(false);
        var rotation = new SceneObject(Host, "rot");
        rotation.Transform.SetParent(obj.Transform, false);
        var effect = obj.AddComponent<WindEffect>();
        effect.m_WindRotation = rotation.Transform;
        effect.m_WindLow = Variant(obj, "low");
        effect.m_WindMiddle = Variant(obj, "middle");
        effect.m_WindHigh = Variant(obj, "high");
        obj.SetActive(true);
        return effect;
    }

    private SceneObject Variant(SceneObject parent, string name)
    {
        var v = new SceneObject(Host, name);
        v.Transform.SetParent(parent.Transform, false);
        v.AddComponent<ParticleSystem>();
        return v;
    }

    /// <summary>
    /// The limits 3 and 7 belong to the weaker strength, and 3.01 and 7.01 to the next. A negative
    /// power matches neither lower band and ends up as high.
    /// </summary>
    [Theory]
    [InlineData(0f, "low")]
    [InlineData(3f, "low")]
    [InlineData(3.01f, "middle")]
    [InlineData(7f, "middle")]
    [InlineData(7.01f, "high")]
    [InlineData(-1f, "high")]
    public void SetWindEffet_Power_ShowsOneStrength(float power, string shown)
    {
        var effect = Effect();

        effect.SetWindEffet(Vector3.UnitX, power);

        var active = new[] { effect.m_WindLow!, effect.m_WindMiddle!, effect.m_WindHigh! }.Where(v => v.ActiveSelf).Select(v => v.Name);
        Assert.Equal([shown], active);
        Assert.Equal(1f, effect.m_WindRotation!.Forward.X, 4);
    }

    [Fact]
    public void WindEffect_WhilePaused_AdvancesItsParticlesByHandThenPlaysOnceOnResume()
    {
        var effect = Effect();
        Assert.Equal(3, effect.m_listParticleSystems.Count);
        effect.SetWindEffet(Vector3.UnitZ, 1f);
        var low = effect.m_WindLow!.GetComponent<ParticleSystem>()!;
        low.Play();

        // Time scale 0 stops scaled time, so particles that appear during these ticks come from
        // the effect advancing them itself.
        Host.Time.TimeScale = 0f;
        Host.Tick(0.1f);
        Host.Tick(0.1f);
        Assert.True(effect.m_isUntimeScalePlay);
        Assert.True(low.ParticleCount > 0);
        // Stopped by hand while paused: only the play on resume starts it again.
        low.Stop();

        Host.Time.TimeScale = 1f;
        Host.Tick(0.1f);
        Host.Tick(0.1f);

        Assert.False(effect.m_isUntimeScalePlay);
        Assert.True(low.IsEmitting);
    }

    /// <summary>
    /// Registers the new flag with the round as well as returning it; the wind manager reaches it
    /// through the round.
    /// </summary>
    private HoleFlag Flag() => RoundManager.Instance.m_HoleFlag = new SceneObject(Host, "flag").AddComponent<HoleFlag>();
}
