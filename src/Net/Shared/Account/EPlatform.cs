namespace Galloran.Shared;

/// <summary><see cref="Guest"/> is 99, apart from the platform accounts.</summary>
public enum EPlatform
{
    None = 0,
    GooglePlayGames = 1,
    GameCenter = 2,
    Facebook = 3,
    Apple = 4,
    Line = 5,
    Guest = 99,
}
