namespace GolfGame.Game.Platform;

/// <summary>A page of an analytics hit: a level name, or the active scene's.</summary>
public sealed class GALevel
{
    /// <summary>The page name.</summary>
    public string? _page_name;

    /// <summary>The named page.</summary>
    public GALevel(string name) => _page_name = name;

    /// <summary>The active scene's page.</summary>
    public GALevel() => _page_name = UI.Common.GameServices.Host.Scenes.Active.Name;

    /// <summary>The page name.</summary>
    public string? Level => _page_name;

    /// <summary>The name as a parameter value, URI-escaped.</summary>
    /// <exception cref="InvalidOperationException">No name.</exception>
    public override string ToString() =>
        string.IsNullOrEmpty(_page_name) ? throw new InvalidOperationException("GALevel: Please Specify a Level Name") : Uri.EscapeDataString(_page_name);
}
