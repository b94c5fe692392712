namespace GolfGame.Game.Assets.Bundles;

/// <summary>The separators of full asset names, and the script data that bundle objects carry.</summary>
public static partial class AssetIOUtil
{
    /// <summary>Between bundle and asset.</summary>
    public const string SEPERATOR_ONEPIECE = "^";

    /// <summary>Between a base bundle and an asset of a bundle that needs it.</summary>
    public const string SEPERATOR_BASEASSET = "@";

    /// <summary>Before the script data of a bundle object.</summary>
    public const string SEPERATOR_SCRIPTDATA = "#";

    /// <summary>Between the asset names of a lookup-table cell.</summary>
    public const string SEPERATOR_LOOKUPTABLE = ":";
}
