namespace GolfGame.Engine.Platform;

/// <summary>
/// The cloud-messaging service: the device's registration token for server notifications. Each answer and event
/// comes on the main thread, on a later <see cref="Update"/>.
/// </summary>
/// <remarks>Main thread only.</remarks>
public interface ICloudMessaging
{
    /// <summary>Raised with each new token the service hands out by itself.</summary>
    event Action<string>? TokenReceived;

    /// <summary>Raised with each cloud message that reaches the device.</summary>
    event Action<CloudMessage>? MessageReceived;

    /// <summary>Checks what the service needs; <paramref name="done"/> hears the status.</summary>
    void CheckDependencies(Action<CloudMessagingStatus> done);

    /// <summary>Deletes the device's current token; <paramref name="done"/> runs once it is gone.</summary>
    void DeleteToken(Action done);

    /// <summary>Asks for the device's current token; <paramref name="done"/> hears it, empty when there is none.</summary>
    void GetToken(Action<string> done);

    /// <summary>Runs the answers and events that are due; called once a frame.</summary>
    void Update();
}
