namespace GolfGame.Game.Assets.Bundles;

/// <summary>The game's server groups as an open enumeration.</summary>
public class GolfServerEnum : AssetDefines.ServerEnum
{
    /// <summary>Development.</summary>
    public static readonly GolfServerEnum Dev = new(0);

    /// <summary>Quality assurance.</summary>
    public static readonly GolfServerEnum QA = new(1);

    /// <summary>Store review.</summary>
    public static readonly GolfServerEnum Review = new(2);

    /// <summary>Live.</summary>
    public static readonly GolfServerEnum Release = new(3);

    /// <summary>A member of this class.</summary>
    public GolfServerEnum(int value)
        : base(value, typeof(GolfServerEnum))
    {
    }
}
