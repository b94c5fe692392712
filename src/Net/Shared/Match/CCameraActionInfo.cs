namespace Galloran.Shared;

/// <summary>The camera action record.</summary>
public class CCameraActionInfo
{
    public CVector? Pos;
    public CVector? Rotation;
    public float Time;
}
