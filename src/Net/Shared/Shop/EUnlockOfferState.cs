namespace Galloran.Shared;

/// <summary>The unlock offer state values the game server and the client share.</summary>
public enum EUnlockOfferState
{
    None = 0,
    Activation = 1,
    DeActivation = 2,
    ReActivation = 3,
    Purchased = 4,
}
