using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>The game services where the platform has none: activation is remembered, authentication always fails.</summary>
[StandIn("GameServicesSdk", "the platform's own game-services sign-in; none exists on the desktop")]
public sealed class OfflineGameServices : OfflineSignIn, IGameServices
{
    /// <inheritdoc />
    public bool DebugLogEnabled { get; set; }

    /// <inheritdoc />
    public bool IsActive { get; private set; }

    /// <inheritdoc />
    public void Activate() => IsActive = true;

    /// <inheritdoc />
    public void Authenticate(Action<bool> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        onAnswer(false);
    }
}
