namespace GolfGame.Game.Assets.Web;

/// <summary>The build version strings of the three builds; this client uses the Android one.</summary>
public static class Version
{
    /// <summary>The Android build.</summary>
    public static class CAOS
    {
        /// <summary>Four numbers separated by points, the fourth with six digits.</summary>
        public const string Version = "1.01.01.000094";
    }

    /// <summary>The iOS build.</summary>
    public static class CIOS
    {
        /// <summary>Four numbers separated by points, the fourth with six digits.</summary>
        public const string Version = "1.01.01.000091";
    }

    /// <summary>The desktop build.</summary>
    public static class CSteam
    {
        /// <summary>Four numbers separated by points, the fourth with six digits.</summary>
        public const string Version = "1.01.01.000004";
    }
}
