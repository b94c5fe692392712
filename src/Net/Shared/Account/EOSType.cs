namespace Galloran.Shared;

/// <summary>There is no None: 0 means every system.</summary>
public enum EOSType
{
    All = 0,
    AOS = 1,
    IOS = 2,
    Steam = 3,
}
