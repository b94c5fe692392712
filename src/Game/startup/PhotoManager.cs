using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>Profile pictures and their downloads.</summary>
public class PhotoManager : Singleton<PhotoManager>
{
    public void ClearAll()
    {
    }
}
