using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Match;

/// <summary>One rest point of the scripted opponent's ball, in course metres, and its lie there.</summary>
public sealed record ScriptedShot(float X, float Y, float Z, EBallState Lie)
{
    /// <summary>The point as a protocol vector (a new one each time).</summary>
    public CVector ToVector() => new() { X = X, Y = Y, Z = Z };
}
