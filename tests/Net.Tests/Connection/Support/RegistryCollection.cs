namespace GolfGame.Net.Tests.Connection.Support;

/// <summary>Tests that rely on the process-wide protocol registry holding the test messages run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class RegistryCollection
{
    public const string Name = "ProtocolRegistry";
}
