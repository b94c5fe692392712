namespace GolfGame.LocalServer.ResourceServer;

/// <summary>The game servers of one server group.</summary>
/// <param name="GroupType">
/// The group's number: a member of the client's server-group list, or a local group (100, 200) in the same number space.
/// </param>
/// <param name="ServerURL">The game server a client of this group connects to.</param>
/// <param name="ConnectableServerURLs">Every game server of the group, in order.</param>
public sealed record ResourceServerGroup(int GroupType, string ServerURL, IReadOnlyList<string> ConnectableServerURLs);

/// <summary>The groups of a local server that has one game server.</summary>
public static class LocalServerGroups
{
    /// <summary>Dev, QA, Review and Release, each sending its clients to <paramref name="gameServer"/>.</summary>
    public static IReadOnlyList<ResourceServerGroup> Every(string gameServer) =>
        [.. new[] { 1, 2, 3, 4 }.Select(type => new ResourceServerGroup(type, gameServer, [gameServer]))];
}
