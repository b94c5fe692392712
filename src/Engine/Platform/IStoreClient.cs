namespace GolfGame.Engine.Platform;

/// <summary>The application store's purchase client: started with the product ids, ready or failed a frame later.</summary>
/// <remarks>Main thread only; the game calls <see cref="Update"/> once per frame while it waits for an answer.</remarks>
public interface IStoreClient
{
    /// <summary>Where the start-up stands.</summary>
    StoreStartState State { get; }

    /// <summary>Starts the client with the products the game sells.</summary>
    void Start(IReadOnlyList<string> productIds);

    /// <summary>Asks the started client for its start-up check (the purchases still owed to the player).</summary>
    void CheckStartup();

    /// <summary>Advances the client by one frame; answers arrive here.</summary>
    void Update();
}
