namespace GolfGame.Game.Tests.Account2;

/// <summary>The account's detail tests change process-wide state (the registry, the define class's switches) and run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class Account2Collection
{
    public const string Name = "AccountDetails";
}
