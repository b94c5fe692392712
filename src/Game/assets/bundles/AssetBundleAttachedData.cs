using GolfGame.Engine.Core;

namespace GolfGame.Game.Assets.Bundles;

/// <summary>A list of assets a bundle object carries.</summary>
public sealed class AssetBundleAttachedData : ScriptComponent
{
    /// <summary>The carried assets.</summary>
    public object[] objAttached = [];

    /// <summary>The carried assets.</summary>
    public object[] GetAttachedAssetData() => objAttached;
}
