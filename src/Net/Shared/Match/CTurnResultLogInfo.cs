/*
 * Collects shot measurements of a turn; FieldType is a plain int, so no enum type documents its
 * values.
 */
namespace Galloran.Shared;

/// <summary>The turn result log record.</summary>
public class CTurnResultLogInfo
{
    public byte PerfectAccuracy;
    public float Curl;
    public float TopBackSpin;
    public float SideSpin;
    public float OverPower;
    public float Distance;
    public float DistanceFromHole;
    public int FieldType;
}
