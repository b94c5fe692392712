using Galloran.Protocol;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Match;

/// <summary>
/// One match message as the server took it: a player's relay, turn result or answer, or a turn result the server
/// sent (<see cref="GS2CProtocol.SyncMatchTurnResultReq"/>, with the shooter's id).
/// </summary>
/// <param name="FieldID">The match's field; 0 when the sender was in none.</param>
/// <param name="Turn">The server's turn when it came; 0 when in no match.</param>
/// <param name="PID">The sender, or the shooter of a result the server sent.</param>
/// <param name="ID">The message id.</param>
/// <param name="Record">What came (or went), as decoded.</param>
/// <param name="IsPassed">It counted: passed on, accepted or answered; false when dropped.</param>
public sealed record MatchTraffic(long FieldID, int Turn, long PID, EProtocolID ID, CProtocolData? Record, bool IsPassed);
