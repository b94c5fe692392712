namespace GolfGame.Game.RefData;

/// <summary>
/// The services as they are before the other subsystems have started: no translations (a term stands for itself),
/// English, no country, and stored values kept in memory.
/// </summary>
public sealed class OfflineCommonDefineServices : ICommonDefineServices
{
    private readonly Dictionary<string, int> m_Stored = new(StringComparer.Ordinal);

    public string CurrentLanguageCode { get; set; } = "En";

    public string CountryCode { get; set; } = string.Empty;

    public string Localize(string term) => term ?? string.Empty;

    public int GetStoredInt(string key, int defaultValue) => m_Stored.GetValueOrDefault(key, defaultValue);

    public void SetStoredInt(string key, int value) => m_Stored[key] = value;
}
