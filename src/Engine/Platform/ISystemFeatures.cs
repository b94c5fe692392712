namespace GolfGame.Engine.Platform;

/// <summary>The device's system-feature query and advertising identifier.</summary>
/// <remarks>Main thread only.</remarks>
public interface ISystemFeatures
{
    /// <summary>True when the device reports the system feature <paramref name="name"/>.</summary>
    bool HasSystemFeature(string name);

    /// <summary>
    /// Asks for the advertising identifier; the answer (identifier, tracking enabled, error) comes through
    /// <paramref name="onAnswer"/>. False when the device refuses at once and nothing will answer.
    /// </summary>
    bool RequestAdvertisingId(Action<string, bool, string> onAnswer);
}
