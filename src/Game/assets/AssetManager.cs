namespace GolfGame.Game.Assets;

/// <summary>Bundle version lists, downloads and loaded bundles.</summary>
public class AssetManager : Singleton<AssetManager>
{
    public void Clear()
    {
    }
}
