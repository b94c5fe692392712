namespace Galloran.Shared;

/// <summary>There is no None: 0 is the unlimited subscription.</summary>
public enum EEmoteSubscribeType
{
    Unlimited = 0,
    Single = 1,
}
