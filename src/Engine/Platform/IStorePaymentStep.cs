namespace GolfGame.Engine.Platform;

/// <summary>Where a started payment is decided: the window's pay panel, or a test's script.</summary>
/// <remarks>Main thread only. One payment at a time; the answer of <see cref="Begin"/> is given once.</remarks>
public interface IStorePaymentStep
{
    /// <summary>Asks for the payment of <paramref name="productId"/> at <paramref name="priceText"/>; the decision goes to <paramref name="answer"/>.</summary>
    void Begin(string productId, string priceText, Action<StorePaymentOutcome> answer);
}
