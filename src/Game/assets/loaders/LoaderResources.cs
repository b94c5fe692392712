using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Loaders;

/// <summary>The host's source of loader assets: the resource manager once the client is put together, a test's own before.</summary>
public sealed class LoaderResources
{
    private ILoaderResources? m_Resources;

    /// <summary>The host's source; the one the loaders of this host ask.</summary>
    /// <exception cref="InvalidOperationException">No source was installed on the host.</exception>
    public static ILoaderResources Current
    {
        get => GameServices.Get<LoaderResources>().m_Resources
            ?? throw new InvalidOperationException("No loader resources are installed on this host.");
        set => GameServices.Get<LoaderResources>().m_Resources = value ?? throw new ArgumentNullException(nameof(value));
    }
}
