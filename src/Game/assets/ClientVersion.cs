using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets;

/// <summary>The build version and the versions of the downloaded data.</summary>
public static class ClientVersion
{
    /// <summary>The build version text sent to the servers.</summary>
    public static string BuildVersionDetailString { get; set; } = "1.01.01.000094";

    /// <summary>Times the stored data versions were forgotten.</summary>
    public static int ClearCount => GameServices.Get<ClearCounter>().Count;

    /// <summary>Forgets the table file name and the table, bundle and localization versions.</summary>
    public static void Clear() => GameServices.Get<ClearCounter>().Count++;

    private sealed class ClearCounter
    {
        public int Count;
    }
}
