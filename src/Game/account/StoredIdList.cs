using System.Globalization;

namespace GolfGame.Game.Account;

/// <summary>The stored text forms of id lists: ids joined by ", " (marks and removed clubhouses) or each followed by "," (sub-steps).</summary>
internal static class StoredIdList
{
    private const string Separator = ", ";

    /// <summary>
    /// The ids of <paramref name="text"/>, split at ",", in order and without repeats; pieces that are not 32-bit
    /// integers (blanks around a number are allowed) are skipped. <paramref name="hasPieces"/> is false when the
    /// text holds nothing but separators.
    /// </summary>
    public static List<int> Parse(string? text, out bool hasPieces)
    {
        var ids = new List<int>();
        hasPieces = false;
        if (string.IsNullOrEmpty(text))
            return ids;
        foreach (string piece in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            hasPieces = true;
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) && !ids.Contains(id))
                ids.Add(id);
        }
        return ids;
    }

    /// <summary>The ids joined by ", ".</summary>
    public static string Join(IEnumerable<int> ids) => string.Join(Separator, ids.Select(id => id.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Each id followed by ",", the form of the recorded sub-steps ("101,104,").</summary>
    public static string JoinTerminated(IEnumerable<int> ids) => string.Concat(ids.Select(id => id.ToString(CultureInfo.InvariantCulture) + ","));
}
