namespace GolfGame.Engine.Platform;

/// <summary>A user of the cloud authentication service; the id stays the same for the same maker's account.</summary>
public sealed record CloudUser(string UserId);
