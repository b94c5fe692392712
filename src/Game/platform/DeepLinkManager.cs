using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>Stored deep links and the deep-link mode.</summary>
public class DeepLinkManager : Singleton<DeepLinkManager>
{
    public void Clear()
    {
    }
}
