namespace GolfGame.Engine.Platform;

/// <summary>
/// The payment step a test scripts: each payment takes the next queued outcome (or <see cref="Default"/>); a queued
/// hold keeps the payment open until <see cref="Release"/> decides it, as a store answering later.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class ScriptedStorePayment : IStorePaymentStep
{
    private readonly Queue<StorePaymentOutcome?> m_Script = new();
    private Action<StorePaymentOutcome>? m_Held;

    /// <summary>The outcome of a payment when nothing is queued.</summary>
    public StorePaymentOutcome Default { get; set; } = StorePaymentOutcome.Pay;

    /// <summary>True while a held payment waits for <see cref="Release"/>.</summary>
    public bool IsHolding => m_Held is not null;

    /// <summary>Queues the outcome of the next payment.</summary>
    public ScriptedStorePayment Then(StorePaymentOutcome outcome)
    {
        m_Script.Enqueue(outcome);
        return this;
    }

    /// <summary>Queues a payment that stays open until <see cref="Release"/>.</summary>
    public ScriptedStorePayment ThenHold()
    {
        m_Script.Enqueue(null);
        return this;
    }

    /// <summary>Decides the held payment.</summary>
    /// <exception cref="InvalidOperationException">No payment is held.</exception>
    public void Release(StorePaymentOutcome outcome)
    {
        var answer = m_Held ?? throw new InvalidOperationException("no payment is held");
        m_Held = null;
        answer(outcome);
    }

    /// <inheritdoc />
    public void Begin(string productId, string priceText, Action<StorePaymentOutcome> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var outcome = m_Script.Count > 0 ? m_Script.Dequeue() : Default;
        if (outcome is { } decided)
            answer(decided);
        else
            m_Held = answer;
    }
}
