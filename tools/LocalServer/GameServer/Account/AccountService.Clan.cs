using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Clan;

namespace GolfGame.LocalServer.GameServer.Account;

// The clans of the account service's players: their names and countries, and the sample clan.
public sealed partial class AccountService
{
    /// <summary>The clan service that keeps the players' clans; null until the service is attached.</summary>
    public ClanService? Clans { get; private set; }

    /// <summary>Every login leads the sample clan of twelve members (see <see cref="ClanService.SampleClan"/>).</summary>
    public bool SampleClan { get; set; }

    /// <summary>The store holds three clans to find, open, invitation-only and closed (see <see cref="ClanService.SeedFindableClans"/>).</summary>
    public bool SampleFindableClans { get; set; }

    /// <summary>Keeps the players' clans in <paramref name="accounts"/> through <paramref name="clans"/>, on this service's clock and names.</summary>
    public void UseClans(ClanService clans, AccountStore accounts, ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(clans);
        Clans = clans;
        clans.AttachTo(this, accounts, handlers);
    }

    /// <summary>
    /// Makes a member's won match on <paramref name="match"/> count for the clan league and the bonus road, with the
    /// tables of <paramref name="refDataFolder"/>; for a server put together by hand (the attached one does it already).
    /// </summary>
    public void FollowClanPoints(Match.MatchService match, string refDataFolder) => AttachClanPoints(match, refDataFolder);

    // A member's won match counts for the clan league and the bonus road, after the rankings have scored it.
    internal void AttachClanPoints(Match.MatchService match, string refDataFolder)
    {
        ArgumentNullException.ThrowIfNull(match);
        Clans?.FollowMatchWins(match, refDataFolder);
    }
}
