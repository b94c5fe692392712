using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>
/// The asset work the title queues: the preload of saved and default assets after the data load, and the
/// background caching of the course bundles up to the highest unlocked stage. Until the bundle loaders take these
/// requests, they are recorded here and count as done at once.
/// </summary>
/// <remarks>Main thread only; one per host.</remarks>
public sealed class TitleAssets
{
    private readonly List<string> m_calls = [];

    /// <summary>The host's instance.</summary>
    public static TitleAssets Instance => GameServices.Get<TitleAssets>();

    /// <summary>Every request, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>Queues the preload of the saved assets (when <paramref name="isSaved"/>) and of <paramref name="names"/>.</summary>
    public void PreloadAssetData(bool isSaved, IReadOnlyList<string> names) =>
        m_calls.Add($"PreloadAssetData({isSaved},{names.Count})");

    /// <summary>Queues background caching of the course bundles up to <paramref name="maxUnlockStageID"/>.</summary>
    public void PreCachedAssets(int maxUnlockStageID) => m_calls.Add($"PreCachedAssets({maxUnlockStageID})");
}
