using System.Numerics;

namespace GolfGame.Engine.Core;

public sealed partial class Transform
{
    // The angles a clip last posed this transform with, and the rotation they gave. A clip that drives only some of
    // the angles keeps the others as posed: read back from the rotation, a pitch past 90 degrees would come out as a
    // smaller pitch with yaw and roll of 180, and the next pitch alone would turn the transform over.
    internal Quaternion AnimatedRotation;
    internal Vector3 AnimatedAngles;
    internal bool HasAnimatedAngles;
}
