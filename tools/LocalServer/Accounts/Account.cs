namespace GolfGame.LocalServer.Accounts;

/// <summary>One player account of the local game server.</summary>
/// <param name="PID">The player id, from 1 up.</param>
/// <param name="CreatedTime">When the account was made (UTC).</param>
public sealed record Account(long PID, DateTime CreatedTime);
