namespace Galloran.Shared;

/// <summary>The gender values the game server and the client share.</summary>
public enum EGender
{
    None = 0,
    Male = 1,
    Female = 2,
}
