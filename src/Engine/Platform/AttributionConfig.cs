namespace GolfGame.Engine.Platform;

/// <summary>The start-up configuration of the attribution service.</summary>
/// <param name="AppToken">The application's token.</param>
/// <param name="Secret">The secret that signs the service's requests.</param>
/// <param name="Production">True for the production environment, false for the sandbox.</param>
/// <param name="SuppressLog">True when the service writes no log of its own.</param>
public sealed record AttributionConfig(string AppToken, AttributionSecret Secret, bool Production, bool SuppressLog);

/// <summary>The secret that signs the attribution service's requests: its id and four parts.</summary>
public sealed record AttributionSecret(long SecretId, long Info1, long Info2, long Info3, long Info4)
{
    /// <summary>The id only; the parts never show in logs or test output.</summary>
    public override string ToString() => $"secret {SecretId}";
}
