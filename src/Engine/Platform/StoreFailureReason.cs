namespace GolfGame.Engine.Platform;

/// <summary>Why a payment ended without a purchase.</summary>
public enum StoreFailureReason
{
    /// <summary>The player cancelled the payment.</summary>
    UserCancelled,

    /// <summary>The payment was declined.</summary>
    PaymentDeclined,

    /// <summary>The product cannot be bought now.</summary>
    ProductUnavailable,

    /// <summary>Any other failure.</summary>
    Unknown,
}
