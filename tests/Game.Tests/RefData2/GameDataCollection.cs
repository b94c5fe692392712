namespace GolfGame.Game.Tests.RefData2;

/// <summary>The game-data load writes the program-wide settings, so its tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameDataCollection
{
    public const string Name = "GameData";
}
