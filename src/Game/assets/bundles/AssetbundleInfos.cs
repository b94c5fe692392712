namespace GolfGame.Game.Assets.Bundles;

/// <summary>The resource manager's record of one requested asset name and the callbacks waiting for it.</summary>
public sealed class AssetbundleInfos
{
    /// <summary>A resource answer: is-default flag, name, category, object.</summary>
    public delegate void ResourceCallback(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj);

    /// <summary>The asset name.</summary>
    public string m_Name = string.Empty;

    /// <summary>Path of the built-in default resource; may stay empty.</summary>
    public string m_DefaultName = string.Empty;

    /// <summary>The asset category.</summary>
    public AssetDefines.AssetObjectEnum m_AssetBundleType = AssetDefines.AssetObjectEnum.None;

    /// <summary>No final answer yet.</summary>
    public bool m_isDefault = true;

    /// <summary>The object of the latest answer.</summary>
    public object? m_Obj;

    /// <summary>The callbacks waiting, called first to last.</summary>
    public List<ResourceCallback> m_CallBack = [];
}
