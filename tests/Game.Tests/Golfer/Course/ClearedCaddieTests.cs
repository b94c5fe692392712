/*
 * Checks that a golfer still holding a destroyed caddie can show it, hide it and finish its
 * foot-step routine; the test passes when nothing throws.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.Sim.Golfer;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Golfer.Course;

public sealed class ClearedCaddieTests : HostedTest
{
    [Fact]
    public void GolferWhoseCaddieWasCleared_ShowsNone_AndItsFootStepGoesOn()
    {
        // A replay's golfers outlive the caddies the last match's clearing destroyed.
        var golfer = Golfers.Register(1, 0);
        var caddie = new SceneObject(Host, "Caddie").AddComponent<Caddie>();
        golfer.m_caddie = caddie;
        caddie.SceneObject.DestroyImmediate();

        golfer.ShowCaddie(true);
        golfer.ShowCaddie(false);
        var step = golfer.AdjustIK();
        // Steps the routine to its end, so that its later parts run too.
        while (step.MoveNext())
        {
        }
    }
}
