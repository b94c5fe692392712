using GolfGame.Engine.Core;

namespace GolfGame.Game.Assets.Bundles;

/// <summary>A text a bundle object carries (a course keeps its packed description in one).</summary>
public sealed class AssetBundleStringData : ScriptComponent
{
    /// <summary>The text.</summary>
    public string m_stringData = string.Empty;

    /// <summary>The text.</summary>
    public string GetAttachedAssetData() => m_stringData;
}
