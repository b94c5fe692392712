using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>Game services a test controls: whether authentication succeeds, as whom, and when the answer comes.</summary>
[StandIn("GameServicesSdk", "the platform's own game-services sign-in; none exists on the desktop")]
public sealed class ScriptedGameServices : ScriptedSignIn, IGameServices
{
    /// <inheritdoc />
    public bool DebugLogEnabled { get; set; } = true;

    /// <inheritdoc />
    public bool IsActive { get; private set; }

    /// <inheritdoc />
    public void Activate() => IsActive = true;

    /// <inheritdoc />
    public void Authenticate(Action<bool> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        BeginSignIn(result => onAnswer(result.IsSignedIn));
    }
}
