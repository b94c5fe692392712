namespace GolfGame.EndToEnd.Tests.Hub;

/// <summary>The request hub, its account and its popup records are one per process: these tests run one at a time.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class HubCollection
{
    public const string NAME = "Hub";
}
