namespace GolfGame.Game.Assets.Bundles;

/// <summary>The open enumerations of the asset code and the platform folders of attached bundles.</summary>
public static partial class AssetDefines
{
    /// <summary>The platform whose folder holds the attached bundles and names the packaged version text.</summary>
    public enum eOSType
    {
        Invalid = -1,
        Android = 0,
        iOS = 1,
        WebGL = 2,
        Standalone = 3,
        Max = 4,
    }

    /// <summary>The platform of this client: the Android folders.</summary>
    public static eOSType GetOSType() => eOSType.Android;

    /// <summary>Marks the operation that supplies default-object names.</summary>
    [AttributeUsage(AttributeTargets.Method)]
    public sealed class ChildAttribute : Attribute
    {
    }
}
