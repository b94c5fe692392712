namespace GolfGame.Engine.Localization;

/// <summary>One language of the localization package: its display name ("English") and its code ("en").</summary>
/// <param name="Name">The name the package and its settings know the language by.</param>
/// <param name="Code">The language code (for example "en", "de" or "pt-BR"); empty when none was given.</param>
public sealed record LanguageInfo(string Name, string Code);
