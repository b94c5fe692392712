using GolfGame.Engine.Core;

namespace GolfGame.Game.Assets.Bundles;

/// <summary>
/// Script data a bundle object carries on its root: which of the program's component types to add to which objects
/// of its hierarchy and what to put in their fields. Applied once, after the object is loaded, then removed.
/// </summary>
public sealed class AssetBundleEtcData : ScriptComponent
{
    /// <summary>The roots that paths start from.</summary>
    public SceneObject[] objLists = [];

    /// <summary>The JSON script data.</summary>
    public string ScriptData = string.Empty;

    /// <summary>Objects carried with the component, found by their names.</summary>
    public object[] objAttached = [];
}
