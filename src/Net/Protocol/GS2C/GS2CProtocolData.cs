namespace Galloran.Protocol;

/// <summary>The messages the game server sends to the client, one nested class per message layout.</summary>
/// <remarks>
/// A reply whose name ends in Ack begins with its error code, except the tournament previous-round ranking replies and
/// the country-code reply.
/// </remarks>
public static partial class GS2CProtocolData
{
}
