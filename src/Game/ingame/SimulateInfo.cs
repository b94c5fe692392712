using System.Numerics;

namespace GolfGame.Game.InGame;

/// <summary>One sample of a ball path: simulated seconds since the shot, position, distance from the previous sample.</summary>
public class SimulateInfo
{
    public float Time;
    public Vector3 Pos;
    public float Distance;

    public SimulateInfo()
    {
    }

    public SimulateInfo(float time, Vector3 pos, float distance)
    {
        Time = time;
        Pos = pos;
        Distance = distance;
    }

    public override string ToString() => $"{Time}: {Pos} (+{Distance})";
}
