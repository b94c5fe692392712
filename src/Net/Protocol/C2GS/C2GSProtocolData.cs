namespace Galloran.Protocol;

/// <summary>The messages the client sends to the game server, one nested class per message layout.</summary>
/// <remarks>A class's id and flags are declared on it; its public fields, in declaration order, are its body.</remarks>
public static partial class C2GSProtocolData
{
}
