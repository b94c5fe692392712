namespace GolfGame.Engine.Platform;

/// <summary>How the payment step answered.</summary>
public enum StorePaymentOutcome
{
    /// <summary>Paid: the store delivers the purchase.</summary>
    Pay,

    /// <summary>The player cancelled.</summary>
    Cancel,

    /// <summary>The payment failed.</summary>
    Fail,
}
