namespace GolfGame.Game.UI.Common;

public static partial class Utility
{
    /// <summary>True when <paramref name="index"/> names no entry of <paramref name="list"/>; a missing list has none.</summary>
    public static bool IsOutOfRange<T>(IReadOnlyCollection<T>? list, int index) => list is null || index < 0 || index >= list.Count;

    /// <summary>As <see cref="IsOutOfRange{T}"/>, for a list of integers.</summary>
    public static bool IsOutOfArray(IReadOnlyCollection<int>? list, int index) => IsOutOfRange(list, index);
}
