using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>
/// The tutorial content the title may load instead of the lobby: the tutorial course and the first match against
/// the computer. Until the tutorial's rounds exist nothing loads, so the title reports the tutorial done and goes
/// to the lobby; a test sets the answers.
/// </summary>
/// <remarks>Main thread only; one per host.</remarks>
public sealed class TitleTutorialContent
{
    /// <summary>The host's instance.</summary>
    public static TitleTutorialContent Instance => GameServices.Get<TitleTutorialContent>();

    /// <summary>Whether the tutorial course loads.</summary>
    public bool CanLoadTutorialMap { get; set; }

    /// <summary>Whether the first match against the computer loads.</summary>
    public bool CanLoadTutorialAIMatching { get; set; }

    /// <summary>Whether the loaded round and its players are ready.</summary>
    public bool IsLoadComplete { get; set; } = true;

    /// <summary>Loads the first match against the computer; false when it cannot.</summary>
    public bool LoadTutorialAIMatching() => CanLoadTutorialAIMatching;

    /// <summary>Loads tutorial course <paramref name="stage"/>; false when it cannot.</summary>
    public bool LoadTutorialMap(int stage, bool isReplay) => CanLoadTutorialMap;
}
