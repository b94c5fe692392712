using GolfGame.Game.Sim.Ball;

namespace GolfGame.Game.Sim;

// The proxy ball for rounds that no scene gives one: without it a putt's path is never precomputed, so the ball is
// thrown and never comes to rest.
public partial class GolfBallController
{
    /// <summary>The proxy ball, made (kept across scene loads) when none is set or the one set was destroyed.</summary>
    public SimulateBall EnsureSimulateBall()
    {
        if (m_SimulateBall is { IsDestroyed: false } ball)
            return ball;
        var made = TwistedSimulateBall.Create(Host);
        made.SceneObject.KeepAcrossLoads();
        made.Initialize();
        m_SimulateBall = made;
        return made;
    }
}
