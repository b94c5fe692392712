namespace Galloran.Shared;

/// <summary><see cref="Side"/> is 4, not 3: the values are the server's.</summary>
public enum EClubSpinType
{
    None = 0,
    Top = 1,
    Back = 2,
    Side = 4,
}
