namespace GolfGame.Game.Tests.Hub;

/// <summary>The hub, the account and the popup records are one per process: these tests run one at a time.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class HubUnitCollection
{
    public const string NAME = "HubUnit";
}
