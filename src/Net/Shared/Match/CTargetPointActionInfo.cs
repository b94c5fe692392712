namespace Galloran.Shared;

/// <summary>The target point action record.</summary>
public class CTargetPointActionInfo
{
    public CVector? TargetPos;
    public float Time;
}
