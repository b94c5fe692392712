using GolfGame.Engine.Platform;

namespace GolfGame.Game.UI.Common;

public static partial class Utility
{
    /// <summary>Offers <paramref name="text"/> to other programs through the device's share sheet.</summary>
    public static void Share(string subject, string text) => ShareSheet.Of(GameServices.Host).Share(subject ?? string.Empty, text ?? string.Empty);
}
