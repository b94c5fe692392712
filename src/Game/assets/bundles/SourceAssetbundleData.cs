namespace GolfGame.Game.Assets.Bundles;

/// <summary>The record of a base bundle that "@" bundles need loaded first.</summary>
public sealed class SourceAssetbundleData : AssetbundleData
{
}
