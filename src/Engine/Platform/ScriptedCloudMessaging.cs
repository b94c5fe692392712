namespace GolfGame.Engine.Platform;

/// <summary>
/// A cloud-messaging service that answers as a test says: the dependency status, the token it hands out, and the
/// events a test raises. Every answer waits for the next <see cref="Update"/>; each call is counted.
/// </summary>
public class ScriptedCloudMessaging : ICloudMessaging
{
    private readonly List<Action> _due = [];

    /// <inheritdoc />
    public event Action<string>? TokenReceived;

    /// <inheritdoc />
    public event Action<CloudMessage>? MessageReceived;

    /// <summary>The status the dependency check answers.</summary>
    public CloudMessagingStatus Status { get; set; } = CloudMessagingStatus.Available;

    /// <summary>The token a request answers; empty for none.</summary>
    public string Token { get; set; } = string.Empty;

    /// <summary>How many dependency checks were asked for.</summary>
    public int CheckCount { get; private set; }

    /// <summary>How many token deletes were asked for.</summary>
    public int DeleteCount { get; private set; }

    /// <summary>How many token requests were asked for.</summary>
    public int GetTokenCount { get; private set; }

    /// <inheritdoc />
    public void CheckDependencies(Action<CloudMessagingStatus> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        CheckCount++;
        var status = Status;
        _due.Add(() => done(status));
    }

    /// <inheritdoc />
    public void DeleteToken(Action done)
    {
        ArgumentNullException.ThrowIfNull(done);
        DeleteCount++;
        _due.Add(done);
    }

    /// <inheritdoc />
    public void GetToken(Action<string> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        GetTokenCount++;
        _due.Add(() => done(Token ?? string.Empty));
    }

    /// <summary>Raises <see cref="TokenReceived"/> with <paramref name="token"/> on the next <see cref="Update"/>.</summary>
    public void RaiseTokenReceived(string token) => _due.Add(() => TokenReceived?.Invoke(token));

    /// <summary>Raises <see cref="MessageReceived"/> with <paramref name="message"/> on the next <see cref="Update"/>.</summary>
    public void RaiseMessageReceived(CloudMessage message) => _due.Add(() => MessageReceived?.Invoke(message));

    /// <inheritdoc />
    public void Update()
    {
        // Answers queued while these run wait for the next frame, as the service's own would.
        var due = _due.ToArray();
        _due.Clear();
        foreach (var answer in due)
            answer();
    }
}
