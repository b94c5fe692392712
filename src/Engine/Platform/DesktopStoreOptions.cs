using System.Security.Cryptography;

namespace GolfGame.Engine.Platform;

/// <summary>How the desktop store is set up: where it keeps unfinished payments, its signing key, its payment step and its price list.</summary>
public sealed record DesktopStoreOptions
{
    /// <summary>The file of unfinished payments; null keeps them for this run only.</summary>
    public string? PaymentsFile { get; init; }

    /// <summary>The key the receipts are signed with; null makes one for this run.</summary>
    public ECDsa? SigningKey { get; init; }

    /// <summary>Where payments are decided; null pays every payment at once.</summary>
    public IStorePaymentStep? PaymentStep { get; init; }

    /// <summary>The products the store sells, with their prices in hundredths of a US dollar; null is <see cref="DesktopStoreClient.SamplePrices"/>.</summary>
    public IReadOnlyDictionary<string, int>? Prices { get; init; }

    /// <summary>The clock of the purchase times; null is the system's.</summary>
    public TimeProvider? Clock { get; init; }
}
