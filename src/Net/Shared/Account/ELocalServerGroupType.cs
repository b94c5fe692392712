namespace Galloran.Shared;

/// <summary>Local server groups share one number space with the network library's server groups, so they start at 100.</summary>
public enum ELocalServerGroupType
{
    Quillon = 100,
    Vesper = 200,
}
