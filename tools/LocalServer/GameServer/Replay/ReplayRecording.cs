using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Replay;

/// <summary>A match's record as written to its file, not yet in its players' lists.</summary>
/// <param name="Record">Every player's record.</param>
/// <param name="Name">The file's name, the record's address.</param>
public sealed record ReplayRecording(CMatchReplayRecordInfo Record, string Name);
