using GolfGame.Engine.Core;

namespace GolfGame.Game.Assets.Bundles;

/// <summary>A named text a bundle object carries.</summary>
public sealed class AssetBundleNamedStringData : ScriptComponent
{
    /// <summary>The text's name.</summary>
    public string m_strName = string.Empty;

    /// <summary>The text.</summary>
    public string m_stringData = string.Empty;

    /// <summary>The text's name.</summary>
    public string GetName() => m_strName;

    /// <summary>The text.</summary>
    public string GetAttachedAssetData() => m_stringData;
}
