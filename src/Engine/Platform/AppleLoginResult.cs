namespace GolfGame.Engine.Platform;

/// <summary>
/// The device maker's sign-in result: the user id, the identity token and the raw nonce of the request, and an error
/// text (empty on success). The token and nonce are credentials: <see cref="ToString"/> never shows them.
/// </summary>
public sealed record AppleLoginResult(string UserId, string IdentityToken, string RawNonce, string Error)
{
    /// <summary>A failed sign-in with <paramref name="error"/>.</summary>
    public static AppleLoginResult Failed(string error) => new(string.Empty, string.Empty, string.Empty, error);

    /// <inheritdoc />
    public override string ToString() => $"AppleLoginResult {{ UserId = {UserId}, Error = {Error} }}";
}
