namespace Galloran.Shared;

/// <summary>One sample of the recorded ball path: its time and position.</summary>
public class CBallSimulateInfo
{
    public float Time;
    public CVector? Pos;

    /// <summary>An empty sample, for the decoder.</summary>
    public CBallSimulateInfo()
    {
    }

    /// <summary>A sample at a time and position.</summary>
    public CBallSimulateInfo(float time, CVector? pos)
    {
        Time = time;
        Pos = pos;
    }
}
