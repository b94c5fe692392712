namespace VORN.Engine.NetworkCommon;

/// <summary>The store a client build comes from.</summary>
public enum EStoreType
{
    /// <summary>No store.</summary>
    None = 0,

    /// <summary>The Android store.</summary>
    AOS = 1,

    /// <summary>The iOS store.</summary>
    IOS = 2,

    /// <summary>The desktop store.</summary>
    Steam = 3,

    /// <summary>Count of the members above.</summary>
    Max = 4,
}
