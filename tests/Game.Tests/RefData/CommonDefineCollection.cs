namespace GolfGame.Game.Tests.RefData;

/// <summary>Tests that change the program-wide state (the define class's services, the registry singleton) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CommonDefineCollection
{
    public const string Name = "CommonDefine";
}
