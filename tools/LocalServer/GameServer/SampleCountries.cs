namespace GolfGame.LocalServer.GameServer;

/// <summary>
/// The countries of the sample players this server makes up (ranking rivals, tournament groups, the scripted
/// opponent, recorded opponents it keeps no account of), chosen by the player's id, so that one player keeps one flag
/// in every list. The server's own accounts are in the country its country check answers.
/// </summary>
public static class SampleCountries
{
    /// <summary>The sample players' countries, each with a flag in the sample content.</summary>
    public static readonly IReadOnlyList<string> Codes = ["DE", "FR", "US", "GB", "ES", "IT", "KR", "JP"];

    /// <summary>
    /// The country of the sample player <paramref name="pid"/>; never <paramref name="except"/> (ignoring case), so that
    /// a rival played against shows a flag of its own beside the player's.
    /// </summary>
    public static string Of(long pid, string? except = null)
    {
        int index = (int)((pid % Codes.Count + Codes.Count) % Codes.Count);
        return string.Equals(Codes[index], except, StringComparison.OrdinalIgnoreCase) ? Codes[(index + 1) % Codes.Count] : Codes[index];
    }
}
