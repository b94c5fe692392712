namespace VORN.Engine.NetworkCommon;

/// <summary>The protocol version of the client build for each store, used when start-up names none.</summary>
public static class Version
{
    /// <summary>The Android store build.</summary>
    public sealed class CAOS : IVersion
    {
        /// <summary>The build's protocol version.</summary>
        public const string Version = "1.01.01.000094";
    }

    /// <summary>The iOS store build.</summary>
    public sealed class CIOS : IVersion
    {
        /// <summary>The build's protocol version.</summary>
        public const string Version = "1.01.01.000091";
    }

    /// <summary>The desktop store build.</summary>
    public sealed class CSteam : IVersion
    {
        /// <summary>The build's protocol version.</summary>
        public const string Version = "1.01.01.000004";
    }
}
