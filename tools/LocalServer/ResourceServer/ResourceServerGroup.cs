namespace GolfGame.LocalServer.ResourceServer;

/// <summary>The game servers of one server group.</summary>
/// <param name="GroupType">
/// The group's number: a member of the client's server-group list, or a local group (100, 200) in the same number space.
/// </param>
/// <param name="ServerURL">The game server a client of this group connects to.</param>
/// <param name="ConnectableServerURLs">Every game server of the group, in order.</param>
public sealed record ResourceServerGroup(int GroupType, string ServerURL, IReadOnlyList<string> ConnectableServerURLs);
