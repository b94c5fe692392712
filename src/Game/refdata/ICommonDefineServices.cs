namespace GolfGame.Game.RefData;

/// <summary>What the helpers of <see cref="CommonDefine"/> need of the other subsystems: texts, the player's region and the stored settings.</summary>
/// <remarks>Main thread only. The localization, account and start-up subsystems provide the real implementation.</remarks>
public interface ICommonDefineServices
{
    /// <summary>The translation of a localization term in the current language; the empty string for an empty term.</summary>
    string Localize(string term);

    /// <summary>The localization's current language code ("En").</summary>
    string CurrentLanguageCode { get; }

    /// <summary>The signed-in player's country code as the server sent it; the empty string before it is known.</summary>
    string CountryCode { get; }

    /// <summary>The stored integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    int GetStoredInt(string key, int defaultValue);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>.</summary>
    void SetStoredInt(string key, int value);
}
