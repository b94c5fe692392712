namespace Galloran.Shared;

/// <summary>The suffix type values the game server and the client share.</summary>
public enum ESuffixType
{
    None = 0,
    AccuracyVibrationSpeed = 1,
    ExpireTurnTime = 2,
    Friction = 3,
    Bounciness = 4,
    LieAngle = 5,
    LoftAngle = 6,
    SweetSpotAngle = 7,
    CurlAngle = 8,
    Power = 9,
    Accuracy = 10,
    NeedleSpeed = 11,
    HiddenSpin = 12,
}
