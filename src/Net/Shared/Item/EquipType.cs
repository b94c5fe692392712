namespace Galloran.Shared;

/// <summary>The quip type values the game server and the client share.</summary>
public enum EquipType
{
    None = 0,
    Club = 1,
    Ball = 2,
}
