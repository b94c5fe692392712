using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Loaders;

/// <summary>The host's source of loader assets: the resource manager unless a test installs its own.</summary>
public sealed class LoaderResources
{
    private ILoaderResources? m_Resources;

    /// <summary>The host's source; the one the loaders of this host ask.</summary>
    public static ILoaderResources Current
    {
        get => GameServices.Get<LoaderResources>().m_Resources ?? ResourceManagerLoaderResources.Shared;
        set => GameServices.Get<LoaderResources>().m_Resources = value ?? throw new ArgumentNullException(nameof(value));
    }
}
