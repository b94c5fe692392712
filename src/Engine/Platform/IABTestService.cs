namespace GolfGame.Engine.Platform;

/// <summary>The remote A/B configuration: fetched once at start-up, answered after its own time-out at the latest.</summary>
/// <remarks>Main thread only; the answer is raised from <see cref="Update"/>, which the game calls once per frame.</remarks>
public interface IABTestService
{
    /// <summary>Starts fetching; <paramref name="onDone"/> runs once, when the configuration is in or given up.</summary>
    void Start(Action onDone);

    /// <summary>Advances the service by one frame; the answer is raised here.</summary>
    void Update();
}
