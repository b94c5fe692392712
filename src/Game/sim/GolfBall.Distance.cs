using System.Numerics;

namespace GolfGame.Game.Sim;

public partial class GolfBall
{
    /// <summary>The ground-plane distance in metres from where the last shot started to the ball.</summary>
    public float GetDrivingDistance() => Vector2.Distance(new Vector2(m_StartPosition.X, m_StartPosition.Z), new Vector2(_position.X, _position.Z));
}
