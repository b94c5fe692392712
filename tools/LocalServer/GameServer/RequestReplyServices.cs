using GolfGame.LocalServer.GameServer.Arena;
using GolfGame.LocalServer.GameServer.Clan;
using GolfGame.LocalServer.GameServer.Event;
using GolfGame.LocalServer.GameServer.GoldenChallenge;
using GolfGame.LocalServer.GameServer.Kingdom;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.GameServer.Policy;

namespace GolfGame.LocalServer.GameServer;

/// <summary>The services of the clan, kingdom, golden challenge, event, account-policy, arena and matching requests.</summary>
public static class RequestReplyServices
{
    /// <summary>Makes <paramref name="handlers"/> answer the requests of every one of these services through <paramref name="hooks"/>.</summary>
    /// <returns>The services, in the order they were registered.</returns>
    public static IReadOnlyList<GameService> Register(ServiceHooks hooks, ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(hooks);
        ArgumentNullException.ThrowIfNull(handlers);
        GameService[] services = [new ClanService(hooks), new KingdomService(hooks), new GoldenChallengeService(hooks), new EventService(hooks), new PolicyService(hooks), new ArenaService(hooks), new MatchService(hooks), new Challenge.ShootOutChallengeService(hooks), new Tournament.TournamentService(hooks)];
        foreach (var service in services)
            service.Register(handlers);
        return services;
    }
}
