namespace Galloran.Shared;

/// <summary>The discount policy values the game server and the client share.</summary>
public enum EDiscountPolicy
{
    None = 0,
    NoDiscount = 1,
    Always = 2,
    SpecificPeriod = 3,
}
