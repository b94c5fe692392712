namespace GolfGame.Game.Assets.Bundles;

/// <summary>An asset that script data names but the object does not carry: the caller loads it and plugs it in.</summary>
public sealed class PostLoadingAssetInfo
{
    /// <summary>The asset type the place wants (texture, sound clip, animation clip or font).</summary>
    public Type asset_type = typeof(object);

    /// <summary>The name written in the script data.</summary>
    public string asset_name = string.Empty;

    /// <summary>What receives it: a component, a nested record, a list or an array.</summary>
    public object? variable;

    /// <summary>The field name.</summary>
    public string variable_name = string.Empty;

    /// <summary>0 for a field; for an element of a list or array, its index plus 1.</summary>
    public int number;
}
