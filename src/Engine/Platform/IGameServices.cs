namespace GolfGame.Engine.Platform;

/// <summary>The platform's game services: authentication of the device's local player.</summary>
/// <remarks>Main thread only; answers are raised on the main thread.</remarks>
public interface IGameServices : ISignInService
{
    /// <summary>Asks the service to authenticate the local player; <paramref name="onAnswer"/> gets true when they are authenticated, once.</summary>
    void Authenticate(Action<bool> onAnswer);

    /// <summary>Whether the service writes its own debug lines.</summary>
    bool DebugLogEnabled { get; set; }

    /// <summary>True once <see cref="Activate"/> made this service the engine's active social platform.</summary>
    bool IsActive { get; }

    /// <summary>Makes this service the one that answers the engine's social-user queries.</summary>
    void Activate();
}
