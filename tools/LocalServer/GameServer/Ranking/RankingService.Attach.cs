using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.GameServer.Ranking;

// The rankings over the account service's players: their trophies, names and country, and the scores of their
// matches (the profiles' sample rivals are set by the assembler).
public sealed partial class RankingService
{
    /// <summary>Ranks <paramref name="account"/>'s players, answering the requests of <paramref name="handlers"/>, and scores the matches of <paramref name="match"/>.</summary>
    internal void AttachTo(IModeAccounts account, ServerMessageHandlers handlers, Match.MatchService match)
    {
        Clock = account.Clock;
        TrophiesOf = account.Wallet.TrophiesOf;
        PlayerOf = pid => account.FindPlayer(pid) is { } player ? (player.Nickname, account.Wallet.InventoryOf(pid).Level) : null;
        CountryOf = () => account.CountryCode;
        Register(handlers);
        match.BeforeSeatResult = OnMatchEnded;
        // After whatever the services attached before asked for.
        match.BeforeEndStore += PrepareMatchEnd;
        match.EndNotStored += DropMatchEnd;
    }
}
