namespace GolfGame.Game.UI.Common;

/// <summary>Text comparisons.</summary>
public static class StringUtility
{
    /// <summary>Ordinal, case-sensitive equality in which a missing text equals an empty one.</summary>
    public static bool IsEqual(string? left, string? right) =>
        string.IsNullOrEmpty(left) ? string.IsNullOrEmpty(right) : string.Equals(left, right, StringComparison.Ordinal);
}
