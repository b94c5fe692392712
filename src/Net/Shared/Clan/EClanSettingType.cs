namespace Galloran.Shared;

/// <summary>The clan setting type values the game server and the client share.</summary>
public enum EClanSettingType
{
    None = 0,
    Name = 1,
    Description = 2,
    Icon = 3,
    Type = 4,
    RequireTrophies = 5,
    RequireDivision = 6,
    Location = 7,
}
