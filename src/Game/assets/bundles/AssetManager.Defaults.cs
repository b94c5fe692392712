using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Game.Assets.Bundles;

public partial class AssetManager
{
    /// <summary>What kind of built-in object stands in for an asset category until its bundle arrives.</summary>
    public enum DefaultDataType
    {
        /// <summary>No default.</summary>
        None = 0,

        /// <summary>A built-in picture.</summary>
        Texture = 1,

        /// <summary>A built-in scene object.</summary>
        SceneObject = 2,
    }

    /// <summary>Default pictures by resource name.</summary>
    public Dictionary<string, TextureRef> m_dicDefaultDataTex = new(StringComparer.Ordinal);

    /// <summary>Default objects by resource name.</summary>
    public Dictionary<string, SceneObject> m_dicDefaultDataSceneObject = new(StringComparer.Ordinal);

    /// <summary>The default-name provider.</summary>
    public delegateGetDefaultName? m_callbackGetDefaultName;

    /// <summary>Binds the provider to the manager's marked operation and loads the default of every category.</summary>
    public void InitDefaultAssets()
    {
        var method = typeof(AssetManager)
            .GetMethods(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)
            .First(m => m.IsDefined(typeof(AssetDefines.ChildAttribute), false));
        m_callbackGetDefaultName = method.CreateDelegate<delegateGetDefaultName>(this);
        foreach (var type in AssetDefines.AssetObjectEnum.GetEnums())
        {
            if (type != AssetDefines.AssetObjectEnum.None)
                LoadDefault(type);
        }
    }

    /// <summary>Loads and holds the category's built-in default, if it names one.</summary>
    public void LoadDefault(AssetDefines.AssetObjectEnum type)
    {
        var (kind, name) = GetDefaultObjectName(type);
        if (kind == DefaultDataType.None || string.IsNullOrEmpty(name))
            return;
        if (kind == DefaultDataType.Texture && !m_dicDefaultDataTex.ContainsKey(name) && BuiltInText.Resources.Load(name) is TextureRef tex)
            m_dicDefaultDataTex[name] = tex;
        else if (kind == DefaultDataType.SceneObject && !m_dicDefaultDataSceneObject.ContainsKey(name) && BuiltInText.Resources.Load(name) is SceneObject obj)
            m_dicDefaultDataSceneObject[name] = obj;
    }

    /// <summary>The held default picture of the category, or none.</summary>
    public TextureRef? GetDefaultImage(AssetDefines.AssetObjectEnum type) =>
        GetDefaultObjectName(type) is (not DefaultDataType.None, { } name) && m_dicDefaultDataTex.TryGetValue(name, out var tex) ? tex : null;

    /// <summary>The held default object of the category, or none.</summary>
    public SceneObject? GetDefaultObject(AssetDefines.AssetObjectEnum type) =>
        GetDefaultObjectName(type) is (not DefaultDataType.None, { } name) && m_dicDefaultDataSceneObject.TryGetValue(name, out var obj) ? obj : null;

    /// <summary>The provider's answer for the category; (None, no name) without a provider.</summary>
    public (DefaultDataType Type, string? Name) GetDefaultObjectName(AssetDefines.AssetObjectEnum type) =>
        m_callbackGetDefaultName?.Invoke(type) ?? (DefaultDataType.None, null);

    /// <summary>Forgets the held defaults.</summary>
    public void ClearDefaultData()
    {
        m_dicDefaultDataTex.Clear();
        m_dicDefaultDataSceneObject.Clear();
    }

    // This client names no bundle defaults: the resource manager's built-in pictures stand in instead.
    [AssetDefines.Child]
    private (DefaultDataType Type, string? Name) GetDefaultObjName(AssetDefines.AssetObjectEnum type) => (DefaultDataType.None, null);
}
