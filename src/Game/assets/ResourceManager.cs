using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets;

/// <summary>Typed resource requests over the bundles and their cache.</summary>
public class ResourceManager : Singleton<ResourceManager>
{
    public void Clear()
    {
    }
}
