using GolfGame.Game.RefData;

namespace GolfGame.Game.Tests.RefData;

/// <summary>Services whose translation of a term is the term followed by "|{0}", so a test sees which term was formatted with which value.</summary>
internal sealed class FakeCommonDefineServices : ICommonDefineServices
{
    public Dictionary<string, int> Stored { get; } = new();

    public string CurrentLanguageCode { get; set; } = "En";

    public string CountryCode { get; set; } = string.Empty;

    public string Localize(string term) => term + "|{0}";

    public int GetStoredInt(string key, int defaultValue) => Stored.GetValueOrDefault(key, defaultValue);

    public void SetStoredInt(string key, int value) => Stored[key] = value;
}
