namespace GolfGame.Game.UI;

/// <summary>Every visible text is a localization term looked up here.</summary>
public static class LocalizeUtility
{
    /// <summary>The translation of <paramref name="term"/>; the term itself while no translation is loaded, empty for an empty term.</summary>
    public static string Localize(string? term) => term ?? string.Empty;
}
