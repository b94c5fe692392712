namespace Galloran.Shared;

/// <summary>The indicator action record.</summary>
public class CIndicatorActionInfo
{
    public float Power;
    public float Angle;
    public float Time;
}
