namespace GolfGame.Engine.Platform;

/// <summary>The device's word filter for texts players write, such as names.</summary>
/// <remarks>Main thread only.</remarks>
public interface IProfanityFilter
{
    /// <summary>True when <paramref name="text"/> holds a word of any of the filter's lists, whatever its letter case.</summary>
    bool ContainsAny(string? text);

    /// <summary><paramref name="text"/> with every listed word replaced by as many '*' as it has characters.</summary>
    string Mask(string? text);
}
