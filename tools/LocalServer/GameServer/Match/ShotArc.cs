using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Match;

/// <summary>
/// The ball path of a scripted stroke, sampled from its start to its rest point: a flight arc off any lie but the
/// green, a roll along the ground from the green.
/// </summary>
public static class ShotArc
{
    /// <summary>Seconds between two samples of the path.</summary>
    public const float SAMPLE_INTERVAL = 0.04f;

    private const float FLIGHT_SPEED = 35f;
    private const float ROLL_SPEED = 3f;
    private const float MAX_APEX = 30f;

    /// <summary>How long the ball travels from <paramref name="from"/> to <paramref name="to"/> off <paramref name="lie"/>, in seconds.</summary>
    public static float Duration(CVector from, CVector to, EBallState lie)
    {
        float distance = (float)CVector.GetDistance(from, to);
        return lie == EBallState.Green
            ? Math.Clamp(distance / ROLL_SPEED, 1f, 4f)
            : Math.Clamp(distance / FLIGHT_SPEED, 1f, 6f);
    }

    /// <summary>The samples, the first at the start with time 0, the last exactly at the rest point.</summary>
    public static List<CBallSimulateInfo> Sample(CVector from, CVector to, EBallState lie)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        float duration = Duration(from, to, lie);
        float apex = lie == EBallState.Green ? 0f : Math.Min((float)CVector.GetDistance(from, to) * 0.2f, MAX_APEX);
        int steps = Math.Max(1, (int)MathF.Ceiling(duration / SAMPLE_INTERVAL));
        var samples = new List<CBallSimulateInfo>(steps + 1);
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            var pos = i == steps
                ? new CVector { X = to.X, Y = to.Y, Z = to.Z }
                : new CVector
                {
                    X = from.X + (to.X - from.X) * t,
                    Y = from.Y + (to.Y - from.Y) * t + 4f * apex * t * (1f - t),
                    Z = from.Z + (to.Z - from.Z) * t,
                };
            samples.Add(new CBallSimulateInfo(duration * t, pos));
        }
        return samples;
    }

    /// <summary>The path event of the ball reaching a rest point of <paramref name="lie"/>.</summary>
    public static EBallSimulateEventType ArrivalEvent(EBallState lie) => lie switch
    {
        EBallState.HoleIn => EBallSimulateEventType.HoleApproach,
        EBallState.Green => EBallSimulateEventType.GreenEnter,
        EBallState.Fairway => EBallSimulateEventType.FairwayEnter,
        EBallState.Bunker => EBallSimulateEventType.BunkerEnter,
        EBallState.Water => EBallSimulateEventType.WaterEnter,
        EBallState.OB or EBallState.OBBottom => EBallSimulateEventType.OBEnter,
        EBallState.Tee => EBallSimulateEventType.TeeEnter,
        EBallState.Rough or EBallState.Rough2 => EBallSimulateEventType.RoughEnter,
        _ => EBallSimulateEventType.OtherBounce,
    };
}
