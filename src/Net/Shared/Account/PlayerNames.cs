using System.Globalization;

namespace Galloran.Shared;

/// <summary>
/// The name a player who never chose a nickname goes by, the same on every screen and in every answer of the
/// server: "Guest" and the player id, so that a bare number never stands where a player reads a name.
/// </summary>
public static class PlayerNames
{
    /// <summary>The default name of player <paramref name="pid"/>.</summary>
    public static string Default(long pid) => "Guest" + pid.ToString(CultureInfo.InvariantCulture);

    /// <summary><paramref name="nickname"/>, or the default name of <paramref name="pid"/> when it is empty.</summary>
    public static string Shown(string? nickname, long pid) => string.IsNullOrEmpty(nickname) ? Default(pid) : nickname;
}
